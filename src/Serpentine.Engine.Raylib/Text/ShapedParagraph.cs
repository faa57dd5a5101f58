namespace Serpentine.Engine.Raylib.Text;

/// <summary>One glyph placed on a line: <see cref="x"/> and <see cref="y"/> are pen-relative pixels (y down).</summary>
internal readonly record struct ShapedGlyph(ushort id, int face, int cluster, float x, float y);

/// <summary>
/// A paragraph shaped on one line. <see cref="penAt"/> holds, for every UTF-16 offset that starts a
/// cluster (and for the end), the pen position there; offsets inside a cluster hold NaN.
/// </summary>
internal sealed class ShapedParagraph(string text, ShapedGlyph[] glyphs, float[] penAt)
{
    public string text { get; } = text;
    public ShapedGlyph[] glyphs { get; } = glyphs;
    public float[] penAt { get; } = penAt;

    public bool IsClusterStart(int offset) => !float.IsNaN(penAt[offset]);

    /// <summary>The pen at <paramref name="offset"/>, or at the next cluster start after it.</summary>
    public float PenAt(int offset)
    {
        while (float.IsNaN(penAt[offset]))
            offset++;
        return penAt[offset];
    }

    /// <summary>Width of the characters in [start, end) without trailing white space.</summary>
    public float Width(int start, int end)
    {
        while (end > start && char.IsWhiteSpace(text[end - 1]))
            end--;
        return PenAt(end) - PenAt(start);
    }
}
