using System.Diagnostics;
using Serpentine.Game;

namespace Serpentine.Benchmarks;

/// <summary>
/// The reference for the simulator: the same rules as a plain C# loop (100 squares, a board's
/// connections, four seats from square 0, keep rolling on six, over-roll wins), matches a second.
/// </summary>
public static class PlainMatches
{
    /// <summary>Matches a second on one thread, played for about <paramref name="seconds"/>.</summary>
    public static double Rate(BoardInfo board, int seats, double seconds, int seed)
    {
        var jump = Enumerable.Range(0, 101).ToArray();
        foreach (var c in board.nodeConnections ?? [])
            jump[c.from] = c.to;
        var dice = new Random(seed);
        var at = new int[seats];
        var played = 0L;
        var winners = 0L;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
            for (var i = 0; i < 1000; i++, played++)
                winners += Play(jump, dice, at);
        // the winners' sum is used, so that the loop is not optimised away
        return winners >= 0 ? played / clock.Elapsed.TotalSeconds : 0;
    }

    /// <summary>Matches a second on every thread at once, summed.</summary>
    public static double RateOnAll(BoardInfo board, int seats, double seconds, int threads, int seed)
    {
        var rates = new double[threads];
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t => rates[t] = Rate(board, seats, seconds, seed + t));
        return rates.Sum();
    }

    static int Play(int[] jump, Random dice, int[] at)
    {
        Array.Clear(at);
        for (var seat = 0; ; seat = (seat + 1) % at.Length)
        {
            int roll;
            do
            {
                roll = dice.Next(1, 7);
                var to = at[seat] + roll;
                if (to >= 100)
                    return seat;
                at[seat] = jump[to];
            }
            while (roll == 6);
        }
    }
}
