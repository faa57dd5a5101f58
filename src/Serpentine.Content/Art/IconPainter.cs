/*
 * Draws round achievement icons with Skia in a space 192 units wide and high. Draw looks the key
 * up in the Symbols table, paints a medallion in a colour chosen by the row, then wraps the canvas
 * in a Symbol and passes it to the row's drawing method. Those methods use fixed coordinates
 * around the centre (96, 96) and build their pictures from Symbol's outlined shapes, adding small
 * details straight on its canvas. Nothing is kept between calls, but the canvas is shared, so a
 * method that rotates it has to restore it.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>The achievement icons: one symbol each on a medallion, found by the achievement's key.</summary>
public static class IconPainter
{
    /// <summary>
    /// The side of the square the icons are laid out in. Draw does not scale to it, and the symbols
    /// repeat its half, 96, as plain numbers, so changing it alone would not resize the pictures.
    /// </summary>
    public const int Size = 192;
    const float C = 96;

    /// <summary>
    /// Medallion colours as 0xRRGGBB, reused in turn down the table: with eight colours, row 8 gets
    /// the same one as row 0. A row inserted in the middle therefore shifts the colours of the rows
    /// below it.
    /// </summary>
    static readonly uint[] Colors = [0x2E7AD8, 0xD8A020, 0x2EA84A, 0xD8423A, 0x8A3AC8, 0x1AA8B0, 0xE0702A, 0x3A4AA8];

    static readonly SKColor Gold = new(0xF2, 0xC0, 0x30);
    static readonly SKColor Red = new(0xE0, 0x34, 0x2E);
    static readonly SKColor Dark = new(0x22, 0x1A, 0x2A);

    /// <summary>The achievements that have an icon, by their keys.</summary>
    public static IEnumerable<string> Names => Symbols.Select(s => s.name);

    /// <summary>Draws the icon of the achievement with the key <paramref name="name"/>.</summary>
    public static void Draw(SKCanvas c, string name)
    {
        // An exact, case-sensitive search. FindIndex gives -1 for an unknown or null key, and the
        // exception then comes before anything has been painted.
        var row = Array.FindIndex(Symbols, s => s.name == name);
        if (row < 0)
            throw new ArgumentException($"no icon is drawn for the achievement '{name}'", nameof(name));
        var rgb = Colors[row % Colors.Length];
        var bg = Ink.Hex(rgb);
        // The shadow sits 4 lower than the medallion and reaches y = 186, while the rim drawn over
        // it ends at 184, so it shows mainly below.
        using (var shadow = Ink.Blurred(SKColors.Black.WithAlpha(100), 5))
            c.DrawCircle(C, C + 4, 86, shadow);
        using (var rim = Ink.Linear(new SKPoint(0, 8), new SKPoint(0, 184), new SKColor(0xFF, 0xE8, 0x8A), new SKColor(0xC8, 0x8A, 0x10)))
            c.DrawCircle(C, C, 88, rim);
        // The face has a radius of 78 against the rim's 88, which leaves a gold band 10 wide.
        using (var face = Ink.Radial(new SKPoint(70, 60), 150, Ink.Light(bg, 0.3f), bg, Ink.Dark(bg, 0.35f)))
            c.DrawCircle(C, C, 78, face);
        // Covers the seam between face and rim.
        using (var ring = Ink.Stroke(Ink.Dark(bg, 0.5f), 3))
            c.DrawCircle(C, C, 78, ring);
        c.Save();
        using (var clip = new PathPen())
        {
            clip.AddCircle(C, C, 77);
            // The shine's oval starts at y = 14, above the top of the face at 18; the clip keeps
            // it off the rim.
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        using (var shine = Ink.Linear(new SKPoint(0, 18), new SKPoint(0, 96), SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(0)))
            c.DrawOval(SKRect.Create(30, 14, 132, 80), shine);
        // Lifts the clip again, otherwise symbols reaching past the face would be cut off.
        c.Restore();
        // The outline colour is a dark shade of the medallion's own colour, so the same symbol
        // method suits whichever row it stands in.
        var s = new Symbol(c, Ink.Dark(bg, 0.6f));
        Symbols[row].draw(s);
    }

    /// <summary>Drawing helpers for one symbol: white shapes with a dark edge and a soft shadow.</summary>
    sealed class Symbol(SKCanvas canvas, SKColor edge)
    {
        /// <summary>
        /// For details that want no shadow or outline, such as eyes and cracks, and for rotating a
        /// group of shapes. Whoever saves the canvas state must restore it.
        /// </summary>
        public SKCanvas Canvas => canvas;

        /// <summary>
        /// The outline comes after the fill, so half of its width of 4 lies over the shape and half
        /// outside. The path is not disposed here; a null fill means white.
        /// </summary>
        public void Shape(SKPath path, SKColor? fill = null)
        {
            Ink.Shadow(canvas, path, 0, 4, 3, 80);
            using var f = Ink.Fill(fill ?? SKColors.White);
            canvas.DrawPath(path, f);
            using var e = Ink.Stroke(edge, 4);
            canvas.DrawPath(path, e);
        }

        public void Circle(float x, float y, float r, SKColor? fill = null)
        {
            using var p = new PathPen();
            p.AddCircle(x, y, r);
            Shape(p, fill);
        }

        public void Round(SKRect r, float radius, SKColor? fill = null)
        {
            using var p = new PathPen();
            p.AddRoundRect(r, radius, radius);
            Shape(p, fill);
        }

        /// <summary>
        /// The colour comes first because a params array has to be the last parameter; pass null
        /// for white.
        /// </summary>
        public void Poly(SKColor? fill, params SKPoint[] points)
        {
            using var p = Ink.Polygon(points);
            Shape(p, fill);
        }

        /// <summary>
        /// The dark stroke is 8 wider and lies below, which leaves a rim of 4 along both sides.
        /// </summary>
        public void Line(float x0, float y0, float x1, float y1, float width, SKColor? color = null)
        {
            using var e = Ink.Stroke(edge, width + 8);
            canvas.DrawLine(x0, y0, x1, y1, e);
            using var f = Ink.Stroke(color ?? SKColors.White, width);
            canvas.DrawLine(x0, y0, x1, y1, f);
        }

        /// <summary>
        /// Like Line, but along a path, which stays open and unfilled; the caller still owns it.
        /// </summary>
        public void Curve(SKPath path, float width, SKColor? color = null)
        {
            using var e = Ink.Stroke(edge, width + 8);
            canvas.DrawPath(path, e);
            using var f = Ink.Stroke(color ?? SKColors.White, width);
            canvas.DrawPath(path, f);
        }

        /// <summary>
        /// Draws a die centred on (x, y). The canvas is turned about that point, so the square and
        /// the pips can be laid out as if upright.
        /// </summary>
        public void Die(float x, float y, float size, int face, float angle = 0, SKColor? color = null)
        {
            canvas.Save();
            canvas.RotateDegrees(angle, x, y);
            Round(SKRect.Create(x - size / 2, y - size / 2, size, size), size * 0.2f, color);
            using var pip = Ink.Fill(face == 1 ? Red : Dark);
            // The offsets from Pips are scaled by the die's size and spread by a further 1.1. The
            // single pip of face 1 is red and larger: at size 56 its radius is 7.84, where other
            // faces would have 5.04.
            foreach (var p in DicePainter.Pips(face))
                canvas.DrawCircle(x + p.X * size * 1.1f, y + p.Y * size * 1.1f, face == 1 ? size * 0.14f : size * 0.09f, pip);
            canvas.Restore();
        }

        /// <summary>
        /// Head and shoulders scaled by k, reaching from 39k above y to 34k below it. With k = 1.1
        /// and y = 104 that is about 61 to 141. The head's lowest point is 5k above the body, so
        /// the two do not touch.
        /// </summary>
        public void Person(float x, float y, float k, SKColor? color = null)
        {
            Circle(x, y - 24 * k, 15 * k, color);
            using var body = new PathPen();
            body.MoveTo(x - 28 * k, y + 34 * k);
            body.QuadTo(x - 28 * k, y - 4 * k, x, y - 4 * k);
            body.QuadTo(x + 28 * k, y - 4 * k, x + 28 * k, y + 34 * k);
            body.Close();
            Shape(body, color);
        }

        /// <summary>
        /// A null colour means gold here, not white as in the other helpers.
        /// </summary>
        public void Star(float x, float y, float r, SKColor? color = null)
        {
            using var p = Ink.Star(new SKPoint(x, y), r, 5, 0.45f);
            Shape(p, color ?? Gold);
        }

        /// <summary>
        /// The stone is 2r wide, reaching 0.8r above y and r below it. The facet lines follow the
        /// widest level, at 0.35r above y, and run from there to the lower point.
        /// </summary>
        public void Gem(float x, float y, float r, SKColor color)
        {
            Poly(color, new SKPoint(x - r, y - r * 0.35f), new SKPoint(x - r * 0.55f, y - r * 0.8f), new SKPoint(x + r * 0.55f, y - r * 0.8f), new SKPoint(x + r, y - r * 0.35f), new SKPoint(x, y + r));
            using var facet = Ink.Stroke(SKColors.White.WithAlpha(160), 2);
            canvas.DrawLine(x - r, y - r * 0.35f, x + r, y - r * 0.35f, facet);
            canvas.DrawLine(x - r * 0.3f, y - r * 0.35f, x, y + r, facet);
            canvas.DrawLine(x + r * 0.3f, y - r * 0.35f, x, y + r, facet);
        }

        public void SnakeS(float x, float y, float k, SKColor color)
        {
            using var body = new PathPen();
            body.MoveTo(x - 30 * k, y + 44 * k);
            // The two curves meet at (x, y) with control points mirrored about it, (x + 40k, y +
            // 6k) and (x - 40k, y - 6k), so the body bends there without a kink.
            body.CubicTo(x + 40 * k, y + 40 * k, x + 40 * k, y + 6 * k, x, y);
            body.CubicTo(x - 40 * k, y - 6 * k, x - 30 * k, y - 40 * k, x + 10 * k, y - 40 * k);
            Curve(body, 14 * k, color);
            // The head goes on after the body and covers its upper end, 6k to the left of the
            // head's centre.
            Circle(x + 16 * k, y - 40 * k, 12 * k, color);
            using var eye = Ink.Fill(Dark);
            canvas.DrawCircle(x + 20 * k, y - 44 * k, 3 * k, eye);
        }

        /// <summary>
        /// The ends are those of the ladder's middle line and must differ; half is the distance
        /// from that line to each rail.
        /// </summary>
        public void Ladder(float x0, float y0, float x1, float y1, float half)
        {
            var d = new SKPoint(x1 - x0, y1 - y0);
            var l = d.Length;
            // The direction turned by a right angle and scaled to length half, so adding and
            // subtracting it gives the two rails.
            var n = new SKPoint(-d.Y / l * half, d.X / l * half);
            // Gives four rungs, at 0.15, 0.37, 0.59 and 0.81 of the length. They are drawn before
            // the rails, which then cover their ends.
            for (var t = 0.15f; t < 0.95f; t += 0.22f)
                Line(x0 + d.X * t - n.X, y0 + d.Y * t - n.Y, x0 + d.X * t + n.X, y0 + d.Y * t + n.Y, 6, new SKColor(0xE0, 0xA8, 0x60));
            Line(x0 - n.X, y0 - n.Y, x1 - n.X, y1 - n.Y, 8, new SKColor(0xC8, 0x86, 0x40));
            Line(x0 + n.X, y0 + n.Y, x1 + n.X, y1 + n.Y, 8, new SKColor(0xC8, 0x86, 0x40));
        }

        /// <summary>
        /// The head is 2.2 widths long and 2.6 widths across. For width 30 from (96, 160) to (96,
        /// 32) the head's base lies at y = 98 and it spans 78. The ends must differ, and lie
        /// further apart than the head is long for a shaft to remain.
        /// </summary>
        public void Arrow(float x0, float y0, float x1, float y1, float width, SKColor? color = null)
        {
            var d = new SKPoint(x1 - x0, y1 - y0);
            var l = d.Length;
            var u = new SKPoint(d.X / l, d.Y / l);
            var n = new SKPoint(-u.Y, u.X);
            var head = width * 2.2f;
            var b = new SKPoint(x1 - u.X * head, y1 - u.Y * head);
            Poly(color, new SKPoint(x0 + n.X * width / 2, y0 + n.Y * width / 2), new SKPoint(b.X + n.X * width / 2, b.Y + n.Y * width / 2),
                new SKPoint(b.X + n.X * width * 1.3f, b.Y + n.Y * width * 1.3f), new SKPoint(x1, y1), new SKPoint(b.X - n.X * width * 1.3f, b.Y - n.Y * width * 1.3f),
                new SKPoint(b.X - n.X * width / 2, b.Y - n.Y * width / 2), new SKPoint(x0 - n.X * width / 2, y0 - n.Y * width / 2));
        }
    }

    // each achievement's symbol under the achievement's key; the medallion's colour follows the row
    static readonly (string name, Action<Symbol> draw)[] Symbols =
    [
        ("aTrueAllyAchievement", ATrueAlly),
        ("forTheHoardAchievement", ForTheHoard),
        ("snakeEyesAchievement", SnakeEyes),
        ("friendOrFoeAchievement", FriendOrFoe),
        ("slayerOfDemonsAchievement", SlayerOfDemons),
        ("snakeCharmerAchievement", SnakeCharmer),
        ("fossilFuelAchievement", FossilFuel),
        ("aSmallStepForHumanityAchievement", ASmallStepForHumanity),
        ("toValhallaAchievement", ToValhalla),
        ("theBellyOfJormungandrAchievement", TheBellyOfJormungandr),
        ("oneForwardTwoBackAchievement", OneForwardTwoBack),
        ("hatTrickAchievement", HatTrick),
        ("masterOfAllAchievement", MasterOfAll),
        ("devouredByApepAchievement", DevouredByApep),
        ("raTheGodOfSunAchievement", RaTheGodOfSun),
        ("hoplitesAchievement", Hoplites),
        ("oldieButGoldieAchievement", OldieButGoldie),
        ("mismatchAchievement", Mismatch),
        ("theMoreTheMerrierAchievement", TheMoreTheMerrier),
        ("dinosaurExtinctionAchievement", DinosaurExtinction),
        ("iClimbedMtFujiAchievement", IClimbedMtFuji),
        ("diceDiceBabyAchievement", DiceDiceBaby),
        ("rocketManAchievement", RocketMan),
        ("heartOfStoneAchievement", HeartOfStone),
        ("indomitableAchievement", Indomitable),
        ("theOnlyWayIsUpAchievement", TheOnlyWayIsUp),
        ("firstComeFirstServedAchievement", FirstComeFirstServed),
        ("theTortoiseAndTheHareAchievement", TheTortoiseAndTheHare),
        ("breakingTheCurseAchievement", BreakingTheCurse),
        ("unluckyNoAchievement", UnluckyNo),
        ("loyaltyPaysAchievement", LoyaltyPays),
        ("manyFacesAchievement", ManyFaces),
        ("overlordAchievement", Overlord),
        ("justSnakesNoLaddersAchievement", JustSnakesNoLadders),
        ("oddOneOutAchievement", OddOneOut),
        ("wereEvenAchievement", WereEven),
        ("allManualAchievement", AllManual),
        ("allAboardAchievement", AllAboard),
        ("soloQueueAchievement", SoloQueue),
        ("deusExMachinaAchievement", DeusExMachina),
    ];

    /// <summary>
    /// The handle's ends at y = 74 lie just below the box's upper edge at 72, so the two join
    /// without a gap.
    /// </summary>
    static void ATrueAlly(Symbol s)
    {
        s.Round(SKRect.Create(54, 72, 84, 74), 10, new SKColor(0xF2, 0x6A, 0x8A));
        using var handle = new PathPen();
        handle.MoveTo(74, 74);
        handle.CubicTo(74, 40, 118, 40, 118, 74);
        s.Curve(handle, 6);
        s.Star(96, 110, 22);
    }

    /// <summary>
    /// The green gem is drawn last because it sits in front of the other two.
    /// </summary>
    static void ForTheHoard(Symbol s)
    {
        s.Gem(66, 118, 26, new SKColor(0x4A, 0xC8, 0xF2));
        s.Gem(126, 118, 26, new SKColor(0xF2, 0x4A, 0x8A));
        s.Gem(96, 84, 30, new SKColor(0x6A, 0xE8, 0x8A));
    }

    /// <summary>
    /// Two dice that both show a one, tilted opposite ways.
    /// </summary>
    static void SnakeEyes(Symbol s)
    {
        s.Die(70, 100, 56, 1, -12);
        s.Die(124, 92, 56, 1, 10);
    }

    /// <summary>
    /// Equal figures that differ in colour. Each is 61.6 wide and their centres are 56 apart, so
    /// the right one overlaps the left slightly.
    /// </summary>
    static void FriendOrFoe(Symbol s)
    {
        s.Person(68, 104, 1.1f, new SKColor(0x8A, 0xD0, 0xFF));
        s.Person(124, 104, 1.1f, new SKColor(0xFF, 0xB0, 0x8A));
    }

    static void SlayerOfDemons(Symbol s)
    {
        // Both horns go into one path as separate outlines, mirrored about x = 96 (56 and 136, 40
        // and 152), so a single Shape call gives them their shadow, fill and edge.
        using var horns = new PathPen();
        horns.MoveTo(56, 120);
        horns.QuadTo(40, 70, 60, 50);
        horns.QuadTo(62, 90, 80, 110);
        horns.Close();
        horns.MoveTo(136, 120);
        horns.QuadTo(152, 70, 132, 50);
        horns.QuadTo(130, 90, 112, 110);
        horns.Close();
        s.Shape(horns, new SKColor(0x4A, 0x7A, 0xF2));
        s.Poly(new SKColor(0xE8, 0xEC, 0xF2), new SKPoint(90, 150), new SKPoint(90, 52), new SKPoint(96, 36), new SKPoint(102, 52), new SKPoint(102, 150));
        // The guard is drawn over the foot of the blade and the grip starts right below it, which
        // hides the blade's flat end.
        s.Round(SKRect.Create(72, 140, 48, 10), 4, Gold);
        s.Round(SKRect.Create(91, 150, 10, 18), 3, new SKColor(0x8A, 0x5A, 0x2A));
    }

    static void SnakeCharmer(Symbol s)
    {
        s.Round(SKRect.Create(56, 116, 80, 44), 12, new SKColor(0xD8, 0xA0, 0x50));
        using var weave = Ink.Stroke(new SKColor(0x8A, 0x5A, 0x20), 3);
        // Six slanted strokes, the last from x = 124 to 130, so the weave stays inside the
        // basket's right side at 136.
        for (var x = 64; x < 132; x += 12)
            s.Canvas.DrawLine(x, 120, x + 6, 156, weave);
        // With k = 0.9 the tail ends at y = 111.6, just above the basket's top at 116, and the
        // thick stroke bridges the rest, so the snake seems to rise out of it.
        s.SnakeS(96, 72, 0.9f, new SKColor(0x6A, 0xD0, 0x4A));
    }

    static void FossilFuel(Symbol s)
    {
        s.Canvas.Save();
        // The bone is laid out level and turned as it is drawn; the restore at the end keeps the
        // turn from reaching later drawing.
        s.Canvas.RotateDegrees(-35, 96, 96);
        using var bone = new PathPen();
        // Shaft and knobs share one path, so they cast their shadow together and no knob's shadow
        // falls on the shaft.
        bone.AddRoundRect(SKRect.Create(60, 86, 72, 20), 6, 6);
        bone.AddCircle(58, 84, 14);
        bone.AddCircle(58, 108, 14);
        bone.AddCircle(134, 84, 14);
        bone.AddCircle(134, 108, 14);
        s.Shape(bone, new SKColor(0xF6, 0xF0, 0xE0));
        s.Canvas.Restore();
    }

    static void ASmallStepForHumanity(Symbol s)
    {
        using var boot = new PathPen();
        boot.AddOval(SKRect.Create(70, 50, 52, 70));
        boot.AddOval(SKRect.Create(76, 116, 40, 40));
        s.Shape(boot, new SKColor(0xC8, 0xCC, 0xD8));
        using var tread = Ink.Stroke(Dark.WithAlpha(120), 4);
        // Five treads, from y = 62 to 110. At the lowest one the oval is still about 18 wide on
        // either side of the middle, just the reach of the lines.
        for (var y = 62; y < 116; y += 12)
            s.Canvas.DrawLine(78, y, 114, y, tread);
        s.Star(140, 56, 14);
    }

    static void ToValhalla(Symbol s)
    {
        using var wing = new PathPen();
        // The side is -1 or 1 and mirrors the wing about x = 96, so one set of numbers serves
        // both.
        foreach (var side in new[] { -1f, 1f })
        {
            wing.MoveTo(96 + side * 40, 100);
            wing.QuadTo(96 + side * 76, 80, 96 + side * 72, 44);
            wing.QuadTo(96 + side * 60, 70, 96 + side * 40, 76);
            wing.Close();
        }
        s.Shape(wing, SKColors.White);
        using var helm = new PathPen();
        helm.MoveTo(52, 128);
        // The control points at y = 50 are not reached: the dome peaks at 128 - 0.75 * 78 = 69.5.
        helm.CubicTo(52, 50, 140, 50, 140, 128);
        helm.Close();
        s.Shape(helm, new SKColor(0xB8, 0xC0, 0xCC));
        // The band hides the straight lower edge of the dome, and the nose guard then hangs from
        // it.
        s.Round(SKRect.Create(50, 122, 92, 16), 4, Gold);
        s.Round(SKRect.Create(90, 126, 12, 30), 3, new SKColor(0xB8, 0xC0, 0xCC));
    }

    static void TheBellyOfJormungandr(Symbol s)
    {
        using var ring = new PathPen();
        // A sweep of 320 leaves a gap of 40 degrees between tail and head. The arc starts near
        // (121, 53), under the circle that forms the head.
        ring.AddArc(SKRect.Create(46, 46, 100, 100), -60, 320);
        s.Curve(ring, 16, new SKColor(0x5E, 0x9A, 0x6A));
        s.Circle(128, 56, 14, new SKColor(0x5E, 0x9A, 0x6A));
        using var eye = Ink.Fill(Red);
        s.Canvas.DrawCircle(132, 52, 4, eye);
    }

    /// <summary>
    /// One green arrow to the right above two red ones to the left, matching the key's count.
    /// </summary>
    static void OneForwardTwoBack(Symbol s)
    {
        s.Arrow(56, 70, 136, 70, 16, new SKColor(0x6A, 0xE0, 0x6A));
        s.Arrow(140, 110, 54, 110, 14, new SKColor(0xFF, 0x8A, 0x7A));
        s.Arrow(140, 144, 54, 144, 14, new SKColor(0xFF, 0x8A, 0x7A));
    }

    static void HatTrick(Symbol s)
    {
        // Crown, brim and band overlap and are drawn in that order; the brim starts at y = 118,
        // inside the crown that ends at 124.
        s.Round(SKRect.Create(64, 48, 64, 76), 8, Dark);
        s.Round(SKRect.Create(40, 118, 112, 18), 9, Dark);
        s.Round(SKRect.Create(64, 100, 64, 14), 2, Red);
        s.Star(60, 44, 12);
        s.Star(96, 30, 12);
        s.Star(132, 44, 12);
    }

    static void MasterOfAll(Symbol s)
    {
        s.Poly(Gold, new SKPoint(48, 134), new SKPoint(42, 62), new SKPoint(72, 92), new SKPoint(96, 50), new SKPoint(120, 92), new SKPoint(150, 62), new SKPoint(144, 134));
        // The band covers the crown's lower edge at y = 134, and the three stones follow so that
        // they stay on top.
        s.Round(SKRect.Create(46, 128, 100, 18), 4, Gold);
        s.Circle(96, 110, 8, Red);
        s.Circle(66, 112, 6, new SKColor(0x4A, 0xC8, 0xF2));
        s.Circle(126, 112, 6, new SKColor(0x4A, 0xC8, 0xF2));
    }

    static void DevouredByApep(Symbol s)
    {
        // Upper and lower jaw are two closed outlines in one path. The fangs come later because
        // they start on the upper jaw and have to cover its edge.
        using var jaw = new PathPen();
        jaw.MoveTo(40, 70);
        jaw.QuadTo(96, 20, 152, 70);
        jaw.LineTo(128, 92);
        jaw.QuadTo(96, 70, 64, 92);
        jaw.Close();
        jaw.MoveTo(52, 130);
        jaw.QuadTo(96, 170, 140, 130);
        jaw.LineTo(124, 112);
        jaw.QuadTo(96, 128, 68, 112);
        jaw.Close();
        s.Shape(jaw, new SKColor(0xD9, 0xA5, 0x21));
        s.Poly(SKColors.White, new SKPoint(70, 90), new SKPoint(80, 84), new SKPoint(76, 112));
        s.Poly(SKColors.White, new SKPoint(122, 90), new SKPoint(112, 84), new SKPoint(116, 112));
        s.Circle(70, 60, 7, Red);
        s.Circle(122, 60, 7, Red);
    }

    static void RaTheGodOfSun(Symbol s)
    {
        for (var i = 0; i < 12; i++)
        {
            // Twelve rays, 30 degrees apart, in radians. Each runs from 44 to 66 from the centre,
            // outside the disc of radius 36 that follows.
            var a = i * MathF.PI / 6;
            s.Line(96 + MathF.Cos(a) * 44, 96 + MathF.Sin(a) * 44, 96 + MathF.Cos(a) * 66, 96 + MathF.Sin(a) * 66, 8, Gold);
        }
        s.Circle(96, 96, 36, new SKColor(0xFF, 0xD0, 0x3A));
        using var eye = Ink.Stroke(Dark, 5);
        s.Canvas.DrawOval(SKRect.Create(78, 88, 36, 16), eye);
        using var pupil = Ink.Fill(Dark);
        s.Canvas.DrawCircle(96, 96, 6, pupil);
    }

    static void Hoplites(Symbol s)
    {
        // The crest goes first so that the helmet covers its lower edge.
        using var crest = new PathPen();
        crest.MoveTo(60, 70);
        crest.QuadTo(80, 20, 140, 40);
        crest.QuadTo(110, 50, 120, 70);
        crest.Close();
        s.Shape(crest, Red);
        using var helm = new PathPen();
        helm.MoveTo(56, 150);
        helm.LineTo(56, 90);
        helm.CubicTo(56, 50, 136, 50, 136, 90);
        helm.LineTo(136, 150);
        helm.LineTo(112, 150);
        helm.LineTo(112, 110);
        // The outline climbs from the bottom to about y = 104 twice, between x = 112 and 104 and
        // between 88 and 80. These two notches leave a nose guard between the cheek pieces, and
        // the medallion shows through them.
        helm.LineTo(104, 104);
        helm.LineTo(104, 150);
        helm.LineTo(88, 150);
        helm.LineTo(88, 104);
        helm.LineTo(80, 110);
        helm.LineTo(80, 150);
        helm.Close();
        s.Shape(helm, Gold);
    }

    static void OldieButGoldie(Symbol s)
    {
        // The ribbons end between y = 86 and 92, below the top of the medal at 80, so the medal
        // drawn after them hides their ends.
        s.Poly(new SKColor(0x3A, 0x6A, 0xD8), new SKPoint(70, 30), new SKPoint(92, 30), new SKPoint(104, 86), new SKPoint(88, 92));
        s.Poly(Red, new SKPoint(122, 30), new SKPoint(100, 30), new SKPoint(88, 86), new SKPoint(104, 92));
        s.Circle(96, 118, 38, Gold);
        s.Star(96, 118, 20, new SKColor(0xFF, 0xF0, 0xA0));
    }

    static void Mismatch(Symbol s)
    {
        s.Round(SKRect.Create(40, 66, 52, 52), 8, new SKColor(0x8A, 0xD0, 0xFF));
        s.Circle(128, 92, 26, new SKColor(0xFF, 0xB0, 0x8A));
        // Two bars and a red slash across them make a not-equal sign below the square and the
        // circle.
        s.Line(84, 136, 108, 136, 6);
        s.Line(84, 150, 108, 150, 6);
        s.Line(106, 128, 88, 158, 5, Red);
    }

    static void TheMoreTheMerrier(Symbol s)
    {
        s.Person(58, 112, 0.9f, new SKColor(0x8A, 0xD0, 0xFF));
        s.Person(134, 112, 0.9f, new SKColor(0xFF, 0xB0, 0x8A));
        // The middle figure is larger and drawn last, so it stands in front of the other two.
        s.Person(96, 100, 1.05f, new SKColor(0xB8, 0xF0, 0x8A));
    }

    static void DinosaurExtinction(Symbol s)
    {
        // The orange flame, the yellow one and the rock are drawn from back to front; the rock
        // hides the flames' lower ends.
        using var trail = new PathPen();
        trail.MoveTo(150, 40);
        trail.LineTo(98, 84);
        trail.LineTo(118, 100);
        trail.Close();
        s.Shape(trail, new SKColor(0xFF, 0xA0, 0x3A));
        using var trail2 = Ink.Polygon(new SKPoint(140, 34), new SKPoint(84, 76), new SKPoint(102, 90));
        s.Shape(trail2, new SKColor(0xFF, 0xD8, 0x5A));
        s.Circle(80, 112, 30, new SKColor(0x8A, 0x7A, 0x6A));
        using var crater = Ink.Fill(new SKColor(0x5A, 0x4A, 0x3E));
        s.Canvas.DrawCircle(72, 106, 7, crater);
        s.Canvas.DrawCircle(90, 122, 5, crater);
    }

    static void IClimbedMtFuji(Symbol s)
    {
        s.Poly(new SKColor(0x4A, 0x6A, 0xA8), new SKPoint(30, 150), new SKPoint(84, 64), new SKPoint(108, 64), new SKPoint(162, 150));
        // The snow shares the summit's two corners with the mountain, and its outer points lie on
        // the slopes: at y = 86 the left slope is at x = 84 - 54 * 22 / 86, about 70.
        s.Poly(SKColors.White, new SKPoint(70, 86), new SKPoint(84, 64), new SKPoint(108, 64), new SKPoint(122, 86), new SKPoint(108, 80), new SKPoint(96, 92), new SKPoint(84, 80));
        s.Line(96, 64, 96, 30, 4);
        s.Poly(Red, new SKPoint(98, 30), new SKPoint(124, 38), new SKPoint(98, 46));
    }

    static void DiceDiceBaby(Symbol s)
    {
        s.Die(66, 122, 50, 4, -10);
        s.Die(126, 122, 50, 6, 8);
        // The upper die comes last and overlaps the two below it.
        s.Die(96, 72, 50, 5, 3);
    }

    static void RocketMan(Symbol s)
    {
        // The hull's path is built first but drawn after the fins, so that it covers their inner
        // edges.
        using var body = new PathPen();
        body.MoveTo(96, 30);
        body.QuadTo(130, 60, 120, 120);
        body.LineTo(72, 120);
        body.QuadTo(62, 60, 96, 30);
        body.Close();
        s.Poly(Red, new SKPoint(72, 100), new SKPoint(50, 134), new SKPoint(74, 124));
        s.Poly(Red, new SKPoint(120, 100), new SKPoint(142, 134), new SKPoint(118, 124));
        s.Shape(body, new SKColor(0xE8, 0xEC, 0xF2));
        s.Circle(96, 76, 12, new SKColor(0x4A, 0xC8, 0xF2));
        s.Poly(new SKColor(0xFF, 0xA0, 0x3A), new SKPoint(80, 124), new SKPoint(112, 124), new SKPoint(96, 162));
    }

    static void HeartOfStone(Symbol s)
    {
        using var heart = Ink.Heart(new SKPoint(96, 96), 52);
        s.Shape(heart, new SKColor(0x9A, 0x9A, 0xA4));
        // The crack is stroked straight on the canvas, as the Curve helper would add a wider edge
        // around it.
        using var crack = Ink.Stroke(Dark, 4);
        using var line = new PathPen();
        line.MoveTo(96, 76);
        line.LineTo(86, 96);
        line.LineTo(102, 108);
        line.LineTo(92, 136);
        s.Canvas.DrawPath(line, crack);
    }

    static void Indomitable(Symbol s)
    {
        // One closed outline with a flat top, narrowing in two mirrored curves to the point at
        // (96, 160); the bolt is laid over it.
        using var shield = new PathPen();
        shield.MoveTo(52, 44);
        shield.LineTo(140, 44);
        shield.QuadTo(144, 120, 96, 160);
        shield.QuadTo(48, 120, 52, 44);
        shield.Close();
        s.Shape(shield, new SKColor(0x3A, 0x6A, 0xD8));
        s.Poly(Gold, new SKPoint(104, 56), new SKPoint(74, 104), new SKPoint(96, 104), new SKPoint(86, 144), new SKPoint(120, 92), new SKPoint(98, 92));
    }

    static void TheOnlyWayIsUp(Symbol s) => s.Arrow(96, 160, 96, 32, 30, new SKColor(0x6A, 0xE0, 0x6A));

    static void FirstComeFirstServed(Symbol s)
    {
        s.Circle(96, 104, 52, SKColors.White);
        // The button starts above the case and ends at y = 54, two below the case's top edge at
        // 52, so the two join.
        s.Round(SKRect.Create(86, 36, 20, 18), 4, Gold);
        using var hand = Ink.Stroke(Dark, 7);
        s.Canvas.DrawLine(96, 104, 96, 70, hand);
        s.Canvas.DrawLine(96, 104, 120, 112, hand);
        using var tick = Ink.Stroke(Dark, 4);
        for (var i = 0; i < 12; i++)
        {
            // Twelve ticks, 30 degrees apart. They run from 40 to 46 from the centre, inside the
            // case's radius of 52.
            var a = i * MathF.PI / 6;
            s.Canvas.DrawLine(96 + MathF.Cos(a) * 40, 104 + MathF.Sin(a) * 40, 96 + MathF.Cos(a) * 46, 104 + MathF.Sin(a) * 46, tick);
        }
    }

    static void TheTortoiseAndTheHare(Symbol s)
    {
        // The shell's path is built first but drawn after the head and legs, so that they seem to
        // come out from under it. The legs start at y = 114 and the shell ends at 120.
        using var shell = new PathPen();
        shell.MoveTo(40, 120);
        shell.CubicTo(40, 40, 140, 40, 140, 120);
        shell.Close();
        s.Circle(150, 106, 16, new SKColor(0x9A, 0xD0, 0x6A));
        s.Round(SKRect.Create(52, 114, 22, 30), 8, new SKColor(0x9A, 0xD0, 0x6A));
        s.Round(SKRect.Create(106, 114, 22, 30), 8, new SKColor(0x9A, 0xD0, 0x6A));
        s.Shape(shell, new SKColor(0x5A, 0x9A, 0x3A));
        using var plates = Ink.Stroke(new SKColor(0x2A, 0x5A, 0x1A), 4);
        s.Canvas.DrawLine(70, 70, 110, 70, plates);
        s.Canvas.DrawLine(70, 70, 60, 118, plates);
        s.Canvas.DrawLine(110, 70, 120, 118, plates);
        s.Canvas.DrawLine(90, 70, 90, 118, plates);
    }

    static void BreakingTheCurse(Symbol s)
    {
        foreach (var (x, angle) in new[] { (58f, -20f), (134f, 20f) })
        {
            s.Canvas.Save();
            // Opposite angles lift the inner ends of both links. Saving and restoring in each pass
            // keeps the first turn from adding to the second.
            s.Canvas.RotateDegrees(angle, x, 96);
            using var link = new PathPen();
            link.AddRoundRect(SKRect.Create(x - 34, 80, 68, 34), 17, 17);
            s.Curve(link, 9, new SKColor(0xC8, 0xCC, 0xD8));
            s.Canvas.Restore();
        }
        s.Poly(Gold, new SKPoint(96, 40), new SKPoint(104, 70), new SKPoint(90, 64));
        s.Poly(Gold, new SKPoint(96, 152), new SKPoint(88, 124), new SKPoint(102, 130));
    }

    static void UnluckyNo(Symbol s)
    {
        // One outline holds body and ears. It is filled nearly black, which is why the eyes are a
        // bright yellow set directly on the canvas.
        using var cat = new PathPen();
        cat.MoveTo(60, 160);
        cat.QuadTo(50, 110, 70, 90);
        cat.LineTo(64, 44);
        cat.LineTo(86, 66);
        cat.LineTo(106, 66);
        cat.LineTo(128, 44);
        cat.LineTo(122, 90);
        cat.QuadTo(142, 110, 132, 160);
        cat.Close();
        s.Shape(cat, Dark);
        using var eye = Ink.Fill(new SKColor(0xF2, 0xE0, 0x40));
        s.Canvas.DrawOval(SKRect.Create(76, 80, 14, 10), eye);
        s.Canvas.DrawOval(SKRect.Create(102, 80, 14, 10), eye);
    }

    static void LoyaltyPays(Symbol s)
    {
        s.Round(SKRect.Create(46, 50, 100, 100), 12, SKColors.White);
        // The header has the page's left edge, top and width, so it reads as a coloured strip
        // along the page; the rings then overlap its upper edge.
        s.Round(SKRect.Create(46, 50, 100, 26), 8, Red);
        s.Line(70, 40, 70, 60, 6, new SKColor(0xC8, 0xCC, 0xD8));
        s.Line(122, 40, 122, 60, 6, new SKColor(0xC8, 0xCC, 0xD8));
        using var check = new PathPen();
        check.MoveTo(70, 112);
        check.LineTo(90, 132);
        check.LineTo(124, 92);
        s.Curve(check, 10, new SKColor(0x4A, 0xC8, 0x4A));
    }

    /// <summary>
    /// Two masks turned opposite ways, the second drawn over part of the first. They share the
    /// stroke called face, so it has to live until the end of the method.
    /// </summary>
    static void ManyFaces(Symbol s)
    {
        s.Canvas.Save();
        s.Canvas.RotateDegrees(-14, 70, 96);
        using var happy = new PathPen();
        happy.AddOval(SKRect.Create(36, 50, 68, 84));
        s.Shape(happy, Gold);
        using var face = Ink.Stroke(Dark, 5);
        // A sweep of 140 from 200 degrees passes the top of the oval and arches upwards; from 20
        // degrees it passes the bottom and sags. The first mask thus has raised eyes and a smile,
        // the second the reverse.
        s.Canvas.DrawArc(SKRect.Create(50, 76, 16, 10), 200, 140, false, face);
        s.Canvas.DrawArc(SKRect.Create(74, 76, 16, 10), 200, 140, false, face);
        s.Canvas.DrawArc(SKRect.Create(54, 96, 32, 20), 20, 140, false, face);
        s.Canvas.Restore();
        s.Canvas.Save();
        s.Canvas.RotateDegrees(14, 122, 96);
        using var sad = new PathPen();
        sad.AddOval(SKRect.Create(88, 58, 68, 84));
        s.Shape(sad, new SKColor(0x8A, 0xC8, 0xF2));
        s.Canvas.DrawArc(SKRect.Create(102, 86, 16, 10), 20, 140, false, face);
        s.Canvas.DrawArc(SKRect.Create(126, 86, 16, 10), 20, 140, false, face);
        s.Canvas.DrawArc(SKRect.Create(106, 114, 32, 20), 200, 140, false, face);
        s.Canvas.Restore();
    }

    static void Overlord(Symbol s)
    {
        // One outline with three raised teeth at y = 50 between gaps at 64. The pole stands on the
        // middle tooth, at x = 96.
        s.Poly(new SKColor(0xB8, 0xA0, 0x8A), new SKPoint(52, 160), new SKPoint(52, 64), new SKPoint(64, 64), new SKPoint(64, 50), new SKPoint(80, 50), new SKPoint(80, 64), new SKPoint(88, 64), new SKPoint(88, 50),
            new SKPoint(104, 50), new SKPoint(104, 64), new SKPoint(112, 64), new SKPoint(112, 50), new SKPoint(128, 50), new SKPoint(128, 64), new SKPoint(140, 64), new SKPoint(140, 160));
        s.Round(SKRect.Create(82, 118, 28, 42), 12, Dark);
        s.Line(96, 50, 96, 24, 4);
        s.Poly(Red, new SKPoint(98, 24), new SKPoint(122, 31), new SKPoint(98, 38));
    }

    static void JustSnakesNoLadders(Symbol s)
    {
        s.Ladder(70, 150, 122, 40, 18);
        using var ring = Ink.Stroke(Red, 12);
        s.Canvas.DrawCircle(96, 96, 56, ring);
        // The slash reaches 40 * 1.414, about 56.6, from the centre each way, so its ends meet the
        // ring of radius 56.
        s.Canvas.DrawLine(56, 56, 136, 136, ring);
    }

    /// <summary>
    /// A triangle beside two circles, and dice that show odd numbers, 3 and 1.
    /// </summary>
    static void OddOneOut(Symbol s)
    {
        s.Circle(56, 96, 20, new SKColor(0x8A, 0xD0, 0xFF));
        s.Circle(96, 96, 20, new SKColor(0x8A, 0xD0, 0xFF));
        s.Poly(Gold, new SKPoint(136, 72), new SKPoint(158, 112), new SKPoint(114, 112));
        s.Die(96, 146, 34, 3);
        s.Die(96, 46, 34, 1);
    }

    static void WereEven(Symbol s)
    {
        s.Line(96, 44, 96, 148, 8, Gold);
        s.Line(44, 64, 148, 64, 8, Gold);
        s.Poly(Gold, new SKPoint(64, 150), new SKPoint(128, 150), new SKPoint(116, 138), new SKPoint(76, 138));
        // Both pans hang at the same height, so the scales are level. The chains are drawn last,
        // from the beam down to the rim of each pan.
        foreach (var x in new[] { 56f, 136f })
        {
            using var pan = new PathPen();
            pan.MoveTo(x - 28, 104);
            pan.QuadTo(x, 136, x + 28, 104);
            pan.Close();
            s.Shape(pan, SKColors.White);
            using var chain = Ink.Stroke(Dark, 3);
            s.Canvas.DrawLine(x, 66, x - 24, 104, chain);
            s.Canvas.DrawLine(x, 66, x + 24, 104, chain);
        }
    }

    static void AllManual(Symbol s)
    {
        using var hand = new PathPen();
        hand.AddRoundRect(SKRect.Create(60, 86, 70, 72), 24, 24);
        // The four fingers are 70 long and start at different heights, ending between y = 108 and
        // 124. That is well inside the palm, which begins at 86, so no gap opens between them.
        foreach (var (x, top) in new[] { (64f, 52f), (82f, 38f), (100f, 40f), (118f, 54f) })
            hand.AddRoundRect(SKRect.Create(x, top, 16, 70), 8, 8);
        s.Shape(hand, new SKColor(0xF6, 0xD2, 0xB0));
        s.Canvas.Save();
        // The thumb needs a shape of its own because it alone is turned, about a point near the
        // palm's left side.
        s.Canvas.RotateDegrees(-40, 60, 118);
        using var thumb = new PathPen();
        thumb.AddRoundRect(SKRect.Create(30, 110, 44, 18), 9, 9);
        s.Shape(thumb, new SKColor(0xF6, 0xD2, 0xB0));
        s.Canvas.Restore();
    }

    static void AllAboard(Symbol s)
    {
        // The hull's path is built first but drawn last, over the foot of the mast at y = 116.
        using var hull = new PathPen();
        hull.MoveTo(36, 116);
        hull.LineTo(156, 116);
        hull.LineTo(136, 150);
        hull.LineTo(56, 150);
        hull.Close();
        s.Line(96, 40, 96, 116, 5);
        s.Poly(SKColors.White, new SKPoint(100, 44), new SKPoint(146, 104), new SKPoint(100, 104));
        s.Poly(Red, new SKPoint(92, 56), new SKPoint(56, 104), new SKPoint(92, 104));
        s.Shape(hull, new SKColor(0x8A, 0x5A, 0x2A));
    }

    /// <summary>
    /// The head's top is at about y = 61, which leaves room for the star of radius 18 centred at
    /// 40.
    /// </summary>
    static void SoloQueue(Symbol s)
    {
        s.Person(96, 112, 1.3f, new SKColor(0x8A, 0xD0, 0xFF));
        s.Star(96, 40, 18);
    }

    static void DeusExMachina(Symbol s)
    {
        // The f suffix keeps 50 / 62 from becoming 0 in whole numbers.
        using var gear = Ink.Star(new SKPoint(96, 96), 62, 10, 50 / 62f, 0);
        s.Shape(gear, new SKColor(0xC8, 0xCC, 0xD8));
        s.Circle(96, 96, 28, Dark);
        // The blurred circle goes under the smaller sharp one, so the light seems to spread over
        // the dark centre.
        using var glow = Ink.Blurred(new SKColor(0x39, 0xF3, 0xFF), 4);
        s.Canvas.DrawCircle(96, 96, 14, glow);
        using var eye = Ink.Fill(new SKColor(0xB8, 0xFF, 0xFF));
        s.Canvas.DrawCircle(96, 96, 8, eye);
    }
}
