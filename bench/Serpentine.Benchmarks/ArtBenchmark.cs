/*
 * Times how long ArtProvider takes to serve one board's squares and the avatar folder, once
 * painted anew and once decoded from PNG files. FillCache must run first because it writes those
 * files, and DropCache deletes them at the end. Each benchmark makes its own provider, since a
 * provider keeps its pictures in memory and a second call would only time a lookup.
 */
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
    /// <summary>
    /// Keyed by theme name, as ArtProvider looks tables up; static, so that the conversion is not
    /// timed.
    /// </summary>
    static readonly IReadOnlyDictionary<string, IReadOnlyList<(int from, int to)>> Tables =
        Enum.GetValues<BoardInfo.BoardTheme>().ToDictionary(
            t => t.ToString(),
            t => (IReadOnlyList<(int from, int to)>)BoardInfo.ThemeToBoardInfo(t).nodeConnections.Select(c => (c.from, c.to)).ToList());

    const string Board = "Images/Game/Boards/Halloween/Board";
    const string Avatars = "Images/Avatars";

    string _cache = "";

    [GlobalSetup]
    public void FillCache()
    {
        // The process id keeps two runs at once from sharing or deleting one folder.
        _cache = Path.Combine(Path.GetTempPath(), "serpentine-art-bench-" + Environment.ProcessId);
        var warm = new ArtProvider(Tables, _cache);
        warm.LoadAll(Board, typeof(Sprite));
        warm.LoadAll(Avatars, typeof(Sprite));
    }

    [GlobalCleanup]
    public void DropCache() => Directory.Delete(_cache, true);

    [Benchmark]
    public int BoardDrawn() => new ArtProvider(Tables).LoadAll(Board, typeof(Sprite)).Count;

    [Benchmark]
    public int BoardFromCache() => new ArtProvider(Tables, _cache).LoadAll(Board, typeof(Sprite)).Count;

    [Benchmark]
    public int AvatarsDrawn() => new ArtProvider(Tables).LoadAll(Avatars, typeof(Sprite)).Count;

    [Benchmark]
    public int AvatarsFromCache() => new ArtProvider(Tables, _cache).LoadAll(Avatars, typeof(Sprite)).Count;
}
