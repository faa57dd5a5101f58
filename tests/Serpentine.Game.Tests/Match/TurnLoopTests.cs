/*
 * Covers what happens between rolls: who plays next, when a stone waits for a tap, what undo takes
 * back, how computer seats roll and what the statistics count. Tests mostly force a human's roll
 * through the fixture and then read the active seat and the stones. Computer seats roll by
 * themselves, so tests with one wait for a state and avoid relying on a particular roll. Settings
 * that decide whether a six keeps the turn are fixed wherever the order of seats depends on them.
 */
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Match;

public sealed class TurnLoopTests
{
    /// <summary>
    /// From 22 a six reaches 28, whose snake leads to 6. The fall must not cost the extra turn:
    /// with keep-rolling on seat 0 stays active, otherwise seat 1 follows.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_six_that_ends_down_a_snake_keeps_the_turn_only_with_keep_rolling(bool keepRolling, int nextSeat)
    {
        using var m = new MatchFixture(BoardTheme.Classic, () => GameSettings.KeepRolling6 = keepRolling, PlayerType.HUMAN, PlayerType.HUMAN);
        m.Place(0, 22);
        m.Roll(6);
        Assert.Equal(6, m.Stone(0).RoutePosition);
        Assert.True(m.Stone(0).wasFallen);
        Assert.Equal(nextSeat, m.manager.ActivePlayer);
    }

    [Fact]
    public void Three_seats_take_turns_in_order_and_wrap_to_seat_zero()
    {
        using var m = new MatchFixture(BoardTheme.Classic, () => GameSettings.KeepRolling6 = true, PlayerType.HUMAN, PlayerType.HUMAN, PlayerType.HUMAN);
        var seats = new List<int>();
        // None of the rolls is a six, so keep-rolling never holds a seat back. The seat is noted
        // before each roll and once after the last, which gives five entries from four rolls.
        foreach (var roll in new[] { 2, 3, 1, 2 })
        {
            seats.Add(m.manager.ActivePlayer);
            m.Roll(roll);
        }
        seats.Add(m.manager.ActivePlayer);
        Assert.Equal([0, 1, 2, 0, 1], seats);
    }

    [Fact]
    public void With_auto_play_off_a_human_taps_the_stone_except_to_leave_the_start()
    {
        using var m = new MatchFixture(BoardTheme.Classic, () => GameSettings.AutoPlay = false, PlayerType.HUMAN, PlayerType.HUMAN);
        m.Roll(2);
        Assert.Equal(2, m.Stone(0).RoutePosition);

        // Seat 1 has to stand off the start, because a stone leaving the start moves without a
        // tap, as seat 0 just did.
        m.Place(1, 12);
        m.manager.CustomRollDice(3);
        // Five seconds pass without a tap. The stone must still be on 12 and the roll still open,
        // which shows that the game is waiting for the player.
        m.host.RunSeconds(5);
        Assert.Equal(12, m.Stone(1).RoutePosition);
        Assert.True(m.manager.isRolling);

        m.host.Tap(m.Stone(1).name);
        m.Settle();
        Assert.Equal(15, m.Stone(1).RoutePosition);
        Assert.Equal(0, m.manager.ActivePlayer);
    }

    [Fact]
    public void The_roll_button_shows_for_a_human_and_a_computer_rolls_by_itself()
    {
        using var m = new MatchFixture(BoardTheme.Classic, PlayerType.HUMAN, PlayerType.COMPUTER);
        Assert.True(m.host.Find("RollButton").activeSelf);
        m.TapRollButton();
        Assert.False(m.manager.rollDiceButton!.activeSelf);
        // The button gives a random number. Usually the turn passes, but a six may leave seat 0
        // active, so a six that has moved the stone also ends the wait.
        m.host.WaitUntil(() => m.manager.ActivePlayer == 1 || m.manager.lastRolledDice == 6 && m.Stone(0).RoutePosition > 0, "the turn to pass, or a six to move the stone", 10);
        var computerStart = m.Stone(1).RoutePosition;
        m.host.WaitUntil(() => m.manager.ActivePlayer == 0 && m.manager.rollDiceButton!.activeSelf, "the human's turn with the roll button shown", 20);
        Assert.True(m.Stone(1).RoutePosition != computerStart || m.Stone(1).PrevRoutePosition == computerStart);
    }

    /// <summary>
    /// The stones go from 5 to 9, from 16 to 19 and from the start to 2. One undo returns the first
    /// two and leaves the third on 2, since its move began at the start.
    /// </summary>
    [Fact]
    public void Undo_takes_every_stone_back_that_moved_and_never_one_that_left_the_start()
    {
        using var m = new MatchFixture(BoardTheme.Classic, () => GameSettings.KeepRolling6 = false, PlayerType.HUMAN, PlayerType.HUMAN, PlayerType.HUMAN);
        m.Place(0, 5);
        m.Place(1, 16);
        m.Roll(4);
        m.Roll(3);
        m.Roll(2);
        Assert.Equal((9, 19, 2), (m.Stone(0).RoutePosition, m.Stone(1).RoutePosition, m.Stone(2).RoutePosition));
        Assert.True(m.manager.IsUndoable());
        m.manager.Undo();
        m.host.RunSeconds(3);
        Assert.Equal((5, 16, 2), (m.Stone(0).RoutePosition, m.Stone(1).RoutePosition, m.Stone(2).RoutePosition));
        // The squares keep their own lists of stones, so an undo must update these along with the
        // stone's position.
        Assert.Contains(m.Stone(0), m.Square(5).stoneList);
        Assert.DoesNotContain(m.Stone(0), m.Square(9).stoneList);
        Assert.False(m.manager.IsUndoable());
        Assert.True(m.manager.rollDiceButton!.activeSelf);
    }

    [Fact]
    public void After_an_undo_the_roll_is_offered_only_once_every_stone_taken_back_is_at_rest()
    {
        // The second roll is a six, so keep-rolling is off to let the turn go on to seat 2.
        using var m = new MatchFixture(BoardTheme.Classic, () => GameSettings.KeepRolling6 = false, PlayerType.HUMAN, PlayerType.HUMAN, PlayerType.HUMAN);
        m.Place(0, 5);
        m.Place(1, 40);
        m.Roll(1);
        m.Roll(6);
        m.Roll(2);
        m.manager.Undo();
        // One step is enough for the undo to be under way, and the roll button must already be
        // hidden.
        m.host.Step();
        Assert.False(m.manager.rollDiceButton!.activeSelf);
        // the short way back ends first; a roll then would move a stone still on its way
        m.host.WaitUntil(() => m.manager.rollDiceButton!.activeSelf, "the roll offered again", 10);
        // Checked at the moment the button returns: both stones have to be listed on their old
        // squares by then.
        Assert.Contains(m.Stone(0), m.Square(5).stoneList);
        Assert.Contains(m.Stone(1), m.Square(40).stoneList);
    }

    [Fact]
    public void Undo_also_takes_computer_stones_back_and_does_nothing_without_humans()
    {
        using var m = new MatchFixture(BoardTheme.Classic, PlayerType.COMPUTER, PlayerType.COMPUTER);
        // The wait asks for a move that began beyond the start, as one from the start is never
        // taken back and would prove nothing. The stone itself reports that it can be undone, so
        // it is the lack of a human seat that makes Undo do nothing.
        m.host.WaitUntil(() => m.Stone(0).PrevRoutePosition > 0 && m.Stone(0).IsUndoable() && !m.Stone(0).isMoving, "an undoable move of the human's stone", 200);
        var square = m.Stone(0).RoutePosition;
        m.manager.Undo();
        m.host.Step(2);
        Assert.Equal(square, m.Stone(0).RoutePosition);
    }

    /// <summary>
    /// The sum of the counts decides, not where they stand: 1 and 1 still gives the handicap, 2 and
    /// 1 does not.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0 }, true)]
    [InlineData(new[] { 1, 1, 0, 0 }, true)]
    [InlineData(new[] { 2, 0, 0, 0 }, true)]
    [InlineData(new[] { 3, 0, 0, 0 }, false)]
    [InlineData(new[] { 2, 1, 0, 0 }, false)]
    public void Computer_seats_roll_from_the_handicap_table_only_while_finished_matches_add_up_to_two(int[] matchCounts, bool handicapped)
    {
        using var m = new MatchFixture(BoardTheme.Classic, PlayerType.HUMAN, PlayerType.COMPUTER);
        m.manager.statistics!.matchCounts = matchCounts;
        var faces = new Dictionary<(int seat, int face), int>();
        // Here seat is only a label for human or computer. Both samples are rolled by player 0,
        // whose type is switched, and the private field is set so that this player is the active
        // one.
        foreach (var seat in new[] { 0, 1 })
        {
            m.manager.playerList[0].playerType = seat == 0 ? PlayerType.HUMAN : PlayerType.COMPUTER;
            typeof(GameManager).GetField("_activePlayer", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(m.manager, 0);
            for (var i = 0; i < 12000; i++)
            {
                var face = m.manager.rollDiceNumber();
                faces[(seat, face)] = faces.GetValueOrDefault((seat, face)) + 1;
            }
        }
        // A fair face comes up about 2000 times in 12000 with a standard deviation near 41, so a
        // band of 1800 to 2220 is rarely missed by chance. The human's band has no condition: the
        // handicap must never touch it.
        Assert.InRange(faces[(0, 6)] / 12000.0, 0.15, 0.185);
        // With the handicap a six falls to about one roll in ten, and a one rises to about one in
        // five.
        Assert.InRange(faces[(1, 6)] / 12000.0, handicapped ? 0.085 : 0.15, handicapped ? 0.115 : 0.185);
        Assert.InRange(faces[(1, 1)] / 12000.0, handicapped ? 0.18 : 0.15, handicapped ? 0.22 : 0.185);
    }

    [Fact]
    public void A_computer_win_reports_the_first_human_seat_as_the_loser_and_counts_a_loss()
    {
        using var m = new MatchFixture(BoardTheme.Classic, () => GameSettings.KeepRolling6 = false, PlayerType.HUMAN, PlayerType.COMPUTER);
        (bool isWin, int seat)? ended = null;
        m.manager.gameEnded += (w, s) => ended = (w, s);
        // A copy is needed, since counts raised in place would change a mere reference too and
        // hide the difference.
        var before = (int[])m.manager.statistics!.matchCounts.Clone();
        var wins = m.manager.statistics.wins[0];
        // The computer's stone waits two squares from the end. The human's one only hands over the
        // turn, after which the computer rolls by itself until it wins.
        m.Place(1, 98);
        m.Roll(1);
        m.host.WaitUntil(() => m.manager.IsGameFinished, "the match to finish", 10);
        // Stays null if the event is never raised, so this also proves that it was. The seat
        // reported is the human's, although seat 1 won.
        Assert.Equal((false, 0), ended);
        Assert.Equal(before[0] + 1, m.manager.statistics.matchCounts[0]);
        Assert.Equal(before[1], m.manager.statistics.matchCounts[1]);
        Assert.Equal(wins, m.manager.statistics.wins[0]);
    }

    [Fact]
    public void The_turn_loop_counts_a_new_match_and_the_rolls_of_human_seats_only()
    {
        using var m = new MatchFixture(BoardTheme.Classic, () => GameSettings.KeepRolling6 = true, PlayerType.HUMAN, PlayerType.COMPUTER);
        var s = m.manager.statistics!;
        Assert.Equal(2, s.playedMatchCount);
        foreach (var roll in new[] { 6, 6, 1 })
            m.Roll(roll);
        // Two sixes and a one leave a best six streak of 2, while the running one is back at 0 and
        // a streak of ones has begun. Faces are indexed from zero, so index 0 counts ones and
        // index 5 counts sixes.
        Assert.Equal((2, 1, 0, 1), (s.sixStreak[0], s.diceCounts[0, 0], s.currentSixStreak[0], s.currentOneStreak[0]));
        Assert.Equal(2, s.diceCounts[0, 5]);
        // The one ended the human's turn, so this wait spans a full computer turn, whose rolls
        // must leave seat 1's counts at zero.
        m.host.WaitUntil(() => m.manager.ActivePlayer == 0 && m.manager.rollDiceButton!.activeSelf, "the human's turn with the roll button shown", 20);
        Assert.Equal(0, Enumerable.Range(0, 6).Sum(face => s.diceCounts[1, face]));
    }
}
