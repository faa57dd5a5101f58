using System.Globalization;
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>
/// The squares' numbers, each on a small badge in a corner that no snake head or ladder end covers.
/// They lie on a picture of their own, drawn above the stones, so that nothing on the board hides them.
/// </summary>
public static class NumberPainter
{
    // Dark numbers on white badges ringed in dark, for high contrast.
    static readonly (SKColor Badge, SKColor Ink) Solid = (SKColors.White, new SKColor(0x14, 0x10, 0x18));

    public static void Draw(SKCanvas c, string theme, BoardLayout layout, bool solid = false)
    {
        var style = ThemeStyle.Of(theme);
        var face = theme is "Greek" or "Japan" or "Egypt" ? Fonts.SerifBold : Fonts.SansBold;
        using var badge = Ink.Fill(solid ? Solid.Badge : Badge(style));
        using var rim = solid ? Ink.Stroke(Solid.Ink, 3) : Ink.Stroke(style.Ink.WithAlpha(90), 1.5f);
        var ink = solid ? Solid.Ink : style.Ink;
        for (var n = 1; n <= BoardLayout.Squares; n++)
        {
            var (box, size) = layout.NumberBadge(n);
            c.DrawRoundRect(box, 8, 8, badge);
            c.DrawRoundRect(SKRect.Inflate(box, -rim.StrokeWidth / 2, -rim.StrokeWidth / 2), 7, 7, rim);
            Ink.TextInBox(c, n.ToString(CultureInfo.InvariantCulture), SKRect.Inflate(box, -3, 0), size, face, ink);
        }
    }

    /// <summary>The badge behind the numbers: the theme's number outline, or its deep colour where the outline is light and bright.</summary>
    public static SKColor Badge(ThemeStyle style) => (style.Name == "Space" ? style.Deep : style.InkOutline).WithAlpha(215);
}
