namespace Serpentine.Benchmarks;

/// <summary>
/// A first start, with nothing generated yet, against a start on a data folder that holds every
/// generated picture and sound: the time to the first frame of a match from the command line, and to
/// a new player's first screen (the main menu goes on to the tutorial's match: its first frame), each
/// cold run on a fresh empty data folder, the four kinds alternating; prints the medians and the
/// cold/warm ratios. Needs a display (under Xvfb: DISPLAY=:99).
/// </summary>
public static class ColdStartBenchmark
{
    static readonly string[] MatchArgs = ["--match", "Classic", "--seats", "human,computer", "--quit-after-frames", "1", "--report-first-frame"];
    static readonly string[] FirstScreenArgs = ["--quit-after-frames", "60", "--report-first-frame"];
    const string MatchShown = "scene-frame Match";

    static double Start(string game, string[] args, string marker) => StartupBenchmark.Measure(new("game as built", "dotnet", [game, .. args]), marker);

    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 7;
        var game = StartupBenchmark.Build(StartupBenchmark.FindRepositoryRoot(), "src/Serpentine", "Serpentine.dll");
        var root = Directory.CreateTempSubdirectory("serpentine-cold-").FullName;
        try
        {
            // The first screen has a folder of its own: a folder holding a match save would open that match instead.
            var warmMatch = Path.Combine(root, "warm-match");
            var warmFirstScreen = Path.Combine(root, "warm-first-screen");
            for (var i = 0; i < 2; i++)
            {
                Start(game, ["--data-dir", warmMatch, .. MatchArgs], MatchShown);
                Start(game, ["--data-dir", warmFirstScreen, .. FirstScreenArgs], MatchShown);
            }
            var times = new Dictionary<string, List<double>> { ["match cold"] = [], ["match warm"] = [], ["first screen cold"] = [], ["first screen warm"] = [] };
            for (var i = 0; i < runs; i++)
            {
                times["match cold"].Add(Start(game, ["--data-dir", Path.Combine(root, $"cold-match-{i}"), .. MatchArgs], MatchShown));
                times["match warm"].Add(Start(game, ["--data-dir", warmMatch, .. MatchArgs], MatchShown));
                times["first screen cold"].Add(Start(game, ["--data-dir", Path.Combine(root, $"cold-first-screen-{i}"), .. FirstScreenArgs], MatchShown));
                times["first screen warm"].Add(Start(game, ["--data-dir", warmFirstScreen, .. FirstScreenArgs], MatchShown));
            }
            Console.WriteLine($"runs: {runs}");
            foreach (var (kind, list) in times)
                Console.WriteLine($"{kind}, median ms to the match's first frame: {StartupBenchmark.Median(list):F0} (all: {string.Join(", ", list.Select(t => t.ToString("F0")))})");
            foreach (var scene in new[] { "match", "first screen" })
                Console.WriteLine($"{scene} cold/warm ratio: {StartupBenchmark.Median(times[scene + " cold"]) / StartupBenchmark.Median(times[scene + " warm"]):F2} (goal: at most 1.50)");
            return 0;
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
