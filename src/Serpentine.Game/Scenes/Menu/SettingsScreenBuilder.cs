/*
 * Builds the settings overlay and stores each control on the SettingsScreenController it returns;
 * the rows only exist here, their values are not read or written. Three pages fill the same panel
 * and the tabs keep one of them active. Wide runs last, because it collects the finished rows by
 * their order in each page and pairs them with a fixed list of positions. A row added, removed or
 * reordered in Build therefore needs the same change in that list.
 */
namespace Serpentine.Game;

/// <summary>
/// The main menu's settings overlay: three pages behind tabs, the game's switches with the speed and
/// the language, the house rules as three groups of choices, and what helps players see, hear and
/// read the game (less motion, spoken turns, high contrast, the text size).
/// </summary>
public static class SettingsScreenBuilder
{
    /// <summary>
    /// Lengths are in design units. Vertical positions count down from the panel's top edge, so
    /// they are negative and each further row subtracts a step.
    /// </summary>
    const float RowWidth = 840;
    // the tabs reach a little past the rows, so that three labels fit side by side
    const float TabsWidth = 900;
    const float PageTop = -330;
    const float RowStep = 130;
    const float ChoiceStep = 104;
    const float ColumnGap = 30;
    static readonly Vector2 PanelSize = new(960, 1680);
    static readonly Vector2 Top = new(0.5f, 1);
    /// <summary>
    /// The language arrows need a click action when they are built; this one does nothing, and the
    /// buttons are handed to the controller.
    /// </summary>
    static readonly Action Nothing = () => { };

    public static SettingsScreenController Build(Transform parent, Action onClose)
    {
        var panel = UiParts.Overlay(parent, "SettingsCanvas", PanelSize, out var overlay);
        var settings = overlay.AddComponent<SettingsScreenController>();
        panel.gameObject.AddComponent<PanelShake>();
        UiParts.Title(panel, "settingsScreenTitle");
        UiParts.CloseButton(panel, onClose);

        var game = Page(panel, "PageGame");
        var rules = Page(panel, "PageHouseRules");
        var access = Page(panel, "PageAccess");
        // Called before the pages have rows: only the page objects are switched on or off, so rows
        // can be added to a hidden page afterwards.
        Tabs(panel, [("TabGame", "settingsScreenGameSettings", game), ("TabHouseRules", "settingsScreenHouseRules", rules), ("TabAccess", "settingsScreenAccess", access)]);

        settings.musicToggle = SettingsRows.ToggleRow(game, "RowMusic", PageTop, RowWidth, "music_on", "settingsScreenMusic");
        settings.soundToggle = SettingsRows.ToggleRow(game, "RowSound", PageTop - RowStep, RowWidth, "sound_on", "settingsScreenSound");
        settings.vibrationToggle = SettingsRows.ToggleRow(game, "RowVibration", PageTop - 2 * RowStep, RowWidth, "vibration", "settingsScreenVibration");
        settings.notificationToggle = SettingsRows.ToggleRow(game, "RowNotification", PageTop - 3 * RowStep, RowWidth, "notification", "settingsScreenNotification");
        settings.autoPlayToggle = SettingsRows.ToggleRow(game, "RowAutoPlay", PageTop - 4 * RowStep, RowWidth, "play", "settingsScreenAutoPlay");
        settings.highlightToggle = SettingsRows.ToggleRow(game, "RowHighlight", PageTop - 5 * RowStep, RowWidth, "star", "settingsScreenHighlight");
        (settings.gameSpeedSlider, settings.gameSpeedText) = SettingsRows.SpeedRow(game, "RowSpeed", PageTop - 6 * RowStep, RowWidth);
        LanguageRow(game, settings, PageTop - 6 * RowStep - 210);

        settings.reducedMotionToggle = SettingsRows.ToggleRow(access, "RowReducedMotion", PageTop, RowWidth, "pause", "settingsScreenReducedMotion");
        settings.spokenTurnsToggle = SettingsRows.ToggleRow(access, "RowSpokenTurns", PageTop - RowStep, RowWidth, "sound_on", "settingsScreenSpokenTurns");
        // Without speech the row is still built and only marked, so the page keeps the four rows
        // for which Wide has places.
        if (!Application.speech.available)
            SettingsRows.Unavailable(settings.spokenTurnsToggle, "settingsScreenSpeechMissing");
        settings.highContrastToggle = SettingsRows.ToggleRow(access, "RowHighContrast", PageTop - 2 * RowStep, RowWidth, "contrast", "settingsScreenHighContrast");
        (settings.textSizeButton, settings.textSizeText) = SettingsRows.TextSizeRow(access, "RowTextSize", PageTop - 3 * RowStep, RowWidth);

        // Each Group call moves y below itself. Three choices take 70 + 3 * 104 + 26 = 408, so the
        // groups start at -330, -738 and -1146.
        var y = PageTop;
        settings.finishingToggleGroup = Group(rules, "FinishingGroup", "settingsScreenFinishing", ref y, ["settingsScreenFinish", "settingsScreenOverroll", "settingsScreenBounceBack"]);
        settings.startingToggleGroup = Group(rules, "StartingGroup", "settingsScreenStarting", ref y, ["settingsScreenStart", "settingsScreenStartOne", "settingsScreenStartSix"]);
        settings.keepRolling6ToggleGroup = Group(rules, "RollingGroup", "settingsScreenRolling", ref y, ["settingsScreenRollSix", "settingsScreenRoll"]);

        // Sits on the panel rather than on a page, so it stays visible whichever tab is chosen.
        var done = UiParts.Button(panel, "BtnDone", "green", "ok", new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(400, 130), onClose);
        Wide(panel, [game, rules, access], (RectTransform)done.transform);
        return settings;
    }

    // Wide: each page's rows in two columns, the done button at the foot of the right one.
    static void Wide(RectTransform panel, RectTransform[] pages, RectTransform done)
    {
        // Column centres at -435 and 435. Rows 840 wide then leave 30 between the columns and 40
        // at each edge of the 1790 wide panel.
        const float left = -(RowWidth + ColumnGap) / 2, right = (RowWidth + ColumnGap) / 2;
        Vector2[][] places =
        [
            [
                new(left, PageTop), new(left, PageTop - RowStep), new(left, PageTop - 2 * RowStep), new(left, PageTop - 3 * RowStep),
                new(left, PageTop - 4 * RowStep), new(right, PageTop), new(right, PageTop - RowStep), new(right, PageTop - RowStep - 210),
            ],
            [new(left, PageTop), new(right, PageTop), new(left, PageTop - 70 - 3 * ChoiceStep - 26)],
            [new(left, PageTop), new(left, PageTop - RowStep), new(right, PageTop), new(right, PageTop - RowStep)],
        ];
        // Flattens the rows page by page in child order, the done button last. The places above
        // must follow the same order and count: eight for the game, three for the rules, four for
        // access.
        var rows = pages.SelectMany(p => Enumerable.Range(0, p.childCount).Select(i => (RectTransform)p.GetChild(i))).Append(done).ToArray();
        var portrait = rows.Select(Placement.Of).ToArray();
        // Throws if no row, or more than one, has this name. The row's parts are remembered too,
        // because larger text moves them inside the row.
        var language = rows.Single(r => r.gameObject.name == "RowLanguage");
        var languageParts = Enumerable.Range(0, language.childCount).Select(i => (RectTransform)language.GetChild(i)).ToArray();
        var languagePlaces = languageParts.Select(Placement.Of).ToArray();
        WideOverlay.Follow(panel, new Vector2(2 * RowWidth + ColumnGap + 80, 1080), (wide, _) =>
        {
            // Everything goes back to its built placement first. The steps below add to sizes and
            // move parts, so without this a second run would start from the first run's result.
            for (var i = 0; i < rows.Length; i++)
                portrait[i].ApplyTo(rows[i]);
            for (var i = 0; i < languageParts.Length; i++)
                languagePlaces[i].ApplyTo(languageParts[i]);
            // Comes before the wide check because portrait needs it as well. The panel's growth
            // also has to happen inside this callback, as WideOverlay computes its scale from the
            // panel's size afterwards.
            if (GameSettings.LargerText)
                LanguageRowForLargerText(panel, language);
            if (!wide)
                return;
            // The done button keeps its height above the foot and only moves to the right column.
            // Its position is read after the reset, so it is the built one.
            var wideRows = places.SelectMany(p => p).Append(done.anchoredPosition with { X = right }).ToArray();
            for (var i = 0; i < rows.Length; i++)
                rows[i].anchoredPosition = wideRows[i];
        });
    }

    // Larger text: the language's name takes the row's top line, the picker a line under it on the right; the panel grows to hold it.
    static void LanguageRowForLargerText(RectTransform panel, RectTransform row)
    {
        // The extra height over an ordinary row; panel and row grow by the same amount. Adding is
        // right only because the panel and the row were both put back just before.
        const float taller = LargeLanguageRowHeight - SettingsRows.Height;
        panel.sizeDelta += new Vector2(0, taller);
        row.sizeDelta += new Vector2(0, taller);
        ((RectTransform)row.Find("Icon")!).Place(new Vector2(0, 1), new Vector2(16, -10), new Vector2(90, 90));
        ((RectTransform)row.Find("Label")!).Place(new Vector2(0, 1), new Vector2(128, -10), new Vector2(RowWidth - 150, 100));
        foreach (var name in new[] { "BtnLanguageNext", "ImgLanguage", "BtnLanguagePrev" })
        {
            var part = (RectTransform)row.Find(name)!;
            // These parts hang on the row's middle. This offset centres them in the bottom strip
            // of the row, SettingsRows.Height - 10 high, and keeps their horizontal places.
            part.anchoredPosition = part.anchoredPosition with { Y = -(taller + 10) / 2 };
        }
    }

    const float LargeLanguageRowHeight = 220;

    static RectTransform Page(RectTransform panel, string name)
    {
        // The zero size is replaced by the stretch. A page covers the whole panel, so positions in
        // it count from the panel's own top.
        var page = UiParts.Box(panel, name, Top, Vector2.Zero, Vector2.Zero);
        page.Stretch();
        return page;
    }

    // The chosen tab is orange and shows its page; the others are blue. The arrow keys go along the tabs.
    static void Tabs(RectTransform panel, (string name, string key, RectTransform page)[] tabs)
    {
        var buttons = new Button[tabs.Length];
        var row = panel.gameObject.AddComponent<ArrowKeyGroup>();
        // Reads every entry of buttons, so it may first run once the loop below has filled them
        // all.
        void Show(int chosen)
        {
            for (var i = 0; i < tabs.Length; i++)
            {
                tabs[i].page.gameObject.SetActive(i == chosen);
                ((Image)buttons[i].targetGraphic!).sprite = UiParts.Picture(i == chosen ? "button_orange" : "button_blue");
            }
        }
        const float along = TabsWidth;
        // Three tabs with gaps of 20 are (900 - 40) / 3, about 286.7 wide, centred at about
        // -306.7, 0 and 306.7.
        var width = (along - 20 * (tabs.Length - 1)) / tabs.Length;
        for (var i = 0; i < tabs.Length; i++)
        {
            // A copy for the click handler: the loop variable is shared by all the handlers and
            // would equal tabs.Length by the time of a click.
            var index = i;
            var x = -along / 2 + width / 2 + i * (width + 20);
            buttons[i] = UiParts.Button(panel, tabs[i].name, "blue", tabs[i].key, Top, new Vector2(x, -190), new Vector2(width, 116), () =>
            {
                AudioManager.instance?.PlayAudio(AudioSystem.Audio.Tap, false, 1);
                Show(index);
            });
            row.Register(buttons[i]);
        }
        // Opens on the first page through Show directly, so no tap is heard while building.
        Show(0);
    }

    static void LanguageRow(RectTransform page, SettingsScreenController settings, float y)
    {
        var row = SettingsRows.Row(page, "RowLanguage", y, RowWidth, "language", "settingsScreenLanguage", 210);
        var right = new Vector2(1, 0.5f);
        // The picker is laid out leftwards from the row's right edge: the next arrow from 16 to
        // 112, the picture from 122 to 392, the previous arrow from 402, with gaps of 10.
        settings.languageNextButton = UiParts.RoundButton(row, "BtnLanguageNext", "blue", "arrow_right", right, new Vector2(-16, 0), 96, Nothing);
        var picture = UiParts.Picture(row, "ImgLanguage", "white", right, new Vector2(-122, 0), new Vector2(270, 96));
        // The picture is itself a button, so it has to receive clicks.
        picture.raycastTarget = true;
        var button = picture.gameObject.AddComponent<Button>();
        button.targetGraphic = picture;
        button.selectedColor = new Color(1f, 0.93f, 0.7f);
        settings.languageButton = button;
        settings.languageImage = picture;
        settings.languagePrevButton = UiParts.RoundButton(row, "BtnLanguagePrev", "blue", "arrow_left", right, new Vector2(-402, 0), 96, Nothing);
    }

    /// <summary>
    /// Builds a titled box whose choices share one ToggleGroup, and moves y past the box plus a gap
    /// of 26 for the next caller.
    /// </summary>
    static ToggleGroup Group(RectTransform page, string name, string titleKey, ref float y, string[] choiceKeys)
    {
        var box = UiParts.Box(page, name, Top, new Vector2(0, y), new Vector2(RowWidth, 70 + choiceKeys.Length * ChoiceStep));
        var title = UiParts.Label(box, "Title", titleKey, 44, new Vector2(0, 1), new Vector2(10, 0), new Vector2(RowWidth - 20, 64), UiParts.Ink);
        title.alignment = Engine.Backends.TextAnchor.MiddleLeft;
        var group = box.gameObject.AddComponent<ToggleGroup>();
        for (var i = 0; i < choiceKeys.Length; i++)
            SettingsRows.Choice(box, "Choice" + i, -70 - i * ChoiceStep, RowWidth, choiceKeys[i], group);
        y -= 70 + choiceKeys.Length * ChoiceStep + 26;
        return group;
    }
}
