namespace Serpentine.EndToEnd.Tests;

/// <summary>A machine the game cannot run on is told in one line, never with a crash or a stack trace.</summary>
public class SurroundingsTests
{
    public static TheoryData<string, string?, string?, string> NoDisplay => new()
    {
        { "DISPLAY unset", null, null, "could not open a window: no display: DISPLAY is not set" },
        { "nothing on the display", ":9753", null, "could not open a window: the X display :9753 does not answer" },
        // our check trusts a named Wayland display; raylib's own failure must be as clean
        { "raylib fails to start", null, "wayland-nowhere", "could not open a window: X11: The DISPLAY environment variable is missing" },
    };

    [Theory]
    [MemberData(nameof(NoDisplay))]
    public void Without_a_usable_display_the_game_says_so_in_one_line_and_exits_1(string what, string? display, string? wayland, string expected)
    {
        using var game = new GameProcess(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland }, "--quit-after-frames", "1");
        game.AssertExit(1);
        Assert.True(game.stderr.StartsWith("Serpentine: " + expected, StringComparison.Ordinal) && !game.stderr.Contains('\n'),
            $"{what}: stderr was\n{game.stderr}");
        Assert.Contains("Error   " + expected, File.ReadAllText(game.logFile));
    }
}
