/*
 * Turns a paragraph into glyphs on one line by shaping its font runs in order, carrying the pen
 * from the end of one run to the start of the next. The run and glyph lists are reused between
 * calls, so an instance serves one call at a time.
 */
namespace Serpentine.Engine.Raylib.Text;

/// <summary>Shapes each font run of a paragraph with HarfBuzz, the whole paragraph given as context.</summary>
internal sealed class HarfBuzzShaper(FontSet fonts) : ITextShaper
{
    readonly List<FontRun> _runs = [];
    readonly List<ShapedGlyph> _glyphs = [];

    public ShapedParagraph Shape(string paragraph, bool bold, float size)
    {
        _runs.Clear();
        _glyphs.Clear();
        fonts.SplitRuns(paragraph, bold, _runs);
        var pen = 0f;
        foreach (var run in _runs)
        {
            var face = fonts[run.face];
            using var font = face.CreateFont(size);
            using var buffer = new HarfBuzzSharp.Buffer();
            // Adding a slice of the whole paragraph makes clusters count from the paragraph's
            // start, not the run's, so they can index penAt below.
            buffer.AddUtf16(paragraph.AsSpan(), run.start, run.length);
            buffer.GuessSegmentProperties();
            var result = face.shaper.Shape(buffer, pen, 0, font);
            for (var i = 0; i < result.Codepoints.Length; i++)
                _glyphs.Add(new ShapedGlyph((ushort)result.Codepoints[i], run.face, (int)result.Clusters[i], result.Points[i].X, result.Points[i].Y));
            pen += result.Width;
        }
        var penAt = new float[paragraph.Length + 1];
        Array.Fill(penAt, float.NaN);
        // Glyphs may share a cluster, as a letter and its mark can; the first one sets the pen.
        foreach (var g in _glyphs)
            if (float.IsNaN(penAt[g.cluster]))
                penAt[g.cluster] = g.x;
        penAt[paragraph.Length] = pen;
        return new ShapedParagraph(paragraph, [.. _glyphs], penAt);
    }

    public (float ascent, float descent) Metrics(bool bold, float size)
    {
        using var font = fonts[FontSet.Primary(bold)].CreateFont(size);
        font.GetFontMetrics(out var m);
        return (-m.Ascent, m.Descent);
    }
}
