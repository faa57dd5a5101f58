using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>
/// Keeps the child "SafeArea" of a canvas inside the part of the screen free of notches. The
/// first live helper watches the screen each frame and tells the others when it changes; a
/// window that is resized counts as a change of resolution.
/// </summary>
public sealed class CanvasSafeAreaHelper : Behaviour
{
    public static readonly List<CanvasSafeAreaHelper> helpers = [];
    public static event Action? OnResolutionOrOrientationChanged;
    public static bool screenChangeVarsInitialized;
    public static bool lastOrientation;
    public static Vector2 lastResolution;
    public static Rect lastSafeArea;

    static EngineContext? _recordedFor;

    public Canvas? canvas;
    public RectTransform? rectTransform;
    public RectTransform? safeAreaTransform;

    protected override void Awake()
    {
        helpers.RemoveAll(h => !h.alive);
        if (!helpers.Contains(this))
            helpers.Add(this);
        canvas = GetComponent<Canvas>();
        rectTransform = transform as RectTransform;
        safeAreaTransform = transform.Find("SafeArea") as RectTransform;
        if (!screenChangeVarsInitialized || !ReferenceEquals(_recordedFor, EngineContext.Current))
        {
            _recordedFor = EngineContext.Current;
            screenChangeVarsInitialized = true;
            lastOrientation = IsPortrait();
            lastResolution = new Vector2(Screen.width, Screen.height);
            lastSafeArea = Screen.safeArea;
        }
        ApplySafeArea();
    }

    protected override void OnDestroy() => helpers.Remove(this);

    protected override void Update()
    {
        if (helpers.FirstOrDefault(h => h.alive) != this)
            return;
        if (IsPortrait() != lastOrientation)
            OrientationChanged();
        if (Screen.safeArea != lastSafeArea)
            SafeAreaChanged();
        if (Screen.width != lastResolution.X || Screen.height != lastResolution.Y)
            ResolutionChanged();
    }

    public void ApplySafeArea()
    {
        if (safeAreaTransform is null || Screen.width <= 0 || Screen.height <= 0)
            return;
        var area = Screen.safeArea;
        float w = Screen.width, h = Screen.height;
        safeAreaTransform.anchorMin = new Vector2(area.x / w, area.y / h);
        safeAreaTransform.anchorMax = new Vector2((area.x + area.width) / w, (area.y + area.height) / h);
    }

    public static void OrientationChanged()
    {
        lastOrientation = IsPortrait();
        lastResolution = new Vector2(Screen.width, Screen.height);
        OnResolutionOrOrientationChanged?.Invoke();
    }

    public static void ResolutionChanged()
    {
        lastResolution = new Vector2(Screen.width, Screen.height);
        OnResolutionOrOrientationChanged?.Invoke();
    }

    public static void SafeAreaChanged()
    {
        lastSafeArea = Screen.safeArea;
        foreach (var helper in helpers.Where(h => h.alive).ToList())
            helper.ApplySafeArea();
    }

    static bool IsPortrait() => Screen.height >= Screen.width;
}
