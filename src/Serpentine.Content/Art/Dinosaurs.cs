using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Dinosaur silhouettes in one colour, standing on a point: a long-necked plant eater and a big-headed hunter.</summary>
public static class Dinosaurs
{
    /// <summary>A long-necked dinosaur, s pixels from tail tip to nose, feet on p; facing right unless mirrored.</summary>
    public static void LongNeck(SKCanvas c, SKPoint p, float s, SKColor color, bool mirrored = false) =>
        Standing(c, p, s, mirrored, color, paint => LongNeckShape(c, paint));

    /// <summary>A big-headed hunter on two legs, s pixels from tail tip to jaw, feet on p; facing right unless mirrored.</summary>
    public static void Hunter(SKCanvas c, SKPoint p, float s, SKColor color, bool mirrored = false) =>
        Standing(c, p, s, mirrored, color, paint => HunterShape(c, paint, color));

    // Draws a shape of unit length with its feet on the origin, placed, sized and turned.
    static void Standing(SKCanvas c, SKPoint p, float s, bool mirrored, SKColor color, Action<SKPaint> draw)
    {
        c.Save();
        c.Translate(p);
        c.Scale(mirrored ? -s : s, s);
        using var paint = Ink.Fill(color);
        draw(paint);
        c.Restore();
    }

    static void LongNeckShape(SKCanvas c, SKPaint paint)
    {
        using var body = new PathPen();
        // tail tip at the left, along the back, up the neck to the head, down the chest and belly
        body.MoveTo(-0.5f, -0.2f);
        body.QuadTo(-0.25f, -0.24f, -0.12f, -0.34f);
        body.QuadTo(0.02f, -0.44f, 0.16f, -0.36f);
        body.QuadTo(0.26f, -0.42f, 0.3f, -0.62f);
        body.QuadTo(0.33f, -0.8f, 0.42f, -0.84f);
        body.QuadTo(0.5f, -0.86f, 0.5f, -0.8f);
        body.QuadTo(0.46f, -0.76f, 0.4f, -0.75f);
        body.QuadTo(0.37f, -0.56f, 0.28f, -0.3f);
        body.QuadTo(0.2f, -0.12f, 0.04f, -0.12f);
        body.QuadTo(-0.16f, -0.1f, -0.24f, -0.17f);
        body.QuadTo(-0.38f, -0.19f, -0.5f, -0.2f);
        body.Close();
        c.DrawPath(body, paint);
        foreach (var x in new[] { -0.16f, -0.08f, 0.1f, 0.18f })
            c.DrawRoundRect(SKRect.Create(x - 0.03f, -0.2f, 0.06f, 0.2f), 0.025f, 0.025f, paint);
    }

    static void HunterShape(SKCanvas c, SKPaint paint, SKColor color)
    {
        using var body = new PathPen();
        body.MoveTo(-0.5f, -0.44f);
        body.QuadTo(-0.2f, -0.5f, 0.1f, -0.62f);
        body.QuadTo(0.2f, -0.8f, 0.34f, -0.8f);
        body.LineTo(0.5f, -0.76f);
        body.LineTo(0.5f, -0.66f);
        body.LineTo(0.36f, -0.64f);
        body.LineTo(0.46f, -0.6f);
        body.LineTo(0.44f, -0.54f);
        body.QuadTo(0.3f, -0.54f, 0.22f, -0.5f);
        body.QuadTo(0.16f, -0.36f, 0.04f, -0.3f);
        body.QuadTo(-0.2f, -0.34f, -0.5f, -0.44f);
        body.Close();
        c.DrawPath(body, paint);
        using var leg = Ink.Stroke(color, 0.08f);
        c.DrawLine(-0.02f, -0.36f, -0.06f, -0.02f, leg);
        c.DrawLine(0.08f, -0.34f, 0.1f, -0.02f, leg);
        c.DrawRect(SKRect.Create(-0.12f, -0.04f, 0.12f, 0.04f), paint);
        c.DrawRect(SKRect.Create(0.06f, -0.04f, 0.12f, 0.04f), paint);
        using var arm = Ink.Stroke(color, 0.035f);
        c.DrawLine(0.2f, -0.48f, 0.27f, -0.42f, arm);
    }
}
