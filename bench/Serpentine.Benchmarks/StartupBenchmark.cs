using System.Diagnostics;

namespace Serpentine.Benchmarks;

/// <summary>
/// Time from process start to the first presented frame of the main menu and to its first frame that
/// shows the scene (not the single colour of its fade from dark), run alternately: the play
/// command (which publishes the game on its first start), the game as published, the game as built
/// (`dotnet build`), and a bare raylib window built in the same solution; prints the medians and their
/// ratios to the bare window. Needs a display (under Xvfb: DISPLAY=:99).
/// </summary>
public static class StartupBenchmark
{
    internal sealed record Contender(string name, string file, string[] prefix)
    {
        public readonly List<double> times = [];
        /// <summary>To the first frame showing the scene (the game's "content-frame"); the bare window's first frame is its content.</summary>
        public readonly List<double> contentTimes = [];
    }

    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 7;
        var root = FindRepositoryRoot();
        var play = Path.Combine(root, "scripts", "play.sh");
        var dataDir = Directory.CreateTempSubdirectory("serpentine-startup-").FullName;
        string[] gameArgs = ["--data-dir", dataDir, "--skip-tutorial", "--quit-after-frames", "30", "--report-first-frame"];
        Contender[] all =
        [
            new("play command", "bash", [play, .. gameArgs]),
            new("game as published", Path.Combine(root, "src", "Serpentine", "bin", "Play", "Serpentine"), gameArgs),
            new("game as built", "dotnet", [Build(root, "src/Serpentine", "Serpentine.dll"), .. gameArgs]),
            new("bare window", "dotnet", [Build(root, "bench/Serpentine.BareWindow", "Serpentine.BareWindow.dll")]),
        ];
        // the first start of the play command publishes; every contender's first start warms the disk cache
        foreach (var c in all)
            Measure(c);
        for (var i = 0; i < runs; i++)
            foreach (var c in all)
            {
                var at = MeasureMarkers(c, c == all[^1] ? ["first-frame"] : ["first-frame", "content-frame"]);
                c.times.Add(at["first-frame"]);
                c.contentTimes.Add(at.GetValueOrDefault("content-frame", at["first-frame"]));
            }
        Directory.Delete(dataDir, recursive: true);
        var bare = Median(all[^1].times);
        Console.WriteLine($"runs: {runs}");
        foreach (var c in all)
            Console.WriteLine($"{c.name} first frame, median ms: {Median(c.times):F0} (all: {string.Join(", ", c.times.Select(t => t.ToString("F0")))})");
        foreach (var c in all[..^1])
            Console.WriteLine($"{c.name} first frame showing the scene (content-frame), median ms: {Median(c.contentTimes):F0} (all: {string.Join(", ", c.contentTimes.Select(t => t.ToString("F0")))})");
        foreach (var c in all[..^1])
            Console.WriteLine($"ratio, {c.name} / bare window: first frame {Median(c.times) / bare:F2}, content frame {Median(c.contentTimes) / bare:F2}");
        return 0;
    }

    /// <summary>Milliseconds from the start of the process to the line <paramref name="marker"/> on its output.</summary>
    internal static double Measure(Contender c, string marker = "first-frame") => MeasureMarkers(c, [marker])[marker];

    /// <summary>Milliseconds from the start of the process to each of the lines <paramref name="markers"/> on its output.</summary>
    internal static Dictionary<string, double> MeasureMarkers(Contender c, string[] markers)
    {
        var psi = new ProcessStartInfo(c.file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in c.prefix)
            psi.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"cannot start {c.name}");
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var at = new Dictionary<string, double>();
        while (p.StandardOutput.ReadLine() is string line)
            if (markers.Contains(line.Trim()))
                at.TryAdd(line.Trim(), clock.Elapsed.TotalMilliseconds);
        p.WaitForExit();
        return markers.FirstOrDefault(m => !at.ContainsKey(m)) is string missing
            ? throw new InvalidOperationException($"{c.name} exited with {p.ExitCode} before printing {missing}")
            : at;
    }

    internal static string Build(string root, string project, string dll)
    {
        var psi = new ProcessStartInfo("dotnet", ["build", Path.Combine(root, project), "-c", "Release", "-v", "q", "-nologo"]) { UseShellExecute = false };
        using (var p = Process.Start(psi)!)
        {
            p.WaitForExit();
            if (p.ExitCode != 0)
                throw new InvalidOperationException($"building {project} failed");
        }
        return Path.Combine(root, project, "bin", "Release", "net10.0", dll);
    }

    internal static double Median(List<double> values)
    {
        var s = values.Order().ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }

    internal static string FindRepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Serpentine.sln")))
                return d.FullName;
        throw new InvalidOperationException("run from inside the repository");
    }
}
