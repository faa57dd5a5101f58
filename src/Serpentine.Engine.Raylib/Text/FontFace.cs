using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Serpentine.Engine.Raylib.Text;

/// <summary>One loaded typeface with its shaper; <see cref="embolden"/> fakes a bold weight that is not installed.</summary>
internal sealed class FontFace : IDisposable
{
    readonly SKFont _probe;
    readonly bool _ownsTypeface;

    public FontFace(SKTypeface typeface, bool embolden, bool ownsTypeface)
    {
        this.typeface = typeface;
        this.embolden = embolden;
        _ownsTypeface = ownsTypeface;
        _probe = new SKFont(typeface);
        shaper = new SKShaper(typeface);
    }

    public SKTypeface typeface { get; }
    public SKShaper shaper { get; }
    public bool embolden { get; }

    public bool Has(int codepoint) => _probe.ContainsGlyph(codepoint);

    /// <summary>A font at <paramref name="size"/> pixels, unhinted so that advances scale linearly.</summary>
    public SKFont CreateFont(float size) => new(typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
        Embolden = embolden,
    };

    public void Dispose()
    {
        shaper.Dispose();
        _probe.Dispose();
        if (_ownsTypeface)
            typeface.Dispose();
    }
}
