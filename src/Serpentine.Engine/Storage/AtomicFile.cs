namespace Serpentine.Engine;

/// <summary>
/// Whole-file writes that never leave a torn file: the bytes go to a new temporary file beside the
/// target, are flushed to disk, and then replace the target, whose previous copy stays as a backup.
/// The temporary file is always made anew (O_CREAT|O_EXCL: never through a link, never over another
/// file), so what takes the target's place is a regular file of our own.
/// </summary>
public static class AtomicFile
{
    /// <summary>The temporary file of earlier versions, one name per file; removed as a leftover.</summary>
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string AsideSuffix = ".bad";

    public static string BackupPath(string path) => path + BackupSuffix;

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => WriteAllBytes(new AtomicTarget(path), bytes);

    public static void WriteAllBytes(AtomicTarget target, ReadOnlySpan<byte> bytes)
    {
        // asked first: making a folder that is there still returns a new description of it
        if (!Directory.Exists(target.folder))
            Directory.CreateDirectory(target.folder);
        if (!target.swept)
        {
            RemoveLeftovers(target, includingOurs: false);
            target.swept = true;
        }
        var temp = WriteTemporary(target, bytes);
        try
        {
            Replace(target, temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            File.Delete(temp);
            throw;
        }
    }

    static void Replace(AtomicTarget target, string temp)
    {
        // A folder can be neither replaced nor kept as the backup; a link, FIFO or device standing
        // where the file belongs is no previous copy and must not push the backup out.
        if (Directory.Exists(target.backup))
            SetAside(target.backup);
        var (kind, _) = SafeFile.Inspect(target.full);
        if (kind == UnixFiles.Kind.Regular)
        {
            File.Replace(temp, target.full, target.backup, ignoreMetadataErrors: true);
            return;
        }
        if (kind != UnixFiles.Kind.Missing)
            SetAside(target.full);
        File.Move(temp, target.full, overwrite: true);
    }

    // Writes the bytes to a temporary file made anew and flushes them to disk; its name, or an exception.
    static string WriteTemporary(AtomicTarget target, ReadOnlySpan<byte> bytes)
    {
        for (var attempt = 0; ; attempt++)
        {
            var temp = $"{target.tempStart}{Random.Shared.Next():x8}{TempSuffix}";
            FileStream stream;
            try
            {
                // the bytes go out in one write: no buffer of the stream's own
                stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            }
            catch (IOException) when (attempt < 8 && SafeFile.Exists(temp))
            {
                // the name is taken (by a link put there, say): another one
                continue;
            }
            try
            {
                using (stream)
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                return temp;
            }
            catch (IOException)
            {
                // a full disk leaves a part-written temporary file: it must not take the space
                File.Delete(temp);
                throw;
            }
        }
    }

    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Deletes the file together with its backup and any leftover temporary file.</summary>
    public static void Delete(string path)
    {
        foreach (var p in new[] { path, BackupPath(path) })
            if (File.Exists(p))
                File.Delete(p);
        RemoveLeftovers(new AtomicTarget(path), includingOurs: true);
    }

    /// <summary>
    /// Moves what could not be used aside as ".bad" (replacing an older one), so that it is neither
    /// read again nor silently destroyed: a file, or a link, FIFO or folder standing where a file belongs.
    /// A folder already named ".bad" is never deleted: the move fails instead.
    /// </summary>
    public static void SetAside(string path)
    {
        var aside = path + AsideSuffix;
        if (IsFolder(path))
        {
            if (File.Exists(aside) && !IsFolder(aside))
                File.Delete(aside);
            Directory.Move(path, aside);
        }
        else if (SafeFile.Exists(path))
            File.Move(path, aside, overwrite: true);
    }

    static bool IsFolder(string path) => Directory.Exists(path) && new FileInfo(path).LinkTarget is null;

    // The temporary files a write that was cut off left behind; those of this process only when it
    // writes no more (a write of this process may be under way on another thread).
    static void RemoveLeftovers(AtomicTarget target, bool includingOurs)
    {
        try
        {
            if (File.Exists(target.full + TempSuffix))
                File.Delete(target.full + TempSuffix);
            foreach (var file in Directory.EnumerateFiles(target.folder, target.name + ".*" + TempSuffix))
                if (includingOurs || !file.StartsWith(target.tempStart, StringComparison.Ordinal))
                    File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a leftover that stays takes some space, nothing more
        }
    }
}
