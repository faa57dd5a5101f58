using Serpentine.Game.Model;
using static Serpentine.Game.GameSettings;

namespace Serpentine.Game.Tests.Model;

public sealed class MatchModelTests
{
    static readonly HouseRules Default = new();
    static readonly HouseRules Exact = new(overRollToWin: false);
    static readonly HouseRules Bounce = new(overRollToWin: false, bounceBack: true);

    // a theme's name, or a custom board's connections
    static BoardSquares Board(string board) => board.Contains('-')
        ? new BoardSquares(ConnectionsOption.Parse(board).connections!)
        : new BoardSquares(BoardInfo.ThemeToBoardInfo(Enum.Parse<BoardInfo.BoardTheme>(board)).nodeConnections);

    // two seats, seat 0 to roll from the given square
    static MatchModel Match(string board, HouseRules rules, int from, bool human = false)
    {
        var match = new MatchModel(Board(board), rules, [human, false]);
        match.Restore([from, 0], [0, 0], activeSeat: 0);
        return match;
    }

    public static TheoryData<string, HouseRules, int, int, int, int, MoveRefusal, int> Rolls => new()
    {
        // board, rules, from, roll: where the walk ends, where the stone rests, the refusal, the next seat (-1: won)
        { "Classic", Default, 95, 6, 100, 100, MoveRefusal.None, -1 },
        // over-rolling comes before bounce-back
        { "Classic", Default with { bounceBack = true }, 95, 6, 100, 100, MoveRefusal.None, -1 },
        { "Classic", Exact, 96, 4, 100, 100, MoveRefusal.None, -1 },
        { "Classic", Exact, 96, 5, 96, 96, MoveRefusal.TooHigh, 1 },
        // a six keeps the turn even when it cannot be moved
        { "Classic", Exact, 95, 6, 95, 95, MoveRefusal.TooHigh, 0 },
        // 99, 100, 99, 98, 97 and down the snake 97 -> 82
        { "Classic", Bounce, 98, 5, 97, 82, MoveRefusal.None, 1 },
        { "Classic", Bounce, 99, 1, 100, 100, MoveRefusal.None, -1 },
        { "Classic", Default, 0, 4, 4, 4, MoveRefusal.None, 1 },
        { "Greek", Default, 0, 5, 5, 16, MoveRefusal.None, 1 },
        { "Classic", Default, 0, 6, 6, 6, MoveRefusal.None, 0 },
        { "Classic", Default with { keepRolling6 = false }, 0, 6, 6, 6, MoveRefusal.None, 1 },
        // the starting roll enters square 1 only, and refuses any other number
        { "Classic", Default with { startingRoll = StartingRollType.StartingRoll6 }, 0, 6, 1, 1, MoveRefusal.None, 0 },
        { "Classic", Default with { startingRoll = StartingRollType.StartingRoll6 }, 0, 4, 0, 0, MoveRefusal.NeedSix, 1 },
        { "Classic", Default with { startingRoll = StartingRollType.StartingRoll1 }, 0, 1, 1, 1, MoveRefusal.None, 1 },
        { "Classic", Default with { startingRoll = StartingRollType.StartingRoll1 }, 0, 6, 0, 0, MoveRefusal.NeedOne, 0 },
        { "Classic", Default with { startingRoll = StartingRollType.StartingRoll6 }, 12, 4, 16, 16, MoveRefusal.None, 1 },
        { "Egypt", Default, 66, 4, 70, 71, MoveRefusal.None, 1 },
        { "Viking", Default, 58, 4, 62, 60, MoveRefusal.None, 1 },
        { "Halloween", Default, 20, 2, 22, 1, MoveRefusal.None, 1 },
        // a snake's head on the last square before the end; passed over by a roll past it
        { "99-5", Default, 97, 2, 99, 5, MoveRefusal.None, 1 },
        { "99-5", Default, 97, 6, 100, 100, MoveRefusal.None, -1 },
        { "94-100", Exact, 90, 4, 94, 100, MoveRefusal.None, -1 },
        // a bounce that ends on a ladder's foot climbs it
        { "97-99", Bounce, 98, 5, 97, 99, MoveRefusal.None, 1 },
        // a save that shows a stone on the last square: its next roll wins where over-rolling lets it move, as the scene plays it
        { "Classic", Default, 100, 3, 100, 100, MoveRefusal.None, -1 },
        { "Classic", Exact, 100, 3, 100, 100, MoveRefusal.TooHigh, 1 },
        { "Classic", Bounce, 100, 3, 97, 82, MoveRefusal.None, 1 },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void A_roll_moves_the_stone_by_the_house_rules_and_passes_the_turn(string board, HouseRules rules, int from, int roll, int landed, int to, MoveRefusal refusal, int next)
    {
        var match = Match(board, rules, from);
        var turn = match.Play(roll);
        Assert.Equal(new TurnResult(0, roll, from, landed, to, refusal, won: next < 0), turn);
        // the walk written out square by square (as the match scene plays it) ends where the rule says
        var logged = Match(board, rules, from);
        logged.log = new MatchEventLog();
        Assert.Equal(turn, logged.Play(roll));
        Assert.Equal(to, match.Position(0));
        Assert.Equal(from, match.PreviousPosition(0));
        Assert.Equal(to < landed, match.WasFallen(0));
        Assert.Equal(next < 0 ? 0 : -1, match.Winner);
        if (next >= 0)
            Assert.Equal(next, match.ActiveSeat);
        else
            Assert.Throws<InvalidOperationException>(() => match.Play(1));
    }

    [Fact]
    public void The_turn_goes_round_the_seats_and_a_six_keeps_it_however_many_come()
    {
        var match = new MatchModel(Board("Greek"), Default, seats: 3);
        var order = new List<int>();
        foreach (var roll in new[] { 1, 2, 3, 6, 6, 6, 6, 6, 4, 2 })
        {
            order.Add(match.ActiveSeat);
            match.Play(roll);
        }
        Assert.Equal([0, 1, 2, 0, 0, 0, 0, 0, 0, 1], order);
        Assert.Equal(2, match.ActiveSeat);
    }

    [Fact]
    public void A_roll_past_the_end_leaves_the_last_snake_on_record_and_a_move_clears_it()
    {
        // as the stone does: the flag is cleared when a move starts, and a roll past the end starts none
        var match = Match("99-96", Exact, 97);
        match.Play(2);
        Assert.True(match.WasFallen(0));
        match.Play(1);
        match.Play(5);
        Assert.True(match.WasFallen(0));
        match.Play(1);
        match.Play(1);
        Assert.False(match.WasFallen(0));
    }

    [Fact]
    public void Undo_takes_back_every_stone_whose_last_move_changed_its_square_once()
    {
        var match = new MatchModel(Board("Greek"), Default, [true, false, false]);
        match.Restore([6, 17, 0], [0, 0, 0], activeSeat: 0);
        Assert.False(match.CanUndo);
        match.Play(4);
        match.Play(3);
        // seat 2's stone leaves the start: a move from square 0 is never taken back
        match.Play(2);
        Assert.Equal(0, match.ActiveSeat);
        Assert.True(match.CanUndo);
        Assert.Equal(2, match.Undo());
        Assert.Equal([6, 17, 2], Enumerable.Range(0, 3).Select(match.Position));
        Assert.Equal(0, match.ActiveSeat);
        Assert.False(match.CanUndo);
        Assert.Equal(0, match.Undo());
        Assert.Equal([6, 17, 2], Enumerable.Range(0, 3).Select(match.Position));
    }

    [Fact]
    public void Without_a_human_seat_nothing_is_undone()
    {
        var match = new MatchModel(Board("Greek"), Default, seats: 2);
        match.Restore([6, 17], [0, 0], activeSeat: 0);
        match.Play(4);
        match.Play(3);
        Assert.True(match.IsUndoable(0));
        Assert.False(match.CanUndo);
        Assert.Equal(0, match.Undo());
        Assert.Equal(10, match.Position(0));
    }

    public static TheoryData<bool, bool, double[]> Handicaps => new()
    {
        // human seat, handicap on: the share of each face 1 to 6
        { false, true, [0.2, 0.2, 0.2, 0.2, 0.1, 0.1] },
        { true, true, [1 / 6.0, 1 / 6.0, 1 / 6.0, 1 / 6.0, 1 / 6.0, 1 / 6.0] },
        { false, false, [1 / 6.0, 1 / 6.0, 1 / 6.0, 1 / 6.0, 1 / 6.0, 1 / 6.0] },
    };

    [Theory]
    [MemberData(nameof(Handicaps))]
    public void A_computer_seat_rolls_low_while_handicapped_and_a_human_seat_always_rolls_fair(bool human, bool handicap, double[] shares)
    {
        var match = new MatchModel(Board("Classic"), Default, [human], handicap);
        var dice = new SeededRandom(5);
        var counts = new int[7];
        const int Rolls = 60_000;
        for (var i = 0; i < Rolls; i++)
            counts[match.Roll(dice)]++;
        Assert.Equal(0, counts[0]);
        for (var face = 1; face <= 6; face++)
            Assert.InRange((double)counts[face] / Rolls, shares[face - 1] - 0.01, shares[face - 1] + 0.01);
    }
}
