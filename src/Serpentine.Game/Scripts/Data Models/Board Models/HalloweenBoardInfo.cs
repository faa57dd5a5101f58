/*
 * Defines the sold Halloween board with nine ladders and ten snakes, none of which ends on a
 * square where another starts.
 */
namespace Serpentine.Game;

public sealed class HalloweenBoardInfo : SoldBoardInfo
{
    public HalloweenBoardInfo()
    {
        SetTheme(BoardTheme.Halloween);
        nodeConnections = Connections(
            // ladders
            (3, 18), (8, 28), (25, 46), (38, 42), (44, 57), (48, 75), (62, 79), (68, 72), (87, 94),
            // snakes
            (22, 1), (14, 4), (27, 12), (49, 34), (45, 37), (58, 41), (71, 50), (77, 64), (96, 81), (93, 85));
    }
}
