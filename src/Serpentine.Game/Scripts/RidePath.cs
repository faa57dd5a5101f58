using System.Runtime.CompilerServices;

namespace Serpentine.Game;

/// <summary>
/// The way a stone travels a snake or ladder: along the snake's body or up between the ladder's
/// rails, as the board's "rides" text draws them; a straight line where the board says nothing.
/// The stone moves along it at a steady speed, carrying each frame's distance past the bends.
/// </summary>
public sealed class RidePath
{
    // each loaded rides text is read once, not on every ride
    static readonly ConditionalWeakTable<TextAsset, RideTable> _tables = new();

    readonly Vector3[] _points;
    readonly float[] _at;
    float _travelled;

    RidePath(Vector3[] points)
    {
        _points = points;
        _at = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
            _at[i] = _at[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    public float length => _at[^1];

    /// <summary>
    /// The ride from a stone's position to its end point for the connection from → to: the drawn
    /// path's bends between them, mapped onto the squares of the route.
    /// </summary>
    public static RidePath Between(Route route, int from, int to, Vector3 start, Vector3 end)
    {
        // the drawn path's own ends are left out: the ride runs from the stone to its end point
        Vector3[] points;
        if (BoardPoints(from, to) is (float unit, IReadOnlyList<Vector2> drawn) && route.nodeList.Count > 1
            && route.nodeList[1].GetComponent<SpriteRenderer>()?.bounds is Rect first && unit > 0)
        {
            points = new Vector3[Math.Max(0, drawn.Count - 2) + 2];
            var rows = (route.boardLength - 1) / Math.Max(1, route.boardRowLength) + 1;
            var top = first.yMin + first.height * rows;
            for (var i = 1; i < drawn.Count - 1; i++)
                points[i] = new Vector3(first.xMin + drawn[i].X / unit * first.width, top - drawn[i].Y / unit * first.height, start.Z);
        }
        else
            points = new Vector3[2];
        points[0] = start;
        points[^1] = end;
        return new RidePath(points);
    }

    /// <summary>Moves the stone on by distance; true while it has not reached the end.</summary>
    public bool Advance(Transform stone, float distance)
    {
        _travelled = MathF.Min(length, _travelled + distance);
        stone.position = At(_travelled);
        return _travelled < length;
    }

    public Vector3 At(float distance)
    {
        var i = FirstPointAtOrPast(distance);
        if (i <= 0)
            return i == 0 ? _points[0] : _points[^1];
        var span = _at[i] - _at[i - 1];
        return Vector3.Lerp(_points[i - 1], _points[i], span <= 0 ? 1 : (distance - _at[i - 1]) / span);
    }

    // the index of the first point at least this far along, or -1 past the end
    int FirstPointAtOrPast(float distance)
    {
        for (var i = 0; i < _at.Length; i++)
            if (_at[i] >= distance)
                return i;
        return -1;
    }

    // The connection's line of the board's rides text: its unit (pixels per square) and points.
    static (float unit, IReadOnlyList<Vector2> points)? BoardPoints(int from, int to)
    {
        var board = BoardInfo.instance ?? new ClassicBoardInfo();
        if (Resources.Load<TextAsset>(board.directoryPath + "/Paths/rides") is not TextAsset rides)
            return null;
        return _tables.GetValue(rides, static r => new RideTable(r.text)).Find(from, to);
    }
}
