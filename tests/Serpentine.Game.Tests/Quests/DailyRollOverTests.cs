namespace Serpentine.Game.Tests.Quests;

/// <summary>The daily top-up of quests across days on the settable clock, whatever the machine's culture.</summary>
public sealed class DailyRollOverTests
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("tr-TR")]
    [InlineData("ja-JP")]
    public void Quests_are_topped_up_once_a_day_and_unclaimed_ones_carry_over(string culture)
    {
        using var scope = new CultureScope(culture);
        using var f = new QuestsFixture();

        DailyChecks.CheckForDailyTasks();
        var first = QuestUtilities.GetActiveQuests();
        Assert.Equal(2, first.Count);
        Assert.Equal("3/14/2026", Prefs.GetString(DailyChecks.LAST_PLAYED_DATE));

        // Day 1: one quest completed and left unclaimed, the other claimed, both changes used.
        var kept = first[0];
        kept.CurrentStage = kept.MaxStage;
        first[1].ResetQuest();
        QuestUtilities.ChangeAllowance = 0;
        DailyChecks.CheckForDailyTasks();
        Assert.Equal([kept], QuestUtilities.GetActiveQuests());
        Assert.Equal(0, QuestUtilities.ChangeAllowance);

        // Day 2, late at night as on day 1: the completed quest stays, one is drawn, two changes again.
        f.today = f.today.AddDays(1);
        DailyChecks.CheckForDailyTasks();
        var second = QuestUtilities.GetActiveQuests();
        Assert.Equal(2, second.Count);
        Assert.Contains(kept, second);
        Assert.True(kept.IsCompleted());
        Assert.Equal(2, QuestUtilities.ChangeAllowance);
        Assert.Equal("3/15/2026", Prefs.GetString(DailyChecks.LAST_PLAYED_DATE));

        // Day 3 with two quests in progress: nothing is replaced.
        f.today = f.today.AddDays(1);
        DailyChecks.CheckForDailyTasks();
        Assert.Equal(second, QuestUtilities.GetActiveQuests());
    }

    [Theory]
    [InlineData("3/14/2026", false)]
    [InlineData("3/13/2026", true)]
    [InlineData("12/31/2025", true)]
    [InlineData("3/20/2026", false)]
    [InlineData("2026-13-45", true)]
    [InlineData("", true)]
    public void The_daily_check_reads_the_stored_date_in_its_own_form(string stored, bool topsUp)
    {
        foreach (var culture in new[] { "en-US", "tr-TR", "ja-JP" })
        {
            using var scope = new CultureScope(culture);
            using var f = new QuestsFixture();
            Prefs.SetString(DailyChecks.LAST_PLAYED_DATE, stored);
            DailyChecks.CheckForDailyTasks();
            Assert.Equal(topsUp ? 2 : 0, QuestUtilities.GetActiveQuests().Count);
            Assert.Equal(topsUp ? "3/14/2026" : stored, Prefs.GetString(DailyChecks.LAST_PLAYED_DATE));
        }
    }
}
