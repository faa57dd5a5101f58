using Serpentine.Engine.Backends;

namespace Serpentine.Game;

/// <summary>The shop's templates: a board's card and the question popup.</summary>
public static class ShopTemplates
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Color Warning = Color.FromHex("#C0392B");
    static readonly Vector2 DesignCardSize = new(1000, 300);
    const float TextWidth = 350;
    // larger text: the card is taller so that the price and a two-line warning keep their size
    const float LargerTextCardHeight = 400;


    /// <summary>A card's design size: taller for larger text (the shop is built anew each time it opens, at the text size of the moment).</summary>
    public static Vector2 CardSize => GameSettings.LargerText ? DesignCardSize with { Y = LargerTextCardHeight } : DesignCardSize;

    public static Template Card() => new("ShopBoard", parent =>
    {
        // The grid sizes the cell; the card keeps its design size inside it and shrinks whole in a short window.
        var cell = UiParts.Box(parent!, "ShopBoard", Centre, Vector2.Zero, Vector2.Zero);
        var card = cell.gameObject.AddComponent<ShopBoard>();
        var panel = UiParts.Picture(cell, "Card", "panel", Centre, Vector2.Zero, CardSize, sliced: true);
        panel.gameObject.AddComponent<ScaleToFit>().designSize = CardSize;
        var frame = UiParts.Picture(panel.transform, "ImgFrame", "frame", new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(262, 262), sliced: true);
        card.boardThumbnail = UiParts.Picture(frame.transform, "ImgThumbnail", "white", Centre, Vector2.Zero, new Vector2(236, 236));

        // the words keep to the room left of the buttons, sized so that the longest name and warning of
        // every language stay readable when the card shrinks a little to share a row
        var grow = GameSettings.LargerText ? 1 : 0;
        card.boardNameText = UiParts.Words(panel.transform, "TxtName", 48, new Vector2(0, 1), new Vector2(310, -28 + grow * 4), new Vector2(TextWidth, 90 + grow * 20), UiParts.Ink);
        card.boardNameText.alignment = TextAnchor.MiddleLeft;
        UiParts.Picture(panel.transform, "ImgPriceDiamond", "diamond", new Vector2(0, 0.5f), new Vector2(310, -4), new Vector2(76, 76));
        card.boardPriceText = UiParts.Words(panel.transform, "TxtPrice", 58, new Vector2(0, 0.5f), new Vector2(396, -4), new Vector2(200, 80 + grow * 30), UiParts.Ink);
        card.boardPriceText.alignment = TextAnchor.MiddleLeft;
        card.notEnoughDiamondsText = UiParts.Label(panel.transform, "TxtNotEnough", "shopScreenNotEnoughDiamonds", 31, new Vector2(0, 0), new Vector2(310, 34 - grow * 14), new Vector2(TextWidth, 70 + grow * 45), Warning);
        card.notEnoughDiamondsText.alignment = TextAnchor.MiddleLeft;

        card.previewButton = UiParts.Button(panel.transform, "BtnPreview", "blue", "shopScreenPreview", new Vector2(1, 1), new Vector2(-28, -28), new Vector2(300, 116), null);
        card.purchaseButton = UiParts.Button(panel.transform, "BtnBuy", "green", "buy", new Vector2(1, 0), new Vector2(-28, 28), new Vector2(300, 116), null);
        card.buyText = card.purchaseButton.GetComponentInChildren<Text>();

        var check = UiParts.Picture(panel.transform, "ImgOwned", "button_round_green", new Vector2(1, 0), new Vector2(-250, 36), new Vector2(96, 96));
        UiParts.Picture(check.transform, "Glyph", "check", Centre, new Vector2(0, 2), new Vector2(60, 60));
        card.checkmarkImage = check;
        card.purchasedText = UiParts.Label(panel.transform, "TxtOwned", "shopScreenOwned", 46, new Vector2(1, 0), new Vector2(-20, 36), new Vector2(220, 96), Color.FromHex("#2E8B3A"));
        card.purchasedText.alignment = TextAnchor.MiddleLeft;
        return cell.gameObject;
    });

    public static Template Popup() => PopupTemplate.Question("BuyPopup", "diamond", ShopController.LOCALIZED_BUY_KEY, ShopController.LOCALIZED_CANCEL_KEY);
}
