/*
 * Draws cartoon heads from separate layers that a caller combines on one 256 pixel canvas. The
 * methods keep no state and don't call each other; they fit together because their default
 * positions hang on the shared centre line Cx and head height HeadY. Each part paints over what is
 * already there, so the caller's order decides what is seen: badge and back hair belong before the
 * head, and features, front hair and hat after it. ClipBadge changes the canvas for later calls,
 * and the caller has to undo it before drawing the Rim.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Parts of cartoon faces on a 256 pixel badge: heads, eyes, mouths, hair, ears and hats.</summary>
public static class FaceKit
{
    /// <summary>
    /// Paired parts are placed at Cx plus or minus an offset, with s as -1 for the left and 1 for
    /// the right. As public constants, Cx and HeadY are copied into calling assemblies when those
    /// are compiled, so a new value needs callers to be rebuilt too.
    /// </summary>
    public const float Cx = 128;
    public const float HeadY = 132;


    /// <summary>
    /// The shadow's circle sits 3 pixels lower than the disc, so its soft edge shows mostly at the
    /// foot.
    /// </summary>
    public static void Badge(SKCanvas c, SKColor bg)
    {
        using var shadow = Ink.Blurred(SKColors.Black.WithAlpha(90), 5);
        c.DrawCircle(Cx, 131, 120, shadow);
        using var fill = Ink.Radial(new SKPoint(96, 80), 190, Ink.Light(bg, 0.35f), bg, Ink.Dark(bg, 0.3f));
        c.DrawCircle(Cx, 128, 120, fill);
        using var rays = Ink.Fill(SKColors.White.WithAlpha(22));
        // Stepping by two leaves a gap after each ray. The six wedges start at 0, 60 and so on to
        // 300 degrees, and each is 30 wide.
        for (var i = 0; i < 12; i += 2)
        {
            using var ray = new PathPen();
            ray.MoveTo(Cx, 128);
            // The arc follows the disc's own radius of 120. Passing false joins it to the centre
            // with a straight line, where true would start a new outline and lose the wedge.
            ray.ArcTo(SKRect.Create(8, 8, 240, 240), i * 30, 30, false);
            ray.Close();
            c.DrawPath(ray, rays);
        }
    }

    /// <summary>
    /// The outer ring covers radii 118.5 to 123.5 and the inner one 113.5 to 118.5, so they meet
    /// without a gap. The outer ring lies beyond the clip set by ClipBadge and would vanish if
    /// drawn while that is active.
    /// </summary>
    public static void Rim(SKCanvas c, SKColor bg)
    {
        using var outer = Ink.Stroke(Ink.Dark(bg, 0.45f), 5);
        c.DrawCircle(Cx, 128, 121, outer);
        using var inner = Ink.Stroke(SKColors.White.WithAlpha(230), 5);
        c.DrawCircle(Cx, 128, 116, inner);
    }

    /// <summary>
    /// The clip stays on the canvas after the return, so the caller saves the canvas before this
    /// call and restores it afterwards. Its edge at radius 118 falls under the inner ring of Rim,
    /// which hides the cut.
    /// </summary>
    public static void ClipBadge(SKCanvas c)
    {
        using var clip = new PathPen();
        clip.AddCircle(Cx, 128, 118);
        c.ClipPath(clip, SKClipOperation.Intersect, true);
    }

    public static void Body(SKCanvas c, SKColor shirt, SKColor? collar = null)
    {
        using var fill = Ink.Linear(new SKPoint(0, 190), new SKPoint(0, 256), Ink.Light(shirt, 0.15f), Ink.Dark(shirt, 0.2f));
        // The oval runs from 192 down to 322, past the foot of the badge, so only its upper part
        // shows, as shoulders.
        c.DrawOval(SKRect.Create(38, 192, 180, 130), fill);
        using var edge = Ink.Stroke(Ink.Dark(shirt, 0.5f), 3);
        c.DrawOval(SKRect.Create(38, 192, 180, 130), edge);
        // Without a collar colour the shirt stays plain; otherwise a triangle pointing down to y =
        // 232 is laid on the neckline.
        if (collar is SKColor k)
        {
            using var v = Ink.Polygon(new SKPoint(108, 198), new SKPoint(Cx, 232), new SKPoint(148, 198));
            using var paint = Ink.Fill(k);
            c.DrawPath(v, paint);
        }
    }

    /// <summary>An oval head with shading and outline.</summary>
    public static void Head(SKCanvas c, SKColor skin, float w = 132, float h = 138, float y = HeadY)
    {
        var r = SKRect.Create(Cx - w / 2, y - h / 2, w, h);
        // Moving the gradient's centre up and to the left lights the head from that side. For the
        // default size it lies near (104, 104), and since it is a share of w and h it keeps its
        // place on heads of other sizes.
        using var fill = Ink.Radial(new SKPoint(Cx - w * 0.18f, y - h * 0.2f), w * 0.9f, Ink.Light(skin, 0.18f), skin, Ink.Dark(skin, 0.18f));
        c.DrawOval(r, fill);
        using var edge = Ink.Stroke(Ink.Dark(skin, 0.55f), 3.5f);
        c.DrawOval(r, edge);
    }

    /// <summary>
    /// The default spread is half the default head width of 132, which centres each ear on the side
    /// of the head. Drawn before Head, the inner half is covered. A head of another width needs a
    /// spread to match.
    /// </summary>
    public static void HumanEars(SKCanvas c, SKColor skin, float spread = 66, float y = HeadY + 4)
    {
        using var fill = Ink.Fill(skin);
        using var edge = Ink.Stroke(Ink.Dark(skin, 0.55f), 3);
        foreach (var s in new[] { -1f, 1f })
        {
            var r = SKRect.Create(Cx + s * spread - 12, y - 16, 24, 32);
            c.DrawOval(r, fill);
            c.DrawOval(r, edge);
        }
    }

    /// <summary>
    /// Round has no case of its own in Eyes and takes the default branch, which Angry shares.
    /// </summary>
    public enum EyeStyle { Round, Dot, Angry, Happy, Glow, Sleepy }

    /// <summary>
    /// Every measure inside an eye is a share of size, so one number scales the whole eye. The iris
    /// colour matters only to Glow, Round and Angry; the other styles ignore it.
    /// </summary>
    public static void Eyes(SKCanvas c, EyeStyle style, float y = HeadY - 4, float spread = 26, float size = 13, SKColor? iris = null)
    {
        var irisColor = iris ?? Ink.Hex(0x3A2A1A);
        foreach (var s in new[] { -1f, 1f })
        {
            var p = new SKPoint(Cx + s * spread, y);
            switch (style)
            {
                case EyeStyle.Dot:
                {
                    using var dot = Ink.Fill(Ink.Hex(0x1A1410));
                    c.DrawOval(SKRect.Create(p.X - size * 0.45f, p.Y - size * 0.6f, size * 0.9f, size * 1.2f), dot);
                    using var glint = Ink.Fill(SKColors.White);
                    c.DrawCircle(p.X + size * 0.15f, p.Y - size * 0.25f, size * 0.2f, glint);
                    break;
                }
                case EyeStyle.Happy:
                {
                    using var arc = Ink.Stroke(Ink.Hex(0x1A1410), size * 0.38f);
                    // Angles start at the right and run clockwise on the canvas, so 200 to 340
                    // degrees passes over the top and gives an arch. The arcs from 20 to 160 used
                    // elsewhere pass through the bottom and sag.
                    c.DrawArc(SKRect.Create(p.X - size * 0.7f, p.Y - size * 0.4f, size * 1.4f, size * 1.2f), 200, 140, false, arc);
                    break;
                }
                case EyeStyle.Sleepy:
                {
                    using var lid = Ink.Stroke(Ink.Hex(0x1A1410), size * 0.3f);
                    c.DrawArc(SKRect.Create(p.X - size * 0.7f, p.Y - size * 0.8f, size * 1.4f, size * 1.2f), 20, 140, false, lid);
                    break;
                }
                case EyeStyle.Glow:
                {
                    // The halo is wider than the eye and goes on first, so it shows only round the
                    // eye shape.
                    using var glow = Ink.Blurred(irisColor.WithAlpha(200), size * 0.5f);
                    c.DrawCircle(p, size * 1.1f, glow);
                    using var eye = Ink.Fill(irisColor);
                    using var path = Ink.Polygon(new SKPoint(p.X - size, p.Y - s * size * 0.1f - size * 0.3f), new SKPoint(p.X + size, p.Y + s * size * 0.1f - size * 0.3f), new SKPoint(p.X + size * 0.4f, p.Y + size * 0.5f), new SKPoint(p.X - size * 0.4f, p.Y + size * 0.5f));
                    c.DrawPath(path, eye);
                    using var pupil = Ink.Fill(Ink.Hex(0x1A1410));
                    c.DrawOval(SKRect.Create(p.X - size * 0.12f, p.Y - size * 0.35f, size * 0.24f, size * 0.8f), pupil);
                    break;
                }
                default:
                {
                    using var white = Ink.Fill(SKColors.White);
                    c.DrawOval(SKRect.Create(p.X - size * 0.8f, p.Y - size, size * 1.6f, size * 2), white);
                    using var ring = Ink.Stroke(Ink.Hex(0x1A1410).WithAlpha(200), 2.5f);
                    c.DrawOval(SKRect.Create(p.X - size * 0.8f, p.Y - size, size * 1.6f, size * 2), ring);
                    using var ir = Ink.Fill(irisColor);
                    // Multiplying by s moves each iris outwards, about 1.6 pixels at the default
                    // size. The pupil uses the same shift and must keep it to stay centred.
                    c.DrawCircle(p.X + s * size * 0.12f, p.Y + size * 0.15f, size * 0.6f, ir);
                    using var pupil = Ink.Fill(Ink.Hex(0x0A0806));
                    c.DrawCircle(p.X + s * size * 0.12f, p.Y + size * 0.15f, size * 0.32f, pupil);
                    using var glint = Ink.Fill(SKColors.White);
                    // The last offset is not multiplied by s, so both highlights sit to the right
                    // of their pupils, as from a single light.
                    c.DrawCircle(p.X + s * size * 0.12f + size * 0.2f, p.Y - size * 0.15f, size * 0.2f, glint);
                    if (style == EyeStyle.Angry)
                    {
                        using var brow = Ink.Stroke(Ink.Hex(0x1A1410), 6);
                        c.DrawLine(p.X - s * size * 0.9f, p.Y - size * 1.5f, p.X + s * size * 0.6f, p.Y - size * 0.9f, brow);
                    }
                    break;
                }
            }
        }
    }

    /// <summary>
    /// The default spread equals that of Eyes, which sets a brow over each eye. A caller that
    /// changes one has to change the other.
    /// </summary>
    public static void Brows(SKCanvas c, SKColor color, float y = HeadY - 28, float spread = 26)
    {
        using var brow = Ink.Stroke(color, 6);
        foreach (var s in new[] { -1f, 1f })
            c.DrawArc(SKRect.Create(Cx + s * spread - 12, y, 24, 12), 200, 140, false, brow);
    }

    /// <summary>
    /// Open, Fangs and Grin share one open mouth in the default branch of Mouth and differ only in
    /// the teeth added to it.
    /// </summary>
    public enum MouthStyle { Smile, Open, Fangs, Flat, Grin, Small }

    public static void Mouth(SKCanvas c, MouthStyle style, float y = HeadY + 32, float width = 40)
    {
        using var line = Ink.Stroke(Ink.Hex(0x3A1A10), 4.5f);
        switch (style)
        {
            case MouthStyle.Flat:
                c.DrawLine(Cx - width * 0.35f, y, Cx + width * 0.35f, y, line);
                break;
            case MouthStyle.Small:
                c.DrawArc(SKRect.Create(Cx - width * 0.25f, y - width * 0.2f, width * 0.5f, width * 0.35f), 20, 140, false, line);
                break;
            case MouthStyle.Smile:
                c.DrawArc(SKRect.Create(Cx - width / 2, y - width * 0.45f, width, width * 0.6f), 20, 140, false, line);
                break;
            default:
            {
                using var open = new PathPen();
                open.MoveTo(Cx - width / 2, y - 6);
                open.QuadTo(Cx, y - 2, Cx + width / 2, y - 6);
                // A quadratic curve goes only half way towards its control point. At width 40 that
                // point is at y + 28, yet the lip's lowest point is about y + 11.
                open.QuadTo(Cx, y + width * 0.7f, Cx - width / 2, y - 6);
                open.Close();
                using var dark = Ink.Fill(Ink.Hex(0x5A1A1A));
                c.DrawPath(open, dark);
                using var tongue = Ink.Fill(Ink.Hex(0xE86A6A));
                c.DrawOval(SKRect.Create(Cx - width * 0.22f, y + width * 0.12f, width * 0.44f, width * 0.26f), tongue);
                if (style == MouthStyle.Fangs)
                {
                    using var fang = Ink.Fill(SKColors.White);
                    foreach (var s in new[] { -1f, 1f })
                    {
                        using var f = Ink.Polygon(new SKPoint(Cx + s * width * 0.38f, y - 6), new SKPoint(Cx + s * width * 0.18f, y - 5), new SKPoint(Cx + s * width * 0.28f, y + 10));
                        c.DrawPath(f, fang);
                    }
                }
                else if (style == MouthStyle.Grin)
                {
                    using var teeth = Ink.Fill(SKColors.White);
                    c.DrawRect(SKRect.Create(Cx - width * 0.36f, y - 5, width * 0.72f, 7), teeth);
                }
                // The outline goes on after the teeth, so it covers their upper edge and reads as
                // the lip.
                c.DrawPath(open, line);
                break;
            }
        }
    }

    /// <summary>
    /// The default spread of 42 puts the blush outside the eyes, which sit 26 from the centre line.
    /// </summary>
    public static void Cheeks(SKCanvas c, float y = HeadY + 18, float spread = 42)
    {
        using var blush = Ink.Blurred(Ink.Hex(0xFF6A7A).WithAlpha(110), 5);
        c.DrawOval(SKRect.Create(Cx - spread - 11, y - 7, 22, 14), blush);
        c.DrawOval(SKRect.Create(Cx + spread - 11, y - 7, 22, 14), blush);
    }

    public static void Nose(SKCanvas c, SKColor skin, float y = HeadY + 12)
    {
        using var nose = Ink.Stroke(Ink.Dark(skin, 0.35f), 3.5f);
        // Only the lower part of the oval is drawn, from 30 to 150 degrees, so the nose is a small
        // curve without sides.
        c.DrawArc(SKRect.Create(Cx - 7, y - 8, 14, 12), 30, 120, false, nose);
    }

    /// <summary>
    /// A style may have a back part, a front part or both. Short, Spiky, Slick and Messy draw
    /// nothing in HairBack, and styles without a shape of their own in HairFront share its default
    /// fringe.
    /// </summary>
    public enum HairStyle { Short, Long, Bun, Spiky, Curly, Ponytail, Slick, Bob, Topknot, Messy }

    /// <summary>
    /// Call this before Head, which has to cover the middle of these shapes. Calling it for a style
    /// without back hair is harmless.
    /// </summary>
    public static void HairBack(SKCanvas c, HairStyle style, SKColor color)
    {
        using var fill = Ink.Fill(color);
        using var edge = Ink.Stroke(Ink.Dark(color, 0.5f), 3);
        switch (style)
        {
            case HairStyle.Long:
            {
                using var p = new PathPen();
                p.AddRoundRect(SKRect.Create(Cx - 78, HeadY - 60, 156, 160), 60, 60);
                c.DrawPath(p, fill);
                c.DrawPath(p, edge);
                break;
            }
            case HairStyle.Curly:
                for (var i = 0; i < 14; i++)
                {
                    // Fourteen curls need thirteen steps to run from 180 to 360 degrees, which is
                    // the upper half on a canvas whose y grows downwards. The first sits at (56,
                    // 126) and the last at (200, 126).
                    var a = MathF.PI + i * MathF.PI / 13f;
                    var p = new SKPoint(Cx + MathF.Cos(a) * 72, HeadY - 6 + MathF.Sin(a) * 78);
                    c.DrawCircle(p, 26, fill);
                    c.DrawCircle(p, 26, edge);
                }
                // This disc has no outline. It fills the space between the curls and hides the
                // inner parts of their outlines.
                c.DrawCircle(Cx, HeadY - 10, 74, fill);
                break;
            case HairStyle.Ponytail:
            {
                using var tail = new PathPen();
                // The tail hangs on the right only; its base starts inside the head's outline, so
                // no gap shows once Head is drawn.
                tail.MoveTo(Cx + 50, HeadY - 50);
                tail.QuadTo(Cx + 110, HeadY - 30, Cx + 86, HeadY + 60);
                tail.QuadTo(Cx + 70, HeadY, Cx + 40, HeadY - 30);
                tail.Close();
                c.DrawPath(tail, fill);
                c.DrawPath(tail, edge);
                break;
            }
            case HairStyle.Bun:
                // The bun reaches down to y = 82 while the default head begins at 63, so Head
                // hides its lowest 19 pixels and the two look joined.
                c.DrawCircle(Cx, HeadY - 78, 28, fill);
                c.DrawCircle(Cx, HeadY - 78, 28, edge);
                break;
            case HairStyle.Topknot:
                c.DrawOval(SKRect.Create(Cx - 14, HeadY - 104, 28, 40), fill);
                c.DrawOval(SKRect.Create(Cx - 14, HeadY - 104, 28, 40), edge);
                break;
            case HairStyle.Bob:
            {
                using var p = new PathPen();
                p.AddRoundRect(SKRect.Create(Cx - 76, HeadY - 66, 152, 130), 56, 56);
                c.DrawPath(p, fill);
                c.DrawPath(p, edge);
                break;
            }
        }
    }

    /// <summary>
    /// Each case only adds its outline to the one path p; closing, filling, edging and shine follow
    /// once for whichever style was chosen. Call it after Head, or the head covers the fringe.
    /// </summary>
    public static void HairFront(SKCanvas c, HairStyle style, SKColor color)
    {
        using var fill = Ink.Fill(color);
        using var shine = Ink.Stroke(Ink.Light(color, 0.35f).WithAlpha(160), 4);
        using var edge = Ink.Stroke(Ink.Dark(color, 0.5f), 3);
        using var p = new PathPen();
        switch (style)
        {
            case HairStyle.Spiky:
                p.MoveTo(Cx - 68, HeadY - 10);
                for (var i = 0; i <= 6; i++)
                {
                    var x = Cx - 68 + i * 136 / 6f;
                    // Spikes alternate in height: tips with even i reach y = 40 and those with odd
                    // i reach y = 28.
                    p.LineTo(x + 11, HeadY - 92 - (i % 2) * 12);
                    p.LineTo(x + 22, HeadY - 48);
                }
                p.LineTo(Cx + 68, HeadY - 10);
                p.QuadTo(Cx, HeadY - 60, Cx - 68, HeadY - 10);
                break;
            case HairStyle.Curly:
                for (var i = 0; i < 7; i++)
                    p.AddCircle(Cx - 54 + i * 18, HeadY - 54 + (i % 2) * 6, 18);
                break;
            case HairStyle.Slick:
                p.MoveTo(Cx - 68, HeadY - 4);
                p.QuadTo(Cx - 70, HeadY - 80, Cx, HeadY - 74);
                p.QuadTo(Cx + 70, HeadY - 80, Cx + 68, HeadY - 4);
                p.QuadTo(Cx + 50, HeadY - 40, Cx + 6, HeadY - 42);
                // This point dips 20 pixels below its neighbours and forms the peak in the middle
                // of the hairline.
                p.LineTo(Cx, HeadY - 22);
                p.LineTo(Cx - 6, HeadY - 42);
                p.QuadTo(Cx - 50, HeadY - 40, Cx - 68, HeadY - 4);
                break;
            case HairStyle.Messy:
                p.MoveTo(Cx - 70, HeadY - 2);
                // Nine points 17.5 apart span the 140 pixels of the fringe. The two remainders
                // combine into uneven heights of 60, 52, 84, 40, 72 and 64 above HeadY before the
                // pattern repeats, so it looks untidy without random numbers.
                for (var i = 0; i <= 8; i++)
                    p.LineTo(Cx - 70 + i * 17.5f, HeadY - 60 - (i % 3) * 12 + (i % 2) * 20);
                p.LineTo(Cx + 70, HeadY - 2);
                p.QuadTo(Cx + 60, HeadY - 70, Cx, HeadY - 72);
                p.QuadTo(Cx - 60, HeadY - 70, Cx - 70, HeadY - 2);
                break;
            default:
                p.MoveTo(Cx - 68, HeadY);
                p.QuadTo(Cx - 74, HeadY - 78, Cx, HeadY - 76);
                p.QuadTo(Cx + 74, HeadY - 78, Cx + 68, HeadY);
                p.QuadTo(Cx + 58, HeadY - 36, Cx + 30, HeadY - 40);
                p.QuadTo(Cx - 10, HeadY - 30, Cx - 28, HeadY - 46);
                p.QuadTo(Cx - 52, HeadY - 30, Cx - 68, HeadY);
                break;
        }
        p.Close();
        c.DrawPath(p, fill);
        c.DrawPath(p, edge);
        // The shine has a fixed place at the upper left whatever the style, and goes on after fill
        // and edge so that neither hides it.
        c.DrawArc(SKRect.Create(Cx - 40, HeadY - 70, 50, 40), 200, 60, false, shine);
    }

    public static void Glasses(SKCanvas c, SKColor frame, float y = HeadY - 4)
    {
        using var paint = Ink.Stroke(frame, 5);
        using var lens = Ink.Fill(SKColors.White.WithAlpha(60));
        foreach (var s in new[] { -1f, 1f })
        {
            // The offset of 26 and the default y match those of Eyes. The lenses are nearly clear,
            // so eyes drawn before the glasses still show through.
            var r = SKRect.Create(Cx + s * 26 - 19, y - 16, 38, 32);
            c.DrawRoundRect(r, 10, 10, lens);
            c.DrawRoundRect(r, 10, 10, paint);
        }
        // The inner edges of the frames lie 26 - 19 = 7 pixels from the centre line, which is
        // where the bridge starts and ends.
        c.DrawLine(Cx - 7, y - 4, Cx + 7, y - 4, paint);
    }

    /// <summary>
    /// A full beard covers the face from about HeadY + 19 down at the centre. The default mouth
    /// lies lower than that, so Mouth has to come after it to be seen. With full set to false only
    /// a moustache is drawn, above the default mouth.
    /// </summary>
    public static void Beard(SKCanvas c, SKColor color, bool full = true)
    {
        using var fill = Ink.Fill(color);
        using var edge = Ink.Stroke(Ink.Dark(color, 0.5f), 3);
        using var p = new PathPen();
        if (full)
        {
            p.MoveTo(Cx - 64, HeadY + 4);
            p.QuadTo(Cx - 60, HeadY + 100, Cx, HeadY + 104);
            p.QuadTo(Cx + 60, HeadY + 100, Cx + 64, HeadY + 4);
            p.QuadTo(Cx + 40, HeadY + 30, Cx + 20, HeadY + 22);
            p.QuadTo(Cx, HeadY + 16, Cx - 20, HeadY + 22);
            p.QuadTo(Cx - 40, HeadY + 30, Cx - 64, HeadY + 4);
        }
        else
        {
            p.MoveTo(Cx - 36, HeadY + 26);
            p.QuadTo(Cx - 18, HeadY + 12, Cx, HeadY + 20);
            p.QuadTo(Cx + 18, HeadY + 12, Cx + 36, HeadY + 26);
            p.QuadTo(Cx + 18, HeadY + 24, Cx, HeadY + 28);
            p.QuadTo(Cx - 18, HeadY + 24, Cx - 36, HeadY + 26);
        }
        p.Close();
        c.DrawPath(p, fill);
        c.DrawPath(p, edge);
    }

    /// <summary>
    /// Round takes the default branch of AnimalEars. Floppy and Small show no inner ear, so the
    /// inner colour has no effect on them.
    /// </summary>
    public enum EarStyle { Pointy, Round, Long, Floppy, Small, Big }

    public static void AnimalEars(SKCanvas c, EarStyle style, SKColor fur, SKColor inner)
    {
        using var fill = Ink.Fill(fur);
        using var inside = Ink.Fill(inner);
        using var edge = Ink.Stroke(Ink.Dark(fur, 0.55f), 3.5f);
        foreach (var s in new[] { -1f, 1f })
        {
            c.Save();
            // The shapes below are written for the left ear, and a scale of -1 about Cx mirrors
            // them to the right: a centre at 58 lands on 198. Without the restore at the end of
            // each pass the mirroring would carry over and both ears would come out on the right.
            c.Scale(s, 1, Cx, 0);
            switch (style)
            {
                case EarStyle.Pointy:
                {
                    using var ear = Ink.Polygon(new SKPoint(Cx - 64, HeadY - 30), new SKPoint(Cx - 62, HeadY - 112), new SKPoint(Cx - 14, HeadY - 62));
                    using var inEar = Ink.Polygon(new SKPoint(Cx - 56, HeadY - 40), new SKPoint(Cx - 56, HeadY - 94), new SKPoint(Cx - 26, HeadY - 62));
                    c.DrawPath(ear, fill);
                    c.DrawPath(ear, edge);
                    c.DrawPath(inEar, inside);
                    break;
                }
                case EarStyle.Long:
                {
                    var r = SKRect.Create(Cx - 56, HeadY - 160, 34, 110);
                    c.Save();
                    // The ear turns about its foot, so the tip leans outwards while the base stays
                    // on the head. The inner oval is drawn under the same turn to stay aligned.
                    c.RotateDegrees(-10, r.MidX, r.Bottom);
                    c.DrawOval(r, fill);
                    c.DrawOval(r, edge);
                    c.DrawOval(SKRect.Inflate(r, -9, -14), inside);
                    c.Restore();
                    break;
                }
                case EarStyle.Floppy:
                {
                    var r = SKRect.Create(Cx - 90, HeadY - 50, 40, 96);
                    c.Save();
                    // Here the pivot is the top, where the ear hangs from the head, so the lower
                    // end swings outwards.
                    c.RotateDegrees(16, r.MidX, r.Top);
                    c.DrawOval(r, fill);
                    c.DrawOval(r, edge);
                    c.Restore();
                    break;
                }
                case EarStyle.Big:
                    c.DrawCircle(Cx - 70, HeadY - 44, 40, fill);
                    c.DrawCircle(Cx - 70, HeadY - 44, 40, edge);
                    c.DrawCircle(Cx - 68, HeadY - 42, 24, inside);
                    break;
                case EarStyle.Small:
                    c.DrawCircle(Cx - 52, HeadY - 58, 16, fill);
                    c.DrawCircle(Cx - 52, HeadY - 58, 16, edge);
                    break;
                default:
                    c.DrawCircle(Cx - 56, HeadY - 56, 26, fill);
                    c.DrawCircle(Cx - 56, HeadY - 56, 26, edge);
                    c.DrawCircle(Cx - 55, HeadY - 55, 14, inside);
                    break;
            }
            c.Restore();
        }
    }

    /// <summary>
    /// This brings its own nose and mouth, so it takes the place of Nose and Mouth. The parts
    /// follow y and h, which keeps them on the oval when either changes.
    /// </summary>
    public static void Muzzle(SKCanvas c, SKColor color, SKColor nose, float w = 64, float h = 46, float y = HeadY + 26)
    {
        using var fill = Ink.Fill(color);
        c.DrawOval(SKRect.Create(Cx - w / 2, y - h / 2, w, h), fill);
        using var n = Ink.Fill(nose);
        c.DrawOval(SKRect.Create(Cx - 11, y - h / 2 + 2, 22, 15), n);
        using var line = Ink.Stroke(Ink.Hex(0x2A1A10), 3.5f);
        // The nose ends 17 pixels below the top of the oval and the line starts at 16, so they
        // overlap by one pixel and no gap opens. The two arcs then meet on the centre line.
        c.DrawLine(Cx, y - h / 2 + 16, Cx, y + 4, line);
        c.DrawArc(SKRect.Create(Cx - 16, y - 6, 16, 14), 20, 140, false, line);
        c.DrawArc(SKRect.Create(Cx, y - 6, 16, 14), 20, 140, false, line);
    }

    public static void Whiskers(SKCanvas c, SKColor color, float y = HeadY + 24)
    {
        using var line = Ink.Stroke(color, 2.5f);
        foreach (var s in new[] { -1f, 1f })
        {
            for (var k = -1; k <= 1; k++)
                c.DrawLine(Cx + s * 30, y + k * 6, Cx + s * 70, y + k * 12, line);
        }
    }

    /// <summary>
    /// Size changes only the height. The tip is at y = 16 for a size of 1 and at 74 for 0.5, while
    /// the two base points stay fixed, so the horns keep their footing on the head.
    /// </summary>
    public static void Horns(SKCanvas c, SKColor color, float size = 1)
    {
        using var fill = Ink.Linear(new SKPoint(0, HeadY - 110), new SKPoint(0, HeadY - 40), Ink.Light(color, 0.4f), color);
        using var edge = Ink.Stroke(Ink.Dark(color, 0.5f), 3);
        foreach (var s in new[] { -1f, 1f })
        {
            using var horn = new PathPen();
            horn.MoveTo(Cx + s * 30, HeadY - 56);
            horn.QuadTo(Cx + s * 56, HeadY - 80 * size, Cx + s * 60, HeadY - 116 * size);
            horn.QuadTo(Cx + s * 76, HeadY - 70 * size, Cx + s * 60, HeadY - 40);
            horn.Close();
            c.DrawPath(horn, fill);
            c.DrawPath(horn, edge);
        }
    }

    /// <summary>
    /// The caller builds the shape in badge coordinates and keeps ownership, as the path is not
    /// disposed here. The shading runs from the top of the canvas to HeadY whatever the shape, so a
    /// low hat comes out darker than a tall one.
    /// </summary>
    public static void Hat(SKCanvas c, SKPath shape, SKColor color)
    {
        using var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, HeadY), Ink.Light(color, 0.25f), Ink.Dark(color, 0.15f));
        c.DrawPath(shape, fill);
        using var edge = Ink.Stroke(Ink.Dark(color, 0.55f), 3.5f);
        c.DrawPath(shape, edge);
    }
}
