/*
 * Checks what the X server and the data folder say about the game's window: its place, size, full
 * screen state, drawing while hidden, icon and class. Start launches the game on the test's own
 * data folder, X11Window.Of finds the window, and Stop ends the run by signal so that its state is
 * kept. Tests of remembered state make several runs in one folder, with window.json carrying the
 * state between them. WaitForState polls that file, since the game writes it some time after a
 * change.
 */
using System.Text.RegularExpressions;

namespace Serpentine.EndToEnd.Tests;

/// <summary>The window's icon, class, and the place and size it keeps from one run to the next.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowPlaceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so runs within a test share this folder but
    /// no two cases do.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("serpentine-place-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Every run reports its first frame, because Stop waits for that line.
    /// </summary>
    GameProcess Start(params string[] args) => new(["--data-dir", _dir, "--skip-tutorial", "--report-first-frame", .. args]);

    // once the game is up: a signal before it listens for one would end it unsaved
    static void Stop(GameProcess game)
    {
        // Most callers have already waited for this line, so WaitForOutput has to find output
        // printed earlier as well.
        Assert.True(game.WaitForOutput("first-frame", 90), game.stderr);
        game.Signal("TERM");
        game.AssertExit(0, 30);
    }

    [Fact]
    public void The_window_reopens_where_it_was_left_at_its_last_size_and_a_size_on_the_command_line_wins()
    {
        WindowCollection.RequireDisplay();
        using (var game = Start())
        {
            var window = X11Window.Of(game.pid);
            Assert.True(game.WaitForOutput("first-frame", 90), game.stderr);
            // With no window.json and no size options the default size applies. The place is not
            // checked here.
            Assert.Equal((540, 960), (window.Geometry().width, window.Geometry().height));
            window.MoveAndResize(130, 70, 900, 640);
            // The game must have noted the new size before it is stopped. The text is matched
            // exactly, so the file must hold no space after the colon.
            WaitForState("\"width\":900");
            Stop(game);
        }
        using (var game = Start())
        {
            var window = X11Window.Of(game.pid);
            // Checked as soon as the window is visible, before waiting for a frame: it must open
            // in its old place.
            Assert.Equal((130, 70, 900, 640), window.Geometry());
            Stop(game);
        }
        // The options replace only the saved size of 900 x 640; the saved place of 130, 70 still
        // holds.
        using (var game = Start("--width", "800", "--height", "600"))
        {
            var window = X11Window.Of(game.pid);
            Assert.Equal((130, 70, 800, 600), window.Geometry());
            Stop(game);
        }
    }

    [Fact]
    public void Full_screen_is_remembered_and_left_for_the_size_the_window_had_before()
    {
        WindowCollection.RequireDisplay();
        // Starts from a known window, so the last check can tell a remembered size from the
        // default one.
        File.WriteAllText(Path.Combine(_dir, "window.json"), """{"x":200,"y":100,"width":800,"height":600,"fullscreen":false}""");
        using (var game = Start())
        {
            var window = X11Window.Of(game.pid);
            Assert.True(game.WaitForOutput("first-frame", 90), game.stderr);
            window.Key("F11");
            WaitForState("\"fullscreen\":true");
            Stop(game);
        }
        using (var game = Start())
        {
            var window = X11Window.Of(game.pid);
            Assert.True(game.WaitForOutput("first-frame", 90), game.stderr);
            var (screenWidth, screenHeight) = X11Window.Screen();
            // Full screen is a window at 0, 0 that covers the whole screen.
            Assert.Equal((0, 0, screenWidth, screenHeight), window.Geometry());
            window.Key("F11");
            WaitForState("\"fullscreen\":false");
            // The place and size from before full screen must have outlived a restart, so the full
            // screen run may not save the screen's size over them.
            Assert.Equal((200, 100, 800, 600), window.Geometry());
            Stop(game);
        }
    }

    // Waits for the window state the game writes a second after a change.
    void WaitForState(string part)
    {
        var state = Path.Combine(_dir, "window.json");
        var until = DateTime.UtcNow.AddSeconds(20);
        // File.Exists comes first because reading a missing file throws. After 20 seconds the loop
        // gives up and the assert below reports what the file holds.
        while (!(File.Exists(state) && File.ReadAllText(state).Contains(part)) && DateTime.UtcNow < until)
            Thread.Sleep(100);
        Assert.Contains(part, File.ReadAllText(state));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_minimised_or_unmapped_window_draws_no_frames_until_it_shows_again(bool minimise)
    {
        WindowCollection.RequireDisplay();
        using var game = Start("--report-fps");
        var window = X11Window.Of(game.pid);
        Assert.True(game.WaitForOutput("first-frame", 90), game.stderr);
        // Counts over the whole output so far, so the number only grows; each report stands for
        // frames being drawn.
        int Reports() => game.stdout.Split('\n').Count(l => l.StartsWith("fps: ", StringComparison.Ordinal));
        bool ReportsReach(int count)
        {
            var until = DateTime.UtcNow.AddSeconds(30);
            while (Reports() < count && DateTime.UtcNow < until)
                Thread.Sleep(100);
            return Reports() >= count;
        }
        // Two reports first prove that counting works, or silence while hidden would prove
        // nothing.
        Assert.True(ReportsReach(2), game.stdout);
        if (minimise)
            window.Minimise();
        else
            window.Unmap();
        // a report may be on its way as the window goes; after it none, as no frame is drawn
        Thread.Sleep(1500);
        var hidden = Reports();
        // Reports come about once a second, so a window still drawing would add at least one in
        // this time.
        Thread.Sleep(2500);
        Assert.Equal(hidden, Reports());
        if (minimise)
            window.Restore();
        else
            window.Map();
        // With 3 reports when hidden, 5 are needed: drawing must go on, not just give one late
        // report.
        Assert.True(ReportsReach(hidden + 2), "no frames after the window came back");
        Stop(game);
    }

    /// <summary>
    /// The rows are a valid size far outside the screen, a size that cannot exist, and JSON cut off
    /// in the middle.
    /// </summary>
    [Theory]
    [InlineData("""{"x":-30000,"y":40000,"width":1280,"height":720,"fullscreen":false}""", "lies off the monitors")]
    [InlineData("""{"x":0,"y":0,"width":-5,"height":99999999,"fullscreen":false}""", "holds a window no screen has")]
    [InlineData("{\"x\":0,\"y\":", "is damaged")]
    public void A_hostile_window_state_opens_the_window_on_the_screen_with_one_line_in_the_log(string file, string told)
    {
        WindowCollection.RequireDisplay();
        File.WriteAllText(Path.Combine(_dir, "window.json"), file);
        using var game = Start();
        var window = X11Window.Of(game.pid);
        Assert.True(game.WaitForOutput("first-frame", 90), game.stderr);
        var (x, y, width, height) = window.Geometry();
        var (screenWidth, screenHeight) = X11Window.Screen();
        // The whole window must lie on the screen and be at least 200 pixels each way, so neither
        // a sliver nor a window partly outside passes.
        Assert.True(x >= 0 && y >= 0 && x + width <= screenWidth && y + height <= screenHeight && width >= 200 && height >= 200, $"the window is at {x}, {y} ({width} x {height})");
        Stop(game);
        // Read after the game has ended, so a second warning written late would be counted too.
        Assert.Single(File.ReadAllLines(Path.Combine(_dir, "serpentine.log")), l => l.Contains("window") && l.Contains(told));
    }

    [Fact]
    public void The_window_carries_the_game_icon_at_several_sizes_and_the_class_launchers_match()
    {
        WindowCollection.RequireDisplay();
        using var game = Start();
        var window = X11Window.Of(game.pid);
        Assert.True(game.WaitForOutput("first-frame", 90), game.stderr);
        Assert.Contains("\"serpentine\", \"serpentine\"", window.Property("WM_CLASS"));
        // the icon is drawn once the first screen shows
        var until = DateTime.UtcNow.AddSeconds(30);
        // xprop prints a heading such as "Icon (16 x 16)" for each size, and none while the icon
        // is not set.
        var icon = window.Property("_NET_WM_ICON");
        while (!icon.Contains("Icon (") && DateTime.UtcNow < until)
        {
            Thread.Sleep(200);
            icon = window.Property("_NET_WM_ICON");
        }
        var sizes = Regex.Matches(icon, @"Icon \((\d+) x (\d+)\)").Select(m => (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value))).ToList();
        // The order counts as well as the sizes: smallest first, with none missing or added.
        Assert.Equal([(16, 16), (24, 24), (32, 32), (48, 48), (64, 64), (128, 128), (256, 256)], sizes);
        Stop(game);
    }
}
