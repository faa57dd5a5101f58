namespace Serpentine.Game;

/// <summary>
/// Puts the theme's background behind the board and fits the camera so that the board sits
/// between the two interface bands, whatever the window's shape. Fits again when the window changes.
/// </summary>
[ExecutionOrder(-850)]
public class CameraScript : Behaviour
{
    /// <summary>World units kept free beside and above the board.</summary>
    public const float SIDE_MARGIN = 0.5f;
    public const float TOP_MARGIN = 0.3f;

    public SpriteRenderer? imgBackground;
    public RectTransform? topPanel;
    public RectTransform? bottomPanel;
    public Route? route;

    Camera? _camera;
    int _fittedWidth;
    int _fittedHeight;
    (Rect, Rect) _fittedBands;

    /// <summary>Where the camera rests after fitting; a shake moves it around this point.</summary>
    public Vector3 restPosition { get; private set; }

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void Start()
    {
        LoadBackground();
        InitializeCamera();
    }

    protected override void LateUpdate()
    {
        if (Screen.width != _fittedWidth || Screen.height != _fittedHeight || Bands() != _fittedBands)
            InitializeCamera();
    }

    public void LoadBackground()
    {
        var background = GameUtilities.GetBackgroundSprite();
        if (imgBackground is not null)
            imgBackground.sprite = background;
        // a window wider or taller than the game shows the theme's background in its bars too
        Screen.backdrop = background;
    }

    public void InitializeCamera()
    {
        _fittedWidth = Screen.width;
        _fittedHeight = Screen.height;
        _fittedBands = Bands();
        if (_camera is null || route is null || route.nodeList.Count < 2)
            return;
        var first = route.nodeList[1].GetComponent<SpriteRenderer>()?.bounds ?? default;
        var rows = (route.boardLength - 1) / Math.Max(1, route.boardRowLength) + 1;
        float w = first.width, h = first.height;
        // Square 1 is the bottom-left square: the board grows right and up from it.
        var board = new Rect(first.xMin, first.yMin, w * route.boardRowLength, h * rows);
        // The stones wait in the start area at the board's edge; the view holds both.
        var start = StartArea()?.bounds ?? board;
        var wide = Rect.MinMax(MathF.Min(board.xMin, start.xMin), MathF.Min(board.yMin, start.yMin), MathF.Max(board.xMax, start.xMax), MathF.Max(board.yMax, start.yMax));

        // The bands are in screen pixels; the board gets the part of the screen they leave free.
        var free = FreeArea();
        var pixelsPerUnit = MathF.Min(free.height / (wide.height + TOP_MARGIN), free.width / (wide.width + SIDE_MARGIN));
        _camera.orthographicSize = Screen.height / (2 * pixelsPerUnit);
        var x = wide.center.X - (free.center.X - Screen.width / 2f) / pixelsPerUnit;
        var y = wide.center.Y - (free.center.Y - Screen.height / 2f) / pixelsPerUnit;
        restPosition = new Vector3(x, y, transform.position.Z);
        transform.position = restPosition;
        CoverWithBackground();
    }

    /// <summary>
    /// The screen less the bands: a band across the whole width takes its edge's rows (portrait), one
    /// narrower than the screen takes its side's columns (the landscape column).
    /// </summary>
    public Rect FreeArea()
    {
        float left = 0, right = Screen.width, bottom = 0, top = Screen.height;
        foreach (var band in new[] { topPanel, bottomPanel })
        {
            if (band is null)
                continue;
            var r = band.worldRect;
            if (r.width >= Screen.width - 1)
            {
                if (r.center.Y > Screen.height / 2f)
                    top = MathF.Min(top, r.yMin);
                else
                    bottom = MathF.Max(bottom, r.yMax);
            }
            else if (r.center.X < Screen.width / 2f)
                left = MathF.Max(left, r.xMax);
            else
                right = MathF.Min(right, r.xMin);
        }
        return Rect.MinMax(left, bottom, MathF.Max(left + 1, right), MathF.Max(bottom + 1, top));
    }

    SpriteRenderer? StartArea() => route?.transform.Find("StartArea")?.GetComponent<SpriteRenderer>();

    // The background covers the whole view, keeping its shape.
    void CoverWithBackground()
    {
        if (imgBackground?.sprite is not Sprite sprite || _camera is null)
            return;
        var view = _camera.worldView;
        var size = new Vector2(sprite.rect.width, sprite.rect.height) / sprite.pixelsPerUnit;
        var scale = MathF.Max(view.width / size.X, view.height / size.Y) * 1.04f;
        // a picture taller than a wide view keeps its ground in sight: it stands on the view's bottom edge
        var y = view.yMin + size.Y * scale / 2 - view.height * 0.02f;
        imgBackground.transform.position = new Vector3(view.center.X, y, imgBackground.transform.position.Z);
        imgBackground.transform.localScale = new Vector3(scale, scale, 1);
    }

    (Rect, Rect) Bands() => (topPanel?.worldRect ?? default, bottomPanel?.worldRect ?? default);
}
