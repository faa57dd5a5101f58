namespace Serpentine.Game;

/// <summary>Buy boards in the shop.</summary>
public sealed class AllAboardAchievement : Achievement<AllAboardAchievement>
{
    public override string ACHIEVEMENT_STRING => "allAboardAchievement";
    public override int MAX_STAGE => 2;
    protected override int CURRENT_STAGE => GetCurrentStage();
    protected override bool DescriptionIsTemplate => true;

    /// <summary>The boards for sale that have been bought.</summary>
    public static int GetCurrentStage() => ShopData.shoppableBoardThemes.Count(ShopData.IsThemePurchased);

    public override void TryAdvance(int amount) => CurrentStage = GetCurrentStage();

    public override void ResetAchievementProgress()
    {
    }
}
