/*
 * Paints small square pictures of a theme at the canvas origin, scaled from a side length the
 * caller gives. The card picture stacks a crop of the background, a shrunken board, a round badge
 * and a frame, in that order, since later layers cover earlier ones. The board picture shares the
 * same board routine with a narrower margin, and the dice picture goes straight to the dice
 * painter. Colours come from the theme's style, while the badge's sign comes from a separate table
 * keyed by the same theme names.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Small pictures of a theme: the shop card and the custom setup carousel pictures.</summary>
public static class PreviewPainter
{
    public static void Thumbnail(SKCanvas c, string theme, BoardLayout layout, int size)
    {
        var style = ThemeStyle.Of(theme);
        c.Save();
        using (var clip = new PathPen())
        {
            clip.AddRoundRect(SKRect.Create(0, 0, size, size), size * 0.08f, size * 0.08f);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        // The background is scaled by width alone, so its height may run past the square.
        var k = size / (float)BackgroundPainter.Width;
        c.Save();
        c.Scale(k);
        // This shift is in background units, because the scale is already set. It moves the
        // picture up by half of its surplus height, so the middle of the background shows.
        c.Translate(0, -(BackgroundPainter.Height - BackgroundPainter.Width) / 2f);
        BackgroundPainter.Draw(c, theme);
        c.Restore();
        MiniBoard(c, theme, layout, SKRect.Create(size * 0.12f, size * 0.12f, size * 0.76f, size * 0.76f), style);
        // Ends the rounded clip, so the badge and the frame below are drawn without it.
        c.Restore();
        Emblem(c, theme, new SKPoint(size * 0.84f, size * 0.84f), size * 0.12f, style);
        using var rim = Ink.Stroke(style.Accent, size * 0.03f);
        // The stroke straddles its path, so insetting by half its width keeps it inside the
        // picture: at size 200 it is 6 wide and inset by 3.
        c.DrawRoundRect(SKRect.Inflate(SKRect.Create(0, 0, size, size), -size * 0.015f, -size * 0.015f), size * 0.075f, size * 0.075f, rim);
    }

    public static void CustomBoard(SKCanvas c, string theme, BoardLayout layout, int size) =>
        MiniBoard(c, theme, layout, SKRect.Create(size * 0.05f, size * 0.05f, size * 0.9f, size * 0.9f), ThemeStyle.Of(theme));

    public static void CustomDice(SKCanvas c, string theme, int size)
    {
        var die = size * 0.62f;
        c.Save();
        c.Translate(size * 0.04f, size * 0.3f);
        // Turning about the die's own centre keeps it in place; about the origin it would swing
        // away. The second die is drawn later and so lies over the first.
        c.RotateDegrees(-12, die / 2, die / 2);
        DicePainter.Draw(c, theme, 3, die);
        c.Restore();
        c.Save();
        c.Translate(size * 0.36f, size * 0.06f);
        c.RotateDegrees(10, die / 2, die / 2);
        DicePainter.Draw(c, theme, 5, die);
        c.Restore();
    }

    /// <summary>A round badge with the theme's own sign, so that cards tell themes apart at a glance.</summary>
    static void Emblem(SKCanvas c, string theme, SKPoint p, float r, ThemeStyle style)
    {
        using var shadow = Ink.Blurred(SKColors.Black.WithAlpha(110), r * 0.12f);
        c.DrawCircle(p.X, p.Y + r * 0.08f, r, shadow);
        // The light centre sits up and to the left. The disc's far edge is about 1.42 r from it,
        // within the gradient's 1.5 r.
        using var fill = Ink.Radial(new SKPoint(p.X - r * 0.3f, p.Y - r * 0.3f), r * 1.5f, Ink.Light(style.Deep, 0.35f), style.Deep);
        c.DrawCircle(p, r, fill);
        using var rim = Ink.Stroke(style.Accent, r * 0.14f);
        c.DrawCircle(p, r, rim);
        Signs.Of(theme)(c, p, r * 0.62f, r);
    }

    // each theme's sign in a badge of radius r, drawn at size k
    static readonly ThemeParts<string, Action<SKCanvas, SKPoint, float, float>> Signs = new("the badge painter", "Classic", new Dictionary<string, Action<SKCanvas, SKPoint, float, float>>
    {
        ["Classic"] = (c, p, k, r) =>
        {
            using var star = Ink.Star(new SKPoint(p.X, p.Y + k * 0.08f), k, 5, 0.45f);
            using var gold = Ink.Fill(new SKColor(0xFF, 0xD2, 0x3F));
            c.DrawPath(star, gold);
        },
        ["Greek"] = (c, p, k, r) => Motifs.Olive(c, new SKPoint(p.X + k * 0.2f, p.Y + k), k * 2, -20, new SKColor(0xC8, 0xD8, 0x8A)),
        ["Halloween"] = (c, p, k, r) => Motifs.Pumpkin(c, p, k),
        ["Space"] = (c, p, k, r) => Motifs.Planet(c, p, k * 0.7f, new SKColor(0xFF, 0x8A, 0x3D), true),
        ["Egypt"] = (c, p, k, r) => Motifs.Glyph(c, p, k * 1.6f, 0, new SKColor(0xE0, 0xB0, 0x31)),
        ["Dinosaur"] = (c, p, k, r) => Motifs.Footprint(c, new SKPoint(p.X, p.Y + k * 0.2f), k * 1.5f, 0, new SKColor(0xF2, 0xE2, 0x9A)),
        ["Japan"] = (c, p, k, r) => Motifs.Sakura(c, p, k, new SKColor(0xF7, 0xB6, 0xC8)),
        ["Viking"] = (c, p, k, r) => Motifs.Rune(c, p, k * 1.6f, 0, new SKColor(0xE0, 0xD2, 0xA6), r * 0.16f),
    });

    /// <summary>The themes with a sign of their own on their cards.</summary>
    public static IReadOnlyList<string> Themes => Signs.Themes;

    /// <summary>
    /// The board is scaled by the width of r only, so r has to be square for the board to fit its
    /// frame.
    /// </summary>
    static void MiniBoard(SKCanvas c, string theme, BoardLayout layout, SKRect r, ThemeStyle style)
    {
        var radius = r.Width * 0.05f;
        using (var shadow = new PathPen())
        {
            shadow.AddRoundRect(r, radius, radius);
            // Cast before the clip is set, which would otherwise cut off the part outside the
            // board.
            Ink.Shadow(c, shadow, 0, r.Width * 0.02f, r.Width * 0.02f, 140);
        }
        c.Save();
        using (var clip = new PathPen())
        {
            clip.AddRoundRect(r, radius, radius);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        // Move first, then scale: the offset is in the caller's units, while the board painter
        // works in its own pixel units.
        c.Translate(r.Left, r.Top);
        c.Scale(r.Width / BoardLayout.Pixels);
        BoardPainter.Draw(c, theme, layout);
        c.Restore();
        // Stroked after the restore, so the outer half of the line is not clipped away.
        using var rim = Ink.Stroke(Ink.Light(style.Accent, 0.2f), r.Width * 0.02f);
        c.DrawRoundRect(r, radius, radius, rim);
    }
}
