namespace Serpentine.Game.Model;

/// <summary>The die: fair, or for a computer seat during a player's first matches the handicap table.</summary>
public static class MatchDice
{
    // 1 to 4 a fifth each, 5 and 6 a tenth each
    static readonly int[] HandicapFaces = [1, 1, 2, 2, 3, 3, 4, 4, 5, 6];

    public static int Fair(IRandomSource random) => random.Next(1, 7);

    public static int Handicapped(IRandomSource random) => HandicapFaces[random.Next(HandicapFaces.Length)];
}
