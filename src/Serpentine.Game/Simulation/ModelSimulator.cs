using Serpentine.Game.Model;

namespace Serpentine.Game;

/// <summary>
/// Plays matches of computer seats, and one stone alone, on the match model: no scene, no frames, and
/// nothing allocated per match unless its turns are asked for. A run's seed gives its rolls one number
/// each; the match scene (<see cref="MatchSimulator"/>) draws names and tumbling faces from it too, and
/// with <c>sceneDiceOrder</c> those draws are made and dropped here, so that a seed plays the same match on both.
/// </summary>
public sealed class ModelSimulator
{
    readonly BoardSquares _board;
    readonly HouseRules _rules;
    readonly SeededRandom _seeded = new(0);
    readonly SceneDiceOrder? _scene;
    readonly IRandomSource _dice;
    MatchModel? _match;

    public ModelSimulator(BoardSquares board, HouseRules rules, bool sceneDiceOrder = false)
    {
        _board = board;
        _rules = rules;
        _scene = sceneDiceOrder ? new SceneDiceOrder(_seeded) : null;
        _dice = _scene ?? (IRandomSource)_seeded;
    }

    /// <summary>
    /// One match of <paramref name="seats"/> computer seats on the dice of <paramref name="seed"/>; its
    /// turns are added to <paramref name="turns"/> and its events written to <paramref name="log"/> when they are given.
    /// </summary>
    public MatchSummary PlayMatch(int seats, int seed, List<SimulatedTurn>? turns = null, MatchEventLog? log = null)
    {
        var match = Start(seats, seed);
        match.log = log;
        var (rounds, ladders, snakes) = (1, 0, 0);
        while (true)
        {
            var turn = match.PlayTurn(_dice);
            turns?.Add(new SimulatedTurn(turn.seat, turn.roll, turn.from, turn.to));
            if (turn.TookLadder)
                ladders++;
            else if (turn.TookSnake)
                snakes++;
            if (turn.won)
            {
                match.log = null;
                return new MatchSummary(turn.seat, rounds, ladders, snakes);
            }
            if (match.ActiveSeat < turn.seat)
                rounds++;
        }
    }

    /// <summary>The same match with every turn.</summary>
    public SimulatedMatch PlayMatchWithTurns(int seats, int seed, MatchEventLog? log = null)
    {
        var turns = new List<SimulatedTurn>();
        var (winner, rounds, ladders, snakes) = PlayMatch(seats, seed, turns, log);
        return new SimulatedMatch(winner, rounds, ladders, snakes, turns);
    }

    /// <summary>Rolls one stone alone from the start to the last square on the dice of <paramref name="seed"/>; the rolls it took.</summary>
    public int PlaySolo(int seed)
    {
        var match = Start(1, seed);
        var rolls = 1;
        while (!match.PlayTurn(_dice).won)
            rolls++;
        return rolls;
    }

    MatchModel Start(int seats, int seed)
    {
        if (_match?.SeatCount != seats)
            _match = new MatchModel(_board, _rules, seats);
        _match.Reset();
        _seeded.Reseed(seed);
        _scene?.DrawBeforeFirstRoll(seats);
        return _match;
    }
}
