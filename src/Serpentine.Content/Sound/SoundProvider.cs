using System.Collections.Concurrent;
using Serpentine.Engine;

namespace Serpentine.Content.Sound;

/// <summary>
/// Answers every "Audio/..." clip the game loads with a sound synthesised on first request and
/// kept in memory. Music and ambience loops are also kept on disk when a cache folder is given,
/// since they take the longest to make; and as a world's music and ambience always play together,
/// asking for one starts making the other on a worker thread.
/// </summary>
public sealed class SoundProvider(string? cacheFolder = null) : IResourceProvider
{
    readonly ConcurrentDictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);
    readonly ClipDiskCache? _disk = cacheFolder is null ? null : new ClipDiskCache(cacheFolder);
    readonly ConcurrentBag<Task> _preparing = [];
    readonly StartList _start = new(cacheFolder is null ? null : Path.Combine(cacheFolder, "first-frame-sounds.txt"),
        (file, e) => Log.Warning($"list of the sounds of the last start {file} unusable: {e.Message}"));

    public Asset? Load(string path, Type type)
    {
        if (type != typeof(AudioClip) || Clip(path) is not { } clip)
            return null;
        _start.Asked(path);
        return clip;
    }

    AudioClip? Clip(string path)
    {
        var entry = path.StartsWith(SoundCatalogue.Folder, StringComparison.Ordinal) ? SoundCatalogue.Find(path[SoundCatalogue.Folder.Length..]) : null;
        return entry is null ? null : _clips.GetOrAdd(entry.Name, _ => new Lazy<AudioClip>(() => Make(entry))).Value;
    }

    /// <summary>The game loads its sounds one by one; there are no sound folders to list.</summary>
    public IReadOnlyList<Asset> LoadAll(string folder, Type type) => [];

    /// <summary>Makes a clip ahead of its first use on a worker thread (a board's music while its scene loads).</summary>
    public Task Prepare(string path) => Task.Run(() => Load(path, typeof(AudioClip)));

    /// <summary>Makes the clips the last start asked for before its first frame on worker threads (see <see cref="RememberStart"/>).</summary>
    public Task WarmLastStart() => _start.WarmLast(path => Clip(path));

    /// <summary>Lists the clips asked for so far, for <see cref="WarmLastStart"/> of the next start.</summary>
    public void RememberStart() => _start.Remember();

    /// <summary>Ends when every clip started ahead of its use is made (and written to the cache).</summary>
    public Task WhenPrepared() => Task.WhenAll(_preparing);

    AudioClip Make(SoundEntry entry)
    {
        if (!entry.IsLoop)
            return SoundSynthesizer.Render(entry);
        foreach (var partner in SoundCatalogue.LoopsOf(entry.Theme).Where(n => n != entry.Name))
            _preparing.Add(Prepare(SoundCatalogue.Folder + partner));
        if (_disk is null)
            return SoundSynthesizer.Render(entry);
        if (_disk.TryRead(entry.Name) is { } cached)
            return cached;
        var clip = SoundSynthesizer.Render(entry);
        _disk.Write(clip);
        return clip;
    }
}
