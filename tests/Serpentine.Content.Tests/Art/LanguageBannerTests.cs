/*
 * Holds the painted language banners and the game's language table to the same set of names, and
 * checks that the bold face chosen for each native name has a glyph for all its letters.
 */
using Serpentine.Content.Art;
using Serpentine.Game;

namespace Serpentine.Content.Tests.Art;

/// <summary>The settings screen's language pictures against the game's language table.</summary>
public sealed class LanguageBannerTests
{
    [Fact]
    public void Every_offered_language_has_a_banner_and_every_banner_is_an_offered_language()
    {
        var banners = LanguagePainter.Languages.Select(l => l.Name).ToList();
        var offered = LanguageTable.Rows.Select(l => l.Name).ToList();

        // Except compares as sets, so order and repeats go unnoticed; each name left over becomes
        // a sentence in the failure.
        Assert.Equal([], offered.Except(banners).Select(l => $"{l} has no language picture"));
        Assert.Equal([], banners.Except(offered).Select(l => $"the picture of {l} is of no offered language"));
    }

    [Fact]
    public void Each_banner_writes_its_own_name_in_a_face_that_has_every_letter_of_it()
    {
        foreach (var (name, native, _, _) in LanguagePainter.Languages)
        {
            using var font = new SkiaSharp.SKFont(Fonts.BoldFor(native));
            Assert.True(font.ContainsGlyphs(native), $"{name}: no face has every letter of {native}");
        }
    }
}
