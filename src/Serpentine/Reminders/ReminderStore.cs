using System.Text.Json;
using Serpentine.Engine;

namespace Serpentine.Reminders;

/// <summary>
/// The reminders of one data folder in "reminders.json", shared by the game and its reminder
/// processes: every change is a locked read-change-write, written atomically. A damaged file counts
/// as empty, is set aside once with a log line, and is replaced.
/// </summary>
public sealed class ReminderStore(string dataDir)
{
    public const string FILE_NAME = "reminders.json";

    /// <summary>A few reminders take a kilobyte; anything near this is not a file the game wrote.</summary>
    public const int MaxFileBytes = 1 << 20;

    static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public string path { get; } = Path.Combine(dataDir, FILE_NAME);

    string LockPath => path + ".lock";

    public ReminderBook Read()
    {
        using var _ = Lock();
        return Load();
    }

    /// <summary>Changes the book under the lock; the result of <paramref name="change"/> is returned.</summary>
    public T Change<T>(Func<ReminderBook, T> change)
    {
        using var _ = Lock();
        var book = Load();
        var result = change(book);
        AtomicFile.WriteAllText(path, JsonSerializer.Serialize(book, Json));
        return result;
    }

    public Reminder? Find(int id) => Read().reminders.FirstOrDefault(r => r.id == id);

    ReminderBook Load()
    {
        try
        {
            var text = SafeFile.ReadText(path, MaxFileBytes, out var unreadable);
            if (text is null && unreadable is null)
                return new ReminderBook();
            var book = JsonSerializer.Deserialize<ReminderBook>(text ?? throw new JsonException(unreadable)) ?? throw new JsonException("empty");
            book.reminders ??= [];
            book.nextId = Math.Max(1, book.nextId);
            return book;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Log.Warning($"the reminder file {path} is damaged ({e.Message}); it is set aside and reminders start afresh");
            AtomicFile.SetAside(path);
            return new ReminderBook();
        }
    }

    // One writer at a time across processes: an exclusive lock on a lock file, waited for a little.
    FileLock Lock()
    {
        for (var attempt = 0; ; attempt++)
        {
            if (FileLock.TryTake(LockPath) is { } held)
                return held;
            if (attempt == 200)
                throw new IOException($"the reminder file {path} stayed locked by another process");
            Thread.Sleep(10);
        }
    }
}
