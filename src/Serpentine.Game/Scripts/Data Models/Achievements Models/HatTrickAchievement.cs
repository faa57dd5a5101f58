/*
 * Advances when some entry of currentSixStreak is exactly 3, so the statistics must count the roll
 * before TryAdvance runs.
 */
namespace Serpentine.Game;

/// <summary>Roll three sixes in a row.</summary>
public sealed class HatTrickAchievement : Achievement<HatTrickAchievement>
{
    public override string ACHIEVEMENT_STRING => "hatTrickAchievement";

    public override void TryAdvance(int amount)
    {
        if (!IsCompleted() && Statistics.Instance.GetStatistics().currentSixStreak.Contains(3))
            Advance();
    }
}
