/*
 * Builds the match screen's dialogs under one canvas and wires them to the key handler. Build
 * stores each finished dialog in a field of that handler; the buttons call the handler's methods,
 * or in the rate-us dialog those of a controller that holds the handler. The dialogs made here
 * start hidden, because UiParts.Overlay deactivates them, so components added to them get their
 * fields before the dialog is first shown. Settings also registers a landscape arrangement with
 * DialogShapes, and Exit a roomier one with TextSizeLayout.
 */
namespace Serpentine.Game;

/// <summary>The overlays of the match screen: leave, settings, undo offer, rate-us and the match end.</summary>
public static class MatchOverlaysBuilder
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 Bottom = new(0.5f, 0);
    static readonly Vector2 WideButton = new(360, 150);
    const float RowWidth = 780;

    public static void Build(Transform canvas, GameKeyHandler keys, DialogShapes shapes)
    {
        keys.exitCanvas = Exit(canvas, keys);
        keys.settingsCanvas = Settings(canvas, keys, shapes);
        keys.adCanvas = UndoOffer(canvas, keys);
        keys.rateUsCanvas = RateUs(canvas, keys);
        keys.gameEndCanvas = GameEndScreenBuilder.Build(canvas, keys, shapes);
    }

    static SceneObject Exit(Transform canvas, GameKeyHandler keys)
    {
        var panel = UiParts.Overlay(canvas, "ExitScreen", new Vector2(960, 640), out var overlay);
        var title = UiParts.Title(panel, "exitScreenTitle");
        var body = UiParts.Body(panel, "TxtExit", "exitScreenText", -200, 200);
        UiParts.CloseButton(panel, keys.ExitExitScreen);
        var stay = UiParts.Button(panel, "BtnStay", "green", "exitScreenNo", Bottom, new Vector2(-200, 70), WideButton, keys.ExitExitScreen);
        var leave = UiParts.Button(panel, "BtnLeave", "red", "exitScreenYes", Bottom, new Vector2(200, 70), WideButton, keys.ExitToMainMenu);
        panel.gameObject.AddComponent<SharedTextSize>().texts = [Label(stay), Label(leave)];
        // larger text: the title takes two lines, the message more, the buttons grow; the panel grows to hold them
        var larger = panel.gameObject.AddComponent<TextSizeLayout>();
        // The enlarged pieces stack without touching: the title covers 50 to 300 from the top, the
        // message 320 to 660, and the buttons, 180 high and 70 above the bottom edge, start at 690
        // of 940. Changing one height means checking the others.
        larger.Grow(panel, Vector2.Zero, new Vector2(960, 940));
        larger.Grow(title.rectTransform, new Vector2(0, -50), new Vector2(title.rectTransform.sizeDelta.X, 250));
        larger.Grow(body.rectTransform, new Vector2(0, -320), new Vector2(body.rectTransform.sizeDelta.X, 340));
        // Moved out from 200 to 220 because the grown buttons are 420 wide: at 200 they would
        // overlap by 20, at 220 a gap of 20 remains.
        GrowButton(larger, stay, new Vector2(-220, 70));
        GrowButton(larger, leave, new Vector2(220, 70));
        return overlay;
    }

    static SceneObject UndoOffer(Transform canvas, GameKeyHandler keys)
    {
        // wide enough for the longest title to keep clear of the close button on its right
        var panel = UiParts.Overlay(canvas, "AdScreen", new Vector2(1000, 820), out var overlay);
        UiParts.Title(panel, "adScreenTitle");
        UiParts.CloseButton(panel, keys.ExitAdScreen);
        UiParts.Picture(panel, "ImgUndo", "button_round_orange", new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(170, 170));
        UiParts.Picture(panel, "ImgUndoGlyph", "undo", new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(110, 110));
        UiParts.Body(panel, "TxtAd", "adScreenText", -390, 150);
        var notReady = UiParts.Label(panel, "TxtAdNotReady", "adScreenNotReady", 40, Bottom, new Vector2(0, 230), new Vector2(780, 70), Color.FromHex("#C0392B"));
        // Hidden by alpha alone: the object stays active and keeps its red, so the handler, which
        // holds the reference, can show it by raising the alpha.
        notReady.color = notReady.color.WithAlpha(0);
        keys.undoAdIsNotReadyText = notReady;
        // Declared before it is assigned so that the click handler can capture it; the lambda
        // reads the variable only on a click, when the button is already there.
        Button? watch = null;
        watch = UiParts.Button(panel, "BtnWatch", "green", "adScreenWatch", Bottom, new Vector2(0, 70), new Vector2(480, 150), () => keys.UndoButtonOnClick(watch!));
        // the label keeps to the right of the advert picture
        ((RectTransform)watch.transform.Find("Label")!).Place(Centre, new Vector2(50, 4), new Vector2(330, 120));
        // Covers 34 to 118 from the button's left edge; the label's box, 330 wide and centred 50
        // right of the middle of a 480 button, begins at 125.
        UiParts.Picture(watch.transform, "ImgAdvert", "advert", new Vector2(0, 0.5f), new Vector2(34, 4), new Vector2(84, 84));
        return overlay;
    }

    static SceneObject RateUs(Transform canvas, GameKeyHandler keys)
    {
        var panel = UiParts.Overlay(canvas, "RateUsScreen", new Vector2(900, 980), out var overlay);
        var rate = overlay.AddComponent<GameRateUsScreenController>();
        rate.gameKeyHandler = keys;
        UiParts.Title(panel, "rateUsScreenTitle");
        // Offsets run from -260 to 260 in steps of 130, which centres the middle star and leaves
        // 10 between pictures 120 wide.
        for (var i = 0; i < 5; i++)
            UiParts.Picture(panel, "ImgStar" + i, "star", new Vector2(0.5f, 1), new Vector2((i - 2) * 130, -200), new Vector2(120, 120));
        UiParts.Body(panel, "TxtRateUs", "rateUsScreenText", -345, 130);
        // Fits the space between the message, which ends 475 below the top, and the rate button,
        // which starts at 580; the notice takes 480 to 550.
        rate.noBrowser = UiParts.NoBrowserNotice(panel, new Vector2(0.5f, 1), new Vector2(0, -480), new Vector2(780, 70), onPill: false);
        UiParts.Button(panel, "BtnRate", "green", "rateUsScreenRate", Bottom, new Vector2(0, 250), new Vector2(520, 150), rate.OnRateClicked);
        UiParts.Button(panel, "BtnLater", "blue", "rateUsScreenLater", Bottom, new Vector2(-200, 70), WideButton, rate.OnLaterClicked);
        UiParts.Button(panel, "BtnNever", "grey", "rateUsScreenNever", Bottom, new Vector2(200, 70), WideButton, rate.OnNeverClicked);
        return overlay;
    }

    // Ten rows in a column; in a landscape window two columns of five, a little closer, with the done
    // button under the left one, the panel wide and low.
    static SceneObject Settings(Transform canvas, GameKeyHandler keys, DialogShapes shapes)
    {
        const int rows = 10, perColumn = rows / 2;
        // RowY is negative downwards, hence the minus sign: the last row starts at 1370. The 240
        // below it holds the done button, which covers 60 to 200 from the bottom edge.
        var panel = UiParts.Overlay(canvas, "SettingsScreen", new Vector2(900, -RowY(rows - 1) + SettingsRows.SpeedHeight + 240), out var overlay);
        // The taller column decides. The left one ends in an ordinary row and needs 230 for the
        // done button beneath it; the right one ends in the speed row and needs only a margin of
        // 40.
        var wideHeight = Math.Max(-WideRowY(perColumn - 1) + SettingsRows.Height + 230, -WideRowY(perColumn - 1) + SettingsRows.SpeedHeight + 40);
        shapes.Place(panel, Placement.At(Centre, Vector2.Zero, new Vector2(2 * RowWidth + 80, wideHeight)));
        var settings = overlay.AddComponent<GameSettingsScreenController>();
        keys.settingsScreenController = settings;
        UiParts.Title(panel, "gameSettingsScreenTitle");
        UiParts.CloseButton(panel, keys.ExitSettingsScreen);
        settings.musicToggle = ToggleRow(panel, 0, "music_on", "settingsScreenMusic");
        settings.soundToggle = ToggleRow(panel, 1, "sound_on", "settingsScreenSound");
        settings.vibrationToggle = ToggleRow(panel, 2, "vibration", "settingsScreenVibration");
        settings.autoPlayToggle = ToggleRow(panel, 3, "play", "settingsScreenAutoPlay");
        settings.highlightToggle = ToggleRow(panel, 4, "star", "settingsScreenHighlight");
        settings.reducedMotionToggle = ToggleRow(panel, 5, "pause", "settingsScreenReducedMotion");
        settings.spokenTurnsToggle = ToggleRow(panel, 6, "sound_on", "settingsScreenSpokenTurns");
        if (!Application.speech.available)
            SettingsRows.Unavailable(settings.spokenTurnsToggle, "settingsScreenSpeechMissing");
        settings.highContrastToggle = ToggleRow(panel, 7, "contrast", "settingsScreenHighContrast");
        (settings.textSizeButton, settings.textSizeText) = SettingsRows.TextSizeRow(panel, "Row8", RowY(8), RowWidth);
        (settings.gameSpeedSlider, settings.gameSpeedText) = SettingsRows.SpeedRow(panel, "Row" + (rows - 1), RowY(rows - 1), RowWidth);
        var done = UiParts.Button(panel, "BtnDone", "green", "ok", Bottom, new Vector2(0, 60), new Vector2(400, 140), keys.ExitSettingsScreen);
        shapes.Move((RectTransform)done.transform, new Vector2(0.25f, 0), new Vector2(0, 50));
        // Rows are found by name, so each must be called "Row" plus its index, without gaps, or
        // Find yields nothing to move. Row 7, for example, goes to the right column (0.75) at
        // WideRowY(2), which is -446.
        for (var row = 0; row < rows; row++)
            shapes.Move((RectTransform)panel.Find("Row" + row)!, new Vector2(row < perColumn ? 0.25f : 0.75f, 1), new Vector2(0, WideRowY(row % perColumn)));
        return overlay;
    }

    /// <summary>
    /// Offset from the panel's top edge, negative downwards: row 0 is at -200, row 9 at -1370.
    /// </summary>
    static float RowY(int row) => -200 - row * 130;

    /// <summary>
    /// Takes the place within a column, 0 to 4, not the overall row index; the last one is at -702.
    /// </summary>
    static float WideRowY(int row) => -190 - row * 128;

    static Toggle ToggleRow(RectTransform panel, int row, string glyph, string key) =>
        SettingsRows.ToggleRow(panel, "Row" + row, RowY(row), RowWidth, glyph, key);

    static readonly Vector2 LargeWideButton = new(420, 180);

    // a wide button at 150 % text: larger, its label's box with it
    static void GrowButton(TextSizeLayout larger, Button button, Vector2 position)
    {
        larger.Grow((RectTransform)button.transform, position, LargeWideButton);
        var label = Label(button).rectTransform;
        // Keeps the label's margins inside the button: a 360 by 150 button has a 300 by 120 label,
        // so the grown label is 420 by 180 less 60 by 30, that is 360 by 150. This holds only for
        // buttons created at WideButton size.
        larger.Grow(label, label.anchoredPosition, LargeWideButton - (WideButton - label.sizeDelta));
    }

    /// <summary>
    /// Relies on the child named "Label" that UiParts.WordsButton creates; a round button has a
    /// "Glyph" instead and would fail here.
    /// </summary>
    static Text Label(Button button) => button.transform.Find("Label")!.GetComponent<Text>()!;
}
