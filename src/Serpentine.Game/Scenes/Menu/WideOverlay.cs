namespace Serpentine.Game;

/// <summary>
/// An overlay's panel in a wide window: it takes its wide size and arrangement where it has one, and is
/// scaled down, whole, where the window is too low or narrow for it. Portrait windows keep the panel as built.
/// </summary>
public static class WideOverlay
{
    /// <summary>What is kept free around a panel, in design units.</summary>
    const float Margin = 20;

    /// <summary>
    /// Follows the window's shape for <paramref name="panel"/>; <paramref name="arrange"/> moves its parts (told true for
    /// wide, and the canvas's size) after the panel is back as built.
    /// </summary>
    public static void Follow(RectTransform panel, Vector2? wideSize = null, Action<bool, Vector2>? arrange = null)
    {
        var portrait = Placement.Of(panel);
        ScreenLayout.Follow((wide, size) =>
        {
            portrait.ApplyTo(panel);
            panel.localScale = Vector3.One;
            if (wide && wideSize is Vector2 own)
                panel.sizeDelta = own;
            arrange?.Invoke(wide, size);
            // a panel that stretches with the window is fitted by its arrangement
            if (!wide || panel.anchorMin != panel.anchorMax)
                return;
            var scale = MathF.Min(1, MathF.Min((size.X - 2 * Margin) / panel.sizeDelta.X, (size.Y - 2 * Margin) / panel.sizeDelta.Y));
            panel.localScale = new Vector3(scale, scale, 1);
        });
    }
}
