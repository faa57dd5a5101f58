using Serpentine.Game.Model;

namespace Serpentine.Game;

/// <summary>
/// The rules a workshop board follows, each broken one named by a short localised reason: ends on
/// the board but never on its first or last square, snakes down and ladders up, one end per square,
/// at most twenty of each kind, and the last square reachable from wherever a stone can stand, under
/// every house rule that changes how a stone moves.
/// </summary>
public static class WorkshopRules
{
    public const int LAST_SQUARE = 100;
    public const int MAX_SNAKES = 20;
    public const int MAX_LADDERS = 20;

    public const string OFF_BOARD = "workshopOffBoard";
    public const string FIRST_OR_LAST = "workshopFirstOrLast";
    public const string SNAKE_GOES_DOWN = "workshopSnakeGoesDown";
    public const string LADDER_GOES_UP = "workshopLadderGoesUp";
    public const string SQUARE_TAKEN = "workshopSquareTaken";
    public const string TOO_MANY_SNAKES = "workshopTooManySnakes";
    public const string TOO_MANY_LADDERS = "workshopTooManyLadders";
    public const string UNREACHABLE = "workshopUnreachable";

    // The starting-roll and six rules change when a stone moves, not where it can go.
    static readonly HouseRules[] MovingRules =
    [
        new(overRollToWin: true, bounceBack: false),
        new(overRollToWin: true, bounceBack: true),
        new(overRollToWin: false, bounceBack: false),
        new(overRollToWin: false, bounceBack: true),
    ];

    /// <summary>The reason key of the first rule the board breaks, or null for a board that may be played.</summary>
    public static string? Problem(WorkshopBoard board)
    {
        foreach (var c in board.connections)
            if (ProblemOf(c) is string problem)
                return problem;
        var ends = new HashSet<int>();
        foreach (var c in board.connections)
            if (!ends.Add(c.from) || !ends.Add(c.to))
                return SQUARE_TAKEN;
        if (board.Snakes > MAX_SNAKES)
            return TOO_MANY_SNAKES;
        if (board.Ladders > MAX_LADDERS)
            return TOO_MANY_LADDERS;
        var squares = new BoardSquares(board.NodeConnections(), LAST_SQUARE);
        return MovingRules.All(rules => EveryStandReaches(squares, rules)) ? null : UNREACHABLE;
    }

    /// <summary>The reason the board cannot take the connection (in place of the one at <paramref name="replacing"/>, if any), or null.</summary>
    public static string? ProblemAdding(WorkshopBoard board, WorkshopConnection connection, int replacing = -1) =>
        Problem(replacing >= 0 && replacing < board.connections.Count ? board.Replacing(replacing, connection) : board.With(connection));

    /// <summary>What is wrong with one connection on its own, or null.</summary>
    public static string? ProblemOf(WorkshopConnection c)
    {
        if (c.from is < 1 or > LAST_SQUARE || c.to is < 1 or > LAST_SQUARE)
            return OFF_BOARD;
        if (c.from is 1 or LAST_SQUARE || c.to is 1 or LAST_SQUARE)
            return FIRST_OR_LAST;
        if (!c.IsLadder && c.to >= c.from)
            return SNAKE_GOES_DOWN;
        if (c.IsLadder && c.to <= c.from)
            return LADDER_GOES_UP;
        return null;
    }

    // Every square a stone can stand on, going from the start, still leads to the last square.
    static bool EveryStandReaches(BoardSquares squares, HouseRules rules)
    {
        const int last = LAST_SQUARE;
        var next = new int[last, 6];
        for (var p = 0; p < last; p++)
            for (var r = 1; r <= 6; r++)
                next[p, r - 1] = ExactExpectation.Landing(p, r, squares, rules);
        var leads = new bool[last + 1];
        leads[last] = true;
        // sweeps from the end backwards until nothing changes: a snake's tail is settled by a later sweep
        for (var changed = true; changed;)
        {
            changed = false;
            for (var p = last - 1; p >= 0; p--)
                if (!leads[p])
                    for (var r = 0; r < 6 && !leads[p]; r++)
                        if (leads[next[p, r]])
                            leads[p] = changed = true;
        }
        var seen = new bool[last + 1];
        var stack = new Stack<int>([0]);
        seen[0] = true;
        while (stack.TryPop(out var p))
        {
            if (!leads[p])
                return false;
            if (p == last)
                continue;
            for (var r = 0; r < 6; r++)
                if (!seen[next[p, r]])
                {
                    seen[next[p, r]] = true;
                    stack.Push(next[p, r]);
                }
        }
        return true;
    }
}
