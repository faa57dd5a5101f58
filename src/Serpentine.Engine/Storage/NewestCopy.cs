namespace Serpentine.Engine;

/// <summary>
/// Reads a file that is written with a backup (see <see cref="AtomicFile"/>): the file itself or, when it
/// is missing or damaged, its ".bak". A copy found damaged is moved aside as ".bad"; a copy not needed is
/// left alone. Whenever the file itself is not what was read, one log line says which copy was used.
/// </summary>
public static class NewestCopy
{
    /// <summary>Reads one copy: its contents, or null with why it is not usable.</summary>
    public delegate T? Reader<T>(string path, out string problem) where T : class;

    /// <summary>
    /// The newest intact copy's contents, or null when there is none; <paramref name="otherwise"/> ends the
    /// log line in that case (what the caller does instead, "starting with defaults").
    /// </summary>
    public static T? Read<T>(string path, Reader<T> read, string otherwise) where T : class => Read(path, read, otherwise, out _);

    /// <summary>As <see cref="Read{T}(string, Reader{T}, string)"/>; <paramref name="fromBackup"/> when the ".bak" was used.</summary>
    public static T? Read<T>(string path, Reader<T> read, string otherwise, out bool fromBackup) where T : class
    {
        fromBackup = false;
        var name = Path.GetFileName(path);
        var backup = AtomicFile.BackupPath(path);
        string? damage = null;
        // anything at all at the name is read (and refused when it is not a regular file of ours)
        if (SafeFile.Exists(path))
        {
            if (read(path, out var problem) is { } value)
                return value;
            damage = problem;
            SetAside(path);
        }
        if (!SafeFile.Exists(backup))
        {
            if (damage is not null)
                Log.Warning($"{path} is not usable ({damage}); it is kept aside as {name}.bad; {otherwise}");
            return null;
        }
        var first = damage is null ? $"{path} is missing" : $"{path} is not usable ({damage}); it is kept aside as {name}.bad";
        if (read(backup, out var backupProblem) is { } older)
        {
            Log.Warning($"{first}; its backup {name}{AtomicFile.BackupSuffix} is used");
            fromBackup = true;
            return older;
        }
        SetAside(backup);
        Log.Warning($"{first}, and its backup is not usable either ({backupProblem}; kept aside as {name}{AtomicFile.BackupSuffix}.bad); {otherwise}");
        return null;
    }

    /// <summary>Moves the file to ".bad" beside it, so that it is neither read again nor silently destroyed.</summary>
    public static void SetAside(string path)
    {
        try
        {
            AtomicFile.SetAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not set {path} aside: {e.Message}");
        }
    }
}
