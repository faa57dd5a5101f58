namespace Serpentine.Engine;

/// <summary>
/// A sound: interleaved float samples in -1..1 held in memory, or a streamed clip whose 16-bit
/// WAVE file the audio backend reads while it plays, so that long loops take no memory of their own.
/// </summary>
public sealed class AudioClip : Asset
{
    public AudioClip(string name, float[] samples, int channels, int frequency)
        : this(name, samples, null, channels, frequency, samples.Length / Math.Max(1, channels))
    {
    }

    AudioClip(string name, float[] samples, string? streamFile, int channels, int frequency, int sampleCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        this.name = name;
        this.samples = samples;
        this.streamFile = streamFile;
        this.channels = channels;
        this.frequency = frequency;
        this.sampleCount = sampleCount;
    }

    /// <summary>A clip played from <paramref name="file"/>, a 16-bit PCM WAVE file of <paramref name="sampleCount"/> frames.</summary>
    public static AudioClip Streamed(string name, string file, int channels, int frequency, int sampleCount) =>
        new(name, [], file, channels, frequency, sampleCount);

    /// <summary>The samples in memory; empty for a streamed clip.</summary>
    public float[] samples { get; }

    /// <summary>The WAVE file a streamed clip plays from; null for a clip in memory.</summary>
    public string? streamFile { get; }

    public int channels { get; }
    public int frequency { get; }

    /// <summary>Frames: samples per channel.</summary>
    public int sampleCount { get; }

    public float length => (float)sampleCount / frequency;
}
