using Serpentine.Game;

namespace Serpentine.ContactSheet;

/// <summary>The snakes and ladders of the eight boards, read from the game's board definitions.</summary>
static class BoardTables
{
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<(int from, int to)>> All =
        Enum.GetValues<BoardInfo.BoardTheme>().ToDictionary(
            t => t.ToString(),
            t => (IReadOnlyList<(int from, int to)>)BoardInfo.ThemeToBoardInfo(t).nodeConnections.Select(c => (c.from, c.to)).ToList());
}
