/*
 * Runs the game in a real window and checks what it leaves behind: a screenshot, frame rates, a
 * frame log, progress lines on stdout and an orderly quit. Some runs end by themselves after a
 * number of frames, and the others are stopped with TERM once the awaited output has come. Waiting
 * for that output first matters, since a signal or click sent too early would reach a game that is
 * not ready.
 */
using System.Buffers.Binary;

namespace Serpentine.EndToEnd.Tests;

/// <summary>The real window under the display the test script provides (Xvfb in CI).</summary>
[Collection(WindowCollection.Name)]
public class WindowTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 600)]
    public void A_screenshot_shows_the_drawn_window_and_the_game_exits_cleanly(int width, int height)
    {
        WindowCollection.RequireDisplay();
        // A fresh name for each case, so an old picture cannot pass for this run's.
        var png = Path.Combine(Path.GetTempPath(), $"serpentine-shot-{Guid.NewGuid():N}.png");
        try
        {
            using var game = new GameProcess("--width", width.ToString(), "--height", height.ToString(), "--screenshot", png, "--after-frames", "20");
            game.AssertExit(0, 90);
            var bytes = File.ReadAllBytes(png);
            Assert.True(bytes.AsSpan(1, 3).SequenceEqual("PNG"u8), "not a PNG");
            // A PNG has 8 bytes of signature, then 4 of length and 4 of chunk type, so the width
            // starts at byte 16 and the height at byte 20, both big-endian.
            Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
            Assert.Equal(height, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
            Assert.True(bytes.Length > 20_000, $"a {bytes.Length}-byte picture is too plain to be the game's first screen");
            Assert.Contains("Serpentine quit", File.ReadAllText(game.logFile));
            // without a sound card the game says so in one line of its own, and the libraries say nothing
            Assert.True(game.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries).All(l => l.Contains("the game runs silent")), $"stderr was\n{game.stderr}");
        }
        finally
        {
            File.Delete(png);
        }
    }

    [Fact]
    public void A_frame_rate_chosen_on_the_command_line_caps_the_window_even_without_vsync()
    {
        WindowCollection.RequireDisplay();
        using var game = new GameProcess("--fps", "20", "--report-fps", "--skip-tutorial");
        var until = DateTime.UtcNow.AddSeconds(90);
        // Skips the five characters of "fps: " and parses with the invariant culture, so a decimal
        // point reads the same in any locale.
        List<double> Rates() => [.. game.stdout.Split('\n').Where(l => l.StartsWith("fps: ", StringComparison.Ordinal))
            .Select(l => double.Parse(l[5..], System.Globalization.CultureInfo.InvariantCulture))];
        // Four reports are needed because the first is dropped, which leaves three to judge.
        while (Rates().Count < 4 && DateTime.UtcNow < until)
            Thread.Sleep(100);
        game.Signal("TERM");
        game.AssertExit(0, 30);
        var rates = Rates();
        Assert.True(rates.Count >= 4, $"reported rates: {string.Join(", ", rates)}");
        // the first second holds the start; after it no second may run faster than the cap
        Assert.All(rates.Skip(1), rate => Assert.InRange(rate, 1, 21));
    }

    [Fact]
    public void The_frame_log_holds_one_positive_time_a_frame_and_replaces_a_link_without_writing_through_it()
    {
        WindowCollection.RequireDisplay();
        var work = Directory.CreateTempSubdirectory("serpentine-frame-log-").FullName;
        try
        {
            var kept = Path.Combine(work, "kept.txt");
            File.WriteAllText(kept, "kept");
            var log = Path.Combine(work, "frames.txt");
            // The log's path starts as a link to the kept file, so opening it for a plain write
            // would overwrite that file.
            File.CreateSymbolicLink(log, kept);
            using var game = new GameProcess("--skip-tutorial", "--quit-after-frames", "40", "--frame-log", log);
            game.AssertExit(0, 90);
            Assert.Equal("kept", File.ReadAllText(kept));
            // LinkTarget is null for an ordinary file, so the link itself must have been replaced.
            Assert.Null(new FileInfo(log).LinkTarget);
            var times = File.ReadAllLines(log);
            // One line for each of the 40 frames asked for, with none lost when the game quits.
            Assert.Equal(40, times.Length);
            Assert.All(times, t => Assert.True(double.TryParse(t, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var ms) && ms > 0, $"'{t}' is no positive time"));
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    [Fact]
    public void The_first_frame_showing_the_scene_is_reported_once_after_the_first_frame()
    {
        WindowCollection.RequireDisplay();
        using var game = new GameProcess("--skip-tutorial", "--report-first-frame", "--quit-after-frames", "40");
        game.AssertExit(0, 90);
        var lines = game.stdout.Split('\n').Select(l => l.Trim()).ToList();
        // Single compares whole trimmed lines and fails on none as well as on two.
        Assert.Single(lines, "content-frame");
        // IndexOf gives -1 for a missing line, which would count as earlier, so the first part
        // rules that out.
        Assert.True(lines.IndexOf("first-frame") >= 0 && lines.IndexOf("first-frame") < lines.IndexOf("content-frame"), $"stdout was\n{game.stdout}");
    }

    [Fact]
    public void The_first_click_a_button_takes_is_reported_once()
    {
        WindowCollection.RequireDisplay();
        // The size is fixed because the clicks below are in pixels: 162 and 378 are 30% and 70% of
        // the width of 540.
        using var game = new GameProcess("--skip-tutorial", "--report-first-frame", "--width", "540", "--height", "960");
        Assert.True(game.WaitForOutput("content-frame", 90), game.stderr);
        var window = X11Window.Of(game.pid);
        // a new player's menu opens on the daily reward: its first chest, then its second
        window.Click(162, 420);
        Assert.True(game.WaitForOutput("first-click", 30), $"stdout was\n{game.stdout}");
        window.Click(378, 420);
        // Gives the game time to print a second report, if it were going to, before it is stopped.
        Thread.Sleep(300);
        game.Signal("TERM");
        game.AssertExit(0, 30);
        Assert.Single(game.stdout.Split('\n'), l => l.Trim() == "first-click");
    }

    [Fact]
    public void Stopping_the_windowed_game_with_a_signal_runs_the_quit_sequence()
    {
        WindowCollection.RequireDisplay();
        using var game = new GameProcess("--report-first-frame");
        Assert.True(game.WaitForOutput("first-frame", 90), game.stderr);
        game.Signal("TERM");
        game.AssertExit(0, 30);
        // This line shows that the game went through its own quit and was not simply ended by the
        // signal.
        Assert.Contains("Serpentine quit", File.ReadAllText(game.logFile));
    }
}
