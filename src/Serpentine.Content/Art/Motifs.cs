/*
 * Draws small decorative pictures on a caller's canvas, scaled from a point and a size or fitted
 * to a rectangle. Paints and star or polygon outlines come from Ink; other outlines are built in
 * place with PathPen. Motifs that can be turned move the origin to their anchor, rotate, draw
 * around (0, 0) and restore the canvas, so Save and Restore have to stay paired. With y growing
 * downwards, negative y is up in these shapes, and parts drawn later cover earlier ones.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Small theme pictures shared by boards, backgrounds, thumbnails and dice.</summary>
public static class Motifs
{
    public static void Pumpkin(SKCanvas c, SKPoint p, float r)
    {
        // One gradient in canvas coordinates serves the three lobes, so the highlight runs across
        // the whole pumpkin instead of repeating on every lobe.
        using var body = Ink.Radial(new SKPoint(p.X - r * 0.3f, p.Y - r * 0.3f), r * 1.4f, new SKColor(0xFF, 0xB0, 0x3A), new SKColor(0xE8, 0x6A, 0x10), new SKColor(0x9A, 0x3A, 0x05));
        using var rib = Ink.Stroke(new SKColor(0x9A, 0x3A, 0x05, 200), r * 0.06f);
        // Lobes are painted from left to right, each with its rib line, so a later lobe overlaps
        // its neighbour and hides part of that line. Together they span 1.1 r on both sides of p.
        foreach (var k in new[] { -0.55f, 0f, 0.55f })
        {
            var rect = SKRect.Create(p.X + k * r - r * 0.55f, p.Y - r * 0.8f, r * 1.1f, r * 1.6f);
            c.DrawOval(rect, body);
            c.DrawOval(rect, rib);
        }
        using var stem = Ink.Stroke(new SKColor(0x4E, 0x7A, 0x2A), r * 0.22f);
        c.DrawLine(p.X, p.Y - r * 0.7f, p.X + r * 0.15f, p.Y - r * 1.05f, stem);
        using var face = Ink.Fill(new SKColor(0xFF, 0xE8, 0x5A));
        using var eyeL = Ink.Polygon(new SKPoint(p.X - r * 0.5f, p.Y - r * 0.05f), new SKPoint(p.X - r * 0.2f, p.Y - r * 0.05f), new SKPoint(p.X - r * 0.35f, p.Y - r * 0.35f));
        using var eyeR = Ink.Polygon(new SKPoint(p.X + r * 0.5f, p.Y - r * 0.05f), new SKPoint(p.X + r * 0.2f, p.Y - r * 0.05f), new SKPoint(p.X + r * 0.35f, p.Y - r * 0.35f));
        c.DrawPath(eyeL, face);
        c.DrawPath(eyeR, face);
        using var mouth = new PathPen();
        mouth.MoveTo(p.X - r * 0.55f, p.Y + r * 0.2f);
        // The curve is the lower lip, from left to right. The lines then run back along the top,
        // dipping at 0.3 r, the middle and -0.3 r to give a jagged upper edge.
        mouth.QuadTo(p.X, p.Y + r * 0.75f, p.X + r * 0.55f, p.Y + r * 0.2f);
        mouth.LineTo(p.X + r * 0.3f, p.Y + r * 0.32f);
        mouth.LineTo(p.X + r * 0.15f, p.Y + r * 0.2f);
        mouth.LineTo(p.X, p.Y + r * 0.34f);
        mouth.LineTo(p.X - r * 0.15f, p.Y + r * 0.2f);
        mouth.LineTo(p.X - r * 0.3f, p.Y + r * 0.32f);
        mouth.Close();
        c.DrawPath(mouth, face);
    }

    public static void Bat(SKCanvas c, SKPoint p, float r, SKColor color)
    {
        using var path = new PathPen();
        // Starts at the top of the head, goes around the left wing to the bottom centre, then back
        // up the right. The right half mirrors the left in reverse order, so a change to a point
        // on one side needs its twin changed too.
        path.MoveTo(p.X, p.Y - r * 0.15f);
        path.QuadTo(p.X - r * 0.4f, p.Y - r * 0.5f, p.X - r, p.Y - r * 0.2f);
        path.QuadTo(p.X - r * 0.75f, p.Y, p.X - r * 0.8f, p.Y + r * 0.25f);
        path.QuadTo(p.X - r * 0.55f, p.Y + r * 0.05f, p.X - r * 0.4f, p.Y + r * 0.3f);
        path.QuadTo(p.X - r * 0.2f, p.Y + r * 0.1f, p.X, p.Y + r * 0.35f);
        path.QuadTo(p.X + r * 0.2f, p.Y + r * 0.1f, p.X + r * 0.4f, p.Y + r * 0.3f);
        path.QuadTo(p.X + r * 0.55f, p.Y + r * 0.05f, p.X + r * 0.8f, p.Y + r * 0.25f);
        path.QuadTo(p.X + r * 0.75f, p.Y, p.X + r, p.Y - r * 0.2f);
        path.QuadTo(p.X + r * 0.4f, p.Y - r * 0.5f, p.X, p.Y - r * 0.15f);
        path.Close();
        using var paint = Ink.Fill(color);
        c.DrawPath(path, paint);
        c.DrawCircle(p.X, p.Y - r * 0.1f, r * 0.18f, paint);
    }

    public static void Web(SKCanvas c, SKPoint corner, float r, float startAngle, SKColor color)
    {
        using var paint = Ink.Stroke(color, 1.2f);
        // Five spokes 22.5 degrees apart cover a quarter turn. On this canvas angles run
        // clockwise, so a startAngle of 0 fills the quarter to the right of and below the corner.
        for (var i = 0; i <= 4; i++)
        {
            var a = (startAngle + i * 22.5f) * MathF.PI / 180;
            c.DrawLine(corner, corner + new SKPoint(MathF.Cos(a) * r, MathF.Sin(a) * r), paint);
        }
        for (var k = 1; k <= 4; k++)
        {
            using var ring = new PathPen();
            // Stays null until the first spoke, where the ring has to begin with MoveTo; after
            // that it holds the previous spoke's point.
            SKPoint? last = null;
            for (var i = 0; i <= 4; i++)
            {
                var a = (startAngle + i * 22.5f) * MathF.PI / 180;
                // Dividing by 4.5 rather than 4 ends the outermost ring at about 0.89 r, so the
                // spokes stick out beyond it.
                var q = corner + new SKPoint(MathF.Cos(a) * r * k / 4.5f, MathF.Sin(a) * r * k / 4.5f);
                // The control point is the middle of the two spoke points pulled 12 percent of the
                // way to the corner, which makes the thread sag inwards.
                if (last is SKPoint prev)
                    ring.QuadTo(Lerp(corner, Lerp(prev, q, 0.5f), 0.88f), q);
                else
                    ring.MoveTo(q);
                last = q;
            }
            c.DrawPath(ring, paint);
        }
    }

    public static void StarDot(SKCanvas c, SKPoint p, float r, SKColor color)
    {
        // The halo lies beneath the star. For r = 10 the star's tips reach 16 and its inner
        // corners 4, while the blur has a sigma of 15.
        using var glow = Ink.Blurred(color.WithAlpha(120), r * 1.5f);
        c.DrawCircle(p, r * 1.6f, glow);
        using var core = Ink.Fill(color);
        using var star = Ink.Star(p, r * 1.6f, 4, 0.25f);
        c.DrawPath(star, core);
    }

    public static void Planet(SKCanvas c, SKPoint p, float r, SKColor color, bool ring)
    {
        using var body = Ink.Radial(new SKPoint(p.X - r * 0.4f, p.Y - r * 0.4f), r * 1.6f, Ink.Light(color, 0.5f), color, Ink.Dark(color, 0.7f));
        if (ring)
        {
            using var back = Ink.Stroke(Ink.Light(color, 0.6f).WithAlpha(200), r * 0.14f);
            // The ring is split to pass around the planet: the upper half, 180 to 360 degrees,
            // goes behind the body, and the lower half is drawn over it afterwards. Both calls
            // need the same rectangle or the halves won't meet.
            c.DrawArc(SKRect.Create(p.X - r * 1.7f, p.Y - r * 0.45f, r * 3.4f, r * 0.9f), 180, 180, false, back);
            c.DrawCircle(p, r, body);
            c.DrawArc(SKRect.Create(p.X - r * 1.7f, p.Y - r * 0.45f, r * 3.4f, r * 0.9f), 0, 180, false, back);
        }
        else
        {
            c.DrawCircle(p, r, body);
            using var crater = Ink.Fill(Ink.Dark(color, 0.3f).WithAlpha(140));
            c.DrawCircle(p.X + r * 0.3f, p.Y + r * 0.2f, r * 0.22f, crater);
            c.DrawCircle(p.X - r * 0.25f, p.Y + r * 0.45f, r * 0.12f, crater);
        }
    }

    public static void Sakura(SKCanvas c, SKPoint p, float r, SKColor color)
    {
        using var petal = Ink.Fill(color);
        using var edge = Ink.Stroke(Ink.Dark(color, 0.25f), MathF.Max(0.8f, r * 0.05f));
        for (var i = 0; i < 5; i++)
        {
            // Saving inside the loop gives each petal a fresh frame; without it the turns of 72
            // degrees would add up on top of one another.
            c.Save();
            c.Translate(p);
            c.RotateDegrees(i * 72);
            using var path = new PathPen();
            path.MoveTo(0, 0);
            path.CubicTo(-r * 0.55f, -r * 0.35f, -r * 0.45f, -r * 0.95f, -r * 0.12f, -r);
            // The outer edge dips from r back to 0.85 r in the middle, which forms the notch at
            // the petal's tip.
            path.LineTo(0, -r * 0.85f);
            path.LineTo(r * 0.12f, -r);
            path.CubicTo(r * 0.45f, -r * 0.95f, r * 0.55f, -r * 0.35f, 0, 0);
            c.DrawPath(path, petal);
            c.DrawPath(path, edge);
            c.Restore();
        }
        // Drawn last to cover the point where the five petals meet.
        using var centre = Ink.Fill(new SKColor(0xF2, 0xC1, 0x3A));
        c.DrawCircle(p, r * 0.16f, centre);
    }

    /// <summary>A running key band across a rectangle.</summary>
    public static void Meander(SKCanvas c, SKRect band, SKColor color)
    {
        var h = band.Height;
        var unit = h;
        using var paint = Ink.Stroke(color, h * 0.14f, SKStrokeCap.Square);
        // One key is as wide as the band is high, so the height must be above zero for x to
        // advance. A key starts as long as more than half of it fits: a band 110 wide and 30 high
        // gets keys at 0, 30, 60 and 90, the last reaching 120.
        for (var x = band.Left; x < band.Right - unit * 0.5f; x += unit)
        {
            using var path = new PathPen();
            // The inset of 0.15 h leaves room for half the stroke, 0.07 h, so the line stays
            // within the band's top and bottom.
            var t = band.Top + h * 0.15f;
            var b = band.Bottom - h * 0.15f;
            var w = unit;
            path.MoveTo(x, b);
            path.LineTo(x + w * 0.75f, b);
            path.LineTo(x + w * 0.75f, t);
            path.LineTo(x + w * 0.15f, t);
            path.LineTo(x + w * 0.15f, t + (b - t) * 0.6f);
            path.LineTo(x + w * 0.5f, t + (b - t) * 0.6f);
            path.LineTo(x + w * 0.5f, t + (b - t) * 0.3f);
            c.DrawPath(path, paint);
            // Joins this key to the next, whose path begins at the same bottom level.
            c.DrawLine(x + w * 0.75f, b, x + w, b, paint);
        }
    }

    /// <summary>One of a few hieroglyph-like signs: eye, ankh, bird, water, reed, sun, feather.</summary>
    public static void Glyph(SKCanvas c, SKPoint p, float s, int kind, SKColor color)
    {
        using var line = Ink.Stroke(color, MathF.Max(1.2f, s * 0.12f));
        using var fill = Ink.Fill(color);
        // kind wraps around, so 9 draws the same sign as 2. The default arm takes remainder 6, and
        // also the negative remainders that a negative kind would give.
        switch (kind % 7)
        {
            case 0:
                c.DrawOval(SKRect.Create(p.X - s * 0.5f, p.Y - s * 0.22f, s, s * 0.44f), line);
                c.DrawCircle(p, s * 0.14f, fill);
                c.DrawLine(p.X - s * 0.1f, p.Y + s * 0.2f, p.X - s * 0.25f, p.Y + s * 0.5f, line);
                break;
            case 1:
                c.DrawOval(SKRect.Create(p.X - s * 0.2f, p.Y - s * 0.55f, s * 0.4f, s * 0.45f), line);
                c.DrawLine(p.X, p.Y - s * 0.1f, p.X, p.Y + s * 0.55f, line);
                c.DrawLine(p.X - s * 0.35f, p.Y, p.X + s * 0.35f, p.Y, line);
                break;
            case 2:
                c.DrawCircle(p.X + s * 0.15f, p.Y - s * 0.3f, s * 0.16f, fill);
                c.DrawOval(SKRect.Create(p.X - s * 0.35f, p.Y - s * 0.2f, s * 0.6f, s * 0.45f), fill);
                c.DrawLine(p.X - s * 0.1f, p.Y + s * 0.2f, p.X - s * 0.1f, p.Y + s * 0.5f, line);
                c.DrawLine(p.X + s * 0.1f, p.Y + s * 0.2f, p.X + s * 0.1f, p.Y + s * 0.5f, line);
                break;
            case 3:
                for (var k = -1; k <= 1; k++)
                {
                    using var wave = new PathPen();
                    var y = p.Y + k * s * 0.28f;
                    wave.MoveTo(p.X - s * 0.5f, y);
                    // Four curves, each a quarter of s wide, bend up and down in turn; their ends
                    // stay on y, so they join into one ripple.
                    for (var i = 0; i < 4; i++)
                        wave.QuadTo(p.X - s * 0.5f + (i + 0.5f) * s * 0.25f, y + (i % 2 == 0 ? -s * 0.1f : s * 0.1f), p.X - s * 0.5f + (i + 1) * s * 0.25f, y);
                    c.DrawPath(wave, line);
                }
                break;
            case 4:
                c.DrawLine(p.X, p.Y + s * 0.5f, p.X, p.Y - s * 0.3f, line);
                c.DrawOval(SKRect.Create(p.X - s * 0.12f, p.Y - s * 0.6f, s * 0.3f, s * 0.35f), fill);
                break;
            case 5:
                c.DrawCircle(p, s * 0.3f, line);
                c.DrawCircle(p, s * 0.08f, fill);
                break;
            default:
                using (var feather = new PathPen())
                {
                    feather.MoveTo(p.X, p.Y + s * 0.55f);
                    feather.QuadTo(p.X - s * 0.35f, p.Y - s * 0.1f, p.X + s * 0.1f, p.Y - s * 0.55f);
                    feather.QuadTo(p.X + s * 0.2f, p.Y, p.X, p.Y + s * 0.55f);
                    c.DrawPath(feather, fill);
                }
                break;
        }
    }

    /// <summary>
    /// Each row is one rune, stored flat as groups of four numbers: x and y of a stroke's start,
    /// then x and y of its end. Coordinates are relative to the centre, with -1 at the top and 1 at
    /// the bottom, so a row's length has to be a multiple of four.
    /// </summary>
    static readonly float[][] RuneStrokes =
    [
        [0, -1, 0, 1, 0, -1, 0.6f, -0.6f, 0, -0.3f, 0.6f, -0.9f],
        [0, -1, 0, 1, 0, -1, 0.6f, -0.4f, 0.6f, -0.4f, 0, 0.1f, 0, 0.1f, 0.6f, 1],
        [0, -1, 0, 1, 0, -1, 0.6f, -0.5f, 0.6f, -0.5f, 0, 0],
        [-0.5f, -1, -0.5f, 1, 0.5f, -1, 0.5f, 1, -0.5f, -0.3f, 0.5f, 0.3f],
        [0, -1, 0, 1, -0.55f, -0.5f, 0.55f, 0.5f],
        [-0.5f, -1, 0.5f, 0, 0.5f, 0, -0.5f, 1],
        [0, -1, 0, 1, -0.6f, -1, 0, -0.4f, 0.6f, -1, 0, -0.4f],
        [0, -1, 0, 1, 0, -1, 0.6f, -0.6f, 0.6f, -0.6f, 0, -0.2f],
        [-0.5f, -1, 0.5f, 1, 0.5f, -1, -0.5f, 1],
        [0, -1, 0, 1, -0.6f, 0, 0, -0.6f, 0, -0.6f, 0.6f, 0],
    ];

    public static void Rune(SKCanvas c, SKPoint p, float s, int kind, SKColor color, float width)
    {
        // A kind past the end wraps around, 12 giving row 2. It must not be negative, as the
        // remainder would then be no valid index.
        var strokes = RuneStrokes[kind % RuneStrokes.Length];
        using var paint = Ink.Stroke(color, width, SKStrokeCap.Square);
        for (var i = 0; i + 3 < strokes.Length; i += 4)
            c.DrawLine(p.X + strokes[i] * s * 0.5f, p.Y + strokes[i + 1] * s * 0.5f, p.X + strokes[i + 2] * s * 0.5f, p.Y + strokes[i + 3] * s * 0.5f, paint);
    }

    public static void Fern(SKCanvas c, SKPoint p, float length, float angle, SKColor color)
    {
        c.Save();
        c.Translate(p);
        // At angle 0 the fern grows straight up from p, and positive angles tilt it clockwise.
        c.RotateDegrees(angle);
        using var stem = Ink.Stroke(color, MathF.Max(1, length * 0.04f));
        using var path = new PathPen();
        path.MoveTo(0, 0);
        path.QuadTo(length * 0.1f, -length * 0.5f, 0, -length);
        c.DrawPath(path, stem);
        using var leaf = Ink.Fill(color);
        // Eight pairs of leaves, leaving the base and the tip bare. They shrink along the stem,
        // from about 0.2 of the length at the first pair to about 0.08 at the last.
        for (var i = 1; i < 9; i++)
        {
            var t = i / 9f;
            var y = -length * t;
            var x = length * 0.1f * 4 * t * (1 - t);
            var size = length * 0.22f * (1 - t * 0.7f);
            // side mirrors the leaf: it multiplies the horizontal offsets alone, so both leaves of
            // a pair keep the same heights.
            foreach (var side in new[] { -1f, 1f })
            {
                using var l = new PathPen();
                l.MoveTo(x, y);
                l.QuadTo(x + side * size * 0.6f, y - size * 0.5f, x + side * size, y - size * 0.25f);
                l.QuadTo(x + side * size * 0.5f, y + size * 0.1f, x, y);
                c.DrawPath(l, leaf);
            }
        }
        c.Restore();
    }

    public static void Footprint(SKCanvas c, SKPoint p, float s, float angle, SKColor color)
    {
        c.Save();
        c.Translate(p);
        c.RotateDegrees(angle);
        using var paint = Ink.Fill(color);
        c.DrawOval(SKRect.Create(-s * 0.3f, -s * 0.1f, s * 0.6f, s * 0.55f), paint);
        foreach (var (x, y) in new[] { (-0.35f, -0.35f), (0f, -0.5f), (0.35f, -0.35f) })
        {
            // The tip's x is stretched by 1.25 while the base is not, so the outer toes splay
            // outwards and the middle one, at x = 0, points straight ahead.
            using var toe = Ink.Polygon(new SKPoint(x * s - s * 0.1f, y * s + s * 0.2f), new SKPoint(x * s * 1.25f, y * s - s * 0.15f), new SKPoint(x * s + s * 0.1f, y * s + s * 0.2f));
            c.DrawPath(toe, paint);
        }
        c.Restore();
    }

    /// <summary>Overlapping wave arcs filling a rectangle.</summary>
    public static void Waves(SKCanvas c, SKRect area, float r, SKColor color)
    {
        using var paint = Ink.Stroke(color, MathF.Max(1, r * 0.09f));
        var row = 0;
        // Rows lie half a radius apart, closer than the arcs are high, so they overlap. Both loops
        // run on to r beyond the far edges to leave no gap there; the arcs spill over the area,
        // and a caller who needs a hard edge has to clip first.
        for (var y = area.Top; y < area.Bottom + r; y += r * 0.5f, row++)
        {
            // Odd rows shift by r, half the distance between arcs, which sets them between the
            // arcs of the row before.
            for (var x = area.Left + (row % 2 == 0 ? 0 : r); x < area.Right + r; x += r * 2)
            {
                // Three upper half circles around one centre, with radii of a third, two thirds
                // and the whole of r.
                for (var k = 1; k <= 3; k++)
                    c.DrawArc(SKRect.Create(x - r * k / 3, y - r * k / 3, r * 2 * k / 3, r * 2 * k / 3), 180, 180, false, paint);
            }
        }
    }

    /// <summary>A sprig of olive leaves with two fruits.</summary>
    public static void Olive(SKCanvas c, SKPoint p, float length, float angle, SKColor color)
    {
        c.Save();
        c.Translate(p);
        c.RotateDegrees(angle);
        using var stem = Ink.Stroke(color, MathF.Max(1, length * 0.05f));
        c.DrawLine(0, 0, 0, -length, stem);
        for (var i = 1; i <= 4; i++)
        {
            var y = -length * i / 4.6f;
            // Leaf works inside the sprig's turned frame, so its tilt of 55 degrees adds to angle.
            // The right leaf sits 0.08 of the length higher than the left, which staggers the
            // pair.
            Leaf(c, new SKPoint(-length * 0.14f, y), length * 0.34f, -55, color);
            Leaf(c, new SKPoint(length * 0.14f, y - length * 0.08f), length * 0.34f, 55, color);
        }
        // Takes over the alpha of color, so a faded sprig fades its fruit as well.
        using var fruit = Ink.Fill(new SKColor(0x3A, 0x40, 0x20, color.Alpha));
        c.DrawOval(SKRect.Create(-length * 0.3f, -length * 0.45f, length * 0.16f, length * 0.22f), fruit);
        c.Restore();
    }

    public static void Leaf(SKCanvas c, SKPoint p, float s, float angle, SKColor color)
    {
        c.Save();
        c.Translate(p);
        c.RotateDegrees(angle);
        using var path = new PathPen();
        path.MoveTo(0, s * 0.5f);
        // A quadratic curve reaches half the way to its control point, so the leaf is about 0.45 s
        // wide at its middle and s long.
        path.QuadTo(s * 0.45f, 0, 0, -s * 0.5f);
        path.QuadTo(-s * 0.45f, 0, 0, s * 0.5f);
        using var fill = Ink.Fill(color);
        c.DrawPath(path, fill);
        using var vein = Ink.Stroke(Ink.Dark(color, 0.3f), MathF.Max(0.8f, s * 0.04f));
        // Stops at 0.45 s, just short of the tip at 0.5 s.
        c.DrawLine(0, s * 0.5f, 0, -s * 0.45f, vein);
        c.Restore();
    }

    static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
