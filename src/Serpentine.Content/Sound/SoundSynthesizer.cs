using Serpentine.Content.Sound.Effects;
using Serpentine.Content.Sound.Music;
using Serpentine.Content.Sound.Synthesis;
using Serpentine.Engine;

namespace Serpentine.Content.Sound;

/// <summary>Renders a catalogue entry into a finished clip: levelled, centred, clean at its edges.</summary>
public static class SoundSynthesizer
{
    /// <summary>Bump on any change that alters rendered samples, so that cached clips are made again.</summary>
    public const int Version = 1;

    /// <summary>-1 dBFS for one-shots; the loops sit lower so that sounds stand out over them.</summary>
    public const double EffectPeak = 0.89;

    /// <summary>Loops are levelled by their loudness (RMS, -20 and -27 dBFS) with a ceiling on their peaks (-6 and -9 dBFS).</summary>
    public const double MusicLoudness = 0.1;
    public const double MusicPeak = 0.5;
    public const double AmbienceLoudness = 0.045;
    public const double AmbiencePeak = 0.35;

    public static AudioClip Render(SoundEntry entry) => InMemory(entry.Name, RenderSamples(entry));

    /// <summary>Rendered samples as a clip held in memory.</summary>
    public static AudioClip InMemory(string name, double[] samples) => new(name, Signal.ToFloats(samples), 1, Dsp.SampleRate);

    /// <summary>The finished mono samples of an entry at <see cref="Dsp.SampleRate"/>, before they are clamped to -1..1.</summary>
    public static double[] RenderSamples(SoundEntry entry)
    {
        var rng = Rng.For(entry.Name);
        return entry.Kind switch
        {
            SoundKind.Music => Loop(MusicComposer.Render(MusicStyle.For(entry.Theme), rng), MusicLoudness, MusicPeak),
            SoundKind.Ambience => Loop(Ambience.Render(entry.Theme, rng), AmbienceLoudness, AmbiencePeak),
            SoundKind.GameSound => OneShot(GameSounds.Render(entry.GameSound, entry.Theme, entry.Take, rng)),
            _ => OneShot(InterfaceSounds.Render(entry.Name, rng)),
        };
    }

    static double[] OneShot(double[] samples)
    {
        samples = Signal.TrimTail(samples);
        Signal.RemoveDc(samples);
        Signal.FadeEdges(samples);
        Signal.Normalize(samples, EffectPeak);
        return samples;
    }

    static double[] Loop(double[] samples, double loudness, double peak)
    {
        Signal.RemoveDc(samples);
        Signal.Scale(samples, Math.Min(loudness / Signal.Rms(samples), peak / Signal.Peak(samples)));
        return samples;
    }
}
