namespace Serpentine.Game;

/// <summary>
/// The shop scene: the menu's backdrop, a header with the way back, the title and the wallet, and
/// the boards on sale in as many columns as the window's width holds, scrolling where they do not all
/// fit; the question popup above them and the fade on top.
/// </summary>
public static class ShopSceneBuilder
{
    public const int SCENE_INDEX = SceneChanger.SHOP_SCENE;

    const float HeaderHeight = 250;
    // a wide window's header is lower, to leave three rows of boards the height
    const float WideHeaderHeight = 160;
    const float Margin = 36;
    const float Spacing = 24;
    const int MostColumns = 3;

    public static void Build()
    {
        var root = ScreenScene.Begin();
        new SceneObject("AdsInitializer").AddComponent<AdsInitializer>();

        var sceneChanger = SceneFade.Build();
        AchievementPopupBuilder.Build();
        var shopObject = new SceneObject("ShopController");
        shopObject.SetActive(false);
        var shop = shopObject.AddComponent<ShopController>();
        shop.sceneChanger = sceneChanger;

        var header = UiParts.Box(root, "Header", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, HeaderHeight));
        header.anchorMin = new Vector2(0, 1);
        header.anchorMax = Vector2.One;
        UiParts.RoundButton(header, "BtnBack", "blue", "back", new Vector2(0, 0.5f), new Vector2(40, 0), 130, shop.ExitToMainMenu);
        var title = UiParts.Label(header, "TxtTitle", "shopScreenTitle", 96, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 140));
        title.outlineWidth = 6;
        shop.diamondsText = Wallet(header);

        var (list, grid) = ScrollingGrid.Build(root, "Boards", "BoardList", ShopTemplates.CardSize, Spacing, new RectOffset(0, 0, 0, 0));
        var layout = ScreenLayout.Add((wide, size) =>
        {
            var top = wide ? WideHeaderHeight : HeaderHeight;
            header.sizeDelta = new Vector2(0, top);
            list.Stretch(left: Margin, bottom: Margin, right: Margin, top: top);
            ScrollingGrid.Fit(grid, size.X - 2 * Margin, MostColumns);
        });
        layout.atDesignScale = true;
        shop.flexibleGridLayout = grid;
        shop.cardTemplate = ShopTemplates.Card();

        var top = Canvas.Create("PopupCanvas", 10);
        shop.topCanvas = top.transform;
        shop.popupTemplate = ShopTemplates.Popup();
        shopObject.SetActive(true);
    }

    static Text Wallet(RectTransform header)
    {
        var pill = UiParts.Picture(header, "Wallet", "panel_dark", new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(300, 120), sliced: true);
        return WalletPill.Fill(pill.rectTransform, "ImgDiamond", "TxtDiamonds", 64).count;
    }
}
