using Serpentine.Engine.Backends;
using RL = Raylib_cs.Raylib;

namespace Serpentine.Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib. When no device is ready every voice is silent but keeps time, so the
/// game behaves the same with or without speakers.
/// </summary>
internal sealed class RaylibAudio : IAudioBackend, IDisposable
{
    readonly List<RaylibVoice> _voices = [];
    readonly List<RaylibVoice> _streaming = [];
    readonly Func<double> _clock;

    public RaylibAudio(bool openDevice, Func<double> clock)
    {
        _clock = clock;
        if (openDevice)
        {
            AlsaQuiet.Install();
            RL.InitAudioDevice();
            isReady = RL.IsAudioDeviceReady();
        }
        silence = isReady ? null : openDevice ? "no audio device is ready; the game runs silent" : "audio is off; the game runs silent";
    }

    public bool isReady { get; }

    /// <summary>Why the game runs silent, for the log; null when a device plays.</summary>
    public string? silence { get; }
    internal double now => _clock();

    public IVoice CreateVoice(AudioClip clip)
    {
        var voice = new RaylibVoice(this, clip);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>True while a streamed track plays and must be fed.</summary>
    internal bool isStreaming => _streaming.Count > 0;

    public void Update()
    {
        foreach (var voice in _streaming)
            voice.Feed();
    }

    internal void StartStreaming(RaylibVoice voice)
    {
        if (!_streaming.Contains(voice))
            _streaming.Add(voice);
    }

    internal void StopStreaming(RaylibVoice voice) => _streaming.Remove(voice);

    internal void Forget(RaylibVoice voice)
    {
        _voices.Remove(voice);
        _streaming.Remove(voice);
    }

    /// <summary>The clip as 16-bit samples, converted once and kept with the clip.</summary>
    internal static short[] PcmOf(AudioClip clip)
    {
        if (clip.backendHandle is short[] pcm && pcm.Length == clip.samples.Length)
            return pcm;
        pcm = Pcm16.FromFloats(clip.samples);
        clip.backendHandle = pcm;
        return pcm;
    }

    public void Dispose()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
            _voices[i].Dispose();
        if (isReady)
            RL.CloseAudioDevice();
    }
}
