using Serpentine.Engine;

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
    public const float TOP_MARGIN = 0.1f;

    public SpriteRenderer? imgBackground;
    public RectTransform? topPanel;
    public RectTransform? bottomPanel;
    public Route? route;

    Camera? _camera;
    int _fittedWidth;
    int _fittedHeight;
    float _fittedBands;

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
        if (Screen.width != _fittedWidth || Screen.height != _fittedHeight || BandsHeight() != _fittedBands)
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
        _fittedBands = BandsHeight();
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

        // The bands are in screen pixels; the board gets the pixels between them.
        float top = BandHeight(topPanel), bottom = BandHeight(bottomPanel);
        var free = MathF.Max(1, Screen.height - top - bottom);
        var pixelsPerUnit = MathF.Min(free / (wide.height + TOP_MARGIN), Screen.width / (wide.width + SIDE_MARGIN));
        _camera.orthographicSize = Screen.height / (2 * pixelsPerUnit);

        // Centred on the board, moved only as far as the start area beside it needs.
        var halfView = Screen.width / (2 * pixelsPerUnit);
        var x = board.center.X;
        x = MathF.Min(x, wide.xMin - SIDE_MARGIN / 2 + halfView);
        x = MathF.Max(x, wide.xMax + SIDE_MARGIN / 2 - halfView);
        var y = wide.center.Y - (bottom - top) / (2 * pixelsPerUnit);
        restPosition = new Vector3(x, y, transform.position.Z);
        transform.position = restPosition;
        CoverWithBackground();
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
        imgBackground.transform.position = new Vector3(view.center.X, view.center.Y, imgBackground.transform.position.Z);
        imgBackground.transform.localScale = new Vector3(scale, scale, 1);
    }

    float BandsHeight() => BandHeight(topPanel) + BandHeight(bottomPanel);

    static float BandHeight(RectTransform? panel) => panel is null ? 0 : panel.worldRect.height;
}
