namespace Serpentine.Game;

/// <summary>Roll two ones in a row.</summary>
public sealed class SnakeEyesAchievement : Achievement<SnakeEyesAchievement>
{
    public override string ACHIEVEMENT_STRING => "snakeEyesAchievement";

    // The streaks already count the roll that calls this.
    public override void TryAdvance(int amount)
    {
        if (!IsCompleted() && Statistics.Instance.GetStatistics().currentOneStreak.Contains(2))
            Complete();
    }
}
