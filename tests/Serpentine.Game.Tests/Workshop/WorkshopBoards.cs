namespace Serpentine.Game.Tests.Workshop;

/// <summary>Boards written as "FROM-TO,...", each connection a snake or ladder by its direction.</summary>
static class WorkshopBoards
{
    public static WorkshopBoard Parse(string connections, BoardInfo.BoardTheme theme = BoardInfo.BoardTheme.Classic) =>
        new(theme, connections.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(part =>
        {
            var ends = part.Split('-');
            return WorkshopConnection.Between(int.Parse(ends[0]), int.Parse(ends[1]));
        }));

    /// <summary>A board of n snakes, each ten squares long, from square 12 up.</summary>
    public static string Snakes(int n, int first = 12) => string.Join(',', Enumerable.Range(0, n).Select(i => $"{first + 4 * i}-{first + 4 * i - 10}"));

    /// <summary>A board of n ladders, each ten squares long, from square 2 up.</summary>
    public static string Ladders(int n) => string.Join(',', Enumerable.Range(0, n).Select(i => $"{2 + i}-{40 + i}"));
}
