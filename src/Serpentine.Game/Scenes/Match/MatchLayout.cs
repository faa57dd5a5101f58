namespace Serpentine.Game;

/// <summary>
/// Chooses the match screen's arrangement from the window's shape, and changes it live when the
/// window is resized. Portrait: the two interface bands above and below the board. Landscape (a
/// window at least <see cref="LANDSCAPE_ASPECT"/> wide for its height): the bands stacked in a column
/// at the left, the portrait screen's width, and the board taking the height beside them. A squarer
/// landscape window, where that column would leave the board too little width or draw its words too
/// small, gets a narrower column: the seats one under another and the die row closer together.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class MatchLayout : Behaviour
{
    public const float LANDSCAPE_ASPECT = 1.1f;

    /// <summary>The widest window a landscape match fills; wider ones get bars.</summary>
    public const float WIDEST_ASPECT = 2.4f;

    public RectTransform? topPanel;
    public RectTransform? bottomPanel;

    /// <summary>A canvas that keeps the design's scale for the window in both arrangements (the dialogs'), left to its own layout.</summary>
    public Canvas? dialogs;

    /// <summary>The column grows up to this much while the board beside it still gets most of the window's height.</summary>
    public const float LARGEST_COLUMN = 1.7f;

    /// <summary>The share of the window's height the board keeps beside a grown column: the column's words read at their size for the window.</summary>
    public const float BOARD_HEIGHT = 0.92f;

    /// <summary>The column's gap from the window's left edge, in its own units: the turn's glow around the first seat stays inside.</summary>
    const float COLUMN_INSET = 8;

    /// <summary>The narrow column's width, in its own units.</summary>
    public const float NARROW_WIDTH = 800;

    /// <summary>The narrow column's top band: the button row over the seats stacked one under another.</summary>
    public const float NARROW_TOP = 760;

    /// <summary>The narrow column's bottom band; the preview makes it taller for its label under the die row.</summary>
    public float narrowBottom = MatchSceneBuilder.BOTTOM_BAND;

    /// <summary>The share of their design size for the window that the column's words keep; a full column that cannot gives way to the narrow one.</summary>
    public const float READABLE = 0.85f;

    readonly List<(RectTransform piece, Placement full, Placement narrow)> _pieces = [];
    bool? _landscape;
    bool _narrow;
    (int, int) _window;

    public bool landscape => _landscape == true;

    /// <summary>Keeps the piece where it is now, and puts it at <paramref name="narrow"/> in the narrow column of the match it is part of.</summary>
    public static void Narrow(RectTransform piece, Placement narrow)
    {
        if (piece.GetComponentInParent<MatchLayout>() is MatchLayout layout)
            layout._pieces.Add((piece, Placement.Of(piece), narrow));
    }

    /// <summary>Moves the piece to another position in the narrow column, keeping its anchors and size.</summary>
    public static void Narrow(RectTransform piece, Vector2 position) =>
        Narrow(piece, Placement.Of(piece) with { position = position });

    protected override void Start() => Arrange();

    protected override void Update() => Arrange();

    void Arrange()
    {
        var window = (Screen.windowWidth, Screen.windowHeight);
        if (window == _window)
            return;
        _window = window;
        var wide = Screen.windowWidth >= Screen.windowHeight * LANDSCAPE_ASPECT;
        // the column's scale: as large as leaves a board of most of the window's height beside it
        var unit = Screen.windowHeight / Canvas.defaultReferenceResolution.Y;
        var room = (Screen.windowWidth - BOARD_HEIGHT * Screen.windowHeight) / (Canvas.defaultReferenceResolution.X * unit);
        // the scale at which the column's words read at their readable share of the design's size for the window's area
        var readable = READABLE * MathF.Sqrt(Screen.windowWidth * Canvas.defaultReferenceResolution.Y / (Screen.windowHeight * Canvas.defaultReferenceResolution.X));
        var narrow = wide && room < readable;
        var tallest = Canvas.defaultReferenceResolution.Y / (NARROW_TOP + narrowBottom);
        var scale = !wide ? 1 : narrow ? Math.Clamp(readable, 1, MathF.Min(LARGEST_COLUMN, tallest)) : Math.Clamp(room, 1, LARGEST_COLUMN);
        if (wide != _landscape)
        {
            _landscape = wide;
            Screen.maxAspect = wide ? WIDEST_ASPECT : Viewport.PortraitMaxAspect;
            // in landscape every canvas keeps the portrait screen's height, so the column is as wide as the portrait screen
            foreach (var canvas in SceneObject.FindObjectsOfType<Canvas>(includeInactive: true))
                if (canvas.isRootCanvas && canvas.gameObject.scene == gameObject.scene && canvas != dialogs)
                    canvas.matchWidthOrHeight = wide ? 1 : 0.5f;
        }
        if (narrow != _narrow)
        {
            _narrow = narrow;
            foreach (var (piece, full, inNarrow) in _pieces)
                (narrow ? inNarrow : full).ApplyTo(piece);
        }
        var width = narrow ? NARROW_WIDTH : Canvas.defaultReferenceResolution.X;
        Place(topPanel, 1, narrow ? NARROW_TOP : MatchSceneBuilder.TOP_BAND, wide, width, scale);
        Place(bottomPanel, 0, narrow ? narrowBottom : MatchSceneBuilder.BOTTOM_BAND, wide, width, scale);
    }

    // A band along the top or bottom edge across the width, or in the left column's top or bottom.
    static void Place(RectTransform? band, float side, float height, bool column, float width, float scale)
    {
        if (band is null)
            return;
        band.localScale = new Vector3(scale, scale, 1);
        band.anchorMin = new Vector2(0, side);
        band.anchorMax = new Vector2(column ? 0 : 1, side);
        band.pivot = new Vector2(column ? 0 : 0.5f, side);
        band.anchoredPosition = column ? new Vector2(COLUMN_INSET * scale, 0) : Vector2.Zero;
        band.sizeDelta = new Vector2(column ? width : 0, height);
    }
}
