/*
 * Turns the bytes of a WAVE file into an AudioClip. Read checks the header, then walks the chunks,
 * keeping the layout from "fmt " and skipping unknown ones. The first "data" chunk ends the walk:
 * Samples converts its body to floats according to the stored format and bit depth. The "fmt "
 * chunk must therefore come before "data".
 */
using System.Buffers.Binary;

namespace Serpentine.Engine;

/// <summary>Reads RIFF WAVE files with 8, 16 or 32-bit PCM or 32-bit float samples.</summary>
public static class WavReader
{
    public static AudioClip Read(string name, byte[] data)
    {
        var span = data.AsSpan();
        // The header is 12 bytes: "RIFF", a four-byte size that is not checked, and "WAVE".
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
            throw new FormatException("not a RIFF WAVE file");
        int channels = 0, rate = 0, bits = 0, format = 0;
        var pos = 12;
        // Each chunk starts with a four-byte id and a four-byte size; fewer than 8 bytes left over
        // end the walk.
        while (pos + 8 <= span.Length)
        {
            var id = span.Slice(pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(pos + 4, 4));
            if (size < 0 || pos + 8 + size > span.Length)
                throw new FormatException("truncated chunk");
            var body = span.Slice(pos + 8, size);
            // 16 bytes are the least that holds the bit depth, read from offsets 14 and 15.
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Channels stays 0 until a "fmt " chunk has been read.
                if (channels == 0)
                    throw new FormatException("data before fmt");
                return new AudioClip(name, Samples(body, format, bits), channels, rate);
            }
            // Chunks are padded to an even length: a size of 5 advances by 8 + 5 + 1 = 14 bytes.
            pos += 8 + size + (size & 1);
        }
        throw new FormatException("no data chunk");
    }

    static float[] Samples(ReadOnlySpan<byte> body, int format, int bits)
    {
        switch (format, bits)
        {
            case (1, 8):
                // 8-bit samples are unsigned with silence at 128, so 0 becomes -1 and 255 about
                // 0.992.
                return body.ToArray().Select(b => (b - 128) / 128f).ToArray();
            case (1, 16):
                // Integer division drops an odd last byte; dividing by 32768 maps -32768 to
                // exactly -1.
                var s16 = new float[body.Length / 2];
                for (var i = 0; i < s16.Length; i++)
                    s16[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]) / 32768f;
                return s16;
            case (1, 32):
                var s32 = new float[body.Length / 4];
                for (var i = 0; i < s32.Length; i++)
                    s32[i] = BinaryPrimitives.ReadInt32LittleEndian(body[(i * 4)..]) / 2147483648f;
                return s32;
            // Float samples are copied as they are, neither scaled nor clamped to -1..1.
            case (3, 32):
                var f = new float[body.Length / 4];
                for (var i = 0; i < f.Length; i++)
                    f[i] = BinaryPrimitives.ReadSingleLittleEndian(body[(i * 4)..]);
                return f;
            default:
                throw new FormatException($"unsupported WAVE format {format} with {bits} bits");
        }
    }
}
