/*
 * Checks the log that a match writes as it is played. One test plays fixed rolls from restored
 * positions and compares the whole log, order included; the other simulates a full match, turns
 * its log into bytes and back, and then damages the bytes.
 */
using Serpentine.Game.Model;
using static Serpentine.Game.Model.MatchEventKind;

namespace Serpentine.Game.Tests.Model;

public sealed class MatchEventTests
{
    /// <summary>
    /// The meaning of value depends on kind: the roll for Rolled and Won, the square reached for
    /// Stepped, the next seat for TurnPassed.
    /// </summary>
    static MatchEvent E(MatchEventKind kind, int seat, int square, int value) => new(kind, seat, square, value);

    [Fact]
    public void A_match_writes_its_rolls_steps_rides_refusals_turns_undo_and_win_in_order()
    {
        var classic = new BoardSquares(BoardInfo.ThemeToBoardInfo(BoardInfo.BoardTheme.Classic).nodeConnections);
        var log = new MatchEventLog();
        var match = new MatchModel(classic, new HouseRules(overRollToWin: false, bounceBack: true), [true, false]) { log = log };
        match.Restore([98, 93], [0, 0], activeSeat: 0);
        // 98 and 5 pass 100 by three, so the seat steps up to 100 and back to 97, where a
        // connection takes it to 82.
        match.Play(5);
        match.Play(2);
        match.Play(1);
        // Takes back two moves, seat 0's last and seat 1's before it, newest first.
        match.Undo();
        Assert.Equal(
        [
            E(Rolled, 0, 98, 5), E(Stepped, 0, 98, 99), E(Stepped, 0, 99, 100), E(Stepped, 0, 100, 99), E(Stepped, 0, 99, 98), E(Stepped, 0, 98, 97),
            E(TookConnection, 0, 97, 82), E(TurnPassed, 0, 82, 1),
            E(Rolled, 1, 93, 2), E(Stepped, 1, 93, 94), E(Stepped, 1, 94, 95), E(TurnPassed, 1, 95, 0),
            E(Rolled, 0, 82, 1), E(Stepped, 0, 82, 83), E(TurnPassed, 0, 83, 1),
            E(Undone, 0, 83, 82), E(Undone, 1, 95, 93),
        ], log.AsSpan().ToArray());

        log.Clear();
        var exact = new MatchModel(classic, new HouseRules(overRollToWin: false), seats: 2) { log = log };
        exact.Restore([96, 99], [0, 0], activeSeat: 0);
        // Without the bounce 96 and 5 is too high: no step is logged, but the turn still passes.
        exact.Play(5);
        exact.Play(1);
        Assert.Equal(
        [
            E(Rolled, 0, 96, 5), E(Refused, 0, 96, (int)MoveRefusal.TooHigh), E(TurnPassed, 0, 96, 1),
            E(Rolled, 1, 99, 1), E(Stepped, 1, 99, 100), E(Won, 1, 100, 1),
        ], log.AsSpan().ToArray());
    }

    [Fact]
    public void The_events_of_a_whole_match_come_back_from_their_bytes_and_bad_bytes_give_none()
    {
        var log = new MatchEventLog();
        var simulator = new ModelSimulator(new BoardSquares(BoardInfo.ThemeToBoardInfo(BoardInfo.BoardTheme.Japan).nodeConnections), new HouseRules());
        var match = simulator.PlayMatchWithTurns(4, seed: 11, log);
        Assert.Equal(match.turns.Count, log.AsSpan().ToArray().Count(e => e.kind == Rolled));
        Assert.Equal(E(Won, match.winner, 100, match.turns[^1].roll), log[log.Count - 1]);
        var bytes = log.ToBytes();
        Assert.Equal(log.Count * MatchEventLog.BYTES_PER_EVENT, bytes.Length);
        Assert.Equal(log.AsSpan().ToArray(), MatchEventLog.FromBytes(bytes)!.AsSpan().ToArray());

        Assert.Null(MatchEventLog.FromBytes(bytes.AsSpan(0, bytes.Length - 1)));
        // Overwrites the first byte of the second event; one bad event makes FromBytes give null
        // for the whole log.
        bytes[MatchEventLog.BYTES_PER_EVENT] = 200;
        Assert.Null(MatchEventLog.FromBytes(bytes));
    }
}
