/*
 * Turns the events of a match into lines of text and compares the whole list with the expected
 * one, so a missing, extra or misplaced event fails. Record subscribes to a MatchEvents and
 * returns the list its handlers write to. Plays pairs a starting rule and scripted moves with the
 * lines they must produce, and the theory looks each play up by name. The other two tests check
 * that clearing removes the subscribers, and that a snake ride cut off by a pause is still counted
 * after the match is resumed.
 */
using Serpentine.Game.Tests.Achievements;
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameManager.Player;
using static Serpentine.Game.GameSettings;

namespace Serpentine.Game.Tests.Match;

/// <summary>What a match tells as it is played: every seat's rolls, steps, snakes, ladders, landings and the end, in order.</summary>
public sealed class MatchEventsTests
{
    /// <summary>
    /// The returned list is live: the handlers go on adding to it, so call this before the moves
    /// that are to be recorded.
    /// </summary>
    static List<string> Record(MatchEvents e)
    {
        var log = new List<string>();
        e.MatchStarted += () => log.Add("started");
        e.Rolled += (seat, n) => log.Add($"{seat} rolled {n}");
        e.StartingRollRefused += seat => log.Add($"{seat} refused");
        e.LeftStart += (seat, last) => log.Add($"{seat} left the start" + (last ? " last" : ""));
        e.PassedSquare += (seat, square) => log.Add($"{seat} passed {square}");
        e.TookSnake += (seat, head, tail) => log.Add($"{seat} snake {head}-{tail}");
        e.TookLadder += (seat, foot, top) => log.Add($"{seat} ladder {foot}-{top}");
        e.Landed += (seat, square) => log.Add($"{seat} landed {square}");
        e.LandedAfterResume += (seat, square) => log.Add($"{seat} landed after resume {square}");
        e.Undone += () => log.Add("undone");
        e.MatchWon += seat => log.Add($"{seat} won");
        e.MatchLost += (winner, losers) => log.Add($"{winner} beat {string.Join(",", losers)}");
        return log;
    }

    // Classic: the ladder from 11 to 30, the snake from 20 to 4; the computer (seat 1) rolls 1s.
    static readonly (string name, StartingRollType rule, Action<AchievementMatch> moves, string[] told)[] Plays =
    [
        ("refused starting rolls, then a six", StartingRollType.StartingRoll6, m => m.Roll(0, 3, 6),
            ["0 rolled 3", "0 refused", "1 rolled 1", "1 refused", "0 rolled 6", "0 left the start", "0 passed 1", "0 landed 1", "1 rolled 1", "1 refused"]),
        ("a ladder, and the computer leaves the start last", StartingRollType.Start, m => m.Place(0, 9).Roll(0, 2),
            ["0 rolled 2", "0 passed 10", "0 passed 11", "0 ladder 11-30", "0 landed 30", "1 rolled 1", "1 left the start last", "1 passed 1", "1 landed 1"]),
        ("a snake", StartingRollType.Start, m => m.Place(0, 18).Place(1, 50).Roll(0, 2),
            ["0 rolled 2", "0 passed 19", "0 passed 20", "0 snake 20-4", "0 landed 4", "1 rolled 1", "1 passed 51", "1 landed 51"]),
        ("a person wins", StartingRollType.Start, m => m.Win(0), ["0 rolled 2", "0 passed 99", "0 passed 100", "0 landed 100", "0 won"]),
        ("the computer wins", StartingRollType.Start, m => m.Place(0, 40).Place(1, 99).Roll(0, 1),
            ["0 rolled 1", "0 passed 41", "0 landed 41", "1 rolled 1", "1 passed 100", "1 landed 100", "1 beat 0"]),
    ];

    /// <summary>
    /// The theory is given just the name and finds the rest with Single, so names in Plays must be
    /// unique.
    /// </summary>
    public static TheoryData<string> PlayNames => new(Plays.Select(p => p.name));

    [Theory]
    [MemberData(nameof(PlayNames))]
    public void A_match_tells_every_seat_s_moves_in_order(string name)
    {
        var (_, rule, moves, told) = Plays.Single(p => p.name == name);
        // The rule is passed in through Before, as part of the setup of the match and not as a
        // change to one already running.
        using var match = new AchievementMatch(new Achievements.Game { Before = () => StartingRoll = rule });
        // Listening begins once the match has been built, and none of the expected lists holds a
        // "started" line.
        var log = Record(match.m.manager.events);
        moves(match);
        // A stone on 9 that rolls 2 passes 10 and 11, takes the ladder and is told as landed on
        // 30: Landed gives the square after the ride, not the ladder's foot.
        Assert.Equal(told, log);
    }

    [Fact]
    public void A_cleared_set_tells_no_one()
    {
        var events = new MatchEvents();
        var log = Record(events);
        // The handlers are attached before this call and each event is raised after it, so one
        // that Clear left out would write a line to the log.
        events.Clear();
        events.RaiseMatchStarted();
        events.RaiseRolled(0, 3);
        events.RaiseStartingRollRefused(0);
        events.RaiseLeftStart(0, true);
        events.RaisePassedSquare(0, 3);
        events.RaiseTookSnake(0, 20, 4);
        events.RaiseTookLadder(0, 11, 30);
        events.RaiseLanded(0, 30);
        events.RaiseLandedAfterResume(0, 30);
        events.RaiseUndone();
        events.RaiseMatchWon(0);
        events.RaiseMatchLost(1, [0]);
        Assert.Empty(log);
    }

    [Fact]
    public void A_resumed_ride_counts_its_snake_and_the_square_it_ends_on()
    {
        // The random name gives each run its own save folder, so no earlier match can be resumed
        // by mistake.
        var dir = Path.Combine(Path.GetTempPath(), "serpentine-tests", "events-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // Greek: the snake from 27 down to 9, one of the four squares of its achievement
            using (var m = MatchFixture.InFolder(dir, BoardTheme.Greek, () => KeepRolling6 = false, PlayerType.HUMAN, PlayerType.HUMAN))
            {
                // 24 plus the roll of 3 made below is 27, the snake's head.
                m.Place(0, 24);
                m.host.WaitUntil(() => m.manager.state == GameManager.States.WAITING, "the match to wait for a roll");
                m.manager.CustomRollDice(3);
                var stone = m.Stone(0);
                // Catches the short moment in which the steps are used up and the stone is on 27
                // but still moving, before the snake has taken it down.
                m.host.WaitUntil(() => stone.StepsToMove == 0 && stone.isMoving && stone.RoutePosition == 27, "the stone's last step onto the snake's head", 10);
                // Pausing here leaves the ride unfinished, so the resumed match has to bring the
                // stone to 9 and report the snake itself.
                m.host.engine.Pause(true);
            }
            // Disposed at the end of the try block, before the finally block deletes the folder it
            // was resumed from.
            using var r = MatchFixture.Resume(dir, () => KeepRolling6 = false);
            Assert.Equal(9, r.Stone(0).RoutePosition);
            Assert.True(SnakeAndLadderQuest.Instance.TookSnake, "the resumed snake was not heard");
            // Square 9 is the first of the four; the others must stay unset, as the stone has not
            // landed on them.
            Assert.Equal([true, false, false, false], HoplitesAchievement.Instance.GetLandingStatuses());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
