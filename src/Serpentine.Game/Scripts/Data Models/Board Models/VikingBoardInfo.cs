/*
 * Defines the sold Viking board; without the theme call it would keep the enum's zero, Classic,
 * and its price.
 */
namespace Serpentine.Game;

public sealed class VikingBoardInfo : SoldBoardInfo
{
    public VikingBoardInfo()
    {
        SetTheme(BoardTheme.Viking);
        nodeConnections = Connections(
            // ladders
            (4, 17), (11, 29), (31, 68), (34, 54), (39, 58), (65, 84), (86, 94),
            // snakes
            (15, 9), (23, 20), (44, 27), (62, 60), (89, 71), (98, 80));
    }
}
