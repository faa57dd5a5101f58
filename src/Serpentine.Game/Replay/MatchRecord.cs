namespace Serpentine.Game;

/// <summary>
/// What reproduces a finished match exactly: its board and die, its seats, its house rules and every
/// roll and undo in the order they came; with its winner and where each stone ended, to check a replay by.
/// </summary>
public sealed class MatchRecord
{
    /// <summary>A move of <see cref="moves"/>: 1 to 6 is a roll, this is an undo of the last moves.</summary>
    public const byte UNDO = 0;

    /// <summary>One seat as the match's setup had it.</summary>
    public readonly record struct Seat(string name, GameManager.Player.PlayerType type, int avatar, int stone);

    public required BoardInfo.BoardTheme boardTheme { get; init; }
    public required BoardInfo.BoardTheme diceTheme { get; init; }
    public required GameInitializeData.GameType gameType { get; init; }

    /// <summary>The snakes and ladders the match was played on, in the board's order.</summary>
    public required IReadOnlyList<(int from, int to)> connections { get; init; }

    /// <summary>The name the player gave the workshop board played; empty for none.</summary>
    public required string boardName { get; init; }

    public required HouseRules rules { get; init; }
    public required IReadOnlyList<Seat> seats { get; init; }
    public required IReadOnlyList<byte> moves { get; init; }
    public required int winner { get; init; }
    public required IReadOnlyList<int> finalSquares { get; init; }

    /// <summary>A new match's setup of these seats on this board.</summary>
    public GameInitializeData Setup() => new()
    {
        workshopBoard = WorkshopBoard(),
        workshopName = boardName,
        playerNames = seats.Select(s => s.name).ToArray(),
        playerTypes = seats.Select(s => s.type).ToArray(),
        avatars = seats.Select(s => s.avatar).ToArray(),
        stones = seats.Select(s => s.stone).ToArray(),
        boardTheme = boardTheme,
        diceTheme = diceTheme,
        gameType = gameType,
        isNewGame = true,
    };

    /// <summary>The board played: the theme's own, or a workshop board of its snakes and ladders where they are not the theme's.</summary>
    public BoardInfo Board() => WorkshopBoard() is { } workshop ? new WorkshopBoardInfo(workshop, boardName) : BoardInfo.ThemeToBoardInfo(boardTheme);

    WorkshopBoard? WorkshopBoard() =>
        BoardInfo.ThemeToBoardInfo(boardTheme).nodeConnections.Select(c => (c.from, c.to)).SequenceEqual(connections)
            ? null
            : new WorkshopBoard(boardTheme, connections.Select(c => WorkshopConnection.Between(c.from, c.to)));
}
