/*
 * Defines the sold Egypt board, whose shortest ladder climbs one square, from 70 to 71.
 */
namespace Serpentine.Game;

public sealed class EgyptBoardInfo : SoldBoardInfo
{
    public EgyptBoardInfo()
    {
        SetTheme(BoardTheme.Egypt);
        nodeConnections = Connections(
            // ladders
            (3, 18), (25, 37), (60, 81), (70, 71), (73, 87), (84, 96),
            // snakes
            (16, 4), (28, 9), (77, 20), (98, 82), (95, 88));
    }
}
