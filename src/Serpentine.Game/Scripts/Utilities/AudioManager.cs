using System.Collections;
using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game;

/// <summary>
/// The one player of every sound and music of the run. Keeps one reusable source per sound,
/// plays the looping tracks of the current music, honours the sound and music settings and
/// lets sounds follow the game speed with their pitch.
/// </summary>
public sealed class AudioManager : CrossSceneService<AudioManager>
{
    public enum Music
    {
        MainMenu = 0,
        Classic = 1,
        Greek = 2,
        Halloween = 3,
        Space = 4,
        Japan = 5,
        Dinosaur = 6,
        Egypt = 7,
        Viking = 8,
    }

    public Dictionary<Music, List<Audio>> musicsToAudios = [];
    public List<AudioSource> musicSources = [];
    public Music music;
    public Dictionary<Audio, AudioSource> soundSources = [];
    /// <summary>
    /// ClearAudioSources skips these, so their sources and cached clips stay and one that is still
    /// sounding is not cut off.
    /// </summary>
    public List<Audio> dontUnloadAudios = [Audio.Exit_Button, Audio.Restart_Button];

    float _volumeMusic = 0.7f;
    bool _musicPlaying;
    float _volumeSound = 1.0f;

    public float VolumeMusic
    {
        get => _volumeMusic;
        set
        {
            _volumeMusic = value;
            foreach (var source in musicSources)
                source.volume = value;
        }
    }

    public float VolumeSound
    {
        get => _volumeSound;
        set
        {
            // Reaches the sources held in soundSources; one made by MultiPlayAudio keeps the
            // volume it started with.
            _volumeSound = value;
            foreach (var source in soundSources.Values)
                source.volume = value;
        }
    }

    /// <summary>The looping tracks of each music, ambience first.</summary>
    public static readonly IReadOnlyDictionary<Music, Audio[]> Tracks = new Dictionary<Music, Audio[]> { [Music.MainMenu] = [Audio.Menu_Amb, Audio.MenuMusic] }
        .Concat(ThemeTable.Rows.Select(r => KeyValuePair.Create(r.Music, r.Tracks)))
        .ToDictionary();

    protected override void AwakeService() => musicsToAudios = Tracks.ToDictionary(t => t.Key, t => t.Value.ToList());

    /// <summary>The music of a board theme; a number that is no theme plays the space music.</summary>
    public static Music ThemeToMusic(BoardInfo.BoardTheme theme) => ThemeTable.Row(theme, BoardInfo.BoardTheme.Space).Music;

    public void PlayAudio(Audio a, bool isRealTime = false, float pitch = 1)
    {
        if (!GameSettings.Sound)
            return;
        // Guarantees the entry that the next line reads, so callers need not preload.
        PreloadAudioSource(a);
        var source = soundSources[a];
        source.pitch = PitchFor(isRealTime, pitch);
        // Asks for the clip again on each play, since a sound with numbered variants draws one at
        // random; otherwise the source would repeat the variant it was created with.
        source.clip = GetAudio(a);
        source.Play();
    }

    /// <summary>
    /// The theme picks the clip by name: MoveTile on the Space board becomes MoveTile_SciFi. A name
    /// that matches no sound falls back to Back_Button.
    /// </summary>
    public void PlayAudio(GameAudio gameAudio, BoardInfo.BoardTheme boardTheme, bool isRealTime = false, float pitch = 1) =>
        PlayAudio(GetAudioFromGameAudio(gameAudio, boardTheme), isRealTime, pitch);

    /// <summary>Plays on a fresh source so the sound can overlap itself; the source goes once it has stopped.</summary>
    public void MultiPlayAudio(Audio a, bool removeAfterPlaying = false, bool isRealTime = false, float pitch = 1)
    {
        if (!GameSettings.Sound)
            return;
        var source = AddSource(a);
        source.pitch = PitchFor(isRealTime, pitch);
        source.clip = GetAudio(a);
        source.Play();
        // The source is in no collection, so this coroutine is what removes it; without it each
        // call would leave another component on the object.
        StartCoroutine(RemoveAfterPlaying(source));
    }

    IEnumerator RemoveAfterPlaying(AudioSource source)
    {
        // Checks alive first, so a source destroyed in the meantime ends the wait without
        // isPlaying being read.
        yield return new WaitWhile(() => source.alive && source.isPlaying);
        SceneObject.Destroy(source);
    }

    public void PreloadAudioSource(Audio a)
    {
        // Keeps one source per sound; a second one would replace the first in the dictionary and
        // leave it on the object, out of reach of ClearAudioSources.
        if (!soundSources.ContainsKey(a))
            soundSources[a] = AddSource(a);
    }

    public void PreloadAudioSources(IEnumerable<Audio> audios)
    {
        foreach (var a in audios)
            PreloadAudioSource(a);
    }

    public void PreloadGameAudioSource(GameAudio gAudio, BoardInfo.BoardTheme boardTheme) =>
        PreloadAudioSource(GetAudioFromGameAudio(gAudio, boardTheme));

    public void PreloadGameAudioSources(BoardInfo.BoardTheme boardTheme, IEnumerable<GameAudio> gAudios)
    {
        foreach (var g in gAudios)
            PreloadGameAudioSource(g, boardTheme);
    }

    public void PlayMusic(Music m)
    {
        if (!GameSettings.Music)
            return;
        if (musicSources.Count == 0 || m != music)
            SetMusic(m);
        _musicPlaying = true;
        foreach (var source in musicSources)
            if (!source.isPlaying)
                source.Play();
    }

    public void PlayMusic(BoardInfo.BoardTheme theme) => PlayMusic(ThemeToMusic(theme));

    /// <summary>
    /// Builds the sources without starting them, whatever the music setting. It also replaces the
    /// current ones, so music that is playing falls silent until PlayMusic is called.
    /// </summary>
    public void PreloadMusic(BoardInfo.BoardTheme theme) => SetMusic(ThemeToMusic(theme));

    public void StopMusic()
    {
        _musicPlaying = false;
        foreach (var source in musicSources)
            source.Stop();
    }

    /// <summary>Drops the sound sources on a scene change, except the kept ones; the music plays on.</summary>
    public void ClearAudioSources()
    {
        // A fixed list is needed because it is used twice and the loop below removes keys from the
        // dictionary it was drawn from.
        var drop = soundSources.Keys.Where(a => !dontUnloadAudios.Contains(a)).ToList();
        ClearLoadedAudioClips(drop);
        foreach (var a in drop)
        {
            SceneObject.Destroy(soundSources[a]);
            soundSources.Remove(a);
        }
    }

    void SetMusic(Music m)
    {
        foreach (var source in musicSources)
        {
            source.Stop();
            SceneObject.Destroy(source);
        }
        musicSources.Clear();
        foreach (var a in musicsToAudios[m])
        {
            var source = AddSource(a);
            // AddSource has just applied the sound volume, so the music volume has to be set after
            // it.
            source.volume = VolumeMusic;
            source.loop = true;
            musicSources.Add(source);
        }
        music = m;
    }

    AudioSource AddSource(Audio a)
    {
        var source = gameObject.AddComponent<AudioSource>();
        if (AudioSystem.IsReady(a))
            source.clip = GetAudio(a);
        else
            StartCoroutine(TakeClipWhenMade(source, a));
        source.volume = VolumeSound;
        return source;
    }

    // A loop still to be made on a first start comes a moment later: its source waits without holding up
    // the frame. It is begun once the scene has shown its first frame, as it would compete with that for
    // the processor, and not at all when the music was replaced meanwhile.
    IEnumerator TakeClipWhenMade(AudioSource source, Audio a)
    {
        yield return null;
        if (!source.alive)
            yield break;
        var request = LoadAudioLater(a);
        yield return new WaitUntil(() => request.isDone);
        if (!source.alive)
            yield break;
        source.clip = GetAudio(a);
        if (_musicPlaying && musicSources.Contains(source) && GameSettings.Music)
            source.Play();
    }

    // A pitch other than 1 is the caller's; otherwise sounds follow the game speed unless real time or frozen.
    static float PitchFor(bool isRealTime, float pitch)
    {
        if (pitch != 1)
            return pitch;
        var speed = Time.timeScale;
        // At time scale 2 a sound gets pitch 2, and at 0 it gets 1. The pitch is read when a sound
        // starts, so a later speed change does not alter one already playing.
        return isRealTime || MathF.Abs(speed) <= 0.01f ? 1 : speed;
    }
}
