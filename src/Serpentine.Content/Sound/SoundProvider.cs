using System.Collections.Concurrent;
using Serpentine.Content.Sound.Synthesis;
using Serpentine.Engine;

namespace Serpentine.Content.Sound;

/// <summary>
/// Answers every "Audio/..." clip the game loads with a sound synthesised on first request and
/// kept in memory. Music and ambience loops, the longest to make and the largest, are kept on disk
/// instead when a cache folder is given and streamed from there as they play; and as a world's music
/// and ambience always play together, asking for one starts making the other on a worker thread.
/// </summary>
public sealed class SoundProvider(string? cacheFolder = null) : IResourceProvider
{
    readonly ConcurrentDictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);
    readonly ClipDiskCache? _disk = cacheFolder is null ? null : new ClipDiskCache(cacheFolder);
    readonly ConcurrentBag<Task> _preparing = [];
    static readonly Lock LoopRendering = new();

    /// <summary>Raised on the making thread after a sound was synthesised (and a loop written to the cache), leaving its buffers behind.</summary>
    public event Action? SoundMade;

    public Asset? Load(string path, Type type)
    {
        if (type != typeof(AudioClip) || !path.StartsWith(SoundCatalogue.Folder, StringComparison.Ordinal))
            return null;
        var entry = SoundCatalogue.Find(path[SoundCatalogue.Folder.Length..]);
        if (entry is null)
            return null;
        return _clips.GetOrAdd(entry.Name, _ => new Lazy<AudioClip>(() => Make(entry))).Value;
    }

    /// <summary>A music or ambience loop takes long to make; one made already or kept on disk is ready.</summary>
    public bool IsReady(string path, Type type)
    {
        if (type != typeof(AudioClip) || !path.StartsWith(SoundCatalogue.Folder, StringComparison.Ordinal))
            return true;
        var entry = SoundCatalogue.Find(path[SoundCatalogue.Folder.Length..]);
        if (entry is null || !entry.IsLoop)
            return true;
        return (_clips.TryGetValue(entry.Name, out var clip) && clip.IsValueCreated) || (_disk?.Holds(entry.Name) ?? false);
    }

    /// <summary>The game loads its sounds one by one; there are no sound folders to list.</summary>
    public IReadOnlyList<Asset> LoadAll(string folder, Type type) => [];

    /// <summary>Makes a clip ahead of its first use on a worker thread (a board's music while its scene loads).</summary>
    public Task Prepare(string path) => Task.Run(() => Load(path, typeof(AudioClip)));

    /// <summary>
    /// Makes the clips of these sounds, with their numbered takes, ahead of their first use on worker
    /// threads, in parallel and roughly in the order given.
    /// </summary>
    public Task PrepareSounds(IEnumerable<string> names, MakingProgress? progress = null)
    {
        var entries = names.Distinct()
            .SelectMany(n => SoundCatalogue.AllWithTakes.Where(e => e.Name == n || (e.Take > 0 && e.Name[..^3] == n)))
            .ToList();
        progress?.Add(entries.Count);
        var task = Task.Run(() => Parallel.ForEach(Partitioner.Create(entries, EnumerablePartitionerOptions.NoBuffering), e =>
        {
            Load(SoundCatalogue.Folder + e.Name, typeof(AudioClip));
            progress?.Made(1);
        }));
        _preparing.Add(task);
        return task;
    }

    /// <summary>Makes these sounds ahead, their numbered takes with them; music loops come when asked for.</summary>
    public Task Prefetch(IReadOnlyList<string> paths, Type type)
    {
        if (type != typeof(AudioClip))
            return Task.CompletedTask;
        var names = paths.Where(p => p.StartsWith(SoundCatalogue.Folder, StringComparison.Ordinal)).Select(p => p[SoundCatalogue.Folder.Length..]);
        return PrepareSounds(names.Where(n => SoundCatalogue.Find(n) is { IsLoop: false }));
    }

    /// <summary>Ends when every clip started ahead of its use is made (and written to the cache).</summary>
    public async Task WhenPrepared()
    {
        // work in hand may start more: a loop its partner, a made loop its cache write
        while (_preparing.Any(t => !t.IsCompleted))
            await Task.WhenAll(_preparing);
    }

    AudioClip Make(SoundEntry entry)
    {
        var clip = MakeClip(entry, out var synthesised);
        if (synthesised)
            SoundMade?.Invoke();
        return clip;
    }

    AudioClip MakeClip(SoundEntry entry, out bool synthesised)
    {
        synthesised = true;
        if (!entry.IsLoop)
            return SoundSynthesizer.Render(entry);
        foreach (var partner in SoundCatalogue.LoopsOf(entry.Theme).Where(n => n != entry.Name))
            _preparing.Add(Prepare(SoundCatalogue.Folder + partner));
        if (_disk is null)
            return SoundSynthesizer.Render(entry);
        if (_disk.TryOpen(entry.Name) is { } cached)
        {
            synthesised = false;
            return cached;
        }
        // One loop is made at a time (on several cores), as its buffers are large.
        lock (LoopRendering)
        {
            var samples = SoundSynthesizer.RenderSamples(entry);
            return _disk.Write(entry.Name, samples, Dsp.SampleRate) ?? SoundSynthesizer.InMemory(entry.Name, samples);
        }
    }
}
