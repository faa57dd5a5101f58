using Serpentine.Game.Model;

namespace Serpentine.Game;

/// <summary>
/// The exact expected number of rolls one stone needs to reach the last square alone, from the
/// absorbing Markov chain of a board's squares under the house rules.
/// </summary>
public static class ExactExpectation
{
    /// <summary>Where a stone on square p comes to rest after rolling r, by the match model's rules.</summary>
    public static int Landing(int p, int r, BoardSquares board, HouseRules rules)
    {
        var steps = MoveRules.Steps(p, r, board.Last, rules, out _);
        return steps > 0 ? board.CarriedTo(MoveRules.WalkEnd(p, steps, board.Last)) : p;
    }

    /// <summary>Expected rolls from the start square; infinite when the last square cannot be reached.</summary>
    public static double ExpectedMoves(NodeConnection[] connections, HouseRules rules, int boardLength = 100)
    {
        var board = new BoardSquares(connections, boardLength);
        var last = boardLength;
        // (I - Q) t = 1 over the squares a stone can rest on before the end.
        var a = new double[last, last + 1];
        for (var p = 0; p < last; p++)
        {
            a[p, p] += 1;
            a[p, last] = 1;
            for (var r = 1; r <= 6; r++)
            {
                var q = Landing(p, r, board, rules);
                if (q != last)
                    a[p, q] -= 1.0 / 6;
            }
        }
        return Solve(a, last)[0];
    }

    /// <summary>
    /// A square the start can lead to from which the last square can never be reached (a stone there would
    /// roll for ever), or null when every match ends. Found on the same chain, by following every roll.
    /// </summary>
    public static int? Trap(NodeConnection[] connections, HouseRules rules, int boardLength = 100)
    {
        var board = new BoardSquares(connections, boardLength);
        var last = boardLength;
        var next = Enumerable.Range(0, last).Select(p => Enumerable.Range(1, 6).Select(r => Landing(p, r, board, rules)).ToArray()).ToArray();
        var fromStart = Reached([0], p => p == last ? [] : next[p]);
        // the squares that lead to the last one, walking the rolls backwards
        var leadsToEnd = Reached([last], q => Enumerable.Range(0, last).Where(p => next[p].Contains(q)));
        return fromStart.Where(p => !leadsToEnd.Contains(p)).Order().Cast<int?>().FirstOrDefault();
    }

    static HashSet<int> Reached(IEnumerable<int> from, Func<int, IEnumerable<int>> step)
    {
        var seen = new HashSet<int>(from);
        var queue = new Queue<int>(seen);
        while (queue.TryDequeue(out var p))
            foreach (var q in step(p))
                if (seen.Add(q))
                    queue.Enqueue(q);
        return seen;
    }

    // Gaussian elimination with partial pivoting on an augmented matrix.
    static double[] Solve(double[,] a, int size)
    {
        for (var col = 0; col < size; col++)
        {
            var pivot = col;
            for (var row = col + 1; row < size; row++)
                if (Math.Abs(a[row, col]) > Math.Abs(a[pivot, col]))
                    pivot = row;
            if (Math.Abs(a[pivot, col]) < 1e-12)
                return Enumerable.Repeat(double.PositiveInfinity, size).ToArray();
            for (var k = col; k <= size; k++)
                (a[col, k], a[pivot, k]) = (a[pivot, k], a[col, k]);
            for (var row = 0; row < size; row++)
            {
                if (row == col || a[row, col] == 0)
                    continue;
                var f = a[row, col] / a[col, col];
                for (var k = col; k <= size; k++)
                    a[row, k] -= f * a[col, k];
            }
        }
        var x = new double[size];
        for (var i = 0; i < size; i++)
            x[i] = a[i, size] / a[i, i];
        return x;
    }
}
