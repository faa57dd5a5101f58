/*
 * Damages the reminder file on disk and checks what ReminderStore reads next, what it sets aside
 * under a .bad name and what it logs. Add builds the healthy state through the store itself, and
 * the tests then overwrite the files directly. The TestHost is made before any store is used,
 * because its log is where the store's messages are counted.
 */
using Serpentine.Engine.Testing;
using Serpentine.Reminders;

namespace Serpentine.EndToEnd.Tests;

/// <summary>The reminder file falls back to its backup when it is damaged, like every file the game keeps.</summary>
public sealed class ReminderStoreBackupTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("serpentine-reminder-backup-").FullName;
    readonly TestHost _host;

    public ReminderStoreBackupTests() => _host = new TestHost(dataDir: _dir);

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    string FilePath => Path.Combine(_dir, ReminderStore.FileName);

    /// <summary>
    /// Takes the id from the book and moves nextId on within the same change, so ids stay unique.
    /// Change hands back what the callback returns; the 0 is not used.
    /// </summary>
    static void Add(ReminderStore store, string title) => store.Change(book =>
    {
        book.reminders.Add(new Reminder { id = book.nextId++, title = title, state = Reminder.DELIVERED });
        return 0;
    });

    /// <summary>
    /// Some entries are not JSON at all, while others parse but have the wrong shape, so a
    /// successful parse is not enough to accept a file.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "" },
        { "truncated", "{\n  \"nextId\": 3,\n  \"reminders\": [\n    {\n      \"id\": 1," },
        { "a flipped bit", "z \"nextId\": 3, \"reminders\": [] }" },
        { "a duplicate key", "{ \"nextId\": 3, \"nextId\": 4, \"reminders\": [] }" },
        { "a reminder that is null", "{ \"nextId\": 3, \"reminders\": [null] }" },
        { "a list of the wrong kind", "{ \"nextId\": 3, \"reminders\": 7 }" },
        { "another file's object", "{ \"ints\": { \"nextId\": 3 }, \"strings\": {} }" },
        { "the JSON null", "null" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_its_backup_is_used_with_one_log_line(string damage, string text)
    {
        var store = new ReminderStore(_dir);
        Add(store, "first");
        Add(store, "second"); // the file has both, the backup the first
        File.WriteAllText(FilePath, text);

        Assert.Equal(["first"], store.Read().reminders.Select(r => r.title));
        Assert.Equal(text, File.ReadAllText(FilePath + ".bad"));
        var line = Assert.Single(_host.log);
        Assert.True(line.Contains("reminders.json is not usable") && line.Contains("its backup reminders.json.bak is used"), $"{damage}: {line}");

        // the backup's book is the file again; the next change goes on from it
        Assert.Equal(["first"], store.Read().reminders.Select(r => r.title));
        // The backup was written when "first" alone had been added, so its nextId is 2: "third"
        // gets the id that the lost "second" had.
        Add(store, "third");
        Assert.Equal(["first", "third"], store.Read().reminders.Select(r => r.title));
        Assert.Equal([1, 2], store.Read().reminders.Select(r => r.id));
        // Still the one line from the first read: later reads and the change find a usable file
        // and report nothing.
        Assert.Single(_host.log);
    }

    [Fact]
    public void With_both_copies_damaged_the_book_starts_empty_and_both_are_kept_aside()
    {
        File.WriteAllText(FilePath, "{ not json");
        File.WriteAllText(FilePath + ".bak", "");

        Assert.Empty(new ReminderStore(_dir).Read().reminders);
        Assert.True(File.Exists(FilePath + ".bad") && File.Exists(FilePath + ".bak.bad"));
        Assert.Contains("reminders start afresh", Assert.Single(_host.log));
    }
}
