using Serpentine.Engine.Backends;

namespace Serpentine.Engine.Raylib.Text;

/// <summary>
/// Layouts and rendered textures of texts, each behind a bounded cache, so that a text seen again is a
/// lookup. Sizes are rendered in half-pixel steps and the result scaled by the returned factor.
/// </summary>
internal sealed class TextTextureCache<T> : IDisposable
{
    internal readonly record struct LayoutKey(string text, float size, bool bold, float wrapWidth, float lineSpacing, int horizontal);

    readonly record struct TextureKey(LayoutKey layout, TextPaint paint);

    readonly ITextShaper _shaper;
    readonly SkiaTextRenderer _renderer;
    readonly LruCache<LayoutKey, TextBlock> _layouts;
    readonly LruCache<TextureKey, TextSprite<T>> _textures;

    public TextTextureCache(ITextShaper shaper, SkiaTextRenderer renderer, ITextTextureSink<T> sink, int capacity = 256)
    {
        _shaper = shaper;
        _renderer = renderer;
        _layouts = new LruCache<LayoutKey, TextBlock>(capacity * 2);
        _textures = new LruCache<TextureKey, TextSprite<T>>(capacity, sprite => sink.Release(sprite.texture));
        this.sink = sink;
    }

    public ITextTextureSink<T> sink { get; }
    public int cachedTextures => _textures.count;

    /// <summary>Size in window pixels of <paramref name="text"/>, wrapped at <paramref name="maxWidth"/> when positive.</summary>
    public Vector2 Measure(string text, TextStyle style, float maxWidth)
    {
        var block = Layout(KeyFor(text, style, maxWidth, out var scale));
        return new Vector2(block.width, block.height) * scale;
    }

    /// <summary>
    /// The texture of <paramref name="text"/>; draw it scaled by <paramref name="scale"/> and tinted by
    /// <paramref name="tint"/>. Without an outline the texture is white so that colour changes reuse it.
    /// </summary>
    public TextSprite<T> Get(string text, TextStyle style, float wrapWidth, Color color, out float scale, out Color tint)
    {
        var layout = KeyFor(text, style, wrapWidth, out scale);
        var paint = PaintFor(style, color, scale, out tint);
        var key = new TextureKey(layout, paint);
        if (_textures.TryGet(key, out var sprite))
            return sprite;
        var block = Layout(layout);
        var rendered = _renderer.Render(block, paint);
        sprite = new TextSprite<T>(sink.Upload(rendered), rendered.width, rendered.height, rendered.origin, new Vector2(block.width, block.height));
        _textures.Add(key, sprite);
        return sprite;
    }

    internal static LayoutKey KeyFor(string text, TextStyle style, float wrapWidth, out float scale)
    {
        var size = MathF.Max(1f, MathF.Round(style.fontSize * 2f) / 2f);
        scale = style.fontSize / size;
        var wrap = wrapWidth > 0 ? MathF.Max(1f, MathF.Floor(wrapWidth / scale)) : 0f;
        return new LayoutKey(text, size, style.bold, wrap, style.lineSpacing, TextLayout.Horizontal(style.alignment));
    }

    static TextPaint PaintFor(TextStyle style, Color color, float scale, out Color tint)
    {
        if (style.outlineWidth <= 0 || style.outlineColor.a <= 0)
        {
            tint = color;
            return TextPaint.plain;
        }
        tint = Color.white.WithAlpha(color.a);
        var width = MathF.Max(0.25f, MathF.Round(style.outlineWidth / scale * 4f) / 4f);
        return new TextPaint(color.WithAlpha(1f).ToRgba32(), style.outlineColor.ToRgba32(), width);
    }

    TextBlock Layout(LayoutKey key)
    {
        if (_layouts.TryGet(key, out var block))
            return block;
        block = TextLayout.Build(key.text, key.size, key.bold, key.wrapWidth, key.lineSpacing, key.horizontal, _shaper);
        _layouts.Add(key, block);
        return block;
    }

    public void Dispose()
    {
        _textures.Clear();
        _layouts.Clear();
    }
}
