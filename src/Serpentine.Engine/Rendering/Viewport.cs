namespace Serpentine.Engine;

/// <summary>
/// Where the game's portrait area lies in the window. Windows whose shape lies outside the
/// allowed aspect range get bars (letterbox above and below, pillarbox at the sides).
/// </summary>
public sealed class Viewport
{
    /// <summary>Width over height: the narrowest and the widest shape drawn without bars.</summary>
    public const float PortraitMaxAspect = 3f / 4f;

    public float minAspect = 9f / 21f;
    public float maxAspect = PortraitMaxAspect;

    public int windowWidth { get; private set; } = 1;
    public int windowHeight { get; private set; } = 1;
    /// <summary>The game's area in window pixels, y down.</summary>
    public Rect area { get; private set; } = new(0, 0, 1, 1);
    public int pixelWidth => Math.Max(1, (int)MathF.Round(area.width));
    public int pixelHeight => Math.Max(1, (int)MathF.Round(area.height));

    public void Update(int width, int height)
    {
        windowWidth = Math.Max(1, width);
        windowHeight = Math.Max(1, height);
        var aspect = (float)windowWidth / windowHeight;
        float w = windowWidth, h = windowHeight;
        if (aspect > maxAspect)
            w = MathF.Round(h * maxAspect);
        else if (aspect < minAspect)
            h = MathF.Round(w / minAspect);
        area = new Rect(MathF.Floor((windowWidth - w) / 2), MathF.Floor((windowHeight - h) / 2), w, h);
    }

    /// <summary>Window pixels (y down) to screen pixels (y up, origin at the game area's bottom left).</summary>
    public Vector2 WindowToScreen(Vector2 window) => new(window.X - area.x, area.yMax - window.Y);

    public Vector2 ScreenToWindow(Vector2 screen) => new(screen.X + area.x, area.yMax - screen.Y);

    public bool ContainsWindowPoint(Vector2 window) => area.Contains(window);
}
