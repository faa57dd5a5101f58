/*
 * Starts the real game in a window, ends it in different ways and then judges the result by what
 * it left in the data folder: the log, the statistics, the analytics lines and the match save. The
 * tests wait for a finished save in the log before they end a match, since the later checks need
 * one to exist. Where a second process follows on the same folder, the first has exited by then,
 * and the numbers or save names of the two runs are compared. PrivateDisplay supplies an X server
 * that can be killed without touching the display the other tests use.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Serpentine.Game.Serialization;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// Every way a player or the desktop ends the game mid-match is the same orderly quit: the match, the
/// statistics and the preferences are written, the log says why, and the next start goes on from there.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class QuitTests
{
    static readonly string[] ComputerMatch = ["--match", "Classic", "--seats", "computer,computer"];

    /// <summary>
    /// The first value picks the way to quit, the second is the reason the log must give. The
    /// signal names also serve as data: the test cuts "SIG" off them.
    /// </summary>
    public static TheoryData<string, string> Quits => new()
    {
        { "close message", "the window was closed" },
        { "window destroyed", "the window was closed" },
        { "SIGTERM", "SIGTERM" },
        { "SIGINT", "SIGINT" },
    };

    [Theory]
    [MemberData(nameof(Quits))]
    public void A_match_ended_mid_play_writes_its_statistics_and_the_next_match_is_counted_after_it(string how, string reason)
    {
        WindowCollection.RequireDisplay();
        using var first = new GameProcess([.. ComputerMatch, "--report-first-frame"]);
        Assert.True(first.WaitForOutput("first-frame", 90), first.stderr);
        // A drawn frame does not prove that a save is on disk, so the log is waited for as well.
        WaitForLog(first.logFile, "match save: written");
        switch (how)
        {
            case "close message": X11Window.Of(first.pid).Close(); break;
            case "window destroyed": X11Window.Of(first.pid).Destroy(); break;
            // Drops the first three letters: "SIGTERM" is sent as "TERM", "SIGINT" as "INT".
            default: first.Signal(how[3..]); break;
        }
        first.AssertExit(0, 30);
        var log = File.ReadAllText(first.logFile);
        Assert.Contains("Serpentine quit: " + reason, log);
        // The last save line must report a finished write; a log that ends on "writing" means the
        // quit cut a save short.
        Assert.StartsWith("match save: written", LastSaveLine(log));
        Assert.True(first.stderr.Split('\n').All(l => l.Contains("the game runs silent")), $"stderr was\n{first.stderr}");
        var statistics = StatisticsDataRecord.Read(File.ReadAllBytes(Path.Combine(first.dataDir, "Statistics.dat"))).Value;
        Assert.NotNull(statistics);
        var place = Path.Combine(first.dataDir, "window.json");
        if (File.Exists(place))
        {
            // what a destroyed window answers is noise, not a place to open at next time
            using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(place));
            Assert.InRange(json.RootElement.GetProperty("x").GetInt32(), 0, 10_000);
            Assert.InRange(json.RootElement.GetProperty("y").GetInt32(), 0, 10_000);
        }
        // Single also proves that this run started exactly one match.
        var played = MatchNumbers(first.dataDir).Single();
        Assert.Equal(statistics.playedMatchCount, played);

        using (var second = new GameProcess(["--data-dir", first.dataDir, .. ComputerMatch, "--quit-after-frames", "30"]))
            second.AssertExit(0, 90);
        // The second start has no --continue, so it begins a new match. With a first match
        // numbered 1 the list must be [1, 2]; a repeated 1 would be folded by Distinct and leave
        // only [1].
        Assert.Equal([played, played + 1], MatchNumbers(first.dataDir));
    }

    [Fact]
    public void A_signal_while_a_first_start_makes_its_pictures_is_the_same_quit()
    {
        WindowCollection.RequireDisplay();
        using var game = new GameProcess();
        // the window opens long before a new data folder's first screen is made
        X11Window.Of(game.pid);
        game.Signal("TERM");
        game.AssertExit(0, 90);
        Assert.Contains("Serpentine quit: SIGTERM", File.ReadAllText(game.logFile));
    }

    /// <summary>
    /// Same match with --continue in front, so the kill is tried both with and without that option
    /// on a folder that has nothing to continue.
    /// </summary>
    static readonly string[] ContinuedComputerMatch = ["--continue", .. ComputerMatch];

    public static TheoryData<string[]> FirstStartOptions => new() { ComputerMatch, ContinuedComputerMatch };

    [Theory]
    [MemberData(nameof(FirstStartOptions))]
    public void A_match_killed_on_a_new_data_folder_is_resumed_by_the_next_plain_start(string[] options)
    {
        WindowCollection.RequireDisplay();
        using var first = new GameProcess(options);
        // Waiting for one finished write guarantees that Resumable has at least one pair to
        // return.
        WaitForLog(first.logFile, "match save: written");
        first.Signal("KILL");
        // The exit code is ignored, as a killed process has no orderly one, but the process must
        // be gone before its log is read.
        first.WaitForExit(30);
        // Worked out before the next start, so that only the killed run's lines decide which pairs
        // are acceptable.
        var resumable = Resumable(File.ReadAllText(first.logFile));

        using var plain = new GameProcess("--data-dir", first.dataDir, "--report-first-frame");
        Assert.True(plain.WaitForOutput("scene-frame Match", 90), plain.stderr);
        plain.Signal("TERM");
        plain.AssertExit(0, 30);
        var log = File.ReadAllText(first.logFile);
        Assert.DoesNotContain("match save: delet", log);
        var read = log.Split('\n').FirstOrDefault(l => l.Contains("match save: read "));
        // Skips the six characters of " read " to leave the pair's description, which must equal
        // one of those the killed run logged.
        Assert.True(read is not null && resumable.Contains(read[(read.IndexOf(" read ", StringComparison.Ordinal) + 6)..].TrimEnd()),
            $"the plain start read '{read}', expected one of {string.Join(", ", resumable)}");
    }

    [Fact]
    public void A_display_that_goes_away_saves_what_it_can_says_so_in_one_line_and_exits_1()
    {
        WindowCollection.RequireDisplay();
        // Declared before the game, so the game is disposed first and the server after it.
        using var server = PrivateDisplay.Start();
        using var game = new GameProcess(new Dictionary<string, string?> { ["DISPLAY"] = server.name }, [.. ComputerMatch, "--report-first-frame"]);
        Assert.True(game.WaitForOutput("first-frame", 90), game.stderr);
        WaitForLog(game.logFile, "match save: written");
        server.End();
        game.AssertExit(1, 30);
        var expected = $"lost the connection to the display {server.name}: saving what can be saved and quitting";
        // Lines about running silent are put aside; what remains must be this one line and nothing
        // more.
        Assert.Equal(["Serpentine: " + expected], game.stderr.Split('\n').Where(l => !l.Contains("the game runs silent")));
        var log = File.ReadAllText(game.logFile);
        Assert.Single(log.Split('\n'), l => l.Contains(expected));
        Assert.StartsWith("match save: written", LastSaveLine(log));
        Assert.True(File.Exists(Path.Combine(game.dataDir, "Statistics.dat")), "the statistics were not written");
    }

    /// <summary>
    /// Polls until the text appears and fails the test at the deadline. The file may not exist yet
    /// when polling begins, hence the check before each read.
    /// </summary>
    static void WaitForLog(string file, string text, int seconds = 60)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (File.Exists(file) && Read(file).Contains(text))
                return;
            Thread.Sleep(50);
        }
        Assert.Fail($"the log never said '{text}' within {seconds} s");
    }

    static string Read(string file)
    {
        // ReadWrite sharing allows for the game still having the log open for writing while it is
        // polled.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    // The pairs a start after a kill may read: the last one written, and any begun after it.
    static List<string> Resumable(string log)
    {
        // A finished write replaces the list and a begun one is added to it. The lines "written
        // A", "writing B", "written B", "writing C" give [A], [A, B], [B] and finally [B, C]: C
        // may or may not have been completed when the kill came.
        var pairs = new List<string>();
        foreach (var line in log.Split('\n').Select(l => l.TrimEnd()))
        {
            // Both prefixes are 20 characters long, so the same offset reaches the description in
            // either branch.
            if (line.IndexOf("match save: written ", StringComparison.Ordinal) is var written and >= 0)
                pairs = [line[(written + 20)..]];
            else if (line.IndexOf("match save: writing ", StringComparison.Ordinal) is var writing and >= 0)
                pairs.Add(line[(writing + 20)..]);
        }
        return pairs;
    }

    // The last line of the match save's own, without its time stamp.
    static string LastSaveLine(string log) =>
        log.Split('\n').Last(l => l.Contains("match save: ")) is var line ? line[line.IndexOf("match save: ", StringComparison.Ordinal)..].TrimEnd() : "";

    // The number of each match started, in the order of the analytics file of every run so far.
    static List<int> MatchNumbers(string dataDir) =>
        [.. File.ReadAllLines(Path.Combine(dataDir, "analytics.jsonl"))
            .Where(l => l.Contains("\"status\":\"Start\"", StringComparison.Ordinal))
            .Select(l => int.Parse(MatchName().Match(l).Groups[1].Value))
            .Distinct()];

    /// <summary>
    /// Group 1 holds only the digits, so "Match_12" is parsed as 12.
    /// </summary>
    [GeneratedRegex("\"name\":\"Match_([0-9]+)\"")]
    private static partial Regex MatchName();

    /// <summary>An X server of the test's own, to be ended under the game.</summary>
    sealed class PrivateDisplay : IDisposable
    {
        readonly Process _server;

        PrivateDisplay(Process server, string name) => (_server, this.name) = (server, name);

        public readonly string name;

        public static PrivateDisplay Start()
        {
            // -displayfd picks a free number and writes it once the server listens
            var psi = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 800x1000x24 -nolisten tcp") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            var server = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb did not start");
            // Keeps the redirected error pipe drained; a full pipe would block the server.
            server.BeginErrorReadLine();
            // Gives up with a timeout after 30 seconds. A server that exits without writing ends
            // the stream and gives null, which the next check reports.
            var number = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
            Assert.False(string.IsNullOrEmpty(number), "Xvfb named no display");
            // A number such as 99 becomes the display name ":99", the form DISPLAY takes.
            return new PrivateDisplay(server, ":" + number.Trim());
        }

        /// <summary>
        /// May be called twice, by the test and again by Dispose: a server that has already exited
        /// is not killed again, and waiting for it returns at once.
        /// </summary>
        public void End()
        {
            if (!_server.HasExited)
                _server.Kill();
            _server.WaitForExit();
        }

        public void Dispose()
        {
            End();
            _server.Dispose();
        }
    }
}
