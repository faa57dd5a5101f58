/*
 * Draws a text command as one tinted quad. Draw measures the rectangle along its own edges, places
 * the cached sprite in those box coordinates, then maps the result back through the unit vectors
 * ax and ay, so the text follows a rotated rectangle.
 */
using Serpentine.Engine.Backends;
using Serpentine.Engine.Raylib.Text;
using GpuTexture = Raylib_cs.Texture2D;

namespace Serpentine.Engine.Raylib;

/// <summary>Draws text commands as quads of cached text textures, placed by anchor in their rectangle.</summary>
internal sealed class TextDrawer(TextTextureCache<GpuTexture> cache, QuadRenderer quads)
{
    public void Draw(in DrawCommand command)
    {
        var text = command.text;
        if (string.IsNullOrEmpty(text) || command.textStyle.fontSize < 1f || command.color.a <= 0f)
            return;
        var across = command.topRight - command.topLeft;
        var down = command.bottomLeft - command.topLeft;
        var box = new Vector2(across.Length(), down.Length());
        if (box.X <= 0 || box.Y <= 0)
            return;
        var style = command.textStyle;
        var sprite = cache.Get(text, style, style.wrap ? box.X : 0, command.color, out var scale, out var tint);
        // The anchor places the block, not the picture around it. Centring a block 60 wide in a
        // box of 100 gives 20; with an origin of 8 at scale 1 the quad starts at 12.
        var at = TextLayout.Place(style.alignment, box, sprite.blockSize * scale) - sprite.origin * scale;
        var size = new Vector2(sprite.width, sprite.height) * scale;
        var ax = across / box.X;
        var ay = down / box.Y;
        var topLeft = command.topLeft + ax * at.X + ay * at.Y;
        // Only upright text at nearly its rendered size snaps to whole pixels, where a fractional
        // position would blur it through filtering.
        if (ax.Y == 0 && ay.X == 0 && MathF.Abs(scale - 1f) < 0.02f)
            topLeft = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        var x = ax * size.X;
        var y = ay * size.Y;
        quads.Draw(sprite.texture.Id, 0, 0, 1, 1, topLeft, topLeft + x, topLeft + x + y, topLeft + y, tint);
    }
}
