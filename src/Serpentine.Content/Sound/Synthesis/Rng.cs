using System.Runtime.CompilerServices;

namespace Serpentine.Content.Sound.Synthesis;

/// <summary>A small seeded generator (SplitMix64): the same seed gives the same sounds everywhere.</summary>
public sealed class Rng(ulong seed)
{
    ulong _state = seed;

    public static Rng For(string name, int salt = 0) => new(Hash(name) ^ ((ulong)salt * 0x9E3779B97F4A7C15UL));

    /// <summary>FNV-1a of the text: stable across runs, unlike string.GetHashCode.</summary>
    public static ulong Hash(string text)
    {
        var h = 14695981039346656037UL;
        foreach (var c in text)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return h;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong NextULong()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public double Range(double min, double max) => min + (max - min) * Next();

    public int Int(int maxExclusive) => (int)(Next() * maxExclusive);

    public bool Chance(double p) => Next() < p;

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Bipolar() => Next() * 2 - 1;

    public T Pick<T>(IReadOnlyList<T> items) => items[Int(items.Count)];
}
