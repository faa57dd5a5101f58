/*
 * Builds the board picture in layers on a canvas the caller owns, so the order of calls decides
 * what hides what. Draw calls Squares first and then puts ladders and snakes on top, while Squares
 * can also be called alone for a bare board. Squares fills the cells, looks up the theme's
 * decoration method in a table, and ends with Finish, which marks square 100. One random stream
 * and one noise field are created per call and handed down, so an extra random draw in a
 * decoration shifts the placements that come after it. Much of the decoration code uses literal
 * 1000 and 100, so it relies on ten squares of 100 pixels a side.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Paints a whole printed board: squares in the theme's look, ladders, then snakes (the numbers lie on a picture of their own).</summary>
public static class BoardPainter
{
    /// <summary>
    /// Grid lines and planks step by this while their lengths are written as 1000, so ten of these
    /// must equal 1000 for them to meet the board's edge.
    /// </summary>
    const int S = BoardLayout.SquarePixels;

    /// <summary>
    /// Gives the decoration methods one common signature; the lambdas drop the arguments a theme
    /// has no use for. Classic gets no noise, and Greek and Egypt are not handed the shared random
    /// stream.
    /// </summary>
    static readonly ThemeParts<string, Action<SKCanvas, ThemeStyle, Noise, Rng, SKRect>> Decorations = new("the board painter", "Classic", new Dictionary<string, Action<SKCanvas, ThemeStyle, Noise, Rng, SKRect>>
    {
        ["Classic"] = (c, style, noise, rng, full) => Classic(c, style, rng),
        ["Greek"] = (c, style, noise, rng, full) => Greek(c, style, noise, full),
        ["Halloween"] = Halloween,
        ["Space"] = Space,
        ["Egypt"] = (c, style, noise, rng, full) => Egypt(c, style, noise, full),
        ["Dinosaur"] = Dinosaur,
        ["Japan"] = Japan,
        ["Viking"] = Viking,
    });

    /// <summary>The themes whose squares have decorations of their own.</summary>
    public static IReadOnlyList<string> Themes => Decorations.Themes;

    /// <summary>The whole board; <paramref name="outlined"/> rings every snake and ladder in dark with a light rim outside, so it stands out from any square.</summary>
    public static void Draw(SKCanvas canvas, string theme, BoardLayout layout, bool outlined = false)
    {
        var style = ThemeStyle.Of(theme);
        Squares(canvas, theme);
        // Kept as a local function because an outlined board paints the same rides three times:
        // twice as silhouettes and once in colour. Ladders go first, so a snake crossing a ladder
        // lies over it.
        void Rides()
        {
            foreach (var ladder in layout.Ladders)
                LadderPainter.Draw(canvas, ladder, style);
            foreach (var snake in layout.Snakes)
                SnakePainter.Draw(canvas, snake, style);
        }
        // The wider white shape must go down before the dark one. With radii 9 and 5, the dark
        // ring covers the inner 5 pixels and about 4 pixels of white stay visible outside it. Both
        // come before the real rides, which cover the middle.
        if (outlined)
        {
            Silhouette(canvas, Rides, SKColors.White, 9);
            Silhouette(canvas, Rides, OutlineInk, 5);
        }
        Rides();
    }

    static readonly SKColor OutlineInk = new(0x14, 0x10, 0x18);

    // What draw paints, grown by the radius and filled with one colour.
    static void Silhouette(SKCanvas canvas, Action draw, SKColor colour, float radius)
    {
        // The rides are collected in a layer of their own, and the filter runs when Restore puts
        // that layer back. Growing happens first, as the input of the colour filter. SrcIn then
        // replaces the colours but keeps the grown alpha, giving one flat shape for all rides
        // together, so no outline cuts across a neighbouring ride.
        using var grow = SKImageFilter.CreateDilate(radius, radius);
        using var tint = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn);
        using var paint = new SKPaint { ImageFilter = SKImageFilter.CreateColorFilter(tint, grow) };
        canvas.SaveLayer(paint);
        draw();
        canvas.Restore();
    }

    /// <summary>The squares in the theme's look with their decorations and the finish, without snakes and ladders.</summary>
    public static void Squares(SKCanvas canvas, string theme)
    {
        var style = ThemeStyle.Of(theme);
        // Noise takes its seed from a stream with another name, so changing how many random
        // numbers the decorations use leaves the noise pattern alone.
        var rng = Rng.ForPicture(theme + "/board");
        var noise = new Noise(Rng.ForPicture(theme + "/noise").NextULong());
        var full = SKRect.Create(0, 0, BoardLayout.Pixels, BoardLayout.Pixels);

        for (var n = 1; n <= BoardLayout.Squares; n++)
        {
            var (col, row) = BoardLayout.Cell(n);
            // Adding column and row gives one colour along each diagonal, wrapped to the length of
            // the theme's palette.
            using var paint = Ink.Fill(style.Squares[(col + row) % style.Squares.Length]);
            // Classic moves two palette steps per row instead of one, which breaks up the plain
            // diagonals. Column 3, row 2 gives index 7 before wrapping, where the common rule
            // gives 5.
            if (theme == "Classic")
                paint.Color = style.Squares[(col + 2 * row) % style.Squares.Length];
            canvas.DrawRect(BoardLayout.SquareRect(n), paint);
        }

        // Runs after all the fills, since a fill drawn later would cover it, and before Finish, so
        // that the goal's star ends up above any motif on square 100.
        Decorations.Of(theme)(canvas, style, noise, rng, full);

        Finish(canvas, style);
    }

    static IEnumerable<SKRect> AllSquares() => Enumerable.Range(1, BoardLayout.Squares).Select(BoardLayout.SquareRect);

    static void Classic(SKCanvas c, ThemeStyle style, Rng rng)
    {
        foreach (var r in AllSquares())
        {
            // The 4 pixel inset leaves a frame of the flat square colour around the glossy tile.
            // The gradient still spans the full square, from white at the top through clear to a
            // dark foot.
            var inner = SKRect.Inflate(r, -4, -4);
            using var shine = Ink.Linear(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0), SKColors.Black.WithAlpha(40));
            c.DrawRoundRect(inner, 14, 14, shine);
            using var rim = Ink.Stroke(SKColors.White.WithAlpha(200), 3);
            c.DrawRoundRect(inner, 14, 14, rim);
        }
        using var star = Ink.Fill(SKColors.White.WithAlpha(110));
        // Squares are picked without checking for repeats, so fewer than 16 may get a star, and
        // two stars on one square coincide and look brighter.
        for (var i = 0; i < 16; i++)
        {
            var r = BoardLayout.SquareRect(rng.Between(2, 100));
            using var path = Ink.Star(new SKPoint(r.Right - 20, r.Bottom - 20), 10, 5, 0.45f);
            c.DrawPath(path, star);
        }
    }

    static void Greek(SKCanvas c, ThemeStyle style, Noise noise, SKRect full)
    {
        noise.Draw(c, full, 400, 7, 4, (v, x, y) =>
        {
            // Marble veins run where the sine crosses zero, and the noise value bends those lines.
            // Only values under 0.05 are drawn, strongest in the middle: 0 gives alpha 80, 0.01
            // gives 64, and 0.05 or more gives none.
            var vein = MathF.Abs(MathF.Sin((x * 9 + y * 5) + v * 9));
            var a = vein < 0.05f ? (byte)((0.05f - vein) / 0.05f * 80) : (byte)0;
            return new SKColor(0x6E, 0x74, 0x80, a);
        });
        foreach (var r in AllSquares())
        {
            using var edge = Ink.Stroke(style.Accent, 2.5f, SKStrokeCap.Square);
            c.DrawRect(SKRect.Inflate(r, -5, -5), edge);
            using var fine = Ink.Stroke(style.Accent.WithAlpha(140), 1f);
            c.DrawRect(SKRect.Inflate(r, -9, -9), fine);
        }
        using var band = Ink.Fill(style.Deep);
        const float w = 10;
        foreach (var b in new[] { SKRect.Create(0, 0, 1000, w), SKRect.Create(0, 1000 - w, 1000, w) })
        {
            c.DrawRect(b, band);
            Motifs.Meander(c, SKRect.Inflate(b, 0, -1), new SKColor(0xF1, 0xEC, 0xE2));
        }
        // The side bands reuse the horizontal drawing. After the move and the quarter turn, local
        // x runs down the board and local y runs left from x + w, so the strip fills x to x + w.
        // The meander's rectangle starts and ends w short, keeping it out of the corners that the
        // top and bottom bands share.
        foreach (var x in new[] { 0f, 1000 - w })
        {
            c.Save();
            c.Translate(x + w, 0);
            c.RotateDegrees(90);
            c.DrawRect(SKRect.Create(0, 0, 1000, w), band);
            Motifs.Meander(c, SKRect.Create(w, 1, 1000 - 2 * w, w - 2), new SKColor(0xF1, 0xEC, 0xE2));
            c.Restore();
        }
        // This method is not handed the shared stream, so the olives draw from one with its own
        // name.
        var rng = Rng.ForPicture("Greek/olives");
        for (var i = 0; i < 14; i++)
        {
            var r = BoardLayout.SquareRect(rng.Between(2, 100));
            Motifs.Olive(c, new SKPoint(r.Right - 30, r.Bottom - 16), 34, -35, new SKColor(0x7A, 0x8A, 0x3A, 190));
        }
    }

    static void Halloween(SKCanvas c, ThemeStyle style, Noise noise, Rng rng, SKRect full)
    {
        // Mist appears only above 0.45 and is capped at 60: noise of 0.6 gives alpha 24. The clamp
        // comes before the cast because a negative value does not convert to a usable byte.
        noise.Draw(c, full, 250, 5, 4, (v, _, _) => new SKColor(0x9A, 0xE0, 0x7A, (byte)Math.Clamp((v - 0.45f) * 160, 0, 60)));
        foreach (var r in AllSquares())
        {
            using var edge = Ink.Stroke(new SKColor(0xFF, 0x8C, 0x1A, 70), 2);
            c.DrawRoundRect(SKRect.Inflate(r, -4, -4), 10, 10, edge);
        }
        for (var i = 0; i < 14; i++)
        {
            var r = BoardLayout.SquareRect(rng.Between(2, 100));
            Motifs.Pumpkin(c, new SKPoint(r.Right - 24, r.Bottom - 22), 15);
        }
        for (var i = 0; i < 10; i++)
        {
            var r = BoardLayout.SquareRect(rng.Between(2, 100));
            Motifs.Bat(c, new SKPoint(r.MidX + 14, r.Top + 26), 18, new SKColor(0x0C, 0x06, 0x14, 230));
        }
        var web = new SKColor(0xD8, 0xD8, 0xE8, 110);
        // The corners go clockwise from the top left, and the turn grows by 90 degrees with each
        // one.
        Motifs.Web(c, new SKPoint(0, 0), 90, 0, web);
        Motifs.Web(c, new SKPoint(1000, 0), 90, 90, web);
        Motifs.Web(c, new SKPoint(1000, 1000), 90, 180, web);
        Motifs.Web(c, new SKPoint(0, 1000), 90, 270, web);
    }

    static void Space(SKCanvas c, ThemeStyle style, Noise noise, Rng rng, SKRect full)
    {
        noise.Draw(c, full, 300, 4, 5, (v, x, y) =>
        {
            // Squaring m keeps the edges of the nebula faint while its core stays strong: noise of
            // 0.67 gives m = 0.55 and alpha 51, against 93 without the square.
            var m = Math.Clamp((v - 0.42f) * 2.2f, 0, 1);
            var hue = Ink.Mix(new SKColor(0xC8, 0x2F, 0xD8), new SKColor(0x21, 0x8B, 0xFF), Math.Clamp(x * 0.7f + y * 0.5f, 0, 1));
            return hue.WithAlpha((byte)(m * m * 170));
        });
        using var dot = Ink.Fill(SKColors.White);
        for (var i = 0; i < 420; i++)
        {
            dot.Color = SKColors.White.WithAlpha((byte)rng.Between(90, 255));
            // The f suffix matters: with a float bound the positions and radii are fractional,
            // while the whole-number bounds used for squares give an int that SquareRect can take.
            c.DrawCircle(rng.Between(0, 1000f), rng.Between(0, 1000f), rng.Between(0.5f, 1.7f), dot);
        }
        for (var i = 0; i < 8; i++)
            Motifs.StarDot(c, new SKPoint(rng.Between(0, 1000f), rng.Between(0, 1000f)), 3, new SKColor(0xCF, 0xF6, 0xFF));
        var planets = new[] { new SKColor(0xFF, 0x8A, 0x3D), new SKColor(0x6E, 0xE0, 0xA0), new SKColor(0xA7, 0x8B, 0xFF), new SKColor(0xFF, 0x5C, 0x8A), new SKColor(0x4F, 0xC3, 0xF7) };
        for (var i = 0; i < planets.Length; i++)
        {
            var r = BoardLayout.SquareRect(rng.Between(2, 100));
            Motifs.Planet(c, new SKPoint(r.Right - 26, r.Bottom - 24), 12, planets[i], i % 2 == 0);
        }
        // The neon frames come last, so they run over stars and planets. The blurred stroke goes
        // under the thin one, which keeps a sharp line inside the glow.
        foreach (var r in AllSquares())
        {
            using var glow = Ink.Blurred(style.Accent.WithAlpha(110), 3, SKPaintStyle.Stroke, 3);
            c.DrawRoundRect(SKRect.Inflate(r, -4, -4), 12, 12, glow);
            using var line = Ink.Stroke(style.Accent.WithAlpha(170), 1.2f);
            c.DrawRoundRect(SKRect.Inflate(r, -4, -4), 12, 12, line);
        }
    }

    static void Egypt(SKCanvas c, ThemeStyle style, Noise noise, SKRect full)
    {
        // Light and dark grains both fade to nothing at 0.5, so no seam shows where the colour
        // changes. Noise of 0.75 and of 0.25 both give alpha 30.
        noise.Draw(c, full, 400, 30, 4, (v, _, _) => v > 0.5f
            ? new SKColor(0xFF, 0xF0, 0xD0, (byte)((v - 0.5f) * 120))
            : new SKColor(0x7A, 0x4E, 0x20, (byte)((0.5f - v) * 120)));
        var ink = new SKColor(0x5A, 0x34, 0x14, 200);
        for (var n = 1; n <= BoardLayout.Squares; n++)
        {
            var r = BoardLayout.SquareRect(n);
            var (col, row) = BoardLayout.Cell(n);
            using var groove = Ink.Stroke(new SKColor(0x8A, 0x5A, 0x25, 160), 2);
            // A stroke 2 wide, inset by 1, has its outer edge exactly on the square's border, so
            // neighbouring grooves touch without overlapping.
            c.DrawRect(SKRect.Inflate(r, -1, -1), groove);
            // Even rows get a full frieze along the foot; on odd rows only squares whose column
            // and row add up to a multiple of three get one larger, fainter glyph.
            if (row % 2 == 0)
            {
                var band = SKRect.Create(r.Left + 2, r.Bottom - 20, r.Width - 4, 17);
                using var lapis = Ink.Fill(style.Accent.WithAlpha(40));
                c.DrawRect(band, lapis);
                using var gold = Ink.Stroke(new SKColor(0xB8, 0x86, 0x0B, 200), 1.5f);
                c.DrawLine(band.Left, band.Top, band.Right, band.Top, gold);
                // The glyph number continues from square to square with one repeat: in row 0,
                // column 0 uses 0 to 3 and column 1 uses 3 to 6. Centres lie 24 pixels apart, at
                // 12, 36, 60 and 84 from the band's left.
                for (var k = 0; k < 4; k++)
                    Motifs.Glyph(c, new SKPoint(band.Left + 12 + k * 24, band.MidY), 12, col * 3 + k + row, ink);
            }
            else if ((col + row) % 3 == 0)
            {
                Motifs.Glyph(c, new SKPoint(r.Right - 22, r.Bottom - 22), 22, col + row * 2, new SKColor(0x5A, 0x34, 0x14, 110));
            }
        }
    }

    static void Dinosaur(SKCanvas c, ThemeStyle style, Noise noise, Rng rng, SKRect full)
    {
        // Noise from 0.5 to 0.55 paints nothing, which leaves bare ground between light and dark
        // patches. The clamp is needed there, as 0.52 would otherwise give a negative alpha.
        noise.Draw(c, full, 300, 12, 4, (v, _, _) => v > 0.55f
            ? new SKColor(0xC8, 0xE6, 0x7A, (byte)((v - 0.55f) * 200))
            : new SKColor(0x1E, 0x3A, 0x10, (byte)(Math.Clamp(0.5f - v, 0, 1) * 160)));
        for (var i = 0; i < 40; i++)
        {
            var r = BoardLayout.SquareRect(rng.Between(1, 101));
            Motifs.Leaf(c, new SKPoint(r.Left + rng.Between(20, 80f), r.Top + rng.Between(40, 85f)), rng.Between(16, 26f), rng.Between(0, 360f), new SKColor(0x2F, 0x6A, 0x22, 120));
        }
        for (var i = 0; i < 9; i++)
        {
            var r = BoardLayout.SquareRect(rng.Between(2, 100));
            Motifs.Fern(c, new SKPoint(r.Right - 14, r.Bottom - 4), 48, -25, new SKColor(0x25, 0x55, 0x18, 170));
        }
        for (var i = 0; i < 7; i++)
        {
            var r = BoardLayout.SquareRect(rng.Between(2, 100));
            Motifs.Footprint(c, new SKPoint(r.Right - 26, r.Bottom - 26), 30, rng.Between(-30, 30f), new SKColor(0x5A, 0x3A, 0x1A, 130));
        }
        var herd = new SKColor(0x1C, 0x3A, 0x12, 150);
        for (var i = 0; i < 12; i++)
        {
            var r = BoardLayout.SquareRect(rng.Between(2, 100));
            var foot = new SKPoint(r.MidX + 8, r.Bottom - 8);
            // Even turns draw long-necks and odd turns hunters, six of each. Turns 0, 4 and 8
            // mirror the long-neck, and turns 3 and 9 the hunter, so the herd faces both ways.
            if (i % 2 == 0)
                Dinosaurs.LongNeck(c, foot, 70, herd, mirrored: i % 4 == 0);
            else
                Dinosaurs.Hunter(c, foot, 62, herd, mirrored: i % 3 == 0);
        }
        foreach (var r in AllSquares())
        {
            using var edge = Ink.Stroke(new SKColor(0x24, 0x45, 0x14, 150), 2.5f);
            c.DrawRoundRect(SKRect.Inflate(r, -3, -3), 16, 16, edge);
        }
    }

    static void Japan(SKCanvas c, ThemeStyle style, Noise noise, Rng rng, SKRect full)
    {
        for (var n = 1; n <= BoardLayout.Squares; n++)
        {
            var (col, row) = BoardLayout.Cell(n);
            if ((col + row) % 2 == 1)
            {
                var r = BoardLayout.SquareRect(n);
                // A clip can only shrink until Restore, so without this pair the second square's
                // clip would meet the first one's and leave nothing to draw in.
                c.Save();
                c.ClipRect(r);
                Motifs.Waves(c, r, 18, style.Accent.WithAlpha(50));
                c.Restore();
            }
        }
        noise.Draw(c, full, 500, 60, 3, (v, _, _) => new SKColor(0x9A, 0x80, 0x60, (byte)Math.Clamp((v - 0.5f) * 90, 0, 40)));
        using var fibre = Ink.Stroke(new SKColor(0xB8, 0xA0, 0x80, 60), 0.8f);
        for (var i = 0; i < 500; i++)
        {
            var x = rng.Between(0, 1000f);
            var y = rng.Between(0, 1000f);
            c.DrawLine(x, y, x + rng.Between(-9, 9f), y + rng.Between(-9, 9f), fibre);
        }
        using var line = Ink.Stroke(style.Accent, 2.5f, SKStrokeCap.Square);
        // Ten squares need eleven lines each way, hence k up to and including 10. Drawn after the
        // paper fibres, the grid stays unbroken.
        for (var k = 0; k <= 10; k++)
        {
            c.DrawLine(k * S, 0, k * S, 1000, line);
            c.DrawLine(0, k * S, 1000, k * S, line);
        }
        for (var i = 0; i < 14; i++)
        {
            var r = BoardLayout.SquareRect(rng.Between(2, 100));
            Motifs.Sakura(c, new SKPoint(r.Right - 22, r.Bottom - 22), 13, new SKColor(0xF7, 0xB6, 0xC8));
        }
        // The red sun sits 10 pixels right of and below the middle of the goal; Finish later lays
        // its glow and star over it.
        var top = BoardLayout.SquareRect(100);
        using var sun = Ink.Fill(style.Accent.WithAlpha(200));
        c.DrawCircle(top.MidX + 10, top.MidY + 10, 30, sun);
    }

    static void Viking(SKCanvas c, ThemeStyle style, Noise noise, Rng rng, SKRect full)
    {
        for (var row = 0; row < 10; row++)
        {
            var plank = SKRect.Create(0, row * S, 1000, S);
            // Moves the grain's phase by 2.59 radians from one plank to the next, so the pattern
            // need not run on across a seam.
            var seed = row * 0.37f;
            noise.Draw(c, plank, 500, 8, 3, (v, x, y) =>
            {
                // Brings the sine into 0 to 1, which the two colours share around 0.5: a grain of
                // 0.8 gives light streaks of alpha 42, and 0.2 gives dark ones of 45.
                var grain = MathF.Sin(y * 40 + v * 14 + seed * 7) * 0.5f + 0.5f;
                return grain > 0.5f
                    ? new SKColor(0xC8, 0x96, 0x5A, (byte)((grain - 0.5f) * 140))
                    : new SKColor(0x3A, 0x22, 0x0E, (byte)((0.5f - grain) * 150));
            });
        }
        for (var n = 1; n <= BoardLayout.Squares; n++)
        {
            var r = BoardLayout.SquareRect(n);
            Motifs.Rune(c, new SKPoint(r.Right - 26, r.Bottom - 30), 30, rng.Between(0, 10), new SKColor(0x2A, 0x17, 0x07, 120), 3.2f);
            using var groove = Ink.Stroke(new SKColor(0x24, 0x12, 0x04, 220), 3);
            c.DrawRect(SKRect.Inflate(r, -1.5f, -1.5f), groove);
            using var lit = Ink.Stroke(new SKColor(0xD8, 0xA8, 0x6A, 90), 1.5f);
            c.DrawLine(r.Left + 4, r.Top + 4, r.Right - 4, r.Top + 4, lit);
            using var rivet = Ink.Radial(new SKPoint(r.Left + 8, r.Top + 8), 5, new SKColor(0xE0, 0xE4, 0xEA), new SKColor(0x60, 0x64, 0x6C));
            foreach (var (x, y) in new[] { (r.Left + 9, r.Top + 9), (r.Right - 9, r.Top + 9), (r.Left + 9, r.Bottom - 9), (r.Right - 9, r.Bottom - 9) })
                c.DrawCircle(x, y, 3.5f, rivet);
        }
    }

    static void Finish(SKCanvas c, ThemeStyle style)
    {
        var goal = BoardLayout.SquareRect(100);
        // The glow fades out 60 pixels from the centre but is drawn only inside the goal, so it
        // clears the square's corners and is cut off, already faint, at the middle of each side.
        using var glow = Ink.Radial(new SKPoint(goal.MidX, goal.MidY), 60, style.Accent.WithAlpha(150), style.Accent.WithAlpha(0));
        c.DrawRect(goal, glow);
        using var star = Ink.Star(new SKPoint(goal.MidX, goal.MidY + 6), 30, 5, 0.45f);
        using var fill = Ink.Fill(new SKColor(0xFF, 0xD2, 0x3F, 230));
        c.DrawPath(star, fill);
        using var edge = Ink.Stroke(new SKColor(0xA0, 0x70, 0x00), 2);
        c.DrawPath(star, edge);
    }
}
