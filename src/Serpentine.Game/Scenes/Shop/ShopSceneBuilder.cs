/*
 * Assembles the shop scene in code and wires it to one ShopController. Build creates the camera
 * and services, the backdrop, the fade, the header and the board list, then the popup canvas,
 * filling the controller's fields on the way. No cards are made here: the controller receives
 * templates and the grid to put them in. It is switched on last, when its references are complete.
 */
using Serpentine.Engine;
using Serpentine.Engine.Backends;

namespace Serpentine.Game;

/// <summary>
/// The shop scene: the menu's backdrop, a header with the way back, the title and the wallet, and
/// the boards on sale one card per row; the question popup above them and the fade on top.
/// </summary>
public static class ShopSceneBuilder
{
    public const int SCENE_INDEX = SceneChanger.SHOP_SCENE;

    /// <summary>
    /// Serves both as the header's height and as the top inset of the board list, which keeps the
    /// list below the header.
    /// </summary>
    const float HeaderHeight = 250;

    public static void Build()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.backgroundColor = Color.FromHex("#1E3A5F");
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        new SceneObject("AnalyticsController").AddComponent<AnalyticsController>();
        new SceneObject("AdsInitializer").AddComponent<AdsInitializer>();

        var canvas = Canvas.Create("Canvas");
        var backdrop = UiParts.Picture(canvas.transform, "Background", "Menu/background", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        backdrop.rectTransform.Stretch();
        backdrop.preserveAspect = false;

        var sceneChanger = SceneFade.Build();
        AchievementPopupBuilder.Build();
        var shopObject = new SceneObject("ShopController");
        // Stays inactive while its fields are filled, so its start-up code cannot run with
        // references missing. A new field must be set before the activation at the end.
        shopObject.SetActive(false);
        var shop = shopObject.AddComponent<ShopController>();
        shop.sceneChanger = sceneChanger;

        var header = UiParts.Box(canvas.transform, "Header", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, HeaderHeight));
        // Anchored to both top corners with a width of 0, the header follows the width of the
        // canvas.
        header.anchorMin = new Vector2(0, 1);
        header.anchorMax = Vector2.One;
        UiParts.RoundButton(header, "BtnBack", "blue", "back", new Vector2(0, 0.5f), new Vector2(40, 0), 130, shop.ExitToMainMenu);
        var title = UiParts.Label(header, "TxtTitle", "shopScreenTitle", 96, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 140));
        title.outlineWidth = 6;
        shop.diamondsText = Wallet(header);

        var list = UiParts.Box(canvas.transform, "Boards", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        list.Stretch(left: 36, bottom: 36, right: 36, top: HeaderHeight);
        var grid = list.gameObject.AddComponent<FlexibleGridLayout>();
        grid.fitType = FlexibleGridLayout.FitType.FixedColumns;
        grid.columns = 1;
        grid.fitX = true;
        grid.fitY = true;
        grid.spacing = new Vector2(0, 24);
        shop.flexibleGridLayout = grid;
        shop.cardTemplate = ShopTemplates.Card();

        // Order 10 puts questions above the shop's canvas and still below the fade, which
        // SceneFade creates at 100.
        var top = Canvas.Create("PopupCanvas", 10);
        shop.topCanvas = top.transform;
        shop.popupTemplate = ShopTemplates.Popup();
        shopObject.SetActive(true);
    }

    static Text Wallet(RectTransform header)
    {
        var pill = UiParts.Picture(header, "Wallet", "panel_dark", new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(300, 120), sliced: true);
        var icon = UiParts.Picture(pill.transform, "ImgDiamond", "diamond", new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(96, 96));
        var count = UiParts.Words(pill.transform, "TxtDiamonds", 64, new Vector2(0, 0.5f), new Vector2(124, 0), new Vector2(160, 100));
        count.alignment = TextAnchor.MiddleLeft;
        return count;
    }
}
