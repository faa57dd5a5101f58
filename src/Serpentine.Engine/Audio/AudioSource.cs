/*
 * Plays its clip through one backend voice, made at the first Play and reused by later ones.
 * Volume and pitch are stored here, so they can be set before a voice exists; a voice that does
 * exist gets the change at once.
 */
using Serpentine.Engine.Backends;

namespace Serpentine.Engine;

/// <summary>Plays one clip at a time with its own volume, pitch and looping.</summary>
public sealed class AudioSource : Behaviour
{
    AudioClip? _clip;
    float _volume = 1f;
    float _pitch = 1f;
    IVoice? _voice;

    /// <summary>
    /// Read only in Play, so a change during a sound waits for the next Play.
    /// </summary>
    public bool loop;
    public bool playOnAwake;

    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (_clip == value)
                return;
            _clip = value;
            // A voice is bound to the clip it was created with, so the next Play must make
            // another.
            DropVoice();
        }
    }

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Mathf.Clamp01(value);
            _voice?.SetVolume(_volume);
        }
    }

    public float pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            _voice?.SetPitch(value);
        }
    }

    public bool isPlaying => _voice?.isPlaying ?? false;

    protected override void Start()
    {
        if (playOnAwake)
            Play();
    }

    public void Play()
    {
        if (_clip is null)
            return;
        _voice ??= gameObject.context.backend.audio.CreateVoice(_clip);
        _voice.Play(_volume, _pitch, loop);
    }

    public void Stop() => _voice?.Stop();

    protected override void OnDestroy() => DropVoice();

    void DropVoice()
    {
        _voice?.Stop();
        _voice?.Dispose();
        _voice = null;
    }
}
