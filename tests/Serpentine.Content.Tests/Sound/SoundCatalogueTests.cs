using Serpentine.Content.Sound;
using Serpentine.Engine;

namespace Serpentine.Content.Tests.Sound;

public class SoundCatalogueTests
{
    [Fact]
    public void Catalogue_lists_86_distinct_sounds_with_every_theme_variant_of_the_five_game_sounds()
    {
        Assert.Equal(86, SoundCatalogue.Names.Count);
        Assert.Equal(86, SoundCatalogue.Names.Distinct().Count());
        string[] suffixes = ["Playground", "Greek", "Halloween", "SciFi", "Egypt", "Dinosaur", "Japan", "Viking"];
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
    public void Names_the_game_loads_are_served(string name, SoundKind kind)
    {
        Assert.Equal(kind, SoundCatalogue.Find(name)?.Kind);
        var clip = new SoundProvider().Load("Audio/" + name, typeof(AudioClip));
        Assert.Equal(name, Assert.IsType<AudioClip>(clip).name);
    }

    [Theory]
    [InlineData("Audio/Tap_01", "a numbered variant: each sound has one clip")]
    [InlineData("Audio/Viking_Ambience", "the Viking board has music only")]
    [InlineData("Audio/tap", "names are exact")]
    [InlineData("Images/Game/Boards/Classic", "pictures come from elsewhere")]
    [InlineData("Tap", "outside the sound folder")]
    public void Anything_else_is_left_to_other_providers(string path, string why)
    {
        Assert.True(new SoundProvider().Load(path, typeof(AudioClip)) is null, why);
    }

    [Fact]
    public void Only_clips_are_answered_and_there_are_no_sound_folders()
    {
        var provider = new SoundProvider();
        Assert.Null(provider.Load("Audio/Tap", typeof(Texture2D)));
        Assert.Empty(provider.LoadAll("Audio", typeof(AudioClip)));
    }

    [Fact]
    public void A_clip_is_made_once_and_then_shared()
    {
        var provider = new SoundProvider();
        Assert.Same(provider.Load("Audio/Tap", typeof(AudioClip)), provider.Load("Audio/Tap", typeof(AudioClip)));
    }
}
