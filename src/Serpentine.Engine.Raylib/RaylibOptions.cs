namespace Serpentine.Engine.Raylib;

/// <summary>How the desktop window opens.</summary>
public sealed class RaylibOptions
{
    public int width = 540;
    public int height = 960;
    public int minWidth = 360;
    public int minHeight = 640;
    public bool fullscreen;
    /// <summary>Where the window's top left goes, in screen pixels (the place it had last time); else raylib centres it.</summary>
    public (int x, int y)? position;
    /// <summary>Told in one line when the window was moved or shrunk onto the monitors from where it was asked to open.</summary>
    public Action<string>? onRefitted;
    /// <summary>The window's class (instance and class name) on X, for launchers to match it by.</summary>
    public string windowClass = "serpentine";
    /// <summary>A size the player asked for is refused when the screen is smaller (the default size is not).</summary>
    public bool refuseLargerThanScreen;
    public string title = "Serpentine";
    public int targetFrameRate = 60;
    public bool vsync = true;
    /// <summary>Multisampling of the whole window; off, as the art and the text come anti-aliased.</summary>
    public bool msaa;

    /// <summary>Opens the sound device; when false (or when none is ready) the game runs silent.</summary>
    public bool audio = true;

    /// <summary>A folder searched for the fonts before the environment variable and the system folders.</summary>
    public string? fontFolder;

    /// <summary>
    /// Told in one line when raylib's window system fails to start, right before the process exits with
    /// code 1 (raylib cannot go on, and would crash). By default the line goes to standard error.
    /// </summary>
    public Action<string>? onFatalError;

    /// <summary>
    /// Called on the drawing thread, inside the window system's call, when the connection to the display is
    /// lost (the X server ended): nothing can be drawn any more, and the process exits 1 when this returns.
    /// </summary>
    public Action? onDisplayLost;

    /// <summary>A frame rate the player chose: it holds over the game's target and turns vsync off; 0 is uncapped.</summary>
    public int? frameRate;

    /// <summary>False always draws into the retained picture, even where the window keeps its back buffer.</summary>
    internal bool drawInPlace = true;

    /// <summary>How many rendered texts stay on the GPU.</summary>
    public int textCacheSize = 256;
}
