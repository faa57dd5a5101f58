/*
 * Measures the boards in two ways. Geometry decides whether a number's box stays in its square and
 * clear of the keep-out segments around snake heads and ladder ends. Colour decides the rest: the
 * board is painted with and without its snakes and ladders, and contrast ratios are taken between
 * the two bitmaps at the same points. Failures are collected in a list first, so one run reports
 * all weak spots of a theme.
 */
using Serpentine.Content.Art;
using SkiaSharp;

namespace Serpentine.Content.Tests.Art;

/// <summary>
/// Every board of the game's tables, drawn as the match draws it: numbers clear of what lies on their
/// squares, and snakes and ladders standing out from the squares under them.
/// </summary>
public sealed class BoardLegibilityTests(ArtFixture fixture) : IClassFixture<ArtFixture>
{
    /// <summary>The least luminance contrast (as a ratio, 1 for none) between a snake or ladder and the squares it covers.</summary>
    const double MinimumContrast = 1.9;

    public static TheoryData<string> Themes() => new(ThemeStyle.Themes);

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_number_sits_inside_its_square_clear_of_snake_heads_and_ladder_ends(string theme)
    {
        var layout = fixture.Art.Layout(theme);
        var covered = new List<string>();
        for (var n = 1; n <= BoardLayout.Squares; n++)
        {
            var box = layout.NumberBox(n);
            var square = BoardLayout.SquareRect(n);
            Assert.True(square.Contains(box), $"{theme} {n}: the number's box {box} leaves its square");
            // A keep-out is a line segment with a reach around it; a box exactly at that reach
            // still counts as clear.
            foreach (var (from, to, reach) in layout.KeepOuts(n))
                if (BoardLayout.Distance(box, from, to) < reach)
                    covered.Add($"{n} under what lies from {from} to {to}");
        }
        Assert.True(covered.Count == 0, $"{theme}: " + string.Join("; ", covered));
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Numbers_stand_out_from_their_badges(string theme)
    {
        var style = ThemeStyle.Of(theme);
        // The badge colour can be translucent, so its contrast is judged as laid over the darkest
        // square colour of the theme.
        var badge = Over(NumberPainter.Badge(style), Darkest(style.Squares));
        // 4.5 to 1 is the usual accessibility minimum for normal text.
        Assert.True(Contrast(style.Ink, badge) >= 4.5, $"{theme} numbers: {Contrast(style.Ink, badge):F2}");
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Snakes_and_ladders_stand_out_from_the_squares_they_cover(string theme)
    {
        var layout = fixture.Art.Layout(theme);
        using var board = Paint(c => BoardPainter.Draw(c, theme, layout));
        using var squares = Paint(c => BoardPainter.Squares(c, theme));
        var weak = new List<string>();
        foreach (var snake in layout.Snakes)
        {
            var points = new List<SKPoint>();
            // Skips six spine points at either end, where head and tail lie, and takes every
            // second one between. The spine needs more than twelve points, since Check cannot take
            // a median of none.
            for (var i = 6; i < snake.Spine.Count - 6; i += 2)
                points.Add(snake.Spine[i]);
            Check($"snake {snake.From}-{snake.To}", points);
        }
        foreach (var ladder in layout.Ladders)
        {
            var points = new List<SKPoint>();
            // Samples the rails between a tenth and nine tenths of their length, away from the
            // ends.
            foreach (var (start, end) in new[] { ladder.LeftRail, ladder.RightRail })
                for (var t = 0.1f; t < 0.9f; t += 0.05f)
                    points.Add(start + new SKPoint((end.X - start.X) * t, (end.Y - start.Y) * t));
            Check($"ladder {ladder.From}-{ladder.To}", points);
        }
        Assert.True(weak.Count == 0, $"{theme}: " + string.Join("; ", weak));

        // the median contrast of the drawn pixels against the squares' pixels at the same points
        void Check(string what, List<SKPoint> points)
        {
            var ratios = points.Select(p => Contrast(board.GetPixel((int)p.X, (int)p.Y), squares.GetPixel((int)p.X, (int)p.Y))).Order().ToList();
            // For an even count this is the upper of the two middle values: of four sorted ratios,
            // the third. A median lets a few points on outlines or markings be weak without
            // failing the whole piece.
            var median = ratios[ratios.Count / 2];
            if (median < MinimumContrast)
                weak.Add($"{what} {median:F2}");
        }
    }

    static SKBitmap Paint(Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap(BoardLayout.Pixels, BoardLayout.Pixels);
        using var canvas = new SKCanvas(bitmap);
        // Gives pixels that the painter leaves untouched a defined, opaque colour. The caller owns
        // the returned bitmap and must dispose it.
        canvas.Clear(SKColors.Black);
        paint(canvas);
        return bitmap;
    }

    static SKColor Darkest(SKColor[] colours) => colours.MinBy(Luminance);

    /// <summary>
    /// The alpha of top becomes the mixing weight and the colour itself is made opaque: alpha 51
    /// gives 51 / 255 = 0.2.
    /// </summary>
    static SKColor Over(SKColor top, SKColor below) => Ink.Mix(below, top.WithAlpha(255), top.Alpha / 255f);

    static double Luminance(SKColor c)
    {
        // Undoes the sRGB curve, because luminance is a weighted sum of linear light and not of
        // stored bytes.
        static double Channel(byte v)
        {
            var x = v / 255.0;
            return x <= 0.03928 ? x / 12.92 : Math.Pow((x + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Channel(c.Red) + 0.7152 * Channel(c.Green) + 0.0722 * Channel(c.Blue);
    }

    static double Contrast(SKColor a, SKColor b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        // Lighter over darker, so the order of arguments does not matter. Equal colours give 1,
        // and white on black gives 1.05 / 0.05 = 21.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }
}
