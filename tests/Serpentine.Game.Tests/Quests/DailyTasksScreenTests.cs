/*
 * Drives the daily tasks scene by tapping its buttons at their place on the screen and checks the
 * quests, wallet, labels and events that result. Each test builds a fresh QuestsFixture, activates
 * quests and sets their stages, and only then opens the scene, so that its rows are built from
 * that state. Quests are shared singletons, so a test can compare a row's quest with the instance
 * it activated. Time passes only as the host is stepped, which lets a test look at the screen
 * between a tap and the end of its animation.
 */
namespace Serpentine.Game.Tests.Quests;

/// <summary>The daily tasks scene: rows, the diamonds counted up into the wallet, changes, the all-done card and the back key.</summary>
public sealed class DailyTasksScreenTests
{
    /// <summary>
    /// Finds the label anew on each call and throws if the scene has none, so call it only while
    /// the tasks scene is open.
    /// </summary>
    static Text Counter() => SceneObject.Find("Diamonds")!.GetComponent<Text>()!;

    [Fact]
    public void A_claim_of_four_counts_the_wallet_up_diamond_by_diamond_then_the_row_slides_off_and_all_done_shows()
    {
        using var f = new QuestsFixture();
        QuestsFixture.Activate(WinDiffBoardsQuest.Instance);
        WinDiffBoardsQuest.Instance.CurrentStage = 2;
        f.OpenTasks();
        Assert.Equal("0", Counter().text);
        Assert.False(SceneObject.Find("AllDone") is not null);
        var row = f.Row(WinDiffBoardsQuest.Instance);
        Assert.True(row.claimButton!.interactable);

        f.host.Tap(row.claimButton.gameObject.rectTransform.worldRect.center);
        // The wallet holds the full reward straight after the tap, while the label has yet to
        // count up; the animation only shows what is already paid.
        Assert.Equal(4, ShopData.Diamonds);
        var shown = new List<string>();
        // Samples the label at each check and keeps a text only when it differs from the last, so
        // a skipped or repeated number would show in the list.
        f.host.WaitUntil(() =>
        {
            if (shown.Count == 0 || shown[^1] != Counter().text)
                shown.Add(Counter().text);
            return !row.alive;
        }, "the row slides away", 10);
        Assert.Equal(["0", "1", "2", "3", "4"], shown);
        f.host.RunSeconds(0.5f);
        Assert.NotNull(SceneObject.Find("AllDone"));
        Assert.Equal(4, ShopData.Diamonds);
        Assert.Equal([4], f.paid);
    }

    [Fact]
    public void A_quest_in_progress_shows_its_stage_and_cannot_be_claimed()
    {
        using var f = new QuestsFixture();
        QuestsFixture.Activate(DiceRollQuest.Instance);
        DiceRollQuest.Instance.CurrentStage = 4;
        QuestsFixture.Activate(WinQuest.Instance);
        f.OpenTasks();
        var row = f.Row(DiceRollQuest.Instance);
        Assert.Equal("4/10", row.claimText!.text);
        Assert.False(row.claimButton!.interactable);
        // Tapped although disabled, to prove that the tap itself pays nothing and removes no row.
        f.host.Tap(row.claimButton.gameObject.rectTransform.worldRect.center);
        f.host.RunSeconds(1);
        Assert.Empty(f.paid);
        Assert.Equal(2, f.Rows().Count);
    }

    [Fact]
    public void Two_changes_a_day_draw_other_quests_then_every_change_button_is_disabled()
    {
        using var f = new QuestsFixture();
        QuestsFixture.Activate(WinQuest.Instance);
        QuestsFixture.Activate(SnakeAndLadderQuest.Instance);
        SnakeAndLadderQuest.Instance.CurrentStage = 1;
        f.OpenTasks();
        // One stage of progress is enough to lock a quest against being changed, even with both
        // changes left.
        Assert.False(f.Row(SnakeAndLadderQuest.Instance).changeQuestButton!.interactable);

        var row = f.Row(WinQuest.Instance);
        for (var change = 1; change <= 2; change++)
        {
            // The row object stays and only its quest is swapped, so the old quest has to be
            // remembered before the tap. The allowance then goes 2 - 1 = 1 and 2 - 2 = 0.
            var before = row.q!;
            f.host.Tap(row.changeQuestButton!.gameObject.rectTransform.worldRect.center);
            f.host.RunSeconds(1);
            Assert.NotEqual(before, row.q);
            Assert.NotEqual(SnakeAndLadderQuest.Instance, row.q);
            Assert.False(before.IsActive);
            Assert.True(row.q!.IsActive);
            Assert.Equal(2 - change, QuestUtilities.ChangeAllowance);
        }
        Assert.All(f.Rows(), r => Assert.False(r.changeQuestButton!.interactable));
        Assert.Equal(2, QuestUtilities.GetActiveQuests().Count);
        Assert.EndsWith("0", SceneObject.Find("ChangesLeft")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Changing_claiming_leaving_and_a_chest_send_their_events()
    {
        using var f = new QuestsFixture();
        QuestsFixture.Activate(WinQuest.Instance);
        QuestsFixture.Activate(DiceRollQuest.Instance);
        // Ten is this quest's last stage, so its row can be claimed while the other is changed.
        DiceRollQuest.Instance.CurrentStage = 10;
        f.OpenTasks();
        var change = f.Row(WinQuest.Instance).changeQuestButton!;
        f.host.Tap(change.gameObject.rectTransform.worldRect.center);
        f.host.RunSeconds(1);
        f.Claim(DiceRollQuest.Instance);
        f.host.Tap("BtnClose");
        f.host.WaitUntil(() => SceneManager.GetActiveScene().buildIndex == 0, "back in the menu", 2);
        f.ShowChests();
        var chest = f.Chests()[1];
        f.Click(chest);

        // The filter drops events from other screens but keeps the order, so the change, claim,
        // exit and chest must follow one another as played.
        Assert.Equal(["DailyTasksScene:ChangeQuest_winQuest", "DailyTasksScene:Claim_diceRollQuest", "DailyTasksScene:ExitToMainMenu", "MainScene:DailyRewardScreen:ChestOpened"],
            f.designEvents.Where(e => e.StartsWith("Daily", StringComparison.Ordinal) || e.StartsWith("MainScene:Daily", StringComparison.Ordinal)));
        Assert.Equal([("Source", "Gems", "DailyTasks", "diceRollQuest", 3.0), ("Source", "Gems", "DailyChests", "Chest", chest.Gems)],
            f.events.Where(e => e.kind == "resource").Select(e => (e.fields["flow"], e.fields["currency"], e.fields["itemType"], e.name, e.value ?? 0)));
    }

    [Fact]
    public void With_no_active_quest_the_all_done_card_shows_at_once_with_the_time_until_tomorrow_s_quests()
    {
        using var f = new QuestsFixture();
        var now = new DateTime(2027, 1, 4, 21, 30, 0);
        // The lambda captures the variable, not its value, so assigning now further down moves the
        // game's clock.
        DailyClock.now = () => now;
        f.OpenTasks();
        Assert.Empty(f.Rows());
        Assert.NotNull(SceneObject.Find("AllDone"));
        var countdown = SceneObject.Find("TxtNewQuestsIn")!.GetComponent<Text>()!;
        Assert.Equal("New quests in 2:30", countdown.text);

        // 21:30 plus 61 minutes is 22:31, which leaves 1:29 to midnight; a single step must
        // refresh the label.
        now = now.AddMinutes(61);
        f.host.Step(1);
        Assert.Equal("New quests in 1:29", countdown.text);
    }

    /// <summary>
    /// Seconds round the time left up to a whole minute: at 13:00:59 there are 10:59:01 left, shown
    /// as 11:00. Midnight itself counts as a full day, 24:00.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "24:00")]
    [InlineData(13, 0, 59, "11:00")]
    [InlineData(23, 58, 0, "0:02")]
    // a started minute counts whole: never "0:00" before midnight
    [InlineData(23, 59, 30, "0:01")]
    public void The_time_until_tomorrow_s_quests_is_hours_and_minutes_to_midnight(int hour, int minute, int second, string left) =>
        Assert.Equal(left, NewQuestsCountdown.Left(new DateTime(2027, 1, 4, hour, minute, second)));

    [Fact]
    public void The_back_key_leaves_for_the_main_menu_like_the_close_button()
    {
        using var f = new QuestsFixture();
        f.OpenTasks();
        f.host.Press(KeyCode.Escape);
        f.host.WaitUntil(() => SceneManager.GetActiveScene().buildIndex == 0, "back in the menu", 2);
        // The scene is opened again because Escape has already left it; build index 0 is the main
        // menu.
        f.OpenTasks();
        f.host.Tap("BtnClose");
        f.host.WaitUntil(() => SceneManager.GetActiveScene().buildIndex == 0, "back in the menu", 2);
    }
}
