using System.Diagnostics;
using System.Runtime;
using Serpentine.Game;

namespace Serpentine.Benchmarks;

/// <summary>
/// The simulate command as users run it against a plain loop of the same rules (<see cref="SimulateCommandRuns"/>);
/// then, in-process and warm (which flatters the command), four-seat computer matches on Classic through the real match scene: matches a second on one
/// core and on every core (one simulator, so one engine, per thread), the per-core scaling and the
/// bytes allocated per match. Both sides run under the collector the simulate command uses for
/// several workers. The two sides alternate; the figures are medians of the rounds.
/// </summary>
public static class SimulateBenchmark
{
    const int Seats = 4;

    /// <summary>Arguments: rounds (default 7), matches per thread and round (default 400) and threads (default one per core).</summary>
    public static int Run(string[] args)
    {
        var rounds = args.Length > 0 && int.TryParse(args[0], out var r) ? r : 7;
        var matches = args.Length > 1 && int.TryParse(args[1], out var m) ? m : 400;
        var cores = args.Length > 2 && int.TryParse(args[2], out var t) ? t : Environment.ProcessorCount;
        // the command as users run it first, in this process; then the components alone, in one under the server collector
        if (!GCSettings.IsServerGC)
            SimulateCommandRuns.Report(rounds, 5 * matches, cores);
        // where the game's simulate command runs its workers
        if (ServerCollector.RunAgainUnderIt(["simulate", .. args]) is int code)
            return code;
        var board = BoardInfo.ThemeToBoardInfo(BoardInfo.BoardTheme.Classic);
        // rounds of each side unmeasured for three seconds: the compiler's last tier and the collector's heaps settle
        for (var warm = Stopwatch.StartNew(); warm.Elapsed.TotalSeconds < 3;)
        {
            OneCore(board, matches, seed: 0);
            AllCores(board, matches, cores, seed: 0);
        }
        var one = new List<double>();
        var all = new List<double>();
        var bytes = new List<double>();
        var frames = new List<double>();
        var pauses = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            var (rate, allocated, framesPerMatch) = OneCore(board, matches, seed: round + 1);
            one.Add(rate);
            bytes.Add(allocated);
            frames.Add(framesPerMatch);
            var (allRate, paused) = AllCores(board, matches, cores, seed: 1000 * (round + 1));
            all.Add(allRate);
            pauses.Add(paused);
        }
        var single = Median(one);
        var every = Median(all);
        Console.WriteLine($"rounds: {rounds}, matches per thread and round: {matches}, threads: {cores} of {Environment.ProcessorCount} cores, {(GCSettings.IsServerGC ? "server" : "workstation")} collector, load average: {LoadAverage()}");
        Console.WriteLine($"one core: {single:F0} matches/s (goal >= 1000; all: {Join(one)})");
        Console.WriteLine($"all cores: {every:F0} matches/s (all: {Join(all)}); collections paused them {100 * Median(pauses):F1}% of the time");
        Console.WriteLine($"per-core scaling: {every / (cores * single):F2} (goal >= 0.80)");
        Console.WriteLine($"bytes allocated per match: {Median(bytes):F0}");
        Console.WriteLine($"frames per match: {Median(frames):F0}, {1e6 / single / Median(frames):F2} µs each");
        return 0;
    }

    static (double rate, double bytesPerMatch, double framesPerMatch) OneCore(BoardInfo board, int matches, int seed)
    {
        using var simulator = new MatchSimulator(board, new HouseRules(), seed);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < matches; i++)
            simulator.PlayMatch(Seats);
        var seconds = clock.Elapsed.TotalSeconds;
        return (matches / seconds, (double)(GC.GetAllocatedBytesForCurrentThread() - before) / matches, (double)simulator.frames / matches);
    }

    // The command's own path: the workers take the next match as they come free, one simulator each.
    static (double rate, double pausedShare) AllCores(BoardInfo board, int matches, int cores, int seed)
    {
        var paused = GC.GetTotalPauseDuration();
        var clock = Stopwatch.StartNew();
        SimulationRun.Play(board, new HouseRules(), Seats, cores * matches, solo: 0, seed, workers: cores);
        var seconds = clock.Elapsed.TotalSeconds;
        paused = GC.GetTotalPauseDuration() - paused;
        return (cores * matches / seconds, paused.TotalSeconds / seconds);
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    static string Join(List<double> values) => string.Join(", ", values.Select(v => v.ToString("F0")));

    static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
