using Serpentine.Engine;
using Serpentine.Engine.Backends;

namespace Serpentine;

/// <summary>
/// "Loading..." in the player's language over a bar that fills as the first screen's pictures and
/// sounds are made, drawn straight to the window before any scene exists: a first start makes them
/// while the player looks at it. Its dark ground is the one a scene fades in from.
/// </summary>
public sealed class LoadingScreen(IPlatformBackend backend, string label)
{
    static readonly Color Ground = new(0.04f, 0.03f, 0.08f);
    static readonly Color Track = new(1f, 1f, 1f, 0.12f);
    static readonly Color Fill = new(1f, 0.78f, 0.22f);
    static readonly Color Glow = new(1f, 0.97f, 0.8f, 0.45f);
    static readonly Color Label = new(0.93f, 0.91f, 1f);
    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 30);

    readonly DrawList _frame = new() { clearColor = Ground, barColor = Ground };

    /// <summary>Shows the bar at <paramref name="part"/> until <paramref name="work"/> has ended or the window is closed.</summary>
    public void ShowUntil(Task work, Func<float> part)
    {
        var start = backend.now;
        while (!work.IsCompleted && !backend.closeRequested)
        {
            backend.PollInput();
            Draw(part(), (float)(backend.now - start));
            backend.Present(_frame);
            work.Wait(FrameTime);
        }
    }

    void Draw(float part, float seconds)
    {
        var (width, height) = backend.windowSize;
        _frame.viewport = new Rect(0, 0, width, height);
        _frame.Clear();
        // sized as a portrait screen of the window's height would have it, never wider than the window
        var unit = MathF.Min(width, height * 9f / 16f) / 1080f;
        var barWidth = MathF.Round(600 * unit);
        var barHeight = MathF.Max(8, MathF.Round(30 * unit));
        var left = MathF.Round((width - barWidth) / 2);
        var top = MathF.Round(height / 2f + 20 * unit);
        Text(label, new Rect(0, top - 150 * unit, width, 110 * unit), MathF.Max(14, 56 * unit));
        Pill(left, top, barWidth, barHeight, Track);
        var filled = barHeight + (barWidth - barHeight) * Math.Clamp(part, 0, 1);
        Pill(left, top, filled, barHeight, Fill);
        // a light runs along the filled part, so the bar looks alive while one large picture is made
        var light = MathF.Min(filled, barHeight * 2.5f);
        Pill(left + (filled - light) * (seconds * 0.7f % 1), top, light, barHeight, Glow);
    }

    // a bar with round ends: the halves of a circle and the straight part between them, side by side
    // so that a see-through colour shows no seams
    void Pill(float x, float y, float length, float thickness, Color color)
    {
        var cap = Shapes.Circle((int)thickness).texture;
        var half = thickness / 2;
        var straight = MathF.Max(0, length - thickness);
        Quad(cap, new Rect(0, 0, cap.width / 2f, cap.height), new Rect(x, y, half, thickness), color);
        Quad(cap, new Rect(cap.width / 2f, 0, cap.width / 2f, cap.height), new Rect(x + half + straight, y, half, thickness), color);
        if (straight > 0)
            Quad(null, default, new Rect(x + half, y, straight, thickness), color);
    }

    void Quad(Texture2D? texture, Rect source, Rect r, Color color)
    {
        var command = Covering(r, color);
        command.kind = DrawKind.Quad;
        command.texture = texture;
        command.source = source;
        _frame.commands.Add(command);
    }

    void Text(string text, Rect r, float size)
    {
        var command = Covering(r, Label);
        command.kind = DrawKind.Text;
        command.text = text;
        command.textStyle = new TextStyle(size, bold: true);
        _frame.commands.Add(command);
    }

    static DrawCommand Covering(Rect r, Color color) => new()
    {
        topLeft = new(r.xMin, r.yMin),
        topRight = new(r.xMax, r.yMin),
        bottomRight = new(r.xMax, r.yMax),
        bottomLeft = new(r.xMin, r.yMax),
        color = color,
        isUI = true,
    };
}
