namespace Serpentine.Engine.Backends;

public enum DrawKind
{
    /// <summary>A textured quad (a sprite or an image).</summary>
    Quad,
    /// <summary>A block of text laid out in a rectangle.</summary>
    Text,
}

/// <summary>
/// One thing to draw, in window pixels with y downwards. Quads give their four corners in the
/// order top left, top right, bottom right, bottom left; <see cref="source"/> is in texture pixels.
/// </summary>
public struct DrawCommand
{
    public DrawKind kind;
    public Texture2D? texture;
    public Rect source;
    public Vector2 topLeft, topRight, bottomRight, bottomLeft;
    public Color color;
    public TextStyle textStyle;
    public string? text;
    /// <summary>Clip rectangle (window pixels, y down), or null for none.</summary>
    public Rect? clip;
    /// <summary>The scene object that asked for this draw; tests find draws by it.</summary>
    public SceneObject? source_object;
    public bool isUI;

    public readonly Rect bounds
    {
        get
        {
            var x0 = MathF.Min(MathF.Min(topLeft.X, topRight.X), MathF.Min(bottomLeft.X, bottomRight.X));
            var x1 = MathF.Max(MathF.Max(topLeft.X, topRight.X), MathF.Max(bottomLeft.X, bottomRight.X));
            var y0 = MathF.Min(MathF.Min(topLeft.Y, topRight.Y), MathF.Min(bottomLeft.Y, bottomRight.Y));
            var y1 = MathF.Max(MathF.Max(topLeft.Y, topRight.Y), MathF.Max(bottomLeft.Y, bottomRight.Y));
            return Rect.MinMax(x0, y0, x1, y1);
        }
    }
}

/// <summary>Everything one frame draws, in order, and where the game's area lies in the window.</summary>
public sealed class DrawList
{
    public readonly List<DrawCommand> commands = [];

    /// <summary>The game's area in window pixels (y down); outside it are letterbox bars.</summary>
    public Rect viewport;
    public Color clearColor = Color.black;
    public Color barColor = Color.black;

    /// <summary>A picture that fills the letterbox bars (scaled to cover the window, dimmed by <see cref="backdropTint"/>), or none.</summary>
    public Sprite? backdrop;
    public Color backdropTint = new(0.45f, 0.45f, 0.5f);

    /// <summary>How many scenes were loaded before this frame: when it changes, a backend may let go of pictures the new scene does not draw.</summary>
    public int scene;

    public void Clear() => commands.Clear();
}
