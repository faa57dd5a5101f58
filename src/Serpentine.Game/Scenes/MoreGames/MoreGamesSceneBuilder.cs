using Serpentine.Engine.Backends;

namespace Serpentine.Game;

/// <summary>The more-games scene: the menu's backdrop, a back button and one card per page of the fixed list.</summary>
public static class MoreGamesSceneBuilder
{
    public const int SCENE_INDEX = 6;
    static readonly Vector2 Top = new(0.5f, 1);
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    const float CardGap = 60;
    // larger text: taller cards with room for the title and two lines about the page at their size
    // (the scene is built anew each time it opens, at the text size of the moment)
    static Vector2 CardSize => new(920, GameSettings.LargerText ? 700 : 620);
    static float AboutHeight => GameSettings.LargerText ? 160 : 90;
    static float WideAboutHeight => GameSettings.LargerText ? 160 : 128;
    const float WideCardsBelow = 280;
    const float WideTitleRoom = 240;

    public static void Build()
    {
        var layout = ScreenLayout.Add();
        (layout.wideWidth, layout.wideHeight) = (MainMenuLayout.WideReference.X, MainMenuLayout.WideReference.Y);
        var canvas = ScreenScene.Begin();
        var controller = canvas.gameObject.AddComponent<MoreGamesController>();

        UiParts.Label(canvas.transform, "Title", "moreGamesScreenTitle", 84, Top, new Vector2(0, GameSettings.LargerText ? -80 : -90), new Vector2(700, GameSettings.LargerText ? 160 : 140));
        var back = UiParts.RoundButton(canvas.transform, "BtnBack", "orange", "back", new Vector2(0, 1), new Vector2(40, -80), 130, () => { });
        back.gameObject.AddComponent<GoToPageHelper>().targetScene = SceneChanger.MAIN_MENU_SCENE;

        var cards = new[]
        {
            Card(canvas.transform, "CardSerpentine", -300, "Images/UI/Menu/logo", "moreGamesSerpentineTitle", "moreGamesSerpentineText", () => controller.OnClick(MoreGamesController.PROJECT_KEY)),
            Card(canvas.transform, "CardMoreGames", GameSettings.LargerText ? -1040 : -960, null, "moreGamesOtherTitle", "moreGamesOtherText", () => controller.OnClick(MoreGamesController.MORE_GAMES_KEY)),
        };
        // wide: the cards side by side under the title, smaller where the window is narrow for them
        var portrait = cards.Select(Placement.Of).ToArray();
        layout.arrange += (wide, size) =>
        {
            var scale = wide ? MathF.Min(1, (size.X - 2 * CardGap) / (cards.Length * (CardSize.X + CardGap) - CardGap)) : 1;
            // in the middle of the room under the title
            var top = -MathF.Max(WideCardsBelow, (size.Y - CardSize.Y * scale) / 2 + WideTitleRoom / 2);
            for (var i = 0; i < cards.Length; i++)
            {
                portrait[i].ApplyTo(cards[i]);
                cards[i].localScale = new Vector3(scale, scale, 1);
                if (wide)
                    cards[i].anchoredPosition = new Vector2((i - (cards.Length - 1) / 2f) * (CardSize.X + CardGap) * scale, top);
                // drawn smaller, the line about the page gets room for a second line instead of shrinking
                var about = (RectTransform)cards[i].Find("TxtAbout")!;
                about.sizeDelta = about.sizeDelta with { Y = wide ? WideAboutHeight : AboutHeight };
            }
        };
        controller.noBrowser = UiParts.NoBrowserNotice(canvas.transform, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(760, 86), onPill: true);
        controller.sceneChanger = SceneFade.Build();
    }

    // A card: a picture or a glyph on the left, the title and a line about the page, and a button that opens it.
    static RectTransform Card(Transform canvas, string name, float y, string? picture, string titleKey, string textKey, Action open)
    {
        var card = UiParts.Picture(canvas, name, "panel", Top, new Vector2(0, y), CardSize, sliced: true);
        card.raycastTarget = true;
        var art = UiParts.Picture(card.transform, "ImgGame", "white", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(600, 200));
        if (picture is null)
        {
            art.sprite = UiParts.Picture("button_round_purple");
            art.rectTransform.sizeDelta = new Vector2(200, 200);
            UiParts.Picture(art.transform, "Glyph", "star", Centre, new Vector2(0, 4), new Vector2(130, 130));
        }
        else
            art.sprite = Resources.Load<Sprite>(picture);
        UiParts.Label(card.transform, "TxtTitle", titleKey, 56, Top, new Vector2(0, GameSettings.LargerText ? -245 : -250), new Vector2(CardSize.X - 100, GameSettings.LargerText ? 105 : 80), UiParts.Ink);
        var text = UiParts.Label(card.transform, "TxtAbout", textKey, 40, Top, new Vector2(0, GameSettings.LargerText ? -355 : -330), new Vector2(CardSize.X - 100, AboutHeight), UiParts.Ink);
        text.alignment = TextAnchor.MiddleCenter;
        UiParts.Button(card.transform, "BtnOpen", "green", "moreGamesVisit", new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(440, 120), open);
        return card.rectTransform;
    }
}
