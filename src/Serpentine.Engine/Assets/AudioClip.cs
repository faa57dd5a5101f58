/*
 * Holds decoded sound and derives its duration: 88200 samples in 2 channels are 44100 per channel,
 * which last 1 second at 44100 Hz.
 */
namespace Serpentine.Engine;

/// <summary>A sound in memory: interleaved float samples in -1..1.</summary>
public sealed class AudioClip : Asset
{
    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        // Both values are divisors below, so zero must be refused here.
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    public float[] samples { get; }
    public int channels { get; }
    public int frequency { get; }
    public int sampleCount => samples.Length / channels;
    public float length => (float)sampleCount / frequency;
}
