/*
 * Paints a ladder in layers, from the back to the front. Draw spaces the rungs along the rails,
 * lays down a blurred glow for Neon or an offset shadow for other kinds, then has Bar paint the
 * rungs and the rails over them. Details comes last and adds the ornaments of the theme's ladder
 * kind on top. The rung end points are computed once in Draw and reused by these passes, so glow,
 * shadow, bars and ornaments line up.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Draws one ladder from its foot square to its top square in the look of a theme.</summary>
public static class LadderPainter
{
    const float RungSpacing = 27f;

    public static void Draw(SKCanvas canvas, LadderPath ladder, ThemeStyle style)
    {
        var (l0, l1) = ladder.LeftRail;
        var (r0, r1) = ladder.RightRail;
        var length = (ladder.Top - ladder.Foot).Length;
        // Leaves 8 units free at either end and rounds down, so rungs sit at least RungSpacing
        // apart. A length of 200 gives 184 / 27 = 6 rungs, and a very short ladder still gets one.
        var rungs = Math.Max(1, (int)((length - 16) / RungSpacing));
        var railWidth = style.Ladder == LadderKind.Neon ? 5f : 9f;
        var rungWidth = style.Ladder == LadderKind.Neon ? 4f : 6.5f;

        var rungEnds = new List<(SKPoint, SKPoint)>();
        for (var i = 0; i < rungs; i++)
        {
            // Distance along the ladder turned into a fraction of it. For length 200 and 6 rungs,
            // rung 0 lies at 21.5 / 200 = 0.1075 and the others follow about 30.7 units apart.
            // Using the same t on both rails keeps the rungs parallel to the line between the rail
            // feet when the rails are parallel.
            var t = (8 + RungSpacing / 2 + i * (length - 16) / rungs) / length;
            rungEnds.Add((Lerp(l0, l1, t), Lerp(r0, r1, t)));
        }

        if (style.Ladder == LadderKind.Neon)
        {
            using var glow = Ink.Blurred(style.Rail.WithAlpha(200), 5, SKPaintStyle.Stroke, 9);
            canvas.DrawLine(l0, l1, glow);
            canvas.DrawLine(r0, r1, glow);
            foreach (var (a, b) in rungEnds)
                canvas.DrawLine(a, b, glow);
        }
        else
        {
            // The whole shadow goes down before any bar; drawn bar by bar, a later shadow would
            // darken bars already painted.
            using var shadow = Ink.Blurred(SKColors.Black.WithAlpha(95), 3.5f, SKPaintStyle.Stroke, railWidth);
            var s = new SKPoint(5, 7);
            canvas.DrawLine(l0 + s, l1 + s, shadow);
            canvas.DrawLine(r0 + s, r1 + s, shadow);
            // The same paint serves for the thinner rungs, so the rails' shadows must be drawn
            // before this change.
            shadow.StrokeWidth = rungWidth;
            foreach (var (a, b) in rungEnds)
                canvas.DrawLine(a + s, b + s, shadow);
        }

        // Rungs come before rails so that the rails cover their rounded ends.
        foreach (var (a, b) in rungEnds)
            Bar(canvas, a, b, rungWidth, style.Rung, style.Ladder);
        Bar(canvas, l0, l1, railWidth, style.Rail, style.Ladder);
        Bar(canvas, r0, r1, railWidth, style.Rail, style.Ladder);
        Details(canvas, ladder, style, rungEnds, length);
    }

    static void Bar(SKCanvas canvas, SKPoint a, SKPoint b, float width, SKColor color, LadderKind kind)
    {
        if (kind == LadderKind.Neon)
        {
            using var core = Ink.Stroke(color, width);
            canvas.DrawLine(a, b, core);
            // A thin white line over the coloured one makes the tube look lit from inside: a rail
            // of width 5 gets a core of 2.
            using var hot = Ink.Stroke(SKColors.White, width * 0.4f);
            canvas.DrawLine(a, b, hot);
            return;
        }
        // The outline is 3 wider than the body drawn over it, which leaves a dark edge of 1.5 on
        // both sides.
        using (var outline = Ink.Stroke(Ink.Dark(color, 0.6f), width + 3))
            canvas.DrawLine(a, b, outline);
        using (var body = Ink.Stroke(color, width))
            canvas.DrawLine(a, b, body);
        var d = b - a;
        // The floor on the length avoids dividing by zero when both ends coincide.
        var l = MathF.Max(1e-3f, d.Length);
        var n = new SKPoint(-d.Y / l, d.X / l);
        // The normal's side depends on the direction in which the bar was given. Flipping a
        // downward one keeps the highlight on the upper side: a bar running right has normal (0,
        // 1), which becomes (0, -1).
        if (n.Y > 0)
            n = new SKPoint(-n.X, -n.Y);
        var off = new SKPoint(n.X * width * 0.22f, n.Y * width * 0.22f);
        using var shine = Ink.Stroke(SKColors.White.WithAlpha(95), width * 0.28f);
        canvas.DrawLine(a + off, b + off, shine);
    }

    static void Details(SKCanvas canvas, LadderPath ladder, ThemeStyle style, List<(SKPoint A, SKPoint B)> rungs, float length)
    {
        var (l0, l1) = ladder.LeftRail;
        var (r0, r1) = ladder.RightRail;
        // Neon matches no case here, so its look comes from the glow and Bar alone.
        switch (style.Ladder)
        {
            case LadderKind.Bone:
            {
                using var knob = Ink.Fill(style.Rail);
                using var edge = Ink.Stroke(Ink.Dark(style.Rail, 0.6f), 1.5f);
                foreach (var p in new[] { l0, l1, r0, r1 })
                {
                    var d = Unit(ladder.Top - ladder.Foot);
                    // The direction turned by 90 degrees and scaled to 4, which sets two knobs
                    // side by side across the rail at each of its ends.
                    var n = new SKPoint(-d.Y * 4, d.X * 4);
                    foreach (var q in new[] { p + n, p - n })
                    {
                        canvas.DrawCircle(q, 5.5f, knob);
                        canvas.DrawCircle(q, 5.5f, edge);
                    }
                }
                break;
            }
            case LadderKind.Marble:
            case LadderKind.Lacquer:
            {
                var cap = style.Ladder == LadderKind.Marble ? style.Rung : new SKColor(0x1A, 0x1A, 0x1A);
                using var paint = Ink.Stroke(cap, 12, SKStrokeCap.Butt);
                // Caps run 7 units inwards from the rail ends. The vector k points from foot to
                // top, so it is negated for the top ends l1 and r1; butt ends stop the caps from
                // reaching further.
                var d = Unit(ladder.Top - ladder.Foot);
                var k = new SKPoint(d.X * 7, d.Y * 7);
                foreach (var (p, dir) in new[] { (l0, k), (r0, k), (l1, new SKPoint(-k.X, -k.Y)), (r1, new SKPoint(-k.X, -k.Y)) })
                    canvas.DrawLine(p, p + dir, paint);
                break;
            }
            case LadderKind.Bamboo:
            {
                using var node = Ink.Stroke(Ink.Dark(style.Rail, 0.45f), 2f, SKStrokeCap.Butt);
                var d = Unit(ladder.Top - ladder.Foot);
                var n = new SKPoint(-d.Y * 5.5f, d.X * 5.5f);
                // Here t is a distance, turned into a fraction only for Lerp. At length 200 the
                // nodes fall at 14, 36 and so on up to 190, clear of the top end.
                for (var t = 14f; t < length - 6; t += 22f)
                {
                    foreach (var (a, b) in new[] { (l0, l1), (r0, r1) })
                    {
                        var p = Lerp(a, b, t / length);
                        canvas.DrawLine(p + n, p - n, node);
                    }
                }
                using var vine = Ink.Stroke(new SKColor(0x2E, 0x7D, 0x32), 2.5f);
                foreach (var (a, b) in rungs)
                {
                    // vine is a stroke paint, so these circles come out as rings around the rung
                    // ends.
                    canvas.DrawCircle(a, 5, vine);
                    canvas.DrawCircle(b, 5, vine);
                }
                break;
            }
            case LadderKind.Rope:
            {
                using var rope = Ink.Stroke(new SKColor(0xD6, 0xB8, 0x7A), 2.2f);
                using var rivet = Ink.Fill(new SKColor(0xC8, 0xCC, 0xD2));
                foreach (var (a, b) in rungs)
                {
                    foreach (var p in new[] { a, b })
                    {
                        canvas.DrawLine(p + new SKPoint(-6, -5), p + new SKPoint(6, 5), rope);
                        canvas.DrawLine(p + new SKPoint(-6, 5), p + new SKPoint(6, -5), rope);
                    }
                    var mid = Lerp(a, b, 0.5f);
                    canvas.DrawCircle(mid, 2, rivet);
                }
                break;
            }
            case LadderKind.Gold:
            {
                using var tip = Ink.Fill(style.Rail);
                foreach (var (a, b) in rungs)
                {
                    canvas.DrawCircle(a, 4.5f, tip);
                    canvas.DrawCircle(b, 4.5f, tip);
                }
                break;
            }
            case LadderKind.Wood:
            {
                using var nail = Ink.Fill(new SKColor(0x5A, 0x34, 0x14));
                foreach (var (a, b) in rungs)
                {
                    canvas.DrawCircle(a, 2, nail);
                    canvas.DrawCircle(b, 2, nail);
                }
                break;
            }
        }
    }

    static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>
    /// Scales a vector to length 1; a zero vector stays zero because of the floor on the divisor.
    /// </summary>
    static SKPoint Unit(SKPoint d)
    {
        var l = MathF.Max(1e-3f, d.Length);
        return new SKPoint(d.X / l, d.Y / l);
    }
}
