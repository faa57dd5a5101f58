namespace Serpentine.Engine;

/// <summary>
/// Appends log lines to a file with a time stamp; keeps the previous file with content as ".old"
/// (an empty log, left by a start that failed early, never replaces it).
/// </summary>
public sealed class FileLogSink : IDisposable
{
    readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (new FileInfo(path) is { Exists: true, Length: > 0 })
            File.Move(path, path + ".old", overwrite: true);
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        lock (_writer)
            _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}");
    }

    public void Dispose()
    {
        lock (_writer)
            _writer.Dispose();
    }
}
