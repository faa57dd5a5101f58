using System.Collections.Concurrent;

namespace Serpentine.Engine;

/// <summary>
/// Simple pictures drawn in code (solid, round, rounded rectangles), with soft antialiased edges.
/// Screens use them where no picture of their own is loaded.
/// </summary>
public static class Shapes
{
    static readonly ConcurrentDictionary<(Kind, int, int, int, uint), Sprite> Cache = new();

    /// <summary>A white rounded rectangle whose corners make a nine-slice border, for tinting.</summary>
    public static Sprite RoundedRect(int width = 64, int height = 64, int radius = 16, Color? color = null) =>
        Cached(Kind.RoundedRect, width, height, radius, color ?? Color.white);

    /// <summary>A filled circle of the given diameter in pixels.</summary>
    public static Sprite Circle(int diameter = 64, Color? color = null) =>
        Cached(Kind.Circle, diameter, diameter, 0, color ?? Color.white);

    /// <summary>A solid square picture, drawn at any size by its renderer.</summary>
    public static Sprite Square(int size = 8, Color? color = null) =>
        Cached(Kind.Square, size, size, 0, color ?? Color.white);

    /// <summary>A white ring of the given outer radius and stroke width in pixels, for outlines drawn a quarter at a time.</summary>
    public static Sprite Ring(int radius, int width) =>
        Cached(Kind.Ring, radius, width, 0, Color.white);

    enum Kind { RoundedRect, Circle, Square, Ring }

    // Every engine (each simulation worker has its own) asks for the same few shapes, many times per scene.
    static Sprite Cached(Kind kind, int w, int h, int r, Color c)
    {
        var key = (kind, w, h, r, c.ToRgba32());
        return Cache.TryGetValue(key, out var sprite) ? sprite : Cache.GetOrAdd(key, Make(kind, w, h, r, c));
    }

    static Sprite Make(Kind kind, int w, int h, int r, Color c)
    {
        switch (kind)
        {
            case Kind.RoundedRect:
            {
                var tex = Draw(w, h, (x, y) => RoundedRectCoverage(x, y, w, h, r), c);
                tex.name = $"rounded_{w}x{h}_{r}";
                return new Sprite(tex, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f)) { border = new Vector4(r, r, r, r) };
            }
            case Kind.Circle:
            {
                var half = w / 2f;
                var tex = Draw(w, w, (x, y) => Mathf.Clamp01(half - MathF.Sqrt((x - half) * (x - half) + (y - half) * (y - half)) + 0.5f), c);
                tex.name = $"circle_{w}";
                return Sprite.FromTexture(tex);
            }
            case Kind.Square:
            {
                var tex = Draw(w, w, static (_, _) => 1f, c);
                tex.name = $"square_{w}";
                return Sprite.FromTexture(tex, w);
            }
            default:
            {
                // a ring: w is its outer radius, h its stroke width
                var middle = w - h / 2f;
                var tex = Draw(2 * w, 2 * w, (x, y) =>
                    Mathf.Clamp01(h / 2f - MathF.Abs(MathF.Sqrt((x - w) * (x - w) + (y - w) * (y - w)) - middle) + 0.5f), Color.white);
                tex.name = $"ring_{w}_{h}";
                return Sprite.FromTexture(tex);
            }
        }
    }

    static float RoundedRectCoverage(float px, float py, int w, int h, int radius)
    {
        var cx = Math.Clamp(px, radius, w - radius);
        var cy = Math.Clamp(py, radius, h - radius);
        var d = MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy));
        return Mathf.Clamp01(radius - d + 0.5f);
    }

    static Texture2D Draw(int w, int h, Func<float, float, float> coverage, Color color)
    {
        var tex = new Texture2D(w, h);
        var p = tex.pixels;
        var rgba = color.ToRgba32();
        byte r = (byte)(rgba >> 24), g = (byte)(rgba >> 16), b = (byte)(rgba >> 8);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var a = coverage(x + 0.5f, y + 0.5f) * color.a;
                var i = (y * w + x) * 4;
                p[i] = r;
                p[i + 1] = g;
                p[i + 2] = b;
                p[i + 3] = (byte)MathF.Round(a * 255);
            }
        return tex;
    }
}
