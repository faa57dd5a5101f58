using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Pictures that sit on the board: the highlight of a target square and the start square beside the board.</summary>
public static class BoardExtras
{
    public static void Highlight(SKCanvas c)
    {
        var r = SKRect.Create(5, 5, 90, 90);
        using var glow = Ink.Blurred(new SKColor(0xFF, 0xF0, 0x60, 200), 5, SKPaintStyle.Stroke, 10);
        c.DrawRoundRect(r, 14, 14, glow);
        using var ring = Ink.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 240), 5);
        c.DrawRoundRect(r, 14, 14, ring);
        using var fill = Ink.Fill(new SKColor(0xFF, 0xF6, 0xA0, 70));
        c.DrawRoundRect(r, 14, 14, fill);
    }

    public static void Start(SKCanvas c)
    {
        var r = SKRect.Create(4, 4, 92, 92);
        UiPainter.Button(c, r, 18, new SKColor(0x4C, 0xC2, 0x4A));
        using var pole = Ink.Stroke(new SKColor(0x2A, 0x22, 0x3A), 5);
        c.DrawLine(38, 26, 38, 74, pole);
        using var flag = Ink.Polygon(new SKPoint(40, 26), new SKPoint(70, 36), new SKPoint(40, 48));
        using var red = Ink.Fill(new SKColor(0xE8, 0x44, 0x3A));
        c.DrawPath(flag, red);
        using var edge = Ink.Stroke(new SKColor(0x2A, 0x22, 0x3A), 2.5f);
        c.DrawPath(flag, edge);
    }
}
