using System.Runtime.InteropServices;
using Serpentine.Engine.Backends;
using RL = Raylib_cs.Raylib;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// Draws a draw list into the current target: the bars, the backdrop, the scene's clear colour and the
/// commands, or only their part inside one region of the window. Commands under one that covers the
/// whole game area opaquely (a full-screen overlay) are not drawn at all.
/// </summary>
/// <remarks>Texts are placed and drawn under <paramref name="textLock"/>, which text measuring on other threads shares.</remarks>
internal sealed class FramePainter(TextureCache textures, QuadRenderer quads, Lazy<TextDrawer> text, Lock textLock)
{
    /// <summary>Draws the whole frame, or the part of it inside <paramref name="region"/> (window pixels).</summary>
    /// <param name="areas">the window pixels each command may touch, to pass over those outside the region</param>
    public void Draw(DrawList frame, int width, int height, Rect region, IReadOnlyList<FrameChanges.Entry>? areas = null)
    {
        RL.BeginScissorMode((int)region.x, (int)region.y, (int)region.width, (int)region.height);
        RL.ClearBackground(ToRaylib(frame.barColor));
        RL.EndScissorMode();
        var area = frame.viewport;
        DrawBackdrop(frame, width, height, region);
        quads.Begin(area, region);
        var commands = CollectionsMarshal.AsSpan(frame.commands);
        var first = FirstVisible(commands, area);
        if (first == 0)
            quads.Solid(area.min, new Vector2(area.xMax, area.y), area.max, new Vector2(area.x, area.yMax), frame.clearColor);
        else
            first--;
        for (var i = first; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (areas is not null && !areas[i].area.Overlaps(region))
                continue;
            quads.SetClip(command.clip);
            if (command.kind == DrawKind.Text)
                lock (textLock)
                    text.Value.Draw(command);
            else if (command.texture is { } texture)
                DrawTextured(command, texture);
            else
                quads.Solid(command.topLeft, command.topRight, command.bottomRight, command.bottomLeft, command.color);
        }
        quads.End();
    }

    /// <summary>Makes again, before drawing, the pixels of the pictures the frame shows that let go of them (see <see cref="TextureCache.MakeMissingPixels"/>).</summary>
    public void MakeMissingPixels(DrawList frame)
    {
        var commands = CollectionsMarshal.AsSpan(frame.commands);
        textures.MakeMissingPixels(commands[Math.Max(0, FirstVisible(commands, frame.viewport) - 1)..]);
    }

    /// <summary>
    /// Under a frame shown as a cover colour alone, gets ready what the next frames show (see
    /// <see cref="TextureCache.PrepareUnderCover"/>): the commands under its last one, or all of a frame
    /// whose cover was held.
    /// </summary>
    public void PrepareUnderCover(DrawList frame, bool held)
    {
        var commands = CollectionsMarshal.AsSpan(frame.commands);
        textures.PrepareUnderCover(held ? commands : commands[..^1]);
    }

    /// <summary>
    /// The colour of a frame whose game area fills the window and whose last command hides it all under
    /// one opaque colour, else null.
    /// </summary>
    public Raylib_cs.Color? CoverOf(DrawList frame, int width, int height)
    {
        var window = new Rect(0, 0, width, height);
        if (frame.commands.Count == 0 || width <= 0 || height <= 0 || !Covers(frame.viewport, window))
            return null;
        var last = frame.commands[^1];
        return last.texture is null && Hides(last, window) ? ToRaylib(last.color) : null;
    }

    /// <summary>The window pixels a command may touch: its quad (a text's may reach past it) inside its clip.</summary>
    public Rect AreaOf(DrawCommand command)
    {
        var bounds = command.bounds;
        if (command.kind == DrawKind.Text)
            lock (textLock)
                bounds = text.Value.Place(command)?.bounds ?? default;
        return command.clip is Rect clip ? bounds.Intersect(clip) : bounds;
    }

    // One past the last command that hides the whole game area under opaque pixels, or 0 when none does.
    int FirstVisible(ReadOnlySpan<DrawCommand> commands, Rect area)
    {
        for (var i = commands.Length - 1; i >= 0; i--)
            if (Hides(commands[i], area))
                return i + 1;
        return 0;
    }

    bool Hides(in DrawCommand c, Rect area) =>
        c.kind == DrawKind.Quad && c.color.a >= 1f
        && c.topLeft.Y == c.topRight.Y && c.bottomLeft.Y == c.bottomRight.Y && c.topLeft.X == c.bottomLeft.X && c.topRight.X == c.bottomRight.X
        && Covers(c.bounds, area) && (c.clip is not Rect clip || Covers(clip, area))
        && (c.texture is null || textures.IsOpaque(c.texture));

    static bool Covers(Rect outer, Rect inner) =>
        outer.xMin <= inner.xMin && outer.yMin <= inner.yMin && outer.xMax >= inner.xMax && outer.yMax >= inner.yMax;

    // The bars beside a portrait game show the scene's backdrop, scaled to cover the whole window.
    void DrawBackdrop(DrawList frame, int w, int h, Rect region)
    {
        if (frame.backdrop is not { } backdrop || frame.viewport.width >= w && frame.viewport.height >= h)
            return;
        var s = backdrop.rect;
        var scale = MathF.Max(w / s.width, h / s.height);
        var size = s.size * scale;
        var topLeft = new Vector2((w - size.X) / 2, (h - size.Y) / 2);
        var t = backdrop.texture;
        quads.Begin(new Rect(0, 0, w, h), region);
        quads.Draw(textures.Get(t, Minification(s, size.X, size.Y)).Id, s.x / t.width, s.y / t.height, s.xMax / t.width, s.yMax / t.height,
            topLeft, topLeft + new Vector2(size.X, 0), topLeft + size, topLeft + new Vector2(0, size.Y), frame.backdropTint);
        quads.End();
    }

    void DrawTextured(in DrawCommand command, Texture2D texture)
    {
        var s = command.source;
        var gpu = textures.Get(texture, Minification(s, Vector2.Distance(command.topLeft, command.topRight), Vector2.Distance(command.topLeft, command.bottomLeft)));
        float w = texture.width, h = texture.height;
        quads.Draw(gpu.Id, s.x / w, s.y / h, s.xMax / w, s.yMax / h,
            command.topLeft, command.topRight, command.bottomRight, command.bottomLeft, command.color);
    }

    // Texels of the source one screen pixel covers, along the side where it covers the most.
    static float Minification(Rect source, float width, float height) =>
        MathF.Max(MathF.Abs(source.width) / MathF.Max(width, 1e-3f), MathF.Abs(source.height) / MathF.Max(height, 1e-3f));

    internal static Raylib_cs.Color ToRaylib(Color c) =>
        new((byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
            (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.a * 255f + 0.5f), 0, 255));
}
