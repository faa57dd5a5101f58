using Serpentine.Game.Serialization;

namespace Serpentine.Game;

/// <summary>The per-seat statistics, loaded once on first use and changed in place by the turn loop.</summary>
public sealed class Statistics
{
    static readonly PerEngine<Statistics> _instance = new(() => new Statistics());

    readonly StatisticsData _statistics = StatisticsSystem.LoadStatistics();

    public static Statistics Instance => _instance.value;

    public StatisticsData GetStatistics() => _statistics;

    /// <summary>The statistics are written at the end of every match (off for simulations, whose counts nobody reads).</summary>
    public bool keepOnDisk = true;

    public void SaveStatistics()
    {
        if (keepOnDisk)
            StatisticsSystem.SaveStatistics(_statistics);
    }

    /// <summary>The statistics file in the data folder.</summary>
    public static class StatisticsSystem
    {
        public const string filePath = "/Statistics.dat";

        public static string absFilePath => RecordFile.InDataFolder(filePath);

        public static bool StatisticsFileExists() => File.Exists(absFilePath);

        /// <summary>The stored record, or a new one (not written) when there is none or it is unusable.</summary>
        public static StatisticsData LoadStatistics() =>
            RecordFile.TryRead(absFilePath, StatisticsDataRecord.Read, out var data) ? data : new StatisticsData();

        public static void SaveToFile(StatisticsData statisticsData) =>
            RecordFile.Write(absFilePath, StatisticsDataRecord.Write(statisticsData));

        public static void SaveStatistics(StatisticsData statisticsData) => SaveToFile(statisticsData);
    }
}
