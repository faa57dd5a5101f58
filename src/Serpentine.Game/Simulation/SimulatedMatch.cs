namespace Serpentine.Game;

/// <summary>One turn: the seat, its roll, and the squares its stone stood on before and after (a snake or ladder taken).</summary>
public readonly record struct SimulatedTurn(int seat, int roll, int from, int to);

/// <summary>
/// A played match: the winning seat, the rounds (a round ends when the turn passes back to a lower
/// seat), the snakes and ladders taken, and every turn in order (none when they were not asked for).
/// </summary>
public sealed record SimulatedMatch(int winner, int rounds, int ladders, int snakes, IReadOnlyList<SimulatedTurn> turns)
{
    public MatchSummary Summary => new(winner, rounds, ladders, snakes);
}

/// <summary>What the command reports of a match.</summary>
public readonly record struct MatchSummary(int winner, int rounds, int ladders, int snakes);
