/*
 * Follows the daily chests from the stored date and stage, through the overlay, to the wallet and
 * the date written back. Each test sets preferences or moves the fixture's date, shows the chests,
 * clicks and compares what was paid with ShopData. The theories repeat this under several
 * cultures, because dates and numbers are stored as text and must not follow the machine's format.
 * Waits run on the host's clock and fail when their limit in seconds is passed.
 */
namespace Serpentine.Game.Tests.Quests;

/// <summary>The daily chests on the settable clock, whatever the machine's culture: the day of the ladder, the payout, the closing.</summary>
public sealed class DailyRewardTests
{
    static readonly string[] Cultures = ["en-US", "tr-TR", "ja-JP"];

    // Today is 14 March 2026; stored dates are written as the game writes them, month first.
    public sealed record Case(string name, string? lastCollected, int? storedStage, int day, int stageBeforeClick)
    {
        /// <summary>
        /// Gives the test's display name the case's description instead of all the record's values.
        /// </summary>
        public override string ToString() => name;
    }

    /// <summary>
    /// The last two numbers are the day shown and the stage stored until a click. Collected
    /// yesterday on day 2 shows day 3 with the stage still 2; after day 5 the ladder starts again
    /// at 1. A missed day or an unreadable date has already put the stage back to 1 before the
    /// click.
    /// </summary>
    static readonly Case[] ChestCases =
    [
        new("first launch", null, null, 1, 1),
        new("collected yesterday on day 5", "3/13/2026", 5, 1, 5),
        new("collected two days ago on day 3", "3/12/2026", 3, 1, 1),
        new("collected yesterday on day 2", "3/13/2026", 2, 3, 2),
        new("a stored date that does not read", "13.03.2026", 4, 1, 1),
    ];

    public static TheoryData<Case, string> CasesInCultures()
    {
        var data = new TheoryData<Case, string>();
        foreach (var c in ChestCases)
            foreach (var culture in Cultures)
                data.Add(c, culture);
        return data;
    }

    [Theory]
    [MemberData(nameof(CasesInCultures))]
    public void The_chests_show_the_day_of_the_ladder_and_pay_the_chosen_one(Case c, string culture)
    {
        using var scope = new CultureScope(culture);
        using var f = new QuestsFixture();
        // A null leaves the key unset, which is what a first launch looks like.
        if (c.lastCollected is not null)
            Prefs.SetString(DailyRewardScreenController.LAST_DAILY_REWARD_COLLECTED_PREFS, c.lastCollected);
        if (c.storedStage is int stage)
            Prefs.SetInt("dailyRewardStage", stage);
        Assert.True(DailyChecks.IsDailyRewardDue());

        var overlay = f.ShowChests();
        var screen = overlay.GetComponent<DailyRewardScreenController>()!;
        Assert.Equal(c.day, screen.currentDayStage);
        Assert.Equal("Day " + c.day + "/5", screen.dayCounterText!.text);
        Assert.Equal(c.stageBeforeClick, ShopData.DailyRewardStage);
        var chests = f.Chests();
        // The four chests hold consecutive amounts starting at the day, so day 3 gives 3, 4, 5 and
        // 6; sorting makes their places on screen irrelevant.
        Assert.Equal(Enumerable.Range(c.day, 4), chests.Select(ch => ch.Gems).Order());

        f.Click(chests[2]);
        Assert.Equal([chests[2].Gems], f.paid);
        Assert.Equal(chests[2].Gems, ShopData.Diamonds);
        Assert.Equal("3/14/2026", Prefs.GetString(DailyRewardScreenController.LAST_DAILY_REWARD_COLLECTED_PREFS));
        // The click is what moves the stage on, for example from 2 to 3; showing the chests did
        // not.
        Assert.Equal(c.day, ShopData.DailyRewardStage);
        Assert.False(DailyChecks.IsDailyRewardDue());
        f.host.WaitUntil(() => !overlay.activeSelf, "the overlay closes after the chests have opened", 6);
        Assert.Equal(1, f.closed);
        // The unreadable date is reported exactly once over the whole run, although the due check
        // and the overlay both came before the click that replaced it.
        Assert.Equal(c.lastCollected is "13.03.2026" ? 1 : 0, f.host.log.Count(l => l.Contains("does not read as a date")));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("tr-TR")]
    [InlineData("ja-JP")]
    public void Two_quick_clicks_pay_the_first_chest_only_and_it_alone_shines(string culture)
    {
        using var scope = new CultureScope(culture);
        using var f = new QuestsFixture();
        var overlay = f.ShowChests();
        var chests = f.Chests();
        f.Click(chests[0]);
        // Taken between the clicks, so the closing time below is measured from the first one.
        var clickedAt = Time.unscaledTime;
        f.Click(chests[1]);
        Assert.Equal([chests[0].Gems], f.paid);
        f.host.WaitUntil(() => chests.All(ch => ch.isOpen), "the other chests open by themselves", 2);
        // The lights stay with the clicked chest, although by now all four are open.
        Assert.Equal([true, false, false, false], chests.Select(ch => ch.selectedLightImg!.gameObject.activeSelf));
        Assert.Equal([true, false, false, false], chests.Select(ch => ch.chestParticleDiamond!.isPlaying));
        Assert.Equal(chests.Select(ch => ch.Gems.ToString(System.Globalization.CultureInfo.InvariantCulture)), chests.Select(ch => ch.chestText!.text));

        // Together the two waits bracket the closing: still open at 4.9 s, gone within a further
        // 0.3 s.
        f.host.WaitUntil(() => Time.unscaledTime - clickedAt >= 4.9f, "4.9 s after the first click", 6);
        Assert.True(overlay.activeSelf, "still open 4.9 s after the first click");
        f.host.WaitUntil(() => !overlay.activeSelf, "closed 5 s after the first click", 0.3f);
        Assert.Equal(chests[0].Gems, ShopData.Diamonds);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("tr-TR")]
    [InlineData("ja-JP")]
    public void Left_running_past_midnight_the_chests_come_again_the_next_day(string culture)
    {
        using var scope = new CultureScope(culture);
        using var f = new QuestsFixture();
        var first = f.ShowChests();
        f.Click(f.Chests()[0]);
        f.host.WaitUntil(() => !first.activeSelf, "the first showing closes", 6);
        Assert.False(DailyChecks.IsDailyRewardDue());

        // Only the fixture's date moves on; the same host and preferences carry over, as in a game
        // left running.
        f.today = f.today.AddDays(1);
        Assert.True(DailyChecks.IsDailyRewardDue());
        f.host.Load(0);
        f.host.Step();
        var second = f.ShowChests();
        // The first click stored stage 1, and a collection on the following day leads to day 2.
        Assert.Equal(2, second.GetComponent<DailyRewardScreenController>()!.currentDayStage);
        f.Click(f.Chests()[3]);
        Assert.Equal(2, f.paid.Count);
        Assert.Equal(f.paid.Sum(), ShopData.Diamonds);
        Assert.Equal("3/15/2026", Prefs.GetString(DailyRewardScreenController.LAST_DAILY_REWARD_COLLECTED_PREFS));
    }

    [Fact]
    public void A_stored_date_after_today_counts_as_today()
    {
        using var f = new QuestsFixture();
        // Six days ahead of the fixture's 14 March: no reward is due, the streak holds and no
        // quests are drawn, just as if today's date were stored.
        Prefs.SetString(DailyRewardScreenController.LAST_DAILY_REWARD_COLLECTED_PREFS, "3/20/2026");
        Prefs.SetString(DailyChecks.LAST_PLAYED_DATE, "3/20/2026");
        Assert.False(DailyChecks.IsDailyRewardDue());
        Assert.False(DailyRewardScreenController.IsStreakLost());
        DailyChecks.CheckForDailyTasks();
        Assert.Empty(QuestUtilities.GetActiveQuests());
    }
}
