/*
 * Draws the overlays and markers used on and below the board, each by an independent method that
 * keeps no state. Every method uses fixed coordinates from the top left of its own picture: about
 * 100 by 100 for the highlight and the start square, and the size given by the constants for the
 * tray and the halo. Within each, soft or filled layers go down before the details on top.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Pictures that sit on the board: the highlight of a target square, the start square and the start area under the board.</summary>
public static class BoardExtras
{
    public static void Highlight(SKCanvas c)
    {
        // The inset of 5 leaves room inside the square for the outer part of the blurred stroke.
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
        // The pole is 5 wide around x 38, so the flag's edge at 40 tucks against it without a gap.
        using var flag = Ink.Polygon(new SKPoint(40, 26), new SKPoint(70, 36), new SKPoint(40, 48));
        using var red = Ink.Fill(new SKColor(0xE8, 0x44, 0x3A));
        c.DrawPath(flag, red);
        using var edge = Ink.Stroke(new SKColor(0x2A, 0x22, 0x3A), 2.5f);
        c.DrawPath(flag, edge);
    }

    public const int StartAreaWidth = 430;
    public const int StartAreaHeight = 90;

    /// <summary>A tray with a flag at its left end and four places for the waiting stones.</summary>
    public static void StartArea(SKCanvas c)
    {
        var r = SKRect.Create(3, 3, StartAreaWidth - 6, StartAreaHeight - 6);
        using var shadow = new PathPen();
        shadow.AddRoundRect(r, 30, 30);
        Ink.Shadow(c, shadow, 0, 3, 3, 110);
        using var felt = Ink.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), new SKColor(0x2A, 0x2E, 0x48, 225), new SKColor(0x16, 0x18, 0x2A, 235));
        c.DrawRoundRect(r, 30, 30, felt);
        using var rim = Ink.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 170), 3);
        // Pulling the rectangle in by half the stroke width puts the outer edge of the rim exactly
        // on the edge of the tray.
        c.DrawRoundRect(SKRect.Inflate(r, -1.5f, -1.5f), 28, 28, rim);
        using var place = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 38));
        using var ring = Ink.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 70), 2);
        for (var i = 0; i < 4; i++)
        {
            // The centres fall at 95, 190, 285 and 380. With a radius of 34 the last place ends at
            // 414, inside the tray's right edge at 427, and the first starts at 61, just past the
            // flag's tip at 60.
            var centre = new SKPoint(95 + i * 95, StartAreaHeight / 2f);
            c.DrawCircle(centre, 34, place);
            c.DrawCircle(centre, 34, ring);
        }
        using var pole = Ink.Stroke(new SKColor(0xF0, 0xF0, 0xF6), 5);
        c.DrawLine(30, 20, 30, 72, pole);
        using var flag = Ink.Polygon(new SKPoint(32, 20), new SKPoint(60, 30), new SKPoint(32, 42));
        using var green = Ink.Fill(new SKColor(0x4C, 0xD2, 0x4A));
        c.DrawPath(flag, green);
    }

    public const int GlowSize = 128;

    /// <summary>The warm halo under the stone of the seat on turn: a bright ring fading outwards.</summary>
    public static void StoneGlow(SKCanvas c)
    {
        var centre = new SKPoint(GlowSize / 2f, GlowSize / 2f);
        using var halo = new SKPaint { IsAntialias = true };
        // The stops are fractions of the radius of 64. Alpha rises from 60 in the middle to 235 at
        // about 42, then falls to zero at the rim, so the halo ends without a visible edge.
        halo.Shader = SKShader.CreateRadialGradient(centre, GlowSize / 2f,
            [new SKColor(0xFF, 0xF4, 0xB0, 60), new SKColor(0xFF, 0xE0, 0x5A, 120), new SKColor(0xFF, 0xD0, 0x3A, 235), new SKColor(0xFF, 0xB8, 0x20, 0)],
            [0f, 0.45f, 0.66f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(centre, GlowSize / 2f, halo);
    }
}
