using Serpentine.Engine.Testing;
using Serpentine.Reminders;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// The reminder store shares its folder with whatever a hand left there: a link, FIFO, folder or huge
/// file at its file's, backup's, old temporary file's or lock file's name is read as no reminders,
/// never written through, and replaced by a file of its own.
/// </summary>
public sealed class ReminderStoreFileTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("serpentine-reminder-files-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public static TheoryData<string, Planted.Kind> Plantings()
    {
        var data = new TheoryData<string, Planted.Kind>();
        foreach (var suffix in new[] { "", ".bak", ".tmp", ".lock" })
            foreach (var kind in Planted.all)
                if (!(suffix == ".lock" && kind == Planted.Kind.Folder))
                    data.Add(suffix, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Plantings))]
    public async Task Reminders_are_kept_in_a_file_of_their_own_whatever_stands_at_their_names(string suffix, Planted.Kind kind)
    {
        var store = new ReminderStore(_dir);
        store.Change(book =>
        {
            book.reminders.Add(new Reminder { id = book.nextId++, title = "first" });
            return 0;
        });
        var victim = Path.Combine(_dir, "victim");
        File.WriteAllText(victim, "not the game's");
        Planted.At(store.path + suffix, kind, victim);

        // a FIFO opened as it stands would wait for a writer for good: the change must come back at all
        var titles = await Task.Run(() => store.Change(book =>
        {
            book.reminders.Add(new Reminder { id = book.nextId++, title = "second" });
            return book.reminders.Select(r => r.title).ToList();
        })).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(suffix == "" ? ["second"] : ["first", "second"], titles);
        Assert.Equal(titles, store.Read().reminders.Select(r => r.title));
        Assert.Null(new FileInfo(store.path).LinkTarget);
        Assert.Equal("not the game's", File.ReadAllText(victim));
        Assert.False(File.Exists(victim + ".nowhere"), "a dangling link's target was made");
    }

    [Fact]
    public void A_folder_at_the_lock_files_name_is_an_error_not_a_lock()
    {
        var store = new ReminderStore(_dir);
        Directory.CreateDirectory(store.path + ".lock");
        Assert.Throws<IOException>(store.Read);
    }
}
