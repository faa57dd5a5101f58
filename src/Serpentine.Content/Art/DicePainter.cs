/*
 * Draws one die face in fixed units of 256 and scales the canvas to the size asked for, so the
 * measurements in Draw and Texture are in those units. Draw looks up the theme's colours, then
 * stacks shadow, edge, face, texture, rim and pips in that order. Texture adds the theme's surface
 * inside the face's rounded outline, and Pips supplies the positions as fractions, which Draw
 * multiplies by the face's width and height. Both drawing methods save and restore the canvas, so
 * the caller's transform and clip come back unchanged.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Die faces in each theme's look; pips in the usual layout of one to six.</summary>
public static class DicePainter
{
    public const int Size = 256;

    /// <summary>
    /// FirstPip colours the single pip of face one, and Pip those of the other faces. Glow adds
    /// halos to rim and pips, and makes the rim wider and less transparent.
    /// </summary>
    sealed record DieLook(SKColor Face, SKColor Edge, SKColor Pip, SKColor FirstPip, bool Glow, SKColor Rim);

    static readonly ThemeParts<string, DieLook> Looks = new("the dice painter", "Classic", new Dictionary<string, DieLook>
    {
        ["Classic"] = new(new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xC4, 0xC8, 0xD0), new SKColor(0x22, 0x22, 0x2A), new SKColor(0xE0, 0x2A, 0x2A), false, new SKColor(0xE8, 0x52, 0x4A)),
        ["Greek"] = new(new SKColor(0xF4, 0xF1, 0xEA), new SKColor(0xB8, 0xB2, 0xA6), new SKColor(0x1E, 0x3F, 0x7A), new SKColor(0x1E, 0x3F, 0x7A), false, new SKColor(0xC8, 0xA2, 0x3A)),
        ["Halloween"] = new(new SKColor(0x3A, 0x22, 0x58), new SKColor(0x1A, 0x0E, 0x2A), new SKColor(0xFF, 0x9A, 0x2E), new SKColor(0x9B, 0xE1, 0x3C), true, new SKColor(0xFF, 0x8C, 0x1A)),
        ["Space"] = new(new SKColor(0x16, 0x1C, 0x52), new SKColor(0x05, 0x07, 0x1C), new SKColor(0x39, 0xF3, 0xFF), new SKColor(0xFF, 0x3F, 0xD8), true, new SKColor(0x39, 0xF3, 0xFF)),
        ["Egypt"] = new(new SKColor(0xE6, 0xC8, 0x90), new SKColor(0xA8, 0x7A, 0x40), new SKColor(0x1F, 0x4C, 0x9E), new SKColor(0xC8, 0x1E, 0x1E), false, new SKColor(0xD9, 0xA5, 0x21)),
        ["Dinosaur"] = new(new SKColor(0xF0, 0xA8, 0x30), new SKColor(0xA0, 0x5A, 0x10), new SKColor(0x3A, 0x22, 0x08), new SKColor(0x2F, 0x6A, 0x22), false, new SKColor(0x7A, 0x44, 0x10)),
        ["Japan"] = new(new SKColor(0xFB, 0xF8, 0xF2), new SKColor(0xC8, 0xC0, 0xB4), new SKColor(0x1B, 0x1B, 0x1B), new SKColor(0xD3, 0x30, 0x2A), false, new SKColor(0xD3, 0x30, 0x2A)),
        ["Viking"] = new(new SKColor(0x9A, 0x6A, 0x3E), new SKColor(0x4E, 0x30, 0x16), new SKColor(0x2A, 0x17, 0x07), new SKColor(0x2A, 0x17, 0x07), false, new SKColor(0x8B, 0x8F, 0x96)),
    });

    /// <summary>The themes whose dice have a look of their own.</summary>
    public static IReadOnlyList<string> Themes => Looks.Themes;

    /// <summary>Pip centres of a face, in units of the face's width from its centre.</summary>
    public static IReadOnlyList<SKPoint> Pips(int face)
    {
        // The outer pips lie 0.27 of the face from its centre. On the 208 by 204 face that is
        // about 56 units across and 55 down. A number outside one to six gives an empty list, so
        // Draw then paints a blank die instead of failing.
        const float k = 0.27f;
        return face switch
        {
            1 => [new(0, 0)],
            2 => [new(-k, -k), new(k, k)],
            3 => [new(-k, -k), new(0, 0), new(k, k)],
            4 => [new(-k, -k), new(k, -k), new(-k, k), new(k, k)],
            5 => [new(-k, -k), new(k, -k), new(0, 0), new(-k, k), new(k, k)],
            6 => [new(-k, -k), new(k, -k), new(-k, 0), new(k, 0), new(-k, k), new(k, k)],
            _ => [],
        };
    }

    /// <summary>
    /// The die starts at the canvas's current origin, so the caller moves the canvas to place it. A
    /// size of 128 gives a scale of 0.5.
    /// </summary>
    public static void Draw(SKCanvas c, string theme, int face, float size = Size)
    {
        var look = Looks.Of(theme);
        var s = size / Size;
        c.Save();
        c.Scale(s);
        var body = SKRect.Create(18, 14, 220, 220);
        using (var shadowPath = new PathPen())
        {
            shadowPath.AddRoundRect(body, 44, 44);
            Ink.Shadow(c, shadowPath, 4, 10, 8, 110);
        }
        using (var edge = Ink.Fill(look.Edge))
            c.DrawRoundRect(body, 44, 44, edge);
        // The face is smaller than the body and sits high in it: 4 units of edge show above, 6 at
        // each side and 12 below, which makes the die look thick.
        var top = SKRect.Create(body.Left + 6, body.Top + 4, body.Width - 12, body.Height - 16);
        // The gradient's centre is up and to the left of the face's middle, so the light seems to
        // fall from there; the pips are shaded from the same side.
        using (var fill = Ink.Radial(new SKPoint(top.Left + 60, top.Top + 50), 230, Ink.Light(look.Face, 0.35f), look.Face, Ink.Dark(look.Face, 0.12f)))
            c.DrawRoundRect(top, 38, 38, fill);
        // Must come after the face, which would cover it, and before rim and pips, which have to
        // stay readable on top.
        Texture(c, theme, top, look);
        using (var rim = Ink.Stroke(look.Rim.WithAlpha(look.Glow ? (byte)230 : (byte)150), look.Glow ? 4 : 3))
            c.DrawRoundRect(SKRect.Inflate(top, -7, -7), 32, 32, rim);
        if (look.Glow)
        {
            using var glow = Ink.Blurred(look.Rim.WithAlpha(120), 6, SKPaintStyle.Stroke, 6);
            c.DrawRoundRect(SKRect.Inflate(top, -7, -7), 32, 32, glow);
        }

        var centre = new SKPoint(top.MidX, top.MidY);
        // A lone pip is larger than the others, 25 against 20, and on Japan's die it grows to 40.
        var pipRadius = theme == "Japan" && face == 1 ? 40f : face == 1 ? 25f : 20f;
        foreach (var p in Pips(face))
        {
            var q = new SKPoint(centre.X + p.X * top.Width, centre.Y + p.Y * top.Height);
            var color = face == 1 ? look.FirstPip : look.Pip;
            if (look.Glow)
            {
                using var glow = Ink.Blurred(color.WithAlpha(200), 8);
                c.DrawCircle(q, pipRadius + 4, glow);
            }
            // The dark hole is 2 units larger than the pip and 2 higher, so it shows 4 units above
            // the pip and nothing below, which makes the pip look sunk into the face. It also
            // covers the inner part of the halo, so the halo has to be drawn first.
            using (var hole = Ink.Fill(Ink.Dark(look.Face, 0.35f)))
                c.DrawCircle(q.X, q.Y - 2, pipRadius + 2, hole);
            using (var pip = Ink.Radial(new SKPoint(q.X - pipRadius * 0.3f, q.Y - pipRadius * 0.3f), pipRadius * 1.4f, Ink.Light(color, 0.35f), color, Ink.Dark(color, 0.3f)))
                c.DrawCircle(q, pipRadius, pip);
            using var glint = Ink.Fill(SKColors.White.WithAlpha(look.Glow ? (byte)200 : (byte)110));
            c.DrawCircle(q.X - pipRadius * 0.35f, q.Y - pipRadius * 0.35f, pipRadius * 0.25f, glint);
        }
        c.Restore();
    }

    static void Texture(SKCanvas c, string theme, SKRect top, DieLook look)
    {
        c.Save();
        // Marks are placed anywhere in the face's rectangle, so this clip trims those that would
        // stick out past the rounded corners. The radius of 38 has to match the one Draw uses for
        // the face.
        using (var clip = new PathPen())
        {
            clip.AddRoundRect(top, 38, 38);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        // The stream's name holds the theme but not the face, so the number shown has no influence
        // on the texture.
        var rng = Rng.ForPicture(theme + "/die");
        // A theme without a case, such as Classic or Japan, keeps a plain face.
        switch (theme)
        {
            case "Greek":
            {
                using var vein = Ink.Stroke(new SKColor(0x8A, 0x90, 0x9A, 70), 1.5f);
                for (var i = 0; i < 5; i++)
                {
                    using var p = new PathPen();
                    // Each vein runs from the left edge to the right at random heights; the
                    // control points at 70 and 140 split the width of 208 roughly into thirds,
                    // which keeps the bends gentle.
                    p.MoveTo(top.Left, top.Top + rng.Between(0, top.Height));
                    p.CubicTo(top.Left + 70, top.Top + rng.Between(0, top.Height), top.Left + 140, top.Top + rng.Between(0, top.Height), top.Right, top.Top + rng.Between(0, top.Height));
                    c.DrawPath(p, vein);
                }
                break;
            }
            case "Space":
            {
                using var star = Ink.Fill(SKColors.White.WithAlpha(150));
                for (var i = 0; i < 40; i++)
                    c.DrawCircle(top.Left + rng.Between(0, top.Width), top.Top + rng.Between(0, top.Height), rng.Between(0.6f, 1.8f), star);
                break;
            }
            case "Viking":
            {
                using var grain = Ink.Stroke(new SKColor(0x4E, 0x30, 0x16, 90), 2);
                // The gap to the next grain line is drawn at random after each line. With steps of
                // 9 to 16 over the remaining 196 units, that makes about 13 to 22 lines. The step
                // must stay above zero or the loop would not end.
                for (var y = top.Top + 8; y < top.Bottom; y += rng.Between(9, 16f))
                {
                    using var p = new PathPen();
                    p.MoveTo(top.Left, y);
                    p.QuadTo(top.MidX, y + rng.Between(-8, 8f), top.Right, y + rng.Between(-4, 4f));
                    c.DrawPath(p, grain);
                }
                break;
            }
            case "Dinosaur":
            {
                using var bubble = Ink.Fill(new SKColor(0xFF, 0xE0, 0x90, 90));
                for (var i = 0; i < 12; i++)
                    c.DrawCircle(top.Left + rng.Between(0, top.Width), top.Top + rng.Between(0, top.Height), rng.Between(2, 6f), bubble);
                break;
            }
            case "Egypt":
            {
                using var grain = Ink.Fill(new SKColor(0x7A, 0x4E, 0x20, 60));
                for (var i = 0; i < 160; i++)
                    c.DrawCircle(top.Left + rng.Between(0, top.Width), top.Top + rng.Between(0, top.Height), rng.Between(0.6f, 1.6f), grain);
                break;
            }
            case "Halloween":
                // The web hangs from the face's top right corner with the same 90 degree turn as
                // on the board. The rounded clip cuts away its very centre.
                Motifs.Web(c, new SKPoint(top.Right, top.Top), 80, 90, new SKColor(0xD8, 0xD8, 0xE8, 60));
                break;
        }
        c.Restore();
    }
}
