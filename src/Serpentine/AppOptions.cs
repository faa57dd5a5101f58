namespace Serpentine;

/// <summary>The executable's command line, parsed.</summary>
public sealed class AppOptions
{
    /// <summary>The largest window side asked for on the command line: an 8K screen's width.</summary>
    public const int MaxWindowSize = 7680;

    public bool help;
    public bool version;
    /// <summary>Print the help as the manual page serpentine(6).</summary>
    public bool manPage;
    public string? dataDir;
    public string? fontDir;
    public string? resourcesDir;
    public int width = 540;
    public int height = 960;
    /// <summary>--width or --height was given: a window that does not fit the screen is refused, not shrunk.</summary>
    public bool sizeGiven;
    public bool fullscreen;
    public bool headless;
    public string? screenshot;
    public int afterFrames = 60;
    public int? quitAfterFrames;
    public bool reportFirstFrame;
    /// <summary>The frame rate the player chose (0 uncapped); without it the game's own target, with vsync.</summary>
    public int? fps;
    /// <summary>Print the frame rate once a second, for benchmarks.</summary>
    public bool reportFps;
    /// <summary>Where every frame's time is written at the quit, for players and benchmarks.</summary>
    public string? frameLog;
    /// <summary>The daily reminder whose click started the game.</summary>
    public int? openedByNotification;
    /// <summary>A command (such as a simulation) and its arguments, run instead of the window.</summary>
    public string? command;
    public List<string> commandArgs = [];
    /// <summary>Options the executable does not know, for the game to read.</summary>
    public List<string> gameArgs = [];
}
