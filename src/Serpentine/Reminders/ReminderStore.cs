using System.Text.Json;
using Serpentine.Engine;

namespace Serpentine.Reminders;

/// <summary>
/// The reminders of one data folder in "reminders.json", shared by the game and its reminder
/// processes: every change is a locked read-change-write, written atomically. A damaged file is set
/// aside once with a log line and its backup stands in; with no intact copy the book starts empty.
/// </summary>
public sealed class ReminderStore(string dataDir)
{
    public const string FileName = "reminders.json";

    /// <summary>A few reminders take a kilobyte; anything near this is not a file the game wrote.</summary>
    public const int MaxFileBytes = 1 << 20;

    static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public string path { get; } = Path.Combine(dataDir, FileName);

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
        Write(book);
        return result;
    }

    public Reminder? Find(int id) => Read().reminders.FirstOrDefault(r => r.id == id);

    ReminderBook Load()
    {
        var book = NewestCopy.Read<ReminderBook>(path, ReadCopy, "reminders start afresh", out var fromBackup) ?? new ReminderBook();
        // the backup becomes the file again (the damaged file is kept aside), and stays the backup as well
        if (fromBackup)
        {
            try
            {
                Write(book);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"could not write {path} again from its backup: {e.Message}");
            }
        }
        return book;
    }

    void Write(ReminderBook book) => AtomicFile.WriteAllText(path, JsonSerializer.Serialize(book, Json));

    static readonly JsonSerializerOptions Strict = new() { AllowDuplicateProperties = false };

    // Any fault of the text (not JSON, a duplicate key, a value of the wrong kind) makes the copy damaged, and
    // so does a file that is not a regular one or is too large.
    static ReminderBook? ReadCopy(string path, out string problem)
    {
        problem = "";
        try
        {
            var text = SafeFile.ReadText(path, MaxFileBytes, out var unreadable) ?? throw new JsonException(unreadable ?? "it is missing");
            var book = JsonSerializer.Deserialize<ReminderBook>(text, Strict) ?? throw new JsonException("it is empty");
            book.reminders ??= [];
            if (book.reminders.Contains(null!))
                throw new JsonException("a reminder is null");
            book.nextId = Math.Max(1, book.nextId);
            return book;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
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
