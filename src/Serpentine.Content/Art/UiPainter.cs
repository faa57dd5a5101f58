/*
 * Builds a list of named interface pictures, each with its size, stretch borders and a paint
 * action. Nothing is drawn while the list is built: a caller makes a canvas of the given size and
 * invokes Paint, which runs one of the private painters or borrows from TreasurePainter, Glyphs,
 * FaceKit or DicePainter. Most painters use fixed coordinates that match the size in Build, so the
 * two must change together. Button takes its rectangle instead, which lets Header reuse it.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>
/// Interface pieces in one style: rounded, outlined, lit from the top with a darker lip below.
/// Pieces meant to stretch carry nine-slice borders (left, bottom, right, top).
/// </summary>
public static class UiPainter
{
    /// <summary>
    /// Border holds X left, Y bottom, Z right and W top, in pixels of the picture; zero marks a
    /// piece that is not meant to stretch.
    /// </summary>
    public sealed record Piece(string Name, int Width, int Height, Vector4 Border, Action<SKCanvas> Paint);

    static readonly SKColor Outline = new(0x2A, 0x22, 0x3A);

    static readonly (string Name, SKColor Color)[] ButtonColors =
    [
        ("green", new SKColor(0x4C, 0xC2, 0x4A)), ("blue", new SKColor(0x3A, 0x8E, 0xE8)), ("orange", new SKColor(0xF5, 0x9A, 0x1E)),
        ("red", new SKColor(0xE8, 0x44, 0x3A)), ("purple", new SKColor(0x9A, 0x5A, 0xE0)), ("grey", new SKColor(0x9A, 0xA0, 0xAC)),
    ];

    /// <summary>
    /// Must stay below ButtonColors: static initialisers run in textual order and Build loops over
    /// that array, which would still be null.
    /// </summary>
    public static IReadOnlyList<Piece> Pieces { get; } = Build();

    static List<Piece> Build()
    {
        var list = new List<Piece>();
        // Loop variables are new in each round, so every stored action keeps its own colour
        // although it runs much later.
        foreach (var (name, color) in ButtonColors)
        {
            // The borders must enclose the corners. The rectangle starts at 6 with radius 40, so
            // corners end at 46, inside 48; the bottom gets 56 to hold the 10-unit lip as well.
            // That leaves a stretchable middle of 160 by 24.
            list.Add(new($"button_{name}", 256, 128, new Vector4(48, 56, 48, 48), c => Button(c, SKRect.Create(6, 6, 244, 112), 40, color)));
            list.Add(new($"button_round_{name}", 128, 128, Vector4.Zero, c => RoundButton(c, color)));
        }
        list.Add(new("panel", 256, 256, new Vector4(64, 64, 64, 64), c => Panel(c, new SKColor(0xFF, 0xF6, 0xE6), new SKColor(0xE8, 0xC8, 0x8A))));
        list.Add(new("panel_dark", 256, 256, new Vector4(64, 64, 64, 64), c => Panel(c, new SKColor(0x24, 0x2A, 0x4E, 235), new SKColor(0x5A, 0x6A, 0xB0))));
        list.Add(new("frame", 256, 256, new Vector4(56, 56, 56, 56), Frame));
        // Side borders of 110 keep the ribbon tails, which end at x = 90, and the button's rounded
        // corners, which end at 84, from being stretched.
        list.Add(new("header", 512, 128, new Vector4(110, 40, 110, 40), Header));
        list.Add(new("input_field", 256, 96, new Vector4(36, 36, 36, 36), InputField));
        list.Add(new("white", 16, 16, new Vector4(4, 4, 4, 4), c => c.Clear(SKColors.White)));
        list.Add(new("toggle_on", 160, 88, Vector4.Zero, c => Toggle(c, true)));
        list.Add(new("toggle_off", 160, 88, Vector4.Zero, c => Toggle(c, false)));
        list.Add(new("radio_on", 72, 72, Vector4.Zero, c => Radio(c, true)));
        list.Add(new("radio_off", 72, 72, Vector4.Zero, c => Radio(c, false)));
        list.Add(new("checkbox_on", 72, 72, Vector4.Zero, c => Checkbox(c, true)));
        list.Add(new("checkbox_off", 72, 72, Vector4.Zero, c => Checkbox(c, false)));
        list.Add(new("slider_track", 256, 40, new Vector4(20, 18, 20, 18), c => Bar(c, new SKColor(0x3A, 0x34, 0x50), true)));
        list.Add(new("slider_fill", 256, 40, new Vector4(20, 18, 20, 18), c => Bar(c, new SKColor(0x4C, 0xC2, 0x4A), false)));
        list.Add(new("slider_handle", 80, 80, Vector4.Zero, Handle));
        list.Add(new("avatar_frame", 256, 256, Vector4.Zero, c => Ring(c, new SKColor(0xFF, 0xFF, 0xFF), 10)));
        list.Add(new("avatar_selected", 256, 256, Vector4.Zero, c => Ring(c, new SKColor(0x4C, 0xE2, 0x4A), 14)));
        list.Add(new("spotlight", 256, 256, Vector4.Zero, c => Ring(c, new SKColor(0xFF, 0xD5, 0x4A), 16)));
        list.Add(new("random", 256, 256, Vector4.Zero, Random));
        // A lambda is needed because a method with an optional size parameter does not convert to
        // Action<SKCanvas>.
        list.Add(new("diamond", TreasurePainter.DiamondSize, TreasurePainter.DiamondSize, Vector4.Zero, c => TreasurePainter.Diamond(c)));
        foreach (var (name, glyph) in Glyphs.All)
            list.Add(new(name, 128, 128, Vector4.Zero, c => Glyphs.Draw(c, glyph)));
        return list;
    }

    public static void Button(SKCanvas c, SKRect r, float radius, SKColor color)
    {
        using (var shadow = new PathPen())
        {
            shadow.AddRoundRect(r, radius, radius);
            Ink.Shadow(c, shadow, 0, 4, 3, 90);
        }
        using (var lip = Ink.Fill(Ink.Dark(color, 0.35f)))
            c.DrawRoundRect(r, radius, radius, lip);
        // The face is 10 shorter than the lip under it, and that strip shows as the darker lower
        // edge. A rectangle must therefore be taller than 10, and wider than 20 for the gloss
        // inset below.
        var face = SKRect.Create(r.Left, r.Top, r.Width, r.Height - 10);
        using (var fill = Ink.Linear(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), Ink.Light(color, 0.3f), color, Ink.Dark(color, 0.08f)))
            c.DrawRoundRect(face, radius, radius, fill);
        using (var gloss = Ink.Linear(new SKPoint(0, face.Top), new SKPoint(0, face.MidY), SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(20)))
            c.DrawRoundRect(SKRect.Create(face.Left + 10, face.Top + 6, face.Width - 20, face.Height * 0.42f), radius * 0.6f, radius * 0.6f, gloss);
        using var edge = Ink.Stroke(Outline, 4);
        c.DrawRoundRect(SKRect.Inflate(r, -1, -1), radius, radius, edge);
    }

    static void RoundButton(SKCanvas c, SKColor color)
    {
        using var shadow = Ink.Blurred(SKColors.Black.WithAlpha(90), 3);
        c.DrawCircle(64, 68, 56, shadow);
        using var lip = Ink.Fill(Ink.Dark(color, 0.35f));
        c.DrawCircle(64, 66, 56, lip);
        using var fill = Ink.Linear(new SKPoint(0, 8), new SKPoint(0, 112), Ink.Light(color, 0.3f), color);
        c.DrawCircle(64, 60, 55, fill);
        using var gloss = Ink.Linear(new SKPoint(0, 10), new SKPoint(0, 60), SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(10));
        c.DrawOval(SKRect.Create(26, 12, 76, 44), gloss);
        using var edge = Ink.Stroke(Outline, 4);
        // Its centre, y = 63, is midway between the face at 60 and the lip at 66, so one circle
        // outlines both.
        c.DrawCircle(64, 63, 58, edge);
    }

    static void Panel(SKCanvas c, SKColor fill, SKColor rim)
    {
        var r = SKRect.Create(6, 6, 244, 240);
        using (var shadow = new PathPen())
        {
            shadow.AddRoundRect(r, 44, 44);
            Ink.Shadow(c, shadow, 0, 5, 4, 100);
        }
        // The rim colour fills the whole shape and the body covers all but 10 units at the sides.
        // A body with alpha below 255, such as the 235 of panel_dark, thus blends with the rim
        // colour and not with what is behind the panel.
        using (var border = Ink.Fill(rim))
            c.DrawRoundRect(r, 44, 44, border);
        using (var body = Ink.Linear(new SKPoint(0, 20), new SKPoint(0, 236), Ink.Light(fill, 0.1f), fill))
            c.DrawRoundRect(SKRect.Inflate(r, -10, -10), 36, 36, body);
        using var edge = Ink.Stroke(Outline, 4);
        c.DrawRoundRect(SKRect.Inflate(r, -1, -1), 44, 44, edge);
    }

    static void Frame(SKCanvas c)
    {
        var r = SKRect.Create(8, 8, 240, 240);
        using var gold = Ink.Linear(new SKPoint(0, 8), new SKPoint(0, 248), new SKColor(0xFF, 0xE8, 0x8A), new SKColor(0xE0, 0xA8, 0x20), new SKColor(0xB8, 0x78, 0x10));
        // Cutting out the inner rectangle before painting keeps the middle of the frame
        // transparent. The clip must be lifted before the inner edge is stroked, or half of that
        // line would be lost.
        c.Save();
        using var inner = new PathPen();
        inner.AddRoundRect(SKRect.Inflate(r, -26, -26), 20, 20);
        c.ClipPath(inner, SKClipOperation.Difference, true);
        c.DrawRoundRect(r, 40, 40, gold);
        using var edge = Ink.Stroke(Outline, 4);
        c.DrawRoundRect(r, 40, 40, edge);
        c.Restore();
        using (var innerEdge = Ink.Stroke(Outline, 3))
            c.DrawRoundRect(SKRect.Inflate(r, -26, -26), 20, 20, innerEdge);
        using var dots = Ink.Fill(new SKColor(0xFF, 0xF6, 0xC8));
        // The dots sit 13 in from the sides, half the 26-unit width of the gold band.
        foreach (var (x, y) in new[] { (21f, 21f), (235f, 21f), (21f, 235f), (235f, 235f) })
            c.DrawCircle(x, y, 5, dots);
    }

    static void Header(SKCanvas c)
    {
        var red = new SKColor(0xD8, 0x34, 0x3A);
        using var tail = Ink.Fill(Ink.Dark(red, 0.3f));
        using var left = Ink.Polygon(new SKPoint(8, 40), new SKPoint(90, 40), new SKPoint(90, 116), new SKPoint(8, 116), new SKPoint(36, 78));
        using var right = Ink.Polygon(new SKPoint(504, 40), new SKPoint(422, 40), new SKPoint(422, 116), new SKPoint(504, 116), new SKPoint(476, 78));
        using var edge = Ink.Stroke(Outline, 4);
        // Tails go first, because the button starts at x = 60 and has to cover their inner ends,
        // which reach 90. They also hang 8 below it, to y = 116.
        foreach (var p in new[] { left, right })
        {
            c.DrawPath(p, tail);
            c.DrawPath(p, edge);
        }
        Button(c, SKRect.Create(60, 12, 392, 96), 24, red);
    }

    static void InputField(SKCanvas c)
    {
        var r = SKRect.Create(4, 4, 248, 88);
        using var fill = Ink.Fill(SKColors.White);
        c.DrawRoundRect(r, 28, 28, fill);
        // The shade reaches zero alpha at y = 24, before its rectangle ends at 30, so no lower
        // border shows.
        using var inset = Ink.Linear(new SKPoint(0, 4), new SKPoint(0, 24), new SKColor(0, 0, 0, 40), new SKColor(0, 0, 0, 0));
        c.DrawRoundRect(SKRect.Create(8, 8, 240, 22), 20, 20, inset);
        using var edge = Ink.Stroke(new SKColor(0x8A, 0x84, 0x9A), 4);
        c.DrawRoundRect(r, 28, 28, edge);
    }

    static void Toggle(SKCanvas c, bool on)
    {
        var color = on ? new SKColor(0x4C, 0xC2, 0x4A) : new SKColor(0x9A, 0xA0, 0xAC);
        var r = SKRect.Create(6, 10, 148, 68);
        using var track = Ink.Linear(new SKPoint(0, 10), new SKPoint(0, 78), Ink.Dark(color, 0.2f), color);
        c.DrawRoundRect(r, 34, 34, track);
        using var edge = Ink.Stroke(Outline, 4);
        c.DrawRoundRect(r, 34, 34, edge);
        // Both positions leave the knob, radius 28, a gap of 6 to the track: at 40 it starts at x
        // = 12 while the track starts at 6.
        var x = on ? 120f : 40f;
        using var shadow = Ink.Blurred(SKColors.Black.WithAlpha(90), 3);
        c.DrawCircle(x, 47, 28, shadow);
        using var knob = Ink.Radial(new SKPoint(x - 8, 34), 40, SKColors.White, new SKColor(0xE0, 0xE4, 0xEA));
        c.DrawCircle(x, 44, 28, knob);
        c.DrawCircle(x, 44, 28, edge);
        // The tick fills the space the knob leaves free: it spans x = 28 to 58, and the knob now
        // starts at 92.
        if (on)
        {
            using var tick = Ink.Stroke(SKColors.White, 7);
            c.DrawLine(28, 44, 38, 54, tick);
            c.DrawLine(38, 54, 58, 32, tick);
        }
    }

    static void Radio(SKCanvas c, bool on)
    {
        using var fill = Ink.Radial(new SKPoint(28, 26), 40, SKColors.White, new SKColor(0xE0, 0xE4, 0xEA));
        c.DrawCircle(36, 36, 30, fill);
        using var edge = Ink.Stroke(Outline, 4);
        c.DrawCircle(36, 36, 30, edge);
        if (on)
        {
            using var dot = Ink.Radial(new SKPoint(32, 32), 20, new SKColor(0x8A, 0xF0, 0x7A), new SKColor(0x3A, 0xA8, 0x3A));
            c.DrawCircle(36, 36, 17, dot);
        }
    }

    static void Checkbox(SKCanvas c, bool on)
    {
        var r = SKRect.Create(6, 6, 60, 60);
        // The state changes the fill too, since the white tick would not show on the white box.
        using var fill = Ink.Fill(on ? new SKColor(0x4C, 0xC2, 0x4A) : SKColors.White);
        c.DrawRoundRect(r, 14, 14, fill);
        using var edge = Ink.Stroke(Outline, 4);
        c.DrawRoundRect(r, 14, 14, edge);
        if (on)
        {
            using var tick = Ink.Stroke(SKColors.White, 9);
            c.DrawLine(20, 36, 32, 48, tick);
            c.DrawLine(32, 48, 54, 22, tick);
        }
    }

    static void Bar(SKCanvas c, SKColor color, bool inset)
    {
        var r = SKRect.Create(3, 6, 250, 28);
        // A dark top makes the track look sunken and a light top makes the fill look raised. Both
        // share one rectangle, so the fill lies exactly over the track.
        using var fill = inset
            ? Ink.Linear(new SKPoint(0, 6), new SKPoint(0, 34), Ink.Dark(color, 0.4f), color)
            : Ink.Linear(new SKPoint(0, 6), new SKPoint(0, 34), Ink.Light(color, 0.35f), color);
        c.DrawRoundRect(r, 14, 14, fill);
        using var edge = Ink.Stroke(Outline, 3);
        c.DrawRoundRect(r, 14, 14, edge);
    }

    static void Handle(SKCanvas c)
    {
        using var shadow = Ink.Blurred(SKColors.Black.WithAlpha(100), 3);
        c.DrawCircle(40, 44, 30, shadow);
        using var knob = Ink.Radial(new SKPoint(32, 30), 44, SKColors.White, new SKColor(0xD8, 0xDC, 0xE4));
        c.DrawCircle(40, 40, 30, knob);
        using var edge = Ink.Stroke(Outline, 4);
        c.DrawCircle(40, 40, 30, edge);
        using var dot = Ink.Fill(new SKColor(0x4C, 0xC2, 0x4A));
        c.DrawCircle(40, 40, 10, dot);
    }

    static void Ring(SKCanvas c, SKColor color, float width)
    {
        // Subtracting half the width keeps the outer edge at radius 118 for any width: 10 gives a
        // centre line of 113, and 16 gives 110. The glow is 3 wider on each side, and the space up
        // to 128 is left for its blur.
        using var glow = Ink.Blurred(color.WithAlpha(150), 6, SKPaintStyle.Stroke, width + 6);
        c.DrawCircle(128, 128, 118 - width / 2, glow);
        using var ring = Ink.Stroke(color, width);
        c.DrawCircle(128, 128, 118 - width / 2, ring);
    }

    static void Random(SKCanvas c)
    {
        FaceKit.Badge(c, new SKColor(0x6A, 0x7A, 0x9A));
        c.Save();
        c.Translate(64, 60);
        // The turn is about (64, 64) in the die's own coordinates, which the translation puts at
        // (128, 124). Restore comes before the text so that the question mark stays upright.
        c.RotateDegrees(-8, 64, 64);
        DicePainter.Draw(c, "Classic", 5, 128);
        c.Restore();
        Ink.Text(c, "?", 128, 214, 96, Fonts.SansBold, SKColors.White, new SKColor(0x2A, 0x22, 0x3A), 10);
        FaceKit.Rim(c, new SKColor(0x6A, 0x7A, 0x9A));
    }
}
