namespace Serpentine.Game;

/// <summary>Follows the largest current streak of the seats until it reaches the maximum.</summary>
public abstract class StreakAchievement<T> : Achievement<T> where T : StreakAchievement<T>, new()
{
    public override int MAX_STAGE => 3;

    protected override bool DescriptionIsTemplate => true;

    /// <summary>The per-seat streaks followed.</summary>
    protected abstract int[] Streaks(StatisticsData statistics);

    public override void TryAdvance(int amount)
    {
        if (!IsCompleted())
            CurrentStage = Streaks(Statistics.Instance.GetStatistics()).Max();
    }

    public override void ResetAchievementProgress() => TryAdvance(-1);
}
