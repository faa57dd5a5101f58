using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Serpentine.Engine.Raylib.Text;

/// <summary>
/// The game's fonts, in the order they are tried for a character: Latin (with Turkish and Spanish
/// letters), Devanagari, Japanese, then colour emoji (for names). Face <c>2 * i</c> is the regular weight
/// of family <c>i</c>, <c>2 * i + 1</c> its bold. A missing file is logged once and the default typeface
/// stands in; so is a broken one, after the next file of its name was tried. The emoji font is optional
/// (without it an emoji shows as a box, as before).
/// </summary>
internal sealed class FontSet : IDisposable
{
    internal sealed record Family(string script, string[] regular, string[] bold, int collectionIndex = 0, bool optional = false);

    internal static readonly Family[] families =
    [
        new("Latin", ["NotoSans-Regular.ttf"], ["NotoSans-Bold.ttf"]),
        new("Devanagari", ["NotoSansDevanagari-Regular.ttf"], ["NotoSansDevanagari-Bold.ttf"]),
        new("Japanese", ["NotoSansCJK-Regular.ttc", "NotoSansCJKjp-Regular.otf", "NotoSansJP-Regular.otf"],
            ["NotoSansCJK-Bold.ttc", "NotoSansCJKjp-Bold.otf", "NotoSansJP-Bold.otf"]),
        // pictures have no weight: bold text shows the same ones
        new("Emoji", ["NotoColorEmoji.ttf"], ["NotoColorEmoji.ttf"], optional: true),
    ];

    readonly FontFace[] _faces;

    public FontSet(FontLocator locator)
    {
        _faces = new FontFace[families.Length * 2];
        for (var i = 0; i < families.Length; i++)
        {
            var family = families[i];
            var regular = Load(locator, family.regular, family.collectionIndex, out var brokenRegular);
            var bold = Load(locator, family.bold, family.collectionIndex, out var brokenBold);
            if (regular is null)
                Log.Write(family.optional ? LogLevel.Info : LogLevel.Warning,
                    $"{Missing(family.regular[0], brokenRegular, locator)}; {family.script} text uses the default typeface");
            else if (bold is null)
                Log.Warning($"{Missing(family.bold[0], brokenBold, locator)}; bold {family.script} text is emboldened from the regular weight");
            foreach (var (broken, used) in new[] { (brokenRegular, regular), (brokenBold, bold) })
                if (broken is not null && used is not null)
                    Log.Warning($"font {broken} is unreadable or broken; the next font file found for it is used instead");
            _faces[2 * i] = regular is null ? new FontFace(SKTypeface.Default, false, ownsTypeface: false) : new FontFace(regular, false, ownsTypeface: true);
            _faces[2 * i + 1] = bold is not null ? new FontFace(bold, false, ownsTypeface: true)
                : new FontFace(_faces[2 * i].typeface, embolden: true, ownsTypeface: false);
        }
    }

    public int count => _faces.Length;
    public FontFace this[int face] => _faces[face];

    public static int Primary(bool bold) => bold ? 1 : 0;

    // The first file of these names that reads as a font; the first that did not is told back.
    static SKTypeface? Load(FontLocator locator, string[] names, int collectionIndex, out string? broken)
    {
        broken = null;
        foreach (var path in locator.FindAll(names))
        {
            if (SKTypeface.FromFile(path, path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase) ? collectionIndex : 0) is { } face)
                return face;
            broken ??= path;
        }
        return null;
    }

    static string Missing(string name, string? broken, FontLocator locator) =>
        broken is not null ? $"font {broken} is unreadable or broken" : $"font {name} not found in {string.Join(", ", locator.roots)}";

    /// <summary>
    /// Splits <paramref name="text"/> into runs by the first face (in family order) that has each
    /// character. Spaces, punctuation and combining marks stay in the run they follow when its face
    /// has them, so that a sentence is not cut at every space and marks stay with their letters.
    /// </summary>
    public void SplitRuns(ReadOnlySpan<char> text, bool bold, List<FontRun> into)
    {
        var weight = bold ? 1 : 0;
        var runStart = 0;
        var current = -1;
        for (var i = 0; i < text.Length;)
        {
            if (Rune.DecodeFromUtf16(text[i..], out var rune, out var used) != System.Buffers.OperationStatus.Done)
                rune = Rune.ReplacementChar;
            var face = Choose(rune.Value, weight, current, Rune.GetUnicodeCategory(rune));
            if (face != current)
            {
                if (current >= 0)
                    into.Add(new FontRun(runStart, i - runStart, current));
                runStart = i;
                current = face;
            }
            i += used;
        }
        if (current >= 0)
            into.Add(new FontRun(runStart, text.Length - runStart, current));
    }

    int Choose(int codepoint, int weight, int current, UnicodeCategory category)
    {
        if (current >= 0)
        {
            if (IsMark(category))
                return current;
            if (FollowsNeighbour(category) && _faces[current].Has(codepoint))
                return current;
        }
        for (var face = weight; face < _faces.Length; face += 2)
            if (_faces[face].Has(codepoint))
                return face;
        return current >= 0 ? current : weight;
    }

    static bool IsMark(UnicodeCategory c) =>
        c is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;

    static bool FollowsNeighbour(UnicodeCategory c) => c is UnicodeCategory.SpaceSeparator or UnicodeCategory.Control
        or UnicodeCategory.ConnectorPunctuation or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation
        or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation or UnicodeCategory.FinalQuotePunctuation
        or UnicodeCategory.OtherPunctuation;

    public void Dispose()
    {
        for (var i = _faces.Length - 1; i >= 0; i--)
            _faces[i].Dispose();
    }
}
