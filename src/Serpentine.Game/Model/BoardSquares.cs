namespace Serpentine.Game.Model;

/// <summary>
/// A board as the rules see it: squares 0 (the start, off the board) to <see cref="Last"/>, and the
/// square each one carries a stone to (itself, or the end of its snake or ladder). Any list of
/// connections makes one, not only the themes' tables; one outside the board is ignored, as the route does.
/// </summary>
public sealed class BoardSquares
{
    readonly int[] _carry;

    public BoardSquares(IReadOnlyList<NodeConnection> connections, int boardLength = 100)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(boardLength, 1);
        _carry = new int[boardLength + 1];
        for (var square = 0; square <= boardLength; square++)
            _carry[square] = square;
        foreach (var c in connections)
            if (c.from >= 0 && c.from <= boardLength && c.to >= 0 && c.to <= boardLength)
                _carry[c.from] = c.to;
    }

    /// <summary>The last square: a stone that stands on it has won.</summary>
    public int Last => _carry.Length - 1;

    /// <summary>Where a move that ends on <paramref name="square"/> comes to rest.</summary>
    public int CarriedTo(int square) => _carry[square];
}
