namespace Serpentine.Game.Model;

/// <summary>
/// The numbers of <c>new Random(seed)</c>, draw for draw (its subtractive generator), on a table that
/// is seeded again in place: a simulation starts thousands of runs a second, each on a seed of its
/// own, and allocates nothing for them.
/// </summary>
public sealed class SeededRandom : IRandomSource
{
    const int Seed = 161803398;
    readonly int[] _table = new int[56];
    int _next;
    int _nextP;

    public SeededRandom(int seed) => Reseed(seed);

    /// <summary>Starts the numbers of <paramref name="seed"/> again from their first.</summary>
    public void Reseed(int seed)
    {
        var table = _table.AsSpan();
        var mj = Seed - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        table[55] = mj;
        var mk = 1;
        var ii = 0;
        for (var i = 1; i < 55; i++)
        {
            ii += 21;
            if (ii >= 55)
                ii -= 55;
            table[ii] = mk;
            mk = Wrap(mj - mk);
            mj = table[ii];
        }
        // four passes of table[i] -= table[1 + (i + 30) % 55], the index split where it wraps
        for (var k = 1; k < 5; k++)
        {
            for (var i = 1; i < 25; i++)
                table[i] = Wrap(table[i] - table[i + 31]);
            for (var i = 25; i < 56; i++)
                table[i] = Wrap(table[i] - table[i - 24]);
        }
        _next = 0;
        _nextP = 21;
    }

    // a difference of two numbers from 0 to int.MaxValue, brought back into that range: without a
    // branch, which would guess wrong half the time
    static int Wrap(int difference) => difference + ((difference >> 31) & int.MaxValue);

    public int Next(int maxExclusive) => (int)(Sample() * maxExclusive);

    public int Next(int minValue, int maxExclusive) => (int)(Sample() * ((long)maxExclusive - minValue)) + minValue;

    double Sample()
    {
        var next = _next + 1;
        if (next >= 56)
            next = 1;
        var nextP = _nextP + 1;
        if (nextP >= 56)
            nextP = 1;
        var table = _table;
        var value = Wrap(table[next] - table[nextP]);
        if (value == int.MaxValue)
            value--;
        table[next] = value;
        _next = next;
        _nextP = nextP;
        return value * (1.0 / int.MaxValue);
    }
}
