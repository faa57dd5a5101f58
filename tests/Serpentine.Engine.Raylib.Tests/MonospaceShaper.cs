/*
 * Gives layout tests round numbers without any font, and uses each character as its own glyph id
 * so that glyphs can be turned back into text.
 */
using Serpentine.Engine.Raylib.Text;

namespace Serpentine.Engine.Raylib.Tests;

/// <summary>A fixture shaper: every character one glyph, one font size wide.</summary>
internal sealed class MonospaceShaper : ITextShaper
{
    public ShapedParagraph Shape(string paragraph, bool bold, float size)
    {
        var glyphs = new ShapedGlyph[paragraph.Length];
        // The extra entry is the pen after the last character: "ab" at size 10 gives 0, 10, 20.
        var penAt = new float[paragraph.Length + 1];
        for (var i = 0; i < paragraph.Length; i++)
        {
            glyphs[i] = new ShapedGlyph((ushort)paragraph[i], 0, i, i * size, 0);
            penAt[i] = i * size;
        }
        penAt[paragraph.Length] = paragraph.Length * size;
        return new ShapedParagraph(paragraph, glyphs, penAt);
    }

    public (float ascent, float descent) Metrics(bool bold, float size) => (0.8f * size, 0.2f * size);
}
