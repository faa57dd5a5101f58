using System.Buffers.Binary;
using Serpentine.Engine;

namespace Serpentine.Content.Sound;

/// <summary>
/// Rendered clips kept as raw float files in a folder per generator version, so that a change of
/// the synthesiser never plays a stale clip. A file that does not read back whole is made again.
/// </summary>
public sealed class ClipDiskCache(string folder)
{
    const int Magic = 0x534E5053;
    const int HeaderBytes = 16;

    public string Folder { get; } = Path.Combine(folder, $"sound-v{SoundSynthesizer.Version}");

    public AudioClip? TryRead(string name)
    {
        var path = PathOf(name);
        try
        {
            if (!File.Exists(path))
                return null;
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length < HeaderBytes || BinaryPrimitives.ReadInt32LittleEndian(bytes) != Magic)
                return null;
            var channels = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
            var frequency = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
            var count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
            if (channels < 1 || frequency < 1 || count < 0 || bytes.Length != HeaderBytes + 4L * count)
                return null;
            var samples = new float[count];
            Buffer.BlockCopy(bytes, HeaderBytes, samples, 0, count * 4);
            if (!BitConverter.IsLittleEndian)
                return null;
            return new AudioClip(name, samples, channels, frequency);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"sound cache {path} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Whether a file of the clip is there (it is checked as it is read).</summary>
    public bool Holds(string name) => File.Exists(PathOf(name));

    public void Write(AudioClip clip)
    {
        if (!BitConverter.IsLittleEndian)
            return;
        var bytes = new byte[HeaderBytes + 4L * clip.samples.Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), clip.channels);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), clip.frequency);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), clip.samples.Length);
        Buffer.BlockCopy(clip.samples, 0, bytes, HeaderBytes, clip.samples.Length * 4);
        var path = PathOf(clip.name);
        try
        {
            // A cache needs no flush to disk: a torn file fails the length check and is made again.
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(path + ".tmp", bytes);
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"sound cache {path} could not be written: {e.Message}");
        }
    }

    string PathOf(string name) => Path.Combine(Folder, name + ".f32");
}
