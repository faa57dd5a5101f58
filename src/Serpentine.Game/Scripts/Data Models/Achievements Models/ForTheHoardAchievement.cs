/*
 * Adds up earned amounts across matches; 25 marks completion but doesn't cap the total.
 */
namespace Serpentine.Game;

/// <summary>Earn diamonds from chests and quests; it keeps adding after completion.</summary>
public sealed class ForTheHoardAchievement : Achievement<ForTheHoardAchievement>
{
    public override string ACHIEVEMENT_STRING => "forTheHoardAchievement";
    public override int MAX_STAGE => 25;
    protected override int STAGE_LIMIT => int.MaxValue;
    protected override bool DescriptionIsTemplate => true;

    public override void TryAdvance(int amount)
    {
        // Zero and negative amounts are ignored. The sum is taken as long, so it stops at
        // int.MaxValue instead of wrapping.
        if (amount > 0)
            CurrentStage = (int)Math.Min((long)CurrentStage + amount, int.MaxValue);
    }

    public override void ResetAchievementProgress()
    {
    }
}
