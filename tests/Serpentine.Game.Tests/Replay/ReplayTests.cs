/*
 * Plays a match to its end with ReplayFixture, taps watch again on the end screen and compares the
 * replay with the match. The finished match reaches the replay through the record on disk, and
 * GameManager.instance then becomes a ReplayGameManager. Squares reads whichever manager is
 * current, so the match's result has to be taken before WatchAgain and the replay's after
 * WatchToEnd. The tests cover the outcome, a workshop board, and that watching leaves stored data
 * and analytics untouched.
 */
using Serpentine.Game.Serialization;
using Serpentine.Game.Tests.Match;
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameManager.Player.PlayerType;
using PlayerType = Serpentine.Game.GameManager.Player.PlayerType;

namespace Serpentine.Game.Tests.Replay;

/// <summary>Watching the last finished match again: the same match move for move, and nothing of it counted.</summary>
public sealed class ReplayTests
{
    /// <summary>
    /// The last column is how many times PlayToEnd takes moves back. It does so only when a person
    /// is offered the roll, so rows with computers alone must have 0.
    /// </summary>
    public static TheoryData<BoardTheme, HouseRules, PlayerType[], int> Matches => new()
    {
        { BoardTheme.Classic, new HouseRules(), [COMPUTER, COMPUTER, COMPUTER, COMPUTER], 0 },
        { BoardTheme.Japan, new HouseRules(overRollToWin: false, bounceBack: true, keepRolling6: false), [COMPUTER, COMPUTER, COMPUTER], 0 },
        { BoardTheme.Halloween, new HouseRules(overRollToWin: false, startingRoll: GameSettings.StartingRollType.StartingRoll6), [HUMAN, COMPUTER], 0 },
        // taken-back moves replay as they were taken back
        { BoardTheme.Space, new HouseRules(startingRoll: GameSettings.StartingRollType.StartingRoll1), [HUMAN, COMPUTER, HUMAN], 4 },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void A_replay_ends_where_its_match_ended_with_the_same_winner(BoardTheme theme, HouseRules rules, PlayerType[] seats, int undos)
    {
        using var f = new ReplayFixture(theme, rules, seats);
        f.PlayToEnd(undos);
        var squares = f.Squares();
        // The winner is the seat whose stone stands on 100; the index in squares is the seat
        // number.
        var winner = squares.ToList().IndexOf(100);
        var record = MatchRecordFile.Load()!;
        Assert.Equal(squares, record.finalSquares);
        Assert.Equal(winner, record.winner);
        // Taking a move back adds an UNDO entry to the moves, so four take-backs must leave four
        // of them in the record.
        Assert.Equal(undos, record.moves.Count(m => m == MatchRecord.UNDO));
        // the player changes the house rules after the match: the replay keeps the match's
        new HouseRules(!rules.overRollToWin, !rules.bounceBack, GameSettings.StartingRollType.Start, !rules.keepRolling6).ApplyToSettings();
        // Kept to show at the end that the replay, though played by the match's rules, leaves the
        // player's new settings as they were.
        var chosen = HouseRules.Current();

        var replay = f.WatchAgain();
        Assert.Equal(theme, BoardInfo.instance!.boardTheme);
        Assert.Equal(seats, replay.playerList.Select(p => p.playerType));
        Assert.Equal(MatchReplay.Speed, Time.timeScale);
        // A replay runs at twice the chosen game speed: with the fixture's GameSpeed of 3, the
        // time scale is 6.
        Assert.Equal(2 * GameSettings.GameSpeed, Time.timeScale);
        f.WatchToEnd(replay);
        Assert.Equal(squares, f.Squares());
        Assert.Equal(winner, replay.winner);
        Assert.Equal(chosen, HouseRules.Current());
    }

    [Fact]
    public void A_workshop_boards_match_is_replayed_on_its_own_snakes_and_ladders_under_its_name()
    {
        // These long connections strongly steer where the stones end, for instance 2 up to 97 and
        // 99 down to 3, so a replay on other connections would hardly reach the same squares.
        var board = new WorkshopBoard(BoardTheme.Egypt, [new(WorkshopConnection.Kind.Ladder, 2, 97), new(WorkshopConnection.Kind.Snake, 99, 3), new(WorkshopConnection.Kind.Snake, 60, 5)]);
        var setup = MatchFixture.Setup(BoardTheme.Egypt, [COMPUTER, COMPUTER]);
        // The workshop fields must be set before the fixture is built, because its constructor
        // starts the match from this setup.
        setup.workshopBoard = board;
        setup.workshopName = "Long way up";
        using var f = new ReplayFixture(setup, new HouseRules());
        f.PlayToEnd();
        var squares = f.Squares();

        var replay = f.WatchAgain();
        Assert.Equal(board, Assert.IsType<WorkshopBoardInfo>(BoardInfo.instance).board);
        Assert.Equal("Long way up", GameInitializeData.instance!.workshopName);
        f.WatchToEnd(replay);
        Assert.Equal(squares, f.Squares());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_replay_watched_or_skipped_counts_nothing(bool skip)
    {
        using var f = new ReplayFixture(BoardTheme.Greek, new HouseRules(), PlayerType.HUMAN, PlayerType.COMPUTER);
        f.PlayToEnd(undos: 1);
        // Taken after the match is over, since the match itself counts, and before the replay
        // starts. Any later difference then comes from the replay.
        var before = Counted(f);
        var eventsBefore = f.events.Count;

        var replay = f.WatchAgain();
        if (skip)
        {
            // Three seconds at 1/20 second a frame are about 60 frames: enough to be under way,
            // and the next check makes sure the replay has not ended by itself before Escape is
            // pressed.
            f.host.RunSeconds(3, ReplayFixture.FrameTime);
            Assert.False(replay.IsGameFinished);
            f.host.Press(KeyCode.Escape);
            Assert.True(replay.IsGameFinished);
        }
        f.WatchToEnd(replay);
        // the end screen of the replay: no reward, and the same match can be watched once more
        var end = SceneObject.FindObjectOfType<GameEndScreenController>()!;
        Assert.False(end.rewardRow!.activeSelf);
        Assert.False(end.btnWatchAndDouble!.gameObject.activeSelf);
        Assert.True(ReplayFixture.WatchAgainButton!.activeSelf);
        // Gives anything that is paid, saved or sent with a delay time to happen before the second
        // reading.
        f.host.RunSeconds(3);

        var after = Counted(f);
        // The union of both key sets also catches a file that appeared or vanished, as a missing
        // key reads as null. Each difference is listed with its old and new value, so a failure
        // names what was counted.
        Assert.Empty(before.Keys.Union(after.Keys).Where(k => before.GetValueOrDefault(k) != after.GetValueOrDefault(k)).Select(k => $"{k}: {before.GetValueOrDefault(k)} -> {after.GetValueOrDefault(k)}"));
        Assert.Empty(f.events.Skip(eventsBefore).Select(e => e.kind + " " + e.name));
    }

    // What a replay must leave as it found it, each read after the preferences are flushed.
    static Dictionary<string, string> Counted(ReplayFixture f)
    {
        // Pending preference changes must reach the disk first, or the file texts read below would
        // miss them.
        Prefs.Save();
        var statistics = Statistics.Instance.GetStatistics();
        var folder = f.host.dataPath;
        var counted = new Dictionary<string, string>
        {
            ["statistics"] = Convert.ToBase64String(StatisticsDataRecord.Write(statistics)),
            ["matches played"] = statistics.playedMatchCount.ToString(),
            ["diamonds"] = ShopData.Diamonds.ToString(),
            ["preferences: quests, achievements, progression, settings"] = File.ReadAllText(Path.Combine(folder, PreferencesStore.FileName)),
            ["a saved match to resume"] = SaveSystem.SaveFileExists().ToString(),
        };
        // Adds every file under the data folder byte for byte, so a write that none of the named
        // entries covers still shows up. Relative paths keep the keys the same in both readings.
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order())
            counted["file " + Path.GetRelativePath(folder, file)] = Convert.ToBase64String(File.ReadAllBytes(file));
        return counted;
    }
}
