using Serpentine.Game.Model;

namespace Serpentine.Game;

// The match's rules: one match model, put where the stones stand before each roll, plays the roll,
// and the stone walks, rides and wins as its events say.
public partial class GameManager
{
    MatchModel? _rules;
    readonly MatchEventLog _moveEvents = new();

    /// <summary>
    /// Plays <paramref name="stone"/>'s roll of <paramref name="diceNumber"/> under <paramref name="rules"/> from
    /// where every stone stands, and fills <paramref name="walk"/> with the squares its steps reach, in order.
    /// </summary>
    public TurnResult PlayMove(Stone stone, int diceNumber, HouseRules rules, List<int> walk)
    {
        var model = RulesFor(rules);
        var seats = playerList.Count;
        Span<int> positions = stackalloc int[seats];
        Span<int> previous = stackalloc int[seats];
        var seat = 0;
        for (var i = 0; i < seats; i++)
        {
            var s = playerList[i].stone;
            if (s == stone)
                seat = i;
            // the square the rules count from: routePosition runs a square ahead during a step
            positions[i] = s?.doneSteps ?? 0;
            previous[i] = s?.prevRoutePosition ?? 0;
        }
        model.Restore(positions, previous, seat);
        _moveEvents.Clear();
        var turn = model.Play(diceNumber);
        walk.Clear();
        foreach (var e in _moveEvents.AsSpan())
            if (e.kind == MatchEventKind.Stepped)
                walk.Add(e.value);
        return turn;
    }

    // made again when the seats, the board or the stone's house rules change
    MatchModel RulesFor(HouseRules rules)
    {
        var board = route?.boardSquares ?? throw new InvalidOperationException("the match has no route");
        if (_rules is null || _rules.SeatCount != playerList.Count || _rules.Board != board || _rules.Rules != rules)
            _rules = new MatchModel(board, rules, HumanSeats()) { log = _moveEvents };
        return _rules;
    }
}
