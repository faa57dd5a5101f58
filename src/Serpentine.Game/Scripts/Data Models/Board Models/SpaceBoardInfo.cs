/*
 * Defines the free Space board, which keeps the inherited length of 100, so its squares must stay
 * within that.
 */
namespace Serpentine.Game;

public sealed class SpaceBoardInfo : BoardInfo
{
    public SpaceBoardInfo()
    {
        SetTheme(BoardTheme.Space);
        nodeConnections = Connections(
            // ladders
            (4, 16), (24, 37), (28, 55), (39, 43), (64, 85), (74, 87), (79, 81), (82, 99),
            // snakes
            (29, 8), (25, 15), (56, 44), (69, 53), (80, 58), (93, 71));
    }
}
