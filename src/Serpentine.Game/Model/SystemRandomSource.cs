namespace Serpentine.Game.Model;

/// <summary>The dice on a <see cref="Random"/>, such as the game's own seeded source.</summary>
public sealed class SystemRandomSource(Random random) : IRandomSource
{
    public int Next(int maxExclusive) => random.Next(maxExclusive);

    public int Next(int minValue, int maxExclusive) => random.Next(minValue, maxExclusive);
}
