namespace Serpentine.Game;

/// <summary>
/// Whether a table of face counts is what a fair die gives: Pearson's chi-square test against one
/// sixth per face, with the band that chance allows each face's share for that many rolls.
/// </summary>
public static class DiceFairness
{
    public enum Verdict { TooFew, Fair, Uneven }

    /// <summary>Below this the test says nothing: each face should be expected five times or more.</summary>
    public const int MIN_ROLLS = 5 * StatisticsData.FACE_COUNT;

    /// <summary>Chi-square with five degrees of freedom that a fair die passes 999 times in 1000.</summary>
    public const double UNEVEN_CHI_SQUARE = 20.515;

    /// <summary>
    /// Standard errors either side of one sixth: a fair die keeps all six faces' shares inside 95 times
    /// in 100 (each face 99.15 in 100), so a seat's bars seldom leave the band by chance alone.
    /// </summary>
    const double BAND_WIDTH = 2.63;

    public const double FAIR_SHARE = 1.0 / StatisticsData.FACE_COUNT;

    public static Verdict Judge(IReadOnlyList<long> counts)
    {
        var total = counts.Sum();
        if (total < MIN_ROLLS)
            return Verdict.TooFew;
        return ChiSquare(counts, total) > UNEVEN_CHI_SQUARE ? Verdict.Uneven : Verdict.Fair;
    }

    public static double ChiSquare(IReadOnlyList<long> counts, long total)
    {
        var expected = total * FAIR_SHARE;
        return counts.Sum(c => (c - expected) * (c - expected) / expected);
    }

    /// <summary>The shares a fair die's face takes in that many rolls, 95 times in 100; all of 0..1 for none.</summary>
    public static (double low, double high) ChanceBand(long total)
    {
        if (total <= 0)
            return (0, 1);
        var half = BAND_WIDTH * Math.Sqrt(FAIR_SHARE * (1 - FAIR_SHARE) / total);
        return (Math.Max(0, FAIR_SHARE - half), Math.Min(1, FAIR_SHARE + half));
    }

    /// <summary>One seat's counts, face 1 first.</summary>
    public static long[] Seat(int[,] diceCounts, int seat)
    {
        var counts = new long[diceCounts.GetLength(1)];
        for (var face = 0; face < counts.Length; face++)
            counts[face] = diceCounts[seat, face];
        return counts;
    }

    /// <summary>Every seat's counts of each face added up: the seats roll the same die.</summary>
    public static long[] AllSeats(int[,] diceCounts)
    {
        var sums = new long[diceCounts.GetLength(1)];
        for (var seat = 0; seat < diceCounts.GetLength(0); seat++)
            for (var face = 0; face < sums.Length; face++)
                sums[face] += diceCounts[seat, face];
        return sums;
    }

    public static string Key(Verdict verdict) => verdict switch
    {
        Verdict.Fair => "statisticsScreenDiceFair",
        Verdict.Uneven => "statisticsScreenDiceUneven",
        _ => "statisticsScreenDiceTooFew",
    };
}
