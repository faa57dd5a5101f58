using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>
/// Lays a screen scene out for the window's shape, live when the window is resized. The scene's
/// canvases always hold their whole design area, 1080 wide and 1920 tall (in a wide window
/// <see cref="wideHeight"/> tall), and grow along the other side, so that the backdrop fills the
/// window and the scene's own arrangement (<see cref="arrange"/>) uses the room it is given.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class ScreenLayout : Behaviour
{
    /// <summary>The design height of a wide window's arrangement: shorter, so that its parts are drawn larger.</summary>
    public float wideHeight = 1440;

    /// <summary>Told whether the window is wide, and the canvas's size in design units, when either changes.</summary>
    public Action<bool, Vector2>? arrange;

    (int, int) _window;

    /// <summary>Adds the layout to a scene being built, with its arrangement; wide windows draw without bars from the first frame.</summary>
    public static ScreenLayout Add(Action<bool, Vector2>? arrange = null)
    {
        Screen.maxAspect = MatchLayout.WIDEST_ASPECT;
        var layout = new SceneObject("ScreenLayout").AddComponent<ScreenLayout>();
        layout.arrange = arrange;
        return layout;
    }

    /// <summary>How many columns of items <paramref name="item"/> wide, <paramref name="spacing"/> apart, fit in <paramref name="room"/>: one at least, <paramref name="most"/> at most.</summary>
    public static int Columns(float room, float item, float spacing, int most) =>
        Math.Clamp((int)MathF.Floor((room + spacing) / (item + spacing)), 1, Math.Max(1, most));

    protected override void Start() => Arrange();

    protected override void Update() => Arrange();

    void Arrange()
    {
        var window = (Screen.width, Screen.height);
        if (window == _window)
            return;
        _window = window;
        var wide = Screen.width >= Screen.height * MatchLayout.LANDSCAPE_ASPECT;
        var reference = new Vector2(Canvas.DefaultReferenceResolution.X, wide ? wideHeight : Canvas.DefaultReferenceResolution.Y);
        // the scale at which the whole design area fits: by the width in a window narrower than it, else by the height
        var byHeight = Screen.width * reference.Y >= Screen.height * reference.X;
        var scale = byHeight ? Screen.height / reference.Y : Screen.width / reference.X;
        foreach (var canvas in SceneObject.FindObjectsOfType<Canvas>(includeInactive: true))
        {
            if (!canvas.isRootCanvas || canvas.gameObject.scene != gameObject.scene)
                continue;
            canvas.referenceResolution = reference;
            canvas.matchWidthOrHeight = byHeight ? 1 : 0;
        }
        arrange?.Invoke(wide, new Vector2(Screen.width, Screen.height) / scale);
    }
}
