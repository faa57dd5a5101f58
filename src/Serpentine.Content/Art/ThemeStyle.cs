/*
 * Holds the colours and the snake and ladder kinds of each theme in one table, looked up by theme
 * name. The painters read a style through Of and take from it what they need, such as the accent
 * for frames and badges. The entries are only data: adding a theme here gives it a palette but no
 * badge sign, which has its own table in PreviewPainter.
 */
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>
/// Each value is used by exactly one theme in the table below.
/// </summary>
public enum SnakePattern { Bands, Diamonds, Spots, Neon, Cobra, Scales, Knots, Stripes }

/// <summary>
/// Chosen apart from the rail and rung colours, so changing a kind leaves its two colours as they
/// are.
/// </summary>
public enum LadderKind { Wood, Marble, Bone, Neon, Gold, Bamboo, Lacquer, Rope }

/// <summary>The palette and the snake and ladder look of one board theme.</summary>
public sealed record ThemeStyle(
    string Name,
    SKColor[] Squares,
    SKColor Ink,
    SKColor InkOutline,
    SKColor Accent,
    SKColor Deep,
    SnakePattern Snake,
    SKColor SnakeBody,
    SKColor SnakeMark,
    SKColor SnakeEye,
    LadderKind Ladder,
    SKColor Rail,
    SKColor Rung)
{
    /// <summary>
    /// The arguments are positional and mostly of one type, so two swapped colours still compile;
    /// check them against the record's parameter order. Squares holds two, three or six colours, so
    /// readers must go by its length. Names must be unique, because ToDictionary throws on a
    /// repeated key and the type would then fail to initialise.
    /// </summary>
    static readonly ThemeParts<string, ThemeStyle> All = new("the art style", "Classic", new ThemeStyle[]
    {
        new("Classic", [C(0xE8524A), C(0xF7A531), C(0xF6D542), C(0x5CBF4C), C(0x3FA3E3), C(0xA46AD6)],
            C(0xFFFFFF), C(0x2A2A40), C(0xFFD23F), C(0x2C7BD6),
            SnakePattern.Stripes, C(0x1B6B2A), C(0xF5DA4A), C(0xFFFFFF), LadderKind.Wood, C(0x6A3E18), C(0xA8682F)),
        new("Greek", [C(0xF1ECE2), C(0xC9D9EA)],
            C(0x1E3F7A), C(0xFFFFFF), C(0xC8A23A), C(0x1E4E9A),
            SnakePattern.Bands, C(0xB5832E), C(0x4A2E10), C(0x111111), LadderKind.Marble, C(0x8A5A20), C(0xC8A23A)),
        new("Halloween", [C(0x34204F), C(0x1F1830)],
            C(0xFF9A2E), C(0x1A0A00), C(0xFF8C1A), C(0x140C22),
            SnakePattern.Diamonds, C(0x7C3BA8), C(0x9BE13C), C(0xFFE23A), LadderKind.Bone, C(0xE9E2CC), C(0xD8CFB2)),
        new("Space", [C(0x0E1440), C(0x161050)],
            C(0xFFFFFF), C(0x00B8FF), C(0x39F3FF), C(0x05071C),
            SnakePattern.Neon, C(0xFF3FD8), C(0x39F3FF), C(0xFFFFFF), LadderKind.Neon, C(0x39F3FF), C(0xB8FFFF)),
        new("Egypt", [C(0xE2C28A), C(0xCFA467)],
            C(0x4A2C12), C(0xF7E7C0), C(0x2B54A8), C(0x8A5A25),
            SnakePattern.Cobra, C(0x27402A), C(0xE0B031), C(0xD81E1E), LadderKind.Gold, C(0x2B54A8), C(0xE0B031)),
        new("Dinosaur", [C(0x5E9B3C), C(0x7DB54D), C(0x4A8232)],
            C(0xFFF4C8), C(0x23400F), C(0xE07A22), C(0x2F5419),
            SnakePattern.Spots, C(0x3A2410), C(0xE07A22), C(0xFFD21F), LadderKind.Bamboo, C(0xF4EDB0), C(0xD8CC7A)),
        new("Japan", [C(0xF6EFE2), C(0xF3DCD4)],
            C(0x1B1B1B), C(0xFFFFFF), C(0xD3302A), C(0x1B1B1B),
            SnakePattern.Scales, C(0xCF1F2E), C(0xF6D36B), C(0xFFD23A), LadderKind.Lacquer, C(0xC8212C), C(0xB88A55)),
        new("Viking", [C(0x7E5532), C(0x936640)],
            C(0xF2E6C8), C(0x2A1707), C(0x9FC6D8), C(0x3A2412),
            SnakePattern.Knots, C(0xA8D8C0), C(0x2E5A48), C(0xFF3A1F), LadderKind.Rope, C(0xC8A870), C(0xB8BCC4)),
    }.ToDictionary(s => s.Name));

    /// <summary>The themes that have a style.</summary>
    public static IReadOnlyList<string> Themes => All.Themes;

    /// <summary>The style of a theme; a theme without one is drawn in the classic style, said once in the log.</summary>
    public static ThemeStyle Of(string theme) => All.Of(theme);

    /// <summary>
    /// Inside this record the plain name Ink means the colour property, so the helper class has to
    /// be reached through its namespace.
    /// </summary>
    static SKColor C(uint rgb) => Art.Ink.Hex(rgb);
}
