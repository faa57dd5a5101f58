/*
 * Defines the sold Dinosaur board; the price and owned flag are looked up by the theme set here.
 */
namespace Serpentine.Game;

public sealed class DinosaurBoardInfo : SoldBoardInfo
{
    public DinosaurBoardInfo()
    {
        SetTheme(BoardTheme.Dinosaur);
        nodeConnections = Connections(
            // ladders
            (5, 16), (29, 50), (36, 54), (38, 42), (51, 90), (60, 80), (85, 95),
            // snakes
            (12, 7), (39, 24), (66, 44), (68, 52), (99, 58), (94, 76));
    }
}
