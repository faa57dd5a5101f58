/*
 * Damages one file in a copy of an already played data folder, runs the real executable on it and
 * checks which copy it used. The PlayedFolder fixture is shared by the tests, so each works on its
 * own copy in _dir. A test notes or writes what the intact copies hold, spoils the newest one,
 * lets a short run end and only then reads the log or standard error, the repaired file and the
 * .bad files. Two copies always differ in something checkable, so using the wrong one cannot pass.
 */
using Serpentine.Game;
using Serpentine.Game.Serialization;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// One flipped bit in the newest copy of each file the real executable keeps: the game falls back to the
/// intact copy beside it, says so in one line, sets the damaged copy aside and exits as usual.
/// </summary>
public sealed class DamagedFileTests(PlayedFolder played) : IClassFixture<PlayedFolder>, IDisposable
{
    /// <summary>
    /// Made anew for each test case, because xUnit creates an instance per case; damage done in one
    /// never reaches the next.
    /// </summary>
    readonly string _dir = played.Copy();

    public void Dispose()
    {
        // A folder that cannot be deleted because of an I/O error must not turn a passed test into
        // a failed one.
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    string PathOf(string name) => Path.Combine(_dir, name);

    /// <summary>
    /// A negative position counts from the end: in a file of 130 bytes, -1 becomes 129. Xor with 1
    /// turns over the lowest bit, so the byte always changes while the length stays the same.
    /// </summary>
    void Flip(string name, int at)
    {
        var bytes = File.ReadAllBytes(PathOf(name));
        bytes[at < 0 ? bytes.Length + at : at] ^= 0x01;
        File.WriteAllBytes(PathOf(name), bytes);
    }

    string Log() => File.ReadAllText(PathOf("serpentine.log"));

    /// <summary>
    /// Takes the first 12 characters of each line of a commit record and joins them with spaces,
    /// the form in which the log names a save. A line shorter than 12 characters would throw.
    /// </summary>
    static string Short(string commit) => string.Join(' ', File.ReadAllLines(commit).Select(l => l[..12]));

    // A computer match resumed at once and left after a few frames.
    GameProcess Resume() =>
        new("--data-dir", _dir, "--headless", "--match", "Classic", "--seats", "computer,computer", "--continue", "--quit-after-frames", "3");

    [Fact]
    public void A_flipped_bit_in_the_saved_state_resumes_the_match_one_save_older()
    {
        // Read before the run, since the game may save again and move its copies on.
        var older = Short(PathOf("GameSave.commit.bak"));
        Flip("GameSave.dat", 200);

        // The block waits for the exit and disposes the process before the log is read.
        using (var game = Resume())
            game.AssertExit(0);
        var log = Log();
        Assert.Contains("match save: read " + older, log);
        var line = Assert.Single(log.Split('\n'), l => l.Contains("newest save of the match is damaged"));
        Assert.Contains("GameSave.dat.bak as GameSave.commit.bak names them; kept aside as .bad: GameSave.dat", line);
        // Only the damaged state file is set aside; the commit record that named it is not.
        Assert.Equal(["GameSave.dat.bad"], Directory.GetFiles(_dir, "*.bad").Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(64)]
    [InlineData(-1)]
    public void A_flipped_bit_in_the_commit_record_still_resumes_the_newest_save(int at)
    {
        // The name has to be taken before the flip, which could otherwise change the very
        // characters compared.
        var newest = Short(PathOf("GameSave.commit"));
        Flip("GameSave.commit", at);

        using (var game = Resume())
            game.AssertExit(0);
        var log = Log();
        Assert.Contains("match save: read " + newest, log);
        Assert.Single(log.Split('\n'), l => l.Contains("GameSave.commit is not as the game writes it"));
        // Here the save itself is intact and only its record is damaged, so the newest match is
        // resumed and nothing is kept as .bad.
        Assert.Empty(Directory.GetFiles(_dir, "*.bad"));
    }

    [Fact]
    public void A_flipped_bit_in_the_statistics_keeps_the_statistics_of_the_backup()
    {
        // a long history, so that statistics started afresh cannot pass for it
        File.WriteAllBytes(PathOf("Statistics.dat.bak"), StatisticsDataRecord.Write(Played(40)));
        // The newer copy has 41 matches and the backup 40, both far more than a few frames of play
        // could add to an empty record.
        File.WriteAllBytes(PathOf("Statistics.dat"), StatisticsDataRecord.Write(Played(41)));
        Flip("Statistics.dat", 0);

        using (var game = Resume())
            game.AssertExit(0);
        Assert.Single(Log().Split('\n'), l => l.Contains("Statistics.dat is not usable") && l.Contains("its backup Statistics.dat.bak is used"));
        var after = StatisticsDataRecord.Read(File.ReadAllBytes(PathOf("Statistics.dat"))).Value!;
        // At least 40 and not exactly 40, so that a match counted during the run does no harm. The
        // 7 wins are the mark that the history survived.
        Assert.True(after.playedMatchCount >= 40 && after.wins[0] == 7, $"the statistics started afresh: {after.playedMatchCount} matches");
        Assert.Equal(["Statistics.dat.bad"], Directory.GetFiles(_dir, "*.bad").Select(Path.GetFileName));
    }

    static StatisticsData Played(int matches)
    {
        var statistics = new StatisticsData { playedMatchCount = matches };
        statistics.wins[0] = 7;
        statistics.matchCounts[0] = matches;
        return statistics;
    }

    [Fact]
    public void A_duplicate_key_in_the_preferences_is_damage_and_the_backup_is_used()
    {
        var text = File.ReadAllText(PathOf("preferences.json"));
        // The second key makes the text ambiguous without breaking its JSON syntax: a reader that
        // lets the last value win would quietly take speed 1. The backup still says 3, which is
        // expected below.
        File.WriteAllText(PathOf("preferences.json"), text.Replace("\"gameSpeed\": 3,", "\"gameSpeed\": 3,\n    \"gameSpeed\": 1,"));

        using (var game = Resume())
            game.AssertExit(0);
        Assert.Single(Log().Split('\n'), l => l.Contains("preferences.json is not usable") && l.Contains("its backup preferences.json.bak is used"));
        Assert.Contains("\"gameSpeed\": 3,", File.ReadAllText(PathOf("preferences.json")));
        // The \b keeps a longer number such as 10 from passing as 1.
        Assert.Matches("\"tutorialCompleted\": 1\\b", File.ReadAllText(PathOf("preferences.json")));
        Assert.Equal(["preferences.json.bad"], Directory.GetFiles(_dir, "*.bad").Select(Path.GetFileName));
    }

    [Fact]
    public void A_flipped_bit_in_the_profile_keeps_the_profile_of_the_backup()
    {
        // The copies carry different names, so the name read back at the end tells which one was
        // used.
        File.WriteAllBytes(PathOf("UserSave.dat.bak"), UserDataRecord.Write(new UserData { avatarId = 5, userName = "Older" }));
        File.WriteAllBytes(PathOf("UserSave.dat"), UserDataRecord.Write(new UserData { avatarId = 6, userName = "Newest" }));
        Flip("UserSave.dat", 0);

        // the main menu shows the profile
        using (var game = new GameProcess("--data-dir", _dir, "--headless", "--quit-after-frames", "30"))
            game.AssertExit(0);
        Assert.Single(Log().Split('\n'), l => l.Contains("UserSave.dat is not usable") && l.Contains("its backup UserSave.dat.bak is used"));
        Assert.Equal("Older", UserDataRecord.Read(File.ReadAllBytes(PathOf("UserSave.dat"))).Value!.userName);
        Assert.Equal(["UserSave.dat.bad"], Directory.GetFiles(_dir, "*.bad").Select(Path.GetFileName));
    }

    [Fact]
    public void A_flipped_bit_in_the_reminders_keeps_the_reminders_of_the_backup()
    {
        // Changing the first byte is enough to spoil JSON: an opening brace, for example, becomes
        // the letter z.
        Flip("reminders.json", 0);

        // a reminder process of a delivered reminder ends at once
        using (var game = new GameProcess("remind", "--data-dir", _dir, "--id", "1"))
        {
            game.AssertExit(0);
            // The remind command reports on standard error, so the message is looked for there and
            // not in the log.
            Assert.Single(game.stderr.Split('\n'), l => l.Contains("reminders.json is not usable") && l.Contains("its backup reminders.json.bak is used"));
        }
        // the backup was written before the second reminder was added
        var text = File.ReadAllText(PathOf("reminders.json"));
        Assert.True(text.Contains("\"id\": 1") && !text.Contains("\"id\": 2"), text);
        Assert.Equal(["reminders.json.bad"], Directory.GetFiles(_dir, "*.bad").Select(Path.GetFileName));
    }
}
