/*
 * Paints two menu pictures onto a canvas supplied by the caller. Background stacks a sky gradient,
 * a faint checkerboard, then ladders, snakes and stars placed by one random generator, reusing
 * LadderPainter and SnakePainter in the Classic style. Logo builds the title from several passes
 * of the same text, which must keep one font, centre and baseline to stay aligned.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>The menus' own pictures: a playful portrait background and the game's title.</summary>
public static class MenuPainter
{
    public const int LogoWidth = 900;
    public const int LogoHeight = 320;

    public static void Background(SKCanvas c)
    {
        var all = SKRect.Create(0, 0, BackgroundPainter.Width, BackgroundPainter.Height);
        using (var sky = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, all.Bottom), new SKColor(0x3A, 0x2A, 0x8A), new SKColor(0x2E, 0x7A, 0xD8), new SKColor(0x4C, 0xC2, 0xB0)))
            c.DrawRect(all, sky);
        using var tile = Ink.Fill(SKColors.White.WithAlpha(22));
        for (var y = 0; y < all.Bottom; y += 120)
        {
            // Odd rows start 120 further right, and the step of 240 skips every second cell, which
            // makes the checkerboard.
            for (var x = (y / 120 % 2) * 120; x < all.Right; x += 240)
                c.DrawRoundRect(SKRect.Create(x + 10, y + 10, 100, 100), 20, 20, tile);
        }
        // Ladders, snakes and stars draw from this one generator in turn, so adding, removing or
        // reordering a call shifts the numbers that later shapes receive.
        var rng = Rng.ForPicture("menu/background");
        var style = ThemeStyle.Of("Classic");
        for (var i = 0; i < 5; i++)
        {
            var x = rng.Between(80, 1000f);
            var y = rng.Between(150, 1800f);
            var ladder = new LadderPath(0, 0, new SKPoint(x, y + 420), new SKPoint(x + rng.Between(-160, 160f), y), 32);
            using var fade = new SKPaint { Color = SKColors.White.WithAlpha(120) };
            // The ladder is painted opaque into its own layer and faded as a whole on Restore.
            // Fading its parts one by one would let rungs and shadows show through the rails.
            c.SaveLayer(fade);
            LadderPainter.Draw(c, ladder, style);
            c.Restore();
        }
        for (var i = 0; i < 4; i++)
        {
            // Heads alternate between the left, near x = 140, and the right, near x = 940, 420
            // lower each time.
            var head = new SKPoint(140 + i % 2 * 800 + rng.Between(-40, 40f), 120 + i * 420 + rng.Between(-40, 40f));
            var spine = new List<SKPoint>();
            var widths = new List<float>();
            var phase = rng.Between(0, 6.28f);
            for (var k = 0; k < 72; k++)
            {
                // Dividing by 71 makes the last of the 72 points land exactly on t = 1, where the
                // width has tapered from 54 to 10.8.
                var t = k / 71f;
                spine.Add(new SKPoint(head.X + 70 * MathF.Sin(t * 8 + phase), head.Y + t * 560));
                widths.Add(54 * (1 - 0.8f * t));
            }
            using var fade = new SKPaint { Color = SKColors.White.WithAlpha(150) };
            c.SaveLayer(fade);
            SnakePainter.Draw(c, new SnakePath(0, 0, spine, widths), style);
            c.Restore();
        }
        using var star = Ink.Fill(SKColors.White);
        for (var i = 0; i < 60; i++)
        {
            star.Color = SKColors.White.WithAlpha((byte)rng.Between(60, 180));
            using var s = Ink.Star(new SKPoint(rng.Between(0, 1080f), rng.Between(0, 1920f)), rng.Between(4, 10f), 4, 0.35f);
            c.DrawPath(s, star);
        }
    }

    public static void Logo(SKCanvas c)
    {
        const string title = "Serpentine";
        using var font = new SKFont(Fonts.SansBold, 150) { Embolden = true };
        var width = font.MeasureText(title);
        if (width > LogoWidth - 80)
        {
            font.Size *= (LogoWidth - 80) / width;
            // Measured again because the text path further down needs the width at the final size.
            width = font.MeasureText(title);
        }
        font.GetFontMetrics(out var m);
        var baseline = LogoHeight / 2f - (m.Ascent + m.Descent) / 2 + 10;
        var x = LogoWidth / 2f;
        using var shadow = Ink.Blurred(SKColors.Black.WithAlpha(120), 8);
        c.DrawText(title, x + 4, baseline + 10, SKTextAlign.Center, font, shadow);
        // Strokes go from wide to narrow: 26 reaches 13 beyond the letters and the white 12 covers
        // the inner 6, leaving a dark ring of about 7.
        using var outer = Ink.Stroke(new SKColor(0x2A, 0x22, 0x3A), 26);
        c.DrawText(title, x, baseline, SKTextAlign.Center, font, outer);
        using var rim = Ink.Stroke(SKColors.White, 12);
        c.DrawText(title, x, baseline, SKTextAlign.Center, font, rim);
        using var fill = Ink.Linear(new SKPoint(0, baseline + m.Ascent), new SKPoint(0, baseline), new SKColor(0xB8, 0xF0, 0x5A), new SKColor(0x3F, 0xAE, 0x3A), new SKColor(0x1E, 0x6A, 0x2A));
        c.DrawText(title, x, baseline, SKTextAlign.Center, font, fill);
        using var band = Ink.Stroke(new SKColor(0xF5, 0xDA, 0x4A, 200), 7, SKStrokeCap.Butt);
        c.Save();
        // GetTextPath starts at the left edge while DrawText is centred on x, hence the shift by
        // half the width. The clip confines the stripes to the letters.
        using (var textPath = font.GetTextPath(title, new SKPoint(x - width / 2, baseline)))
            c.ClipPath(textPath, SKClipOperation.Intersect, true);
        // Lines rise to the right by the full logo height, so they start at -LogoHeight to cover
        // the upper left corner too.
        for (var k = -LogoHeight; k < LogoWidth; k += 34)
            c.DrawLine(k, LogoHeight, k + LogoHeight, 0, band);
        c.Restore();
        Motifs.StarDot(c, new SKPoint(LogoWidth - 60, 70), 10, new SKColor(0xFF, 0xF2, 0xA0));
        Motifs.StarDot(c, new SKPoint(70, LogoHeight - 70), 7, new SKColor(0xFF, 0xF2, 0xA0));
    }
}
