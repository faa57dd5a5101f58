namespace Serpentine.Engine;

/// <summary>
/// The root of a user interface drawn over the world, scaled from a 1080 x 1920 portrait
/// reference to the screen. Canvases draw in order of <see cref="sortingOrder"/>; a nested
/// canvas with <see cref="overrideSorting"/> draws in its own place in that order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 defaultReferenceResolution = new(1080, 1920);

    public int sortingOrder;
    public bool overrideSorting;
    public Vector2 referenceResolution = defaultReferenceResolution;
    /// <summary>0 matches the reference width, 1 its height; values between blend them.</summary>
    public float matchWidthOrHeight = 0.5f;
    /// <summary>
    /// Scales so that the whole reference fits the screen, the longer side getting the room left over,
    /// in place of <see cref="matchWidthOrHeight"/>: a layout for the reference's shape never leaves the window.
    /// </summary>
    public bool expand;

    public float scaleFactor { get; private set; } = 1f;
    public bool isRootCanvas => transform.parent is null || transform.parent.GetComponentInParent<Canvas>() is null;

    internal override void OnAttached()
    {
        if (transform is not RectTransform)
            throw new InvalidOperationException("a canvas needs an object made with SceneObject.CreateUI");
        base.OnAttached();
        gameObject.context.components.canvases.Add(this);
        var (w, h) = (gameObject.context.viewport.pixelWidth, gameObject.context.viewport.pixelHeight);
        FitToScreen(w, h);
    }

    internal override void OnDetached() => ComponentRegistry.Remove(gameObject.context.components.canvases, this);

    // What the last fit was made for: the frame fits every canvas, and most frames change nothing.
    (int width, int height, Vector2 reference, float match, bool expand, long at)? _fitted;

    internal void FitToScreen(int width, int height)
    {
        if (!isRootCanvas)
            return;
        if (_fitted == (width, height, referenceResolution, matchWidthOrHeight, expand, transform.ChainChangedAt()))
            return;
        var logW = MathF.Log2(width / referenceResolution.X);
        var logH = MathF.Log2(height / referenceResolution.Y);
        scaleFactor = MathF.Pow(2, expand ? MathF.Min(logW, logH) : logW + (logH - logW) * matchWidthOrHeight);
        var rt = (RectTransform)transform;
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(width, height) / scaleFactor;
        rt.localScale = new Vector3(scaleFactor, scaleFactor, 1);
        rt.localRotation = 0;
        rt.localPosition = new Vector3(width / 2f, height / 2f, 0);
        _fitted = (width, height, referenceResolution, matchWidthOrHeight, expand, rt.ChainChangedAt());
    }

    /// <summary>Creates a root canvas object.</summary>
    public static Canvas Create(string name, int sortingOrder = 0)
    {
        var canvas = SceneObject.CreateUI(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }
}
