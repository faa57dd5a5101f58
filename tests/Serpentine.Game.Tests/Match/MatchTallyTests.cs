/*
 * Checks that MatchTally yields the same figures whether matches are added to one tally or split
 * over two and merged, using made-up summaries and SimulateCommand's mean and error as reference.
 */
namespace Serpentine.Game.Tests.Match;

public sealed class MatchTallyTests
{
    [Theory]
    [InlineData(new[] { 9, 3, 5 }, 5.0)]
    [InlineData(new[] { 5, 9, 3, 6 }, 5.5)]
    [InlineData(new[] { 200, 1 }, 100.5)]
    [InlineData(new[] { 7 }, 7.0)]
    public void The_figures_are_those_of_the_matches_listed_whatever_their_order_or_split(int[] rounds, double median)
    {
        MatchSummary Match(int i) => new(winner: i % 2, rounds[i], ladders: i, snakes: 2 * i);
        var whole = new MatchTally(seats: 2);
        var (first, second) = (new MatchTally(2), new MatchTally(2));
        // Matches with an even index go to first, the others to second. With the single round
        // count 7, second stays empty, so merging an empty tally is covered too.
        for (var i = 0; i < rounds.Length; i++)
        {
            whole.Add(Match(i));
            (i % 2 == 0 ? second : first).Add(Match(i));
        }
        first.Add(second);
        var (mean, error) = SimulateCommand.MeanAndStandardError(rounds);
        foreach (var tally in new[] { whole, first })
        {
            Assert.Equal(rounds.Length, tally.Count);
            Assert.Equal(median, tally.RoundsMedian);
            Assert.Equal(mean, tally.RoundsMean, 12);
            Assert.Equal(error, tally.RoundsStandardError, 12);
            Assert.Equal(rounds.Count(r => r <= 6), tally.EndedWithin(6));
            // Seat i % 2 wins match i, so of three matches seat 0 wins 0 and 2: (3 + 1) / 2 = 2.
            Assert.Equal((rounds.Length + 1) / 2, tally.Wins(0));
            Assert.Equal(Enumerable.Range(0, rounds.Length).Sum(), tally.Ladders);
            Assert.Equal(2 * tally.Ladders, tally.Snakes);
        }
    }
}
