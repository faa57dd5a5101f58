/*
 * Defines the Viking board for the base record, with a price of 150 and ownership stored outside
 * the object.
 */
namespace Serpentine.Game;

public sealed class VikingBoardInfo : BoardInfo
{
    public VikingBoardInfo()
    {
        SetTheme(BoardTheme.Viking, "/Viking", "vikingBoard", "vikingDice");
        nodeConnections = Connections(
            // ladders
            (4, 17), (11, 29), (31, 68), (34, 54), (39, 58), (65, 84), (86, 94),
            // snakes
            (15, 9), (23, 20), (44, 27), (62, 60), (89, 71), (98, 80));
    }

    public override bool GetPurchased() => ShopData.Viking;

    /// <summary>
    /// Writes straight to ShopData, so definitions created earlier see the purchase too.
    /// </summary>
    public override void SetPurchased(bool v) => ShopData.Viking = v;

    public override int GetPrice() => 150;
}
