namespace Serpentine.Engine;

/// <summary>
/// Simple pictures drawn in code (solid, round, rounded rectangles), with soft antialiased edges.
/// Screens use them where no picture of their own is loaded.
/// </summary>
public static class Shapes
{
    static readonly Dictionary<(string, int, int, int, uint), Sprite> Cache = [];

    /// <summary>A white rounded rectangle whose corners make a nine-slice border, for tinting.</summary>
    public static Sprite RoundedRect(int width = 64, int height = 64, int radius = 16, Color? color = null) =>
        Cached("rrect", width, height, radius, color ?? Color.white, () =>
        {
            var c = color ?? Color.white;
            var tex = Draw(width, height, (x, y) => RoundedRectCoverage(x, y, width, height, radius), c);
            tex.name = $"rounded_{width}x{height}_{radius}";
            return new Sprite(tex, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f)) { border = new Vector4(radius, radius, radius, radius) };
        });

    /// <summary>A filled circle of the given diameter in pixels.</summary>
    public static Sprite Circle(int diameter = 64, Color? color = null) =>
        Cached("circle", diameter, diameter, 0, color ?? Color.white, () =>
        {
            var r = diameter / 2f;
            var tex = Draw(diameter, diameter, (x, y) => Mathf.Clamp01(r - MathF.Sqrt((x - r) * (x - r) + (y - r) * (y - r)) + 0.5f), color ?? Color.white);
            tex.name = $"circle_{diameter}";
            return Sprite.FromTexture(tex);
        });

    /// <summary>A solid square picture, drawn at any size by its renderer.</summary>
    public static Sprite Square(int size = 8, Color? color = null) =>
        Cached("square", size, size, 0, color ?? Color.white, () =>
        {
            var tex = Draw(size, size, static (_, _) => 1f, color ?? Color.white);
            tex.name = $"square_{size}";
            return Sprite.FromTexture(tex, size);
        });

    /// <summary>A white ring of the given outer radius and stroke width in pixels, for outlines drawn a quarter at a time.</summary>
    public static Sprite Ring(int radius, int width) =>
        Cached("ring", radius, width, 0, Color.white, () =>
        {
            var middle = radius - width / 2f;
            var tex = Draw(2 * radius, 2 * radius, (x, y) =>
                Mathf.Clamp01(width / 2f - MathF.Abs(MathF.Sqrt((x - radius) * (x - radius) + (y - radius) * (y - radius)) - middle) + 0.5f), Color.white);
            tex.name = $"ring_{radius}_{width}";
            return Sprite.FromTexture(tex);
        });

    static Sprite Cached(string kind, int w, int h, int r, Color c, Func<Sprite> make)
    {
        var key = (kind, w, h, r, c.ToRgba32());
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var s))
                Cache[key] = s = make();
            return s;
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
