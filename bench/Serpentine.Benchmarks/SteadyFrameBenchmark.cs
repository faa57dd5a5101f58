using BenchmarkDotNet.Attributes;

namespace Serpentine.Benchmarks;

/// <summary>One frame of a steady scene: its time and, with the memory diagnoser, the bytes it allocates.</summary>
[MemoryDiagnoser]
public class SteadyFrameBenchmark
{
    SteadyScene? _scene;

    [Params(false, true)]
    public bool Match { get; set; }

    [GlobalSetup]
    public void Setup() => _scene = new SteadyScene(Match);

    [GlobalCleanup]
    public void Cleanup() => _scene?.Dispose();

    [Benchmark]
    public void Frame() => _scene!.Frame();
}
