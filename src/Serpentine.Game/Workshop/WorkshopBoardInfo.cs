namespace Serpentine.Game;

/// <summary>
/// A workshop board as the match and the carousel take it: its theme's art, sounds and dice, with its
/// own snakes and ladders, whose pictures are served in a folder named by its share code.
/// </summary>
public sealed class WorkshopBoardInfo : BoardInfo
{
    /// <summary>Below <see cref="BoardInfo.resourcesPath"/>: where the pictures of boards made in the workshop are served.</summary>
    public const string FOLDER = "/Workshop/";

    public WorkshopBoardInfo(WorkshopBoard board, string name = "")
    {
        var row = ThemeTable.Row(board.theme);
        SetTheme(row.Theme, FOLDER + WorkshopCode.Compact(board), row.NameKey, row.DiceNameKey);
        nodeConnections = board.NodeConnections();
        this.board = board;
        this.name = name;
    }

    public WorkshopBoard board { get; }

    /// <summary>The name the player gave it; empty when it has none.</summary>
    public string name { get; }

    /// <summary>
    /// What the art needs to draw the board of a picture folder's name (a compact share code): its theme's
    /// name and its snakes and ladders; null for a name that is no board.
    /// </summary>
    public static (string theme, IReadOnlyList<(int from, int to)> table)? ArtOf(string folderName) =>
        WorkshopCode.Decode(folderName).board is { } board
            ? (ThemeTable.Row(board.theme).Name, board.connections.Select(c => (c.from, c.to)).ToList())
            : null;
}
