namespace Serpentine.Engine;

/// <summary>Appends log lines to a file with a time stamp; keeps one previous file as ".old".</summary>
public sealed class FileLogSink : IDisposable
{
    readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (File.Exists(path))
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
