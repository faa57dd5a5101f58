namespace Serpentine.Game;

/// <summary>Lose again after three losses in a row.</summary>
public sealed class TheOnlyWayIsUpAchievement : StreakAchievement<TheOnlyWayIsUpAchievement>
{
    public override string ACHIEVEMENT_STRING => "theOnlyWayIsUpAchievement";

    protected override int[] Streaks(StatisticsData statistics) => statistics.currentLoseStreak;
}
