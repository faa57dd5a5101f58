namespace Serpentine.Game;

/// <summary>A board sold in the shop: its price and owned flag are those of its theme's row.</summary>
public abstract class SoldBoardInfo : BoardInfo
{
    public override bool GetPurchased() => ShopData.IsThemePurchased(boardTheme);

    public override void SetPurchased(bool v) => ShopData.SetThemePurchased(boardTheme, v);

    public override int GetPrice() => ThemeTable.Row(boardTheme).Price;
}
