using System.Runtime.CompilerServices;

namespace Serpentine.Content;

/// <summary>
/// A small seeded generator (SplitMix64): the same seed gives the same pictures and sounds on every
/// machine. Sounds draw doubles (<see cref="Next"/>, <see cref="Range"/>); pictures draw floats and
/// integers (<see cref="NextFloat"/>, <see cref="Between(float, float)"/>), as they always have.
/// </summary>
public sealed class Rng(ulong seed)
{
    const ulong FnvOffsetBasis = 14695981039346656037UL;

    // The pictures were seeded with this basis (one digit short of FNV's); the pinned picture hashes depend on it.
    const ulong PictureBasis = 1469598103934665603UL;

    ulong _state = seed;

    public static Rng For(string name, int salt = 0) => new(Hash(name) ^ ((ulong)salt * 0x9E3779B97F4A7C15UL));

    /// <summary>The generator of a picture, seeded from its key.</summary>
    public static Rng ForPicture(string key) => new(Fnv(key, PictureBasis));

    /// <summary>FNV-1a of the text: stable across runs, unlike string.GetHashCode.</summary>
    public static ulong Hash(string text) => Fnv(text, FnvOffsetBasis);

    static ulong Fnv(string text, ulong basis)
    {
        var h = basis;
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

    /// <summary>Uniform in [0, 1), with 24 bits.</summary>
    public float NextFloat() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Between(float min, float max) => min + (max - min) * NextFloat();

    public int Between(int min, int maxExclusive) => min + (int)(NextULong() % (ulong)(maxExclusive - min));
}
