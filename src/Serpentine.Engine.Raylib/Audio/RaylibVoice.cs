/*
 * Plays a single audio clip at a time, through a raylib sound for one-shot plays or a raylib music
 * stream for loops and clips with a stream file. Play picks the path and loads the sound or stream
 * on first need; both stay loaded for later plays until Dispose. While a stream plays, the voice
 * is registered with its RaylibAudio, whose Update calls Feed. With no device, an empty clip or a
 * failed load, a silent clock takes over, and isPlaying answers from it instead.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Serpentine.Engine.Backends;
using RL = Raylib_cs.Raylib;

namespace Serpentine.Engine.Raylib.Audio;

/// <summary>
/// One clip on its own raylib sound, so that its pitch and volume are its own. Looping plays and
/// streamed clips go through a music stream fed once a frame: read from the clip's own file, or made
/// from the clip as an in-memory WAVE file.
/// </summary>
internal sealed unsafe class RaylibVoice(RaylibAudio audio, AudioClip clip) : IVoice
{
    Sound _sound;
    bool _hasSound;
    Music _music;
    bool _hasMusic;
    /// <summary>
    /// Owned by this voice and allocated only for a stream made from the clip's samples; null when
    /// the stream reads a file.
    /// </summary>
    byte* _wav;
    /// <summary>
    /// Set by a streamed Play and cleared by Stop, in step with the voice's place in the audio's
    /// feed list.
    /// </summary>
    bool _streaming;

    // keeps the time when there is no device or the clip could not be loaded
    readonly SilentClock _silent = new();
    bool _disposed;

    public AudioClip clip { get; } = clip;

    public void Play(float volume, float pitch, bool loop)
    {
        if (_disposed)
            return;
        // Ends the earlier play first, since it may have used the other path: a loop followed by a
        // one-shot would otherwise leave the stream sounding under the sound.
        Stop();
        var stream = loop || clip.streamFile is not null;
        // The tests run left to right, so nothing is loaded without a device or for a clip with no
        // samples.
        if (!audio.isReady || clip.sampleCount == 0 || !(stream ? EnsureMusic() : EnsureSound()))
        {
            _silent.Start(audio.now, pitch, loop);
            return;
        }
        if (stream)
        {
            _music.Looping = loop;
            RL.SetMusicVolume(_music, volume);
            RL.SetMusicPitch(_music, pitch);
            RL.PlayMusicStream(_music);
            _streaming = true;
            audio.StartStreaming(this);
        }
        else
        {
            RL.SetSoundVolume(_sound, volume);
            RL.SetSoundPitch(_sound, pitch);
            RL.PlaySound(_sound);
        }
    }

    public void Stop()
    {
        _silent.Stop();
        if (_hasSound)
            RL.StopSound(_sound);
        if (_streaming)
        {
            RL.StopMusicStream(_music);
            _streaming = false;
            audio.StopStreaming(this);
        }
    }

    public void SetVolume(float volume)
    {
        if (_hasSound)
            RL.SetSoundVolume(_sound, volume);
        if (_hasMusic)
            RL.SetMusicVolume(_music, volume);
    }

    public void SetPitch(float pitch)
    {
        _silent.SetPitch(pitch);
        if (_hasSound)
            RL.SetSoundPitch(_sound, pitch);
        if (_hasMusic)
            RL.SetMusicPitch(_music, pitch);
    }

    public bool isPlaying
    {
        get
        {
            // A started clock means the last Play went silent, so raylib has nothing to report.
            if (_silent.started)
                return _silent.IsPlaying(audio.now, clip.length);
            if (_streaming)
                return RL.IsMusicStreamPlaying(_music);
            return _hasSound && RL.IsSoundPlaying(_sound);
        }
    }

    internal void Feed() => RL.UpdateMusicStream(_music);

    bool EnsureSound()
    {
        if (_hasSound)
            return true;
        var pcm = RaylibAudio.PcmOf(clip);
        // The samples need pinning only during the load, because raylib copies them into its own
        // buffer.
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.sampleCount,
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = data,
            };
            _sound = RL.LoadSoundFromWave(wave);
        }
        _hasSound = RL.IsSoundValid(_sound);
        if (!_hasSound)
            Log.Warning($"sound {clip.name} could not be loaded; it stays silent");
        return _hasSound;
    }

    bool EnsureMusic()
    {
        if (_hasMusic)
            return true;
        if (clip.streamFile is not null)
        {
            _music = RL.LoadMusicStream(clip.streamFile);
            _hasMusic = RL.IsMusicValid(_music);
            if (!_hasMusic)
                Log.Warning($"music {clip.name} could not be streamed from {clip.streamFile}; it stays silent");
            return _hasMusic;
        }
        var pcm = RaylibAudio.PcmOf(clip);
        // Two bytes per 16-bit sample after the header: 1000 samples take 2000 bytes plus the
        // header.
        var size = Pcm16.HeaderSize + pcm.Length * 2;
        // The stream reads the file while it plays, so the bytes live in native memory until unloaded.
        _wav = (byte*)NativeMemory.Alloc((nuint)size);
        Pcm16.WriteWav(pcm, clip.channels, clip.frequency, new Span<byte>(_wav, size));
        fixed (byte* type = ".wav\0"u8)
            _music = RL.LoadMusicStreamFromMemory((sbyte*)type, _wav, size);
        _hasMusic = RL.IsMusicValid(_music);
        if (!_hasMusic)
        {
            Log.Warning($"music {clip.name} could not be loaded; it stays silent");
            FreeWav();
            return false;
        }
        return true;
    }

    void FreeWav()
    {
        if (_wav is not null)
            NativeMemory.Free(_wav);
        _wav = null;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        // Runs while the handles are still loaded, and takes the voice off the feed list before
        // its stream goes.
        Stop();
        _disposed = true;
        if (_hasSound)
            RL.UnloadSound(_sound);
        if (_hasMusic)
            RL.UnloadMusicStream(_music);
        _hasSound = _hasMusic = false;
        // Only after the stream is unloaded, as it reads from these bytes.
        FreeWav();
        audio.Forget(this);
    }
}
