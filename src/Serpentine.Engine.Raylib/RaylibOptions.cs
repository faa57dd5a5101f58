namespace Serpentine.Engine.Raylib;

/// <summary>How the desktop window opens.</summary>
public sealed class RaylibOptions
{
    public int width = 540;
    public int height = 960;
    public int minWidth = 360;
    public int minHeight = 640;
    public bool fullscreen;
    public string title = "Serpentine";
    public int targetFrameRate = 60;
    public bool vsync = true;
    public bool msaa = true;

    /// <summary>Opens the sound device; when false (or when none is ready) the game runs silent.</summary>
    public bool audio = true;

    /// <summary>A folder searched for the fonts before the environment variable and the system folders.</summary>
    public string? fontFolder;

    /// <summary>How many rendered texts stay on the GPU.</summary>
    public int textCacheSize = 256;
}
