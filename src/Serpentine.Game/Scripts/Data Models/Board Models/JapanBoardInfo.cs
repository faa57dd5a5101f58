/*
 * Defines the Japan board for the base record and ties its ownership to ShopData at a price of
 * 120.
 */
namespace Serpentine.Game;

public sealed class JapanBoardInfo : BoardInfo
{
    public JapanBoardInfo()
    {
        SetTheme(BoardTheme.Japan, "/Japan", "japanBoard", "japanDice");
        // Two connections may share an end: ladder 54 and snake 94 both lead to 73.
        nodeConnections = Connections(
            // ladders
            (3, 23), (8, 34), (25, 45), (39, 60), (49, 53), (54, 73), (66, 85), (79, 82), (86, 95),
            // snakes
            (15, 5), (33, 10), (38, 20), (57, 43), (55, 47), (80, 59), (98, 64), (90, 70), (94, 73));
    }

    public override bool GetPurchased() => ShopData.Japan;

    public override void SetPurchased(bool v) => ShopData.Japan = v;

    public override int GetPrice() => 120;
}
