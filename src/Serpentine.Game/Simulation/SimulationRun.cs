namespace Serpentine.Game;

/// <summary>
/// Plays a board's matches and solo runs over worker threads, one simulator (so one engine) each,
/// the workers taking the next run as they come free. Every run's dice come from the seed and the
/// run's number alone, so the results are the same whatever the number of workers.
/// </summary>
public static class SimulationRun
{
    public sealed record Results(IReadOnlyList<MatchSimulator.MatchResult> matches, IReadOnlyList<int> solo);

    /// <summary>Plays the runs; <paramref name="done"/> hears of each finished one (from the workers, one at a time).</summary>
    public static Results Play(BoardInfo board, HouseRules rules, int seats, int matches, int solo, int seed, int workers, Action? done = null)
    {
        var matchResults = new MatchSimulator.MatchResult[matches];
        var soloResults = new int[solo];
        var total = matches + solo;
        var next = -1;
        var gate = new object();
        Exception? fault = null;
        void Work()
        {
            try
            {
                using var simulator = new MatchSimulator(board, rules, seed);
                for (var run = Interlocked.Increment(ref next); run < total && Volatile.Read(ref fault) is null; run = Interlocked.Increment(ref next))
                {
                    if (run < matches)
                        matchResults[run] = simulator.PlayMatch(seats, RunSeed(seed, run));
                    else
                        soloResults[run - matches] = simulator.PlaySolo(RunSeed(seed, run));
                    if (done is not null)
                        lock (gate)
                            done();
                }
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref fault, e, null);
            }
        }
        var threads = Enumerable.Range(0, Math.Clamp(workers, 1, Math.Max(1, total))).Select(_ => new Thread(Work)).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        if (fault is not null)
            throw new InvalidOperationException($"a simulation on {SimulateCommand.BoardName(board)} failed: {fault.Message}", fault);
        return new Results(matchResults, soloResults);
    }

    /// <summary>The seed of one run: the command's seed and the run's number, mixed (SplitMix64) so that neighbours differ.</summary>
    public static int RunSeed(int seed, int run)
    {
        unchecked
        {
            var z = ((ulong)(uint)seed << 32 | (uint)run) + 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return (int)(z ^ (z >> 31));
        }
    }
}
