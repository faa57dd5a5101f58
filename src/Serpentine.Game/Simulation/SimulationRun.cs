using Serpentine.Game.Model;

namespace Serpentine.Game;

/// <summary>
/// Plays a board's matches and solo runs over worker threads, each with a simulator of its own, the
/// workers taking the next few runs as they come free. Every run's dice come from the seed and the
/// run's number alone, so the results are the same whatever the number of workers.
/// </summary>
public static class SimulationRun
{
    public sealed record Results(MatchTally matches, IReadOnlyList<int> solo);

    // the most runs a worker takes at once: few enough that the workers end together, enough that they rarely meet
    const int MostRunsTaken = 1024;

    /// <summary>
    /// Plays the runs on any board (a theme's or a custom list of connections); <paramref name="done"/>
    /// hears how many runs have just finished (from the workers, one at a time).
    /// </summary>
    public static Results Play(BoardInfo board, HouseRules rules, int seats, int matches, int solo, int seed, int workers,
        Action<int>? done = null, SimulationPath path = SimulationPath.Model)
    {
        var squares = new BoardSquares(board.nodeConnections ?? [], board.boardLength);
        var soloResults = new int[solo];
        var total = (long)matches + solo;
        var threadCount = (int)Math.Clamp(workers, 1, Math.Max(1, total));
        var taken = (int)Math.Clamp(total / (threadCount * 64L), 1, MostRunsTaken);
        var tallies = new MatchTally[threadCount];
        var next = 0L;
        var gate = new object();
        Exception? fault = null;
        void Work(int worker)
        {
            var tally = tallies[worker] = new MatchTally(seats);
            try
            {
                var model = path == SimulationPath.Components ? null : new ModelSimulator(squares, rules, sceneDiceOrder: path == SimulationPath.ModelOnSceneDice);
                using var components = path == SimulationPath.Components ? new MatchSimulator(board, rules, seed) : null;
                for (var first = Interlocked.Add(ref next, taken) - taken; first < total && Volatile.Read(ref fault) is null; first = Interlocked.Add(ref next, taken) - taken)
                {
                    var end = Math.Min(total, first + taken);
                    for (var run = first; run < end; run++)
                    {
                        var runSeed = RunSeed(seed, (int)run);
                        if (run < matches)
                            tally.Add(model?.PlayMatch(seats, runSeed) ?? components!.PlayMatch(seats, runSeed).Summary);
                        else
                            soloResults[run - matches] = model?.PlaySolo(runSeed) ?? components!.PlaySolo(runSeed);
                    }
                    if (done is not null)
                        lock (gate)
                            done((int)(end - first));
                }
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref fault, e, null);
            }
        }
        var threads = Enumerable.Range(0, threadCount).Select(worker => new Thread(() => Work(worker))).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        if (fault is not null)
            throw new InvalidOperationException($"a simulation on {SimulateCommand.BoardName(board)} failed: {fault.Message}", fault);
        var all = new MatchTally(seats);
        foreach (var tally in tallies)
            all.Add(tally);
        return new Results(all, soloResults);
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
