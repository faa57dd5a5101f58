/*
 * Fits the "SafeArea" child to the screen by setting its anchors, and keeps one shared record per
 * engine of the screen as last seen. Awake registers the helper, fills that record if nobody has
 * yet, and applies the area. From then on Update compares the live screen with the record and
 * calls a static handler for what differs. Each handler stores the new values first; a safe area
 * change then goes straight to the live helpers, while a turn or resize goes to the event's
 * subscribers.
 */
namespace Serpentine.Game;

/// <summary>
/// Keeps the child "SafeArea" of a canvas inside the part of the screen free of notches. The
/// first live helper watches the screen each frame and tells the others when it changes; a
/// window that is resized counts as a change of resolution.
/// </summary>
public sealed class CanvasSafeAreaHelper : Behaviour
{
    // what one engine's helpers share: the screen as last seen and who hears of its changes
    sealed class Watch
    {
        public readonly List<CanvasSafeAreaHelper> helpers = [];
        public Action? changed;
        public bool initialized;
        public bool orientation;
        public Vector2 resolution;
        public Rect safeArea;
    }

    static readonly PerEngine<Watch> _watch = new(() => new Watch());

    public static List<CanvasSafeAreaHelper> helpers => _watch.value.helpers;

    public static event Action? OnResolutionOrOrientationChanged
    {
        add => _watch.value.changed += value;
        remove => _watch.value.changed -= value;
    }

    public static bool screenChangeVarsInitialized { get => _watch.value.initialized; set => _watch.value.initialized = value; }
    public static bool lastOrientation { get => _watch.value.orientation; set => _watch.value.orientation = value; }
    public static Vector2 lastResolution { get => _watch.value.resolution; set => _watch.value.resolution = value; }
    public static Rect lastSafeArea { get => _watch.value.safeArea; set => _watch.value.safeArea = value; }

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
        // Later helpers leave the record alone: overwriting it here would hide a change that
        // Update has not yet compared.
        if (!screenChangeVarsInitialized)
        {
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
        // The search runs anew each frame, so when the first helper is destroyed the next live one
        // takes over.
        if (helpers.FirstOrDefault(h => h.alive) != this)
            return;
        // Checked before the size because it stores the resolution too: a turn from 1080x1920 to
        // 1920x1080 raises the event once, not twice.
        if (IsPortrait() != lastOrientation)
            OrientationChanged();
        if (Screen.safeArea != lastSafeArea)
            SafeAreaChanged();
        if (Screen.width != lastResolution.X || Screen.height != lastResolution.Y)
            ResolutionChanged();
    }

    public void ApplySafeArea()
    {
        // A zero width or height would make the divisions below give anchors that are not finite.
        if (safeAreaTransform is null || Screen.width <= 0 || Screen.height <= 0)
            return;
        var area = Screen.safeArea;
        float w = Screen.width, h = Screen.height;
        // Anchors are fractions of the parent: on a screen 2000 high, an area at y 100 with height
        // 1800 gives 0.05 and 0.95.
        safeAreaTransform.anchorMin = new Vector2(area.x / w, area.y / h);
        safeAreaTransform.anchorMax = new Vector2((area.x + area.width) / w, (area.y + area.height) / h);
    }

    public static void OrientationChanged()
    {
        lastOrientation = IsPortrait();
        lastResolution = new Vector2(Screen.width, Screen.height);
        _watch.value.changed?.Invoke();
    }

    public static void ResolutionChanged()
    {
        lastResolution = new Vector2(Screen.width, Screen.height);
        _watch.value.changed?.Invoke();
    }

    public static void SafeAreaChanged()
    {
        lastSafeArea = Screen.safeArea;
        foreach (var helper in helpers.Where(h => h.alive).ToList())
            helper.ApplySafeArea();
    }

    /// <summary>
    /// A square screen counts as portrait.
    /// </summary>
    static bool IsPortrait() => Screen.height >= Screen.width;
}
