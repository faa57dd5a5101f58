namespace Serpentine.Engine;

/// <summary>
/// Appends log lines to a file with a time stamp; keeps the previous file with content as ".old"
/// (an empty log, left by a start that failed early, never replaces it). The log is always a new
/// regular file of its own: a link, FIFO or folder standing at its name is set aside as ".bad" and
/// told in the log's first line. A log that cannot be made or written to is done without: the game
/// goes on.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    readonly StreamWriter? _writer;
    bool _failed;

    public FileLogSink(string path)
    {
        var full = Path.GetFullPath(path);
        string? setAside = null;
        for (var attempt = 0; _writer is null; attempt++)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                setAside ??= Rotate(full);
                _writer = new StreamWriter(new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // another start that took no lock rotated or made the log in the meantime: once more
                if (attempt == 2 || e is UnauthorizedAccessException)
                {
                    problem = $"the log {full} cannot be written: {e.Message}";
                    return;
                }
            }
        }
        if (setAside is not null)
            Write(LogLevel.Warning, $"the log {full} was {setAside}, not a file; it is kept aside as {Path.GetFileName(full)}{AtomicFile.AsideSuffix}");
    }

    /// <summary>Why there is no log file, or null.</summary>
    public string? problem { get; }

    public void Write(LogLevel level, string message)
    {
        if (_writer is null)
            return;
        lock (_writer)
        {
            if (_failed)
                return;
            try
            {
                _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}");
            }
            catch (IOException)
            {
                // a full disk: the lines that follow are lost, the game is not
                _failed = true;
            }
        }
    }

    public void Dispose()
    {
        if (_writer is null)
            return;
        lock (_writer)
        {
            try
            {
                _writer.Dispose();
            }
            catch (IOException)
            {
                // what could not be flushed is lost with the rest
            }
        }
    }

    // Clears the log's name: the last log with content becomes ".old", an empty one goes, and anything
    // else there is set aside. Returns what was set aside, or null.
    static string? Rotate(string path)
    {
        var (kind, size) = SafeFile.Inspect(path);
        switch (kind)
        {
            case UnixFiles.Kind.Missing:
                return null;
            case UnixFiles.Kind.Regular when size > 0:
                File.Move(path, path + ".old", overwrite: true);
                return null;
            case UnixFiles.Kind.Regular:
                File.Delete(path);
                return null;
            default:
                AtomicFile.SetAside(path);
                return SafeFile.KindName(kind);
        }
    }
}
