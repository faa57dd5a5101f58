namespace Serpentine.Game;

/// <summary>The snakes and ladders of every theme by its name, in the theme table's order, for those who draw the boards.</summary>
public static class BoardTables
{
    public static IReadOnlyDictionary<string, IReadOnlyList<(int from, int to)>> All { get; } =
        ThemeTable.Rows.ToDictionary(
            row => row.Name,
            row => (IReadOnlyList<(int from, int to)>)row.Board().nodeConnections.Select(c => (c.from, c.to)).ToList());
}
