using BenchmarkDotNet.Attributes;
using Serpentine.Game;
using Serpentine.Game.Serialization;

namespace Serpentine.Benchmarks;

/// <summary>
/// What the end of a move costs the frame: the autosave's part on the main loop (a snapshot, the files
/// written in the background) against a steady match frame, and against the save on quit, which writes
/// and flushes the files on the spot.
/// </summary>
[MemoryDiagnoser]
public class AutoSaveBenchmark
{
    SteadyScene? _scene;

    [GlobalSetup]
    public void Setup() => _scene = new SteadyScene(match: true);

    [GlobalCleanup]
    public void Cleanup()
    {
        SaveWriter.Instance.Finish();
        _scene?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void Frame() => _scene!.Frame();

    [Benchmark]
    public void AutoSave() => SaveSystem.AutoSave(GameManager.instance!);

    [Benchmark]
    public void SaveOnQuit() => SaveSystem.SaveGame(GameManager.instance!);
}
