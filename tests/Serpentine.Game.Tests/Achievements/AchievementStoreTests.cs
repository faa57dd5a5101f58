/*
 * Tests the achievements' stored values directly, without a match. Most tests write a preference
 * or a stage, call the achievement as the game would, and then read back both the value and the
 * log. Tables of named cases hold the calls as delegates, so nothing touches the preferences until
 * a test looks its case up and runs it on its own host. The constructor marks the tutorial as
 * completed first, which the recording calls depend on.
 */
using Serpentine.Engine.Testing;
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.GameSettings;

namespace Serpentine.Game.Tests.Achievements;

/// <summary>The catalogue and the stored state: fresh installs, the names of the keys, damaged values, the per-match reset and the announcement rule.</summary>
public sealed class AchievementStoreTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so the host is up when the constructor
    /// stores TutorialCompleted.
    /// </summary>
    readonly TestHost _host = TestHost.WithEmptyScene();

    // the hooks are called only once the tutorial is completed, and the house rules count from then on
    public AchievementStoreTests() => TutorialInfo.TutorialCompleted = true;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_fresh_installation_has_nothing_completed_and_owns_three_boards()
    {
        var pool = AchievementUtilities.achievementPool;
        // The pool must hold forty different achievements, and the dictionary must give each one
        // its position in the pool.
        Assert.Equal(40, pool.Distinct().Count());
        Assert.Equal(pool.Select((a, i) => i), pool.Select(a => AchievementUtilities.achievementPoolToIndexDict[a]));
        Assert.All(pool.Where(a => a != ATrueAllyAchievement.Instance), a => Assert.Equal(0, a.CurrentStage));
        // The boards owned from the start count towards this achievement, so it begins at 3 of 8
        // where the others begin at 0.
        Assert.Equal(3, ATrueAllyAchievement.Instance.CurrentStage);
        Assert.Equal(0, AchievementUtilities.GetCompletedAchievementsCount());
        Assert.Empty(AchievementUtilities.GetCompletedPopupAchievements());
    }

    /// <summary>
    /// Pairs each stored key with a call that writes it. The keys are spelled out instead of being
    /// built from the achievements, so a renamed key, which would lose players' progress, fails
    /// here. The suffixes come from the arguments: a seat, a square such as 64, or a theme's name.
    /// </summary>
    static readonly Dictionary<string, (string key, Action record)> Keys = new()
    {
        ["failed start of seat 2"] = ("firstComeFirstServedAchievement_triedButFailed__2", () => FirstComeFirstServedAchievement.Instance.SaveFail(2)),
        ["roll history"] = ("oddOneOutAchievement_rolledDices_1", () => OddOneOutAchievement.Instance.TryAdvance(1, 3)),
        ["snake and ladder history"] = ("oneForwardTwoBackAchievement_takenLaddersAndSnakes_0", () => OneForwardTwoBackAchievement.Instance.TryAdvance(0, false, true)),
        ["ladder flag"] = ("justSnakesNoLaddersAchievement_tookLadder_3", () => JustSnakesNoLaddersAchievement.Instance.SaveLadderStateOfStone(3, true)),
        ["Egypt snake flag"] = ("raTheGodOfSunAchievement_tookSnake_1", () => RaTheGodOfSunAchievement.Instance.SaveSnakeStateOfStone(1, true, BoardTheme.Egypt)),
        ["Viking snake count"] = ("theBellyOfJormungandrAchievement_tookSnake_0", () => TheBellyOfJormungandrAchievement.Instance.SaveSnakeStateOfStone(0, true, BoardTheme.Viking)),
        ["landed on 13"] = ("breakingTheCurseAchievement_isLanded_2", () => BreakingTheCurseAchievement.Instance.SaveLanding(13, 2)),
        ["Greek square"] = ("hoplitesAchievement_landedOn_64", () => HoplitesAchievement.Instance.TryAdvance(64, BoardTheme.Greek)),
        ["die used"] = ("diceDiceBabyAchievement_usedDice_Egypt", () => DiceDiceBabyAchievement.Instance.TryAdvance(BoardTheme.Egypt)),
        ["board won"] = ("masterOfAllAchievement_wonBoard_Viking", () => MasterOfAllAchievement.Instance.TryAdvance(BoardTheme.Viking)),
        ["last starter"] = ("theTortoiseAndTheHareAchievement_lastStarter", () => TheTortoiseAndTheHareAchievement.Instance.SaveLastStart(2)),
        ["stage"] = ("snakeEyesAchievement_currentStage", () => SnakeEyesAchievement.Instance.TryAdvance(-1)),
        ["announcement"] = ("snakeEyesAchievement_achievementCompletePopupShown", () => SnakeEyesAchievement.Instance.CompletePopupShown = true),
        ["version checked"] = ("initialPopupChecktest", () => AchievementUtilities.GetCompletedPopupAchievements()),
    };

    /// <summary>
    /// Only the names travel through the theory data, since delegates make poor test arguments; the
    /// test finds the rest by name.
    /// </summary>
    public static TheoryData<string> KeyNames => new(Keys.Keys);

    [Theory]
    [MemberData(nameof(KeyNames))]
    public void Each_event_is_stored_under_its_own_key(string what)
    {
        var (key, record) = Keys[what];
        // These preconditions are set for all cases alike, so that one test body serves the whole
        // table.
        StartingRoll = StartingRollType.StartingRoll6;
        Statistics.Instance.GetStatistics().currentOneStreak[0] = 2;
        // The key must be absent after the set-up, or the check below would pass without the call
        // having written anything.
        Assert.False(Prefs.HasKey(key));
        record();
        Assert.True(Prefs.HasKey(key), $"{what} is not stored under {key}");
    }

    /// <summary>
    /// Columns are the case, the raw stored value, the stage expected on reading and whether that
    /// counts as completed. The maximum is 5, so 7 reads as 5 and -4 as 0. An announcement already
    /// made proves an earlier completion, so there an unusable value reads as 5, not 0.
    /// </summary>
    public static TheoryData<string, object, int, bool> DamagedStages => new()
    {
        { "not a number", "lots", 0, false },
        { "a number written as text", "3", 3, false },
        { "negative", -4, 0, false },
        { "beyond the maximum", 7, 5, true },
        { "not a number, once announced", "lots", 5, true },
        { "negative, once announced", -1, 5, true },
    };

    [Theory]
    [MemberData(nameof(DamagedStages))]
    public void A_damaged_stage_reads_as_the_nearest_valid_one_with_one_log_line(string what, object stored, int stage, bool completed)
    {
        // The value goes straight into the preferences, past the CurrentStage setter, to stand for
        // damage found on disk.
        const string key = "friendOrFoeAchievement_currentStage";
        if (stored is string text)
            Prefs.SetString(key, text);
        else
            Prefs.SetInt(key, (int)stored);
        // The case's name decides this step: a row whose name ends in "announced" also gets the
        // flag, so renaming one changes what it tests.
        if (what.EndsWith("announced"))
            FriendOrFoeAchievement.Instance.CompletePopupShown = true;
        var achievement = FriendOrFoeAchievement.Instance;

        Assert.Equal(stage, achievement.CurrentStage);
        Assert.Equal(completed, achievement.IsCompleted());
        achievement.TryAdvance(-1);
        Assert.InRange(achievement.CurrentStage, 0, achievement.MAX_STAGE);
        // Text "3" still reads as 3 and logs nothing. Each other value logs a single line,
        // although the stage is read several times here.
        Assert.Equal(stage == 3 ? 0 : 1, _host.log.Count(l => l.Contains(key)));
    }

    [Fact]
    public void Damaged_flags_and_histories_read_as_the_nearest_valid_ones()
    {
        // A flag of 7 reads as set, being non-zero.
        Prefs.SetInt("masterOfAllAchievement_wonBoard_Greek", 7);
        Prefs.SetString("oddOneOutAchievement_rolledDices_0", "9x1235");
        Prefs.SetInt("theTortoiseAndTheHareAchievement_lastStarter", -9);
        Prefs.SetString("theBellyOfJormungandrAchievement_tookSnake_1", "many");

        Assert.True(MasterOfAllAchievement.Instance.GetBoardCompletionStatus(BoardTheme.Greek));
        // From "9x1235" the 9 and the x are dropped, as neither is a die's face, which leaves
        // "1235"; of that the last three rolls are kept, "235".
        Assert.Equal("235", OddOneOutAchievement.Instance.GetHistory(0));
        // Here -1 means that no starter is known.
        Assert.Equal(-1, TheTortoiseAndTheHareAchievement.Instance.GetLastStarter());
        Assert.Equal(0, TheBellyOfJormungandrAchievement.Instance.GetSnakeStatus(1));
        OddOneOutAchievement.Instance.TryAdvance(0, 5);
        // The new roll pushes out the oldest: "235" becomes "355", three odd rolls in a row, which
        // completes the achievement.
        Assert.Equal("355", OddOneOutAchievement.Instance.GetHistory(0));
        Assert.True(OddOneOutAchievement.Instance.IsCompleted());
        // Four values were damaged, so four lines are expected, however often each was read.
        Assert.Equal(4, _host.log.Count(l => l.Contains("achievement value")));
    }

    [Fact]
    public void The_match_reset_clears_incomplete_achievements_and_leaves_completed_ones_with_their_keys()
    {
        // Seat 1 takes a ladder, then seat 0 wins without one, which completes the achievement.
        // Seat 1's flag serves afterwards to show that the reset passes over the keys of a
        // completed achievement.
        JustSnakesNoLaddersAchievement.Instance.SaveLadderStateOfStone(1, true);
        JustSnakesNoLaddersAchievement.Instance.TryAdvanceOnWin(0);
        OddOneOutAchievement.Instance.TryAdvance(2, 3);
        SnakeCharmerAchievement.Instance.CurrentStage = 3;

        AchievementUtilities.ResetAchievementsByGame();

        Assert.True(JustSnakesNoLaddersAchievement.Instance.IsCompleted());
        Assert.True(JustSnakesNoLaddersAchievement.Instance.GetLadderStatus(1));
        Assert.Equal("", OddOneOutAchievement.Instance.GetHistory(2));
        Assert.Equal(0, SnakeCharmerAchievement.Instance.CurrentStage);
    }

    [Fact]
    public void Every_completed_write_notifies_and_the_list_holds_only_what_was_never_announced()
    {
        // The event is static and outlives this test, so the handler is kept in a variable and
        // removed in the finally block; otherwise it would go on counting completions of other
        // tests.
        var notices = 0;
        Action count = () => notices++;
        Achievement.OnAnAchievementCompleted += count;
        try
        {
            // what was completed before this version's first look is never announced
            HoplitesAchievement.Instance.CurrentStage = 4;
            Assert.Empty(AchievementUtilities.GetCompletedPopupAchievements());
            Assert.True(HoplitesAchievement.Instance.CompletePopupShown);

            LoyaltyPaysAchievement.Instance.CurrentStage = 4;
            // The one notice comes from Hoplites, since LoyaltyPays is still incomplete at 4.
            Assert.Equal(1, notices);
            LoyaltyPaysAchievement.Instance.TryAdvance(-1);
            LoyaltyPaysAchievement.Instance.TryAdvance(-1);
            // The steps to 5 and to 6 both write a completed stage, so each one notifies, yet the
            // list below holds the achievement once.
            Assert.Equal(3, notices);
            Assert.Equal(6, LoyaltyPaysAchievement.Instance.CurrentStage);
            Assert.Equal([LoyaltyPaysAchievement.Instance], AchievementUtilities.GetCompletedPopupAchievements());
            LoyaltyPaysAchievement.Instance.CompletePopupShown = true;
            // A further advance past the maximum does not bring an announced achievement back into
            // the list.
            LoyaltyPaysAchievement.Instance.TryAdvance(-1);
            Assert.Empty(AchievementUtilities.GetCompletedPopupAchievements());
        }
        finally
        {
            Achievement.OnAnAchievementCompleted -= count;
        }
    }

    // The calls that the shop, the daily chests and the daily quests make.
    static readonly Dictionary<string, (Achievement achievement, Action events, int stage, bool completed)> Rewards = new()
    {
        ["a chest of 30 diamonds"] = (ForTheHoardAchievement.Instance, () => ForTheHoardAchievement.Instance.TryAdvance(30), 30, true),
        ["near miss: 24 diamonds from a chest and a quest"] = (ForTheHoardAchievement.Instance, () => { ForTheHoardAchievement.Instance.TryAdvance(20); ForTheHoardAchievement.Instance.TryAdvance(4); }, 24, false),
        ["the second board bought"] = (AllAboardAchievement.Instance, () => BuyBoards(2), 2, true),
        ["near miss: one board bought"] = (AllAboardAchievement.Instance, () => BuyBoards(1), 1, false),
        ["all five boards owned"] = (ATrueAllyAchievement.Instance, () => BuyBoards(5), 8, true),
        ["near miss: four boards bought"] = (ATrueAllyAchievement.Instance, () => BuyBoards(4), 7, false),
        ["the sixth clearing of the daily quests"] = (LoyaltyPaysAchievement.Instance, () => ClearQuests(6), 6, true),
        ["near miss: the fourth clearing"] = (LoyaltyPaysAchievement.Instance, () => ClearQuests(4), 4, false),
    };

    /// <summary>
    /// As with the keys, only the case names are handed over.
    /// </summary>
    public static TheoryData<string> RewardNames => new(Rewards.Keys);

    [Theory]
    [MemberData(nameof(RewardNames))]
    public void Rewards_and_purchases_advance_their_achievements(string what)
    {
        // The near misses stop one short of completion: 24 of 25 diamonds, or four boards bought
        // on top of the three owned, 7 of 8.
        var (achievement, events, stage, completed) = Rewards[what];
        events();
        Assert.Equal(stage, achievement.CurrentStage);
        Assert.Equal(completed, achievement.IsCompleted());
    }

    static void ClearQuests(int times)
    {
        for (var i = 0; i < times; i++)
            LoyaltyPaysAchievement.Instance.TryAdvance(-1);
    }

    // Each purchase is confirmed as the shop confirms it: the board is marked, then both achievements hear of it.
    static void BuyBoards(int count)
    {
        // Boards are bought in the shop's own order. Take gives fewer when the list is shorter
        // than count, and the expected stage would then not be reached.
        foreach (var theme in ShopData.shoppableBoardThemes.Take(count))
        {
            Buy(theme);
            ATrueAllyAchievement.Instance.TryAdvance(-1);
            AllAboardAchievement.Instance.TryAdvance(-1);
        }
    }

    static void Buy(BoardTheme theme)
    {
        // The default branch buys Viking, so a new board in the shop needs a case of its own here;
        // without one its purchase would mark Viking instead.
        switch (theme)
        {
            case BoardTheme.Egypt: ShopData.Egpyt = true; break;
            case BoardTheme.Dinosaur: ShopData.Dinosaur = true; break;
            case BoardTheme.Halloween: ShopData.Halloween = true; break;
            case BoardTheme.Japan: ShopData.Japan = true; break;
            default: ShopData.Viking = true; break;
        }
    }
}
