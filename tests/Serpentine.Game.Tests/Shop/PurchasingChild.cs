using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Shop;

/// <summary>
/// Run as a child process: opens the shop on the preferences in a folder and, until it is killed,
/// buys Egypt through the shop, then refunds it (flag off and price back in one write), again and again.
/// </summary>
public static class PurchasingChild
{
    public const string Command = "purchase-loop";
    public const int Start = 150;

    public static int Run(string folder)
    {
        using var host = new TestHost(dataDir: folder, persistentPrefs: true).WithShippedResources();
        host.Register(ShopSceneBuilder.SCENE_INDEX, "Shop", ShopSceneBuilder.Build);
        host.Load(ShopSceneBuilder.SCENE_INDEX);
        host.Step(2);
        var shop = host.Find<ShopController>();
        var egypt = shop.shopBoards.Single(c => c.boardInfo is EgyptBoardInfo).boardInfo!;
        Console.WriteLine(Support.KilledChild.Ready);
        while (true)
        {
            if (egypt.Purchased)
            {
                ShopData.Egpyt = false;
                ShopData.Diamonds += egypt.Price;
                ShopData.SaveShopData();
            }
            else
                shop.OnPurchaseConfirmed(egypt);
        }
    }
}
