/*
 * Converts float samples to 16-bit integers, and lays such integers out behind a 44-byte WAVE
 * header in a buffer the caller provides. Both steps keep the sample order, so interleaved
 * channels stay interleaved.
 */
using System.Buffers.Binary;

namespace Serpentine.Engine.Raylib.Audio;

/// <summary>A clip's float samples as 16-bit PCM, raw or wrapped in a WAVE file.</summary>
internal static class Pcm16
{
    public static short[] FromFloats(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            // NaN passes through Clamp, so it is turned into 0 first. The rest is limited to -1..1
            // and scaled by 32767: 0.5 gives 16383.5, which rounds to the even 16384, and -1 gives
            // -32767.
            pcm[i] = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }

    public const int headerSize = 44;

    /// <summary>Writes a complete RIFF WAVE file of the samples into <paramref name="into"/> (<see cref="headerSize"/> + 2 bytes a sample).</summary>
    public static void WriteWav(ReadOnlySpan<short> pcm, int channels, int frequency, Span<byte> into)
    {
        var dataBytes = pcm.Length * 2;
        "RIFF"u8.CopyTo(into);
        // The RIFF size leaves out the first eight bytes, so 100 samples give 36 + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(into[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(into[8..]);
        "fmt "u8.CopyTo(into[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(into[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(into[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(into[24..], frequency);
        // Bytes per second: 44100 Hz in stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(into[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(into[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(into[34..], 16);
        "data"u8.CopyTo(into[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[40..], dataBytes);
        var body = into[headerSize..];
        for (var i = 0; i < pcm.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(body[(i * 2)..], pcm[i]);
    }
}
