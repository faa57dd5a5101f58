namespace Serpentine.Game;

/// <summary>
/// The buttons around the board: leave and settings at the top corners with the board's name
/// between them, and the undo button at the bottom left beside the die.
/// </summary>
public static class MatchControlsBuilder
{
    public const float BUTTON_SIZE = 124;

    // the board's name between the buttons in a narrow column's row
    const float NARROW_TITLE = 480;

    /// <summary>The row under the die that the preview's label takes in a narrow column.</summary>
    const float PILL_ROW = 160;

    public static void BuildTop(RectTransform top, GameKeyHandler keys, Action onExit, string exitGlyph)
    {
        var row = UiParts.Box(top, "ButtonRow", new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(0, BUTTON_SIZE));
        row.anchorMin = new Vector2(0, 1);
        row.anchorMax = new Vector2(1, 1);
        row.sizeDelta = new Vector2(-48, BUTTON_SIZE);
        UiParts.RoundButton(row, "BtnExit", "red", exitGlyph, new Vector2(0, 0.5f), Vector2.Zero, BUTTON_SIZE, onExit);
        UiParts.RoundButton(row, "BtnSettings", "blue", "settings", new Vector2(1, 0.5f), Vector2.Zero, BUTTON_SIZE, keys.OpenSettingsScreen);
        var board = BoardInfo.ThemeToBoardInfo(GameInitializeData.instance?.boardTheme ?? BoardInfo.BoardTheme.Classic);
        var title = UiParts.Label(row, "TxtBoardName", board.LocalizedNameKey, 64, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, BUTTON_SIZE));
        title.outlineWidth = 6;
        title.gameObject.AddComponent<BoardTitle>();
        MatchLayout.Narrow(title.rectTransform, Placement.Of(title.rectTransform) with { size = new Vector2(NARROW_TITLE, BUTTON_SIZE) });
    }

    public static void BuildUndo(RectTransform bottom, GameKeyHandler keys)
    {
        var button = UiParts.RoundButton(bottom, "BtnUndo", "orange", "undo", new Vector2(0, 0.5f), new Vector2(40, -30), 150, keys.OpenAdScreen);
        // The first child is the frame the undo states tint.
        var frame = UiParts.Picture(button.transform, "UndoFrame", "avatar_selected", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(176, 176));
        frame.transform.SetAsFirstSibling();
        UiParts.Label(button.transform, "Label", "gameScreenUndo", 34, new Vector2(0.5f, 0), new Vector2(0, -50), new Vector2(220, 50));
        keys.undoButton = button;
    }

    /// <summary>The pill of a preview or a replay where the undo button would be, saying which it is.</summary>
    public static void BuildPreviewLabel(RectTransform bottom, string key)
    {
        // tall enough for a name of two words to take two lines rather than shrink
        var pill = UiParts.Picture(bottom, "PreviewLabel", "panel_dark", new Vector2(0, 0.5f), new Vector2(30, -30), new Vector2(250, 134), sliced: true);
        // a narrow column has no room beside the die: the label goes in a row of its own under it
        MatchLayout.Narrow(pill.rectTransform, Placement.At(new Vector2(0.5f, 0), new Vector2(0, 10), pill.rectTransform.sizeDelta));
        if (bottom.parent?.gameObject.GetComponent<MatchLayout>() is MatchLayout layout)
            layout.narrowBottom = MatchSceneBuilder.BOTTOM_BAND + PILL_ROW;
        UiParts.Label(pill.transform, "Label", key, 46, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(226, 120));
    }

    /// <summary>The replay's skip button, where the roll button stands in a match.</summary>
    public static void BuildSkip(RectTransform bottom, ReplayGameKeyHandler keys)
    {
        var skip = UiParts.Button(bottom, "BtnSkip", "blue", "replayScreenSkip", new Vector2(0.5f, 0.5f), new Vector2(MatchSceneBuilder.ROLL_X, MatchSceneBuilder.DIE_ROW), new Vector2(330, 170), keys.Skip);
        skip.GetComponentInChildren<Text>()!.fontSize = 64;
        MatchLayout.Narrow(skip.gameObject.rectTransform, new Vector2(MatchSceneBuilder.NARROW_ROLL_X, MatchSceneBuilder.DIE_ROW));
    }
}
