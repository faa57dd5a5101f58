using System.Collections.Concurrent;

namespace Serpentine.Game;

/// <summary>Plain pictures drawn here for the match scene while the theme's own pictures are missing.</summary>
public static class Placeholders
{
    public static readonly Color[] StoneColours =
    [
        Color.FromHex("#E94B3C"), Color.FromHex("#4A90E2"), Color.FromHex("#3CB371"), Color.FromHex("#F4B400"),
    ];

    // made once for every engine: the pictures never change
    static readonly ConcurrentDictionary<int, Sprite> Faces = new();

    // Pip centres on a 3 x 3 grid (column, row) for each face.
    static readonly (int x, int y)[][] Pips =
    [
        [(1, 1)],
        [(0, 0), (2, 2)],
        [(0, 0), (1, 1), (2, 2)],
        [(0, 0), (2, 0), (0, 2), (2, 2)],
        [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2)],
        [(0, 0), (2, 0), (0, 1), (2, 1), (0, 2), (2, 2)],
    ];

    /// <summary>A white die face with dark pips, 1 to 6.</summary>
    public static Sprite DieFace(int face) => Faces.GetOrAdd(face, PaintDieFace);

    static Sprite PaintDieFace(int face)
    {
        const int size = 96;
        var tex = Paint(size, size, (x, y) =>
        {
            foreach (var (px, py) in Pips[face - 1])
            {
                float cx = 24 + px * 24, cy = 24 + py * 24;
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= 81)
                    return Color.FromHex("#1E2A3A");
            }
            var edge = MathF.Min(MathF.Min(x, size - 1 - x), MathF.Min(y, size - 1 - y));
            return edge < 3 ? Color.FromHex("#9AA5B1") : Color.white;
        });
        tex.name = "placeholder_die_" + face;
        return Sprite.FromTexture(tex);
    }

    static Texture2D Paint(int w, int h, Func<float, float, Color> colourAt)
    {
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var c = colourAt(x, y);
                var i = (y * w + x) * 4;
                pixels[i] = (byte)(c.r * 255);
                pixels[i + 1] = (byte)(c.g * 255);
                pixels[i + 2] = (byte)(c.b * 255);
                pixels[i + 3] = (byte)(c.a * 255);
            }
        return new Texture2D(w, h, pixels);
    }
}
