/*
 * Draws the reward chests, the burst of light and the diamond with fixed coordinates, each on a
 * square canvas whose side is the matching size constant. Both chests share Base for the box,
 * WoodShape for planked wood and Bands for the gold straps. The closed chest adds its lid over the
 * box, while the open one paints lid and treasure first and the box last, so that the box front
 * hides the lower part of the gems.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>The daily reward chests (closed, open, and the light behind a chosen one) and the diamond.</summary>
public static class TreasurePainter
{
    public const int ChestSize = 320;
    public const int LightSize = 420;
    public const int DiamondSize = 128;

    static readonly SKColor Wood = new(0xA8, 0x5E, 0x2A);
    static readonly SKColor Band = new(0xF2, 0xC0, 0x30);

    public static void ClosedChest(SKCanvas c)
    {
        Base(c);
        using var lid = new PathPen();
        lid.MoveTo(48, 150);
        lid.LineTo(48, 118);
        lid.CubicTo(48, 50, 272, 50, 272, 118);
        lid.LineTo(272, 150);
        lid.Close();
        WoodShape(c, lid);
        Bands(c, 60, 150);
        using var seam = Ink.Stroke(new SKColor(0x4A, 0x24, 0x0A), 5);
        // The seam covers the join at y = 150 between lid and box, and the lock comes after it
        // because its plate, from y = 130 to 188, lies across the seam.
        c.DrawLine(46, 150, 274, 150, seam);
        Lock(c, 160, 156);
    }

    public static void OpenChest(SKCanvas c)
    {
        using var glow = Ink.Radial(new SKPoint(160, 130), 150, new SKColor(0xFF, 0xF2, 0xA0, 230), new SKColor(0xFF, 0xD0, 0x40, 120), new SKColor(0xFF, 0xD0, 0x40, 0));
        c.DrawCircle(160, 130, 150, glow);
        using var lid = new PathPen();
        lid.MoveTo(58, 128);
        lid.LineTo(70, 40);
        lid.QuadTo(160, 10, 250, 40);
        lid.LineTo(262, 128);
        lid.Close();
        WoodShape(c, lid);
        using var inner = Ink.Fill(new SKColor(0x5A, 0x2A, 0x0A));
        c.DrawRect(SKRect.Create(70, 52, 180, 70), inner);
        // The open lid leans, so its straps are slanted lines; Bands can only draw upright ones.
        using var band = Ink.Stroke(Band, 14, SKStrokeCap.Butt);
        c.DrawLine(100, 34, 96, 128, band);
        c.DrawLine(220, 34, 224, 128, band);
        using var inside = Ink.Fill(new SKColor(0x3A, 0x1A, 0x06));
        c.DrawOval(SKRect.Create(50, 132, 220, 44), inside);
        var colors = new[] { new SKColor(0x4A, 0xC8, 0xF2), new SKColor(0xF2, 0x4A, 0x8A), new SKColor(0x6A, 0xE8, 0x8A), new SKColor(0xB8, 0x7A, 0xF2) };
        // Seeded from a fixed key on each call, so the gems fall the same way every time. Each gem
        // takes three numbers in the order x, y, radius; an added, removed or reordered draw
        // shifts the gems after it.
        var rng = Rng.ForPicture("open-chest");
        // Centres run from x = 80 to 240 in steps of 20, with up to 6 of jitter. The f suffix on
        // the upper bounds selects the float overload of Between; two plain integers would select
        // the whole-number one. Nine gems over four colours use the first colour three times.
        for (var i = 0; i < 9; i++)
            Gem(c, new SKPoint(80 + i * 20 + rng.Between(-6, 6f), 146 + rng.Between(-14, 6f)), rng.Between(14, 20f), colors[i % colors.Length]);
        using var coin = Ink.Radial(new SKPoint(150, 140), 20, new SKColor(0xFF, 0xF0, 0x8A), Band);
        c.DrawCircle(120, 160, 12, coin);
        c.DrawCircle(196, 156, 12, coin);
        // The box top is at y = 150 and gem centres lie between 132 and 152, so drawing the box
        // now makes the gems seem to sit inside it.
        Base(c);
        Bands(c, 160, 250);
        using var sparkle = Ink.Fill(SKColors.White);
        foreach (var (x, y, r) in new[] { (80f, 90f, 10f), (240f, 80f, 12f), (160f, 40f, 9f), (200f, 110f, 7f) })
        {
            using var star = Ink.Star(new SKPoint(x, y), r, 4, 0.3f);
            c.DrawPath(star, sparkle);
        }
    }

    public static void Light(SKCanvas c)
    {
        var centre = new SKPoint(LightSize / 2f, LightSize / 2f);
        using var rays = Ink.Fill(new SKColor(0xFF, 0xE8, 0x7A, 110));
        // Sixteen rays at 22.5 degree steps fill the circle. Each sweeps 9 degrees, which leaves
        // gaps of 13.5.
        for (var i = 0; i < 16; i++)
        {
            using var ray = new PathPen();
            ray.MoveTo(centre);
            // With false the arc continues from the centre instead of starting a new contour, so
            // Close yields a wedge.
            ray.ArcTo(SKRect.Create(10, 10, LightSize - 20, LightSize - 20), i * 22.5f, 9, false);
            ray.Close();
            c.DrawPath(ray, rays);
        }
        // Drawn over the rays to blend the point where they meet; its last colour has zero alpha,
        // so the glow has no hard rim.
        using var glow = Ink.Radial(centre, LightSize / 2f, new SKColor(0xFF, 0xF6, 0xC0, 240), new SKColor(0xFF, 0xD8, 0x50, 150), new SKColor(0xFF, 0xC0, 0x30, 0));
        c.DrawCircle(centre, LightSize / 2f, glow);
    }

    public static void Diamond(SKCanvas c, float size = DiamondSize)
    {
        c.Save();
        // The coordinates below assume a 128-unit square, so a size of 64 scales them by 0.5.
        // Restore undoes this for the caller.
        c.Scale(size / DiamondSize);
        using var outline = Ink.Polygon(new SKPoint(14, 48), new SKPoint(38, 18), new SKPoint(90, 18), new SKPoint(114, 48), new SKPoint(64, 114));
        Ink.Shadow(c, outline, 0, 5, 4, 110);
        using var body = Ink.Linear(new SKPoint(0, 18), new SKPoint(0, 114), new SKColor(0x9A, 0xF2, 0xFF), new SKColor(0x2A, 0xA8, 0xF2), new SKColor(0x1A, 0x5A, 0xD0));
        c.DrawPath(outline, body);
        using var top = Ink.Polygon(new SKPoint(14, 48), new SKPoint(38, 18), new SKPoint(90, 18), new SKPoint(114, 48));
        using var topFill = Ink.Fill(new SKColor(0xC8, 0xFA, 0xFF, 200));
        c.DrawPath(top, topFill);
        using var facet = Ink.Stroke(SKColors.White.WithAlpha(200), 2.5f);
        c.DrawLine(14, 48, 114, 48, facet);
        c.DrawLine(38, 18, 50, 48, facet);
        c.DrawLine(90, 18, 78, 48, facet);
        c.DrawLine(64, 18, 50, 48, facet);
        c.DrawLine(64, 18, 78, 48, facet);
        c.DrawLine(50, 48, 64, 114, facet);
        c.DrawLine(78, 48, 64, 114, facet);
        // Comes after the facet lines so that the dark outline covers their ends.
        using var edge = Ink.Stroke(new SKColor(0x0A, 0x3A, 0x8A), 4);
        c.DrawPath(outline, edge);
        using var glint = Ink.Star(new SKPoint(40, 34), 10, 4, 0.3f);
        using var white = Ink.Fill(SKColors.White);
        c.DrawPath(glint, white);
        c.Restore();
    }

    static void Gem(SKCanvas c, SKPoint p, float r, SKColor color)
    {
        // The widest line lies 0.3 r above p and the tip r below it: at r = 20 and p.Y = 146 the
        // gem spans y = 130 to 166 and is 40 wide.
        using var gem = Ink.Polygon(new SKPoint(p.X - r, p.Y - r * 0.3f), new SKPoint(p.X - r * 0.5f, p.Y - r * 0.8f), new SKPoint(p.X + r * 0.5f, p.Y - r * 0.8f), new SKPoint(p.X + r, p.Y - r * 0.3f), new SKPoint(p.X, p.Y + r));
        using var fill = Ink.Linear(new SKPoint(0, p.Y - r), new SKPoint(0, p.Y + r), Ink.Light(color, 0.5f), color);
        c.DrawPath(gem, fill);
        using var edge = Ink.Stroke(Ink.Dark(color, 0.5f), 2);
        c.DrawPath(gem, edge);
    }

    static void Base(SKCanvas c)
    {
        using var shadow = Ink.Blurred(SKColors.Black.WithAlpha(110), 8);
        c.DrawOval(SKRect.Create(40, 262, 240, 30), shadow);
        using var box = new PathPen();
        box.AddRoundRect(SKRect.Create(48, 150, 224, 124), 14, 14);
        WoodShape(c, box);
        Bands(c, 150, 274);
    }

    static void WoodShape(SKCanvas c, SKPath path)
    {
        // Bounds includes curve control points. The closed lid therefore counts as starting at y =
        // 50, above its visible top, which gives plank lines at 80, 110 and 140.
        using var fill = Ink.Linear(new SKPoint(0, path.Bounds.Top), new SKPoint(0, path.Bounds.Bottom), Ink.Light(Wood, 0.2f), Wood, Ink.Dark(Wood, 0.3f));
        c.DrawPath(path, fill);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var plank = Ink.Stroke(Ink.Dark(Wood, 0.4f), 3);
        for (var y = path.Bounds.Top + 30; y < path.Bounds.Bottom; y += 30)
            c.DrawLine(path.Bounds.Left, y, path.Bounds.Right, y, plank);
        c.Restore();
        // Stroked after Restore, since the clip would cut away the outer half of the line.
        using var edge = Ink.Stroke(new SKColor(0x4A, 0x24, 0x0A), 5);
        c.DrawPath(path, edge);
    }

    static void Bands(SKCanvas c, float top, float bottom)
    {
        using var band = Ink.Linear(new SKPoint(0, top), new SKPoint(0, bottom), new SKColor(0xFF, 0xE0, 0x6A), Band, new SKColor(0xB8, 0x80, 0x10));
        using var edge = Ink.Stroke(new SKColor(0x8A, 0x5A, 0x0A), 3);
        // Straps 22 wide at 84 and 214 are mirror images about the chest's middle, x = 160.
        foreach (var x in new[] { 84f, 214f })
        {
            var r = SKRect.Create(x, top, 22, bottom - top);
            c.DrawRect(r, band);
            c.DrawRect(r, edge);
            using var rivet = Ink.Fill(new SKColor(0xFF, 0xF0, 0xB0));
            // Rivets stop 6 short of the lower end: a strap from 150 to 274 has them at 162, 188,
            // 214, 240 and 266.
            for (var y = top + 12; y < bottom - 6; y += 26)
                c.DrawCircle(x + 11, y, 3.5f, rivet);
        }
    }

    static void Lock(SKCanvas c, float x, float y)
    {
        using var plate = Ink.Linear(new SKPoint(0, y - 26), new SKPoint(0, y + 30), new SKColor(0xFF, 0xE8, 0x7A), Band, new SKColor(0xB8, 0x80, 0x10));
        var r = SKRect.Create(x - 26, y - 26, 52, 58);
        c.DrawRoundRect(r, 10, 10, plate);
        using var edge = Ink.Stroke(new SKColor(0x8A, 0x5A, 0x0A), 3.5f);
        c.DrawRoundRect(r, 10, 10, edge);
        using var hole = Ink.Fill(new SKColor(0x3A, 0x1A, 0x06));
        c.DrawCircle(x, y, 8, hole);
        c.DrawRect(SKRect.Create(x - 3.5f, y, 7, 16), hole);
    }
}
