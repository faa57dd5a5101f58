using Serpentine.Game.Model;

namespace Serpentine.Game;

/// <summary>
/// The exact odds of a board under a set of house rules: the expected rolls of one stone alone (solved
/// on the chain of squares, as the simulator prints them), and how long a match of several seats lasts,
/// from the chain of one stone's squares turn by turn (a turn goes on after a six when the rules say so). A match ends in the first round in which any
/// seat's stone arrives, so it outlasts k rounds when every seat's stone, each on its own dice,
/// outlasts k turns.
/// </summary>
public sealed class WorkshopFigures
{
    const int Last = WorkshopRules.LAST_SQUARE;

    // The chain is followed turn by turn until a stone is this unlikely to be still on its way, or
    // until the chance shrinks by the same ratio from one turn to the next; the rest of every sum
    // shrinks by that ratio each turn and is added as a geometric tail.
    const double StillOnItsWay = 1e-10;
    const double Steady = 1e-12;
    const int SteadyAfter = 20;
    const int SteadyTurns = 3;
    const int MostTurnsFollowed = 4000;

    // A run of sixes this unlikely is not followed further.
    const double UnlikelySixes = 1e-14;

    readonly double[] _survival;
    readonly double _ratio;

    WorkshopFigures(double expectedMoves, double[] survival, double ratio)
    {
        this.expectedMoves = expectedMoves;
        _survival = survival;
        _ratio = ratio;
    }

    /// <summary>The expected rolls one stone alone needs from the start to the last square.</summary>
    public double expectedMoves { get; }

    /// <summary>The chance one stone alone still has not arrived after its k-th turn (1 for k = 0).</summary>
    public double StillOnItsWayAfter(int turns)
    {
        if (turns < 0)
            return 1;
        if (turns < _survival.Length)
            return _survival[turns];
        return _survival[^1] * Math.Pow(_ratio, turns - _survival.Length + 1);
    }

    /// <summary>The expected rounds of a match of this many seats.</summary>
    public double ExpectedRounds(int seats)
    {
        var sum = 0.0;
        foreach (var s in _survival)
            sum += Math.Pow(s, seats);
        var r = Math.Pow(_ratio, seats);
        return sum + Math.Pow(_survival[^1], seats) * r / (1 - r);
    }

    /// <summary>The chance a match of this many seats is over within the rounds.</summary>
    public double ChanceOverWithin(int seats, int rounds) => 1 - Math.Pow(StillOnItsWayAfter(rounds), seats);

    /// <summary>The chance a match of this many seats ends in exactly this round (from 1).</summary>
    public double ChanceEndsIn(int seats, int round) =>
        Math.Pow(StillOnItsWayAfter(round - 1), seats) - Math.Pow(StillOnItsWayAfter(round), seats);

    /// <summary>The first round by which a match of this many seats is over with the chance given: where a chart can stop.</summary>
    public int RoundsForChance(int seats, double chance)
    {
        var round = 1;
        while (ChanceOverWithin(seats, round) < chance && round < MostTurnsFollowed)
            round++;
        return round;
    }

    /// <summary>The figures of a board, or null when its last square cannot be reached from everywhere a stone may stand.</summary>
    public static WorkshopFigures? Of(WorkshopBoard board, HouseRules rules) => Of(board.NodeConnections(), rules);

    /// <summary>The figures of Classic's own board, worked out once per set of rules.</summary>
    public static WorkshopFigures Classic(HouseRules rules) =>
        ClassicByRules.GetOrAdd(rules, r => Of(WorkshopBoard.Of(BoardInfo.BoardTheme.Classic), r)!);

    static readonly System.Collections.Concurrent.ConcurrentDictionary<HouseRules, WorkshopFigures> ClassicByRules = new();

    /// <summary>The house rules the player has set.</summary>
    public static HouseRules CurrentRules() => HouseRules.Current();

    static WorkshopFigures? Of(NodeConnection[] connections, HouseRules rules)
    {
        var moves = ExactExpectation.ExpectedMoves(connections, rules);
        if (!double.IsFinite(moves))
            return null;
        var turnEnds = TurnChain(new BoardSquares(connections, Last), rules);
        var at = new double[Last];
        var next = new double[Last];
        at[0] = 1;
        var survival = new List<double> { 1 };
        double ratio = 0;
        var steadyTurns = 0;
        for (var turn = 1; turn <= MostTurnsFollowed; turn++)
        {
            Array.Clear(next);
            for (var p = 0; p < Last; p++)
            {
                var share = at[p];
                if (share == 0)
                    continue;
                foreach (var (q, chance) in turnEnds[p])
                    next[q] += share * chance;
            }
            (at, next) = (next, at);
            var still = 0.0;
            for (var p = 0; p < Last; p++)
                still += at[p];
            var previousRatio = ratio;
            ratio = still / survival[^1];
            survival.Add(still);
            steadyTurns = Math.Abs(ratio - previousRatio) < Steady * ratio ? steadyTurns + 1 : 0;
            if (still < StillOnItsWay || (turn >= SteadyAfter && steadyTurns >= SteadyTurns))
                break;
        }
        return ratio < 1 ? new WorkshopFigures(moves, survival.ToArray(), ratio) : null;
    }

    // For every square a turn starts on: the squares short of the last where the turn ends, with their chances.
    static (int square, double chance)[][] TurnChain(BoardSquares board, HouseRules rules)
    {
        var ends = new (int, double)[Last][];
        var row = new double[Last + 1];
        for (var start = 0; start < Last; start++)
        {
            Array.Clear(row);
            var (p, weight) = (start, 1.0);
            while (weight > UnlikelySixes)
            {
                for (var r = 1; r <= 5; r++)
                    row[ExactExpectation.Landing(p, r, board, rules)] += weight / 6;
                var six = ExactExpectation.Landing(p, 6, board, rules);
                if (!rules.keepRolling6 || six == Last)
                {
                    row[six] += weight / 6;
                    break;
                }
                (p, weight) = (six, weight / 6);
            }
            var list = new List<(int, double)>();
            for (var q = 0; q < Last; q++)
                if (row[q] > 0)
                    list.Add((q, row[q]));
            ends[start] = list.ToArray();
        }
        return ends;
    }
}
