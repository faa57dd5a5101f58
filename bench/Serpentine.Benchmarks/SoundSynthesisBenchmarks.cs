using BenchmarkDotNet.Attributes;
using Serpentine.Content.Sound;

namespace Serpentine.Benchmarks;

/// <summary>How long the synthesiser takes: the start-up menu music, one board's music and ambience, every one-shot.</summary>
[MemoryDiagnoser]
public class SoundSynthesisBenchmarks
{
    static readonly SoundEntry[] OneShots = SoundCatalogue.All.Where(e => !e.IsLoop).ToArray();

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
}
