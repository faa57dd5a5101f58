/*
 * Defines the sold Japan board; square 73 ends both the ladder from 54 and the snake from 94, but
 * starts neither.
 */
namespace Serpentine.Game;

public sealed class JapanBoardInfo : SoldBoardInfo
{
    public JapanBoardInfo()
    {
        SetTheme(BoardTheme.Japan);
        nodeConnections = Connections(
            // ladders
            (3, 23), (8, 34), (25, 45), (39, 60), (49, 53), (54, 73), (66, 85), (79, 82), (86, 95),
            // snakes
            (15, 5), (33, 10), (38, 20), (57, 43), (55, 47), (80, 59), (98, 64), (90, 70), (94, 73));
    }
}
