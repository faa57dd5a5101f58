/*
 * Checks that SeededRandom gives the same numbers as the platform's Random for the same seed, over
 * mixed ranges and for extreme seeds.
 */
using Serpentine.Game.Model;

namespace Serpentine.Game.Tests.Model;

public sealed class SeededRandomTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(-1, 42)]
    [InlineData(int.MaxValue, int.MinValue)]
    [InlineData(int.MinValue, 123_456_789)]
    public void It_draws_what_a_random_of_the_same_seed_draws_and_again_after_a_new_seed(int seed, int next)
    {
        var ours = new SeededRandom(seed);
        foreach (var s in new[] { seed, next })
        {
            // The first pass reseeds with the constructor's seed; the second does so after 1500
            // draws, so leftovers of the old sequence would show.
            ours.Reseed(s);
            var theirs = new Random(s);
            for (var i = 0; i < 500; i++)
            {
                Assert.Equal(theirs.Next(1, 7), ours.Next(1, 7));
                Assert.Equal(theirs.Next(10), ours.Next(10));
                Assert.Equal(theirs.Next(GameUtilities.COMPUTER_NAMES.Length), ours.Next(GameUtilities.COMPUTER_NAMES.Length));
            }
        }
    }
}
