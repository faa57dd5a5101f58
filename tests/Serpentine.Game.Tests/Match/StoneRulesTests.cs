/*
 * Checks how a rolled number becomes a stone's resting square on a 100-square board. A test builds
 * a match from a theme, a settings action and seat types, may put a stone on a square, rolls a
 * chosen number and then reads the stone and the manager. Rules supplies the settings action, so a
 * test states only what departs from its defaults. Two tests drive the manager directly because
 * they must look at the stone while it walks, and the last asks for the landing square without
 * rolling.
 */
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Match;

public sealed class StoneRulesTests
{
    /// <summary>
    /// Returns an action and changes nothing itself: the four static settings are written only when
    /// the action is run. All four are set on each run, so a value left by an earlier test can't
    /// leak in through them.
    /// </summary>
    static Action Rules(bool overRoll = true, bool bounce = false, GameSettings.StartingRollType start = GameSettings.StartingRollType.Start, bool keep6 = true) => () =>
    {
        GameSettings.OverRollToWin = overRoll;
        GameSettings.BounceBack = bounce;
        GameSettings.StartingRoll = start;
        GameSettings.KeepRolling6 = keep6;
    };

    /// <summary>
    /// The resting square is the one after the connection. Classic 98 with a 5 and bounce uses two
    /// steps to reach 100 and three to return to 97, whose snake leads to 82. Greek 0 with a 5
    /// climbs from 5 to 16, which is not a fall. With both over-roll and bounce on, 95 with a 6
    /// still rests on 100, so over-roll takes precedence.
    /// </summary>
    public static TheoryData<BoardTheme, int, int, bool, bool, int, bool> Moves => new()
    {
        // board, from, roll, over-roll, bounce back, rests on, fell
        { BoardTheme.Classic, 0, 4, true, false, 4, false },
        { BoardTheme.Greek, 0, 1, true, false, 1, false },
        { BoardTheme.Greek, 0, 5, true, false, 16, false },
        { BoardTheme.Classic, 95, 6, true, false, 100, false },
        { BoardTheme.Classic, 95, 6, true, true, 100, false },
        { BoardTheme.Classic, 98, 5, false, true, 82, true },
        { BoardTheme.Classic, 96, 4, false, true, 100, false },
        { BoardTheme.Egypt, 66, 4, true, false, 71, false },
        { BoardTheme.Viking, 58, 4, true, false, 60, true },
        { BoardTheme.Halloween, 20, 2, true, false, 1, true },
        // a stone a save shows on the last square: over-rolling lets its next roll win there, a bounce steps back from it
        { BoardTheme.Classic, 100, 3, true, false, 100, false },
        { BoardTheme.Classic, 100, 3, false, true, 82, true },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_roll_walks_the_stone_under_the_house_rules_and_takes_the_connection_where_it_ends(BoardTheme board, int from, int roll, bool overRoll, bool bounce, int restsOn, bool fell)
    {
        using var m = new MatchFixture(board, Rules(overRoll, bounce), PlayerType.HUMAN, PlayerType.HUMAN);
        m.Place(0, from);
        m.Roll(roll);
        var stone = m.Stone(0);
        Assert.Equal(restsOn, stone.RoutePosition);
        // DoneSteps must follow the stone's place on the route, not the sum of its rolls, so it is
        // also 82 after the bounce from 98.
        Assert.Equal(restsOn, stone.DoneSteps);
        Assert.Equal(fell, stone.wasFallen);
        Assert.Equal(restsOn == 100, m.manager.IsGameFinished);
        if (restsOn != 100)
            Assert.Contains(stone, m.Square(restsOn).stoneList);
    }

    /// <summary>
    /// The walk is sampled while it happens: the wait's condition doubles as a recorder of the
    /// squares the stone passes.
    /// </summary>
    [Fact]
    public void A_bounce_walks_forward_to_the_end_and_back_square_by_square()
    {
        using var m = new MatchFixture(BoardTheme.Classic, Rules(overRoll: false, bounce: true), PlayerType.HUMAN, PlayerType.HUMAN);
        m.Place(0, 98);
        var stone = m.Stone(0);
        var visited = new List<int>();
        m.host.WaitUntil(() => m.manager.state == GameManager.States.WAITING, "the match to wait for a roll");
        m.manager.CustomRollDice(5);
        m.host.WaitUntil(() =>
        {
            // Only a repeat of the latest square is dropped, so 99 and 98 are recorded again on
            // the way back.
            if (visited.Count == 0 || visited[^1] != stone.RoutePosition)
                visited.Add(stone.RoutePosition);
            // The count applies only to the second alternative. It keeps the wait from ending
            // before the stone has taken its first step.
            return m.manager.state == GameManager.States.SWITCH_PLAYER || !m.manager.isRolling && !stone.isMoving && visited.Count > 1;
        }, "the stone's bounce off the last square to end");
        // Six entries cover the walk from 98 to 97; the slide down the snake that follows is left
        // out of the comparison.
        Assert.Equal([98, 99, 100, 99, 98, 97], visited.Take(6));
    }

    [Fact]
    public void An_overshoot_without_over_roll_or_bounce_is_refused_and_the_turn_passes()
    {
        // The roll is a six, so keep-rolling must be off for the turn to pass to seat 1. 95 plus 6
        // is 101, one past the end.
        using var m = new MatchFixture(BoardTheme.Classic, Rules(overRoll: false, bounce: false, keep6: false), PlayerType.HUMAN, PlayerType.HUMAN);
        m.Place(0, 95);
        m.Roll(6);
        Assert.Equal(95, m.Stone(0).RoutePosition);
        Assert.Equal(95, m.Stone(0).PrevRoutePosition);
        Assert.Equal(LocalizationSystem.GetLocalizedValue("diceTooHigh"), m.manager.dice!.diceTextDialog!.text);
        Assert.Equal(1, m.manager.ActivePlayer);
    }

    /// <summary>
    /// An empty message means the dice text must be empty. Under the six rule a 6 moves the stone
    /// to square 1, not 6, while under the plain start rule a 3 moves it the full three squares.
    /// </summary>
    [Theory]
    [InlineData(GameSettings.StartingRollType.StartingRoll6, 6, 1, "")]
    [InlineData(GameSettings.StartingRollType.StartingRoll6, 4, 0, "diceNeedSix")]
    [InlineData(GameSettings.StartingRollType.StartingRoll1, 1, 1, "")]
    [InlineData(GameSettings.StartingRollType.StartingRoll1, 3, 0, "diceNeedOne")]
    [InlineData(GameSettings.StartingRollType.Start, 3, 3, "")]
    public void A_starting_roll_rule_lets_only_its_number_leave_the_start_and_then_one_square(GameSettings.StartingRollType rule, int roll, int restsOn, string message)
    {
        using var m = new MatchFixture(BoardTheme.Classic, Rules(start: rule, keep6: false), PlayerType.HUMAN, PlayerType.HUMAN);
        m.Roll(roll);
        Assert.Equal(restsOn, m.Stone(0).RoutePosition);
        Assert.Equal(message == "" ? "" : LocalizationSystem.GetLocalizedValue(message), m.manager.dice!.diceTextDialog!.text);
        Assert.Equal(1, m.manager.ActivePlayer);
    }

    [Fact]
    public void The_target_square_is_highlighted_during_the_move_and_dark_after_it()
    {
        using var m = new MatchFixture(BoardTheme.Classic, PlayerType.HUMAN, PlayerType.HUMAN);
        m.host.WaitUntil(() => m.manager.state == GameManager.States.WAITING, "the match to wait for a roll");
        // A one from the start makes square 1 the target. The roll goes straight to the manager so
        // the test can look before the move is over.
        m.manager.CustomRollDice(1);
        m.host.WaitUntil(() => m.Stone(0).isMoving, "the stone to start walking");
        Assert.True(m.Square(1).highlightSprite!.gameObject.activeSelf);
        m.Settle();
        Assert.False(m.Square(1).highlightSprite!.gameObject.activeSelf);
    }

    [Fact]
    public void The_landing_position_counts_the_bounce_and_the_connection_at_its_end()
    {
        using var m = new MatchFixture(BoardTheme.Classic, Rules(overRoll: false, bounce: true), PlayerType.HUMAN, PlayerType.HUMAN);
        // The fields are set by hand and nothing moves. 98 with five steps turns at 100 and ends
        // on 97, which leads to 82; 5 with six steps ends on 11, which leads up to 30.
        var stone = m.Stone(0);
        (stone.RoutePosition, stone.DoneSteps, stone.StepsToMove) = (98, 98, 5);
        Assert.Equal(82, stone.CalculateLandingPos());
        (stone.RoutePosition, stone.DoneSteps, stone.StepsToMove) = (5, 5, 6);
        Assert.Equal(30, stone.CalculateLandingPos());
    }
}
