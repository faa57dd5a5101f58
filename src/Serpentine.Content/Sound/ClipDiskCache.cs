using Serpentine.Content.Sound.Synthesis;
using Serpentine.Engine;

namespace Serpentine.Content.Sound;

/// <summary>
/// Rendered loops kept as 16-bit WAVE files in a folder per generator version, so that a change of
/// the synthesiser never plays a stale clip. The clips it hands out are streamed from those files
/// rather than held in memory; a file whose header does not match its length is made again.
/// </summary>
public sealed class ClipDiskCache(string folder)
{
    /// <summary>Samples converted and written at a time, so that writing needs no copy of the whole sound.</summary>
    const int ChunkSamples = 16384;

    public string Folder { get; } = Path.Combine(folder, $"sound-v{SoundSynthesizer.Version}");

    /// <summary>The cached clip of <paramref name="name"/>, streamed from its file; null when there is none or it is damaged.</summary>
    public AudioClip? TryOpen(string name)
    {
        var path = PathOf(name);
        // only a clip file of the cache's own is read: a FIFO there would wait for a writer for good
        if (!SafeFile.IsRegularFile(path))
            return null;
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> header = stackalloc byte[Pcm16.HeaderSize];
            if (file.Length < Pcm16.HeaderSize || file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
                return null;
            var channels = BitConverter.ToInt16(header[22..]);
            var frequency = BitConverter.ToInt32(header[24..]);
            var values = (file.Length - Pcm16.HeaderSize) / 2;
            if (channels < 1 || frequency < 1 || (file.Length - Pcm16.HeaderSize) % (2 * channels) != 0 || values > int.MaxValue / 2)
                return null;
            Span<byte> expected = stackalloc byte[Pcm16.HeaderSize];
            Pcm16.WriteHeader(values, channels, frequency, expected);
            return header.SequenceEqual(expected) ? AudioClip.Streamed(name, path, channels, frequency, (int)(values / channels)) : null;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"sound cache {path} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Whether a file of the clip is there (it is checked as it is read).</summary>
    public bool Holds(string name) => File.Exists(PathOf(name));

    /// <summary>
    /// Writes mono <paramref name="samples"/> (clamped to -1..1) as the cached clip of <paramref name="name"/>, a
    /// piece at a time, and returns it streamed from the file; null when the file could not be written.
    /// </summary>
    public AudioClip? Write(string name, ReadOnlySpan<double> samples, int frequency)
    {
        var path = PathOf(name);
        var temp = $"{path}.{Environment.ProcessId}-{Random.Shared.Next():x8}.tmp";
        try
        {
            // A cache needs no flush to disk: a torn file fails the length check and is made again.
            Directory.CreateDirectory(Folder);
            // made anew under a name of its own: never through a link or over another file
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, ChunkSamples * 2))
            {
                var header = new byte[Pcm16.HeaderSize];
                Pcm16.WriteHeader(samples.Length, 1, frequency, header);
                file.Write(header);
                var floats = new float[ChunkSamples];
                var pcm = new short[ChunkSamples];
                var bytes = new byte[ChunkSamples * 2];
                for (var at = 0; at < samples.Length; at += ChunkSamples)
                {
                    var n = Math.Min(ChunkSamples, samples.Length - at);
                    Signal.ToFloats(samples.Slice(at, n), floats);
                    Pcm16.FromFloats(floats.AsSpan(0, n), pcm);
                    Pcm16.WriteBody(pcm.AsSpan(0, n), bytes);
                    file.Write(bytes, 0, n * 2);
                }
            }
            File.Move(temp, path, overwrite: true);
            return AudioClip.Streamed(name, path, 1, frequency, samples.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"sound cache {path} could not be written: {e.Message}");
            DeleteQuietly(temp);
            return null;
        }
    }

    static void DeleteQuietly(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    string PathOf(string name) => Path.Combine(Folder, name + ".wav");
}
