using Serpentine.Engine;
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>
/// The game's own icon for task bars, switchers and launchers: a rounded tile of the menu's sky with a
/// golden ladder and a green snake across it. It is drawn anew for each size, with its lines held to
/// at least a pixel or two and the small details left out below 48 px, so that it reads at 16 px too.
/// </summary>
public static class WindowIconPainter
{
    /// <summary>The sizes a desktop asks for; the window carries those up to 256.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public const int WindowSizeLimit = 256;

    // drawn on a 512-unit square
    const float Units = 512;

    static readonly SKColor Edge = new(0x1E, 0x16, 0x3A);
    static readonly SKColor Green = new(0x4C, 0xC2, 0x3E);
    static readonly SKColor Gold = new(0xF2, 0xC0, 0x30);

    public static Texture2D Picture(int size) => Pictures.Draw(size, size, c => Draw(c, size), $"icon-{size}");

    /// <summary>The icon at every size of <see cref="Sizes"/> up to <paramref name="largest"/>.</summary>
    public static List<Texture2D> All(int largest = int.MaxValue) => [.. Sizes.Where(s => s <= largest).Select(Picture)];

    /// <summary>The icon as SVG, drawn as at its largest size, for launchers that scale it themselves.</summary>
    public static void DrawScalable(Stream output)
    {
        var size = Sizes[^1];
        using var canvas = SKSvgCanvas.Create(SKRect.Create(size, size), output);
        Draw(canvas, size);
    }

    public static void Draw(SKCanvas c, int size)
    {
        var unit = Units / size;
        var detailed = size >= 48;
        c.Save();
        c.Scale(size / Units);
        // a line is at least this many pixels wide, whatever the size
        float Width(float units, float pixels) => MathF.Max(units, pixels * unit);
        Tile(c, detailed, Width(10, 1));
        Ladder(c, Width(26, 1.6f), Width(10, 0.8f), detailed);
        Snake(c, Width(64, 4f), Width(12, 1f), detailed);
        c.Restore();
    }

    static void Tile(SKCanvas c, bool detailed, float edge)
    {
        var tile = SKRect.Create(16, 16, 480, 480);
        if (detailed)
            using (var shadow = Ink.Blurred(SKColors.Black.WithAlpha(90), 8))
                c.DrawRoundRect(SKRect.Create(20, 26, 472, 472), 104, 104, shadow);
        using (var sky = Ink.Linear(new SKPoint(0, tile.Top), new SKPoint(0, tile.Bottom), new SKColor(0x3A, 0x2A, 0x8A), new SKColor(0x2E, 0x7A, 0xD8), new SKColor(0x4C, 0xC2, 0xB0)))
            c.DrawRoundRect(tile, 104, 104, sky);
        if (detailed)
        {
            // the squares of a board, faintly
            c.Save();
            using (var clip = new PathPen())
            {
                clip.AddRoundRect(tile, 104, 104);
                c.ClipPath(clip, SKClipOperation.Intersect, true);
            }
            using var square = Ink.Fill(SKColors.White.WithAlpha(26));
            for (var row = 0; row < 4; row++)
                for (var col = row % 2; col < 4; col += 2)
                    c.DrawRect(SKRect.Create(16 + col * 120, 16 + row * 120, 120, 120), square);
            c.Restore();
        }
        using var rim = Ink.Stroke(Edge, edge);
        c.DrawRoundRect(tile, 104, 104, rim);
    }

    static void Ladder(SKCanvas c, float rail, float edge, bool detailed)
    {
        // leaning from the bottom left to the top right, behind the snake
        var foot = new SKPoint(150, 452);
        var top = new SKPoint(380, 72);
        var along = new SKPoint(top.X - foot.X, top.Y - foot.Y);
        var length = along.Length;
        var across = new SKPoint(-along.Y / length * 58, along.X / length * 58);
        var rungs = detailed ? 5 : 3;
        using var outline = Ink.Stroke(Edge, rail + 2 * edge, SKStrokeCap.Butt);
        using var wood = Ink.Stroke(Gold, rail, SKStrokeCap.Butt);
        // outlines first, then the rungs, then the rails over the rungs' ends
        Rungs(outline);
        Rails(outline);
        Rungs(wood);
        Rails(wood);

        void Rungs(SKPaint paint)
        {
            for (var k = 1; k <= rungs; k++)
            {
                var t = k / (rungs + 1f);
                var mid = new SKPoint(foot.X + along.X * t, foot.Y + along.Y * t);
                c.DrawLine(mid.X - across.X, mid.Y - across.Y, mid.X + across.X, mid.Y + across.Y, paint);
            }
        }

        void Rails(SKPaint paint)
        {
            foreach (var side in new[] { -1, 1 })
                c.DrawLine(foot.X + side * across.X, foot.Y + side * across.Y, top.X + side * across.X, top.Y + side * across.Y, paint);
        }
    }

    static void Snake(SKCanvas c, float thickness, float edge, bool detailed)
    {
        // an S from the head at the top left to the tail at the bottom right, as circles along a curve
        const int steps = 240;
        var spine = new SKPoint[steps];
        var radius = new float[steps];
        for (var i = 0; i < steps; i++)
        {
            var t = i / (steps - 1f);
            spine[i] = Cubic(new SKPoint(150, 150), new SKPoint(470, 150), new SKPoint(40, 390), new SKPoint(400, 410), t);
            radius[i] = thickness / 2 * (1 - 0.62f * t);
        }
        using var outline = Ink.Fill(Edge);
        for (var i = steps - 1; i >= 0; i--)
            c.DrawCircle(spine[i], radius[i] + edge, outline);
        using var body = Ink.Fill(Green);
        for (var i = steps - 1; i >= 0; i--)
            c.DrawCircle(spine[i], radius[i], body);
        if (detailed)
        {
            using var back = Ink.Fill(Ink.Light(Green, 0.45f));
            for (var i = steps - 1; i >= steps / 12; i--)
                c.DrawCircle(spine[i].X - radius[i] * 0.25f, spine[i].Y - radius[i] * 0.3f, radius[i] * 0.35f, back);
        }
        Head(c, spine[0], thickness, edge, detailed);
    }

    static void Head(SKCanvas c, SKPoint at, float thickness, float edge, bool detailed)
    {
        var head = SKRect.Create(at.X - thickness * 0.85f, at.Y - thickness * 0.62f, thickness * 1.5f, thickness * 1.24f);
        if (detailed)
        {
            using var tongue = Ink.Stroke(new SKColor(0xE0, 0x34, 0x2E), 9);
            c.DrawLine(head.Left + 8, at.Y + 4, head.Left - 34, at.Y + 18, tongue);
            c.DrawLine(head.Left - 34, at.Y + 18, head.Left - 50, at.Y + 8, tongue);
            c.DrawLine(head.Left - 34, at.Y + 18, head.Left - 46, at.Y + 34, tongue);
        }
        using (var outline = Ink.Fill(Edge))
            c.DrawOval(SKRect.Inflate(head, edge, edge), outline);
        using (var skin = Ink.Fill(Green))
            c.DrawOval(head, skin);
        var eye = new SKPoint(head.MidX - thickness * 0.12f, head.Top + thickness * 0.42f);
        var eyeRadius = MathF.Max(thickness * 0.2f, edge);
        using (var white = Ink.Fill(SKColors.White))
            c.DrawCircle(eye, eyeRadius, white);
        using (var pupil = Ink.Fill(Edge))
            c.DrawCircle(eye.X - eyeRadius * 0.3f, eye.Y, eyeRadius * 0.55f, pupil);
    }

    static SKPoint Cubic(SKPoint a, SKPoint b, SKPoint c, SKPoint d, float t)
    {
        var u = 1 - t;
        return new SKPoint(
            u * u * u * a.X + 3 * u * u * t * b.X + 3 * u * t * t * c.X + t * t * t * d.X,
            u * u * u * a.Y + 3 * u * u * t * b.Y + 3 * u * t * t * c.Y + t * t * t * d.Y);
    }
}
