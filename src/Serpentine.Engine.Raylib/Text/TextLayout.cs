using System.Globalization;
using Serpentine.Engine.Backends;

namespace Serpentine.Engine.Raylib.Text;

/// <summary>
/// Wraps shaped paragraphs at word boundaries (and between Japanese characters), aligns the lines
/// and places the block in a rectangle. Lines are <see cref="LineHeightEm"/> font sizes apart.
/// Japanese follows the usual line rules: no line starts with small kana, the long-vowel mark,
/// a closing bracket or punctuation, none ends with an opening bracket or the small tsu that
/// doubles the next sound, a line ends between phrases where one is near, and a last line of one
/// or two kana takes more from the line above.
/// No line breaks inside a grapheme cluster (a Devanagari conjunct stays whole).
/// </summary>
internal static class TextLayout
{
    public const float LineHeightEm = 1.25f;

    const string Openers = "「『（［｛〔〈《【〘〖〝‘“([{";
    const string Closers = "」』）］｝〕〉》】〙〗〟’”)]}";
    const string NoBreakBefore = Closers + "、。，．・：；？！ー…‥ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々ゝゞヽヾ.,!?:;%";
    const string NoBreakAfter = Openers + "っッ";

    // Short enough a last line to read as cut off.
    const int OrphanLetters = 2;

    /// <summary>0 left, 1 centre, 2 right.</summary>
    public static int Horizontal(TextAnchor anchor) => (int)anchor % 3;

    /// <summary>0 upper, 1 middle, 2 lower.</summary>
    public static int Vertical(TextAnchor anchor) => (int)anchor / 3;

    public static TextBlock Build(string text, float size, bool bold, float wrapWidth, float lineSpacing, int horizontal, ITextShaper shaper)
    {
        var sources = text.Split('\n');
        var paragraphs = new ShapedParagraph[sources.Length];
        var lines = new List<TextLine>();
        var ranges = new List<(int start, int end)>();
        var (ascent, descent) = shaper.Metrics(bold, size);
        var box = size * LineHeightEm;
        var advance = box * lineSpacing;
        var firstBaseline = (box - (ascent + descent)) / 2 + ascent;
        var widest = 0f;
        for (var p = 0; p < sources.Length; p++)
        {
            var shaped = paragraphs[p] = shaper.Shape(sources[p].TrimEnd('\r'), bold, size);
            ranges.Clear();
            Wrap(shaped, wrapWidth, ranges);
            foreach (var (start, end) in ranges)
            {
                var (first, count) = GlyphRange(shaped, start, end);
                var width = shaped.Width(start, end);
                widest = MathF.Max(widest, width);
                lines.Add(new TextLine(p, first, count, -shaped.PenAt(start), firstBaseline + lines.Count * advance, width));
            }
        }
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var shift = horizontal switch { 1 => (widest - line.width) / 2, 2 => widest - line.width, _ => 0f };
            lines[i] = line with { x = line.x + shift };
        }
        return new TextBlock(size, paragraphs, [.. lines], widest, box + (lines.Count - 1) * advance);
    }

    /// <summary>The [start, end) character ranges of the lines of <paramref name="p"/>; no wrapping when <paramref name="maxWidth"/> is not positive.</summary>
    public static void Wrap(ShapedParagraph p, float maxWidth, List<(int start, int end)> into)
    {
        var n = p.text.Length;
        if (maxWidth <= 0 || n == 0)
        {
            into.Add((0, n));
            return;
        }
        var graphemes = GraphemeStarts(p.text);
        var first = into.Count;
        int start = 0, fit = -1;
        for (var k = 1; k <= n; k++)
        {
            if (k < n && !(graphemes[k] && IsBreak(p, k)))
                continue;
            if (p.Width(start, k) <= maxWidth + 0.01f)
            {
                fit = k;
                continue;
            }
            if (fit > start)
            {
                var end = Phrased(p, start, fit, maxWidth, graphemes);
                into.Add((start, end));
                start = end;
                fit = -1;
                k = start; // the next line is measured from its own start
                continue;
            }
            // A single word wider than the line gets a line of its own.
            into.Add((start, k));
            start = k;
            fit = -1;
        }
        if (start < n || into.Count == 0)
            into.Add((start, n));
        if (into.Count - first >= 2)
            MendOrphan(p, maxWidth, graphemes, into);
    }

    // Japanese has no spaces: a break between two kana or two kanji may cut a word ("あ / つめる"), so a
    // line that would end so ends instead between phrases (after punctuation, after a particle, or where
    // kana give way to kanji, katakana or a digit), if that keeps the line at least 60% full.
    static int Phrased(ShapedParagraph p, int start, int fit, float maxWidth, bool[] graphemes)
    {
        var text = p.text;
        if (fit >= text.Length || !IsCjk(text[fit - 1]) || IsPhraseStart(text, fit))
            return fit;
        for (var k = fit - 1; k > start && p.Width(start, k) >= 0.6f * maxWidth; k--)
            if (graphemes[k] && IsBreak(p, k) && IsPhraseStart(text, k))
                return k;
        return fit;
    }

    static bool IsPhraseStart(string text, int i)
    {
        var before = text[i - 1];
        return IsBreakingSpace(before) || "、。！？…‥".Contains(before) || Closers.Contains(before) || Openers.Contains(text[i])
            || IsHiragana(before) && !IsHiragana(text[i]) && !NoBreakBefore.Contains(text[i])
            || i >= 2 && Particles.Contains(before) && IsCjk(text[i - 2]) && !IsHiragana(text[i - 2]);
    }

    // Particles that end a phrase when they follow a word in kanji or katakana ("ゲームは / おわって").
    const string Particles = "はをがでにへもと";

    static bool IsHiragana(char c) => c is >= '\u3041' and <= '\u309F';

    // A last line of one or two Japanese letters starts earlier, at the nearest break that still fits.
    static void MendOrphan(ShapedParagraph p, float maxWidth, bool[] graphemes, List<(int start, int end)> lines)
    {
        var (last, n) = lines[^1];
        var (above, _) = lines[^2];
        if (!IsOrphan(p.text, last, n))
            return;
        for (var k = last - 1; k > above && p.Width(k, n) <= maxWidth + 0.01f; k--)
        {
            if (graphemes[k] && IsBreak(p, k) && !IsOrphan(p.text, k, n) && !InsideBrackets(p.text, above, k))
            {
                lines[^2] = (above, k);
                lines[^1] = (k, n);
                return;
            }
        }
    }

    // Whether a break at the end of [start, end) would split a bracketed phrase.
    static bool InsideBrackets(string text, int start, int end)
    {
        var depth = 0;
        for (var i = start; i < end; i++)
            depth += Openers.Contains(text[i]) ? 1 : Closers.Contains(text[i]) ? -1 : 0;
        return depth > 0;
    }

    static bool IsOrphan(string text, int start, int end)
    {
        var letters = 0;
        for (var i = start; i < end; i++)
        {
            if (!IsCjk(text[i]))
                return false;
            if (char.IsLetter(text[i]))
                letters++;
        }
        return letters <= OrphanLetters;
    }

    // Which offsets start a grapheme cluster (Unicode's extended clusters, conjuncts included).
    static bool[] GraphemeStarts(string text)
    {
        var starts = new bool[text.Length + 1];
        for (var i = 0; i < text.Length; i += StringInfo.GetNextTextElementLength(text, i))
            starts[i] = true;
        starts[text.Length] = true;
        return starts;
    }

    /// <summary>Whether a line may start at offset <paramref name="i"/>.</summary>
    public static bool IsBreak(ShapedParagraph p, int i)
    {
        var text = p.text;
        if (!p.IsClusterStart(i) || char.IsWhiteSpace(text[i]))
            return false;
        var before = text[i - 1];
        if (IsBreakingSpace(before))
            return true;
        return (IsCjk(before) || IsCjk(text[i])) && !NoBreakBefore.Contains(text[i]) && !NoBreakAfter.Contains(before);
    }

    // A no-break space (as between a number and its percent sign) holds its neighbours together.
    static bool IsBreakingSpace(char c) => char.IsWhiteSpace(c) && c is not '\u00a0' and not '\u202f' and not '\u2007';

    static bool IsCjk(char c) => c is >= '\u3000' and <= '\u30FF' or >= '\u31F0' and <= '\u31FF'
        or >= '\u3400' and <= '\u4DBF' or >= '\u4E00' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';

    static (int first, int count) GlyphRange(ShapedParagraph p, int start, int end)
    {
        var glyphs = p.glyphs;
        var first = 0;
        while (first < glyphs.Length && glyphs[first].cluster < start)
            first++;
        var last = first;
        while (last < glyphs.Length && glyphs[last].cluster < end)
            last++;
        return (first, last - first);
    }

    /// <summary>Top left of a block of <paramref name="block"/> size inside a box, by anchor.</summary>
    public static Vector2 Place(TextAnchor anchor, Vector2 box, Vector2 block)
    {
        static float Along(int where, float room) => where switch { 1 => room / 2, 2 => room, _ => 0f };
        return new Vector2(Along(Horizontal(anchor), box.X - block.X), Along(Vertical(anchor), box.Y - block.Y));
    }
}
