namespace Serpentine.Game;

/// <summary>
/// The diamond count in its pill: the diamond at the pill's left, the count centred in the room
/// between the diamond and the pill's rounded right end, shrinking to fit there from four digits up.
/// </summary>
public static class WalletPill
{
    static readonly Vector2 Left = new(0, 0.5f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Puts the diamond and the count into <paramref name="pill"/>, laid out from the pill's size.</summary>
    public static (Image icon, Text count) Fill(RectTransform pill, string iconName, string countName, float fontSize)
    {
        var (width, height) = (pill.rect.width, pill.rect.height);
        var iconSize = 0.8f * height;
        var inset = 0.15f * height;
        var icon = UiParts.Picture(pill, iconName, "diamond", Left, new Vector2(inset + iconSize / 2, 0), new Vector2(iconSize, iconSize), pivot: Centre);
        var left = inset + iconSize + 0.05f * height;
        var right = 0.3f * height;
        var count = UiParts.Words(pill, countName, fontSize, Left, new Vector2(left, 2), new Vector2(width - left - right, height - 20));
        count.wrap = false;
        count.minFontSize = fontSize / 2;
        return (icon, count);
    }
}
