/*
 * Holds the icons and the achievement catalogue to each other: one icon for each key, numbered by
 * the order of the names, with no near twins among the pictures. The first test compares names
 * only. The others compare pixels, taken from the fixture's shared provider and from one built
 * with the names reversed.
 */
using Serpentine.Content.Art;
using Serpentine.Game;

namespace Serpentine.Content.Tests.Art;

public sealed class AchievementIconTests(ArtFixture fixture) : IClassFixture<ArtFixture>
{
    [Fact]
    public void Every_achievement_of_the_catalogue_has_an_icon_of_its_own_and_every_icon_an_achievement()
    {
        var keys = AchievementUtilities.achievementPool.Select(a => a.ACHIEVEMENT_STRING).ToList();
        // The two set differences below ignore repeats, so a key used twice has to be caught here.
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Empty(keys.Except(IconPainter.Names));
        Assert.Empty(IconPainter.Names.Except(keys));
    }

    [Fact]
    public void An_icon_follows_its_achievement_when_the_catalogue_is_reordered()
    {
        var reversed = new ArtProvider(BoardTables.All, AchievementIcons.Names.Reverse().ToList());
        var first = Assert.IsType<Texture2D>(reversed.Load("Achievements/Icons/01", typeof(Texture2D)));
        // Reversing moves the last name to 01, so that picture must equal number 40 in the usual
        // order.
        var last = Assert.IsType<Texture2D>(fixture.Art.Load("Achievements/Icons/40", typeof(Texture2D)));
        Assert.Equal(last.pixels, first.pixels);
    }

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
        // Alpha bytes are averaged in too, so matching transparent areas pull the result down.
        long sum = 0;
        for (var k = 0; k < a.Length; k++)
            sum += Math.Abs(a[k] - b[k]);
        return sum / (double)a.Length;
    }
}
