/*
 * Converts the statistics to payload bytes and back. Write lists the members for NrbfWriter; Read
 * passes Map to TryDecode, and Map fetches the same members by name, most of them through
 * Counters, before running the data's own fix-up. The names in Write and Map must agree, since
 * they are the link between a stored value and its field.
 */
using System.Formats.Nrbf;
using static Serpentine.Game.Serialization.NrbfReading;

namespace Serpentine.Game.Serialization;

/// <summary>
/// The statistics file's record: twelve members in declaration order, the per-seat counters as Int32
/// arrays of four, the dice table as a rectangular 4 by 6 Int32 array.
/// </summary>
public static class StatisticsDataRecord
{
    /// <summary>
    /// Length of the counter arrays and number of rows in the dice table, taken from the data class
    /// so that both follow it.
    /// </summary>
    const int Seats = StatisticsData.SEAT_COUNT;

    /// <summary>
    /// The order here is the order in the file. An array that is null is stored as a null record,
    /// not as an empty array.
    /// </summary>
    public static byte[] Write(StatisticsData d) =>
        NrbfWriter.Write(new NrbfClass(RecordNames.StatisticsData,
            ("matchCounts", new NrbfInt32Array(d.matchCounts)),
            ("wins", new NrbfInt32Array(d.wins)),
            ("winStreak", new NrbfInt32Array(d.winStreak)),
            ("loseStreak", new NrbfInt32Array(d.loseStreak)),
            ("sixStreak", new NrbfInt32Array(d.sixStreak)),
            ("oneStreak", new NrbfInt32Array(d.oneStreak)),
            ("playedMatchCount", new NrbfInt32(d.playedMatchCount)),
            ("diceCounts", new NrbfInt32Grid(d.diceCounts)),
            ("currentWinStreak", new NrbfInt32Array(d.currentWinStreak)),
            ("currentLoseStreak", new NrbfInt32Array(d.currentLoseStreak)),
            ("currentSixStreak", new NrbfInt32Array(d.currentSixStreak)),
            ("currentOneStreak", new NrbfInt32Array(d.currentOneStreak))));

    /// <summary>
    /// Returns either the data with an empty problem text or no data with the reason.
    /// </summary>
    public static Decoded<StatisticsData> Read(byte[] bytes) =>
        TryDecode(bytes, RecordNames.StatisticsData, Map, out var data, out var problem) ? new(data, "") : Decoded<StatisticsData>.Fail(problem);

    /// <summary>
    /// Numbers are accepted from 0 to int.MaxValue, so a negative counter is outside the permitted
    /// range.
    /// </summary>
    static StatisticsData Map(ClassRecord r)
    {
        var data = new StatisticsData
        {
            matchCounts = Counters(r, "matchCounts"),
            wins = Counters(r, "wins"),
            winStreak = Counters(r, "winStreak"),
            loseStreak = Counters(r, "loseStreak"),
            sixStreak = Counters(r, "sixStreak"),
            oneStreak = Counters(r, "oneStreak"),
            playedMatchCount = Int32(r, "playedMatchCount", 0, int.MaxValue),
            // absent in older records; the fix-up below supplies it
            diceCounts = Int32GridOrNull(r, "diceCounts", Seats, StatisticsData.FACE_COUNT, 0, int.MaxValue)!,
            currentWinStreak = Counters(r, "currentWinStreak"),
            currentLoseStreak = Counters(r, "currentLoseStreak"),
            currentSixStreak = Counters(r, "currentSixStreak"),
            currentOneStreak = Counters(r, "currentOneStreak"),
        };
        // Has to run after the members are filled and before the data leaves this method:
        // diceCounts may still be null until then, as the null-forgiving operator above silences
        // the compiler without checking anything.
        data.OnDeserializedMethod(default);
        return data;
    }

    /// <summary>
    /// Gives the per-seat arrays one shared rule: the length is Seats and the values lie between 0
    /// and int.MaxValue.
    /// </summary>
    static int[] Counters(ClassRecord r, string name) => Int32Array(r, name, Seats, 0, int.MaxValue);
}
