using BenchmarkDotNet.Attributes;
using Serpentine.Content.Art;
using Serpentine.Engine;
using Serpentine.Game;

namespace Serpentine.Benchmarks;

/// <summary>
/// What the first screens wait for: one board cut into its 100 squares, and the whole avatar set,
/// each drawn from nothing and read back from the picture cache.
/// </summary>
[MemoryDiagnoser]
public class ArtBenchmark
{
        const string Board = "Images/Game/Boards/Halloween/Board";
    const string Avatars = "Images/Avatars";

    string _cache = "";

    [GlobalSetup]
    public void FillCache()
    {
        _cache = Path.Combine(Path.GetTempPath(), "serpentine-art-bench-" + Environment.ProcessId);
        var warm = new ArtProvider(BoardTables.All, AchievementIcons.Names, _cache);
        warm.LoadAll(Board, typeof(Sprite));
        warm.LoadAll(Avatars, typeof(Sprite));
    }

    [GlobalCleanup]
    public void DropCache() => Directory.Delete(_cache, true);

    [Benchmark]
    public int BoardDrawn() => new ArtProvider(BoardTables.All, AchievementIcons.Names).LoadAll(Board, typeof(Sprite)).Count;

    [Benchmark]
    public int BoardFromCache() => new ArtProvider(BoardTables.All, AchievementIcons.Names, _cache).LoadAll(Board, typeof(Sprite)).Count;

    [Benchmark]
    public int AvatarsDrawn() => new ArtProvider(BoardTables.All, AchievementIcons.Names).LoadAll(Avatars, typeof(Sprite)).Count;

    [Benchmark]
    public int AvatarsFromCache() => new ArtProvider(BoardTables.All, AchievementIcons.Names, _cache).LoadAll(Avatars, typeof(Sprite)).Count;
}
