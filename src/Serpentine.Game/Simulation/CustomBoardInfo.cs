namespace Serpentine.Game;

/// <summary>A 100-square board with snakes and ladders given on the command line, drawn as Classic.</summary>
public sealed class CustomBoardInfo : BoardInfo
{
    public CustomBoardInfo(NodeConnection[] connections)
    {
        SetTheme(BoardTheme.Classic, "/Classic", "classicBoard", "classicDice");
        nodeConnections = connections;
    }
}
