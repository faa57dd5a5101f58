using Serpentine.Engine.Backends;

namespace Serpentine.Engine.Raylib.Text;

/// <summary>
/// Measures texts with the machine's fonts and the real shaper, exactly as the window does, without
/// opening one: for a headless engine that must know how large its labels really are.
/// </summary>
public sealed class ShapedTextMeasure : IDisposable
{
    readonly FontSet _fonts;
    readonly HarfBuzzShaper _shaper;

    public ShapedTextMeasure(string? fontFolder = null)
    {
        _fonts = new FontSet(FontLocator.ForThisMachine(fontFolder));
        _shaper = new HarfBuzzShaper(_fonts);
    }

    /// <summary>Size in window pixels of <paramref name="text"/>, wrapped at <paramref name="maxWidth"/> when positive.</summary>
    public Vector2 Measure(string text, TextStyle style, float maxWidth)
    {
        if (string.IsNullOrEmpty(text) || style.fontSize <= 0)
            return Vector2.Zero;
        var key = TextTextureCache<object>.KeyFor(text, style, maxWidth, out var scale);
        var block = TextLayout.Build(key.text, key.size, key.bold, key.wrapWidth, key.lineSpacing, key.horizontal, _shaper);
        return new Vector2(block.width, block.height) * scale;
    }

    public void Dispose() => _fonts.Dispose();
}
