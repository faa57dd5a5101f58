using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>
/// Lays a canvas out for the window's shape, live as the window is resized. The window is drawn whole
/// (no bars up to <see cref="WIDEST_ASPECT"/>); the canvas fits a portrait reference (1080 x 1920) in a
/// window taller than wide and a landscape one (<see cref="LandscapeReference"/>) in a wider one, whichever
/// shows the interface larger, the longer side getting the room left over; and every piece registered
/// here takes its placement for that shape. Builders lay their pieces out for portrait and add the
/// landscape placements.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class ShapeLayout : Behaviour
{
    public static readonly Vector2 LandscapeReference = new(1920, 1080);

    /// <summary>The widest window the interface fills; wider ones get bars at the sides.</summary>
    public const float WIDEST_ASPECT = 2.4f;

    readonly List<(RectTransform piece, Placement portrait, Placement landscape)> _pieces = [];
    readonly List<Action<bool>> _arrangements = [];
    bool? _landscape;

    public bool landscape => _landscape == true;

    /// <summary>The layout of the root canvas that holds <paramref name="piece"/>, made on first use.</summary>
    public static ShapeLayout Of(Transform piece)
    {
        var root = piece;
        while (root.parent is not null)
            root = root.parent;
        return root.gameObject.GetComponent<ShapeLayout>() ?? root.gameObject.AddComponent<ShapeLayout>();
    }

    /// <summary>True for a window shape that the landscape reference shows larger than the portrait one.</summary>
    public static bool IsLandscape(int width, int height) => width > height;

    /// <summary>Keeps the piece where it is now in portrait and puts it at <paramref name="wide"/> in landscape.</summary>
    public ShapeLayout Place(RectTransform piece, Placement wide)
    {
        _pieces.Add((piece, Placement.Of(piece), wide));
        if (_landscape is bool now)
            (now ? wide : Placement.Of(piece)).ApplyTo(piece);
        return this;
    }

    /// <summary>Runs <paramref name="arrange"/> with the shape (true for landscape) now, if known, and whenever it changes.</summary>
    public ShapeLayout Arrange(Action<bool> arrange)
    {
        _arrangements.Add(arrange);
        if (_landscape is bool now)
            arrange(now);
        return this;
    }

    protected override void Awake()
    {
        Screen.maxAspect = WIDEST_ASPECT;
        if (GetComponent<Canvas>() is Canvas canvas)
            canvas.expand = true;
    }

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    void Fit()
    {
        var wide = IsLandscape(Screen.width, Screen.height);
        if (wide == _landscape)
            return;
        _landscape = wide;
        if (GetComponent<Canvas>() is Canvas canvas)
            canvas.referenceResolution = wide ? LandscapeReference : Canvas.DefaultReferenceResolution;
        foreach (var (piece, portrait, landscape) in _pieces)
            (wide ? landscape : portrait).ApplyTo(piece);
        foreach (var arrange in _arrangements)
            arrange(wide);
    }
}
