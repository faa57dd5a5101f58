namespace Serpentine.Game.Tests.Menu;

/// <summary>The fair-dice verdict and band for known counts: none, a handful, hundreds and thousands, fair and loaded.</summary>
public sealed class DiceFairnessTests
{
    public static TheoryData<long[], DiceFairness.Verdict> Counts => new()
    {
        { [0, 0, 0, 0, 0, 0], DiceFairness.Verdict.TooFew },
        // a handful, however lopsided, says nothing yet
        { [0, 0, 0, 0, 0, 12], DiceFairness.Verdict.TooFew },
        { [5, 5, 5, 5, 5, 4], DiceFairness.Verdict.TooFew },
        { [5, 5, 5, 5, 5, 5], DiceFairness.Verdict.Fair },
        { [0, 0, 0, 0, 0, 30], DiceFairness.Verdict.Uneven },
        // 600 rolls: chi-square 20.48 passes, 21.78 does not
        { [100, 100, 100, 100, 68, 132], DiceFairness.Verdict.Fair },
        { [100, 100, 100, 100, 67, 133], DiceFairness.Verdict.Uneven },
        // thousands from a fair die and from one whose six comes up a quarter of the time
        { [1012, 987, 1003, 1021, 968, 1009], DiceFairness.Verdict.Fair },
        { [900, 900, 900, 900, 900, 1500], DiceFairness.Verdict.Uneven },
        // counts past what an int sum holds
        { [int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue], DiceFairness.Verdict.Fair },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_verdict_reads_the_counts(long[] counts, DiceFairness.Verdict verdict) =>
        Assert.Equal(verdict, DiceFairness.Judge(counts));

    [Fact]
    public void The_band_is_everything_without_rolls_and_narrows_round_one_sixth_as_they_grow()
    {
        Assert.Equal((0, 1), DiceFairness.ChanceBand(0));
        var (fewLow, fewHigh) = DiceFairness.ChanceBand(12);
        Assert.Equal(0, fewLow);
        var (low, high) = DiceFairness.ChanceBand(6000);
        Assert.InRange(low, 0.153, 0.155);
        Assert.InRange(high, 0.178, 0.180);
        Assert.True(fewHigh > high);
    }

    [Fact]
    public void All_seats_add_up_face_by_face()
    {
        var counts = new int[StatisticsData.SEAT_COUNT, StatisticsData.FACE_COUNT];
        counts[0, 5] = int.MaxValue;
        counts[3, 5] = int.MaxValue;
        counts[1, 0] = 4;
        Assert.Equal([4L, 0, 0, 0, 0, 2L * int.MaxValue], DiceFairness.AllSeats(counts));
    }
}
