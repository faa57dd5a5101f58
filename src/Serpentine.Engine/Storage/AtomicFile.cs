namespace Serpentine.Engine;

/// <summary>
/// Whole-file writes that never leave a torn file: the bytes go to a temporary file beside the
/// target, are flushed to disk, and then replace the target, whose previous copy stays as a backup.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    public static string BackupPath(string path) => path + BackupSuffix;

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => WriteAllBytes(new AtomicTarget(path), bytes);

    public static void WriteAllBytes(AtomicTarget target, ReadOnlySpan<byte> bytes)
    {
        // asked first: making a folder that is there still returns a new description of it
        if (!Directory.Exists(target.folder))
            Directory.CreateDirectory(target.folder);
        try
        {
            // the bytes go out in one write: no buffer of the stream's own
            using var stream = new FileStream(target.temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            // a full disk leaves a part-written temporary file: it must not take the space
            File.Delete(target.temp);
            throw;
        }
        if (File.Exists(target.full))
            File.Replace(target.temp, target.full, target.backup, ignoreMetadataErrors: true);
        else
            File.Move(target.temp, target.full);
    }

    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Deletes the file together with its backup and any leftover temporary file.</summary>
    public static void Delete(string path)
    {
        foreach (var p in new[] { path, BackupPath(path), path + TempSuffix })
            if (File.Exists(p))
                File.Delete(p);
    }

    /// <summary>
    /// Moves a file that could not be used aside as ".bad" (replacing an older one), so that it is
    /// neither read again nor silently destroyed.
    /// </summary>
    public static void SetAside(string path)
    {
        if (File.Exists(path))
            File.Move(path, path + ".bad", overwrite: true);
    }
}
