namespace Serpentine.Game;

/// <summary>
/// A board made in the workshop: a theme for its art and a list of snakes and ladders. A board never
/// changes; every edit returns a new one, so an undo keeps the board it had.
/// </summary>
public sealed class WorkshopBoard : IEquatable<WorkshopBoard>
{
    public WorkshopBoard(BoardInfo.BoardTheme theme, IEnumerable<WorkshopConnection> connections)
    {
        this.theme = theme;
        this.connections = connections.ToArray();
    }

    public BoardInfo.BoardTheme theme { get; }

    /// <summary>The snakes and ladders in the order they were added.</summary>
    public IReadOnlyList<WorkshopConnection> connections { get; }

    /// <summary>A board of the theme without snakes or ladders.</summary>
    public static WorkshopBoard Empty(BoardInfo.BoardTheme theme) => new(theme, []);

    /// <summary>A theme's own board, to start from.</summary>
    public static WorkshopBoard Of(BoardInfo.BoardTheme theme) =>
        new(theme, BoardInfo.ThemeToBoardInfo(theme).nodeConnections.Select(c => WorkshopConnection.Between(c.from, c.to)));

    public int Snakes => connections.Count(c => !c.IsLadder);

    public int Ladders => connections.Count(c => c.IsLadder);

    /// <summary>The index of the connection with an end on the square, or -1.</summary>
    public int IndexAt(int square)
    {
        for (var i = 0; i < connections.Count; i++)
            if (connections[i].from == square || connections[i].to == square)
                return i;
        return -1;
    }

    public WorkshopBoard With(WorkshopConnection connection) => new(theme, connections.Append(connection));

    public WorkshopBoard Without(int index) => new(theme, connections.Where((_, i) => i != index));

    public WorkshopBoard Replacing(int index, WorkshopConnection connection) =>
        new(theme, connections.Select((c, i) => i == index ? connection : c));

    public WorkshopBoard WithTheme(BoardInfo.BoardTheme newTheme) => new(newTheme, connections);

    /// <summary>The connections as the match and the simulator take them.</summary>
    public NodeConnection[] NodeConnections() => connections.Select(c => new NodeConnection(c.from, c.to)).ToArray();

    /// <summary>The same theme and the same connections, in any order.</summary>
    public bool Equals(WorkshopBoard? other) =>
        other is not null && theme == other.theme && Sorted(connections).SequenceEqual(Sorted(other.connections));

    static IEnumerable<WorkshopConnection> Sorted(IEnumerable<WorkshopConnection> list) => list.OrderBy(c => c.from).ThenBy(c => c.to);

    public override bool Equals(object? obj) => Equals(obj as WorkshopBoard);

    public override int GetHashCode() => HashCode.Combine(theme, connections.Count, connections.Sum(c => c.from * 101 + c.to));

    public override string ToString() => theme + ": " + string.Join(',', connections);
}
