namespace Serpentine.Benchmarks;

/// <summary>
/// Processor time per wall second (cores used) of the game left alone at its default frame cap, on the
/// main menu and in a match waiting for a roll, beside the bare raylib window capped at 60 fps, run
/// alternately; prints the medians and the game's ratio to the bare window. Needs a display.
/// </summary>
public static class IdleBenchmark
{
    /// <summary>Arguments: seconds measured per run (default 5), runs (default 5).</summary>
    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 && int.TryParse(args[0], out var s) ? s : 5;
        var runs = args.Length > 1 && int.TryParse(args[1], out var r) ? r : 5;
        var root = StartupBenchmark.FindRepositoryRoot();
        var game = StartupBenchmark.Build(root, "src/Serpentine", "Serpentine.dll");
        var bare = StartupBenchmark.Build(root, "bench/Serpentine.BareWindow", "Serpentine.BareWindow.dll");
        (string name, string dll, string[] args)[] sides =
        [
            ("game on the main menu", game, ["--skip-tutorial"]),
            ("game in a match", game, ["--match", "Classic", "--seats", "human,computer"]),
            ("bare window at 60 fps", bare, ["loop", "600", "60"]),
        ];
        var cores = sides.Select(_ => new List<double>()).ToArray();
        for (var i = 0; i < runs; i++)
            for (var k = 0; k < sides.Length; k++)
            {
                var dataDir = Directory.CreateTempSubdirectory("serpentine-idle-").FullName;
                cores[k].Add(Measure(sides[k].dll, sides[k].dll == game ? ["--data-dir", dataDir, "--report-first-frame", .. sides[k].args] : sides[k].args, seconds));
                Directory.Delete(dataDir, recursive: true);
            }
        Console.WriteLine($"runs: {runs} of {seconds} s; load average: {File.ReadAllText("/proc/loadavg").Trim()}");
        var bareCores = StartupBenchmark.Median(cores[^1]);
        for (var k = 0; k < sides.Length; k++)
        {
            var median = StartupBenchmark.Median(cores[k]);
            var ratio = k < sides.Length - 1 ? $", {median / bareCores:F1}x the bare window" : "";
            Console.WriteLine($"{sides[k].name}: {median:F2} cores{ratio} (all: {string.Join(", ", cores[k].Select(v => v.ToString("F2")))})");
        }
        Console.WriteLine("goal: at most 1 core for the game under software GL");
        return 0;
    }

    /// <summary>
    /// Cores used over the given seconds, after three seconds of settling from the first frame; when
    /// given, <paramref name="then"/> is done to the process (by its id) and settles for three more.
    /// </summary>
    internal static double Measure(string dll, string[] args, int seconds, Action<int>? then = null)
    {
        using var p = new WindowProcess(dll, args);
        p.WaitForFirstFrame();
        Thread.Sleep(3000);
        if (then is not null)
        {
            then(p.Id);
            Thread.Sleep(3000);
        }
        var before = p.CpuSeconds();
        Thread.Sleep(seconds * 1000);
        return (p.CpuSeconds() - before) / seconds;
    }
}
