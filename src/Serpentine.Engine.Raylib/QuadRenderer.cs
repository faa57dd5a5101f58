using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// Draws quads with four free corners through raylib's batch, in call order, scissored to the
/// game's viewport (and the region being drawn again) and to each command's clip rectangle.
/// </summary>
internal sealed class QuadRenderer
{
    Rect _viewport;
    Rect _scissor;
    uint _white;

    public void Begin(Rect viewport, Rect region)
    {
        viewport = viewport.Intersect(region);
        _viewport = viewport;
        _white = Rlgl.GetTextureIdDefault();
        // Mirrored sprites turn their corners round; they must not be culled.
        Rlgl.DisableBackfaceCulling();
        ApplyScissor(viewport);
    }

    public void SetClip(Rect? clip)
    {
        var wanted = clip is Rect c ? _viewport.Intersect(c) : _viewport;
        if (wanted != _scissor)
            ApplyScissor(wanted);
    }

    public void End()
    {
        RL.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Solid(Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color color) =>
        Draw(_white, 0, 0, 1, 1, topLeft, topRight, bottomRight, bottomLeft, color);

    /// <summary>A textured quad; the texture coordinates are fractions, rows from the top.</summary>
    public void Draw(uint texture, float u0, float v0, float u1, float v1,
        Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(Byte(color.r), Byte(color.g), Byte(color.b), Byte(color.a));
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void ApplyScissor(Rect r)
    {
        _scissor = r;
        var x = (int)MathF.Floor(r.x);
        var y = (int)MathF.Floor(r.y);
        RL.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.xMax) - x), Math.Max(0, (int)MathF.Ceiling(r.yMax) - y));
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
