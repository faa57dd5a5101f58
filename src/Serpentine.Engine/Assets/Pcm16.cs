using System.Buffers.Binary;

namespace Serpentine.Engine;

/// <summary>Float samples as 16-bit PCM, raw or as a RIFF WAVE file, whole or a piece at a time.</summary>
public static class Pcm16
{
    public const int HeaderSize = 44;

    public static short[] FromFloats(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        FromFloats(samples, pcm);
        return pcm;
    }

    /// <summary>Converts <paramref name="samples"/> into the start of <paramref name="into"/>: clamped, rounded, NaN as silence.</summary>
    public static void FromFloats(ReadOnlySpan<float> samples, Span<short> into)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            into[i] = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
    }

    /// <summary>Writes a complete RIFF WAVE file of the samples into <paramref name="into"/> (<see cref="HeaderSize"/> + 2 bytes a sample).</summary>
    public static void WriteWav(ReadOnlySpan<short> pcm, int channels, int frequency, Span<byte> into)
    {
        WriteHeader(pcm.Length, channels, frequency, into);
        WriteBody(pcm, into[HeaderSize..]);
    }

    /// <summary>The header of a WAVE file whose body holds <paramref name="sampleValues"/> 16-bit values.</summary>
    public static void WriteHeader(long sampleValues, int channels, int frequency, Span<byte> into)
    {
        var dataBytes = checked((int)(sampleValues * 2));
        "RIFF"u8.CopyTo(into);
        BinaryPrimitives.WriteInt32LittleEndian(into[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(into[8..]);
        "fmt "u8.CopyTo(into[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(into[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(into[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(into[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(into[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(into[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(into[34..], 16);
        "data"u8.CopyTo(into[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[40..], dataBytes);
    }

    /// <summary>Samples as the little-endian bytes of a WAVE body, 2 bytes each.</summary>
    public static void WriteBody(ReadOnlySpan<short> pcm, Span<byte> into)
    {
        for (var i = 0; i < pcm.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(into[(i * 2)..], pcm[i]);
    }
}
