/*
 * Draws button symbols with Skia in a space 128 units wide and high. Draw picks a case by the
 * glyph's name and builds the picture mostly from a few helpers: closed shapes go through Fill,
 * open curves through Line and straight strokes through Bar, each laying a dark edge below a white
 * or coloured top. Draw sets no scale or position, so the canvas transform at the time of the call
 * decides where the symbol lands and how large it is. No state is kept between calls. Pens from
 * Rect and Oval belong to whoever asked for them, until the pen overload of Fill takes and
 * disposes them.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>White symbols with a dark edge, drawn on 128 pixels, to sit on buttons; arrows are gold.</summary>
public static class Glyphs
{
    /// <summary>
    /// The second text of a pair is the one Draw's switch knows; in every row here it equals the
    /// first. A row whose glyph has no case of its own still draws, as the star of the default
    /// branch, so a misspelling shows up only in the picture.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string Glyph)> All =
    [
        ("undo", "undo"), ("close", "close"), ("back", "back"), ("settings", "settings"), ("home", "home"),
        ("sound_on", "sound_on"), ("sound_off", "sound_off"), ("music_on", "music_on"), ("music_off", "music_off"),
        ("shop", "shop"), ("play", "play"), ("pause", "pause"), ("help", "help"), ("lock", "lock"), ("check", "check"),
        ("trophy", "trophy"), ("restart", "restart"), ("profile", "profile"), ("statistics", "statistics"),
        ("tasks", "tasks"), ("notification", "notification"), ("vibration", "vibration"), ("star", "star"),
        ("arrow_down", "arrow_down"), ("arrow_left", "arrow_left"), ("arrow_right", "arrow_right"), ("advert", "advert"), ("language", "language"),
        ("text_size", "text_size"), ("workshop", "workshop"), ("contrast", "contrast"),
    ];

    static readonly SKColor Edge = new(0x2A, 0x22, 0x3A);
    static readonly SKColor Gold = new(0xFF, 0xD2, 0x3F);

    /// <summary>
    /// The match is exact, including case. Within a case later shapes cover earlier ones, so the
    /// order of the calls is part of the picture.
    /// </summary>
    public static void Draw(SKCanvas c, string glyph)
    {
        switch (glyph)
        {
            case "undo":
            {
                using var p = new PathPen();
                // Skia measures angles clockwise from three o'clock, so 200 plus 250 runs over the
                // top and down the right side to the bottom. The arc starts near (32, 60), which
                // lies under the arrowhead drawn next.
                p.AddArc(SKRect.Create(30, 38, 70, 66), 200, 250);
                Line(c, p, 14);
                Fill(c, Ink.Polygon(new SKPoint(14, 44), new SKPoint(52, 34), new SKPoint(40, 72)));
                break;
            }
            case "restart":
            {
                using var p = new PathPen();
                // Starting at -60 and sweeping 300 leaves a gap of 60 degrees at the top. The
                // start, near (83, 31), is covered by the arrowhead.
                p.AddArc(SKRect.Create(26, 26, 76, 76), -60, 300);
                Line(c, p, 14);
                Fill(c, Ink.Polygon(new SKPoint(84, 14), new SKPoint(112, 44), new SKPoint(74, 52)));
                break;
            }
            case "close":
                Bar(c, 32, 32, 96, 96, 18);
                Bar(c, 96, 32, 32, 96, 18);
                break;
            case "back":
            case "arrow_left":
                // The two names share one shape and differ in colour alone: white for back, gold
                // for arrow_left.
                Arrow(c, 108, 64, 20, 64, glyph == "back" ? SKColors.White : Gold);
                break;
            case "arrow_right":
                Arrow(c, 20, 64, 108, 64, Gold);
                break;
            case "arrow_down":
                Arrow(c, 64, 14, 64, 114, Gold);
                break;
            case "contrast":
            {
                // There is no using here because the pen overload of Fill disposes the disc.
                var disc = new PathPen();
                disc.AddCircle(64, 64, 46);
                Fill(c, disc);
                using var half = new PathPen();
                // From 90 degrees (the bottom) a sweep of 180 passes nine o'clock to the top, and
                // closing the path adds the diameter, so the left half of the disc turns dark. The
                // rectangle is the box of the same circle: 64 - 46 = 18, and 2 * 46 = 92.
                half.ArcTo(SKRect.Create(18, 18, 92, 92), 90, 180, true);
                half.Close();
                using var dark = Ink.Fill(Edge);
                c.DrawPath(half, dark);
                break;
            }
            case "text_size":
                // Both letters stand on y = 108, so the difference in size reads at once.
                Letter(c, 12, 108, 80, 16);
                Letter(c, 78, 108, 42, 11);
                break;
            case "workshop":
                // a ladder leaning to the right, for the board workshop
                Bar(c, 26, 112, 56, 16, 12);
                Bar(c, 70, 112, 100, 16, 12);
                for (var k = 0; k < 4; k++)
                {
                    var y = 96 - k * 24f;
                    // Shifts each rung along the lean of the rails, which move 30 to the right
                    // over a height of 96. For k = 0, y is 96 and x is 31 + 16 * 30 / 96 = 36; for
                    // k = 3, y is 24 and x is 58.5.
                    var x = 31 + (112 - y) * 30 / 96f;
                    Bar(c, x, y, x + 44, y, 9);
                }
                break;
            case "play":
                Fill(c, Ink.Polygon(new SKPoint(40, 24), new SKPoint(106, 64), new SKPoint(40, 104)));
                break;
            case "pause":
                Fill(c, Rect(30, 24, 26, 80, 6));
                Fill(c, Rect(72, 24, 26, 80, 6));
                break;
            case "settings":
            {
                // The f suffix matters: 40 / 52 in whole numbers would be 0.
                var gear = Ink.Star(new SKPoint(64, 64), 52, 8, 40 / 52f, 0);
                gear.AddCircle(64, 64, 16);
                // With the even-odd rule the circle added inside the gear counts as a hole,
                // whichever way the two outlines run.
                gear.Path.FillType = SKPathFillType.EvenOdd;
                Fill(c, gear);
                break;
            }
            case "home":
                Fill(c, Ink.Polygon(new SKPoint(64, 16), new SKPoint(114, 60), new SKPoint(98, 60), new SKPoint(98, 108), new SKPoint(74, 108), new SKPoint(74, 80), new SKPoint(54, 80), new SKPoint(54, 108), new SKPoint(30, 108), new SKPoint(30, 60), new SKPoint(14, 60)));
                break;
            case "sound_on":
            case "sound_off":
            case "vibration":
            {
                // Vibration shares the case labels but not the speaker: it draws its own picture
                // and leaves the switch before the speaker is reached.
                if (glyph == "vibration")
                {
                    Fill(c, Rect(44, 20, 40, 88, 10));
                    using var wave = Ink.Stroke(SKColors.White, 7);
                    foreach (var x in new[] { 26f, 102f })
                    {
                        using var edge = Ink.Stroke(Edge, 13);
                        c.DrawLine(x, 44, x, 84, edge);
                        c.DrawLine(x, 44, x, 84, wave);
                    }
                    break;
                }
                Fill(c, Ink.Polygon(new SKPoint(16, 48), new SKPoint(40, 48), new SKPoint(70, 20), new SKPoint(70, 108), new SKPoint(40, 80), new SKPoint(16, 80)));
                if (glyph == "sound_on")
                {
                    using var a1 = new PathPen();
                    // A start of -50 and a sweep of 100 keep the wave symmetrical about the
                    // speaker's axis at y = 64; the second wave uses the same angles on a larger
                    // oval.
                    a1.AddArc(SKRect.Create(56, 40, 40, 48), -50, 100);
                    Line(c, a1, 9);
                    using var a2 = new PathPen();
                    a2.AddArc(SKRect.Create(52, 22, 64, 84), -50, 100);
                    Line(c, a2, 9);
                }
                else
                {
                    // The cross takes the space to the right of the speaker, which ends at x = 70,
                    // where the other variant has its waves.
                    Cross(c);
                }
                break;
            }
            case "music_on":
            case "music_off":
                Fill(c, Rect(48, 20, 12, 70, 3));
                Fill(c, Rect(88, 14, 12, 66, 3));
                Fill(c, Ink.Polygon(new SKPoint(48, 20), new SKPoint(100, 10), new SKPoint(100, 28), new SKPoint(48, 38)));
                Fill(c, Oval(28, 78, 34, 26));
                Fill(c, Oval(68, 70, 34, 26));
                if (glyph == "music_off")
                    Cross(c);
                break;
            case "shop":
                Fill(c, Ink.Polygon(new SKPoint(14, 30), new SKPoint(30, 30), new SKPoint(42, 84), new SKPoint(100, 84), new SKPoint(112, 42), new SKPoint(34, 42)));
                Fill(c, Oval(38, 92, 18, 18));
                Fill(c, Oval(84, 92, 18, 18));
                break;
            case "language":
            {
                // a globe: the outline, the equator and two meridians
                using (var globe = Oval(16, 16, 96, 96))
                    Line(c, globe.Path, 10);
                // Line does not dispose the path it gets, so the pen needs its own using here,
                // unlike one passed to Fill.
                using (var meridian = Oval(42, 16, 44, 96))
                    Line(c, meridian.Path, 8);
                Bar(c, 20, 64, 108, 64, 8);
                Bar(c, 64, 18, 64, 110, 8);
                break;
            }
            case "help":
                Ink.Text(c, "?", 64, 104, 110, Fonts.SansBold, SKColors.White, Edge, 8);
                break;
            case "lock":
            {
                using var shackle = new PathPen();
                // A sweep of 180 from nine o'clock draws the upper half of the oval, so the
                // shackle is open towards the body.
                shackle.AddArc(SKRect.Create(38, 18, 52, 56), 180, 180);
                Line(c, shackle, 12);
                Fill(c, Rect(26, 54, 76, 58, 12));
                using var hole = Ink.Fill(Edge);
                c.DrawCircle(64, 78, 8, hole);
                c.DrawRect(SKRect.Create(61, 80, 6, 16), hole);
                break;
            }
            case "check":
            {
                using var p = new PathPen();
                p.MoveTo(24, 66);
                p.LineTo(52, 94);
                p.LineTo(106, 34);
                Line(c, p, 18);
                break;
            }
            case "trophy":
            {
                using var handles = new PathPen();
                // The left handle is the left half of its circle and the right one the right half.
                // They are drawn before the cup so that it covers them where they overlap.
                handles.AddArc(SKRect.Create(14, 26, 40, 40), 90, 180);
                handles.AddArc(SKRect.Create(74, 26, 40, 40), 270, 180);
                Line(c, handles, 8, Gold);
                using var cup = new PathPen();
                cup.MoveTo(32, 20);
                cup.LineTo(96, 20);
                cup.QuadTo(96, 76, 64, 80);
                cup.QuadTo(32, 76, 32, 20);
                cup.Close();
                Fill(c, cup, Gold);
                Fill(c, Rect(56, 78, 16, 18, 2), Gold);
                Fill(c, Rect(38, 94, 52, 16, 4), Gold);
                break;
            }
            case "profile":
                Fill(c, Oval(42, 14, 44, 44));
                using (var body = new PathPen())
                {
                    body.MoveTo(20, 112);
                    body.QuadTo(20, 62, 64, 62);
                    body.QuadTo(108, 62, 108, 112);
                    body.Close();
                    Fill(c, body);
                }
                break;
            case "statistics":
                Fill(c, Rect(18, 70, 24, 40, 4));
                Fill(c, Rect(52, 40, 24, 70, 4));
                Fill(c, Rect(86, 18, 24, 92, 4));
                break;
            case "tasks":
                Fill(c, Rect(22, 16, 84, 98, 10));
                using (var lines = Ink.Stroke(Edge, 6))
                {
                    foreach (var y in new[] { 42f, 64f, 86f })
                    {
                        c.DrawLine(54, y, 92, y, lines);
                        // A radius of 4 stroked 6 wide covers the distances 1 to 7 from the
                        // centre, which gives a nearly solid bullet.
                        c.DrawCircle(38, y, 4, lines);
                    }
                }
                break;
            case "notification":
            {
                using var bell = new PathPen();
                bell.MoveTo(20, 94);
                bell.QuadTo(34, 80, 34, 56);
                bell.QuadTo(34, 22, 64, 22);
                bell.QuadTo(94, 22, 94, 56);
                bell.QuadTo(94, 80, 108, 94);
                bell.Close();
                Fill(c, bell);
                Fill(c, Oval(52, 96, 24, 20));
                break;
            }
            case "advert":
                Fill(c, Rect(14, 26, 100, 76, 14));
                using (var tri = Ink.Polygon(new SKPoint(52, 44), new SKPoint(84, 64), new SKPoint(52, 84)))
                using (var dark = Ink.Fill(Edge))
                    c.DrawPath(tri, dark);
                break;
            default:
                // The listed "star" arrives here, as does any name without a case, null included;
                // nothing is thrown.
                Fill(c, Ink.Star(new SKPoint(64, 68), 54, 5, 0.45f), Gold);
                break;
        }
    }

    /// <summary>
    /// A null colour means white; the parameter is nullable because an SKColor value such as
    /// SKColors.White cannot be a default argument. The path stays the caller's to dispose.
    /// </summary>
    static void Fill(SKCanvas c, SKPath path, SKColor? color = null)
    {
        Ink.Shadow(c, path, 0, 4, 2, 100);
        // The edge must come before the fill. The stroke is centred on the outline, so the fill
        // hides its inner half and 4.5 of the 9 remain visible outside.
        using var edge = Ink.Stroke(Edge, 9);
        c.DrawPath(path, edge);
        using var fill = Ink.Fill(color ?? SKColors.White);
        c.DrawPath(path, fill);
    }

    /// <summary>
    /// Takes ownership: the pen is disposed once drawn, so calls such as Fill(c, Rect(...)) leak
    /// nothing, and a pen passed in must not be drawn again afterwards.
    /// </summary>
    static void Fill(SKCanvas c, PathPen pen, SKColor? color = null)
    {
        using (pen)
            Fill(c, pen.Path, color);
    }

    /// <summary>
    /// Strokes the same path twice, the dark one 9 wider, which leaves a rim of 4.5 on both sides.
    /// The path is not disposed.
    /// </summary>
    static void Line(SKCanvas c, SKPath path, float width, SKColor? color = null)
    {
        using var edge = Ink.Stroke(Edge, width + 9);
        c.DrawPath(path, edge);
        using var line = Ink.Stroke(color ?? SKColors.White, width);
        c.DrawPath(path, line);
    }

    // A capital A standing on (left, bottom), as wide as it is tall.
    static void Letter(SKCanvas c, float left, float bottom, float size, float width)
    {
        // The apex is 1.1 times the size above the baseline: for size 80 at bottom 108 it is at y
        // = 20, and for left 12 at x = 52.
        var (top, middle) = (bottom - size * 1.1f, left + size / 2);
        Bar(c, left + width / 2, bottom, middle, top, width);
        Bar(c, middle, top, left + size - width / 2, bottom, width);
        // The crossbar spans the middle half of the letter, is thinner than the legs, and comes
        // last so that it lies over both.
        Bar(c, left + size * 0.25f, bottom - size * 0.38f, left + size * 0.75f, bottom - size * 0.38f, width * 0.8f);
    }

    static void Bar(SKCanvas c, float x0, float y0, float x1, float y1, float width)
    {
        using var edge = Ink.Stroke(Edge, width + 9);
        c.DrawLine(x0, y0, x1, y1, edge);
        using var line = Ink.Stroke(SKColors.White, width);
        c.DrawLine(x0, y0, x1, y1, line);
    }

    static void Cross(SKCanvas c)
    {
        using var edge = Ink.Stroke(Edge, 18);
        using var red = Ink.Stroke(new SKColor(0xE8, 0x44, 0x3A), 10);
        // Both diagonals are drawn in the edge colour before either is drawn in red; finishing one
        // diagonal first would let the other's dark edge cut across its red.
        foreach (var paint in new[] { edge, red })
        {
            c.DrawLine(82, 44, 114, 84, paint);
            c.DrawLine(114, 44, 82, 84, paint);
        }
    }

    /// <summary>
    /// Builds one outline of seven points, from the tail (x0, y0) to the tip (x1, y1). The ends
    /// must differ, since the direction is divided by their distance.
    /// </summary>
    static void Arrow(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color)
    {
        var d = new SKPoint(x1 - x0, y1 - y0);
        var l = d.Length;
        var u = new SKPoint(d.X / l, d.Y / l);
        var n = new SKPoint(-u.Y, u.X);
        // The middle of the head's base, 44 back from the tip. For arrow_right, from (20, 64) to
        // (108, 64), it is (64, 64), with the shaft reaching 14 and the head 38 to each side. The
        // distance between the ends should exceed 44, or no shaft is left.
        var b = new SKPoint(x1 - u.X * 44, y1 - u.Y * 44);
        Fill(c, Ink.Polygon(
            new SKPoint(x0 + n.X * 14, y0 + n.Y * 14), new SKPoint(b.X + n.X * 14, b.Y + n.Y * 14), new SKPoint(b.X + n.X * 38, b.Y + n.Y * 38),
            new SKPoint(x1, y1), new SKPoint(b.X - n.X * 38, b.Y - n.Y * 38), new SKPoint(b.X - n.X * 14, b.Y - n.Y * 14), new SKPoint(x0 - n.X * 14, y0 - n.Y * 14)), color);
    }

    /// <summary>
    /// The caller owns the returned pen and must dispose it or hand it to Fill.
    /// </summary>
    static PathPen Rect(float x, float y, float w, float h, float r)
    {
        var p = new PathPen();
        p.AddRoundRect(SKRect.Create(x, y, w, h), r, r);
        return p;
    }

    static PathPen Oval(float x, float y, float w, float h)
    {
        var p = new PathPen();
        p.AddOval(SKRect.Create(x, y, w, h));
        return p;
    }
}
