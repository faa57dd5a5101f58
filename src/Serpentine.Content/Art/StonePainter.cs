/*
 * Draws one playing piece, picked by its index in a table of shape and colour pairs. The shape is
 * turned into a path twice, at full size and at 60 percent, and the layers are painted from back
 * to front: shadow, white rim, shaded body, dark edge, inner bevel and a clipped shine. All
 * coordinates are fixed for a square of side 128, so a caller wanting another size must scale the
 * canvas first.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Playing pieces: each a different shape as well as a different colour, with a light outline.</summary>
public static class StonePainter
{
    public const int Size = 128;

    /// <summary>
    /// A new shape needs its own case in Outline, as one without a case is drawn as the shield.
    /// </summary>
    enum Shape { Circle, Square, Triangle, Diamond, Star, Hexagon, Heart, Cross, Pentagon, Shield }

    /// <summary>
    /// The position in this table is the piece's id, so reordering rows changes what existing ids
    /// look like. Id 4, for example, is the star in 0x7A2AB8.
    /// </summary>
    static readonly (Shape Shape, uint Color)[] Stones =
    [
        (Shape.Circle, 0xE8302A),
        (Shape.Square, 0x2A6AE8),
        (Shape.Triangle, 0x2EB84A),
        (Shape.Diamond, 0xF2C020),
        (Shape.Star, 0x7A2AB8),
        (Shape.Hexagon, 0xF27A1A),
        (Shape.Heart, 0xF05AA8),
        (Shape.Cross, 0x1AC0C8),
        (Shape.Pentagon, 0x4A4A58),
        (Shape.Shield, 0xD8B888),
    ];

    public static int Count => Stones.Length;

    /// <summary>
    /// The id must be from 0 to Count - 1; any other value throws at the table lookup.
    /// </summary>
    public static void Draw(SKCanvas c, int id)
    {
        var (shape, rgb) = Stones[id];
        var color = Ink.Hex(rgb);
        using var outline = Outline(shape, new SKPoint(64, 62), 50);
        Ink.Shadow(c, outline, 2, 6, 4, 130);
        // The line is centred on the outline, so 6 of its 12 units lie outside. The body then
        // covers the inner half, and the dark edge takes another 1.5, leaving about 4.5 of white.
        using (var rim = Ink.Stroke(new SKColor(0xFF, 0xFF, 0xFF), 12))
        {
            rim.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(outline, rim);
        }
        using (var body = Ink.Radial(new SKPoint(48, 42), 80, Ink.Light(color, 0.45f), color, Ink.Dark(color, 0.4f)))
            c.DrawPath(outline, body);
        using (var edge = Ink.Stroke(Ink.Dark(color, 0.5f), 3))
        {
            edge.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(outline, edge);
        }
        using var inner = Outline(shape, new SKPoint(64, 62), 30);
        using (var bevel = Ink.Stroke(SKColors.White.WithAlpha(120), 3))
        {
            bevel.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(inner, bevel);
        }
        c.Save();
        // The shine's oval ignores the shape, so without this clip it would spill past narrow ones
        // such as the star.
        c.ClipPath(outline, SKClipOperation.Intersect, true);
        // The fade runs on to y 62 but the oval ends at y 50, so the shine still has an alpha of
        // about 35 at its lower edge.
        using var shine = Ink.Linear(new SKPoint(0, 10), new SKPoint(0, 62), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0));
        c.DrawOval(SKRect.Create(30, 14, 60, 36), shine);
        c.Restore();
    }

    /// <summary>
    /// Builds a new path around c that the caller must dispose. Each shape applies its own factor
    /// to r, so r is a nominal size and not an exact extent.
    /// </summary>
    static PathPen Outline(Shape shape, SKPoint c, float r)
    {
        switch (shape)
        {
            case Shape.Circle:
            {
                var p = new PathPen();
                p.AddCircle(c.X, c.Y, r * 0.92f);
                return p;
            }
            case Shape.Square:
            {
                var p = new PathPen();
                p.AddRoundRect(SKRect.Create(c.X - r * 0.8f, c.Y - r * 0.8f, r * 1.6f, r * 1.6f), r * 0.22f, r * 0.22f);
                return p;
            }
            case Shape.Triangle:
                return Ink.Star(new SKPoint(c.X, c.Y + r * 0.15f), r * 1.02f, 3);
            case Shape.Diamond:
                return Ink.Star(c, r, 4);
            case Shape.Star:
                return Ink.Star(new SKPoint(c.X, c.Y + r * 0.05f), r, 5, 0.5f);
            case Shape.Hexagon:
                return Ink.Star(c, r * 0.95f, 6, 1, 0);
            case Shape.Heart:
                return Ink.Heart(new SKPoint(c.X, c.Y + r * 0.05f), r * 0.92f);
            case Shape.Cross:
            {
                // Half the width of an arm. With r at 50 the arms are 34 wide and reach 42.5 from
                // the centre; the twelve corners run clockwise from the top arm's left corner.
                var w = r * 0.34f;
                return Ink.Polygon(
                    new SKPoint(c.X - w, c.Y - r * 0.85f), new SKPoint(c.X + w, c.Y - r * 0.85f), new SKPoint(c.X + w, c.Y - w),
                    new SKPoint(c.X + r * 0.85f, c.Y - w), new SKPoint(c.X + r * 0.85f, c.Y + w), new SKPoint(c.X + w, c.Y + w),
                    new SKPoint(c.X + w, c.Y + r * 0.85f), new SKPoint(c.X - w, c.Y + r * 0.85f), new SKPoint(c.X - w, c.Y + w),
                    new SKPoint(c.X - r * 0.85f, c.Y + w), new SKPoint(c.X - r * 0.85f, c.Y - w), new SKPoint(c.X - w, c.Y - w));
            }
            case Shape.Pentagon:
                return Ink.Star(new SKPoint(c.X, c.Y + r * 0.05f), r * 0.95f, 5);
            default:
            {
                var p = new PathPen();
                p.MoveTo(c.X - r * 0.8f, c.Y - r * 0.75f);
                p.LineTo(c.X + r * 0.8f, c.Y - r * 0.75f);
                p.QuadTo(c.X + r * 0.85f, c.Y + r * 0.35f, c.X, c.Y + r * 0.95f);
                // Ends at the starting point, so Close adds no visible side but joins the corner
                // there.
                p.QuadTo(c.X - r * 0.85f, c.Y + r * 0.35f, c.X - r * 0.8f, c.Y - r * 0.75f);
                p.Close();
                return p;
            }
        }
    }
}
