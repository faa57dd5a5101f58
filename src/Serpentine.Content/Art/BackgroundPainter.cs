/*
 * Paints a full portrait picture for a theme name onto a canvas it is handed. Draw builds the
 * random sources, looks up the theme's scene method in a table, runs it and then darkens the rim.
 * A scene is painted back to front, sky first, so the order of its statements decides what hides
 * what; many shapes rely on a later layer to cover their lower edge. Shared helpers supply skies,
 * hills and clouds, while larger pieces such as the volcano or ship have their own methods. The
 * only state kept between calls is the read-only scene table.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>The portrait scene behind each board: sky, far shapes and near details in the theme's world.</summary>
public static class BackgroundPainter
{
    /// <summary>
    /// The scenes mix these two constants with literal coordinates fitted to 1080 by 1920, such as
    /// bands starting at 1880 or ferns rooted at x 1090. Changing a constant alone would stretch
    /// the skies and hills but leave those shapes where they are.
    /// </summary>
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>
    /// The delegates share one signature so that Draw can call whichever it gets. Classic and Greek
    /// use no noise, so a lambda drops that argument; the other scenes fit the signature directly.
    /// </summary>
    static readonly ThemeParts<string, Action<SKCanvas, Rng, Noise, SKRect>> Scenes = new("the background painter", "Classic", new Dictionary<string, Action<SKCanvas, Rng, Noise, SKRect>>
    {
        ["Classic"] = (c, rng, noise, all) => Classic(c, rng, all),
        ["Greek"] = (c, rng, noise, all) => Greek(c, rng, all),
        ["Halloween"] = Halloween,
        ["Space"] = Space,
        ["Egypt"] = Egypt,
        ["Dinosaur"] = Dinosaur,
        ["Japan"] = Japan,
        ["Viking"] = Viking,
    });

    /// <summary>The themes with a scene of their own.</summary>
    public static IReadOnlyList<string> Themes => Scenes.Themes;

    /// <summary>
    /// Paints straight onto the caller's canvas from its origin, without clipping or scaling, so
    /// the caller must have set up a surface or transform that suits 1080 by 1920.
    /// </summary>
    public static void Draw(SKCanvas c, string theme)
    {
        // One generator feeds the whole scene, so its draws are used up in statement order.
        // Adding, removing or reordering a draw in a scene shifts the values that later shapes
        // receive, even when those shapes are left untouched.
        var rng = Rng.ForPicture(theme + "/background");
        // The noise seed comes from a generator with its own name, so making the noise takes no
        // draw from the scene's sequence.
        var noise = new Noise(Rng.ForPicture(theme + "/background-noise").NextULong());
        var all = SKRect.Create(0, 0, Width, Height);
        Scenes.Of(theme)(c, rng, noise, all);
        // Runs after the scene so that it darkens the finished picture. The two transparent
        // colours before the black keep the middle clear. The radius is 1440, while a corner lies
        // about 1101 from the centre, so the outermost colour falls beyond the picture.
        using var vignette = Ink.Radial(new SKPoint(Width / 2f, Height / 2f), Height * 0.75f, SKColors.Transparent, SKColors.Transparent, SKColors.Black.WithAlpha(90));
        c.DrawRect(all, vignette);
    }

    static void Sky(SKCanvas c, SKRect r, params SKColor[] colors)
    {
        // Only the top and bottom of the rectangle steer the gradient; both points have x 0, so
        // the colours run straight down, first colour at the top.
        using var sky = Ink.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), colors);
        c.DrawRect(r, sky);
    }

    /// <summary>
    /// The sine is squeezed into 0 to 1, so the crest line stays between baseY - height and baseY:
    /// 1700 and 140 give y from 1560 to 1700. Waves counts half sine waves across the width, and
    /// phase shifts them so that two layers do not line up. At x 0 with phase 0.4 the factor is
    /// about 0.69, which gives y near 1603.
    /// </summary>
    static void Hills(SKCanvas c, float baseY, float height, float waves, float phase, SKColor color)
    {
        using var p = new PathPen();
        // The outline starts and ends at the canvas's bottom corners, so a hill fills everything
        // below its crest and hides what was painted there earlier. Paint nearer hills after
        // farther ones.
        p.MoveTo(0, Height);
        // The step of 12 divides 1080 exactly, so the last point lands on the right edge. A step
        // that does not would leave a slanted cut there.
        for (var x = 0; x <= Width; x += 12)
            p.LineTo(x, baseY - height * (0.5f + 0.5f * MathF.Sin(x / (float)Width * MathF.PI * waves + phase)));
        p.LineTo(Width, Height);
        p.Close();
        using var paint = Ink.Fill(color);
        c.DrawPath(p, paint);
    }

    /// <summary>
    /// Sizes scale with s, the radius of the middle puff: the cloud reaches 1.8 s to the left and
    /// 1.9 s to the right of p. The rounded bar fills the gaps under the puffs and gives a nearly
    /// flat base about s below p. The four shapes are blended one by one, so a translucent colour
    /// turns denser where they overlap.
    /// </summary>
    static void Cloud(SKCanvas c, SKPoint p, float s, SKColor color)
    {
        using var paint = Ink.Fill(color);
        c.DrawCircle(p.X, p.Y, s, paint);
        c.DrawCircle(p.X - s * 1.1f, p.Y + s * 0.3f, s * 0.7f, paint);
        c.DrawCircle(p.X + s * 1.1f, p.Y + s * 0.25f, s * 0.8f, paint);
        c.DrawRoundRect(SKRect.Create(p.X - s * 1.8f, p.Y + s * 0.2f, s * 3.7f, s * 0.8f), s * 0.4f, s * 0.4f, paint);
    }

    static void Classic(SKCanvas c, Rng rng, SKRect all)
    {
        Sky(c, all, new SKColor(0x4F, 0xB3, 0xF6), new SKColor(0xA8, 0xDC, 0xFF), new SKColor(0xE6, 0xF7, 0xFF));
        using var sun = Ink.Radial(new SKPoint(860, 200), 170, new SKColor(0xFF, 0xF3, 0x8A), new SKColor(0xFF, 0xD2, 0x3F), new SKColor(0xFF, 0xD2, 0x3F, 0));
        c.DrawCircle(860, 200, 170, sun);
        // Clouds 4 to 6 are moved down by 1250, to y between 1330 and 1630, close to the horizon.
        // The hills are painted afterwards and can cover their lower parts.
        for (var i = 0; i < 7; i++)
            Cloud(c, new SKPoint(rng.Between(60, 1020f), rng.Between(80, 380f) + (i > 3 ? 1250 : 0)), rng.Between(36, 60f), SKColors.White.WithAlpha(230));
        Hills(c, 1700, 140, 2.2f, 0.4f, new SKColor(0x8B, 0xD1, 0x5A));
        Hills(c, 1790, 110, 3.1f, 1.8f, new SKColor(0x5C, 0xBF, 0x4C));
        var colors = new[] { new SKColor(0xE8, 0x52, 0x4A), new SKColor(0xF6, 0xD5, 0x42), new SKColor(0x3F, 0xA3, 0xE3), new SKColor(0xA4, 0x6A, 0xD6) };
        // The strip is drawn around the origin after the translate and rotate, so it turns about
        // its own middle. Save and Restore keep one piece's transform from adding to the next.
        for (var i = 0; i < 60; i++)
        {
            using var confetti = Ink.Fill(colors[i % colors.Length].WithAlpha(200));
            c.Save();
            c.Translate(rng.Between(0, Width), rng.Between(0, Height));
            c.RotateDegrees(rng.Between(0, 360f));
            c.DrawRoundRect(SKRect.Create(-7, -3, 14, 6), 2, 2, confetti);
            c.Restore();
        }
        using var flower = Ink.Fill(SKColors.White);
        // The front hill's crest lies between 1680 and 1790, so this range of y sets the flowers
        // on or close to its ground.
        for (var i = 0; i < 30; i++)
        {
            var p = new SKPoint(rng.Between(0, Width), rng.Between(1770, 1900f));
            flower.Color = colors[i % colors.Length];
            Motifs.Sakura(c, p, 12, flower.Color);
        }
    }

    static void Greek(SKCanvas c, Rng rng, SKRect all)
    {
        Sky(c, all, new SKColor(0x1C, 0x5E, 0xB8), new SKColor(0x5E, 0xA8, 0xE8), new SKColor(0xD8, 0xEE, 0xFF));
        // The disc reaches down to 1860, but the sea painted next starts at 1620 and hides that
        // part, which leaves the sun sitting on the horizon.
        using var sun = Ink.Radial(new SKPoint(540, 1560), 300, new SKColor(0xFF, 0xF6, 0xD0, 200), new SKColor(0xFF, 0xF6, 0xD0, 0));
        c.DrawCircle(540, 1560, 300, sun);
        using var sea = Ink.Linear(new SKPoint(0, 1620), new SKPoint(0, 1920), new SKColor(0x1E, 0x6F, 0xC8), new SKColor(0x0B, 0x3A, 0x7A));
        c.DrawRect(SKRect.Create(0, 1620, Width, 300), sea);
        using var glint = Ink.Stroke(SKColors.White.WithAlpha(120), 3);
        for (var i = 0; i < 40; i++)
        {
            var x = rng.Between(0, Width);
            var y = rng.Between(1640, 1900f);
            c.DrawLine(x, y, x + rng.Between(10, 40f), y, glint);
        }
        // The columns end at 1640, 20 below the horizon, so they must follow the sea or their feet
        // would be painted over.
        foreach (var x in new[] { 40f, 930f })
            Column(c, x, 260, 1640);
        using var band = Ink.Fill(new SKColor(0x0B, 0x2E, 0x66));
        foreach (var y in new[] { 0f, 1880f })
        {
            c.DrawRect(SKRect.Create(0, y, Width, 40), band);
            Motifs.Meander(c, SKRect.Create(0, y + 4, Width, 32), new SKColor(0xF1, 0xEC, 0xE2));
        }
        for (var i = 0; i < 4; i++)
            Cloud(c, new SKPoint(rng.Between(250, 850f), rng.Between(120, 330f)), rng.Between(30, 48f), SKColors.White.WithAlpha(170));
    }

    /// <summary>
    /// x is the left edge of a body 110 wide; the end slabs stick out 6 more on both sides. The
    /// shaft runs from top + 40 to bottom - 40 and the slabs next to it overlap it by 2, so no gap
    /// shows. With 260 and 1640 the shaft covers 300 to 1600, and the inner slabs 282 to 302 and
    /// 1598 to 1618.
    /// </summary>
    static void Column(SKCanvas c, float x, float top, float bottom)
    {
        const float w = 110;
        using var shaft = Ink.Linear(new SKPoint(x, 0), new SKPoint(x + w, 0), new SKColor(0xC8, 0xC4, 0xBC), new SKColor(0xFA, 0xF8, 0xF2), new SKColor(0xB0, 0xAA, 0xA0));
        c.DrawRect(SKRect.Create(x + 10, top + 40, w - 20, bottom - top - 80), shaft);
        using var flute = Ink.Stroke(new SKColor(0x9A, 0x94, 0x8A, 120), 3);
        // Five lines cut the 90 wide shaft into six strips of 15. k of 0 or 6 would fall on the
        // shaft's own edges.
        for (var k = 1; k < 6; k++)
            c.DrawLine(x + 10 + k * (w - 20) / 6, top + 44, x + 10 + k * (w - 20) / 6, bottom - 44, flute);
        using var stone = Ink.Fill(new SKColor(0xEE, 0xEA, 0xE0));
        using var edge = Ink.Stroke(new SKColor(0x9A, 0x94, 0x8A), 2);
        foreach (var r in new[] { SKRect.Create(x - 6, top, w + 12, 24), SKRect.Create(x, top + 22, w, 20), SKRect.Create(x, bottom - 42, w, 20), SKRect.Create(x - 6, bottom - 24, w + 12, 24) })
        {
            c.DrawRect(r, stone);
            c.DrawRect(r, edge);
        }
        using var scroll = Ink.Stroke(new SKColor(0x9A, 0x94, 0x8A), 3);
        c.DrawCircle(x + 4, top + 32, 9, scroll);
        c.DrawCircle(x + w - 4, top + 32, 9, scroll);
    }

    static void Halloween(SKCanvas c, Rng rng, Noise noise, SKRect all)
    {
        Sky(c, all, new SKColor(0x0E, 0x08, 0x1E), new SKColor(0x2E, 0x15, 0x4A), new SKColor(0x5A, 0x23, 0x4E));
        using var moonGlow = Ink.Radial(new SKPoint(780, 260), 260, new SKColor(0xFF, 0xF2, 0xC0, 120), new SKColor(0xFF, 0xF2, 0xC0, 0));
        c.DrawCircle(780, 260, 260, moonGlow);
        // The gradient's centre sits 30 left of and 30 above the disc's centre, so the moon looks
        // lit from the upper left instead of flat.
        using var moon = Ink.Radial(new SKPoint(750, 230), 150, new SKColor(0xFF, 0xFB, 0xE6), new SKColor(0xF2, 0xDC, 0x9A));
        c.DrawCircle(780, 260, 120, moon);
        using var crater = Ink.Fill(new SKColor(0xD8, 0xC0, 0x80, 120));
        c.DrawCircle(740, 230, 20, crater);
        c.DrawCircle(820, 300, 14, crater);
        // Noise of 0.4 or less gives no mist, and the factor y makes it denser as y grows: a value
        // of 0.8 with y at 0.5 gives alpha 40. The clamp must come before the cast, because a
        // negative number does not turn into a usable byte.
        noise.Draw(c, SKRect.Create(0, 1300, Width, 620), 200, 6, 4, (v, _, y) => new SKColor(0xB8, 0xC8, 0xD8, (byte)Math.Clamp((v - 0.4f) * 200 * y, 0, 110)));
        for (var i = 0; i < 9; i++)
            Motifs.Bat(c, new SKPoint(rng.Between(80, 1000f), rng.Between(120, 560f)), rng.Between(20, 40f), new SKColor(0x08, 0x04, 0x10));
        Hills(c, 1780, 90, 2.4f, 1.1f, new SKColor(0x12, 0x0A, 0x1C));
        using var grave = Ink.Fill(new SKColor(0x1A, 0x12, 0x28));
        // Stones are 64 wide and 150 apart with up to 20 of jitter, so at least 46 stays free
        // between neighbours. Their bottom is fixed at 1790, below the lowest point of the hill's
        // crest at 1780, so whatever the height no stone floats.
        for (var i = 0; i < 7; i++)
        {
            var x = 60 + i * 150 + rng.Between(-20, 20f);
            var h = rng.Between(70, 110f);
            c.DrawRoundRect(SKRect.Create(x, 1750 - h, 64, h + 40), 30, 30, grave);
        }
        Tree(c, new SKPoint(120, 1760), 420);
        Tree(c, new SKPoint(980, 1780), 340);
        for (var i = 0; i < 5; i++)
            Motifs.Pumpkin(c, new SKPoint(200 + i * 180 + rng.Between(-30, 30f), 1850 + rng.Between(-10, 10f)), rng.Between(34, 48f));
    }

    /// <summary>
    /// Grows from root by recursion: a branch draws its own segment and then starts two shorter,
    /// thinner ones from its end. Depth 6 gives 63 segments, and one more level would about double
    /// that. Canvas y grows downwards, so the starting angle of minus a quarter turn points up.
    /// </summary>
    static void Tree(SKCanvas c, SKPoint root, float height)
    {
        using var wood = Ink.Stroke(new SKColor(0x0A, 0x06, 0x10), 26);
        void Branch(SKPoint from, float angle, float length, float width, int depth)
        {
            if (depth == 0)
                return;
            var to = from + new SKPoint(MathF.Cos(angle) * length, MathF.Sin(angle) * length);
            // The paint is shared by the whole recursion and the child calls change its width, so
            // it has to be set right before the line is drawn.
            wood.StrokeWidth = width;
            c.DrawLine(from, to, wood);
            Branch(to, angle - 0.5f, length * 0.68f, width * 0.62f, depth - 1);
            Branch(to, angle + 0.42f, length * 0.6f, width * 0.6f, depth - 1);
        }
        Branch(root, -MathF.PI / 2, height * 0.45f, 30, 6);
    }

    static void Space(SKCanvas c, Rng rng, Noise noise, SKRect all)
    {
        Sky(c, all, new SKColor(0x03, 0x04, 0x14), new SKColor(0x0B, 0x0E, 0x38), new SKColor(0x05, 0x06, 0x1C));
        noise.Draw(c, all, 270, 5, 5, (v, x, y) =>
        {
            // Noise up to 0.45 leaves the sky bare, and about 0.87 or more gives full strength.
            // Squaring m thins the faint parts so that the clouds fade out softly: a value of 0.7
            // gives m 0.6 and alpha 72 of at most 200.
            var m = Math.Clamp((v - 0.45f) * 2.4f, 0, 1);
            return Ink.Mix(new SKColor(0xD8, 0x2F, 0xC8), new SKColor(0x21, 0x9B, 0xFF), Math.Clamp(y + x * 0.3f - 0.2f, 0, 1)).WithAlpha((byte)(m * m * 200));
        });
        using var star = Ink.Fill(SKColors.White);
        for (var i = 0; i < 900; i++)
        {
            star.Color = SKColors.White.WithAlpha((byte)rng.Between(80, 255));
            c.DrawCircle(rng.Between(0, Width), rng.Between(0, Height), rng.Between(0.6f, 2.2f), star);
        }
        for (var i = 0; i < 16; i++)
            Motifs.StarDot(c, new SKPoint(rng.Between(0, Width), rng.Between(0, Height)), rng.Between(3, 6f), new SKColor(0xD0, 0xF6, 0xFF));
        // The planets come after the stars so that no star shows in front of them.
        Motifs.Planet(c, new SKPoint(860, 240), 120, new SKColor(0xFF, 0x8A, 0x3D), true);
        Motifs.Planet(c, new SKPoint(170, 1700), 170, new SKColor(0x4F, 0xC3, 0xF7), false);
        Motifs.Planet(c, new SKPoint(900, 1780), 60, new SKColor(0xA7, 0x8B, 0xFF), true);
    }

    static void Egypt(SKCanvas c, Rng rng, Noise noise, SKRect all)
    {
        Sky(c, all, new SKColor(0xF2, 0x8C, 0x3A), new SKColor(0xFF, 0xC8, 0x6A), new SKColor(0xFF, 0xE8, 0xB0));
        using var sun = Ink.Radial(new SKPoint(540, 1380), 260, new SKColor(0xFF, 0xF8, 0xD8), new SKColor(0xFF, 0xD8, 0x6A, 180), new SKColor(0xFF, 0xD8, 0x6A, 0));
        c.DrawCircle(540, 1380, 260, sun);
        // The values are the apex x, base width, height and darkening. The second and third
        // pyramids overlap between x 730 and 830, where the later one is in front.
        foreach (var (x, w, h, shade) in new[] { (160f, 520f, 360f, 0.0f), (640f, 380f, 260f, 0.15f), (880f, 300f, 200f, 0.25f) })
        {
            using var lit = Ink.Fill(Ink.Dark(new SKColor(0xE8, 0xB8, 0x6A), shade));
            using var dark = Ink.Fill(Ink.Dark(new SKColor(0xB8, 0x80, 0x3A), shade));
            var baseY = 1700f;
            // The two faces share the edge from the apex to a point a tenth of the width right of
            // it, which turns the flat triangle into a solid. For the first pyramid that edge runs
            // from (160, 1340) to (212, 1700).
            using var left = Ink.Polygon(new SKPoint(x - w / 2, baseY), new SKPoint(x, baseY - h), new SKPoint(x + w * 0.1f, baseY));
            using var right = Ink.Polygon(new SKPoint(x + w * 0.1f, baseY), new SKPoint(x, baseY - h), new SKPoint(x + w / 2, baseY));
            c.DrawPath(left, lit);
            c.DrawPath(right, dark);
        }
        Hills(c, 1760, 90, 1.6f, 0.3f, new SKColor(0xE0, 0xA8, 0x5A));
        Hills(c, 1850, 70, 2.3f, 2.1f, new SKColor(0xC8, 0x8A, 0x40));
        noise.Draw(c, SKRect.Create(0, 1650, Width, 270), 200, 20, 3, (v, _, _) => new SKColor(0x7A, 0x4E, 0x20, (byte)Math.Clamp((v - 0.5f) * 140, 0, 60)));
        using var band = Ink.Fill(new SKColor(0x1F, 0x3C, 0x88));
        foreach (var y in new[] { 0f, 1860f })
        {
            c.DrawRect(SKRect.Create(0, y, Width, 60), band);
            using var gold = Ink.Stroke(new SKColor(0xE0, 0xB0, 0x31), 4);
            c.DrawLine(0, y + 4, Width, y + 4, gold);
            c.DrawLine(0, y + 56, Width, y + 56, gold);
            // A spacing of 45 times 24 fills the width of 1080. The loop counter is also handed
            // on, so the glyph can differ from one position to the next.
            for (var k = 0; k < 24; k++)
                Motifs.Glyph(c, new SKPoint(24 + k * 45, y + 30), 30, k, new SKColor(0xE0, 0xB0, 0x31));
        }
        using var bird = Ink.Stroke(new SKColor(0x5A, 0x34, 0x14, 160), 4);
        for (var i = 0; i < 5; i++)
        {
            var p = new SKPoint(rng.Between(100, 980f), rng.Between(200, 500f));
            // A sweep of 180 degrees from 180 traces the upper half of the oval; the two arcs meet
            // at p.X and form a pair of raised wings.
            c.DrawArc(SKRect.Create(p.X - 20, p.Y, 20, 12), 180, 180, false, bird);
            c.DrawArc(SKRect.Create(p.X, p.Y, 20, 12), 180, 180, false, bird);
        }
    }

    static void Dinosaur(SKCanvas c, Rng rng, Noise noise, SKRect all)
    {
        Sky(c, all, new SKColor(0xF7, 0xA8, 0x5A), new SKColor(0xB8, 0xD8, 0x8A), new SKColor(0x5E, 0x9B, 0x3C));
        // The scene goes from far to near: volcano, back hill, long-necked animals, front hill,
        // hunter. The cone's base at 1580 relies on the back hill to cover much of it. The smoke
        // also takes draws from rng, ahead of the ferns.
        Volcano(c, rng);
        Hills(c, 1620, 140, 2.5f, 0.6f, new SKColor(0x3F, 0x7A, 0x2C));
        Dinosaurs.LongNeck(c, new SKPoint(230, 1560), 300, new SKColor(0x2A, 0x4E, 0x1E));
        Dinosaurs.LongNeck(c, new SKPoint(400, 1590), 190, new SKColor(0x2A, 0x4E, 0x1E), mirrored: true);
        Hills(c, 1760, 120, 3.4f, 2.0f, new SKColor(0x2F, 0x5E, 0x20));
        Dinosaurs.Hunter(c, new SKPoint(860, 1690), 230, new SKColor(0x1E, 0x3A, 0x14));
        for (var i = 0; i < 22; i++)
            Motifs.Fern(c, new SKPoint(rng.Between(0, Width), 1920), rng.Between(160, 300f), rng.Between(-40, 40f), new SKColor(0x1E, (byte)rng.Between(0x50, 0x70), 0x18));
        // Even turns root a fern 10 beyond the left edge and odd ones 10 beyond the right. The
        // sign of the range flips with the side, so the two sides mirror each other.
        for (var i = 0; i < 16; i++)
            Motifs.Fern(c, new SKPoint(i % 2 == 0 ? -10 : 1090, rng.Between(0, 900f)), rng.Between(160, 260f), i % 2 == 0 ? rng.Between(40, 110f) : rng.Between(-110, -40f), new SKColor(0x2A, 0x6A, 0x22, 220));
        noise.Draw(c, SKRect.Create(0, 0, Width, 600), 100, 6, 3, (v, _, y) => new SKColor(0xFF, 0xF0, 0xD0, (byte)Math.Clamp((v - 0.5f) * 120 * (1 - y), 0, 60)));
        using var print = Ink.Fill(new SKColor(0x1E, 0x3A, 0x10, 150));
        for (var i = 0; i < 6; i++)
            Motifs.Footprint(c, new SKPoint(160 + i * 150, 1840 - (i % 2) * 40), 60, 80, print.Color);
    }

    // A peak from two base points up hollow flanks to a notched rim, left to right.
    static PathPen Peak(SKPoint left, SKPoint right, SKPoint[] rim)
    {
        // The path is handed to the caller, who must dispose it; both callers do so with using.
        var path = new PathPen();
        path.MoveTo(left);
        // The rim needs at least one point, or the indexing throws. Its first and last points are
        // where the two flanks end.
        var (top, end) = (rim[0], rim[^1]);
        // The control points lie 45% across but 15% up, then 85% across and 50% up, so the flank
        // starts shallow and steepens towards the top. For the volcano, from (340, 1580) to (610,
        // 1190), they are (461.5, 1521.5) and (569.5, 1385). The right flank uses the same shares
        // mirrored, 15% and 55% outwards from the rim.
        path.CubicTo(left.X + (top.X - left.X) * 0.45f, left.Y - (left.Y - top.Y) * 0.15f, left.X + (top.X - left.X) * 0.85f, left.Y - (left.Y - top.Y) * 0.5f, top.X, top.Y);
        foreach (var p in rim.Skip(1))
            path.LineTo(p);
        path.CubicTo(end.X + (right.X - end.X) * 0.15f, right.Y - (right.Y - end.Y) * 0.5f, end.X + (right.X - end.X) * 0.55f, right.Y - (right.Y - end.Y) * 0.15f, right.X, right.Y);
        path.Close();
        return path;
    }

    // A cone with hollow flanks, a broken crater rim glowing from within, lava down its sides and smoke above.
    static void Volcano(SKCanvas c, Rng rng)
    {
        using var cone = Peak(new SKPoint(340, 1580), new SKPoint(1020, 1580), [new(610, 1190), new(640, 1205), new(668, 1182), new(700, 1200), new(730, 1186)]);
        using var rock = Ink.Linear(new SKPoint(560, 0), new SKPoint(860, 0), new SKColor(0x6E, 0x5A, 0x4A), new SKColor(0x4A, 0x3A, 0x30), new SKColor(0x33, 0x28, 0x22));
        c.DrawPath(cone, rock);
        using var ridge = Ink.Stroke(new SKColor(0x2A, 0x20, 0x1A, 150), 6);
        // The control point is the middle of both ends moved sideways by bend, and the curve
        // swings out by half of that. Starting at 1215 and ending at 1560 keeps the ridges below
        // the rim and above the base.
        foreach (var (x0, x1, bend) in new[] { (630f, 520f, -30f), (700f, 760f, 40f), (715f, 880f, 60f), (650f, 430f, -50f) })
        {
            using var line = new PathPen();
            line.MoveTo(x0, 1215);
            line.QuadTo((x0 + x1) / 2 + bend, 1400, x1, 1560);
            c.DrawPath(line, ridge);
        }
        using var glow = Ink.Radial(new SKPoint(670, 1195), 90, new SKColor(0xFF, 0xC0, 0x40, 230), new SKColor(0xFF, 0x6A, 0x1A, 120), new SKColor(0xFF, 0x4A, 0x10, 0));
        c.DrawCircle(670, 1195, 90, glow);
        // The width also sets the length: 14 ends at y 1484 and 8 at 1448. The blurred stroke of
        // double width goes first so that the bright core lies on top of its own glow.
        foreach (var (x1, bend, width) in new[] { (600f, -40f, 14f), (760f, 50f, 11f), (690f, 10f, 8f) })
        {
            using var flow = new PathPen();
            flow.MoveTo(668, 1195);
            flow.QuadTo(668 + bend, 1290, x1, 1400 + width * 6);
            using var hot = Ink.Blurred(new SKColor(0xFF, 0x8A, 0x20, 160), 6, SKPaintStyle.Stroke, width * 2);
            c.DrawPath(flow, hot);
            using var lava = Ink.Stroke(new SKColor(0xFF, 0xB0, 0x3A), width);
            c.DrawPath(flow, lava);
        }
        using var smoke = Ink.Blurred(new SKColor(0x80, 0x78, 0x70, 150), 14);
        // Puffs rise by 70, drift right by 18 and grow by 12 in radius per step, so the plume
        // widens as it climbs from 1120 to 770.
        for (var i = 0; i < 6; i++)
            c.DrawCircle(670 + i * 18 + rng.Between(-20, 20f), 1120 - i * 70, 50 + i * 12, smoke);
    }

    // A mountain with hollow flanks rising to a flat, notched top under snow, ridges running down it.
    static void Mountain(SKCanvas c)
    {
        // The body and the snow use the same points, so the white cap follows the summit's notches
        // exactly. Change the rim here and both move together.
        SKPoint[] rim = [new(470, 1262), new(500, 1272), new(530, 1258), new(560, 1270), new(610, 1260)];
        using var body = Peak(new SKPoint(20, 1720), new SKPoint(1060, 1720), rim);
        using var blue = Ink.Linear(new SKPoint(0, 1260), new SKPoint(0, 1720), new SKColor(0x4A, 0x6A, 0x9A), new SKColor(0x2A, 0x3E, 0x66));
        c.DrawPath(body, blue);
        // A second pass over the same shape, from clear at x 540 to darker at 900, shades the
        // right side without touching the vertical blue gradient.
        using var shade = Ink.Linear(new SKPoint(540, 0), new SKPoint(900, 0), new SKColor(0x10, 0x1E, 0x3A, 0), new SKColor(0x10, 0x1E, 0x3A, 90));
        c.DrawPath(body, shade);
        using var snow = new PathPen();
        snow.MoveTo(402, 1380);
        foreach (var p in rim)
            snow.LineTo(p);
        snow.LineTo(680, 1382);
        // These points run from right to left to lead the outline back to its start, swinging
        // between about 1355 and 1410 for a ragged snow line. In another order the outline would
        // cross itself.
        foreach (var (x, y) in new[] { (650f, 1360f), (620f, 1410f), (590f, 1355f), (555f, 1420f), (520f, 1350f), (485f, 1405f), (450f, 1352f) })
            snow.LineTo(x, y);
        snow.Close();
        using var white = Ink.Fill(new SKColor(0xFB, 0xF8, 0xF2));
        c.DrawPath(snow, white);
        using var ridge = Ink.Stroke(new SKColor(0xC8, 0xD8, 0xEE, 90), 5);
        foreach (var (x0, x1) in new[] { (485f, 300f), (555f, 560f), (620f, 820f) })
        {
            using var line = new PathPen();
            line.MoveTo(x0, 1410);
            line.QuadTo((x0 + x1) / 2, 1560, x1, 1700);
            c.DrawPath(line, ridge);
        }
        using var mist = Ink.Blurred(new SKColor(0xFB, 0xF4, 0xEA, 170), 22);
        // The strip runs 40 past both sides, so the blur's faded ends fall largely outside the
        // picture.
        c.DrawRect(SKRect.Create(-40, 1640, Width + 80, 70), mist);
    }

    static void Japan(SKCanvas c, Rng rng, Noise noise, SKRect all)
    {
        Sky(c, all, new SKColor(0xFB, 0xE8, 0xD8), new SKColor(0xF8, 0xF1, 0xE6), new SKColor(0xEA, 0xDA, 0xC4));
        noise.Draw(c, all, 300, 50, 3, (v, _, _) => new SKColor(0x9A, 0x80, 0x60, (byte)Math.Clamp((v - 0.5f) * 90, 0, 35)));
        using var sun = Ink.Fill(new SKColor(0xD3, 0x30, 0x2A));
        c.DrawCircle(540, 300, 190, sun);
        // Must come before the sea: the mountain's foot lies at 1720 and its mist ends at 1710,
        // and the water from 1700 down covers both.
        Mountain(c);
        using var sea = Ink.Fill(new SKColor(0x1E, 0x3E, 0x70));
        c.DrawRect(SKRect.Create(0, 1700, Width, 220), sea);
        Motifs.Waves(c, SKRect.Create(0, 1700, Width, 220), 46, new SKColor(0xF6, 0xEF, 0xE2, 200));
        using var branch = Ink.Stroke(new SKColor(0x3A, 0x22, 0x1A), 18);
        using var twig = new PathPen();
        twig.MoveTo(-20, 620);
        twig.QuadTo(260, 560, 420, 700);
        // A second MoveTo starts a separate line in the same path, so the side shoot is drawn in
        // the same stroke as the main branch.
        twig.MoveTo(180, 590);
        twig.QuadTo(260, 470, 340, 450);
        c.DrawPath(twig, branch);
        for (var i = 0; i < 26; i++)
            Motifs.Sakura(c, new SKPoint(rng.Between(0, 440f), rng.Between(430, 740f)), rng.Between(16, 26f), new SKColor(0xF7, 0xB6, 0xC8));
        for (var i = 0; i < 24; i++)
            Motifs.Sakura(c, new SKPoint(rng.Between(0, Width), rng.Between(760, 1650f)), rng.Between(7, 12f), new SKColor(0xF7, 0xB6, 0xC8, 200));
    }

    static void Viking(SKCanvas c, Rng rng, Noise noise, SKRect all)
    {
        Sky(c, all, new SKColor(0x06, 0x10, 0x24), new SKColor(0x10, 0x2A, 0x44), new SKColor(0x20, 0x40, 0x58));
        // The ribbons sit around y 260, 410 and 560 and swing 80 up and down. The phase step of
        // 1.7 keeps them from running parallel.
        for (var band = 0; band < 3; band++)
        {
            using var aurora = new PathPen();
            var y0 = 260 + band * 150f;
            aurora.MoveTo(0, y0);
            for (var x = 0; x <= Width; x += 20)
                aurora.LineTo(x, y0 + 80 * MathF.Sin(x / 180f + band * 1.7f));
            using var glow = Ink.Blurred((band == 1 ? new SKColor(0x7A, 0xF0, 0xB0) : new SKColor(0x4A, 0xE0, 0xC8)).WithAlpha(120), 30, SKPaintStyle.Stroke, 70);
            c.DrawPath(aurora, glow);
        }
        using var star = Ink.Fill(SKColors.White);
        for (var i = 0; i < 240; i++)
        {
            star.Color = SKColors.White.WithAlpha((byte)rng.Between(60, 220));
            c.DrawCircle(rng.Between(0, Width), rng.Between(0, 1300f), rng.Between(0.6f, 1.8f), star);
        }
        using var mountain = Ink.Fill(new SKColor(0x1A, 0x26, 0x36));
        // The foot at 1640 is hidden by the sea that starts at 1560, so the visible shoreline
        // comes from the sea's top edge.
        using var range = Ink.Polygon(new SKPoint(0, 1640), new SKPoint(0, 1380), new SKPoint(180, 1200), new SKPoint(320, 1420), new SKPoint(520, 1250), new SKPoint(700, 1460), new SKPoint(880, 1180), new SKPoint(1080, 1400), new SKPoint(1080, 1640));
        c.DrawPath(range, mountain);
        using var sea = Ink.Linear(new SKPoint(0, 1560), new SKPoint(0, 1920), new SKColor(0x1E, 0x3A, 0x52), new SKColor(0x0A, 0x16, 0x24));
        c.DrawRect(SKRect.Create(0, 1560, Width, 360), sea);
        noise.Draw(c, SKRect.Create(0, 1560, Width, 360), 200, 30, 3, (v, _, _) => new SKColor(0x9F, 0xC6, 0xD8, (byte)Math.Clamp((v - 0.55f) * 200, 0, 70)));
        // small and out on the water right of the start area, whole between the board and the controls
        c.Save();
        // Translate before scale, so that the offset stays in picture pixels: a ship point (x, y)
        // lands at (860 + 0.45 x, 1600 + 0.45 y), which puts the mast top at 1465. In the other
        // order the offset would shrink to (387, 720).
        c.Translate(860, 1600);
        c.Scale(0.45f);
        Longship(c, SKPoint.Empty);
        c.Restore();
        using var band2 = Ink.Fill(new SKColor(0x3A, 0x24, 0x12));
        foreach (var y in new[] { 0f, 1880f })
        {
            c.DrawRect(SKRect.Create(0, y, Width, 40), band2);
            for (var k = 0; k < 30; k++)
                Motifs.Rune(c, new SKPoint(20 + k * 36, y + 20), 24, k, new SKColor(0xE0, 0xD2, 0xA6), 3);
        }
    }

    static void Longship(SKCanvas c, SKPoint p)
    {
        using var hull = new PathPen();
        // The outline runs along the keel from left to right, up around one raised end, back along
        // the deck and around the other.
        hull.MoveTo(p.X - 240, p.Y - 60);
        hull.QuadTo(p.X - 200, p.Y + 40, p.X, p.Y + 40);
        hull.QuadTo(p.X + 200, p.Y + 40, p.X + 240, p.Y - 60);
        hull.QuadTo(p.X + 260, p.Y - 120, p.X + 230, p.Y - 130);
        hull.QuadTo(p.X + 200, p.Y - 40, p.X, p.Y - 20);
        hull.QuadTo(p.X - 200, p.Y - 40, p.X - 230, p.Y - 130);
        hull.QuadTo(p.X - 260, p.Y - 120, p.X - 240, p.Y - 60);
        hull.Close();
        using var wood = Ink.Fill(new SKColor(0x4A, 0x2C, 0x14));
        c.DrawPath(hull, wood);
        using var mast = Ink.Stroke(new SKColor(0x3A, 0x22, 0x10), 10);
        c.DrawLine(p.X, p.Y - 20, p.X, p.Y - 300, mast);
        using var sail = Ink.Fill(new SKColor(0xC8, 0x2A, 0x2A));
        // Painted over the mast, which shows for 20 above the sail and 80 below it.
        c.DrawRect(SKRect.Create(p.X - 130, p.Y - 280, 260, 180), sail);
        using var stripe = Ink.Fill(new SKColor(0xF2, 0xE6, 0xC8));
        for (var k = 0; k < 3; k++)
            c.DrawRect(SKRect.Create(p.X - 110 + k * 80, p.Y - 280, 30, 180), stripe);
        using var shield = Ink.Fill(new SKColor(0xE0, 0xB0, 0x31));
        // Counting from -3 to 3 centres seven shields on the mast, 55 apart, along the deck line.
        for (var k = -3; k <= 3; k++)
            c.DrawCircle(p.X + k * 55, p.Y - 16, 18, shield);
    }
}
