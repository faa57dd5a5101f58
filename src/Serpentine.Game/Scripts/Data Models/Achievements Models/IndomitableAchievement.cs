namespace Serpentine.Game;

/// <summary>Win again after three wins in a row.</summary>
public sealed class IndomitableAchievement : StreakAchievement<IndomitableAchievement>
{
    public override string ACHIEVEMENT_STRING => "indomitableAchievement";

    protected override int[] Streaks(StatisticsData statistics) => statistics.currentWinStreak;
}
