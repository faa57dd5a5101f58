/*
 * Checks how a sound is turned into a clip: first from a game sound and a board theme to an audio
 * value, then from that value to a clip found under "Audio/". A clip may be a single plain one or
 * a numbered series from which one is drawn. Lookup results, including empty ones, are remembered
 * until they are cleared. Each test adds the clips it needs to an in-memory provider registered
 * with the host.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;
using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game.Tests.Audio;

public sealed class AudioSystemTests : IDisposable
{
    readonly TestHost _host = new();
    /// <summary>
    /// Starts empty, so a sound has no clip unless the test adds one.
    /// </summary>
    readonly MemoryResources _clips = new();

    public AudioSystemTests() => _host.engine.resources.AddProvider(_clips);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Pairs of sound and theme with the clip expected for them. The last row uses a theme number
    /// far outside the named ones and expects the same Playground set as Classic.
    /// </summary>
    public static TheoryData<GameAudio, BoardInfo.BoardTheme, AudioSystem.Audio> ThemeSounds => new()
    {
        { GameAudio.ThrowDice, BoardInfo.BoardTheme.Space, AudioSystem.Audio.ThrowDice_SciFi },
        { GameAudio.ThrowDice, BoardInfo.BoardTheme.Classic, AudioSystem.Audio.ThrowDice_Playground },
        { GameAudio.Ladder_Move, BoardInfo.BoardTheme.Greek, AudioSystem.Audio.Ladder_Move_Greek },
        { GameAudio.MoveTile, BoardInfo.BoardTheme.Halloween, AudioSystem.Audio.MoveTile_Halloween },
        { GameAudio.Player_LightUp, BoardInfo.BoardTheme.Egypt, AudioSystem.Audio.Player_LightUp_Egypt },
        { GameAudio.Snake_MoveDown, BoardInfo.BoardTheme.Dinosaur, AudioSystem.Audio.Snake_MoveDown_Dinosaur },
        { GameAudio.MoveTile, BoardInfo.BoardTheme.Japan, AudioSystem.Audio.MoveTile_Japan },
        { GameAudio.Snake_MoveDown, BoardInfo.BoardTheme.Viking, AudioSystem.Audio.Snake_MoveDown_Viking },
        { GameAudio.Ladder_Move, (BoardInfo.BoardTheme)42, AudioSystem.Audio.Ladder_Move_Playground },
    };

    [Theory]
    [MemberData(nameof(ThemeSounds))]
    public void Game_sounds_map_to_the_clip_of_the_theme(GameAudio gameAudio, BoardInfo.BoardTheme theme, AudioSystem.Audio expected)
    {
        Assert.Equal(expected, GetAudioFromGameAudio(gameAudio, theme));
    }

    [Fact]
    public void Every_theme_has_each_of_the_five_game_sounds()
    {
        // The set drops duplicates, so its size shows whether two pairs share a clip.
        var themed = Enum.GetValues<BoardInfo.BoardTheme>()
            .SelectMany(t => Enum.GetValues<GameAudio>().Select(g => GetAudioFromGameAudio(g, t)))
            .ToHashSet();

        // Eight themes times five sounds give 40 only if every pair has a clip of its own.
        Assert.Equal(40, themed.Count);
        Assert.DoesNotContain(AudioSystem.Audio.Back_Button, themed);
        // The count and the last number belong together: 86 values numbered from 0 end at 85.
        // Adding or renumbering a value trips these checks.
        Assert.Equal(86, Enum.GetValues<AudioSystem.Audio>().Length);
        Assert.Equal(85, (int)AudioSystem.Audio.VikingMusic);
    }

    [Fact]
    public void Numbered_variants_are_drawn_at_random_and_a_plain_clip_always_plays()
    {
        // Tap_04 is left out on purpose, so Tap_05 lies behind a gap and must not be drawn.
        _clips.Clip("Audio/Tap_01").Clip("Audio/Tap_02").Clip("Audio/Tap_03").Clip("Audio/Tap_05").Clip("Audio/Error");

        // With three variants drawn evenly, 200 draws practically cannot miss one, so the random
        // choice does not make the test unsteady.
        var drawn = Enumerable.Range(0, 200).Select(_ => GetAudio(AudioSystem.Audio.Tap)!.name).ToHashSet();
        var plain = Enumerable.Range(0, 20).Select(_ => GetAudio(AudioSystem.Audio.Error)!.name).ToHashSet();

        Assert.Equal(["Tap_01", "Tap_02", "Tap_03"], drawn.Order()); // the numbering stops at the first gap
        Assert.True(IsMultiple(AudioSystem.Audio.Tap));
        Assert.Equal(["Error"], plain);
        Assert.False(IsMultiple(AudioSystem.Audio.Error));
    }

    [Fact]
    public void A_sound_without_clips_is_silent_and_not_reported()
    {
        Assert.Null(GetAudio(AudioSystem.Audio.Crate_Open));
        // Loaded means looked up, not found: the empty result counts too.
        Assert.True(IsLoaded(AudioSystem.Audio.Crate_Open));
        Assert.Empty(_host.log);
    }

    [Fact]
    public void Cleared_sounds_are_loaded_again_on_their_next_use()
    {
        // This lookup finds nothing, and that result is remembered. The clip added next therefore
        // stays unseen until the sound is cleared.
        GetAudio(AudioSystem.Audio.Coin_Spend);
        _clips.Clip("Audio/Coin_Spend");
        Assert.Null(GetAudio(AudioSystem.Audio.Coin_Spend));

        // Clearing forgets the empty result, so the next GetAudio searches the resources again.
        ClearLoadedAudioClips([AudioSystem.Audio.Coin_Spend]);
        Assert.False(IsLoaded(AudioSystem.Audio.Coin_Spend));
        _host.engine.resources.AddProvider(new MemoryResources().Clip("Audio/Coin_Spend"));
        Assert.Equal("Coin_Spend", GetAudio(AudioSystem.Audio.Coin_Spend)!.name);
    }
}
