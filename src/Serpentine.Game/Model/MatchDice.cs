namespace Serpentine.Game.Model;

/// <summary>The die: fair, or for a computer seat during a player's first matches the handicap table.</summary>
public static class MatchDice
{
    /// <summary>The computer rolls from the handicap table while the finished matches add up to at most this.</summary>
    public const int HandicapMatchCount = 2;

    // 1 to 4 a fifth each, 5 and 6 a tenth each
    static readonly int[] HandicapTable = [1, 1, 2, 2, 3, 3, 4, 4, 5, 6];

    /// <summary>The handicap table's faces, each drawn alike.</summary>
    public static IReadOnlyList<int> HandicapFaces { get; } = Array.AsReadOnly(HandicapTable);

    /// <summary>Computer seats are handicapped while the player's finished matches (<paramref name="finishedMatches"/>) are this few.</summary>
    public static bool Handicaps(int finishedMatches) => finishedMatches <= HandicapMatchCount;

    public static int Fair(IRandomSource random) => random.Next(1, 7);

    public static int Handicapped(IRandomSource random) => HandicapTable[random.Next(HandicapTable.Length)];
}
