namespace Serpentine.Benchmarks;

/// <summary>Bytes allocated per frame and collections over many frames of a steady scene.</summary>
public static class SteadyFrames
{
    public static int Report(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 10_000;
        using var scene = new SteadyScene();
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
