namespace Serpentine.Engine;

/// <summary>The game's drawing area in pixels (the window less any letterbox bars).</summary>
public static class Screen
{
    static EngineContext C => EngineContext.current;

    public static int width => C.viewport.pixelWidth;
    public static int height => C.viewport.pixelHeight;

    /// <summary>The whole window in pixels, bars included.</summary>
    public static int windowWidth => C.viewport.windowWidth;
    public static int windowHeight => C.viewport.windowHeight;

    /// <summary>
    /// Width over height of the widest window drawn without bars at its sides. Every scene starts with
    /// the portrait shape (3:4); a scene with a layout for wide windows raises it. Takes effect next frame.
    /// </summary>
    public static float maxAspect
    {
        get => C.viewport.maxAspect;
        set => C.viewport.maxAspect = value;
    }

    /// <summary>The part of the screen free of notches and rounded corners; the whole screen on a desktop.</summary>
    public static Rect safeArea => new(0, 0, width, height);

    /// <summary>
    /// A picture shown, dimmed, in the bars beside or above the game when the window's shape needs
    /// them (a scene's background, say). Each scene starts without one.
    /// </summary>
    public static Sprite? backdrop
    {
        get => C.backdrop;
        set => C.backdrop = value;
    }

    public static bool fullScreen
    {
        get => C.backend.isFullscreen;
        set
        {
            if (value != C.backend.isFullscreen)
                C.backend.ToggleFullscreen();
        }
    }
}
