namespace Serpentine.Engine.Tests.App;

public sealed class WindowStateTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("serpentine-window-").FullName;
    readonly List<string> _warnings = [];

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    string FilePath => Path.Combine(_dir, WindowState.FileName);

    [Fact]
    public void A_written_state_reads_back_and_no_file_is_no_state_without_a_word()
    {
        Assert.Null(WindowState.Read(FilePath, _warnings.Add));
        var state = new WindowState(-1280, 40, 1280, 720, true);
        state.Write(FilePath, _warnings.Add);
        Assert.Equal(state, WindowState.Read(FilePath, _warnings.Add));
        Assert.Empty(_warnings);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[540, 960]")]
    [InlineData("""{"x":0,"y":0,"width":540,"fullscreen":false}""")]
    [InlineData("""{"x":0,"y":0,"width":"540","height":960,"fullscreen":false}""")]
    [InlineData("""{"x":0,"y":0,"width":540,"height":960,"fullscreen":1}""")]
    [InlineData("""{"x":0,"y":0,"width":-540,"height":960,"fullscreen":false}""")]
    [InlineData("""{"x":0,"y":0,"width":540,"height":0,"fullscreen":false}""")]
    [InlineData("""{"x":0,"y":0,"width":100000,"height":960,"fullscreen":false}""")]
    [InlineData("""{"x":0,"y":0,"width":540,"height":99999999999,"fullscreen":false}""")]
    [InlineData("""{"x":-2147483648,"y":0,"width":540,"height":960,"fullscreen":false}""")]
    [InlineData("""{"x":0,"y":2000000,"width":540,"height":960,"fullscreen":false}""")]
    public void A_damaged_or_impossible_state_is_ignored_with_one_line(string text)
    {
        File.WriteAllText(FilePath, text);
        Assert.Null(WindowState.Read(FilePath, _warnings.Add));
        var line = Assert.Single(_warnings);
        Assert.Contains(FilePath, line);
    }

    [Fact]
    public void A_huge_file_is_not_read_whole()
    {
        File.WriteAllText(FilePath, "{\"x\":" + new string(' ', 1 << 20) + "0}");
        Assert.Null(WindowState.Read(FilePath, _warnings.Add));
        Assert.Contains("is not a window state", Assert.Single(_warnings));
    }

    [Fact]
    public void A_damaged_state_falls_back_to_its_backup()
    {
        var older = new WindowState(10, 20, 800, 600, false);
        older.Write(FilePath, _warnings.Add);
        (older with { width = 900 }).Write(FilePath, _warnings.Add);
        File.WriteAllText(FilePath, "{\"x\":1");
        Assert.Equal(older, WindowState.Read(FilePath, _warnings.Add));
        Assert.Contains("using its backup", Assert.Single(_warnings));
    }

    static readonly (int, int, int, int)[] OneMonitor = [(0, 0, 1920, 1080)];
    static readonly (int, int, int, int)[] TwoMonitors = [(0, 0, 1920, 1080), (1920, -200, 2560, 1440)];

    public static TheoryData<string, WindowState, (int, int, int, int)[], bool, WindowState> Fits => new()
    {
        { "inside stays", new(100, 50, 540, 960, false), OneMonitor, false, new(100, 50, 540, 960, false) },
        { "partly off the right is moved in", new(1700, 50, 540, 960, false), OneMonitor, false, new(1380, 50, 540, 960, false) },
        { "above the top is moved down", new(100, -300, 540, 960, true), OneMonitor, false, new(100, 0, 540, 960, true) },
        { "wholly off is centred on the first", new(-9000, 9000, 540, 960, false), TwoMonitors, false, new(690, 60, 540, 960, false) },
        { "larger than its monitor is shrunk to it", new(0, 0, 2560, 1440, false), OneMonitor, false, new(0, 0, 1920, 1080, false) },
        { "a chosen size is kept", new(0, 0, 2560, 1440, false), OneMonitor, true, new(0, 0, 2560, 1440, false) },
        { "mostly on the second stays there", new(2000, 100, 1280, 720, false), TwoMonitors, false, new(2000, 100, 1280, 720, false) },
        { "off the second's bottom is moved up", new(2000, 1000, 1280, 720, false), TwoMonitors, false, new(2000, 520, 1280, 720, false) },
        { "across both goes to the one it covers most", new(1800, 100, 800, 600, false), TwoMonitors, false, new(1920, 100, 800, 600, false) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_window_is_kept_on_the_monitors(string why, WindowState asked, (int, int, int, int)[] monitors, bool keepSize, WindowState expected)
    {
        Assert.True(expected == asked.FitTo(monitors, keepSize), why);
    }

    [Fact]
    public void The_keeper_writes_a_second_after_the_last_change_keeps_the_windowed_place_in_full_screen_and_writes_the_rest_at_quit()
    {
        var opened = new WindowState(100, 50, 540, 960, false);
        opened.Write(FilePath, _warnings.Add);
        var keeper = new WindowStateKeeper(FilePath, opened, fileHoldsIt: true, _warnings.Add);
        WindowState? Kept() => WindowState.Read(FilePath, _warnings.Add);

        keeper.Observe(100, 50, 540, 960, false, 0);
        // a drag: many sizes, none written until the window has rested a second
        for (var i = 1; i <= 10; i++)
        {
            keeper.Observe(100, 50, 540 + 10 * i, 960, false, 0.1 * i);
            Assert.Equal(opened, Kept());
        }
        keeper.Observe(100, 50, 640, 960, false, 1.9);
        Assert.Equal(opened, Kept());
        keeper.Observe(100, 50, 640, 960, false, 2.0);
        Assert.Equal(new WindowState(100, 50, 640, 960, false), Kept());

        // full screen fills the monitor, but the place and size outside it are what is kept
        keeper.Observe(0, 0, 1920, 1080, true, 3.0);
        keeper.Observe(0, 0, 1920, 1080, true, 4.5);
        Assert.Equal(new WindowState(100, 50, 640, 960, true), Kept());

        keeper.Observe(300, 200, 800, 600, false, 5.0);
        keeper.Finish();
        Assert.Equal(new WindowState(300, 200, 800, 600, false), Kept());
        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_first_run_writes_where_the_window_opened_once_it_rested()
    {
        var opened = new WindowState(690, 60, 540, 960, false);
        var keeper = new WindowStateKeeper(FilePath, opened, fileHoldsIt: false, _warnings.Add);
        keeper.Observe(690, 60, 540, 960, false, 10);
        Assert.False(File.Exists(FilePath));
        keeper.Observe(690, 60, 540, 960, false, 11);
        Assert.Equal(opened, WindowState.Read(FilePath, _warnings.Add));
    }
}
