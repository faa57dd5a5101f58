namespace Serpentine.Game;

/// <summary>Own every board.</summary>
public sealed class ATrueAllyAchievement : Achievement<ATrueAllyAchievement>
{
    public override string ACHIEVEMENT_STRING => "aTrueAllyAchievement";
    public override int MAX_STAGE => ThemeTable.Rows.Count;
    protected override int CURRENT_STAGE => GetCurrentStage();

    /// <summary>The owned boards over all themes (three are owned from the start).</summary>
    public static int GetCurrentStage() => ThemeTable.Rows.Count(r => ShopData.IsThemePurchased(r.Theme));

    public override void TryAdvance(int amount) => CurrentStage = GetCurrentStage();

    public override void ResetAchievementProgress()
    {
    }
}
