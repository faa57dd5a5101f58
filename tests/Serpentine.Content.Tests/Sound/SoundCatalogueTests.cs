/*
 * Covers what the catalogue lists and how SoundProvider answers a load request. Names are first
 * checked in the catalogue, then loaded through a provider under the "Audio/" folder, where a path
 * it does not serve must give null and not an exception. The remaining tests cover the provider's
 * sharing of finished clips and the numbered takes of a sound, which come from RenderedSounds to
 * save synthesis time.
 */
using Serpentine.Content.Sound;

namespace Serpentine.Content.Tests.Sound;

public class SoundCatalogueTests
{
    [Fact]
    public void Catalogue_lists_86_distinct_sounds_with_every_theme_variant_of_the_five_game_sounds()
    {
        Assert.Equal(86, SoundCatalogue.Names.Count);
        // The count alone would let a duplicate hide a missing name, so the distinct names are
        // counted too.
        Assert.Equal(86, SoundCatalogue.Names.Distinct().Count());
        string[] suffixes = ["Playground", "Greek", "Halloween", "SciFi", "Egypt", "Dinosaur", "Japan", "Viking"];
        // Clip names are built as sound, underscore, suffix, for example ThrowDice_SciFi. A
        // missing entry yields a null kind, which fails the comparison.
        foreach (var game in SoundCatalogue.GameSounds)
            foreach (var suffix in suffixes)
                Assert.Equal(SoundKind.GameSound, SoundCatalogue.Find($"{game}_{suffix}")?.Kind);
        Assert.Equal(9, SoundCatalogue.MusicTracks.Count);
        Assert.Equal(8, SoundCatalogue.AmbienceTracks.Count);
    }

    [Theory]
    [InlineData("Back_Button", SoundKind.Effect)]
    [InlineData("CustomScreenSlideIn", SoundKind.Effect)]
    [InlineData("Coin_Pickup_Subtle", SoundKind.Effect)]
    [InlineData("Settings_Speed_Down", SoundKind.Effect)]
    [InlineData("Setting_Off", SoundKind.Effect)]
    [InlineData("Text_Delete", SoundKind.Effect)]
    [InlineData("Level_Lose", SoundKind.Effect)]
    [InlineData("ThrowDice_SciFi", SoundKind.GameSound)]
    [InlineData("ThrowDice_Playground", SoundKind.GameSound)]
    [InlineData("Player_LightUp_Viking", SoundKind.GameSound)]
    [InlineData("Snake_MoveDown_Egypt", SoundKind.GameSound)]
    [InlineData("MenuMusic", SoundKind.Music)]
    [InlineData("GreekMusic", SoundKind.Music)]
    [InlineData("Halloween_Music", SoundKind.Music)]
    [InlineData("VikingMusic", SoundKind.Music)]
    [InlineData("Menu_Amb", SoundKind.Ambience)]
    [InlineData("Space_Ambience", SoundKind.Ambience)]
    [InlineData("MoveTile_Greek_01", SoundKind.GameSound)]
    [InlineData("ThrowDice_SciFi_03", SoundKind.GameSound)]
    public void Names_the_game_loads_are_served(string name, SoundKind kind)
    {
        Assert.Equal(kind, SoundCatalogue.Find(name)?.Kind);
        // The numbered names among the cases, such as MoveTile_Greek_01, must be found and loaded
        // like the plain ones, and the clip must carry the requested name with its number.
        var clip = new SoundProvider().Load("Audio/" + name, typeof(AudioClip));
        Assert.Equal(name, Assert.IsType<AudioClip>(clip).name);
    }

    [Theory]
    [InlineData("Audio/Tap_01", "buttons have one clip")]
    [InlineData("Audio/MoveTile_Greek_04", "steps and dice have three alternatives")]
    [InlineData("Audio/MoveTile_Greek_00", "alternatives count from one")]
    [InlineData("Audio/ThrowDice_Japan_2", "alternatives have two digits")]
    [InlineData("Audio/Level_Win_01", "only steps and dice have alternatives")]
    [InlineData("Audio/Viking_Ambience", "the Viking board has music only")]
    [InlineData("Audio/tap", "names are exact")]
    [InlineData("Images/Game/Boards/Classic", "pictures come from elsewhere")]
    [InlineData("Tap", "outside the sound folder")]
    public void Anything_else_is_left_to_other_providers(string path, string why)
    {
        // The reason given with each case becomes the failure message, so a failing path explains
        // which rule it broke.
        Assert.True(new SoundProvider().Load(path, typeof(AudioClip)) is null, why);
    }

    [Fact]
    public void Only_clips_are_answered_and_there_are_no_sound_folders()
    {
        var provider = new SoundProvider();
        // The path is one that is served for AudioClip, so only the requested type can be the
        // cause of the null.
        Assert.Null(provider.Load("Audio/Tap", typeof(Texture2D)));
        Assert.Empty(provider.LoadAll("Audio", typeof(AudioClip)));
    }

    [Fact]
    public async Task A_clip_is_made_once_and_then_shared_even_when_asked_for_at_once()
    {
        var provider = new SoundProvider();
        // Eight tasks ask a new provider for a clip it has not made yet, so the requests can
        // overlap while it is being synthesised. Comparing references, not samples, shows that no
        // caller got a clip of its own.
        var first = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => provider.Load("Audio/Pickup_Magic", typeof(AudioClip)))));
        Assert.All(first, clip => Assert.Same(first[0], clip));
        // Prepare must be awaited before the loads, and the loads after it must still hand out one
        // shared clip.
        await provider.Prepare("Audio/Tap");
        Assert.Same(provider.Load("Audio/Tap", typeof(AudioClip)), provider.Load("Audio/Tap", typeof(AudioClip)));
    }

    [Theory]
    [InlineData("MoveTile_Viking")]
    [InlineData("ThrowDice_Egypt")]
    public void Alternatives_of_a_sound_differ(string name)
    {
        // Takes count from one and are written with two digits, so take 1 of MoveTile_Viking is
        // MoveTile_Viking_01.
        var takes = Enumerable.Range(1, SoundCatalogue.Takes).Select(t => RenderedSounds.Get($"{name}_{t:00}").samples).ToList();
        // Starting b after a compares each pair once: with three takes these are 0-1, 0-2 and 1-2.
        for (var a = 0; a < takes.Count; a++)
            for (var b = a + 1; b < takes.Count; b++)
                Assert.NotEqual(takes[a], takes[b]);
    }
}
