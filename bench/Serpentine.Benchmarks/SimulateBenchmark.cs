using System.Diagnostics;
using Serpentine.Game;
using Serpentine.Game.Model;

namespace Serpentine.Benchmarks;

/// <summary>
/// The simulate command as users run it against a plain loop of the same rules (<see cref="SimulateCommandRuns"/>);
/// then, in this process and warm, four-seat computer matches on Classic on the match model (what the
/// command plays) beside the plain loop: matches a second on one core and on every core, the per-core
/// scaling of both, the bytes allocated per match; and, for comparison, the match scene's components on
/// one core. The sides alternate; the figures are medians of the rounds.
/// </summary>
public static class SimulateBenchmark
{
    const int Seats = 4;
    const double Goal = 0.1;

    /// <summary>
    /// Arguments: rounds (default 7), matches per worker of each command run (default 1,000,000: the
    /// process's start is then a small part of it) and threads (default one per core).
    /// </summary>
    public static int Run(string[] args)
    {
        var rounds = args.Length > 0 && int.TryParse(args[0], out var r) ? r : 7;
        var matches = args.Length > 1 && int.TryParse(args[1], out var m) ? m : 1_000_000;
        var cores = args.Length > 2 && int.TryParse(args[2], out var t) ? t : Environment.ProcessorCount;
        SimulateCommandRuns.Report(rounds, matches, cores);
        var board = BoardInfo.ThemeToBoardInfo(BoardInfo.BoardTheme.Classic);
        var model = new ModelSimulator(new BoardSquares(board.nodeConnections), new HouseRules());
        // the compiler's last tier settles first
        for (var warm = Stopwatch.StartNew(); warm.Elapsed.TotalSeconds < 2;)
        {
            OneCore(model, 100_000, seed: 0);
            AllCores(board, 10_000, cores, seed: 0);
        }
        var (one, onePlain, all, allPlain, bytes) = (new List<double>(), new List<double>(), new List<double>(), new List<double>(), new List<double>());
        for (var round = 0; round < rounds; round++)
        {
            var (rate, allocated) = OneCore(model, 500_000, seed: round + 1);
            one.Add(rate);
            bytes.Add(allocated);
            onePlain.Add(PlainMatches.Rate(board, Seats, 0.5, seed: round));
            all.Add(AllCores(board, 500_000, cores, seed: 1000 * (round + 1)));
            allPlain.Add(PlainMatches.RateOnAll(board, Seats, 0.5, cores, seed: round));
        }
        var (single, plain, every, everyPlain) = (Median(one), Median(onePlain), Median(all), Median(allPlain));
        Console.WriteLine($"in process, warm: {rounds} rounds; threads: {cores} of {Environment.ProcessorCount} cores; load average: {LoadAverage()}");
        Console.WriteLine($"model, one core: {single:F0} matches/s against the plain loop's {plain:F0}: {single / plain:F3} of it (goal >= {Goal}; all: {Join(one)})");
        Console.WriteLine($"model, all cores: {every:F0} matches/s against the plain loop's {everyPlain:F0}: {every / everyPlain:F3} of it (all: {Join(all)})");
        Console.WriteLine($"per-core scaling: model {every / (cores * single):F2} (goal >= 0.80), plain loop {everyPlain / (cores * plain):F2}");
        Console.WriteLine($"bytes allocated per match on the model: {Median(bytes):F2} (goal 0)");
        var (scene, frames) = Components(board, 200);
        Console.WriteLine($"the match scene's components (simulate --components), one core: {scene:F0} matches/s, {frames:F0} frames a match: {single / scene:F0}x slower than the model");
        return 0;
    }

    static (double rate, double bytesPerMatch) OneCore(ModelSimulator model, int matches, int seed)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < matches; i++)
            model.PlayMatch(Seats, SimulationRun.RunSeed(seed, i));
        var seconds = clock.Elapsed.TotalSeconds;
        return (matches / seconds, (double)(GC.GetAllocatedBytesForCurrentThread() - before) / matches);
    }

    // The command's own path: the workers take the next runs as they come free, one simulator each.
    static double AllCores(BoardInfo board, int matchesPerCore, int cores, int seed)
    {
        var clock = Stopwatch.StartNew();
        SimulationRun.Play(board, new HouseRules(), Seats, cores * matchesPerCore, solo: 0, seed, workers: cores);
        return cores * matchesPerCore / clock.Elapsed.TotalSeconds;
    }

    static (double rate, double framesPerMatch) Components(BoardInfo board, int matches)
    {
        using var simulator = new MatchSimulator(board, new HouseRules(), seed: 1);
        simulator.PlayMatch(Seats);
        var frames = simulator.frames;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < matches; i++)
            simulator.PlayMatch(Seats);
        return (matches / clock.Elapsed.TotalSeconds, (double)(simulator.frames - frames) / matches);
    }

    static double Median(List<double> values) => StartupBenchmark.Median(values);

    static string Join(List<double> values) => string.Join(", ", values.Select(v => v.ToString("F0")));

    static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
