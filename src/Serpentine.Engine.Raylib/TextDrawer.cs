/*
 * Turns a text command into one tinted textured quad in window pixels. Draw asks Place for the
 * geometry and submits it to the quad renderer; Place takes the sprite from the cache, which
 * renders and uploads it on a miss. Placement is worked out in the rectangle's own axes, so
 * rotated rectangles carry their text with them.
 */
using Serpentine.Engine.Backends;
using Serpentine.Engine.Raylib.Text;
using GpuTexture = Raylib_cs.Texture2D;

namespace Serpentine.Engine.Raylib;

/// <summary>Draws text commands as quads of cached text textures, placed by anchor in their rectangle.</summary>
internal sealed class TextDrawer(TextTextureCache<GpuTexture> cache, QuadRenderer quads)
{
    /// <summary>
    /// The edge vectors span the whole texture, not just its text block; bounds compares all four
    /// corners, so it holds for rotated or mirrored quads.
    /// </summary>
    public readonly record struct Placed(uint texture, Vector2 topLeft, Vector2 across, Vector2 down, Color tint)
    {
        /// <summary>Window pixels the text covers; it may reach past its command's rectangle.</summary>
        public Rect bounds => Rect.MinMax(
            MathF.Min(MathF.Min(topLeft.X, topLeft.X + across.X), MathF.Min(topLeft.X + down.X, topLeft.X + across.X + down.X)),
            MathF.Min(MathF.Min(topLeft.Y, topLeft.Y + across.Y), MathF.Min(topLeft.Y + down.Y, topLeft.Y + across.Y + down.Y)),
            MathF.Max(MathF.Max(topLeft.X, topLeft.X + across.X), MathF.Max(topLeft.X + down.X, topLeft.X + across.X + down.X)),
            MathF.Max(MathF.Max(topLeft.Y, topLeft.Y + across.Y), MathF.Max(topLeft.Y + down.Y, topLeft.Y + across.Y + down.Y)));
    }

    public void Draw(in DrawCommand command)
    {
        if (Place(command) is { } p)
            quads.Draw(p.texture, 0, 0, 1, 1, p.topLeft, p.topLeft + p.across, p.topLeft + p.across + p.down, p.topLeft + p.down, p.tint);
    }

    /// <summary>Where the command's text lands in the window, or null when it draws nothing.</summary>
    public Placed? Place(in DrawCommand command)
    {
        var text = command.text;
        if (string.IsNullOrEmpty(text) || command.textStyle.fontSize < 1f || command.color.a <= 0f)
            return null;
        var across = command.topRight - command.topLeft;
        var down = command.bottomLeft - command.topLeft;
        var box = new Vector2(across.Length(), down.Length());
        if (box.X <= 0 || box.Y <= 0)
            return null;
        var style = command.textStyle;
        // A wrap width of 0 means no wrapping. Font size 12.3 is rendered at 12.5, giving scale
        // 0.984.
        var sprite = cache.Get(text, style, style.wrap ? box.X : 0, command.color, out var scale, out var tint);
        // Subtracting the scaled origin aligns the text block rather than the texture's corner.
        var at = TextLayout.Place(style.alignment, box, sprite.blockSize * scale) - sprite.origin * scale;
        var size = new Vector2(sprite.width, sprite.height) * scale;
        // Unit axes; the lengths were checked above zero.
        var ax = across / box.X;
        var ay = down / box.Y;
        var topLeft = command.topLeft + ax * at.X + ay * at.Y;
        // Snaps only upright text near its rendered size to whole pixels: 0.984 qualifies, 1.04
        // (5.2 rendered at 5) doesn't.
        if (ax.Y == 0 && ay.X == 0 && MathF.Abs(scale - 1f) < 0.02f)
            topLeft = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        return new Placed(sprite.texture.Id, topLeft, ax * size.X, ay * size.Y, tint);
    }
}
