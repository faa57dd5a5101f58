using Serpentine.Reminders;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// A data folder the real executable has played in twice, headless: a computer match saved after a number
/// of moves, so that every file it keeps has a newer copy and an older ".bak" (the reminders, which a
/// headless game does not schedule, are written by the store the game uses). Tests play on copies of it.
/// </summary>
public sealed class PlayedFolder : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("serpentine-played-").FullName;

    public PlayedFolder()
    {
        File.WriteAllText(Path.Combine(_dir, "preferences.json"), "{ \"ints\": { \"gameSpeed\": 3, \"tutorialCompleted\": 1 }, \"strings\": {} }");
        // the second run resumes the first one's match and plays on
        foreach (var frames in new[] { "300", "200" })
        {
            using var game = new GameProcess("--data-dir", _dir, "--headless", "--match", "Classic", "--seats", "computer,computer", "--continue", "--quit-after-frames", frames);
            game.AssertExit(0);
        }
        var store = new ReminderStore(_dir);
        foreach (var id in new[] { 1, 2 })
            store.Change(book =>
            {
                book.reminders.Add(new Reminder { id = id, title = "Reminder " + id, state = Reminder.DELIVERED, scheduler = "process" });
                book.nextId = id + 1;
                return 0;
            });
        string[] kept = ["GameSave.dat", "GameInitializeSave.dat", "GameSave.commit", "Statistics.dat", "preferences.json", "reminders.json"];
        foreach (var name in kept)
            Assert.True(File.Exists(Path.Combine(_dir, name)) && File.Exists(Path.Combine(_dir, name + ".bak")), $"the played folder has no {name} and backup");
        Assert.NotEqual(File.ReadAllText(Path.Combine(_dir, "GameSave.commit")), File.ReadAllText(Path.Combine(_dir, "GameSave.commit.bak")));
        Assert.Empty(Directory.GetFiles(_dir, "*.bad"));
    }

    /// <summary>A fresh copy of the folder, without its log.</summary>
    public string Copy()
    {
        var copy = Directory.CreateTempSubdirectory("serpentine-damaged-").FullName;
        foreach (var file in Directory.GetFiles(_dir).Where(f => !Path.GetFileName(f).StartsWith("serpentine.log")))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
