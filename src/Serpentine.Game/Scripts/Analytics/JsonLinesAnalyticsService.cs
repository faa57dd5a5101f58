using System.Collections.Concurrent;
using System.Text.Json;

namespace Serpentine.Game;

/// <summary>
/// Appends each event as one JSON line to a file. A background thread of its own does the writing,
/// so a frame never waits for the disk and the writer never waits for a busy thread pool; the queue is bounded and drops the newest events when it is
/// full. When the file passes the size limit it is moved aside to "name.1.jsonl" and a new one begins.
/// </summary>
public sealed class JsonLinesAnalyticsService : IAnalyticsService
{
    public const int DefaultQueueCapacity = 4096;
    public const long DefaultMaxFileBytes = 4L * 1024 * 1024;

    static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(2);

    readonly string _path;
    readonly long _maxFileBytes;
    readonly BlockingCollection<AnalyticsEvent> _queue;
    readonly object _gate = new();
    Thread? _writer;
    long _pending;
    long _dropped;
    bool _reportedFailure;

    public JsonLinesAnalyticsService(string path, int queueCapacity = DefaultQueueCapacity, long maxFileBytes = DefaultMaxFileBytes)
    {
        _path = path;
        _maxFileBytes = maxFileBytes;
        _queue = new BlockingCollection<AnalyticsEvent>(queueCapacity);
    }

    public string path => _path;

    /// <summary>Events left out because the queue was full.</summary>
    public long dropped => Interlocked.Read(ref _dropped);

    public string rotatedPath => Path.ChangeExtension(_path, null) + ".1" + Path.GetExtension(_path);

    public void Initialize()
    {
        lock (_gate)
        {
            if (_writer is not null)
                return;
            _writer = new Thread(WriteLoop) { IsBackground = true, Name = "analytics writer" };
            _writer.Start();
        }
    }

    public void Send(AnalyticsEvent e)
    {
        Initialize();
        Interlocked.Increment(ref _pending);
        if (_queue.IsAddingCompleted || !_queue.TryAdd(e))
        {
            Interlocked.Decrement(ref _pending);
            Interlocked.Increment(ref _dropped);
        }
    }

    public void Flush()
    {
        var deadline = DateTime.UtcNow + FlushTimeout;
        while (Interlocked.Read(ref _pending) > 0 && DateTime.UtcNow < deadline)
            Thread.Sleep(1);
    }

    public void Dispose()
    {
        Flush();
        _queue.CompleteAdding();
        _writer?.Join(FlushTimeout);
    }

    void WriteLoop()
    {
        while (_queue.TryTake(out var first, Timeout.Infinite))
        {
            // events taken out of the queue in this batch, written or lost
            var taken = 1;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
                var full = false;
                using (var stream = SafeFile.OpenAppend(_path))
                using (var writer = new StreamWriter(stream))
                {
                    var e = first;
                    while (true)
                    {
                        writer.WriteLine(ToJson(e));
                        writer.Flush();
                        full = stream.Length >= _maxFileBytes;
                        if (full || !_queue.TryTake(out e))
                            break;
                        taken++;
                    }
                }
                if (full)
                    File.Move(_path, rotatedPath, overwrite: true);
                Interlocked.Add(ref _pending, -taken);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Only the events of this batch are lost; those still queued are the next batch, which tries again.
                Interlocked.Add(ref _pending, -taken);
                if (!_reportedFailure)
                {
                    _reportedFailure = true;
                    Console.Error.WriteLine($"analytics file {_path} cannot be written: {ex.Message}");
                }
            }
        }
    }

    static string ToJson(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", e.time.ToUniversalTime().ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("kind", e.kind);
            json.WriteString("name", e.name);
            if (e.value is double v)
                json.WriteNumber("value", v);
            else
                json.WriteNull("value");
            json.WriteStartObject("fields");
            foreach (var (key, value) in e.fields)
                json.WriteString(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
