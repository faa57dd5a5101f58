using Serpentine.Engine.Testing;
using static Serpentine.Game.BoardInfo;
using static Serpentine.Game.Tests.Achievements.AchievementPopupTests;

namespace Serpentine.Game.Tests.Achievements;

/// <summary>The announcements of achievements completed in a real match.</summary>
public sealed class AchievementPopupMatchTests
{
    [Fact]
    public void Two_completions_in_one_move_are_shown_one_after_another()
    {
        // Egypt: a ladder at 3, snakes at 16 and 77; the move down Apep's snake also makes the history "100".
        using var match = new AchievementMatch(new Game(Board: BoardTheme.Egypt));
        match.Place(0, 1).Roll(0, 2).Place(0, 15).Roll(0, 1);
        Assert.Empty(Shown());
        match.Place(0, 74).Roll(0, 3);
        Assert.Equal([OneForwardTwoBackAchievement.Instance, DevouredByApepAchievement.Instance], Announced(match.host, 2 * PopupSeconds + 1));
    }

    [Fact]
    public void A_completion_as_the_first_match_of_a_fresh_installation_starts_is_announced()
    {
        using var match = new AchievementMatch(new Game("CC"));
        Assert.True(DeusExMachinaAchievement.Instance.IsCompleted());
        Assert.Equal([DeusExMachinaAchievement.Instance], Announced(match.host, PopupSeconds));
    }

    [Fact]
    public void A_popup_waits_while_an_advertisement_covers_the_window()
    {
        using var match = new AchievementMatch(new Game { Before = () => OverlordAchievement.Instance.CurrentStage = 4 });
        match.Win(0);
        match.host.WaitUntil(() => Advertisement.isShowing, "the match end's interstitial", 3);
        match.host.WaitUntil(() => !Advertisement.isShowing, "the interstitial's end", HouseAdOverlay.DefaultAdSeconds + 1);
        // the first popup's time stood still behind the advertisement, and the second has not begun
        Assert.Equal(JustSnakesNoLaddersAchievement.Instance, Assert.Single(Shown()).achievement);
        Assert.False(OverlordAchievement.Instance.CompletePopupShown);
        Assert.Equal([JustSnakesNoLaddersAchievement.Instance, OverlordAchievement.Instance], Announced(match.host, 2 * PopupSeconds));
    }

    [Fact]
    public void At_the_end_of_a_match_the_daily_quests_are_announced_first()
    {
        using var match = new AchievementMatch(new Game());
        // a quest of three wins, two of them won before: this win completes it
        var quest = WinQuest.Instance;
        quest.ResetQuest();
        quest.IsActive = true;
        quest.Advance();
        quest.Advance();
        match.Win(0);
        Assert.Equal([quest], QuestUtilities.GetCompletedPopupQuests());
        Assert.True(JustSnakesNoLaddersAchievement.Instance.IsCompleted());

        // the match end screen announces the quest; the achievement follows 0.4 s after
        float? questShown = null;
        var t = 0f;
        for (; Shown().Length == 0; t += TestHost.DefaultFrameTime)
        {
            Assert.True(t < 20, "no achievement popup after the quest");
            if (questShown is null && quest.CompletePopupShown)
                questShown = t;
            match.host.Step();
        }
        Assert.NotNull(questShown);
        Assert.InRange(t - questShown.Value, 0.4f, 0.6f);
        Assert.Equal(JustSnakesNoLaddersAchievement.Instance, Shown()[0].achievement);
    }
}
