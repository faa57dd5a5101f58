/*
 * Draws the player avatars: a table pairs a name and a badge colour with a drawing routine, and a
 * character's place in that table is its id. Draw paints the badge, runs the routine clipped to it
 * and finishes with the rim. Routines stack opaque shapes from FaceKit, Ink and Motifs from back
 * to front, so the order of calls decides what covers what; several people share Human and add
 * hats or beards through its last step. Coordinates are pixels around Cx and HeadY. A changed
 * drawing needs a higher ArtProvider.GeneratorVersion, or pictures cached earlier are still read.
 */
using SkiaSharp;
using static Serpentine.Content.Art.FaceKit;

namespace Serpentine.Content.Art;

/// <summary>The 48 player characters, each a bust on a coloured badge.</summary>
public static class AvatarPainter
{
    /// <summary>
    /// Width and height in pixels of an avatar's canvas, as ArtCatalog passes them. Some routines
    /// use absolute heights that assume it, such as the cape's lower edge at 256 and the ghost's at
    /// 260, so another size would not rescale them.
    /// </summary>
    public const int Size = 256;

    /// <summary>A character: its name, the colour of its badge and its drawing.</summary>
    sealed record Character(string Name, uint Background, Action<SKCanvas> Draw);

    /// <summary>
    /// Skin tones handed to Human and Head, or used as a plain fill by Ninja. The table's lambdas
    /// read them when a character is drawn, not when the table is built.
    /// </summary>
    static readonly SKColor Light = Ink.Hex(0xF6D2B0);
    static readonly SKColor Tan = Ink.Hex(0xE0A878);
    static readonly SKColor Brown = Ink.Hex(0xA86A40);
    static readonly SKColor Deep = Ink.Hex(0x6E4228);

    /// <summary>
    /// The place in this array is the id, and ArtCatalog names the picture id + 1: "robot" stands
    /// at index 12 and is served as avatar_13. Inserting or moving an entry renumbers those after
    /// it, while one added at the end leaves existing ids alone. IdOf finds entries by name, so a
    /// name should stay unique and a renamed one is no longer found under its old name.
    /// </summary>
    static readonly Character[] Characters =
    [
        new("boy in red", 0x3F8FE0, c => Human(c, Light, Ink.Hex(0xE8524A), HairStyle.Short, Ink.Hex(0x6A3A1A))),
        new("girl with golden hair", 0xF07AB0, c => Human(c, Light, Ink.Hex(0x7A5AD0), HairStyle.Long, Ink.Hex(0xF2C84A), eyes: EyeStyle.Round, iris: Ink.Hex(0x2A7AD0))),
        new("bearded man", 0xF5A030, c => Human(c, Deep, Ink.Hex(0x2E8A5A), HairStyle.Short, Ink.Hex(0x1A1410), after: k => Beard(k, Ink.Hex(0x1A1410)))),
        new("curly-haired girl", 0xF6D542, c => Human(c, Brown, Ink.Hex(0xE0427A), HairStyle.Curly, Ink.Hex(0x2A1A10), mouth: MouthStyle.Open)),
        new("cat", 0x2FB8A8, c => Cat(c, Ink.Hex(0xF09A3A), Ink.Hex(0xFFD8B0))),
        new("dog", 0x5CBF4C, c => Dog(c, Ink.Hex(0xB07840), Ink.Hex(0xF2DCC0))),
        new("bear", 0x6EC6F2, c => Bear(c, Ink.Hex(0x8A5A30), Ink.Hex(0xD8B088))),
        new("panda", 0x4CAF70, Panda),
        new("fox", 0x8A5AD0, c => Fox(c, Ink.Hex(0xF07A2A))),
        new("rabbit", 0xF5A0C8, c => Rabbit(c, Ink.Hex(0xF6F2EE), Ink.Hex(0xF7B6C8))),
        new("owl", 0x2A3A7A, Owl),
        new("frog", 0xF2C84A, Frog),
        new("robot", 0x8A94A6, Robot),
        new("alien", 0x7A3AB0, Alien),
        new("ghost", 0x2A2440, Ghost),
        new("pumpkin head", 0x4A2A6A, PumpkinHead),
        new("pirate", 0x2A7AB8, Pirate),
        new("ninja", 0xD0343A, Ninja),
        new("wizard", 0x3A3A9A, Wizard),
        new("viking", 0x6A7A8A, Viking),
        new("pharaoh", 0xE0B870, Pharaoh),
        new("astronaut", 0x141A40, Astronaut),
        new("knight", 0xA82A3A, Knight),
        new("princess", 0xC8A0E8, Princess),
        new("lion", 0xF0B030, Lion),
        new("tiger", 0x3A9A4A, Tiger),
        new("mouse", 0xF2E6C8, c => Mouse(c, Ink.Hex(0xA8A8B0), Ink.Hex(0xF7B6C8))),
        new("pig", 0x7ADAB0, Pig),
        new("koala", 0x8AB89A, Koala),
        new("monkey", 0x4A8A3A, Monkey),
        new("penguin", 0xA8DAF2, Penguin),
        new("cow", 0x8AC85A, Cow),
        new("dinosaur", 0xF08A3A, c => Dinosaur(c, Ink.Hex(0x5CBF4C), Ink.Hex(0xF2E27A))),
        new("skull", 0x6A3A8A, Skull),
        new("vampire", 0x7A1A2A, Vampire),
        new("witch", 0xF0902A, Witch),
        new("mummy", 0x8A6A4A, Mummy),
        new("raccoon", 0x2AA8B0, Raccoon),
        new("blue demon", 0xC8242E, BlueDemon),
        new("samurai", 0xF0E2C8, Samurai),
        new("chef", 0x7AB8F0, Chef),
        new("fox mask", 0x2A2A6A, FoxMask),
        new("girl with headphones", 0x2AC8D8, c => Human(c, Tan, Ink.Hex(0x2A2A3A), HairStyle.Bob, Ink.Hex(0xF26AB0), after: Headphones)),
        new("grandpa", 0xE8D8B8, c => Human(c, Light, Ink.Hex(0x7A6A5A), HairStyle.Slick, Ink.Hex(0xD8D8D8), eyes: EyeStyle.Happy, after: k => { Glasses(k, Ink.Hex(0x3A2A1A)); Beard(k, Ink.Hex(0xE8E8E8), false); })),
        new("wolf", 0x1A2A4A, Wolf),
        new("unicorn", 0xF2C8E8, Unicorn),
        new("dragon", 0xF2C030, c => Dinosaur(c, Ink.Hex(0xD8342A), Ink.Hex(0xF2A03A), dragon: true)),
        new("zombie", 0x9A6A9A, Zombie),
    ];

    /// <summary>
    /// ArtCatalog makes one picture for each id from 0 to Count - 1, so a new table entry is served
    /// without a change there.
    /// </summary>
    public static int Count => Characters.Length;

    /// <summary>
    /// Indexes the table directly: an id outside 0 to Count - 1 throws, so the -1 that IdOf returns
    /// for an unknown name must not be passed on.
    /// </summary>
    public static string NameOf(int id) => Characters[id].Name;

    /// <summary>The id of the character with this name; -1 when there is none.</summary>
    public static int IdOf(string name) => Array.FindIndex(Characters, c => c.Name == name);

    /// <summary>
    /// Paints one character on a canvas of Size by Size. ArtProvider may run this for several
    /// avatars at once on worker threads; that works because the routines here only read the static
    /// fields and create their paints and paths anew in each call.
    /// </summary>
    public static void Draw(SKCanvas c, int id)
    {
        var character = Characters[id];
        var color = Ink.Hex(character.Background);
        Badge(c, color);
        // Keeps the unclipped state so that the clip holds for the character alone. Shoulders,
        // capes and horns may then run past the badge and are cut at its outline.
        c.Save();
        ClipBadge(c);
        character.Draw(c);
        // Must come before Rim: the rim is drawn last and without the clip, so it lies over the
        // cut edge of the character.
        c.Restore();
        Rim(c, color);
    }

    /// <summary>
    /// The common bust for human characters. Hair is painted in two passes, one behind the body and
    /// head and one over the finished face, so that long hair can frame the head. Brows take the
    /// hair colour darkened by 0.3 and the body's second colour is the shirt lightened by 0.5, so
    /// callers choose only the base colours.
    /// </summary>
    static void Human(SKCanvas c, SKColor skin, SKColor shirt, HairStyle hair, SKColor hairColor, EyeStyle eyes = EyeStyle.Round,
        MouthStyle mouth = MouthStyle.Smile, SKColor? iris = null, Action<SKCanvas>? after = null)
    {
        HairBack(c, hair, hairColor);
        Body(c, shirt, Ink.Light(shirt, 0.5f));
        HumanEars(c, skin);
        Head(c, skin, 128, 136);
        Eyes(c, eyes, iris: iris);
        Brows(c, Ink.Dark(hairColor, 0.3f));
        Nose(c, skin);
        Mouth(c, mouth);
        Cheeks(c);
        HairFront(c, hair, hairColor);
        // Runs last, on the same canvas, so hats, beards and glasses cover the face and front hair
        // already painted. With null nothing is added.
        after?.Invoke(c);
    }

    /// <summary>
    /// Ears go on before the head, so the head hides their roots; the stripes follow the head and
    /// the muzzle follows the stripes.
    /// </summary>
    static void Cat(SKCanvas c, SKColor fur, SKColor light)
    {
        Body(c, fur);
        AnimalEars(c, EarStyle.Pointy, fur, Ink.Hex(0xF7B6C8));
        Head(c, fur, 144, 128);
        using var stripe = Ink.Stroke(Ink.Dark(fur, 0.3f), 7);
        // Three forehead stripes that spread slightly downwards: the outer ones start 14 pixels
        // from the middle and end 14 * 1.2 = 16.8 from it.
        foreach (var x in new[] { -14f, 0f, 14f })
            c.DrawLine(Cx + x, HeadY - 62, Cx + x * 1.2f, HeadY - 40, stripe);
        Muzzle(c, light, Ink.Hex(0xF07A8A), 60, 40, HeadY + 24);
        Eyes(c, EyeStyle.Round, HeadY - 8, 30, 13, Ink.Hex(0x4AB04A));
        Whiskers(c, Ink.Hex(0x3A2A1A));
    }

    /// <summary>
    /// The ears are painted after the head here, unlike the cat's or the bear's, so that the floppy
    /// ears hang over its sides.
    /// </summary>
    static void Dog(SKCanvas c, SKColor fur, SKColor light)
    {
        Body(c, Ink.Hex(0xE8524A));
        Head(c, fur, 140, 134);
        AnimalEars(c, EarStyle.Floppy, Ink.Dark(fur, 0.3f), fur);
        using var patch = Ink.Fill(Ink.Dark(fur, 0.25f));
        // The patch is centred at Cx + 28, and the eyes drawn later are given the same offset of
        // 28, so the right eye sits on it. Painted after the eyes, it would hide that one.
        c.DrawOval(SKRect.Create(Cx + 8, HeadY - 34, 40, 36), patch);
        Muzzle(c, light, Ink.Hex(0x2A1A10), 70, 50, HeadY + 28);
        Eyes(c, EyeStyle.Dot, HeadY - 12, 28, 13);
        using var tongue = Ink.Fill(Ink.Hex(0xF06A7A));
        // Comes after the muzzle so that the tongue hangs over it; a radius of 9 on a width of 18
        // makes both ends fully round.
        c.DrawRoundRect(SKRect.Create(Cx - 9, HeadY + 38, 18, 22), 9, 9, tongue);
    }

    static void Bear(SKCanvas c, SKColor fur, SKColor light)
    {
        Body(c, fur);
        AnimalEars(c, EarStyle.Round, fur, light);
        Head(c, fur, 148, 136);
        Muzzle(c, light, Ink.Hex(0x2A1A10), 66, 50, HeadY + 26);
        Eyes(c, EyeStyle.Dot, HeadY - 12, 30, 12);
        Cheeks(c, HeadY + 16, 50);
    }

    /// <summary>
    /// Body, ears and eye patches share one black, and the muzzle takes the head's own white so
    /// that it blends in.
    /// </summary>
    static void Panda(SKCanvas c)
    {
        var black = Ink.Hex(0x22222A);
        Body(c, black);
        AnimalEars(c, EarStyle.Round, black, black);
        Head(c, Ink.Hex(0xF8F8F8), 148, 136);
        using var patch = Ink.Fill(black);
        // One pass for each side: s is -1 on the left and 1 on the right, and multiplying the
        // offsets from Cx by it mirrors the shape. Other routines here use the same loop.
        foreach (var s in new[] { -1f, 1f })
        {
            c.Save();
            // Turns the canvas about the patch's middle: 25 degrees clockwise on the left and
            // counter-clockwise on the right, so the lower ends point outwards. Save and Restore
            // around it keep the second turn from adding to the first.
            c.RotateDegrees(s * -25, Cx + s * 30, HeadY - 6);
            c.DrawOval(SKRect.Create(Cx + s * 30 - 18, HeadY - 30, 36, 46), patch);
            c.Restore();
        }
        Eyes(c, EyeStyle.Dot, HeadY - 8, 30, 11);
        Muzzle(c, Ink.Hex(0xF8F8F8), black, 56, 36, HeadY + 30);
        Cheeks(c, HeadY + 20, 50);
    }

    static void Fox(SKCanvas c, SKColor fur)
    {
        Body(c, Ink.Hex(0x2E6A9A));
        AnimalEars(c, EarStyle.Pointy, fur, Ink.Hex(0x2A1A10));
        Head(c, fur, 150, 128);
        using var white = Ink.Fill(Ink.Hex(0xFBF3EA));
        using var cheeks = new PathPen();
        // The white lower face: one outline from the left cheek over the nose bridge to the right
        // cheek and back under the chin. It ends on its starting point, so it needs no Close.
        // Eyes, nose and mouth must follow it to stay visible.
        cheeks.MoveTo(Cx - 75, HeadY + 6);
        cheeks.QuadTo(Cx - 30, HeadY - 2, Cx, HeadY + 14);
        cheeks.QuadTo(Cx + 30, HeadY - 2, Cx + 75, HeadY + 6);
        cheeks.QuadTo(Cx + 40, HeadY + 66, Cx, HeadY + 64);
        cheeks.QuadTo(Cx - 40, HeadY + 66, Cx - 75, HeadY + 6);
        c.DrawPath(cheeks, white);
        Eyes(c, EyeStyle.Glow, HeadY - 12, 32, 12, Ink.Hex(0xF2C030));
        using var nose = Ink.Fill(Ink.Hex(0x1A1410));
        c.DrawOval(SKRect.Create(Cx - 10, HeadY + 22, 20, 14), nose);
        Mouth(c, MouthStyle.Small, HeadY + 48, 36);
    }

    /// <summary>
    /// The teeth are drawn after the mouth and begin at HeadY + 32, the height given to the mouth,
    /// so they hang from its line. They are filled first and outlined second, or the fill would
    /// cover the inner half of the outline.
    /// </summary>
    static void Rabbit(SKCanvas c, SKColor fur, SKColor inner)
    {
        Body(c, Ink.Hex(0x5AA0E0));
        AnimalEars(c, EarStyle.Long, fur, inner);
        Head(c, fur, 136, 128);
        Eyes(c, EyeStyle.Round, HeadY - 8, 28, 13, Ink.Hex(0xD04A6A));
        using var nose = Ink.Fill(Ink.Hex(0xF07A9A));
        c.DrawOval(SKRect.Create(Cx - 8, HeadY + 14, 16, 11), nose);
        Mouth(c, MouthStyle.Small, HeadY + 32, 30);
        using var teeth = Ink.Fill(SKColors.White);
        using var edge = Ink.Stroke(Ink.Hex(0xA0A0A0), 2);
        c.DrawRect(SKRect.Create(Cx - 8, HeadY + 32, 16, 14), teeth);
        c.DrawRect(SKRect.Create(Cx - 8, HeadY + 32, 16, 14), edge);
        Cheeks(c, HeadY + 18, 42);
    }

    /// <summary>
    /// The tufts are painted before the head, which covers their lower parts and leaves the tips
    /// showing.
    /// </summary>
    static void Owl(SKCanvas c)
    {
        var fur = Ink.Hex(0x9A6A3A);
        Body(c, fur);
        using var tuft = Ink.Fill(fur);
        foreach (var s in new[] { -1f, 1f })
        {
            using var t = Ink.Polygon(new SKPoint(Cx + s * 30, HeadY - 60), new SKPoint(Cx + s * 70, HeadY - 100), new SKPoint(Cx + s * 66, HeadY - 40));
            c.DrawPath(t, tuft);
        }
        Head(c, fur, 150, 140);
        using var disk = Ink.Fill(Ink.Hex(0xF2DCB0));
        // The two discs have a radius of 32 and centres 60 pixels apart, so they overlap by 4 in
        // the middle and read as one facial mask. The eyes use the same centres, 30 to each side.
        c.DrawCircle(Cx - 30, HeadY - 4, 32, disk);
        c.DrawCircle(Cx + 30, HeadY - 4, 32, disk);
        Eyes(c, EyeStyle.Round, HeadY - 4, 30, 20, Ink.Hex(0xF2A020));
        using var beak = Ink.Polygon(new SKPoint(Cx - 10, HeadY + 22), new SKPoint(Cx + 10, HeadY + 22), new SKPoint(Cx, HeadY + 44));
        using var orange = Ink.Fill(Ink.Hex(0xF2A020));
        c.DrawPath(beak, orange);
        using var chest = Ink.Stroke(Ink.Hex(0xF2DCB0), 3);
        // Three feather marks side by side, 20 pixels wide each, from Cx - 30 to Cx + 30. The arcs
        // sweep from 20 to 160 degrees, which is the lower half of the oval because angles run
        // clockwise from the right.
        for (var i = 0; i < 3; i++)
            c.DrawArc(SKRect.Create(Cx - 30 + i * 20, 206, 20, 14), 20, 140, false, chest);
    }

    /// <summary>
    /// The head is set 14 pixels lower than HeadY to leave room for the eye bulges, which stand on
    /// its upper edge at HeadY - 40.
    /// </summary>
    static void Frog(SKCanvas c)
    {
        var skin = Ink.Hex(0x5CBF4C);
        Body(c, skin);
        Head(c, skin, 170, 118, HeadY + 14);
        using var bulge = Ink.Fill(skin);
        using var edge = Ink.Stroke(Ink.Dark(skin, 0.55f), 3.5f);
        foreach (var s in new[] { -1f, 1f })
        {
            // Fill and outline go on after the head, so the bulges cut into its outline; the eyes
            // that follow share their centres, 42 to each side.
            c.DrawCircle(Cx + s * 42, HeadY - 40, 32, bulge);
            c.DrawCircle(Cx + s * 42, HeadY - 40, 32, edge);
        }
        Eyes(c, EyeStyle.Round, HeadY - 40, 42, 18, Ink.Hex(0x2A1A10));
        using var mouth = Ink.Stroke(Ink.Hex(0x2A5A1A), 5);
        c.DrawArc(SKRect.Create(Cx - 56, HeadY - 10, 112, 60), 15, 150, false, mouth);
        Cheeks(c, HeadY + 24, 60);
    }

    /// <summary>
    /// Builds its own head from a rounded rectangle instead of calling Head. The antenna comes
    /// first, so the head covers its foot.
    /// </summary>
    static void Robot(SKCanvas c)
    {
        var metal = Ink.Hex(0xC8D0DA);
        Body(c, Ink.Hex(0x5A6A7A));
        using var antenna = Ink.Stroke(Ink.Hex(0x5A6A7A), 5);
        c.DrawLine(Cx, HeadY - 66, Cx, HeadY - 96, antenna);
        using var bulb = Ink.Fill(Ink.Hex(0xF2402A));
        c.DrawCircle(Cx, HeadY - 100, 10, bulb);
        // A vertical gradient: both points have x = 0, so the colour changes only with the height,
        // from light at the top through the metal colour to dark at the bottom.
        using var head = Ink.Linear(new SKPoint(0, HeadY - 66), new SKPoint(0, HeadY + 66), Ink.Light(metal, 0.4f), metal, Ink.Dark(metal, 0.25f));
        var r = SKRect.Create(Cx - 68, HeadY - 66, 136, 126);
        c.DrawRoundRect(r, 24, 24, head);
        using var edge = Ink.Stroke(Ink.Hex(0x4A5462), 4);
        c.DrawRoundRect(r, 24, 24, edge);
        using var screen = Ink.Fill(Ink.Hex(0x1A2A3A));
        c.DrawRoundRect(SKRect.Create(Cx - 52, HeadY - 42, 104, 56), 14, 14, screen);
        using var glow = Ink.Blurred(Ink.Hex(0x39F3FF), 4);
        using var eye = Ink.Fill(Ink.Hex(0xB8FFFF));
        foreach (var s in new[] { -1f, 1f })
        {
            // The blurred disc goes under the smaller bright one, leaving a halo around each eye;
            // in the other order the halo would veil the core.
            c.DrawCircle(Cx + s * 24, HeadY - 14, 13, glow);
            c.DrawCircle(Cx + s * 24, HeadY - 14, 8, eye);
        }
        using var grill = Ink.Stroke(Ink.Hex(0x4A5462), 4);
        for (var i = -2; i <= 2; i++)
            c.DrawLine(Cx + i * 12, HeadY + 28, Cx + i * 12, HeadY + 46, grill);
        using var bolt = Ink.Fill(Ink.Hex(0x8A94A6));
        // The bolts have a radius of 10 and lie 76 from the middle, while the head ends at 68, so
        // they overlap its side by 2 pixels and appear attached.
        c.DrawCircle(Cx - 76, HeadY, 10, bolt);
        c.DrawCircle(Cx + 76, HeadY, 10, bolt);
    }

    /// <summary>
    /// The stalks start inside the head's outline and are painted before it, so the head hides
    /// where they begin.
    /// </summary>
    static void Alien(SKCanvas c)
    {
        var skin = Ink.Hex(0x8AE05A);
        Body(c, Ink.Hex(0x3A3A5A));
        using var stalk = Ink.Stroke(skin, 6);
        c.DrawLine(Cx - 24, HeadY - 60, Cx - 44, HeadY - 100, stalk);
        c.DrawLine(Cx + 24, HeadY - 60, Cx + 44, HeadY - 100, stalk);
        using var ball = Ink.Fill(skin);
        c.DrawCircle(Cx - 44, HeadY - 100, 10, ball);
        c.DrawCircle(Cx + 44, HeadY - 100, 10, ball);
        using var head = new PathPen();
        // Two mirrored curves from the chin up to the crown and back. The upper control points lie
        // further out (90) than the lower ones (60), which makes the skull broad above and the
        // chin narrow.
        head.MoveTo(Cx, HeadY + 70);
        head.CubicTo(Cx - 60, HeadY + 60, Cx - 90, HeadY - 70, Cx, HeadY - 70);
        head.CubicTo(Cx + 90, HeadY - 70, Cx + 60, HeadY + 60, Cx, HeadY + 70);
        using var fill = Ink.Radial(new SKPoint(Cx - 20, HeadY - 30), 110, Ink.Light(skin, 0.3f), skin, Ink.Dark(skin, 0.25f));
        c.DrawPath(head, fill);
        using var edge = Ink.Stroke(Ink.Dark(skin, 0.55f), 3.5f);
        c.DrawPath(head, edge);
        using var eye = Ink.Fill(Ink.Hex(0x10101A));
        foreach (var s in new[] { -1f, 1f })
        {
            c.Save();
            // Each eye turns about its own middle by 25 degrees, clockwise on the right and
            // counter-clockwise on the left, so the outer ends slope down.
            c.RotateDegrees(s * 25, Cx + s * 28, HeadY);
            c.DrawOval(SKRect.Create(Cx + s * 28 - 18, HeadY - 12, 36, 24), eye);
            c.Restore();
        }
        using var glint = Ink.Fill(SKColors.White);
        // The glints are not mirrored: both sit 6 pixels right of their eye's middle (-28 + 6 =
        // -22 and 28 + 6 = 34), as if lit from one side.
        c.DrawCircle(Cx - 22, HeadY - 6, 4, glint);
        c.DrawCircle(Cx + 34, HeadY - 6, 4, glint);
        Mouth(c, MouthStyle.Small, HeadY + 40, 30);
    }

    /// <summary>
    /// One sheet-like outline stands for body and head, so neither Body nor Head is called. The
    /// glow is painted first and shows only around the solid fill.
    /// </summary>
    static void Ghost(SKCanvas c)
    {
        using var body = new PathPen();
        // The outline runs down to 260, below the 256-pixel picture, so that its bottom edge and
        // the stroke along it stay out of sight.
        body.MoveTo(Cx - 76, 260);
        body.LineTo(Cx - 76, HeadY);
        // A curve like this rises to three quarters of its control points' height: they lie 100
        // above HeadY, so the top of the ghost is at HeadY - 75.
        body.CubicTo(Cx - 76, HeadY - 100, Cx + 76, HeadY - 100, Cx + 76, HeadY);
        body.LineTo(Cx + 76, 260);
        body.Close();
        using var glow = Ink.Blurred(Ink.Hex(0xB8F0FF).WithAlpha(140), 10);
        c.DrawPath(body, glow);
        using var fill = Ink.Linear(new SKPoint(0, HeadY - 80), new SKPoint(0, 256), SKColors.White, Ink.Hex(0xD8E4F0));
        c.DrawPath(body, fill);
        using var edge = Ink.Stroke(Ink.Hex(0x8A9AB0), 3.5f);
        c.DrawPath(body, edge);
        using var eye = Ink.Fill(Ink.Hex(0x1A1A2A));
        c.DrawOval(SKRect.Create(Cx - 38, HeadY - 24, 24, 34), eye);
        c.DrawOval(SKRect.Create(Cx + 14, HeadY - 24, 24, 34), eye);
        // The third oval, in the same dark paint as the eyes, is the open mouth.
        c.DrawOval(SKRect.Create(Cx - 14, HeadY + 24, 28, 34), eye);
        Cheeks(c, HeadY + 16, 50);
    }

    static void PumpkinHead(SKCanvas c)
    {
        Body(c, Ink.Hex(0x2A1A3A));
        // The pumpkin takes the place of the head and is painted after the body, so it rests on
        // the shoulders.
        Motifs.Pumpkin(c, new SKPoint(Cx, HeadY + 6), 80);
    }

    static void Pirate(SKCanvas c)
    {
        // The scarf, strap, patch and beard are painted in Human's last step, because the patch
        // has to cover the face beneath it. Here and in the other characters k is the canvas that
        // Human hands back, the same one as c.
        Human(c, Tan, Ink.Hex(0xF2F2F2), HairStyle.Short, Ink.Hex(0x2A1A10), mouth: MouthStyle.Grin, after: k =>
        {
            using var band = new PathPen();
            band.MoveTo(Cx - 70, HeadY - 30);
            band.QuadTo(Cx, HeadY - 110, Cx + 70, HeadY - 30);
            band.QuadTo(Cx, HeadY - 56, Cx - 70, HeadY - 30);
            band.Close();
            Hat(k, band, Ink.Hex(0xD8242E));
            using var dots = Ink.Fill(SKColors.White);
            foreach (var x in new[] { -30f, 0f, 30f })
                k.DrawCircle(Cx + x, HeadY - 62, 5, dots);
            using var strap = Ink.Stroke(Ink.Hex(0x1A1410), 4);
            // The strap runs through the middle of the patch: at Cx + 26, the patch's centre, it
            // has come down to about HeadY - 4. Both have the same colour, so they join without a
            // seam.
            k.DrawLine(Cx - 60, HeadY - 40, Cx + 50, HeadY + 6, strap);
            using var patch = Ink.Fill(Ink.Hex(0x1A1410));
            k.DrawOval(SKRect.Create(Cx + 8, HeadY - 18, 36, 30), patch);
            Beard(k, Ink.Hex(0x2A1A10), false);
        });
    }

    /// <summary>
    /// The head is painted in cloth colour and the skin appears only as a slot laid over it, so the
    /// eyes must follow the slot.
    /// </summary>
    static void Ninja(SKCanvas c)
    {
        var cloth = Ink.Hex(0x22222E);
        Body(c, cloth);
        Head(c, cloth, 136, 140);
        using var skin = Ink.Fill(Tan);
        c.DrawRoundRect(SKRect.Create(Cx - 56, HeadY - 24, 112, 36), 18, 18, skin);
        Eyes(c, EyeStyle.Angry, HeadY - 4, 26, 11);
        using var band = Ink.Fill(Ink.Hex(0xD0343A));
        c.DrawRect(SKRect.Create(Cx - 68, HeadY - 52, 136, 16), band);
        // The loose end of the headband starts at Cx + 60, inside the band that reaches Cx + 68,
        // and uses the same paint, so the two look like one piece.
        using var tail = Ink.Polygon(new SKPoint(Cx + 60, HeadY - 48), new SKPoint(Cx + 100, HeadY - 70), new SKPoint(Cx + 96, HeadY - 40));
        c.DrawPath(tail, band);
    }

    static void Wizard(SKCanvas c)
    {
        Human(c, Light, Ink.Hex(0x4A3AB0), HairStyle.Short, Ink.Hex(0xE8E8F0), eyes: EyeStyle.Happy, after: k =>
        {
            // The beard comes before the hat, and the hat before its brim and star, each lying
            // over the one before.
            Beard(k, Ink.Hex(0xF0F0F6));
            using var hat = Ink.Polygon(new SKPoint(Cx - 84, HeadY - 44), new SKPoint(Cx + 20, HeadY - 150), new SKPoint(Cx + 84, HeadY - 44));
            Hat(k, hat, Ink.Hex(0x4A3AB0));
            using var brim = Ink.Fill(Ink.Hex(0x3A2A90));
            // The brim is centred at HeadY - 43, almost on the hat's straight lower edge at HeadY
            // - 44, and so hides it.
            k.DrawOval(SKRect.Create(Cx - 90, HeadY - 56, 180, 26), brim);
            using var star = Ink.Star(new SKPoint(Cx + 4, HeadY - 88), 16, 5, 0.45f);
            using var gold = Ink.Fill(Ink.Hex(0xF2D040));
            k.DrawPath(star, gold);
        });
    }

    static void Viking(SKCanvas c)
    {
        Human(c, Light, Ink.Hex(0x8A5A30), HairStyle.Short, Ink.Hex(0xE0902A), eyes: EyeStyle.Angry, mouth: MouthStyle.Flat, after: k =>
        {
            Beard(k, Ink.Hex(0xE0902A));
            // The horns must precede the helmet, which is then painted over their inner ends.
            Horns(k, Ink.Hex(0xF2E6C8), 0.9f);
            using var helm = new PathPen();
            helm.MoveTo(Cx - 72, HeadY - 22);
            helm.CubicTo(Cx - 72, HeadY - 110, Cx + 72, HeadY - 110, Cx + 72, HeadY - 22);
            helm.Close();
            Hat(k, helm, Ink.Hex(0x9AA4B0));
            using var rim = Ink.Fill(Ink.Hex(0x6A5030));
            // The band covers HeadY - 32 to HeadY - 18, and with it the helmet's lower edge at
            // HeadY - 22; the nose guard is laid over the band.
            k.DrawRect(SKRect.Create(Cx - 74, HeadY - 32, 148, 14), rim);
            using var nose = Ink.Fill(Ink.Hex(0x8A94A0));
            k.DrawRect(SKRect.Create(Cx - 6, HeadY - 30, 12, 34), nose);
        });
    }

    /// <summary>
    /// The headcloth is painted first because it hangs behind the shoulders and face; the beard and
    /// cobra come last, over the face and the cloth.
    /// </summary>
    static void Pharaoh(SKCanvas c)
    {
        var gold = Ink.Hex(0xE0B031);
        var blue = Ink.Hex(0x1F4C9E);
        using var cloth = new PathPen();
        cloth.MoveTo(Cx - 70, HeadY - 40);
        cloth.QuadTo(Cx, HeadY - 110, Cx + 70, HeadY - 40);
        cloth.LineTo(Cx + 96, HeadY + 110);
        cloth.LineTo(Cx - 96, HeadY + 110);
        cloth.Close();
        Hat(c, cloth, gold);
        c.Save();
        c.ClipPath(cloth, SKClipOperation.Intersect, true);
        using var stripe = Ink.Stroke(blue, 9);
        for (var y = HeadY - 80; y < HeadY + 120; y += 22)
            c.DrawLine(Cx - 110, y, Cx + 110, y, stripe);
        c.Restore();
        Body(c, blue, gold);
        Head(c, Brown, 116, 128, HeadY + 6);
        using var liner = Ink.Stroke(Ink.Hex(0x1A1410), 4);
        Eyes(c, EyeStyle.Round, HeadY, 24, 11);
        c.DrawLine(Cx + 36, HeadY, Cx + 50, HeadY - 4, liner);
        c.DrawLine(Cx - 36, HeadY, Cx - 50, HeadY - 4, liner);
        Mouth(c, MouthStyle.Smile, HeadY + 38, 34);
        using var beard = Ink.Fill(blue);
        c.DrawRoundRect(SKRect.Create(Cx - 8, HeadY + 64, 16, 34), 4, 4, beard);
        using var cobra = Ink.Fill(gold);
        c.DrawOval(SKRect.Create(Cx - 10, HeadY - 80, 20, 30), cobra);
    }

    /// <summary>
    /// Layers from back to front: suit, helmet, dark glass, the face inside the glass, and a shine
    /// over it all.
    /// </summary>
    static void Astronaut(SKCanvas c)
    {
        Body(c, Ink.Hex(0xE8ECF2), Ink.Hex(0xD8342A));
        using var helmet = Ink.Radial(new SKPoint(Cx - 30, HeadY - 40), 140, SKColors.White, Ink.Hex(0xD8DEE8), Ink.Hex(0x9AA4B4));
        c.DrawCircle(Cx, HeadY, 84, helmet);
        using var edge = Ink.Stroke(Ink.Hex(0x6A7484), 4);
        c.DrawCircle(Cx, HeadY, 84, edge);
        var visor = SKRect.Create(Cx - 62, HeadY - 46, 124, 96);
        using var glass = Ink.Linear(new SKPoint(0, visor.Top), new SKPoint(0, visor.Bottom), Ink.Hex(0x3A4AA0), Ink.Hex(0x0A1030));
        c.DrawRoundRect(visor, 44, 44, glass);
        c.Save();
        // The clip uses the same rectangle and corner radius as the glass, so the face is cut
        // exactly at the visor's edge and never covers the helmet.
        using (var clip = new PathPen())
        {
            clip.AddRoundRect(visor, 44, 44);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        Head(c, Light, 96, 104, HeadY + 14);
        Eyes(c, EyeStyle.Dot, HeadY + 6, 20, 11);
        Mouth(c, MouthStyle.Smile, HeadY + 38, 28);
        c.Restore();
        using var shine = Ink.Stroke(SKColors.White.WithAlpha(170), 8);
        // The arc follows an oval 10 pixels inside the visor, from 200 to 250 degrees, which is
        // its upper left. It is drawn after Restore, so it lies over the face like a reflection.
        c.DrawArc(SKRect.Inflate(visor, -10, -10), 200, 50, false, shine);
    }

    /// <summary>
    /// The closed helmet replaces the head, so there is no face to draw: the slit, ridge and
    /// breathing holes are laid straight on the steel.
    /// </summary>
    static void Knight(SKCanvas c)
    {
        var steel = Ink.Hex(0xB8C0CC);
        Body(c, Ink.Hex(0x8A94A0));
        using var helm = new PathPen();
        helm.MoveTo(Cx - 66, HeadY + 66);
        helm.LineTo(Cx - 66, HeadY - 20);
        helm.CubicTo(Cx - 66, HeadY - 100, Cx + 66, HeadY - 100, Cx + 66, HeadY - 20);
        helm.LineTo(Cx + 66, HeadY + 66);
        helm.Close();
        Hat(c, helm, steel);
        using var slit = Ink.Fill(Ink.Hex(0x1A1A22));
        c.DrawRoundRect(SKRect.Create(Cx - 50, HeadY - 14, 100, 14), 6, 6, slit);
        using var ridge = Ink.Stroke(Ink.Hex(0x6A7484), 5);
        c.DrawLine(Cx, HeadY - 84, Cx, HeadY + 60, ridge);
        using var holes = Ink.Fill(Ink.Hex(0x3A3A44));
        // Three holes on each side, 14 pixels apart: at HeadY + 20, + 34 and + 48.
        for (var i = 0; i < 3; i++)
        {
            c.DrawCircle(Cx - 30, HeadY + 20 + i * 14, 3.5f, holes);
            c.DrawCircle(Cx + 30, HeadY + 20 + i * 14, 3.5f, holes);
        }
        using var plume = new PathPen();
        plume.MoveTo(Cx, HeadY - 84);
        plume.QuadTo(Cx + 60, HeadY - 140, Cx + 100, HeadY - 90);
        plume.QuadTo(Cx + 50, HeadY - 100, Cx, HeadY - 76);
        // Goes through Hat like the helmet, so both get the same finish; it is painted last and
        // covers the top of the ridge.
        Hat(c, plume, Ink.Hex(0xD8242E));
    }

    static void Princess(SKCanvas c)
    {
        Human(c, Light, Ink.Hex(0xF07AB0), HairStyle.Long, Ink.Hex(0x8A4A20), iris: Ink.Hex(0x3A8A4A), after: k =>
        {
            // The zigzag runs from the left base corner over three points, the middle one 8 pixels
            // higher than the others, to the right base corner. The closing edge is the crown's
            // straight lower rim.
            using var crown = Ink.Polygon(new SKPoint(Cx - 40, HeadY - 60), new SKPoint(Cx - 44, HeadY - 100), new SKPoint(Cx - 20, HeadY - 78), new SKPoint(Cx, HeadY - 108), new SKPoint(Cx + 20, HeadY - 78), new SKPoint(Cx + 44, HeadY - 100), new SKPoint(Cx + 40, HeadY - 60));
            Hat(k, crown, Ink.Hex(0xF2C030));
            using var gem = Ink.Fill(Ink.Hex(0xD83A8A));
            k.DrawCircle(Cx, HeadY - 72, 6, gem);
        });
    }

    /// <summary>
    /// No body is drawn: the mane fills the space around the head and must come before the ears and
    /// face.
    /// </summary>
    static void Lion(SKCanvas c)
    {
        var mane = Ink.Hex(0xB8601A);
        using var fill = Ink.Fill(mane);
        using var edge = Ink.Stroke(Ink.Dark(mane, 0.5f), 3);
        // Sixteen tufts at steps of 22.5 degrees make a full circle. Their centres lie 78 from the
        // middle and about 30 apart, so tufts of radius 30 overlap without gaps and reach out to
        // 108.
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8;
            var p = new SKPoint(Cx + MathF.Cos(a) * 78, HeadY + MathF.Sin(a) * 78);
            c.DrawCircle(p, 30, fill);
            c.DrawCircle(p, 30, edge);
        }
        // Covers the outlines of the tufts within 84 pixels of the middle, leaving only the
        // scalloped outer part visible.
        c.DrawCircle(Cx, HeadY, 84, fill);
        AnimalEars(c, EarStyle.Small, Ink.Hex(0xF2B040), Ink.Hex(0xF2B040));
        Head(c, Ink.Hex(0xF2B040), 132, 126);
        Muzzle(c, Ink.Hex(0xFBE2B0), Ink.Hex(0x6A3A1A), 62, 44, HeadY + 26);
        Eyes(c, EyeStyle.Dot, HeadY - 12, 28, 12);
    }

    static void Tiger(SKCanvas c)
    {
        var fur = Ink.Hex(0xF2902A);
        Body(c, fur);
        AnimalEars(c, EarStyle.Round, fur, Ink.Hex(0xFBF3EA));
        Head(c, fur, 150, 132);
        using var stripe = Ink.Stroke(Ink.Hex(0x2A1A10), 7);
        foreach (var s in new[] { -1f, 1f })
        {
            // Three stripes on each cheek run inwards and slightly down. They are 18 pixels apart
            // at the outer end and 16 at the inner, so they draw together: the first goes from
            // HeadY - 20 to HeadY - 14, the last from HeadY + 16 to HeadY + 18.
            for (var k = 0; k < 3; k++)
                c.DrawLine(Cx + s * 74, HeadY - 20 + k * 18, Cx + s * 50, HeadY - 14 + k * 16, stripe);
        }
        // The forehead stripes lean inwards, from 16 to 16 * 0.6 = 9.6 pixels off the middle,
        // while the cat's spread outwards.
        foreach (var x in new[] { -16f, 0f, 16f })
            c.DrawLine(Cx + x, HeadY - 64, Cx + x * 0.6f, HeadY - 40, stripe);
        Muzzle(c, Ink.Hex(0xFBF3EA), Ink.Hex(0xE86A7A), 66, 46, HeadY + 26);
        Eyes(c, EyeStyle.Round, HeadY - 10, 30, 12, Ink.Hex(0x8AB020));
        Whiskers(c, Ink.Hex(0x2A1A10));
    }

    static void Mouse(SKCanvas c, SKColor fur, SKColor inner)
    {
        Body(c, Ink.Hex(0xF2C030));
        AnimalEars(c, EarStyle.Big, fur, inner);
        Head(c, fur, 132, 126);
        Eyes(c, EyeStyle.Dot, HeadY - 6, 26, 12);
        using var nose = Ink.Fill(Ink.Hex(0xF07A9A));
        c.DrawCircle(Cx, HeadY + 22, 10, nose);
        Whiskers(c, Ink.Hex(0x4A4A50), HeadY + 22);
        Mouth(c, MouthStyle.Small, HeadY + 40, 28);
    }

    /// <summary>
    /// Ear linings, snout, its outline and the nostrils are all darker shades of the one skin
    /// colour, so changing that colour recolours them together.
    /// </summary>
    static void Pig(SKCanvas c)
    {
        var skin = Ink.Hex(0xF7A8B8);
        Body(c, Ink.Hex(0x3A8AD0));
        AnimalEars(c, EarStyle.Pointy, skin, Ink.Dark(skin, 0.15f));
        Head(c, skin, 150, 134);
        using var snout = Ink.Fill(Ink.Dark(skin, 0.12f));
        using var edge = Ink.Stroke(Ink.Dark(skin, 0.45f), 3);
        var r = SKRect.Create(Cx - 28, HeadY + 6, 56, 38);
        c.DrawOval(r, snout);
        c.DrawOval(r, edge);
        using var hole = Ink.Fill(Ink.Dark(skin, 0.5f));
        c.DrawOval(SKRect.Create(Cx - 16, HeadY + 18, 10, 14), hole);
        c.DrawOval(SKRect.Create(Cx + 6, HeadY + 18, 10, 14), hole);
        Eyes(c, EyeStyle.Dot, HeadY - 20, 30, 11);
        Mouth(c, MouthStyle.Small, HeadY + 54, 30);
    }

    static void Koala(SKCanvas c)
    {
        var fur = Ink.Hex(0x9AA0AA);
        Body(c, fur);
        AnimalEars(c, EarStyle.Big, fur, Ink.Hex(0xF2F2F2));
        Head(c, fur, 140, 126);
        using var nose = Ink.Fill(Ink.Hex(0x2A2A32));
        c.DrawOval(SKRect.Create(Cx - 16, HeadY - 2, 32, 42), nose);
        Eyes(c, EyeStyle.Dot, HeadY - 14, 34, 11);
        Mouth(c, MouthStyle.Small, HeadY + 48, 26);
    }

    static void Monkey(SKCanvas c)
    {
        var fur = Ink.Hex(0x7A4A2A);
        var face = Ink.Hex(0xF2C8A0);
        Body(c, fur);
        AnimalEars(c, EarStyle.Round, face, Ink.Dark(face, 0.15f));
        using var ears = Ink.Fill(face);
        // Side ears in addition to those from AnimalEars. They are painted before the head so that
        // it covers their inner halves.
        c.DrawCircle(Cx - 74, HeadY, 24, ears);
        c.DrawCircle(Cx + 74, HeadY, 24, ears);
        Head(c, fur, 144, 136);
        using var mask = Ink.Fill(face);
        // Two circles and an oval in one paint merge into a single face patch with a notch at the
        // brow; without outlines no seams show. The eyes sit on the circles' centres, 22 to each
        // side.
        c.DrawCircle(Cx - 22, HeadY - 10, 28, mask);
        c.DrawCircle(Cx + 22, HeadY - 10, 28, mask);
        c.DrawOval(SKRect.Create(Cx - 44, HeadY + 4, 88, 58), mask);
        Eyes(c, EyeStyle.Dot, HeadY - 10, 22, 11);
        Mouth(c, MouthStyle.Open, HeadY + 36, 36);
    }

    static void Penguin(SKCanvas c)
    {
        var black = Ink.Hex(0x22283A);
        Body(c, black);
        Head(c, black, 146, 146);
        using var face = Ink.Fill(SKColors.White);
        // The white face is built from overlapping shapes in one paint, two circles around the
        // eyes and an oval below, leaving a dark peak between the circles.
        c.DrawCircle(Cx - 24, HeadY + 4, 34, face);
        c.DrawCircle(Cx + 24, HeadY + 4, 34, face);
        c.DrawOval(SKRect.Create(Cx - 50, HeadY + 4, 100, 60), face);
        Eyes(c, EyeStyle.Dot, HeadY - 2, 24, 11);
        using var beak = Ink.Polygon(new SKPoint(Cx - 16, HeadY + 18), new SKPoint(Cx + 16, HeadY + 18), new SKPoint(Cx, HeadY + 38));
        using var orange = Ink.Fill(Ink.Hex(0xF2A020));
        c.DrawPath(beak, orange);
        Cheeks(c, HeadY + 24, 40);
        using var scarf = Ink.Fill(Ink.Hex(0xD8342A));
        // Set by absolute height, from 196 to 218, and painted last so that it covers the join of
        // head and body.
        c.DrawRoundRect(SKRect.Create(Cx - 64, 196, 128, 22), 10, 10, scarf);
    }

    /// <summary>
    /// Horns and ears come before the head so that their roots are hidden; the spots come after it
    /// but before the snout and eyes, which must stay clear of them.
    /// </summary>
    static void Cow(SKCanvas c)
    {
        Body(c, Ink.Hex(0xF8F8F8));
        Horns(c, Ink.Hex(0xF2E6C8), 0.7f);
        AnimalEars(c, EarStyle.Floppy, Ink.Hex(0xF8F8F8), Ink.Hex(0xF7B6C8));
        Head(c, Ink.Hex(0xF8F8F8), 136, 136);
        using var spot = Ink.Fill(Ink.Hex(0x2A2A32));
        c.DrawOval(SKRect.Create(Cx + 10, HeadY - 60, 46, 40), spot);
        c.DrawOval(SKRect.Create(Cx - 60, HeadY - 20, 30, 34), spot);
        using var snout = Ink.Fill(Ink.Hex(0xF7B6C8));
        c.DrawOval(SKRect.Create(Cx - 44, HeadY + 16, 88, 50), snout);
        using var hole = Ink.Fill(Ink.Hex(0xC86A7A));
        c.DrawOval(SKRect.Create(Cx - 22, HeadY + 32, 12, 16), hole);
        c.DrawOval(SKRect.Create(Cx + 10, HeadY + 32, 12, 16), hole);
        Eyes(c, EyeStyle.Dot, HeadY - 14, 28, 12);
    }

    /// <summary>
    /// Draws both the dinosaur and the dragon. The belly colour is also that of the spikes, and the
    /// flag adds horns and swaps the round dark eyes for glowing yellow ones.
    /// </summary>
    static void Dinosaur(SKCanvas c, SKColor skin, SKColor belly, bool dragon = false)
    {
        Body(c, skin);
        using var spikes = Ink.Fill(belly);
        // Five spikes, 25 pixels apart, whose size falls with the distance from the third: that
        // one is 36 high, its neighbours 32 and the outer two 28. The head is painted afterwards,
        // over their bases.
        for (var i = 0; i < 5; i++)
        {
            using var spike = Ink.Polygon(new SKPoint(Cx - 50 + i * 25, HeadY - 60 + MathF.Abs(i - 2) * 6), new SKPoint(Cx - 38 + i * 25, HeadY - 96 + MathF.Abs(i - 2) * 10), new SKPoint(Cx - 26 + i * 25, HeadY - 60 + MathF.Abs(i - 2) * 6));
            c.DrawPath(spike, spikes);
        }
        // Has to stay ahead of Head, which is painted over the horns' lower ends.
        if (dragon)
            Horns(c, Ink.Hex(0xF2E6C8));
        Head(c, skin, 156, 130);
        using var belly2 = Ink.Fill(belly);
        c.DrawOval(SKRect.Create(Cx - 50, HeadY + 14, 100, 50), belly2);
        using var nostril = Ink.Fill(Ink.Dark(skin, 0.5f));
        c.DrawCircle(Cx - 14, HeadY + 24, 4, nostril);
        c.DrawCircle(Cx + 14, HeadY + 24, 4, nostril);
        Eyes(c, dragon ? EyeStyle.Glow : EyeStyle.Round, HeadY - 18, 34, 13, dragon ? Ink.Hex(0xF2E040) : Ink.Hex(0x2A1A10));
        Mouth(c, MouthStyle.Fangs, HeadY + 44, 60);
        using var spot = Ink.Fill(Ink.Dark(skin, 0.2f));
        c.DrawCircle(Cx + 50, HeadY - 34, 8, spot);
        c.DrawCircle(Cx - 56, HeadY - 26, 6, spot);
    }

    static void Skull(SKCanvas c)
    {
        Body(c, Ink.Hex(0x2A1A3A));
        var bone = Ink.Hex(0xF2EEE2);
        Head(c, bone, 136, 128, HeadY - 6);
        using var jaw = Ink.Fill(bone);
        // The jaw has the bone colour and no outline, so it merges with the head and covers the
        // head's outline where they overlap.
        c.DrawRoundRect(SKRect.Create(Cx - 40, HeadY + 30, 80, 40), 12, 12, jaw);
        using var hole = Ink.Fill(Ink.Hex(0x1A1020));
        c.DrawOval(SKRect.Create(Cx - 50, HeadY - 24, 38, 40), hole);
        c.DrawOval(SKRect.Create(Cx + 12, HeadY - 24, 38, 40), hole);
        // The nose hole is a triangle with its point up, the reverse of the owl's and penguin's
        // beaks.
        using var nose = Ink.Polygon(new SKPoint(Cx - 9, HeadY + 30), new SKPoint(Cx + 9, HeadY + 30), new SKPoint(Cx, HeadY + 14));
        c.DrawPath(nose, hole);
        using var teeth = Ink.Stroke(Ink.Hex(0x6A6070), 3);
        for (var i = -2; i <= 2; i++)
            c.DrawLine(Cx + i * 13, HeadY + 40, Cx + i * 13, HeadY + 64, teeth);
        using var glow = Ink.Blurred(Ink.Hex(0x9BE13C), 5);
        // A blurred light in the middle of each socket, which is centred 31 pixels from Cx; it has
        // to follow the dark sockets to be seen.
        c.DrawCircle(Cx - 31, HeadY - 2, 8, glow);
        c.DrawCircle(Cx + 31, HeadY - 2, 8, glow);
    }

    static void Vampire(SKCanvas c)
    {
        // Painted before Human so that the cape hangs behind the shoulders, with its two collar
        // points standing up at Cx - 70 and Cx + 70. Its heights are absolute and end at the
        // picture's lower edge, 256.
        using var cape = Ink.Polygon(new SKPoint(Cx - 110, 180), new SKPoint(Cx - 70, 110), new SKPoint(Cx - 40, 200), new SKPoint(Cx + 40, 200), new SKPoint(Cx + 70, 110), new SKPoint(Cx + 110, 180), new SKPoint(Cx + 110, 256), new SKPoint(Cx - 110, 256));
        using var red = Ink.Fill(Ink.Hex(0x8A0A1A));
        c.DrawPath(cape, red);
        Human(c, Ink.Hex(0xE8E4EE), Ink.Hex(0x1A1A22), HairStyle.Slick, Ink.Hex(0x1A1A22), eyes: EyeStyle.Angry, mouth: MouthStyle.Fangs, iris: Ink.Hex(0xC8102E));
    }

    static void Witch(SKCanvas c)
    {
        Human(c, Ink.Hex(0xA8D88A), Ink.Hex(0x4A2A6A), HairStyle.Long, Ink.Hex(0x3A1A4A), mouth: MouthStyle.Grin, iris: Ink.Hex(0x8A2AB0), after: k =>
        {
            using var hat = Ink.Polygon(new SKPoint(Cx - 60, HeadY - 50), new SKPoint(Cx - 30, HeadY - 160), new SKPoint(Cx + 60, HeadY - 50));
            Hat(k, hat, Ink.Hex(0x2A1A3A));
            using var brim = Ink.Fill(Ink.Hex(0x2A1A3A));
            // Lies over the hat's lower edge at HeadY - 50 in the same colour, so cone and brim
            // look like one hat; the band then rests on top of the brim.
            k.DrawOval(SKRect.Create(Cx - 100, HeadY - 62, 200, 28), brim);
            using var band = Ink.Fill(Ink.Hex(0xF0902A));
            k.DrawRect(SKRect.Create(Cx - 52, HeadY - 74, 104, 12), band);
        });
    }

    static void Mummy(SKCanvas c)
    {
        var wrap = Ink.Hex(0xE8DEC4);
        Body(c, wrap);
        Head(c, wrap, 136, 140);
        using var line = Ink.Stroke(Ink.Hex(0xB0A080), 4);
        // Eight wraps, 16 pixels apart. The left end is 6 lower where y is a multiple of 32 and 6
        // higher otherwise, so the tilt alternates only while HeadY - 56 is a multiple of 16;
        // moving the starting height can make all wraps lean the same way.
        for (var y = HeadY - 56; y < HeadY + 66; y += 16)
            c.DrawLine(Cx - 68, y + (y % 32 == 0 ? 6 : -6), Cx + 68, y, line);
        using var gap = Ink.Fill(Ink.Hex(0x2A1A10));
        // Painted over the wraps, so the dark gap interrupts them and the glowing eyes have a
        // plain ground.
        c.DrawRoundRect(SKRect.Create(Cx - 52, HeadY - 18, 104, 26), 12, 12, gap);
        Eyes(c, EyeStyle.Glow, HeadY - 5, 24, 9, Ink.Hex(0xF2E040));
    }

    static void Raccoon(SKCanvas c)
    {
        var fur = Ink.Hex(0x8A8A96);
        Body(c, fur);
        AnimalEars(c, EarStyle.Pointy, fur, Ink.Hex(0x2A2A32));
        Head(c, fur, 150, 128);
        using var mask = Ink.Fill(Ink.Hex(0x2A2A32));
        using var band = new PathPen();
        // The dark mask in one outline: arched along the top, deep under each eye and narrow over
        // the nose. It ends where it began. The light muzzle and the eyes are painted over it.
        band.MoveTo(Cx - 72, HeadY - 20);
        band.QuadTo(Cx, HeadY - 40, Cx + 72, HeadY - 20);
        band.QuadTo(Cx + 60, HeadY + 18, Cx + 20, HeadY + 8);
        band.QuadTo(Cx, HeadY, Cx - 20, HeadY + 8);
        band.QuadTo(Cx - 60, HeadY + 18, Cx - 72, HeadY - 20);
        c.DrawPath(band, mask);
        Muzzle(c, Ink.Hex(0xF2F2F2), Ink.Hex(0x1A1A22), 56, 40, HeadY + 34);
        Eyes(c, EyeStyle.Round, HeadY - 10, 30, 11, Ink.Hex(0x6A3A1A));
    }

    /// <summary>
    /// Horns and pointed ears come before the head, which covers their inner ends.
    /// </summary>
    static void BlueDemon(SKCanvas c)
    {
        var skin = Ink.Hex(0x2E6AE0);
        Body(c, Ink.Hex(0x1A1A3A));
        Horns(c, Ink.Hex(0xF2E6C8), 1.1f);
        using var ear = Ink.Fill(skin);
        foreach (var s in new[] { -1f, 1f })
        {
            using var e = Ink.Polygon(new SKPoint(Cx + s * 60, HeadY - 14), new SKPoint(Cx + s * 100, HeadY - 36), new SKPoint(Cx + s * 64, HeadY + 16));
            c.DrawPath(e, ear);
        }
        Head(c, skin, 136, 136);
        using var brow = Ink.Fill(Ink.Dark(skin, 0.4f));
        // A frown 10 pixels thick: the first three points run along the top, dipping 20 towards
        // the middle, and the last three come back 10 lower.
        using var ridge = Ink.Polygon(new SKPoint(Cx - 56, HeadY - 40), new SKPoint(Cx, HeadY - 20), new SKPoint(Cx + 56, HeadY - 40), new SKPoint(Cx + 56, HeadY - 30), new SKPoint(Cx, HeadY - 10), new SKPoint(Cx - 56, HeadY - 30));
        c.DrawPath(ridge, brow);
        Eyes(c, EyeStyle.Glow, HeadY - 2, 28, 13, Ink.Hex(0xF2E040));
        Mouth(c, MouthStyle.Fangs, HeadY + 36, 56);
    }

    static void Samurai(SKCanvas c)
    {
        Human(c, Light, Ink.Hex(0x2A3A6A), HairStyle.Topknot, Ink.Hex(0x1A1410), eyes: EyeStyle.Angry, mouth: MouthStyle.Flat, after: k =>
        {
            using var band = Ink.Fill(SKColors.White);
            k.DrawRect(SKRect.Create(Cx - 66, HeadY - 46, 132, 14), band);
            using var sun = Ink.Fill(Ink.Hex(0xD3302A));
            // Centred on the headband, which covers HeadY - 46 to HeadY - 32, so its middle is
            // HeadY - 39; a radius of 6 leaves 1 pixel of white above and below.
            k.DrawCircle(Cx, HeadY - 39, 6, sun);
            Beard(k, Ink.Hex(0x1A1410), false);
        });
    }

    static void Chef(SKCanvas c)
    {
        Human(c, Tan, SKColors.White, HairStyle.Short, Ink.Hex(0x6A3A1A), eyes: EyeStyle.Happy, mouth: MouthStyle.Open, after: k =>
        {
            using var hat = Ink.Fill(SKColors.White);
            using var edge = Ink.Stroke(Ink.Hex(0xB0B8C4), 3);
            // Three puffs, each as offset from the middle, offset from HeadY and radius. Each is
            // filled and outlined before the next, so a later puff covers the part of its
            // neighbour's outline that it overlaps.
            foreach (var (x, y, r) in new[] { (-34f, -92f, 30f), (0f, -104f, 34f), (34f, -92f, 30f) })
            {
                k.DrawCircle(Cx + x, HeadY + y, r, hat);
                k.DrawCircle(Cx + x, HeadY + y, r, edge);
            }
            // The hat's band comes after the puffs, whose lowest points are at HeadY - 62, and
            // hides their undersides from HeadY - 84 downwards.
            var band = SKRect.Create(Cx - 58, HeadY - 84, 116, 36);
            k.DrawRect(band, hat);
            k.DrawRect(band, edge);
            Beard(k, Ink.Hex(0x4A2A10), false);
        });
    }

    /// <summary>
    /// The mask stands in for the head, so Head and Eyes are not called; everything after its
    /// outline is paint on the mask, laid over the fill.
    /// </summary>
    static void FoxMask(SKCanvas c)
    {
        Body(c, Ink.Hex(0xC8242E), Ink.Hex(0xF2F2F2));
        var white = Ink.Hex(0xFBF8F2);
        var red = Ink.Hex(0xD8242E);
        AnimalEars(c, EarStyle.Pointy, white, red);
        using var mask = new PathPen();
        mask.MoveTo(Cx - 70, HeadY - 44);
        mask.QuadTo(Cx, HeadY - 76, Cx + 70, HeadY - 44);
        mask.QuadTo(Cx + 78, HeadY + 10, Cx + 20, HeadY + 70);
        mask.QuadTo(Cx, HeadY + 82, Cx - 20, HeadY + 70);
        mask.QuadTo(Cx - 78, HeadY + 10, Cx - 70, HeadY - 44);
        mask.Close();
        // The shadow has to precede the opaque fill, so that only the part outside the mask is
        // seen.
        Ink.Shadow(c, mask, 0, 4, 4);
        using var fill = Ink.Radial(new SKPoint(Cx - 20, HeadY - 30), 120, SKColors.White, white, Ink.Hex(0xE0D8CC));
        c.DrawPath(mask, fill);
        using var edge = Ink.Stroke(Ink.Hex(0x8A7A6A), 3.5f);
        c.DrawPath(mask, edge);
        using var mark = Ink.Fill(red);
        foreach (var s in new[] { -1f, 1f })
        {
            // The painted eye mark rises towards its outer corner, from HeadY - 4 near the nose to
            // HeadY - 26 at the temple.
            using var eye = new PathPen();
            eye.MoveTo(Cx + s * 12, HeadY - 4);
            eye.QuadTo(Cx + s * 36, HeadY - 22, Cx + s * 60, HeadY - 26);
            eye.QuadTo(Cx + s * 42, HeadY + 2, Cx + s * 12, HeadY - 4);
            eye.Close();
            c.DrawPath(eye, mark);
            using var whisker = Ink.Stroke(red, 4);
            c.DrawLine(Cx + s * 26, HeadY + 30, Cx + s * 52, HeadY + 22, whisker);
            c.DrawLine(Cx + s * 26, HeadY + 40, Cx + s * 50, HeadY + 40, whisker);
        }
        using var slit = Ink.Fill(Ink.Hex(0x1A1410));
        // The dark eye slits are drawn over the red marks after the loop, so neither mark can
        // cover them.
        c.DrawOval(SKRect.Create(Cx - 40, HeadY - 14, 18, 7), slit);
        c.DrawOval(SKRect.Create(Cx + 22, HeadY - 14, 18, 7), slit);
        using var brow = Ink.Fill(red);
        c.DrawCircle(Cx - 16, HeadY - 44, 6, brow);
        c.DrawCircle(Cx + 16, HeadY - 44, 6, brow);
        using var flame = Ink.Polygon(new SKPoint(Cx - 8, HeadY - 28), new SKPoint(Cx, HeadY - 58), new SKPoint(Cx + 8, HeadY - 28));
        using var gold = Ink.Fill(Ink.Hex(0xF2C030));
        c.DrawPath(flame, gold);
        using var nose = Ink.Fill(Ink.Hex(0x1A1410));
        c.DrawOval(SKRect.Create(Cx - 9, HeadY + 54, 18, 12), nose);
        using var mouth = Ink.Stroke(red, 4);
        c.DrawArc(SKRect.Create(Cx - 20, HeadY + 44, 40, 20), 20, 140, false, mouth);
    }

    static void Headphones(SKCanvas c)
    {
        using var band = Ink.Stroke(Ink.Hex(0x2A2A3A), 10);
        // The sweep of 160 degrees from 190 goes over the top of the head and ends at 350, a
        // little above the oval's middle on both sides.
        c.DrawArc(SKRect.Create(Cx - 74, HeadY - 86, 148, 150), 190, 160, false, band);
        using var cup = Ink.Fill(Ink.Hex(0x39C8F2));
        using var edge = Ink.Stroke(Ink.Hex(0x2A2A3A), 4);
        foreach (var s in new[] { -1f, 1f })
        {
            // Each cup is 32 wide, and taking off 16 centres it 70 pixels from the middle, near
            // the ends of the band.
            var r = SKRect.Create(Cx + s * 70 - 16, HeadY - 14, 32, 46);
            c.DrawRoundRect(r, 12, 12, cup);
            c.DrawRoundRect(r, 12, 12, edge);
        }
    }

    static void Wolf(SKCanvas c)
    {
        var fur = Ink.Hex(0x7A8494);
        Body(c, fur);
        AnimalEars(c, EarStyle.Pointy, fur, Ink.Hex(0x4A4A56));
        Head(c, fur, 148, 132);
        using var light = Ink.Fill(Ink.Hex(0xE8ECF2));
        using var face = new PathPen();
        // The light face patch, with pointed corners at the cheeks. Such a curve goes halfway to
        // its control point, so the patch reaches from HeadY - 5 to HeadY + 50 and the mouth at
        // HeadY + 48 still lies on it.
        face.MoveTo(Cx - 60, HeadY + 10);
        face.QuadTo(Cx, HeadY - 20, Cx + 60, HeadY + 10);
        face.QuadTo(Cx, HeadY + 90, Cx - 60, HeadY + 10);
        c.DrawPath(face, light);
        Eyes(c, EyeStyle.Glow, HeadY - 14, 30, 12, Ink.Hex(0x8AD8F2));
        using var nose = Ink.Fill(Ink.Hex(0x1A1A22));
        c.DrawOval(SKRect.Create(Cx - 12, HeadY + 20, 24, 16), nose);
        Mouth(c, MouthStyle.Small, HeadY + 48, 34);
    }

    static void Unicorn(SKCanvas c)
    {
        var coat = Ink.Hex(0xFBF8FF);
        using var mane = Ink.Fill(Ink.Hex(0xB87AF2));
        // The mane falls on the left only, in two overlapping colours, and comes before the body
        // and head so that it shows behind them.
        c.DrawOval(SKRect.Create(Cx - 84, HeadY - 70, 70, 160), mane);
        using var mane2 = Ink.Fill(Ink.Hex(0x7AC8F2));
        c.DrawOval(SKRect.Create(Cx - 90, HeadY - 20, 60, 120), mane2);
        Body(c, coat);
        AnimalEars(c, EarStyle.Pointy, coat, Ink.Hex(0xF7B6C8));
        Head(c, coat, 130, 144);
        using var horn = Ink.Polygon(new SKPoint(Cx - 12, HeadY - 62), new SKPoint(Cx, HeadY - 122), new SKPoint(Cx + 12, HeadY - 62));
        // The gradient spans exactly the horn's height, from the tip at HeadY - 122 to the base at
        // HeadY - 62, so both end colours appear in full; change it together with the horn.
        using var gold = Ink.Linear(new SKPoint(0, HeadY - 122), new SKPoint(0, HeadY - 62), Ink.Hex(0xFFF2A0), Ink.Hex(0xF2B030));
        c.DrawPath(horn, gold);
        using var snout = Ink.Fill(Ink.Hex(0xF7D8E8));
        c.DrawOval(SKRect.Create(Cx - 40, HeadY + 24, 80, 46), snout);
        using var hole = Ink.Fill(Ink.Hex(0xC87A9A));
        c.DrawOval(SKRect.Create(Cx - 20, HeadY + 38, 10, 12), hole);
        c.DrawOval(SKRect.Create(Cx + 10, HeadY + 38, 10, 12), hole);
        Eyes(c, EyeStyle.Happy, HeadY - 10, 30, 14);
        Cheeks(c, HeadY + 12, 46);
    }

    static void Zombie(SKCanvas c)
    {
        Human(c, Ink.Hex(0x9AC88A), Ink.Hex(0x6A5A8A), HairStyle.Messy, Ink.Hex(0x3A2A1A), eyes: EyeStyle.Sleepy, mouth: MouthStyle.Grin, after: k =>
        {
            using var stitch = Ink.Stroke(Ink.Hex(0x3A2A1A), 3);
            k.DrawLine(Cx + 20, HeadY - 40, Cx + 50, HeadY - 20, stitch);
            // Four short stitches cross the scar, each 8 pixels further right and 6 lower than the
            // last, which roughly follows the scar's fall of 20 over 30.
            for (var i = 0; i < 4; i++)
                k.DrawLine(Cx + 24 + i * 8, HeadY - 44 + i * 6, Cx + 30 + i * 8, HeadY - 30 + i * 6, stitch);
        });
    }
}
