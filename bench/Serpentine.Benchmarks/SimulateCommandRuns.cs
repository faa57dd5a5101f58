using System.Diagnostics;
using System.Globalization;
using Serpentine.Game;

namespace Serpentine.Benchmarks;

/// <summary>
/// The simulate command as users run it: the whole process, from its start to its exit, with its
/// default options (every core) and with one worker, four-seat matches on Classic, alternating with
/// a plain loop of the same rules in this process; prints matches a second, the ratio and the goal,
/// and the process's time without any match (its start, the exact figures and its exit) beside them.
/// </summary>
public static class SimulateCommandRuns
{
    const int Seats = 4;
    const double Goal = 0.1;

    public static void Report(int rounds, int matchesPerWorker, int cores)
    {
        var root = StartupBenchmark.FindRepositoryRoot();
        var game = StartupBenchmark.Build(root, "src/Serpentine", "Serpentine.dll");
        var board = BoardInfo.ThemeToBoardInfo(BoardInfo.BoardTheme.Classic);
        var (oneGame, allGame, onePlain, allPlain) = (new List<double>(), new List<double>(), new List<double>(), new List<double>());
        var alone = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            alone.Add(Seconds(game, 0, []));
            oneGame.Add(Rate(game, matchesPerWorker, ["--workers", "1"]));
            onePlain.Add(PlainMatches.Rate(board, Seats, 0.5, seed: round));
            allGame.Add(Rate(game, matchesPerWorker * cores, []));
            allPlain.Add(PlainMatches.RateOnAll(board, Seats, 0.5, cores, seed: round));
        }
        Console.WriteLine($"the command as run, {rounds} rounds, whole process with its start, {matchesPerWorker} matches a worker; load average: {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        Console.WriteLine($"the process without matches: {1000 * StartupBenchmark.Median(alone):F0} ms");
        foreach (var (name, g, p) in new[] { ("one worker", oneGame, onePlain), ($"default workers ({cores})", allGame, allPlain) })
        {
            var (gm, pm) = (StartupBenchmark.Median(g), StartupBenchmark.Median(p));
            Console.WriteLine($"{name}: {gm:F0} matches/s against the plain loop's {pm:F0}: {gm / pm:F5} of it (goal >= {Goal})");
        }
    }

    static double Rate(string game, int matches, string[] extra) => matches / Seconds(game, matches, extra);

    static double Seconds(string game, int matches, string[] extra)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in (string[])[game, "simulate", "--board", "Classic", "--seats", Seats.ToString(CultureInfo.InvariantCulture), "--solo", "0",
            "--matches", matches.ToString(CultureInfo.InvariantCulture), .. extra])
            psi.ArgumentList.Add(a);
        // the server collector the command picks for several workers is its own choice, not this process's
        psi.Environment.Remove("DOTNET_gcServer");
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("cannot start the simulate command");
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var seconds = clock.Elapsed.TotalSeconds;
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"the simulate command exited with {p.ExitCode}");
        return seconds;
    }
}
