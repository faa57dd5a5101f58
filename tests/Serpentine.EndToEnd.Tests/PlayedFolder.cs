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
        // each run resumes the last one's match and plays on; how many moves a run makes depends on the
        // machine's speed (some waits are in real time), so the runs go on until every file has two copies
        for (var run = 0; Missing() is { } missing; run++)
        {
            Assert.True(run < 8, $"after {run} runs the played folder still has {missing}");
            using var game = new GameProcess("--data-dir", _dir, "--headless", "--match", "Classic", "--seats", "computer,computer", "--continue", "--quit-after-frames", "200");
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
        Assert.Null(Missing());
        Assert.Empty(Directory.GetFiles(_dir, "*.bad"));
    }

    // what the folder lacks yet: a file or its backup, or a backup of the commit record older than the record
    string? Missing()
    {
        string[] kept = ["GameSave.dat", "GameInitializeSave.dat", "GameSave.commit", "Statistics.dat", "preferences.json"];
        foreach (var name in kept.Concat(File.Exists(Path.Combine(_dir, "reminders.json")) ? ["reminders.json"] : []))
            if (!File.Exists(Path.Combine(_dir, name)) || !File.Exists(Path.Combine(_dir, name + ".bak")))
                return $"no {name} and backup";
        var commit = Path.Combine(_dir, "GameSave.commit");
        return File.ReadAllText(commit) == File.ReadAllText(commit + ".bak") ? "a commit record equal to its backup" : null;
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
