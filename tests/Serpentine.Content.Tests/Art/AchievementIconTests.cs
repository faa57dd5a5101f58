/*
 * Loads the achievement icons through the shared fixture and compares the raw bytes of each pair
 * once, failing on a mean difference of 8 or less.
 */
namespace Serpentine.Content.Tests.Art;

public sealed class AchievementIconTests(ArtFixture fixture) : IClassFixture<ArtFixture>
{
    [Fact]
    public void No_two_of_the_forty_icons_look_alike()
    {
        var icons = fixture.Sprites("Achievements/Icons").Select(s => s.texture.pixels).ToList();
        Assert.Equal(40, icons.Count);
        for (var i = 0; i < icons.Count; i++)
            for (var j = i + 1; j < icons.Count; j++)
                Assert.True(MeanDifference(icons[i], icons[j]) > 8, $"icons {i + 1:D2} and {j + 1:D2} are nearly the same picture");
    }

    // Mean absolute difference per colour channel, 0 to 255.
    static double MeanDifference(byte[] a, byte[] b)
    {
        long sum = 0;
        // Alpha bytes count too. The range comes from a, so b must be at least as long.
        for (var k = 0; k < a.Length; k++)
            sum += Math.Abs(a[k] - b[k]);
        return sum / (double)a.Length;
    }
}
