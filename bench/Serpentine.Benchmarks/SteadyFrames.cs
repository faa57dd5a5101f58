namespace Serpentine.Benchmarks;

/// <summary>Bytes allocated per frame and collections over many frames of a steady scene.</summary>
public static class SteadyFrames
{
    /// <summary>Arguments: an optional frame count and "match" for the match scene instead of the start scene.</summary>
    public static int Report(string[] args)
    {
        var frames = args.FirstOrDefault(a => int.TryParse(a, out _)) is string count ? int.Parse(count) : 10_000;
        var match = args.Contains("match");
        using var scene = new SteadyScene(match);
        Console.WriteLine($"scene: {(match ? "match waiting for a roll" : "start")}");
        var gen0 = GC.CollectionCount(0);
        var gen2 = GC.CollectionCount(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            scene.Frame();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"frames: {frames}");
        Console.WriteLine($"bytes allocated per frame: {(double)bytes / frames:F1}");
        Console.WriteLine($"collections: gen0 {GC.CollectionCount(0) - gen0}, gen2 {GC.CollectionCount(2) - gen2}");
        return 0;
    }
}
