namespace Serpentine.Game;

/// <summary>The snakes and ladders of every theme by its name, for those who draw the boards.</summary>
public static class BoardTables
{
    public static IReadOnlyDictionary<string, IReadOnlyList<(int from, int to)>> All { get; } =
        Enum.GetValues<BoardInfo.BoardTheme>().ToDictionary(
            theme => theme.ToString(),
            theme => (IReadOnlyList<(int from, int to)>)BoardInfo.ThemeToBoardInfo(theme).nodeConnections.Select(c => (c.from, c.to)).ToList());
}
