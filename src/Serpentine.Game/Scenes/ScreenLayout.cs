namespace Serpentine.Game;

/// <summary>
/// Lays a screen scene out for the window's shape, live when the window is resized. The scene's
/// canvases always hold their whole design area, 1080 wide and 1920 tall (in a wide window
/// <see cref="wideWidth"/> wide and <see cref="wideHeight"/> tall), and grow along the other side, so that the backdrop fills the
/// window and the scene's own arrangement (<see cref="arrange"/>) uses the room it is given.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class ScreenLayout : Behaviour
{
    /// <summary>The design height of a wide window's arrangement: shorter, so that its parts are drawn larger.</summary>
    public float wideHeight = 1440;

    /// <summary>The design width of a wide window's arrangement: wider for an arrangement in columns, so that a squarer window holds them.</summary>
    public float wideWidth = Canvas.defaultReferenceResolution.X;

    /// <summary>
    /// In a window no narrower for its height than the portrait reference (square and wide ones), scales the
    /// canvas as the design is scaled for a window of that many pixels (the portrait reference's scale for
    /// the window's area) instead of fitting the whole design area: its parts keep their design size on
    /// screen, and the scene shrinks a little or scrolls what does not fit.
    /// </summary>
    public bool atDesignScale;

    /// <summary>Told whether the window is wide, and the canvas's size in design units, when either or the player's text size changes.</summary>
    public Action<bool, Vector2>? arrange;

    (int, int, int) _window;

    /// <summary>Adds the layout to a scene being built, with its arrangement; wide windows draw without bars from the first frame.</summary>
    public static ScreenLayout Add(Action<bool, Vector2>? arrange = null)
    {
        Screen.maxAspect = MatchLayout.WIDEST_ASPECT;
        var layout = new SceneObject("ScreenLayout").AddComponent<ScreenLayout>();
        layout.arrange = arrange;
        return layout;
    }

    /// <summary>Adds an arrangement to the layout of the scene being built; a scene without one keeps its portrait arrangement.</summary>
    public static void Follow(Action<bool, Vector2> arrange)
    {
        if (SceneObject.FindObjectOfType<ScreenLayout>() is ScreenLayout layout)
            layout.arrange += arrange;
    }

    /// <summary>A share of their size that items may shrink to so that one more column fits.</summary>
    public const float SMALLEST_COLUMN_SCALE = 0.9f;

    /// <summary>
    /// The most columns of items <paramref name="item"/> wide (at most <paramref name="most"/>) that fit in
    /// <paramref name="room"/> with the items shrunk to no less than <see cref="SMALLEST_COLUMN_SCALE"/>, and
    /// the scale (at most 1) at which they fit; one column shrinks as far as it must.
    /// </summary>
    public static (int columns, float scale) ColumnsAndScale(float room, float item, float spacing, int most)
    {
        var columns = Math.Max(1, most);
        while (columns > 1 && Scale(room, item, spacing, columns) < SMALLEST_COLUMN_SCALE)
            columns--;
        return (columns, Scale(room, item, spacing, columns));
    }

    static float Scale(float room, float item, float spacing, int columns) =>
        MathF.Min(1, room / (columns * item + (columns - 1) * spacing));

    protected override void Start() => Arrange();

    protected override void Update() => Arrange();

    void Arrange()
    {
        // the text size too: an arrangement may give larger text more room
        var window = (Screen.width, Screen.height, GameSettings.TextSize);
        if (window == _window)
            return;
        _window = window;
        var wide = Screen.width >= Screen.height * MatchLayout.LANDSCAPE_ASPECT;
        var byArea = atDesignScale && Screen.width * Canvas.defaultReferenceResolution.Y >= Screen.height * Canvas.defaultReferenceResolution.X;
        var reference = wide && !byArea ? new Vector2(wideWidth, wideHeight) : Canvas.defaultReferenceResolution;
        // the scale at which the whole design area fits (the longer side getting the room left over), or the design's for the area
        var scale = byArea
            ? MathF.Sqrt(Screen.width / reference.X * (Screen.height / reference.Y))
            : MathF.Min(Screen.width / reference.X, Screen.height / reference.Y);
        foreach (var canvas in SceneObject.FindObjectsOfType<Canvas>(includeInactive: true))
        {
            if (!canvas.isRootCanvas || canvas.gameObject.scene != gameObject.scene)
                continue;
            canvas.referenceResolution = reference;
            canvas.expand = !byArea;
            canvas.matchWidthOrHeight = 0.5f;
        }
        arrange?.Invoke(wide, new Vector2(Screen.width, Screen.height) / scale);
    }
}
