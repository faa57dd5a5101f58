namespace Serpentine.Benchmarks;

/// <summary>
/// Uncapped frame rate of the game's match scene (Classic, two seats) against the bare raylib window
/// uncapped at the same size, run alternately; prints both medians and their ratio.
/// Needs a display (under Xvfb: DISPLAY=:99).
/// </summary>
public static class FrameRateBenchmark
{
    /// <summary>Arguments: seconds measured per run (default 8), runs (default 5), the seats (default human,computer).</summary>
    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 && int.TryParse(args[0], out var s) ? s : 8;
        var runs = args.Length > 1 && int.TryParse(args[1], out var r) ? r : 5;
        var seats = args.Length > 2 ? args[2] : "human,computer";
        var root = StartupBenchmark.FindRepositoryRoot();
        var game = StartupBenchmark.Build(root, "src/Serpentine", "Serpentine.dll");
        var bare = StartupBenchmark.Build(root, "bench/Serpentine.BareWindow", "Serpentine.BareWindow.dll");
        var gameRates = new List<double>();
        var bareRates = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var dataDir = Directory.CreateTempSubdirectory("serpentine-fps-").FullName;
            gameRates.Add(Measure(game, ["--data-dir", dataDir, "--report-first-frame", "--fps", "0", "--report-fps", "--match", "Classic", "--seats", seats], seconds));
            Directory.Delete(dataDir, recursive: true);
            bareRates.Add(Measure(bare, ["loop", (seconds + 3).ToString(), "0"], seconds));
        }
        var g = StartupBenchmark.Median(gameRates);
        var b = StartupBenchmark.Median(bareRates);
        Console.WriteLine($"runs: {runs} of {seconds} s; match seats: {seats}; load average: {File.ReadAllText("/proc/loadavg").Trim()}");
        Console.WriteLine($"game match scene, median fps: {g:F0} (all: {string.Join(", ", gameRates.Select(v => v.ToString("F0")))})");
        Console.WriteLine($"bare window, median fps: {b:F0} (all: {string.Join(", ", bareRates.Select(v => v.ToString("F0")))})");
        Console.WriteLine($"ratio: {g / b:F2} (goal: at least 0.5)");
        return 0;
    }

    // The median of the per-second reports after two seconds of warming up.
    static double Measure(string dll, string[] args, int seconds)
    {
        using var p = new WindowProcess(dll, args);
        p.WaitForFirstFrame();
        while (p.FrameRates().Count < seconds + 2)
            Thread.Sleep(100);
        return StartupBenchmark.Median(p.FrameRates().Skip(2).ToList());
    }
}
