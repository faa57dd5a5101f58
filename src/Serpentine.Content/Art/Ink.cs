/*
 * Builds the antialiased SkiaSharp paints, colour blends, text and simple outlines that the
 * painters draw with. The paint factories return a new SKPaint and the shape methods a new
 * PathPen, so the caller owns the result and disposes it. Text, TextInBox and Shadow draw straight
 * onto the canvas instead; TextInBox works out a size and baseline, then hands over to Text.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Paints and small drawing routines shared by every painter.</summary>
public static class Ink
{
    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };

    public static SKPaint Blurred(SKColor color, float sigma, SKPaintStyle style = SKPaintStyle.Fill, float width = 0) =>
        new() { Color = color, IsAntialias = true, Style = style, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma) };

    /// <summary>
    /// No positions are passed, so the colours spread evenly: with three, the second sits at the
    /// midpoint. Clamp carries the end colours on past both points.
    /// </summary>
    public static SKPaint Linear(SKPoint from, SKPoint to, params SKColor[] colors) =>
        new() { IsAntialias = true, Shader = SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp) };

    public static SKPaint Radial(SKPoint centre, float radius, params SKColor[] colors) =>
        new() { IsAntialias = true, Shader = SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp) };

    /// <summary>
    /// Goes from a at t = 0 to b at t = 1, alpha included, and the cast drops the fraction: 0 to
    /// 255 at t = 0.5 gives 127. Keep t between 0 and 1, as nothing clamps it.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// White takes on the alpha of c first; opaque white would make a translucent colour more solid
    /// as it lightens.
    /// </summary>
    public static SKColor Light(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Dark(SKColor c, float t) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), t);

    /// <summary>Text centred on (x, baseline y) with an optional outline drawn beneath it.</summary>
    public static void Text(SKCanvas canvas, string text, float x, float y, float size, SKTypeface face, SKColor fill, SKColor? outline = null, float outlineWidth = 0, SKTextAlign align = SKTextAlign.Center)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        // The stroke straddles the letter edge and the later fill covers its inner half, so an
        // outlineWidth of 8 shows about 4 units outside the letters.
        if (outline is SKColor o && outlineWidth > 0)
        {
            using var stroke = Stroke(o, outlineWidth);
            canvas.DrawText(text, x, y, align, font, stroke);
        }
        using var paint = Fill(fill);
        canvas.DrawText(text, x, y, align, font, paint);
    }

    /// <summary>Text centred both ways in a box, shrunk until it fits the box's width.</summary>
    public static void TextInBox(SKCanvas canvas, string text, SKRect box, float size, SKTypeface face, SKColor fill, SKColor? outline = null, float outlineWidth = 0)
    {
        using var font = new SKFont(face, size);
        var width = font.MeasureText(text);
        if (width > box.Width)
            size *= box.Width / width;
        font.Size = size;
        font.GetFontMetrics(out var m);
        // Ascent is negative and descent positive in Skia, so ascent -30 with descent 10 puts the
        // baseline 10 below the box's middle.
        var baseline = box.MidY - (m.Ascent + m.Descent) / 2;
        Text(canvas, text, box.MidX, baseline, size, face, fill, outline, outlineWidth * size / MathF.Max(1, font.Size));
    }

    public static PathPen Polygon(params SKPoint[] points)
    {
        var path = new PathPen();
        path.AddPoly(points, true);
        return path;
    }

    /// <summary>A regular polygon or star: <paramref name="inner"/> below 1 makes a star of that inner radius.</summary>
    public static PathPen Star(SKPoint c, float radius, int points, float inner = 1f, float rotation = -MathF.PI / 2)
    {
        // A star needs an extra vertex between neighbouring tips: 5 points with inner 0.5 give 10
        // vertices, 36 degrees apart, with odd ones at half radius. The default rotation puts
        // vertex 0 straight up, since y grows downwards.
        var n = inner < 1f ? points * 2 : points;
        var pts = new SKPoint[n];
        for (var i = 0; i < n; i++)
        {
            var r = inner < 1f && i % 2 == 1 ? radius * inner : radius;
            var a = rotation + i * MathF.PI * 2 / n;
            pts[i] = new SKPoint(c.X + r * MathF.Cos(a), c.Y + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    public static PathPen Heart(SKPoint c, float size)
    {
        var p = new PathPen();
        p.MoveTo(c.X, c.Y + size * 0.9f);
        p.CubicTo(c.X - size * 1.3f, c.Y + size * 0.05f, c.X - size * 0.85f, c.Y - size * 0.95f, c.X, c.Y - size * 0.35f);
        p.CubicTo(c.X + size * 0.85f, c.Y - size * 0.95f, c.X + size * 1.3f, c.Y + size * 0.05f, c.X, c.Y + size * 0.9f);
        p.Close();
        return p;
    }

    /// <summary>A soft drop shadow of a path, drawn below it.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float dx, float dy, float sigma, byte alpha = 90)
    {
        using var paint = Blurred(SKColors.Black.WithAlpha(alpha), sigma);
        // Save and Restore keep the offset from leaking into what the caller draws next.
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }
}
