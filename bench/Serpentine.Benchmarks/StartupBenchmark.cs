using System.Globalization;
using System.Diagnostics;

namespace Serpentine.Benchmarks;

/// <summary>
/// Time from process start to the first presented frame of the main menu, to its first frame that
/// shows the scene (not the single colour of its fade from dark) and to the first click a button
/// takes, run alternately: the play command (which publishes the game on its first start), the game
/// as published, the game as built (`dotnet build`), and a bare raylib window built in the same
/// solution; prints the medians and their ratios to the bare window's first frame. The click is
/// xdotool pressing the first chest of the daily reward, which every run opens on (the data folder's
/// files are put back as they were before each run), again and again from the start of the process
/// until the game says a button took one. Needs a display (under Xvfb: DISPLAY=:99) and xdotool.
/// </summary>
public static class StartupBenchmark
{
    internal sealed record Contender(string name, string file, string[] prefix)
    {
        public readonly List<double> times = [];
        /// <summary>To the first frame showing the scene (the game's "content-frame"); the bare window's first frame is its content.</summary>
        public readonly List<double> contentTimes = [];
        /// <summary>To the first click a button took (the game's "first-click").</summary>
        public readonly List<double> clickTimes = [];
    }

    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 7;
        var root = FindRepositoryRoot();
        var play = Path.Combine(root, "scripts", "play.sh");
        var dataDir = Directory.CreateTempSubdirectory("serpentine-startup-").FullName;
        // a size of its own, so that the chest is where the clicks go
        string[] gameArgs = ["--data-dir", dataDir, "--skip-tutorial", "--width", WindowWidth.ToString(CultureInfo.InvariantCulture),
            "--height", WindowHeight.ToString(CultureInfo.InvariantCulture), "--quit-after-frames", "120", "--report-first-frame"];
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
        var before = DataFiles.Of(dataDir);
        for (var i = 0; i < runs; i++)
            foreach (var c in all)
            {
                if (c == all[^1])
                {
                    c.times.Add(Measure(c));
                    continue;
                }
                before.PutBack();
                var at = MeasureMarkers(c, ["first-frame", "content-frame", "first-click"], clickAt: (ChestX, ChestY));
                c.times.Add(at["first-frame"]);
                c.contentTimes.Add(at["content-frame"]);
                c.clickTimes.Add(at["first-click"]);
            }
        Directory.Delete(dataDir, recursive: true);
        var bare = Median(all[^1].times);
        Console.WriteLine($"runs: {runs}; load average: {string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3))}");
        foreach (var c in all)
            Console.WriteLine($"{c.name} first frame, median ms: {Median(c.times):F0} (all: {All(c.times)})");
        foreach (var c in all[..^1])
        {
            Console.WriteLine($"{c.name} first frame showing the scene (content-frame), median ms: {Median(c.contentTimes):F0} (all: {All(c.contentTimes)})");
            Console.WriteLine($"{c.name} first click a button took (first-click), median ms: {Median(c.clickTimes):F0} (all: {All(c.clickTimes)})");
        }
        foreach (var c in all[..^1])
            Console.WriteLine($"ratio, {c.name} / bare window's first frame: first frame {Median(c.times) / bare:F2}, content frame {Median(c.contentTimes) / bare:F2}, "
                + $"first click {Median(c.clickTimes) / bare:F2} (no goal is set: a figure to compare)");
        return 0;
    }

    const int WindowWidth = 540;
    const int WindowHeight = 960;
    // the middle of the daily reward's first chest in that window
    const int ChestX = 162;
    const int ChestY = 420;

    static string All(List<double> times) => string.Join(", ", times.Select(t => t.ToString("F0", CultureInfo.InvariantCulture)));

    /// <summary>Milliseconds from the start of the process to the line <paramref name="marker"/> on its output.</summary>
    internal static double Measure(Contender c, string marker = "first-frame") => MeasureMarkers(c, [marker])[marker];

    /// <summary>
    /// Milliseconds from the start of the process to each of the lines <paramref name="markers"/> on its
    /// output; with <paramref name="clickAt"/>, xdotool clicks there in the window, press and release 30 ms
    /// apart, from the start on until the line "first-click" comes.
    /// </summary>
    internal static Dictionary<string, double> MeasureMarkers(Contender c, string[] markers, (int x, int y)? clickAt = null)
    {
        var psi = new ProcessStartInfo(c.file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in c.prefix)
            psi.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"cannot start {c.name}");
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var at = new Dictionary<string, double>();
        using var clicked = new CancellationTokenSource();
        var clicking = clickAt is { } point ? Task.Run(() => ClickUntil(point, clicked.Token)) : Task.CompletedTask;
        while (p.StandardOutput.ReadLine() is string line)
        {
            if (markers.Contains(line.Trim()))
                at.TryAdd(line.Trim(), clock.Elapsed.TotalMilliseconds);
            if (line.Trim() == "first-click")
                clicked.Cancel();
        }
        p.WaitForExit();
        clicked.Cancel();
        clicking.Wait();
        return markers.FirstOrDefault(m => !at.ContainsKey(m)) is string missing
            ? throw new InvalidOperationException($"{c.name} exited with {p.ExitCode} before printing {missing}")
            : at;
    }

    // One xdotool run after another, each finding the game's window (none yet: it fails at once) and clicking.
    static void ClickUntil((int x, int y) point, CancellationToken stop)
    {
        string[] click = ["search", "--classname", "serpentine", "mousemove", "--window", "%1", point.x.ToString(CultureInfo.InvariantCulture),
            point.y.ToString(CultureInfo.InvariantCulture), "mousedown", "1", "sleep", "0.03", "mouseup", "1"];
        while (!stop.IsCancellationRequested)
        {
            var psi = new ProcessStartInfo("xdotool", click) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            using (var xdotool = Process.Start(psi) ?? throw new InvalidOperationException("cannot start xdotool"))
            {
                xdotool.StandardOutput.ReadToEnd();
                xdotool.StandardError.ReadToEnd();
                xdotool.WaitForExit();
            }
            stop.WaitHandle.WaitOne(10);
        }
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
