using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Serpentine.Benchmarks;

/// <summary>
/// Frame pacing as a player feels it, from the game's --frame-log: a tour of boards (the menu, scene
/// changes, matches) and a computers-only Classic match at the fastest game speed played to its end,
/// against the bare raylib window at 60 fps writing the same log, run alternately. From a second
/// after the first frame on: the 99th percentile, the longest frame and the frames over 33 ms (the goal: none).
/// Needs a display (under Xvfb: DISPLAY=:99).
/// </summary>
public static class PacingBenchmark
{
    const double LongFrameMs = 33;

    /// <summary>Arguments: runs (default 3), frames of the match run (default 4800: the match and its end screen).</summary>
    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var r) ? r : 3;
        var matchFrames = args.Length > 1 && int.TryParse(args[1], out var f) ? f : 4800;
        var root = StartupBenchmark.FindRepositoryRoot();
        var game = StartupBenchmark.Build(root, "src/Serpentine", "Serpentine.dll");
        var bare = StartupBenchmark.Build(root, "bench/Serpentine.BareWindow", "Serpentine.BareWindow.dll");
        var work = Directory.CreateTempSubdirectory("serpentine-pacing-").FullName;
        var log = Path.Combine(work, "frames.txt");
        (string name, Func<string, string[]> args)[] sides =
        [
            ("bare window at 60 fps", file => [bare, "loop", "30", "60", file]),
            ("game, tour of Classic and Greek", file => [game, "--data-dir", FastFolder(game, work), "--tour", "Classic,Greek", "--frame-log", file]),
            ("game, computers' match to its end", file => [game, "--data-dir", FastFolder(game, work), "--match", "Classic", "--seats", "computer,computer",
                "--quit-after-frames", matchFrames.ToString(CultureInfo.InvariantCulture), "--frame-log", file]),
        ];
        var figures = sides.Select(_ => new List<Pacing>()).ToArray();
        for (var i = 0; i < runs; i++)
            for (var k = 0; k < sides.Length; k++)
            {
                RunToEnd(sides[k].args(log));
                figures[k].Add(Pacing.Of(File.ReadAllLines(log).Select(l => double.Parse(l, CultureInfo.InvariantCulture)).ToList()));
            }
        Directory.Delete(work, recursive: true);
        Console.WriteLine($"runs: {runs}; load average: {string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3))}");
        var reference = Pacing.Median(figures[0]);
        for (var k = 0; k < sides.Length; k++)
        {
            var p = Pacing.Median(figures[k]);
            Console.WriteLine($"{sides[k].name}, median after the first second: p99 {p.p99:F1} ms, longest {p.longest:F1} ms, over {LongFrameMs} ms {p.longFrames:F0} of {p.frames:F0} frames"
                + (k == 0 ? "" : $"; p99 {p.p99 / reference.p99:F2}x and longest {p.longest / reference.longest:F2}x the bare window's (goal: none over {LongFrameMs} ms)"));
        }
        return 0;
    }

    // A data folder of its own for each run, the tutorial done and the game at its fastest speed.
    static string FastFolder(string game, string work)
    {
        var dataDir = Directory.CreateDirectory(Path.Combine(work, $"data-{Guid.NewGuid():N}")).FullName;
        RunToEnd([game, "--data-dir", dataDir, "--skip-tutorial", "--quit-after-frames", "2"]);
        var prefsFile = Path.Combine(dataDir, "preferences.json");
        var prefs = JsonNode.Parse(File.ReadAllText(prefsFile))!;
        prefs["ints"]!["gameSpeed"] = 3;
        File.WriteAllText(prefsFile, prefs.ToJsonString());
        return dataDir;
    }

    // A built program (its dll and arguments) run to its end.
    static void RunToEnd(string[] command)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in command)
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"cannot start {command[0]}");
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"{string.Join(' ', command)} exited with {p.ExitCode}");
    }

    internal sealed record Pacing(double p99, double longest, double longFrames, double frames)
    {
        /// <summary>The frames of a run's log that end over a second after its first frame.</summary>
        public static Pacing Of(List<double> milliseconds)
        {
            var elapsed = 0.0;
            var after = new List<double>();
            foreach (var ms in milliseconds.Skip(1))
            {
                elapsed += ms;
                if (elapsed > 1000)
                    after.Add(ms);
            }
            var sorted = after.Order().ToList();
            return new(sorted[(int)(0.99 * (sorted.Count - 1))], sorted[^1], after.Count(ms => ms > LongFrameMs), after.Count);
        }

        public static Pacing Median(List<Pacing> runs) => new(
            StartupBenchmark.Median([.. runs.Select(r => r.p99)]), StartupBenchmark.Median([.. runs.Select(r => r.longest)]),
            StartupBenchmark.Median([.. runs.Select(r => r.longFrames)]), StartupBenchmark.Median([.. runs.Select(r => r.frames)]));
    }
}
