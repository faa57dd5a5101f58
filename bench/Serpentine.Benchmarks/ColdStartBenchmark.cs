namespace Serpentine.Benchmarks;

/// <summary>
/// A first start, with nothing generated yet, against a start on a data folder that holds every
/// generated picture and sound: the time to the first match frame and to the first main-menu frame,
/// each cold run on a fresh empty data folder, the four kinds alternating; prints the medians and the
/// cold/warm ratios. Needs a display (under Xvfb: DISPLAY=:99).
/// </summary>
public static class ColdStartBenchmark
{
    static readonly string[] MatchArgs = ["--match", "Classic", "--seats", "human,computer", "--quit-after-frames", "1", "--report-first-frame"];
    static readonly string[] MenuArgs = ["--quit-after-frames", "1", "--report-first-frame"];

    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 7;
        var game = StartupBenchmark.Build(StartupBenchmark.FindRepositoryRoot(), "src/Serpentine", "Serpentine.dll");
        var root = Directory.CreateTempSubdirectory("serpentine-cold-").FullName;
        try
        {
            // The menu's folder is its own: a folder holding a match save would open that match instead.
            var warmMatch = Path.Combine(root, "warm-match");
            var warmMenu = Path.Combine(root, "warm-menu");
            for (var i = 0; i < 2; i++)
            {
                StartupBenchmark.Measure(game, ["--data-dir", warmMatch, .. MatchArgs]);
                StartupBenchmark.Measure(game, ["--data-dir", warmMenu, .. MenuArgs]);
            }
            var times = new Dictionary<string, List<double>> { ["match cold"] = [], ["match warm"] = [], ["menu cold"] = [], ["menu warm"] = [] };
            for (var i = 0; i < runs; i++)
            {
                times["match cold"].Add(StartupBenchmark.Measure(game, ["--data-dir", Path.Combine(root, $"cold-match-{i}"), .. MatchArgs]));
                times["match warm"].Add(StartupBenchmark.Measure(game, ["--data-dir", warmMatch, .. MatchArgs]));
                times["menu cold"].Add(StartupBenchmark.Measure(game, ["--data-dir", Path.Combine(root, $"cold-menu-{i}"), .. MenuArgs]));
                times["menu warm"].Add(StartupBenchmark.Measure(game, ["--data-dir", warmMenu, .. MenuArgs]));
            }
            Console.WriteLine($"runs: {runs}");
            foreach (var (kind, list) in times)
                Console.WriteLine($"{kind} first frame, median ms: {StartupBenchmark.Median(list):F0} (all: {string.Join(", ", list.Select(t => t.ToString("F0")))})");
            foreach (var scene in new[] { "match", "menu" })
                Console.WriteLine($"{scene} cold/warm ratio: {StartupBenchmark.Median(times[scene + " cold"]) / StartupBenchmark.Median(times[scene + " warm"]):F2} (goal: at most 1.50)");
            return 0;
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
