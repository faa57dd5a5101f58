namespace Serpentine.Game;

/// <summary>Per-seat statistics (stand-in until the persistence branch lands).</summary>
[Serializable]
public sealed class StatisticsData
{
    public int[] matchCounts = new int[4];
    public int[] wins = new int[4];
    public int[] winStreak = new int[4];
    public int[] loseStreak = new int[4];
    public int[] sixStreak = new int[4];
    public int[] oneStreak = new int[4];
    public int playedMatchCount = 1;
    public int[,] diceCounts = new int[4, 6];
    public int[] currentWinStreak = new int[4];
    public int[] currentLoseStreak = new int[4];
    public int[] currentSixStreak = new int[4];
    public int[] currentOneStreak = new int[4];
}
