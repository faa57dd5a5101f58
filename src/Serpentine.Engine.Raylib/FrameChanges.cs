using Serpentine.Engine.Backends;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// The draw list last drawn into the retained frame, and the window areas where a new list draws
/// differently: the old and new places of every command that moved, changed, came or went. A list
/// equal to the last one has no areas; a new window size, viewport or backdrop makes the whole window one.
/// </summary>
internal sealed class FrameChanges
{
    /// <summary>A drawn command, its texture's version when drawn, and the window pixels it may touch.</summary>
    internal readonly struct Entry(DrawCommand command, int version, Rect area)
    {
        public readonly DrawCommand command = command;
        public readonly int version = version;
        public readonly Rect area = area;
    }

    readonly record struct Settings(int width, int height, Rect viewport, Color clearColor, Color barColor, Sprite? backdrop, int backdropVersion, Color backdropTint);

    /// <summary>More areas than this are joined into one.</summary>
    const int MaxRegions = 6;

    /// <summary>Areas that together cover more than this share of the window redraw the whole window.</summary>
    const float WholeWindowShare = 0.5f;

    List<Entry> _drawn = [];
    List<Entry> _next = [];
    Settings? _drawnSettings;

    /// <summary>After <see cref="Compare"/>: the whole-pixel areas to draw again, apart from each other.</summary>
    public List<Rect> regions { get; } = [];

    /// <summary>After <see cref="Compare"/>: the new list's commands with their areas.</summary>
    public IReadOnlyList<Entry> entries => _next;

    /// <summary>
    /// Finds where <paramref name="frame"/> differs from the list last accepted; false when nowhere.
    /// <paramref name="areaOf"/> gives the window pixels a command may touch.
    /// </summary>
    public bool Compare(DrawList frame, int width, int height, Func<DrawCommand, Rect> areaOf)
    {
        regions.Clear();
        _next.Clear();
        var commands = frame.commands;
        var settings = new Settings(width, height, frame.viewport, frame.clearColor, frame.barColor, frame.backdrop,
            frame.backdrop?.texture.version ?? 0, frame.backdropTint);
        if (_drawnSettings != settings)
        {
            foreach (var c in commands)
                _next.Add(New(c, areaOf));
            _drawnSettings = settings;
            regions.Add(new Rect(0, 0, width, height));
            return true;
        }
        var old = _drawn;
        int n = commands.Count, m = old.Count, p = 0;
        while (p < n && p < m && Same(old[p], commands[p]))
            _next.Add(old[p++]);
        if (p == n && p == m)
            return false;
        if (n == m)
            for (var i = p; i < n; i++)
            {
                if (Same(old[i], commands[i]))
                {
                    _next.Add(old[i]);
                    continue;
                }
                var e = New(commands[i], areaOf);
                _next.Add(e);
                Add(old[i].area, width, height);
                Add(e.area, width, height);
            }
        else
        {
            var s = 0;
            while (s < n - p && s < m - p && Same(old[m - 1 - s], commands[n - 1 - s]))
                s++;
            for (var i = p; i < m - s; i++)
                Add(old[i].area, width, height);
            for (var i = p; i < n - s; i++)
            {
                var e = New(commands[i], areaOf);
                _next.Add(e);
                Add(e.area, width, height);
            }
            for (var i = n - s; i < n; i++)
                _next.Add(old[i - n + m]);
        }
        var covered = 0f;
        foreach (var r in regions)
            covered += r.width * r.height;
        if (covered > WholeWindowShare * width * height)
        {
            regions.Clear();
            regions.Add(new Rect(0, 0, width, height));
        }
        return true;
    }

    /// <summary>The compared list was drawn: the next comparison starts from it.</summary>
    public void Accept() => (_drawn, _next) = (_next, _drawn);

    /// <summary>The retained picture was lost: the next list is drawn whole.</summary>
    public void Forget()
    {
        _drawnSettings = null;
        _drawn.Clear();
    }

    static Entry New(in DrawCommand c, Func<DrawCommand, Rect> areaOf) => new(c, c.texture?.version ?? 0, areaOf(c));

    // Joins the area (rounded out to whole pixels, with a pixel to spare for filtering) with those it touches.
    void Add(Rect area, int width, int height)
    {
        var r = Rect.MinMax(MathF.Max(0, MathF.Floor(area.xMin) - 1), MathF.Max(0, MathF.Floor(area.yMin) - 1),
            MathF.Min(width, MathF.Ceiling(area.xMax) + 1), MathF.Min(height, MathF.Ceiling(area.yMax) + 1));
        if (r.width <= 0 || r.height <= 0)
            return;
        for (var i = regions.Count - 1; i >= 0; i--)
            if (Touches(regions[i], r))
            {
                r = Union(regions[i], r);
                regions.RemoveAt(i);
                i = regions.Count;
            }
        regions.Add(r);
        if (regions.Count > MaxRegions)
        {
            var all = regions[0];
            foreach (var other in regions)
                all = Union(all, other);
            regions.Clear();
            regions.Add(all);
        }
    }

    static bool Touches(Rect a, Rect b) => a.x <= b.xMax && b.x <= a.xMax && a.y <= b.yMax && b.y <= a.yMax;

    static Rect Union(Rect a, Rect b) => Rect.MinMax(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.xMax, b.xMax), MathF.Max(a.yMax, b.yMax));

    static bool Same(in Entry e, in DrawCommand b)
    {
        ref readonly var a = ref e.command;
        return a.kind == b.kind && ReferenceEquals(a.texture, b.texture) && e.version == (b.texture?.version ?? 0)
            && a.source == b.source && a.topLeft == b.topLeft && a.topRight == b.topRight
            && a.bottomRight == b.bottomRight && a.bottomLeft == b.bottomLeft && a.color == b.color
            && a.clip == b.clip && a.textStyle == b.textStyle && string.Equals(a.text, b.text, StringComparison.Ordinal);
    }
}
