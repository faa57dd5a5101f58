/*
 * Drives the audio manager in a headless host and checks which sounds it starts, on which sources,
 * and at what pitch and volume. Every audio value gets a half-second clip in memory, and loading
 * scene 0 creates the manager under test. Tests then call the manager and compare the host's
 * record of started sounds with the manager's own sources. Time passes only when the host is
 * stepped, so sounds end at a known moment.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;
using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    readonly TestHost _host = new();
    readonly AudioManager _manager;

    public AudioManagerTests()
    {
        // Half a second is long enough to survive a single step and short enough to be over after
        // RunSeconds(1).
        var clips = new MemoryResources();
        foreach (var audio in Enum.GetValues<AudioSystem.Audio>())
            clips.Clip("Audio/" + audio, 0.5f);
        // The clips have to be in place before a test asks for a sound.
        _host.engine.resources.AddProvider(clips);
        _host.Register(0, "A", () => new SceneObject("Audio").AddComponent<AudioManager>());
        // Scene 1 builds a manager of its own, so loading it puts a second one beside the first.
        _host.Register(1, "B", () => new SceneObject("Audio").AddComponent<AudioManager>());
        _host.Load(0);
        // The instance exists only once scene 0 has been loaded.
        _manager = AudioManager.instance!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The speed replaces the pitch only when the sound is not real-time, the pitch is the plain 1
    /// and the game is not practically stopped: speed 2 gives 2, while 0.005 counts as frozen and
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(2f, false, 1f, 2f)]
    [InlineData(0f, false, 1f, 1f)] // a frozen game plays at normal pitch
    [InlineData(0.005f, false, 1f, 1f)]
    [InlineData(3f, true, 1f, 1f)] // real-time sounds ignore the speed
    [InlineData(2f, false, 1.5f, 1.5f)] // a chosen pitch is kept
    public void Sounds_follow_the_game_speed_with_their_pitch(float speed, bool realTime, float pitch, float expected)
    {
        Time.timeScale = speed;
        _manager.PlayAudio(AudioSystem.Audio.Tap, realTime, pitch);

        // Single also proves that one call starts exactly one sound.
        Assert.Equal(expected, _host.sounds.Single().pitch, 3);
        Assert.Equal("Tap", _host.sounds.Single().clip);
    }

    [Fact]
    public void A_sound_reuses_its_source_and_a_multi_played_one_gets_its_own_until_it_ends()
    {
        _manager.PlayAudio(AudioSystem.Audio.Tap);
        _manager.PlayAudio(AudioSystem.Audio.Tap);
        var sources = _manager.gameObject.GetComponents<AudioSource>().Length;
        // The second Tap went through the source the first one created.
        Assert.Equal(1, sources);

        _manager.MultiPlayAudio(AudioSystem.Audio.Coin_Pickup_Subtle);
        _manager.MultiPlayAudio(AudioSystem.Audio.Coin_Pickup_Subtle);
        // One source for Tap and one for each of the two coin sounds make three.
        Assert.Equal(3, _manager.gameObject.GetComponents<AudioSource>().Length);

        // A second outlasts the half-second clips, so both coin sources are removed while Tap's is
        // kept for its next use. The host's record is a history and still counts all four starts.
        _host.RunSeconds(1);
        Assert.Single(_manager.gameObject.GetComponents<AudioSource>());
        Assert.Equal(4, _host.sounds.Count);
    }

    [Fact]
    public void Theme_sounds_play_the_clip_of_their_board()
    {
        // The caller names a general game sound, and the board decides the clip.
        _manager.PlayAudio(GameAudio.ThrowDice, BoardInfo.BoardTheme.Space);
        Assert.Equal("ThrowDice_SciFi", _host.sounds.Single().clip);
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_nothing_is_prepared()
    {
        GameSettings.Sound = false;
        _manager.PlayAudio(AudioSystem.Audio.Tap);
        _manager.MultiPlayAudio(AudioSystem.Audio.Tap);

        Assert.Empty(_host.sounds);
        // Beyond silence, no source may be created while sound is off.
        Assert.Empty(_manager.soundSources);
    }

    /// <summary>
    /// The expected arrays are in starting order, since the comparison below is ordered. Viking has
    /// a single track, the other rows an ambience followed by the music.
    /// </summary>
    [Theory]
    [InlineData(BoardInfo.BoardTheme.Viking, new[] { "VikingMusic" })]
    [InlineData(BoardInfo.BoardTheme.Classic, new[] { "Playground_Ambience", "PlaygroundMusic" })]
    [InlineData(BoardInfo.BoardTheme.Egypt, new[] { "Egypt_Ambience", "Egypt_Music" })]
    [InlineData(BoardInfo.BoardTheme.Japan, new[] { "Japan_Ambience", "Japan_Music" })]
    [InlineData((BoardInfo.BoardTheme)9, new[] { "Space_Ambience", "SpaceMusic" })]
    public void Theme_music_loops_its_tracks_at_the_music_volume(BoardInfo.BoardTheme theme, string[] tracks)
    {
        _manager.PlayMusic(theme);

        Assert.Equal(tracks, _host.sounds.Select(s => s.clip));
        Assert.All(_host.sounds, s => Assert.True(s.loop));
        Assert.All(_host.sounds, s => Assert.Equal(0.7f, s.volume, 3));
    }

    [Fact]
    public void Music_already_playing_goes_on_and_another_music_replaces_it()
    {
        _manager.PlayMusic(AudioManager.Music.MainMenu);
        _host.Step(10);
        _manager.PlayMusic(AudioManager.Music.MainMenu);
        // The main menu has two tracks, so a count of 2 shows that the second request started
        // nothing.
        Assert.Equal(2, _host.sounds.Count);

        _manager.StopMusic();
        _manager.PlayMusic(AudioManager.Music.MainMenu);
        Assert.Equal(4, _host.sounds.Count); // stopped music starts again from the beginning

        _manager.PlayMusic(AudioManager.Music.Viking);
        Assert.Equal("VikingMusic", _host.sounds[^1].clip);
        // Viking's single track leaves one source, so both menu sources are gone.
        Assert.Single(_manager.musicSources);

        // With music off the request is ignored entirely: even the remembered music stays Viking.
        GameSettings.Music = false;
        _manager.PlayMusic(AudioManager.Music.Greek);
        Assert.Equal(AudioManager.Music.Viking, _manager.music);
    }

    [Fact]
    public void A_scene_change_keeps_the_exit_and_restart_sources_the_music_and_the_one_manager()
    {
        _manager.PlayMusic(AudioManager.Music.MainMenu);
        _manager.PlayAudio(AudioSystem.Audio.Exit_Button);
        // Restart_Button is one of the sources to be kept; Tap, Roll_Button and the Greek MoveTile
        // are there to be dropped.
        _manager.PreloadAudioSources([AudioSystem.Audio.Restart_Button, AudioSystem.Audio.Tap, AudioSystem.Audio.Roll_Button]);
        _manager.PreloadGameAudioSources(BoardInfo.BoardTheme.Greek, [GameAudio.MoveTile]);
        // Held from before the clearing, to show that this very source goes on playing.
        var exit = _manager.soundSources[AudioSystem.Audio.Exit_Button];

        // Clearing comes before the load, as the manager and its remaining sources live on into
        // the next scene.
        _manager.ClearAudioSources();
        _host.Load(1);
        _host.Step();

        Assert.Same(_manager, AudioManager.instance);
        // Scene 1 added a manager, and after one step only the first is left.
        Assert.Single(SceneObject.FindObjectsOfType<AudioManager>());
        Assert.Equal([AudioSystem.Audio.Exit_Button, AudioSystem.Audio.Restart_Button], _manager.soundSources.Keys.Order());
        Assert.True(exit.isPlaying);
        Assert.False(IsLoaded(AudioSystem.Audio.Tap));
        Assert.True(_manager.musicSources.All(s => s.isPlaying));
    }

    [Fact]
    public void Volumes_apply_to_current_and_later_sources()
    {
        _manager.PreloadAudioSource(AudioSystem.Audio.Tap);
        // The volume is set between the two preloads, so Tap has to be updated in place and Error
        // has to start with the new value.
        _manager.VolumeSound = 0.5f;
        _manager.PreloadAudioSource(AudioSystem.Audio.Error);
        _manager.PreloadMusic(BoardInfo.BoardTheme.Greek);
        _manager.VolumeMusic = 0.2f;

        Assert.All(_manager.soundSources.Values, s => Assert.Equal(0.5f, s.volume, 3));
        Assert.All(_manager.musicSources, s => Assert.Equal(0.2f, s.volume, 3));
        // Preloading creates the music sources without starting them.
        Assert.All(_manager.musicSources, s => Assert.False(s.isPlaying));
    }
}
