namespace Serpentine.Engine.Backends;

/// <summary>Sound output. When no device is ready the voices it makes are silent but keep time.</summary>
public interface IAudioBackend
{
    bool isReady { get; }

    /// <summary>A voice that plays one clip; each audio source owns one, so pitch and volume are its own.</summary>
    IVoice CreateVoice(AudioClip clip);

    /// <summary>Called once per frame to keep streams fed.</summary>
    void Update();
}

public interface IVoice : IDisposable
{
    AudioClip clip { get; }
    void Play(float volume, float pitch, bool loop);
    void Stop();
    void SetVolume(float volume);
    void SetPitch(float pitch);
    bool isPlaying { get; }
}
