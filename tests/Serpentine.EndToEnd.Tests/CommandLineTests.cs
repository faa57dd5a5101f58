/*
 * Runs the game as a child process and judges it by its exit code, its output, its log and the
 * files in its data folder. The runs are headless or end with an answer to the options. Where a
 * test acts on a running game, it first waits for a sign in the output or the log, because a
 * signal sent too early would test the start and not the state in question.
 */
namespace Serpentine.EndToEnd.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData(0, "Usage: Serpentine", "--help")]
    [InlineData(0, "Serpentine 0.1.0", "--version")]
    [InlineData(0, "Usage: Serpentine simulate [OPTIONS]", "simulate", "--help")]
    [InlineData(2, "unknown option '--colour'", "--colour", "red")]
    [InlineData(2, "unknown command 'fly'", "fly")]
    [InlineData(2, "needs a whole number of at least 200", "--width", "12")]
    [InlineData(2, "needs a value", "--data-dir")]
    [InlineData(2, "needs a whole number of at least 0", "--fps", "-1")]
    public void Options_answer_in_the_usual_way(int exitCode, string expected, params string[] args)
    {
        using var game = new GameProcess(args);
        game.AssertExit(exitCode);
        // Both streams are searched together, since help and version are answers while the
        // refusals are errors.
        Assert.Contains(expected, game.stdout + game.stderr);
        if (exitCode == 2)
            Assert.Contains("Try 'Serpentine --help'", game.stderr);
    }

    [Fact]
    public void A_headless_run_plays_frames_and_logs_its_start_and_end()
    {
        using var game = new GameProcess("--headless", "--quit-after-frames", "120", "--report-first-frame");
        game.AssertExit(0);
        Assert.Contains("first-frame", game.stdout);
        var log = File.ReadAllText(game.logFile);
        Assert.Contains("starting; data in " + game.dataDir, log);
        Assert.Contains("Serpentine quit", log);
    }

    [Fact]
    public void A_match_straight_from_the_command_line_plays_headless_with_names_drawn_for_the_computers()
    {
        using var game = new GameProcess("--headless", "--match", "Japan", "--seats", "human,computer,computer", "--names", "Ada", "--quit-after-frames", "60");
        game.AssertExit(0);
        Assert.Contains("Serpentine quit", File.ReadAllText(game.logFile));
        // The saved set-up is read back with the game's own reader, because the drawn names are
        // not known in advance.
        var setup = Serpentine.Game.Serialization.GameInitializeDataRecord.Read(File.ReadAllBytes(Path.Combine(game.dataDir, "GameInitializeSave.dat"))).Value!;
        Assert.Equal("Ada", setup.playerNames[0]);
        // Seat 0 is the human, named Ada by --names; the slice from 1 on holds the two computers,
        // whose names must come from the list and differ from each other.
        Assert.All(setup.playerNames[1..], name => Assert.Contains(name, Serpentine.Game.GameUtilities.COMPUTER_NAMES));
        Assert.NotEqual(setup.playerNames[1], setup.playerNames[2]);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_stop_signal_runs_the_quit_sequence_before_the_process_ends(string signal)
    {
        // No frame limit is given, so only the signal can end this run with exit code 0.
        using var game = new GameProcess("--headless", "--report-first-frame");
        Assert.True(game.WaitForOutput("first-frame"), game.stderr);
        game.Signal(signal);
        game.AssertExit(0);
        Assert.Contains("Serpentine quit", File.ReadAllText(game.logFile));
    }

    [Fact]
    public void A_killed_match_continues_from_its_last_saved_move_and_plays_on()
    {
        using var first = new GameProcess("--headless", "--match", "Space", "--seats", "computer,computer,computer");
        // The log may not exist yet while the loop below is polling, so a missing file counts as
        // empty.
        string Log() => File.Exists(first.logFile) ? File.ReadAllText(first.logFile) : "";
        var until = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < until && !Log().Contains("match save: written"))
            Thread.Sleep(50);
        // KILL cannot be caught, so no quit sequence can save anything: what the next run finds is
        // what was written during play. For the same reason no exit code is checked.
        first.Signal("KILL");
        first.WaitForExit();
        // Read only after the process has ended, as more moves may have been saved since the loop
        // stopped. The last 25 characters of the line identify the save and must follow "match
        // save: read " in the next run. If nothing was saved within the 60 seconds, Last throws
        // here.
        var saved = Log().Split('\n').Last(l => l.Contains("match save: written"))[^25..];

        using var again = new GameProcess("--data-dir", first.dataDir, "--headless", "--continue", "--quit-after-frames", "900");
        again.AssertExit(0);
        var log = Log();
        Assert.Contains("match save: read " + saved, log);
        // the computers roll on: the resumed match is no tutorial waiting for a tap
        Assert.True(log.Split('\n').Count(l => l.Contains("match save: written")) >= 2, log);
    }
}
