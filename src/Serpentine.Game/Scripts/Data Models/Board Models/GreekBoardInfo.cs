/*
 * Defines the free Greek board; a pair's direction, not its place in the list, makes it a snake.
 */
namespace Serpentine.Game;

public sealed class GreekBoardInfo : BoardInfo
{
    public GreekBoardInfo()
    {
        SetTheme(BoardTheme.Greek);
        nodeConnections = Connections(
            // ladders
            (5, 16), (21, 39), (31, 53), (63, 78), (68, 72), (85, 97),
            // snakes
            (27, 9), (35, 25), (61, 43), (74, 66), (98, 82), (91, 89));
    }
}
