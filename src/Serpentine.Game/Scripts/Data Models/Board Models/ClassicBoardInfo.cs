/*
 * Defines the free Classic board: the theme row supplies folder and names, and no connection ends
 * where another starts.
 */
namespace Serpentine.Game;

public sealed class ClassicBoardInfo : BoardInfo
{
    public ClassicBoardInfo()
    {
        SetTheme(BoardTheme.Classic);
        nodeConnections = Connections(
            // ladders
            (11, 30), (21, 41), (24, 36), (34, 64), (62, 79), (88, 94),
            // snakes
            (20, 4), (28, 6), (57, 22), (67, 49), (61, 59), (87, 76), (97, 82));
    }
}
