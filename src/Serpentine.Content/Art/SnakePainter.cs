/*
 * Paints a snake in layers from the bottom up, and the order matters. Outline turns the spine and
 * its widths into a closed shape, used for the glow or shadow, the fill, the clip and the edge.
 * Markings and Shade draw wider than the body and rely on that clip to trim them. Head comes last,
 * over the neck, in a coordinate system of its own. The spine runs from head to tail, and
 * Direction and Normal give the local axes that place the details along it.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Draws one snake along its spine in the look of a theme: shadow, body, markings, shading, head.</summary>
public static class SnakePainter
{
    public static void Draw(SKCanvas canvas, SnakePath snake, ThemeStyle style)
    {
        using var body = Outline(snake);
        var neon = style.Snake == SnakePattern.Neon;
        if (neon)
        {
            using var glow = Ink.Blurred(style.SnakeBody.WithAlpha(170), 7, SKPaintStyle.Stroke, 8);
            canvas.DrawPath(body, glow);
        }
        else
        {
            Ink.Shadow(canvas, body, 5, 7, 4, 100);
        }

        using (var fill = Ink.Fill(neon ? NeonBody(style) : style.SnakeBody))
            canvas.DrawPath(body, fill);

        // The clip holds only for markings and shading. The edge is stroked after the restore, so
        // its full width shows and it covers the clip's border.
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        Markings(canvas, snake, style);
        Shade(canvas, snake, neon);
        canvas.Restore();

        using (var edge = Ink.Stroke(neon ? style.SnakeBody : Ink.Dark(style.SnakeBody, 0.55f), neon ? 3f : 2.2f))
            canvas.DrawPath(body, edge);
        Head(canvas, snake, style);
    }

    /// <summary>
    /// Goes down one side from head to tail, through the tail point, and back up the other side.
    /// Each side lies half the local width from the spine: a width of 20 where the body runs along
    /// x puts the two points 10 above and 10 below. The spine must not be empty, and the caller
    /// disposes the pen.
    /// </summary>
    static PathPen Outline(SnakePath s)
    {
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (var i = 0; i < s.Spine.Count; i++)
        {
            var n = Normal(s, i);
            var w = s.Widths[i] / 2;
            left.Add(s.Spine[i] + new SKPoint(n.X * w, n.Y * w));
            right.Add(s.Spine[i] - new SKPoint(n.X * w, n.Y * w));
        }
        var path = new PathPen();
        path.MoveTo(left[0]);
        foreach (var p in left.Skip(1))
            path.LineTo(p);
        path.LineTo(s.Tail);
        for (var i = right.Count - 1; i >= 0; i--)
            path.LineTo(right[i]);
        path.Close();
        return path;
    }

    /// <summary>
    /// Unit vector towards the tail, taken across both neighbours so that bends come out smooth; at
    /// either end the point itself stands in for the missing neighbour.
    /// </summary>
    static SKPoint Direction(SnakePath s, int i)
    {
        var a = s.Spine[Math.Max(0, i - 1)];
        var b = s.Spine[Math.Min(s.Spine.Count - 1, i + 1)];
        var d = b - a;
        // Keeps coinciding neighbours from dividing by zero; they give a zero vector, and so a
        // zero normal.
        var l = MathF.Max(1e-4f, d.Length);
        return new SKPoint(d.X / l, d.Y / l);
    }

    /// <summary>
    /// The direction turned a quarter: (1, 0) becomes (0, 1), which is down on the canvas.
    /// </summary>
    static SKPoint Normal(SnakePath s, int i)
    {
        var d = Direction(s, i);
        return new SKPoint(-d.Y, d.X);
    }

    static void Markings(SKCanvas canvas, SnakePath s, ThemeStyle style)
    {
        var mark = style.SnakeMark;
        var travelled = 0f;
        // The first mark waits until 26 units along the spine, which leaves the neck plain. The
        // loop's bound keeps the last two spine points free as well.
        var next = 26f;
        var count = 0;
        for (var i = 1; i < s.Spine.Count - 2; i++)
        {
            travelled += (s.Spine[i] - s.Spine[i - 1]).Length;
            if (travelled < next)
                continue;
            // Steps on from the last target, not from the distance reached, so rounding to spine
            // points doesn't add up. With points 10 apart and a spacing of 17, marks fall at 30,
            // 50 and 60 for targets 26, 43 and 60. One point gets at most one mark.
            next += style.Snake switch { SnakePattern.Scales => 9f, SnakePattern.Knots => 20f, SnakePattern.Cobra => 15f, _ => 17f };
            count++;
            var p = s.Spine[i];
            var n = Normal(s, i);
            var d = Direction(s, i);
            var w = s.Widths[i];
            switch (style.Snake)
            {
                case SnakePattern.Stripes:
                case SnakePattern.Bands:
                case SnakePattern.Cobra:
                {
                    var band = style.Snake == SnakePattern.Stripes ? w * 0.32f : style.Snake == SnakePattern.Cobra ? w * 0.36f : w * 0.16f;
                    // Cobra bands alternate: odd ones take the mark colour, even ones a darkened
                    // body colour.
                    var color = style.Snake == SnakePattern.Cobra && count % 2 == 0 ? Ink.Dark(style.SnakeBody, 0.35f) : mark;
                    using var paint = Ink.Stroke(color, band, SKStrokeCap.Butt);
                    // Runs a full width to either side, twice what the body needs, so that the
                    // clip cuts it cleanly at the outline even in a bend.
                    canvas.DrawLine(p + Scale(n, w), p - Scale(n, w), paint);
                    if (style.Snake == SnakePattern.Bands)
                    {
                        using var gold = Ink.Stroke(Ink.Light(style.SnakeBody, 0.45f), band * 0.6f, SKStrokeCap.Butt);
                        // A thinner gold line beside the band, on its tail side. For a width of 30
                        // the band is 4.8 thick and the gold 2.88, with their centres 6.72 apart,
                        // which leaves a gap of 2.88.
                        canvas.DrawLine(p + Scale(d, band * 1.4f) + Scale(n, w), p + Scale(d, band * 1.4f) - Scale(n, w), gold);
                    }
                    break;
                }
                case SnakePattern.Diamonds:
                {
                    using var paint = Ink.Fill(mark);
                    using var path = Ink.Polygon(p + Scale(d, w * 0.45f), p + Scale(n, w * 0.38f), p - Scale(d, w * 0.45f), p - Scale(n, w * 0.38f));
                    canvas.DrawPath(path, paint);
                    break;
                }
                case SnakePattern.Spots:
                {
                    using var paint = Ink.Fill(mark.WithAlpha(220));
                    // Big spots switch sides from mark to mark, and the small one goes on the
                    // opposite side, 6 units nearer the tail.
                    var side = count % 2 == 0 ? 0.22f : -0.22f;
                    canvas.DrawCircle(p + Scale(n, w * side), w * 0.2f, paint);
                    using var small = Ink.Fill(Ink.Light(style.SnakeBody, 0.35f));
                    canvas.DrawCircle(p - Scale(n, w * side * 1.2f) + Scale(d, 6), w * 0.1f, small);
                    break;
                }
                case SnakePattern.Neon:
                {
                    using var glow = Ink.Blurred(mark, 2.5f, SKPaintStyle.Stroke, 3.5f);
                    using var chevron = new PathPen();
                    // The tip lies 5 units ahead along the direction and the arms 5 behind, so the
                    // chevron points to the tail.
                    chevron.MoveTo(p + Scale(n, w * 0.42f) - Scale(d, 5));
                    chevron.LineTo(p + Scale(d, 5));
                    chevron.LineTo(p - Scale(n, w * 0.42f) - Scale(d, 5));
                    canvas.DrawPath(chevron, glow);
                    using var line = Ink.Stroke(SKColors.White, 1.4f);
                    canvas.DrawPath(chevron, line);
                    break;
                }
                case SnakePattern.Scales:
                {
                    using var paint = Ink.Stroke(mark.WithAlpha(200), 1.6f);
                    foreach (var side in new[] { -0.25f, 0.25f })
                    {
                        var c = p + Scale(n, w * side) + Scale(d, count % 2 == 0 ? 0 : 4);
                        // Draws the half circle whose round side faces the head: for a body
                        // running along +x it starts at 90 degrees and passes through 180 to 270.
                        // Even rows sit 4 units further on, which staggers the scales.
                        canvas.DrawArc(SKRect.Create(c.X - w * 0.18f, c.Y - w * 0.18f, w * 0.36f, w * 0.36f), Angle(d) + 90, 180, false, paint);
                    }
                    break;
                }
                case SnakePattern.Knots:
                {
                    using var under = Ink.Stroke(Ink.Dark(style.SnakeBody, 0.5f), 5f);
                    using var over = Ink.Stroke(mark, 3f);
                    var a1 = p + Scale(n, w * 0.45f) - Scale(d, 8);
                    var b1 = p - Scale(n, w * 0.45f) + Scale(d, 8);
                    var a2 = p - Scale(n, w * 0.45f) - Scale(d, 8);
                    var b2 = p + Scale(n, w * 0.45f) + Scale(d, 8);
                    canvas.DrawLine(a1, b1, under);
                    canvas.DrawLine(a1, b1, over);
                    canvas.DrawLine(a2, b2, under);
                    canvas.DrawLine(a2, b2, over);
                    break;
                }
            }
        }
    }

    /// <summary>A lit ridge on one side of the spine and a shaded one on the other, for a round look.</summary>
    static void Shade(SKCanvas canvas, SnakePath s, bool neon)
    {
        for (var i = 1; i < s.Spine.Count; i++)
        {
            var n = Normal(s, i);
            var w = s.Widths[i];
            // Picks whichever normal points up the canvas, so the light comes from above however
            // the snake winds.
            var light = n.Y < 0 ? n : new SKPoint(-n.X, -n.Y);
            // Covers 0.2 to 0.52 of the width from the spine, just past the edge at 0.5, so no
            // unshaded strip is left there. Round caps close the joints between segments.
            using var dark = Ink.Stroke(SKColors.Black.WithAlpha(neon ? (byte)30 : (byte)55), w * 0.32f, SKStrokeCap.Round);
            canvas.DrawLine(s.Spine[i - 1] - Scale(light, w * 0.36f), s.Spine[i] - Scale(light, w * 0.36f), dark);
            using var bright = Ink.Stroke(SKColors.White.WithAlpha(neon ? (byte)60 : (byte)75), w * 0.16f, SKStrokeCap.Round);
            canvas.DrawLine(s.Spine[i - 1] + Scale(light, w * 0.2f), s.Spine[i] + Scale(light, w * 0.2f), bright);
        }
    }

    static void Head(SKCanvas canvas, SnakePath s, ThemeStyle style)
    {
        // Aims the head along the last stretch of the neck rather than one short segment, so the
        // spine needs at least five points. After the rotation, +x runs out through the snout and
        // y across the head. A head 30 units straight above Spine[4] gives -90 degrees and faces
        // up.
        var d = s.Head - s.Spine[4];
        canvas.Save();
        canvas.Translate(s.Head);
        canvas.RotateRadians(MathF.Atan2(d.Y, d.X));
        var neon = style.Snake == SnakePattern.Neon;
        var baseColor = neon ? NeonBody(style) : style.SnakeBody;

        // Goes under the head, which reaches x = 25 and hides the tongue's root at 18; the fork
        // starts at 32.
        using (var tongue = Ink.Stroke(new SKColor(0xE0, 0x1E, 0x3C), 2.4f))
        {
            using var t = new PathPen();
            t.MoveTo(18, 0);
            t.LineTo(32, 0);
            t.LineTo(38, -5);
            t.MoveTo(32, 0);
            t.LineTo(38, 5);
            canvas.DrawPath(t, tongue);
        }

        if (style.Snake == SnakePattern.Cobra)
        {
            using var hood = new PathPen();
            // Reaches 24 units to each side, wider than the head drawn over it, so it shows on
            // both sides.
            hood.AddOval(SKRect.Create(-22, -24, 34, 48));
            Ink.Shadow(canvas, hood, 3, 4, 3);
            using var hoodFill = Ink.Fill(Ink.Dark(style.SnakeBody, 0.1f));
            canvas.DrawPath(hood, hoodFill);
            using var hoodMark = Ink.Stroke(style.SnakeMark, 4);
            canvas.DrawOval(SKRect.Create(-16, -16, 22, 32), hoodMark);
            using var hoodEdge = Ink.Stroke(Ink.Dark(style.SnakeBody, 0.55f), 2);
            canvas.DrawPath(hood, hoodEdge);
        }

        using var head = new PathPen();
        // The outline mirrors itself across the x axis. Its measures are fixed canvas units and
        // don't follow the snake's widths.
        head.MoveTo(-10, -15);
        head.CubicTo(8, -19, 24, -11, 25, 0);
        head.CubicTo(24, 11, 8, 19, -10, 15);
        head.CubicTo(-16, 8, -16, -8, -10, -15);
        head.Close();
        if (neon)
        {
            using var glow = Ink.Blurred(style.SnakeBody, 6, SKPaintStyle.Stroke, 6);
            canvas.DrawPath(head, glow);
        }
        else
        {
            Ink.Shadow(canvas, head, 3, 4, 3);
        }
        using (var fill = Ink.Radial(new SKPoint(6, -6), 26, Ink.Light(baseColor, 0.25f), baseColor, Ink.Dark(baseColor, 0.25f)))
            canvas.DrawPath(head, fill);
        using (var edge = Ink.Stroke(neon ? style.SnakeBody : Ink.Dark(style.SnakeBody, 0.55f), neon ? 3 : 2.2f))
            canvas.DrawPath(head, edge);

        foreach (var side in new[] { -1f, 1f })
        {
            var eye = new SKPoint(7, side * 8.5f);
            using var white = Ink.Fill(style.SnakeEye);
            canvas.DrawCircle(eye, 5.2f, white);
            using var ring = Ink.Stroke(SKColors.Black.WithAlpha(160), 1.2f);
            canvas.DrawCircle(eye, 5.2f, ring);
            using var pupil = Ink.Fill(SKColors.Black);
            // Stripes and Neon snakes get round pupils; the others get slits 1.8 by 8, set across
            // the head.
            if (style.Snake is SnakePattern.Stripes or SnakePattern.Neon)
                canvas.DrawCircle(eye + new SKPoint(1.5f, 0), 2.6f, pupil);
            else
                canvas.DrawOval(SKRect.Create(eye.X - 0.9f, eye.Y - 4, 1.8f, 8), pupil);
            using var glint = Ink.Fill(SKColors.White);
            canvas.DrawCircle(eye + new SKPoint(2.2f, -1.8f), 1.2f, glint);
        }
        using (var nostril = Ink.Fill(SKColors.Black.WithAlpha(150)))
        {
            canvas.DrawCircle(21, -3.5f, 1.1f, nostril);
            canvas.DrawCircle(21, 3.5f, 1.1f, nostril);
        }
        canvas.Restore();
    }

    // a neon snake's body is dark, lit a little by its own glow so that it stands out from a night board
    static SKColor NeonBody(ThemeStyle style) => Ink.Mix(new SKColor(0x24, 0x0A, 0x3C), style.SnakeBody, 0.3f);

    static SKPoint Scale(SKPoint p, float k) => new(p.X * k, p.Y * k);

    /// <summary>
    /// In degrees, as DrawArc expects, unlike the radians used to turn the head.
    /// </summary>
    static float Angle(SKPoint d) => MathF.Atan2(d.Y, d.X) * 180 / MathF.PI;
}
