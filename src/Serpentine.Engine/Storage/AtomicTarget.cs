namespace Serpentine.Engine;

/// <summary>
/// A file that is written whole again and again (a match saves after every move), with the paths
/// its writes use worked out once: the file itself, its folder, its temporary file and its backup.
/// </summary>
public sealed class AtomicTarget
{
    public AtomicTarget(string path)
    {
        this.path = path;
        full = Path.GetFullPath(path);
        folder = Path.GetDirectoryName(full)!;
        temp = full + AtomicFile.TempSuffix;
        backup = AtomicFile.BackupPath(full);
    }

    /// <summary>The path as given.</summary>
    public string path { get; }
    public string full { get; }
    public string folder { get; }
    public string temp { get; }
    public string backup { get; }
}
