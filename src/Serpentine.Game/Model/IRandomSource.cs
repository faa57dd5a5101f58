namespace Serpentine.Game.Model;

/// <summary>Where the dice take their numbers from.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer from 0 to <paramref name="maxExclusive"/> - 1.</summary>
    int Next(int maxExclusive);

    /// <summary>A uniform integer from <paramref name="minValue"/> to <paramref name="maxExclusive"/> - 1.</summary>
    int Next(int minValue, int maxExclusive);
}
