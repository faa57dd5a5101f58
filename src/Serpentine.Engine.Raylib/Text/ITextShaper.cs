namespace Serpentine.Engine.Raylib.Text;

/// <summary>Turns one paragraph into positioned glyphs; the layout needs nothing else of the fonts.</summary>
internal interface ITextShaper
{
    ShapedParagraph Shape(string paragraph, bool bold, float size);

    /// <summary>Ascent and descent (both positive, pixels) of the main face at <paramref name="size"/>.</summary>
    (float ascent, float descent) Metrics(bool bold, float size);
}
