using System.Diagnostics;

namespace Serpentine.Benchmarks;

/// <summary>
/// Time from process start to the first presented frame, for the game and for a bare raylib
/// window built in the same solution, run alternately; prints the medians and their ratio.
/// Needs a display (under Xvfb: DISPLAY=:99).
/// </summary>
public static class StartupBenchmark
{
    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 7;
        var root = FindRepositoryRoot();
        var game = Build(root, "src/Serpentine", "Serpentine.dll");
        var bare = Build(root, "bench/Serpentine.BareWindow", "Serpentine.BareWindow.dll");
        var dataDir = Directory.CreateTempSubdirectory("serpentine-startup-").FullName;
        var gameTimes = new List<double>();
        var bareTimes = new List<double>();
        Measure(game, ["--data-dir", dataDir, "--quit-after-frames", "1", "--report-first-frame"]); // warm the disk cache
        Measure(bare, []);
        for (var i = 0; i < runs; i++)
        {
            gameTimes.Add(Measure(game, ["--data-dir", dataDir, "--quit-after-frames", "1", "--report-first-frame"]));
            bareTimes.Add(Measure(bare, []));
        }
        Directory.Delete(dataDir, recursive: true);
        var g = Median(gameTimes);
        var b = Median(bareTimes);
        Console.WriteLine($"runs: {runs}");
        Console.WriteLine($"game first frame, median ms: {g:F0} (all: {string.Join(", ", gameTimes.Select(t => t.ToString("F0")))})");
        Console.WriteLine($"bare window first frame, median ms: {b:F0} (all: {string.Join(", ", bareTimes.Select(t => t.ToString("F0")))})");
        Console.WriteLine($"ratio: {g / b:F2}");
        return 0;
    }

    static double Measure(string dll, string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"cannot start {dll}");
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        double? at = null;
        while (p.StandardOutput.ReadLine() is string line)
            if (at is null && line.Trim() == "first-frame")
                at = clock.Elapsed.TotalMilliseconds;
        p.WaitForExit();
        return at ?? throw new InvalidOperationException($"{Path.GetFileName(dll)} exited with {p.ExitCode} before presenting a frame");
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
