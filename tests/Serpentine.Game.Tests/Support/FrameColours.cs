using Serpentine.Engine.Backends;

namespace Serpentine.Game.Tests;

/// <summary>
/// The colours of a recorded frame as the window would show them: what its quads, pictures and all,
/// leave at a window pixel when blended in order over the clear colour, and the contrast of two colours
/// as accessibility guidelines measure it.
/// </summary>
public static class FrameColours
{
    /// <summary>The colour at a window pixel (y down) after the quads drawn before command <paramref name="until"/> but those <paramref name="skip"/> names by their place, texts left out.</summary>
    public static Color Behind(DrawList frame, int until, Vector2 at, Func<int, bool>? skip = null)
    {
        var (r, g, b) = (frame.clearColor.r, frame.clearColor.g, frame.clearColor.b);
        for (var i = 0; i < until && i < frame.commands.Count; i++)
        {
            var command = frame.commands[i];
            if (command.kind != DrawKind.Quad || skip?.Invoke(i) == true || At(command, at) is not Color c || c.a <= 0)
                continue;
            (r, g, b) = (r + (c.r - r) * c.a, g + (c.g - g) * c.a, b + (c.b - b) * c.a);
        }
        return new Color(r, g, b);
    }

    // The quad's tinted texel under the point, or null outside it (or outside its clip).
    static Color? At(in DrawCommand command, Vector2 p)
    {
        if (command.clip is Rect clip && !clip.Contains(p))
            return null;
        var across = command.topRight - command.topLeft;
        var down = command.bottomLeft - command.topLeft;
        var d = p - command.topLeft;
        var (u, v) = (Vector2.Dot(d, across) / across.LengthSquared(), Vector2.Dot(d, down) / down.LengthSquared());
        if (!(u >= 0 && u < 1 && v >= 0 && v < 1) || float.IsNaN(u) || float.IsNaN(v))
            return null;
        if (command.texture is not Texture2D texture)
            return command.color;
        var s = command.source;
        var x = Math.Clamp((int)(s.x + u * s.width), 0, texture.width - 1);
        var y = Math.Clamp((int)(s.y + v * s.height), 0, texture.height - 1);
        var texel = texture.GetPixel(x, y);
        return new Color(texel.r * command.color.r, texel.g * command.color.g, texel.b * command.color.b, texel.a * command.color.a);
    }

    public static double Luminance(Color c)
    {
        static double Channel(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(c.r) + 0.7152 * Channel(c.g) + 0.0722 * Channel(c.b);
    }

    public static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>A colour drawn with its alpha over another.</summary>
    public static Color Over(Color top, Color below) =>
        new(below.r + (top.r - below.r) * top.a, below.g + (top.g - below.g) * top.a, below.b + (top.b - below.b) * top.a);
}
