/*
 * Follows diamonds and purchases through the shop, the daily tasks and the chests to the
 * achievements that count them. Fixtures open the real screens and click or buy, and the tests
 * then read the stages of the static achievement instances. Amounts paid out are compared with
 * what the fixture or chest reports, not with fixed numbers.
 */
using Serpentine.Game.Tests.Quests;
using Serpentine.Game.Tests.Shop;
using static Serpentine.Game.BoardInfo;

namespace Serpentine.Game.Tests.Achievements;

/// <summary>The achievements of the wallet, reached through the real shop, daily tasks and chests.</summary>
public sealed class RewardAchievementTests
{
    [Fact]
    public void Each_board_bought_in_the_shop_counts_for_both_board_achievements()
    {
        using var f = new ShopFixture(diamonds: 1000);
        f.Buy(BoardTheme.Egypt);
        // One purchase moves both counters, but they stand at different values: 1 and 4 here. The
        // second purchase completes the first achievement and takes the other only to 5, still
        // short of its goal.
        Assert.Equal((1, 4), (AllAboardAchievement.Instance.CurrentStage, ATrueAllyAchievement.Instance.CurrentStage));
        f.Buy(BoardTheme.Viking);
        Assert.True(AllAboardAchievement.Instance.IsCompleted());
        Assert.Equal(5, ATrueAllyAchievement.Instance.CurrentStage);
        Assert.False(ATrueAllyAchievement.Instance.IsCompleted());
    }

    [Fact]
    public void Claimed_quests_count_their_diamonds_and_clearing_the_last_counts_once_for_loyalty()
    {
        using var f = new QuestsFixture();
        QuestsFixture.Activate(WinQuest.Instance);
        QuestsFixture.Activate(WinDiffBoardsQuest.Instance);
        // Both quests are finished before the tasks open, so that each can be claimed there.
        WinQuest.Instance.CurrentStage = WinQuest.Instance.MaxStage;
        WinDiffBoardsQuest.Instance.CurrentStage = WinDiffBoardsQuest.Instance.MaxStage;
        f.OpenTasks();

        f.Claim(WinQuest.Instance);
        // One quest is still unclaimed, so loyalty stays at 0; the second claim clears the list
        // and makes it 1.
        Assert.Equal((f.paid.Sum(), 0), (ForTheHoardAchievement.Instance.CurrentStage, LoyaltyPaysAchievement.Instance.CurrentStage));
        f.Claim(WinDiffBoardsQuest.Instance);
        Assert.Equal((f.paid.Sum(), 1), (ForTheHoardAchievement.Instance.CurrentStage, LoyaltyPaysAchievement.Instance.CurrentStage));
        Assert.Equal(2, f.paid.Count);
    }

    [Fact]
    public void An_opened_chest_counts_its_diamonds()
    {
        using var f = new QuestsFixture();
        // Starting from 20 shows that the chest adds to the count. The goal is 25, so a chest of 4
        // leaves 24 and no completion, while one of 5 completes it.
        ForTheHoardAchievement.Instance.TryAdvance(20);
        f.ShowChests();
        var chest = f.Chests()[2];
        f.Click(chest);
        Assert.Equal(20 + chest.Gems, ForTheHoardAchievement.Instance.CurrentStage);
        Assert.Equal(20 + chest.Gems >= 25, ForTheHoardAchievement.Instance.IsCompleted());
    }
}
