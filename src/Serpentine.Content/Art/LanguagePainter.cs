using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Serpentine.Content.Art;

/// <summary>The settings screen's language pictures: the language's own name on a banner with its colours.</summary>
public static class LanguagePainter
{
    public const int Width = 360;
    public const int Height = 128;

    public static readonly IReadOnlyList<(string Name, string Native, SKColor A, SKColor B)> Languages =
    [
        ("English", "English", new SKColor(0x1F, 0x3A, 0x8A), new SKColor(0xD8, 0x24, 0x2E)),
        ("Turkish", "Türkçe", new SKColor(0xD8, 0x1E, 0x2A), new SKColor(0xB8, 0x14, 0x20)),
        ("Indonesian", "Bahasa Indonesia", new SKColor(0xD8, 0x24, 0x2E), new SKColor(0xF2, 0xF2, 0xF2)),
        ("Spanish", "Español", new SKColor(0xC8, 0x1E, 0x2A), new SKColor(0xF2, 0xC0, 0x20)),
        ("Japanese", "日本語", new SKColor(0xF6, 0xF2, 0xEA), new SKColor(0xD3, 0x30, 0x2A)),
        ("Hindi", "हिन्दी", new SKColor(0xF2, 0x8A, 0x1E), new SKColor(0x1E, 0x8A, 0x3A)),
    ];

    public static void Draw(SKCanvas c, string language)
    {
        var (_, native, a, b) = Languages.First(l => l.Name == language);
        var r = SKRect.Create(6, 6, Width - 12, Height - 20);
        UiPainter.Button(c, r, 30, a);
        c.Save();
        using (var clip = new PathPen())
        {
            clip.AddRoundRect(r, 30, 30);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        // The band stays low, under the letters, so that the name keeps the banner's first colour behind it.
        using var stripe = Ink.Fill(b.WithAlpha(200));
        using var band = Ink.Polygon(new SKPoint(r.Left, r.Bottom - 14), new SKPoint(r.Right, r.Bottom - 28), new SKPoint(r.Right, r.Bottom), new SKPoint(r.Left, r.Bottom));
        c.DrawPath(band, stripe);
        c.Restore();
        var face = Fonts.BoldFor(native);
        var light = a.Red * 0.3f + a.Green * 0.59f + a.Blue * 0.11f > 170;
        using var font = new SKFont(face, 52);
        using var shaper = new SKShaper(face);
        var room = r.Width - 40;
        // A name too long for one line at its size, as "Bahasa Indonesia", takes two lines at a larger size than one would allow.
        var lines = shaper.Shape(native, font).Width > room && native.Contains(' ') ? native.Split(' ', 2) : [native];
        var widest = lines.Max(l => shaper.Shape(l, font).Width);
        font.Size = MathF.Min(lines.Length == 1 ? 52 : 42, font.Size * room / MathF.Max(widest, 1));
        font.GetFontMetrics(out var m);
        var step = font.Size * 1.05f;
        var y = r.MidY - 4 - (m.Ascent + m.Descent) / 2 - step * (lines.Length - 1) / 2;
        using var outline = Ink.Stroke(light ? SKColors.White : new SKColor(0x2A, 0x22, 0x3A), 12);
        using var fill = Ink.Fill(light ? new SKColor(0x2A, 0x22, 0x3A) : SKColors.White);
        foreach (var line in lines)
        {
            c.DrawShapedText(shaper, line, r.MidX, y, SKTextAlign.Center, font, outline);
            c.DrawShapedText(shaper, line, r.MidX, y, SKTextAlign.Center, font, fill);
            y += step;
        }
    }
}
