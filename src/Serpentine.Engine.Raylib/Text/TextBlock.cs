namespace Serpentine.Engine.Raylib.Text;

/// <summary>
/// One line of a laid-out text: glyphs [<see cref="glyphStart"/>, +<see cref="glyphCount"/>) of a
/// paragraph, drawn at glyph x + <see cref="x"/> and <see cref="baseline"/> from the block's top left.
/// </summary>
internal readonly record struct TextLine(int paragraph, int glyphStart, int glyphCount, float x, float baseline, float width);

/// <summary>A text shaped, wrapped and aligned: its lines and the size of the block they fill (pixels).</summary>
internal sealed class TextBlock(float size, ShapedParagraph[] paragraphs, TextLine[] lines, float width, float height)
{
    public float size { get; } = size;
    public ShapedParagraph[] paragraphs { get; } = paragraphs;
    public TextLine[] lines { get; } = lines;
    public float width { get; } = width;
    public float height { get; } = height;
}
