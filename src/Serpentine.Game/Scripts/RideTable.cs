using System.Globalization;

namespace Serpentine.Game;

/// <summary>
/// A board's rides text, read once: for each connection "from to x,y x,y ...", its points and the
/// pixels per square given by the last "squarePixels" line above it. The first line of a connection counts.
/// </summary>
public sealed class RideTable
{
    readonly Dictionary<(string from, string to), (float unit, IReadOnlyList<Vector2> points)> _rides = [];

    public RideTable(string text)
    {
        var unit = 0f;
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts is ["squarePixels", var n])
                unit = Number(n);
            else if (parts.Length >= 4)
                _rides.TryAdd((parts[0], parts[1]), (unit, parts.Skip(2).Select(Point).ToList()));
        }
    }

    /// <summary>The unit and points of the connection from → to; null when the text does not draw it.</summary>
    public (float unit, IReadOnlyList<Vector2> points)? Find(int from, int to) =>
        _rides.TryGetValue((Text(from), Text(to)), out var ride) ? ride : null;

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    static float Number(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;

    static Vector2 Point(string s)
    {
        var xy = s.Split(',');
        return xy.Length == 2 ? new Vector2(Number(xy[0]), Number(xy[1])) : Vector2.Zero;
    }
}
