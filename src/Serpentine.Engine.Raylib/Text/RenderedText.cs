namespace Serpentine.Engine.Raylib.Text;

/// <summary>
/// A text drawn into RGBA8 pixels with straight alpha, rows from the top. The block's top left lies
/// at <see cref="origin"/> inside the picture; the margin around it holds outlines and overhangs.
/// </summary>
internal sealed class RenderedText(int width, int height, byte[] pixels, Vector2 origin)
{
    public int width { get; } = width;
    public int height { get; } = height;
    public byte[] pixels { get; } = pixels;
    public Vector2 origin { get; } = origin;
}
