/*
 * Adds one per call and carries on past the completion mark of 5, since the stage limit is
 * int.MaxValue.
 */
namespace Serpentine.Game;

/// <summary>Clear the daily quests; it keeps counting after completion.</summary>
public sealed class LoyaltyPaysAchievement : Achievement<LoyaltyPaysAchievement>
{
    public override string ACHIEVEMENT_STRING => "loyaltyPaysAchievement";
    public override int MAX_STAGE => 5;
    protected override int STAGE_LIMIT => int.MaxValue;
    protected override bool DescriptionIsTemplate => true;

    /// <summary>
    /// The amount is ignored; adding as long makes the count stop at int.MaxValue.
    /// </summary>
    public override void TryAdvance(int amount) => CurrentStage = (int)Math.Min((long)CurrentStage + 1, int.MaxValue);

    public override void ResetAchievementProgress()
    {
    }
}
