using System.Diagnostics;
using System.Globalization;
using Serpentine.Game;

namespace Serpentine.Benchmarks;

/// <summary>
/// Resident memory of the real game under a display: the start scene and one match against the
/// bare raylib window, and a tour of boards (--tour) with the disk cache warm and empty, run
/// alternately; prints the medians and their ratios to the goals (start at most 2x the bare
/// window, a tour at most 1.25x one match and ending within 5 % of the start, the peak (VmHWM) at
/// most 2x the bare window's with the cache warm and 2.5x with it empty).
/// </summary>
public static class MemoryBenchmark
{
    static readonly IReadOnlyList<string> AllBoards = ThemeTable.Names;

    /// <summary>Arguments: an optional run count and an optional board list ("Classic,Greek,Space").</summary>
    public static int Run(string[] args)
    {
        var runs = args.FirstOrDefault(a => int.TryParse(a, out _)) is string n ? int.Parse(n, CultureInfo.InvariantCulture) : 3;
        var boards = args.FirstOrDefault(a => a.Contains(',') || AllBoards.Contains(a)) ?? string.Join(",", AllBoards);
        var root = StartupBenchmark.FindRepositoryRoot();
        var game = StartupBenchmark.Build(root, "src/Serpentine", "Serpentine.dll");
        var bare = StartupBenchmark.Build(root, "bench/Serpentine.BareWindow", "Serpentine.BareWindow.dll");
        var warmDir = Directory.CreateTempSubdirectory("serpentine-memory-").FullName;
        Tour(game, warmDir, boards); // fills the cache
        var bareRss = new List<double>();
        var barePeak = new List<double>();
        var warm = new List<Dictionary<string, double>>();
        var cold = new List<Dictionary<string, double>>();
        for (var i = 0; i < runs; i++)
        {
            var bareLines = Lines(bare, ["--rss"]).Select(l => l.Split(' ')).ToList();
            double Megabytes(string name) => bareLines.Where(p => p[0] == name).Select(p => double.Parse(p[1], CultureInfo.InvariantCulture) / 1024).Single();
            bareRss.Add(Megabytes("rss-kb"));
            barePeak.Add(Megabytes("peak-kb"));
            warm.Add(Tour(game, warmDir, boards));
            var coldDir = Directory.CreateTempSubdirectory("serpentine-memory-").FullName;
            cold.Add(Tour(game, coldDir, boards));
            Directory.Delete(coldDir, recursive: true);
        }
        Directory.Delete(warmDir, recursive: true);

        var b = Median(bareRss);
        var bp = Median(barePeak);
        Console.WriteLine($"runs: {runs}, boards: {boards}, load average: {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        Console.WriteLine($"bare window: {b:F0} MB resident, {bp:F0} MB peak");
        foreach (var (name, tours, peakGoal) in new[] { ("warm", warm, 2.0), ("cold", cold, 2.5) })
        {
            var steps = tours[0].Keys.Where(k => k != "peak").ToList();
            Console.WriteLine($"{name} cache, median MB per step: " + string.Join(", ", steps.Select(s => $"{s} {Median(tours.Select(t => t[s]).ToList()):F0}")));
            var start = Median(tours.Select(t => t["start"]).ToList());
            var match = Median(tours.Select(t => t[steps[1]]).ToList());
            var most = Median(tours.Select(t => t.Where(kv => kv.Key != "peak").Max(kv => kv.Value)).ToList());
            var peak = Median(tours.Select(t => t["peak"]).ToList());
            Console.WriteLine($"{name} start: {start:F0} MB = {start / b:F2}x the bare window (goal <= 2)");
            var end = Median(tours.Select(t => t[steps[^1]]).ToList());
            Console.WriteLine($"{name} tour: most {most:F0} MB = {most / match:F2}x one match's {match:F0} MB (goal <= 1.25); ends at {end:F0} MB = {end / start:F2}x the start (goal <= 1.05)");
            Console.WriteLine($"{name} peak: {peak:F0} MB = {peak / bp:F2}x the bare window's peak (goal <= {peakGoal})");
        }
        return 0;
    }

    /// <summary>RSS in MB after each step of a tour, and the process's peak as "peak".</summary>
    static Dictionary<string, double> Tour(string game, string dataDir, string boards)
    {
        var steps = new Dictionary<string, double>();
        var most = 0.0;
        foreach (var line in Lines(game, ["--data-dir", dataDir, "--tour", boards]))
        {
            var p = line.Split(' ');
            if (p is ["tour:", var step, "rss-kb", var rss, "peak-kb", var peak, ..])
            {
                steps[step] = double.Parse(rss, CultureInfo.InvariantCulture) / 1024;
                most = double.Parse(peak, CultureInfo.InvariantCulture) / 1024;
            }
        }
        if (steps.Count < 3)
            throw new InvalidOperationException("the tour printed no steps");
        steps["peak"] = most;
        return steps;
    }

    static List<string> Lines(string dll, string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"cannot start {dll}");
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var lines = new List<string>();
        while (p.StandardOutput.ReadLine() is string line)
            lines.Add(line.Trim());
        p.WaitForExit();
        return lines;
    }

    static double Median(List<double> values) => StartupBenchmark.Median(values);
}
