using Serpentine.Engine.Backends;
using Serpentine.Engine.Raylib.Text;

namespace Serpentine.Engine.Raylib.Tests;

public sealed class TextTextureCacheTests(InstalledFonts installed) : IClassFixture<InstalledFonts>
{
    sealed class RecordingSink : ITextTextureSink<int>
    {
        public readonly List<RenderedText> uploads = [];
        public readonly List<int> released = [];

        public int Upload(RenderedText text)
        {
            uploads.Add(text);
            return uploads.Count;
        }

        public void Release(int texture) => released.Add(texture);
    }

    TextTextureCache<int> Cache(RecordingSink sink, int capacity = 8) =>
        new(installed.shaper, new SkiaTextRenderer(installed.fonts), sink, capacity);

    static readonly TextStyle plain = new(24);

    public static TheoryData<string, TextStyle, Color> changes => new()
    {
        { "Play", plain, Color.white },
        { "Oyna", plain, Color.white },
        { "Play", plain with { fontSize = 30 }, Color.white },
        { "Play", plain with { bold = true }, Color.white },
        { "Play", plain with { alignment = TextAnchor.MiddleRight }, Color.white },
        { "Play", plain with { outlineColor = Color.black, outlineWidth = 2 }, Color.white },
        { "Play", plain with { outlineColor = Color.black, outlineWidth = 2 }, Color.red },
    };

    [Fact]
    public void The_same_text_is_rendered_once_and_each_new_key_renders_again()
    {
        var sink = new RecordingSink();
        using var cache = Cache(sink, capacity: 64);
        var seen = new HashSet<int>();
        foreach (var row in changes)
        {
            var (text, style, color) = ((string)row[0], (TextStyle)row[1], (Color)row[2]);
            var first = cache.Get(text, style, 0, color, out _, out _);
            var again = cache.Get(text, style, 0, color, out _, out _);
            Assert.Equal(first.texture, again.texture);
            Assert.True(seen.Add(first.texture), $"{text} {style} {color} reused another key's texture");
        }
        Assert.Equal(changes.Count, sink.uploads.Count);
    }

    [Fact]
    public void Without_an_outline_a_new_colour_is_a_tint_of_the_same_white_texture()
    {
        var sink = new RecordingSink();
        using var cache = Cache(sink);

        var white = cache.Get("Play", plain, 0, Color.white, out _, out _);
        var red = cache.Get("Play", plain, 0, Color.red.WithAlpha(0.5f), out var scale, out var tint);

        Assert.Equal(white.texture, red.texture);
        Assert.Single(sink.uploads);
        Assert.Equal(Color.red.WithAlpha(0.5f), tint);
        Assert.Equal(1f, scale);
    }

    [Fact]
    public void Texts_are_read_back_with_straight_alpha()
    {
        var sink = new RecordingSink();
        using var cache = Cache(sink);
        cache.Get("Roll", plain, 0, Color.white, out _, out _);
        var pixels = sink.uploads[0].pixels;

        var edges = 0;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            if (alpha is 0 or 255)
                continue;
            edges++;
            // Premultiplied edge pixels of white text would be grey.
            Assert.True(pixels[i] >= 250 && pixels[i + 1] >= 250 && pixels[i + 2] >= 250, $"edge pixel {pixels[i]},{pixels[i + 1]},{pixels[i + 2]},{alpha}");
        }
        Assert.True(edges > 10);
    }

    [Fact]
    public void The_least_recently_used_texture_is_released_when_the_cache_is_full()
    {
        var sink = new RecordingSink();
        using var cache = Cache(sink, capacity: 2);
        var a = cache.Get("A", plain, 0, Color.white, out _, out _).texture;
        var b = cache.Get("B", plain, 0, Color.white, out _, out _).texture;
        cache.Get("A", plain, 0, Color.white, out _, out _);

        cache.Get("C", plain, 0, Color.white, out _, out _);

        Assert.Equal([b], sink.released);
        Assert.Equal(a, cache.Get("A", plain, 0, Color.white, out _, out _).texture);
        Assert.Equal(3, sink.uploads.Count);
        cache.Dispose();
        Assert.Equal(3, sink.released.Count);
    }

    [Fact]
    public void Measuring_uses_the_layout_that_is_drawn_and_wraps_at_the_width()
    {
        var sink = new RecordingSink();
        using var cache = Cache(sink);
        const string sentence = "पासा फेंकें और सीढ़ी चढ़ें";
        var style = new TextStyle(23.3f);

        var oneLine = cache.Measure(sentence, style, 0);
        var wrapped = cache.Measure(sentence, style, oneLine.X * 0.6f);
        var drawn = cache.Get(sentence, style, 0, Color.white, out var scale, out _);

        Assert.Equal(oneLine, drawn.blockSize * scale);
        Assert.True(wrapped.X <= oneLine.X * 0.6f);
        Assert.True(wrapped.Y > oneLine.Y * 1.5f);
        var picture = sink.uploads[0];
        Assert.True(picture.width >= drawn.blockSize.X && picture.height >= drawn.blockSize.Y);
    }
}
