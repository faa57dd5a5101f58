/*
 * Drives the quests directly through their stored preference keys, without opening the daily tasks
 * scene. Each test first builds a QuestsFixture, which starts a headless host and seeds
 * GameUtilities.random. The quests are shared instances reached through Instance or
 * QuestUtilities.questPool, so a test resets or activates them itself before it asserts. Writing a
 * key with Prefs changes what a quest next reports, and that is how both chosen draws and damaged
 * states are set up.
 */
namespace Serpentine.Game.Tests.Quests;

/// <summary>The quests on their own: rewards, draws, descriptions, and damaged keys.</summary>
public sealed class QuestTests
{
    [Fact]
    public void Rewards_in_pool_order_are_3_2_4_3_3_3()
    {
        using var f = new QuestsFixture();
        foreach (var q in QuestUtilities.questPool)
            q.ResetQuest();
        Assert.Equal([3, 2, 4, 3, 3, 3], QuestUtilities.questPool.Select(q => q.GetReward()));
    }

    [Fact]
    public void The_board_quest_draws_only_owned_boards()
    {
        using var f = new QuestsFixture();
        var drawn = new HashSet<string>();
        // The comparison below wants the whole owned set, so the loop must draw often enough for
        // each owned board to turn up at least once.
        for (var i = 0; i < 200; i++)
        {
            WinBoardQuest.Instance.ResetQuest();
            drawn.Add(((BoardInfo.BoardTheme)Prefs.GetInt("_boardTheme")).ToString());
        }
        Assert.Equal(["Classic", "Greek", "Space"], drawn.Order());
        // From here drawn still holds the first round's names, so the checks ask only that Viking
        // joined and that Egypt, never bought, stayed out.
        ShopData.Viking = true;
        for (var i = 0; i < 200; i++)
        {
            WinBoardQuest.Instance.ResetQuest();
            drawn.Add(((BoardInfo.BoardTheme)Prefs.GetInt("_boardTheme")).ToString());
        }
        Assert.Contains("Viking", drawn);
        Assert.DoesNotContain("Egypt", drawn);
    }

    [Fact]
    public void A_new_quest_is_never_one_already_active()
    {
        using var f = new QuestsFixture();
        for (var i = 0; i < 100; i++)
        {
            // A round activates three of the six quests. Without a reset that frees them, the pool
            // would run out in the second round.
            foreach (var q in QuestUtilities.questPool)
                q.ResetQuest();
            var a = QuestUtilities.ActivateNewRandomQuest();
            var b = QuestUtilities.ActivateNewRandomQuest();
            Assert.NotEqual(a, b);
            Assert.DoesNotContain(QuestUtilities.ActivateNewRandomQuest(), new[] { a, b });
        }
    }

    [Fact]
    public void Descriptions_carry_their_arguments()
    {
        using var f = new QuestsFixture();
        // Activate resets the quest before it writes the given keys, so these values replace
        // whatever the reset drew.
        QuestsFixture.Activate(DiceRollQuest.Instance, ("diceRollQuest_diceNumber", 5));
        QuestsFixture.Activate(WinBoardQuest.Instance, ("_boardTheme", (int)BoardInfo.BoardTheme.Space));
        QuestsFixture.Activate(WinGameSettingQuest.Instance, ("winGameSettingQuest_settingQuestType", 1), ("winGameSettingQuest_settingOnOff", 1));
        Assert.Equal("Roll 5 on the die 10 times", DiceRollQuest.Instance.GetLocalizedDescription());
        Assert.Equal("Win a game on the Space board", WinBoardQuest.Instance.GetLocalizedDescription());
        Assert.DoesNotContain("{", WinGameSettingQuest.Instance.GetLocalizedDescription());
        Assert.Equal("a b", WinGameSettingQuest.StripLineBreak("a\nb"));
    }

    /// <summary>
    /// Each quest is wrapped in a Func because the rows are built before the test body runs; the
    /// instance is fetched only once the fixture's host is up. The last column is an int or a
    /// string, and its type picks the Prefs setter.
    /// </summary>
    public static TheoryData<string, Func<Quest>, string, object> DamagedKeys() => new()
    {
        { "a negative target", () => WinQuest.Instance, "winQuest_maxStage", -4 },
        { "a huge target", () => DiceRollQuest.Instance, "diceRollQuest_maxStage", 1_000_000 },
        { "a stage past the target", () => WinDiffBoardsQuest.Instance, "winDiffBoardsQuest_currentStage", 9 },
        { "a board that does not exist", () => WinBoardQuest.Instance, "_boardTheme", 42 },
        { "a die face of 7", () => DiceRollQuest.Instance, "diceRollQuest_diceNumber", 7 },
        { "a rule that does not exist", () => WinGameSettingQuest.Instance, "winGameSettingQuest_settingQuestType", 5 },
        { "a history that is no JSON", () => WinDiffBoardsQuest.Instance, "winDiffBoardsQuest_boardHistory", "[Classic" },
        { "a history with an unknown board", () => WinDiffBoardsQuest.Instance, "winDiffBoardsQuest_boardHistory", """{"list":["Atlantis"]}""" },
    };

    [Theory]
    [MemberData(nameof(DamagedKeys))]
    public void A_damaged_quest_is_drawn_afresh_and_nothing_else_changes(string damage, Func<Quest> quest, string key, object value)
    {
        using var f = new QuestsFixture();
        var q = quest();
        // This bystander is put at stage 1 and must not be completed by that, since the completed
        // count below has to be 0.
        var other = QuestUtilities.questPool.First(p => p != q && p != WinBoardQuest.Instance);
        QuestsFixture.Activate(q);
        QuestsFixture.Activate(other);
        other.CurrentStage = 1;
        ShopData.Diamonds = 17;
        if (value is int i)
            Prefs.SetInt(key, i);
        else
            Prefs.SetString(key, (string)value);

        // The damage is already stored when the quests are first asked anything, so reading them
        // has to bring about the fresh draw.
        Assert.Equal(0, QuestUtilities.GetCompletedQuestCount());
        Assert.True(q.IsActive, damage);
        Assert.Equal(0, q.CurrentStage);
        // 2 to 4 spans the rewards of the pool, so a reward computed from a leftover damaged
        // target would fall outside it.
        Assert.InRange(q.GetReward(), 2, 4);
        Assert.Equal(1, other.CurrentStage);
        Assert.Equal(17, ShopData.Diamonds);
        Assert.Single(f.host.log, l => l.Contains("damaged keys"));
        Assert.Equal(2, QuestUtilities.GetActiveQuests().Count);
        // Checked again after another read: the redrawn keys must be valid themselves, or a second
        // repair would add a second line.
        Assert.Single(f.host.log, l => l.Contains("damaged keys"));
    }
}
