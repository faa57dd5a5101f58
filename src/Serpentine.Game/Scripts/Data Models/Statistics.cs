namespace Serpentine.Game;

/// <summary>The shared statistics record (stand-in until the persistence branch lands).</summary>
public sealed class Statistics
{
    static readonly StatisticsData _statistics = new();

    public static Statistics Instance { get; } = new();

    public StatisticsData GetStatistics() => _statistics;

    public void SaveStatistics()
    {
    }
}
