namespace Serpentine.Game;

/// <summary>
/// Keeps the top of the popups' area below the lowest of some buttons at the top of the window, in
/// every window shape, so that an announcement never covers them.
/// </summary>
public sealed class PopupAreaBelow : Behaviour
{
    public RectTransform[] buttons = [];
    public Canvas? canvas;

    protected override void LateUpdate()
    {
        if (canvas is null || canvas.scaleFactor <= 0 || gameObject.transform is not RectTransform area)
            return;
        var lowest = (float)Engine.Screen.height;
        foreach (var button in buttons)
            if (button.gameObject.activeInHierarchy)
                lowest = Math.Min(lowest, button.worldRect.yMin);
        area.offsetMax = new Vector2(0, -(Engine.Screen.height - lowest) / canvas.scaleFactor);
    }
}
