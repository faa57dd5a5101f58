using System.Text.Json;
using System.Text.Json.Nodes;

namespace Serpentine.Engine;

/// <summary>
/// Where the window was and how large, in screen pixels (its top left and its size when not in full
/// screen), and whether it was in full screen: remembered in the data folder between runs.
/// </summary>
public readonly record struct WindowState(int x, int y, int width, int height, bool fullscreen)
{
    public const string FileName = "window.json";

    /// <summary>The sides a remembered window may have; anything else is not a window we made.</summary>
    public const int MinSide = 200;
    public const int MaxSide = 7680;

    /// <summary>Farther than this from the origin no monitor lies.</summary>
    const int MaxOffset = 100_000;

    /// <summary>
    /// The state in the file, else in its backup; null when there is none, or when what is there is
    /// damaged or cannot be a window (told in one line to <paramref name="warn"/>).
    /// </summary>
    public static WindowState? Read(string path, Action<string> warn)
    {
        if (!File.Exists(path) && !File.Exists(AtomicFile.BackupPath(path)))
            return null;
        string? problem = null;
        foreach (var candidate in new[] { path, AtomicFile.BackupPath(path) })
        {
            if (!File.Exists(candidate))
                continue;
            var (state, why) = Parse(candidate);
            if (state is not null)
            {
                if (problem is not null)
                    warn($"the window state {path} {problem}; using its backup");
                return state;
            }
            problem ??= why;
        }
        warn($"the window state {path} {problem}; the window opens at its default size");
        return null;
    }

    static (WindowState?, string) Parse(string path)
    {
        JsonObject? root;
        try
        {
            // a few numbers: anything larger is not ours
            if (new FileInfo(path).Length > 4096)
                return (null, "is not a window state");
            root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, "cannot be read");
        }
        catch (JsonException)
        {
            return (null, "is damaged");
        }
        if (root is null || Int(root, "x") is not int x || Int(root, "y") is not int y || Int(root, "width") is not int width
            || Int(root, "height") is not int height || root["fullscreen"] is not JsonValue f || !f.TryGetValue(out bool fullscreen))
            return (null, "is damaged");
        if (width is < MinSide or > MaxSide || height is < MinSide or > MaxSide || Math.Abs((long)x) > MaxOffset || Math.Abs((long)y) > MaxOffset)
            return (null, $"holds a window no screen has ({width} x {height} at {x}, {y})");
        return (new WindowState(x, y, width, height, fullscreen), "");
    }

    static int? Int(JsonObject root, string key) => root[key] is JsonValue v && v.TryGetValue(out int n) ? n : null;

    /// <summary>Writes the state atomically; a write that fails is told to <paramref name="warn"/> and the game goes on.</summary>
    public void Write(string path, Action<string> warn)
    {
        var root = new JsonObject { ["x"] = x, ["y"] = y, ["width"] = width, ["height"] = height, ["fullscreen"] = fullscreen };
        try
        {
            AtomicFile.WriteAllText(path, root.ToJsonString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"the window state could not be written to {path}: {e.Message}");
        }
    }

    /// <summary>
    /// The window kept on the monitors (left, top, width, height each): on the one it overlaps most,
    /// else centred on the first; moved fully onto it, and shrunk to it unless <paramref name="keepSize"/>.
    /// </summary>
    public WindowState FitTo(IReadOnlyList<(int x, int y, int width, int height)> monitors, bool keepSize = false)
    {
        if (monitors.Count == 0)
            return this;
        var best = -1;
        long bestArea = 0;
        for (var i = 0; i < monitors.Count; i++)
        {
            var m = monitors[i];
            long w = Math.Min((long)x + width, (long)m.x + m.width) - Math.Max(x, m.x);
            long h = Math.Min((long)y + height, (long)m.y + m.height) - Math.Max(y, m.y);
            if (w > 0 && h > 0 && w * h > bestArea)
                (best, bestArea) = (i, w * h);
        }
        var on = monitors[Math.Max(best, 0)];
        var (fitWidth, fitHeight) = keepSize ? (width, height) : (Math.Min(width, on.width), Math.Min(height, on.height));
        var (left, top) = best < 0
            ? (on.x + (on.width - fitWidth) / 2, on.y + (on.height - fitHeight) / 2)
            : (Clamp(x, on.x, on.width, fitWidth), Clamp(y, on.y, on.height, fitHeight));
        return this with { x = left, y = top, width = fitWidth, height = fitHeight };

        static int Clamp(int at, int start, int room, int side) => side >= room ? start : Math.Clamp(at, start, start + room - side);
    }
}
