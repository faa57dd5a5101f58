namespace Serpentine.Content.Art;

/// <summary>A small seeded generator (SplitMix64) so that every picture comes out the same on every machine.</summary>
public sealed class Rng(ulong seed)
{
    ulong _state = seed;

    public static Rng For(string key)
    {
        ulong h = 1469598103934665603UL;
        foreach (var c in key)
            h = (h ^ c) * 1099511628211UL;
        return new Rng(h);
    }

    public ulong NextULong()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Range(int min, int maxExclusive) => min + (int)(NextULong() % (ulong)(maxExclusive - min));
}
