using BenchmarkDotNet.Attributes;

namespace Serpentine.Benchmarks;

/// <summary>One frame of a steady scene: its time and, with the memory diagnoser, the bytes it allocates.</summary>
[MemoryDiagnoser]
public class SteadyFrameBenchmark
{
    SteadyScene? _scene;

    [GlobalSetup]
    public void Setup() => _scene = new SteadyScene();

    [GlobalCleanup]
    public void Cleanup() => _scene?.Dispose();

    [Benchmark]
    public void Frame() => _scene!.Frame();
}
