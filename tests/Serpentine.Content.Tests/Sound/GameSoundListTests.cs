/*
 * Checks the game's sound enums against the sound catalogue by name, in both directions, so a gap
 * on either side fails. Two tests compare whole lists of names. The third sends each pair of theme
 * sound and board through GetAudioFromGameAudio and looks the resulting name up in the catalogue.
 */
using Serpentine.Content.Sound;
using Serpentine.Game;
using static Serpentine.Game.AudioSystem;

namespace Serpentine.Content.Tests.Sound;

/// <summary>The game's list of sounds and the clips made for it: a sound without a clip would play silence without a word.</summary>
public sealed class GameSoundListTests
{
    static readonly IEnumerable<string> GameNames = Enum.GetNames<Audio>();

    [Fact]
    public void Every_sound_the_game_names_has_a_clip_and_every_clip_is_named_by_the_game()
    {
        var unmade = GameNames.Where(n => SoundCatalogue.Find(n) is null).ToList();
        Assert.Empty(unmade);
        Assert.Empty(SoundCatalogue.Names.Except(GameNames));
    }

    [Fact]
    public void The_theme_sounds_are_the_catalogue_s_game_sounds()
    {
        // Both sides are sorted because Equal compares sequences position by position, and the
        // order of declaration does not matter here.
        Assert.Equal(SoundCatalogue.GameSounds.Order(), Enum.GetNames<GameAudio>().Order());
    }

    [Fact]
    public void Each_board_plays_its_own_clip_of_every_theme_sound_and_every_such_clip_is_played_on_a_board()
    {
        var played = new List<SoundEntry?>();
        foreach (var sound in Enum.GetValues<GameAudio>())
            foreach (var theme in Enum.GetValues<BoardInfo.BoardTheme>())
            {
                var entry = SoundCatalogue.Find(GetAudioFromGameAudio(sound, theme).ToString());
                Assert.True(entry is { Kind: SoundKind.GameSound } && entry.GameSound == sound.ToString(), $"{sound} on {theme} plays {entry?.Name ?? "nothing"}");
                played.Add(entry);
            }
        var themeClips = SoundCatalogue.All.Where(e => e.Kind == SoundKind.GameSound).ToList();
        // The assertion in the loop has already ruled out null entries. A name that occurs twice
        // here means two pairs of sound and board ended at the same clip.
        var shared = played.GroupBy(e => e!.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(shared);
        Assert.Empty(themeClips.Except(played));
    }
}
