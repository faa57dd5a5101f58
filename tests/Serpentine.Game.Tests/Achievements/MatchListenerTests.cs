/*
 * Checks that quests and achievements are wired to the events of a match. Each entry of Rows pairs
 * an event raised by hand with a Before action that stores the needed state and a Heard check that
 * reads the outcome. The theories get a row's name, look the row up, let Started begin a real
 * match and prepare it, then raise the event on that match's manager and compare Heard with the
 * expected answer. Two more tests cover events raised after the scene has changed and pool entries
 * without a row. The counters are static instances, so Started must bring them to a known state
 * before anything is raised.
 */
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameInitializeData;
using static Serpentine.Game.GameSettings;

namespace Serpentine.Game.Tests.Achievements;

/// <summary>
/// One listener of a match's events: the quest or achievement, the match it runs in (seat 0 a person,
/// seat 1 the computer unless the game says otherwise), what is stored once the match has started,
/// the event raised by hand, and what shows that it was heard.
/// </summary>
public sealed record Listener(string Name, Type Counter, Game Game, Action Before, Action<MatchEvents> Raise, Func<bool> Heard);

/// <summary>Every quest and achievement the match counts hears its own event, and only while a match that counts is running.</summary>
public sealed class MatchListenerTests
{
    /// <summary>
    /// Looks the statistics up on each use, so a row's Before writes its streaks into the object in
    /// force while the test runs, not into one captured when the table was built.
    /// </summary>
    static StatisticsData Stats => Statistics.Instance.GetStatistics();

    /// <summary>
    /// Turns a starting-roll rule on through the static game settings. The first-come and tortoise
    /// achievements are not reached without such a rule, so the Before of each of their rows
    /// includes this call.
    /// </summary>
    static void StartingRollRule() => StartingRoll = StartingRollType.StartingRoll6;

    /// <summary>
    /// Builds a row for an achievement whose stage shows that the event was heard: 0 before it,
    /// above 0 after it. The constraint to Achievement&lt;T&gt; gives the helper the static
    /// Instance, so a row names only the type. One advance is enough to pass; whether the
    /// achievement gets completed is not asked here.
    /// </summary>
    static Listener StageRow<T>(string name, Game game, Action<MatchEvents> raise, Action? before = null) where T : Achievement<T>, new() =>
        new(name, typeof(T), game, () =>
        {
            // The row's own setup runs first and the stage is zeroed after it, so an advance made
            // by the real match start or by the setup can't pass for the raised event. In the
            // four-seat row the match has already counted its own start; the reset to 0 makes the
            // second start, raised by hand, visible.
            before?.Invoke();
            Achievement<T>.Instance.CurrentStage = 0;
        }, raise, () => Achievement<T>.Instance.CurrentStage > 0);

    /// <summary>
    /// Builds a row for a quest. The quest comes as a function, so its instance is looked up when
    /// the row runs and not while the static table is being built. Unlike StageRow this doesn't
    /// reset the stage: it relies on the quest standing at 0, which the check in Started enforces.
    /// </summary>
    static Listener QuestRow<T>(string name, Game game, Func<T> quest, Action<MatchEvents> raise, params (string key, int value)[] keys) where T : Quest =>
        new(name, typeof(T), game, () =>
        {
            // active with the default target and these parameters (a fresh draw would take the scripted die's numbers)
            foreach (var (key, value) in keys)
                Prefs.SetInt(key, value);
            // Activation follows the stored parameters, so the quest turns active with its
            // settings already in place. The dice row, for example, stores 4 as the quest's number
            // and then raises a roll of 4.
            quest().IsActive = true;
        }, raise, () => quest().CurrentStage > 0);

    /// <summary>
    /// The default match, shared by reference: No_listener_outlives_its_match_scene selects its
    /// rows with ReferenceEquals, so a row given its own new Game() would drop out of that test. It
    /// must stay declared above Rows, because static initialisers run in textual order and the rows
    /// would otherwise hold null.
    /// </summary>
    static readonly Game Classic = new();
    /// <summary>
    /// Rows are grouped by event, and a counter that listens to several events has a row for each.
    /// As no move is really played, Before stores what play would have left, with the raised event
    /// already included in a streak: the second one in a row stores a streak of 2, the third six a
    /// streak of 3. For the snake head at 20 the stone is put on 18, so that the raised roll of 3
    /// would carry it past the head to 21.
    /// </summary>
    static readonly Listener[] Rows =
    [
        new("started: the match's own records are cleared", typeof(AchievementUtilities), Classic,
            () => OddOneOutAchievement.Instance.SetHistory(0, "13"), e => e.RaiseMatchStarted(), () => OddOneOutAchievement.Instance.GetHistory(0) == ""),
        new("started: the snake-and-ladder quest forgets the last match", typeof(SnakeAndLadderQuest), Classic,
            () => SnakeAndLadderQuest.Instance.TryAdvance(true, false), e => e.RaiseMatchStarted(), () => !SnakeAndLadderQuest.Instance.TookSnake),
        StageRow<DeusExMachinaAchievement>("started: computers only", new Game("CC"), e => e.RaiseMatchStarted()),
        StageRow<FriendOrFoeAchievement>("started: two people", new Game("HH", Type: GameType.Multiplayer), e => e.RaiseMatchStarted()),
        StageRow<MismatchAchievement>("started: a custom match", new Game(Type: GameType.Custom), e => e.RaiseMatchStarted()),
        StageRow<TheMoreTheMerrierAchievement>("started: four seats", new Game("HCCC"), e => e.RaiseMatchStarted()),
        new("started: the die is marked used", typeof(DiceDiceBabyAchievement), new Game { Dice = BoardTheme.Japan },
            () => DiceDiceBabyAchievement.Instance.SetDiceUsedStatus(BoardTheme.Japan, false), e => e.RaiseMatchStarted(),
            () => DiceDiceBabyAchievement.Instance.GetDiceUsedStatus(BoardTheme.Japan)),
        new("started: the person's avatar is marked worn", typeof(ManyFacesAchievement), new Game { Avatars = [2, 0] },
            () => ManyFacesAchievement.Instance.SetAvatarUsedStatus(2, false), e => e.RaiseMatchStarted(),
            () => ManyFacesAchievement.Instance.GetAvatarUsedStatus(2)),

        new("rolled: a third odd number", typeof(OddOneOutAchievement), Classic,
            () => OddOneOutAchievement.Instance.SetHistory(0, "13"), e => e.RaiseRolled(0, 5), () => OddOneOutAchievement.Instance.IsCompleted()),
        new("rolled: a third even number", typeof(WereEvenAchievement), Classic,
            () => WereEvenAchievement.Instance.SetHistory(0, "24"), e => e.RaiseRolled(0, 6), () => WereEvenAchievement.Instance.IsCompleted()),
        QuestRow("rolled: the quest's number", Classic, () => DiceRollQuest.Instance, e => e.RaiseRolled(0, 4), ("diceRollQuest_diceNumber", 4)),
        StageRow<SnakeEyesAchievement>("rolled: a second one in a row", Classic, e => e.RaiseRolled(0, 1), () => Stats.currentOneStreak[0] = 2),
        StageRow<HatTrickAchievement>("rolled: a third six in a row", Classic, e => e.RaiseRolled(0, 6), () => Stats.currentSixStreak[0] = 3),
        StageRow<SnakeCharmerAchievement>("rolled: over the snake head at 20", Classic, e => e.RaiseRolled(0, 3), () => GameManager.instance!.playerList[0].stone!.RoutePosition = 18),

        new("starting roll refused: the failure is kept", typeof(FirstComeFirstServedAchievement), Classic,
            StartingRollRule, e => e.RaiseStartingRollRefused(0), () => FirstComeFirstServedAchievement.Instance.GetFailHistory(0)),
        StageRow<FirstComeFirstServedAchievement>("left the start: at the first starting roll", Classic, e => e.RaiseLeftStart(0, false), StartingRollRule),
        new("left the start: the last to leave is kept", typeof(TheTortoiseAndTheHareAchievement), Classic,
            StartingRollRule, e => e.RaiseLeftStart(0, true), () => TheTortoiseAndTheHareAchievement.Instance.GetLastStarter() == 0),

        new("ladder: the quest notes it", typeof(SnakeAndLadderQuest), Classic,
            () => { }, e => e.RaiseTookLadder(0, 11, 30), () => SnakeAndLadderQuest.Instance.TookLadder),
        new("ladder: the history of snakes and ladders", typeof(OneForwardTwoBackAchievement), Classic,
            () => { }, e => e.RaiseTookLadder(0, 11, 30), () => OneForwardTwoBackAchievement.Instance.GetHistory(0) != ""),
        StageRow<IClimbedMtFujiAchievement>("ladder: square 54 on the Japan board", new Game(Board: BoardTheme.Japan), e => e.RaiseTookLadder(0, 54, 93)),
        StageRow<ASmallStepForHumanityAchievement>("ladder: on the Space board", new Game(Board: BoardTheme.Space), e => e.RaiseTookLadder(0, 4, 14)),
        StageRow<FossilFuelAchievement>("ladder: on the Dinosaur board", new Game(Board: BoardTheme.Dinosaur), e => e.RaiseTookLadder(0, 5, 14)),
        new("ladder: a win is no longer ladder-free", typeof(JustSnakesNoLaddersAchievement), Classic,
            () => { }, e => e.RaiseTookLadder(0, 11, 30), () => JustSnakesNoLaddersAchievement.Instance.GetLadderStatus(0)),

        new("snake: the quest notes it", typeof(SnakeAndLadderQuest), Classic,
            () => { }, e => e.RaiseTookSnake(0, 20, 4), () => SnakeAndLadderQuest.Instance.TookSnake),
        StageRow<DevouredByApepAchievement>("snake: square 77 on the Egypt board", new Game(Board: BoardTheme.Egypt), e => e.RaiseTookSnake(0, 77, 3)),
        new("snake: an Egypt win is no longer snake-free", typeof(RaTheGodOfSunAchievement), new Game(Board: BoardTheme.Egypt),
            () => { }, e => e.RaiseTookSnake(0, 16, 6), () => RaTheGodOfSunAchievement.Instance.GetSnakeStatus(0)),
        new("snake: a Viking win is no longer snake-free", typeof(ToValhallaAchievement), new Game(Board: BoardTheme.Viking),
            () => { }, e => e.RaiseTookSnake(0, 15, 5), () => ToValhallaAchievement.Instance.GetSnakeStatus(0)),
        new("snake: Viking snakes are counted", typeof(TheBellyOfJormungandrAchievement), new Game(Board: BoardTheme.Viking),
            () => { }, e => e.RaiseTookSnake(0, 15, 5), () => TheBellyOfJormungandrAchievement.Instance.GetSnakeStatus(0) == 1),

        StageRow<HoplitesAchievement>("landed: a Greek square of the four", new Game(Board: BoardTheme.Greek), e => e.RaiseLanded(0, 9)),
        StageRow<RocketManAchievement>("landed: a Space square of the table", new Game(Board: BoardTheme.Space), e => e.RaiseLanded(0, 92)),
        StageRow<DinosaurExtinctionAchievement>("landed: a meteor square", new Game(Board: BoardTheme.Dinosaur), e => e.RaiseLanded(0, 22)),
        StageRow<HeartOfStoneAchievement>("landed: Greek square 52", new Game(Board: BoardTheme.Greek), e => e.RaiseLanded(0, 52)),
        StageRow<HeartOfStoneAchievement>("landed after a resumed ride: Greek square 52", new Game(Board: BoardTheme.Greek), e => e.RaiseLandedAfterResume(0, 52)),
        new("landed: 13 is kept for a win", typeof(BreakingTheCurseAchievement), Classic,
            () => { }, e => e.RaiseLanded(0, 13), () => BreakingTheCurseAchievement.Instance.GetLander(0)),
        new("landed: 13 is kept for a loss", typeof(UnluckyNoAchievement), Classic,
            () => { }, e => e.RaiseLanded(0, 13), () => UnluckyNoAchievement.Instance.GetLander(0)),

        QuestRow("won: any win", Classic, () => WinQuest.Instance, e => e.RaiseMatchWon(0)),
        QuestRow("won: on the quest's board", Classic, () => WinBoardQuest.Instance, e => e.RaiseMatchWon(0), ("_boardTheme", (int)BoardTheme.Classic)),
        QuestRow("won: on a new board", Classic, () => WinDiffBoardsQuest.Instance, e => e.RaiseMatchWon(0)),
        QuestRow("won: under the quest's rule", Classic, () => WinGameSettingQuest.Instance, e => e.RaiseMatchWon(0),
            ("winGameSettingQuest_settingQuestType", (int)WinGameSettingQuest.SettingQuestTypes.Start)),
        StageRow<SlayerOfDemonsAchievement>("won: the fox mask against the blue demon",
            new Game { Avatars = [SlayerOfDemonsAchievement.FOX_MASK_AVATAR_ID, SlayerOfDemonsAchievement.BLUE_DEMON_AVATAR_ID] }, e => e.RaiseMatchWon(0)),
        new("won: the board is marked won", typeof(MasterOfAllAchievement), new Game(Board: BoardTheme.Greek),
            () => MasterOfAllAchievement.Instance.SetBoardCompletionStatus(BoardTheme.Greek, false), e => e.RaiseMatchWon(0),
            () => MasterOfAllAchievement.Instance.GetBoardCompletionStatus(BoardTheme.Greek)),
        StageRow<RaTheGodOfSunAchievement>("won: on the Egypt board without a snake", new Game(Board: BoardTheme.Egypt), e => e.RaiseMatchWon(0)),
        StageRow<ToValhallaAchievement>("won: on the Viking board without a snake", new Game(Board: BoardTheme.Viking), e => e.RaiseMatchWon(0)),
        StageRow<JustSnakesNoLaddersAchievement>("won: without a ladder", Classic, e => e.RaiseMatchWon(0)),
        StageRow<OldieButGoldieAchievement>("won: on the Classic board", Classic, e => e.RaiseMatchWon(0)),
        StageRow<IndomitableAchievement>("won: a streak of wins", Classic, e => e.RaiseMatchWon(0), () => Stats.currentWinStreak[0] = 2),
        StageRow<TheTortoiseAndTheHareAchievement>("won: by the last to leave the start", Classic, e => e.RaiseMatchWon(0),
            () => { StartingRollRule(); TheTortoiseAndTheHareAchievement.Instance.SetLastStarter(0); }),
        StageRow<BreakingTheCurseAchievement>("won: after resting on 13", Classic, e => e.RaiseMatchWon(0), () => BreakingTheCurseAchievement.Instance.SetLander(0, true)),
        StageRow<OverlordAchievement>("won: with over-rolling", Classic, e => e.RaiseMatchWon(0), () => OverRollToWin = true),
        StageRow<AllManualAchievement>("won: moving by hand", Classic, e => e.RaiseMatchWon(0), () => AutoPlay = false),
        StageRow<SoloQueueAchievement>("won: against the computer", Classic, e => e.RaiseMatchWon(0)),

        StageRow<TheOnlyWayIsUpAchievement>("lost: a streak of losses", Classic, e => e.RaiseMatchLost(1, [0]), () => Stats.currentLoseStreak[0] = 2),
        StageRow<UnluckyNoAchievement>("lost: after resting on 13", Classic, e => e.RaiseMatchLost(1, [0]), () => UnluckyNoAchievement.Instance.SetLander(0, true)),
        StageRow<TheBellyOfJormungandrAchievement>("lost: on the Viking board after three snakes", new Game(Board: BoardTheme.Viking), e => e.RaiseMatchLost(1, [0]),
            () => TheBellyOfJormungandrAchievement.Instance.SetSnakeStatus(0, 3)),
    ];

    /// <summary>
    /// Only the names travel as theory data, because the rows hold delegates and live types; each
    /// test finds its row again through Row.
    /// </summary>
    public static TheoryData<string> Names => new(Rows.Select(r => r.Name));

    /// <summary>
    /// Single throws when a name is missing or occurs twice, so row names must be unique across the
    /// whole table.
    /// </summary>
    static Listener Row(string name) => Rows.Single(r => r.Name == name);

    /// <summary>
    /// Returns a running match in which the row's state is stored and its check is known to be
    /// negative. The caller owns the match and disposes it.
    /// </summary>
    static AchievementMatch Started(Listener row, bool countsProgress = true)
    {
        // The flag is set on a copy of the row's game, so the shared Classic instance is not
        // changed for other rows.
        var match = new AchievementMatch(row.Game with { CountsProgress = countsProgress });
        // This has to follow the start of the match. The start itself clears and advances records,
        // and the snake-head row reaches a stone through GameManager.instance. With Avatars [2,
        // 0], for example, the start marks avatar 2 as worn, Before sets it back to false, and the
        // raised event has to mark it again.
        row.Before();
        // A check that is already true would let the hearing test pass without any event, so such
        // a row fails here with its own message.
        Assert.False(row.Heard(), $"{row.Name}: heard before its event");
        return match;
    }

    /// <summary>
    /// The event is raised directly on the running match's events object. A failure therefore
    /// points to the counter's subscription or handler, or to the state the row stores, and not to
    /// dice or movement.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Each_listener_hears_its_event(string name)
    {
        var row = Row(name);
        using var match = Started(row);
        row.Raise(match.m.manager.events);
        Assert.True(row.Heard(), $"{row.Name}: not heard");
    }

    /// <summary>
    /// Runs the same rows and events with CountsProgress off. Before still runs, so the state is
    /// ready to be counted: the row about cleared records holds the history "13", and that must
    /// survive the raised start for the check to stay false.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_match_that_counts_nothing_is_heard_by_none(string name)
    {
        var row = Row(name);
        using var match = Started(row, countsProgress: false);
        row.Raise(match.m.manager.events);
        Assert.False(row.Heard(), $"{row.Name}: heard in a match that counts nothing");
    }

    // What a theme's own board counts: on a workshop board in its art, the same squares count nothing.
    static readonly Type[] BoardCounters =
    [
        typeof(IClimbedMtFujiAchievement), typeof(ASmallStepForHumanityAchievement), typeof(FossilFuelAchievement), typeof(DevouredByApepAchievement),
        typeof(RaTheGodOfSunAchievement), typeof(ToValhallaAchievement), typeof(TheBellyOfJormungandrAchievement), typeof(HoplitesAchievement),
        typeof(RocketManAchievement), typeof(DinosaurExtinctionAchievement), typeof(HeartOfStoneAchievement), typeof(MasterOfAllAchievement),
        typeof(OldieButGoldieAchievement), typeof(WinBoardQuest), typeof(WinDiffBoardsQuest),
    ];

    /// <summary>
    /// Runs each row once more on a workshop board and expects it to be heard exactly when its
    /// counter is absent from BoardCounters. The solo-queue row must still count its win, while the
    /// row for a win on the Classic board must not. The list holds types, so one entry decides for
    /// all rows of that counter.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void On_a_workshop_board_only_what_is_not_a_board_s_own_is_heard(string name)
    {
        // Both with expressions make copies, so the row in the static table keeps its own game for
        // the other theories.
        var row = Row(name) with { Game = Row(name).Game with { Workshop = true } };
        using var match = Started(row);
        // Confirms that the workshop board is really in use; on an ordinary board the rows outside
        // BoardCounters would pass just the same and prove nothing.
        Assert.IsType<WorkshopBoardInfo>(BoardInfo.instance);
        row.Raise(match.m.manager.events);
        Assert.Equal(!BoardCounters.Contains(row.Counter), row.Heard());
    }

    public static TheoryData<string> SceneChanges => ["the next match", "the menu"];

    /// <summary>
    /// Leaves a running match in one of two ways, then raises events on the events object of the
    /// match that was left. Nothing may be recorded from them, or a finished match could still feed
    /// the static counters that the next one uses.
    /// </summary>
    [Theory]
    [MemberData(nameof(SceneChanges))]
    public void No_listener_outlives_its_match_scene(string change)
    {
        // This row plays on Classic, so the loop further down raises its own landing on 13 as
        // well.
        var row = Row("landed: 13 is kept for a win");
        using var match = Started(row);
        // Kept before the scene changes, because the test needs the old match's events object and
        // not the one of whatever follows.
        var previous = match.m.manager.events;
        if (change == "the menu")
            match.host.Load(0);
        else
            match.NextMatch();
        // Raises the events of all Classic rows in table order without their Before actions, so
        // the counters stay as the scene change left them. Rows with a game of their own are
        // skipped, since their events assume another board or setup.
        foreach (var other in Rows.Where(r => ReferenceEquals(r.Game, Classic)))
            other.Raise(previous);
        Assert.False(row.Heard(), $"the match before {change} was still heard");
        // The raised events include a ladder from 11 to 30 and a snake from 20 to 4, either of
        // which would set one of these flags if the quest still listened.
        Assert.False(SnakeAndLadderQuest.Instance.TookSnake || SnakeAndLadderQuest.Instance.TookLadder, $"the quest heard the match before {change}");
        // Samples two more kinds of record: the roll history of seat 0, for the raised rolls, and
        // the stage of the Classic-board achievement, for the raised wins.
        Assert.Equal(("", 0), (OddOneOutAchievement.Instance.GetHistory(0), OldieButGoldieAchievement.Instance.CurrentStage));
    }

    // The shop and the daily screens count these; nothing in a match does.
    static readonly Type[] CountedElsewhere =
        [typeof(ATrueAllyAchievement), typeof(ForTheHoardAchievement), typeof(LoyaltyPaysAchievement), typeof(AllAboardAchievement)];

    /// <summary>
    /// Keeps the table complete: a new entry in either pool needs a row in Rows or, if no match
    /// event counts it, a place in CountedElsewhere. The comparison runs one way only, so a row
    /// whose counter is in neither pool, such as the one for AchievementUtilities, does no harm.
    /// </summary>
    [Fact]
    public void Every_quest_and_every_achievement_of_the_match_has_a_listener_row()
    {
        using var match = new AchievementMatch(Classic);
        // A set, because several rows can share a counter; the stone-heart achievement, for one,
        // has a row for an ordinary landing and one for a landing after a resumed ride.
        var heard = Rows.Select(r => r.Counter).ToHashSet();
        var counters = AchievementUtilities.achievementPool.Select(a => a.GetType()).Concat(QuestUtilities.questPool.Select(q => q.GetType()));
        // Projects the leftovers to their type names, so a failure lists the counters that lack a
        // row.
        Assert.Empty(counters.Except(CountedElsewhere).Where(t => !heard.Contains(t)).Select(t => t.Name));
    }
}
