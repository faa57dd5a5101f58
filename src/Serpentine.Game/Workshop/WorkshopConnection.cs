namespace Serpentine.Game;

/// <summary>One snake or ladder of a workshop board: the square a stone lands on and the square it is carried to.</summary>
public readonly record struct WorkshopConnection(WorkshopConnection.Kind kind, int from, int to)
{
    public enum Kind
    {
        Snake = 0,
        Ladder = 1,
    }

    /// <summary>A connection named by its ends: a ladder when it climbs, a snake otherwise.</summary>
    public static WorkshopConnection Between(int from, int to) => new(to > from ? Kind.Ladder : Kind.Snake, from, to);

    public bool IsLadder => kind == Kind.Ladder;

    public override string ToString() => $"{from}-{to}";
}
