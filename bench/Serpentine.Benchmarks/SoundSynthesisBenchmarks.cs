using BenchmarkDotNet.Attributes;
using Serpentine.Content.Sound;
using Serpentine.Engine;

namespace Serpentine.Benchmarks;

/// <summary>
/// How long the synthesiser takes: the start-up menu music, one board's music and ambience, every
/// one-shot, and the menu's loops read back from the disk cache as on every later start.
/// </summary>
[MemoryDiagnoser]
public class SoundSynthesisBenchmarks
{
    static readonly SoundEntry[] OneShots = SoundCatalogue.AllWithTakes.Where(e => !e.IsLoop).ToArray();
    readonly string _cache = Path.Combine(Path.GetTempPath(), "serpentine-sound-bench-" + Environment.ProcessId);

    [GlobalSetup]
    public void WriteCache() => LoadMenuLoops();

    [GlobalCleanup]
    public void DeleteCache() => Directory.Delete(_cache, recursive: true);

    [Benchmark]
    public int MenuMusic() => SoundSynthesizer.Render(SoundCatalogue.Find("MenuMusic")!).sampleCount;

    [Benchmark]
    public int JapanMusicAndAmbience() =>
        SoundSynthesizer.Render(SoundCatalogue.Find("Japan_Music")!).sampleCount
        + SoundSynthesizer.Render(SoundCatalogue.Find("Japan_Ambience")!).sampleCount;

    [Benchmark]
    public int AllOneShots()
    {
        var total = 0;
        foreach (var entry in OneShots)
            total += SoundSynthesizer.Render(entry).sampleCount;
        return total;
    }

    [Benchmark]
    public int MenuLoopsFromDiskCache() => LoadMenuLoops();

    int LoadMenuLoops()
    {
        var provider = new SoundProvider(_cache);
        return ((AudioClip)provider.Load("Audio/Menu_Amb", typeof(AudioClip))!).sampleCount
            + ((AudioClip)provider.Load("Audio/MenuMusic", typeof(AudioClip))!).sampleCount;
    }
}
