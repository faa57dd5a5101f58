namespace Serpentine.Engine.Testing;

/// <summary>
/// What a hostile or careless hand can leave where one of the game's files belongs, for the tests
/// of the code that reads, writes and locks them: a link, a FIFO, a folder, a huge sparse file.
/// </summary>
public static class Planted
{
    public enum Kind { LinkToFile, LinkToDevice, DanglingLink, Fifo, Folder, HugeSparseFile }

    public static readonly Kind[] all = Enum.GetValues<Kind>();

    /// <summary>Larger than any cap of a data file, and no disk space taken.</summary>
    public const long HugeBytes = 3L << 30;

    /// <summary>
    /// Puts <paramref name="kind"/> at <paramref name="path"/> (replacing a file there); a link to a file
    /// points at <paramref name="victim"/>, which the caller checks for being left untouched.
    /// </summary>
    public static void At(string path, Kind kind, string victim)
    {
        if (File.Exists(path))
            File.Delete(path);
        switch (kind)
        {
            case Kind.LinkToFile:
                File.CreateSymbolicLink(path, victim);
                break;
            case Kind.LinkToDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Kind.DanglingLink:
                File.CreateSymbolicLink(path, victim + ".nowhere");
                break;
            case Kind.Fifo:
                UnixFiles.MakeFifo(path);
                break;
            case Kind.Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Kind.HugeSparseFile:
                using (var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write))
                    file.SetLength(HugeBytes);
                break;
        }
    }
}
