using Serpentine.Engine.Backends;

namespace Serpentine.Game;

/// <summary>
/// Scene 0, the main menu: the services that live for the whole run, the header, the logo, the match
/// buttons and the buttons of the other scenes, the overlays of the menu, and the fade.
/// </summary>
public static class MainMenuSceneBuilder
{
    public const int SCENE_INDEX = SceneChanger.MAIN_MENU_SCENE;

    static readonly Vector2 Top = new(0.5f, 1);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.backgroundColor = Color.FromHex("#2A3A8A");
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        new SceneObject("AnalyticsController").AddComponent<AnalyticsController>();
        new SceneObject("AdsInitializer").AddComponent<AdsInitializer>();
        new SceneObject("AndroidNotificationManager").AddComponent<AndroidNotificationManager>();

        var layout = ScreenLayout.Add();
        (layout.wideWidth, layout.wideHeight) = (MainMenuLayout.WideReference.X, MainMenuLayout.WideReference.Y);
        var canvas = Canvas.Create("MenuCanvas");
        var background = UiParts.Picture(canvas.transform, "ImgBackground", "Menu/background", Centre, Vector2.Zero, Canvas.defaultReferenceResolution);
        background.preserveAspect = false;
        background.gameObject.AddComponent<CoverParent>();
        var safe = SafeArea(canvas);

        // Made inactive so that the components wake only once every field is set.
        var menu = new SceneObject("MainMenu");
        menu.SetActive(false);
        // The preloader starts first, so that it has set the overlays up before the menu opens one.
        var preloader = menu.AddComponent<UICanvasPreloader>();
        var keys = menu.AddComponent<MainMenuKeyHandler>();
        var controller = menu.AddComponent<MainMenuController>();
        keys.mainMenuController = controller;
        controller.mainMenuKeyHandler = keys;

        var header = MenuHeaderBuilder.Build(safe, controller, keys);
        var logo = UiParts.Picture(safe, "ImgLogo", "Menu/logo", Top, new Vector2(0, -250), new Vector2(900, 320));
        layout.arrange += new MainMenuLayout(header, logo.rectTransform, MatchButtons(safe, keys), SceneButtons(safe, controller, keys), ScreenButtons(safe, keys)).Arrange;
        keys.saveNotRestoredText = Note(safe);

        var overlays = Canvas.Create("OverlayCanvas", 10);
        keys.profileCanvas = ProfileScreenBuilder.Build(overlays.transform, controller, keys);
        keys.customCanvas = CustomScreenBuilder.Build(overlays.transform, keys);
        keys.settingsScreenController = SettingsScreenBuilder.Build(overlays.transform, keys.ExitSettingsScreen);
        keys.settingsCanvas = keys.settingsScreenController.gameObject;
        keys.statisticsCanvas = StatisticsScreenBuilder.Build(overlays.transform, keys.ExitStatisticsScreen);
        keys.howToCanvas = HowToScreenBuilder.Build(overlays.transform, keys.ExitHowToScreen);
        // The chests may have paid diamonds: the header counts them again.
        keys.dailyRewardCanvas = DailyRewardScreenBuilder.Build(overlays.transform, MainMenuController.RaiseUserDataChanged);
        keys.avatarCanvas = AvatarScreenBuilder.Build(overlays.transform, controller, keys);
        keys.quitPopupTemplate = PopupTemplate.Question("QuitPopup", null, MainMenuKeyHandler.QUIT_YES_KEY, MainMenuKeyHandler.QUIT_NO_KEY);
        keys.popupParent = overlays.transform;
        keys.sceneChanger = SceneFade.Build();
        AchievementPopupBuilder.Build();
        preloader.canvasesToPreload = [keys.profileCanvas, keys.customCanvas, keys.settingsCanvas, keys.statisticsCanvas, keys.howToCanvas, keys.dailyRewardCanvas, keys.avatarCanvas];
        menu.SetActive(true);
    }

    /// <summary>
    /// Returns the box that holds the header, logo, buttons and note, stretched over the canvas to
    /// begin with.
    /// </summary>
    static RectTransform SafeArea(Canvas canvas)
    {
        var safe = UiParts.Box(canvas.transform, "SafeArea", Centre, Vector2.Zero, Vector2.Zero);
        safe.Stretch();
        canvas.gameObject.AddComponent<CanvasSafeAreaHelper>();
        return safe;
    }

    // The match buttons' insides: the icon (two, overlapping, for two players) in a column at the left,
    // the label centred in the rest, so that no language's words reach the icon.
    static readonly Vector2 MatchButtonSize = new(760, 190);
    const float IconColumn = 190;
    const float LabelInset = 40;

    // The three ways into a match, large, in the middle of the screen.
    static RectTransform MatchButtons(RectTransform safe, MainMenuKeyHandler keys)
    {
        var column = UiParts.Box(safe, "MatchButtons", Centre, new Vector2(0, 140), new Vector2(780, 640));
        (string name, string colour, string key, string glyph, Action click)[] buttons =
        [
            ("BtnSinglePlayer", "green", "mainMenuSinglePlayer", "profile", keys.StartSinglePlayerGame),
            ("BtnTwoPlayers", "blue", "mainMenuTwoPlayers", "profile", keys.StartMultiPlayerGame),
            ("BtnCustomGame", "orange", "mainMenuCustomGame", "settings", keys.OpenCustomScreen),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, colour, key, glyph, click) = buttons[i];
            var button = UiParts.Button(column, name, colour, key, Top, new Vector2(0, -100 - i * 220), MatchButtonSize, click);
            var label = (RectTransform)button.transform.Find("Label")!;
            var labelWidth = MatchButtonSize.X - IconColumn - LabelInset;
            label.Place(Centre, new Vector2((IconColumn - LabelInset) / 2, 4), new Vector2(labelWidth, 140));
            var pair = name == "BtnTwoPlayers";
            var icon = UiParts.Picture(button.transform, "Icon", glyph, new Vector2(0, 0.5f), new Vector2(pair ? 36 : 50, 6), new Vector2(100, 100));
            if (pair)
                UiParts.Picture(icon.transform, "Second", glyph, Centre, new Vector2(34, -8), new Vector2(80, 80));
        }
        return column;
    }

    const float SceneLabelSecondLine = 40;
    // room left between two neighbours' labels, so that names that fill their box do not run together
    const float SceneLabelGap = 30;

    // The other scenes of the game; a scene that is not part of the build has no button.
    static RectTransform[] SceneButtons(RectTransform safe, MainMenuController controller, MainMenuKeyHandler keys)
    {
        (int scene, string name, string colour, string glyph, string key, Action click)[] all =
        [
            (SceneChanger.SHOP_SCENE, "BtnShop", "purple", "shop", "mainMenuShop", keys.OpenShopScreen),
            (SceneChanger.DAILY_TASKS_SCENE, "BtnDailyTasks", "blue", "tasks", "mainMenuDailyTasks", keys.OpenDailyTasksScreen),
            (SceneChanger.ACHIEVEMENTS_SCENE, "BtnAchievements", "orange", "trophy", "mainMenuAchievements", keys.OpenAchievementsScreen),
            (WorkshopSceneBuilder.SCENE_INDEX, "BtnWorkshop", "green", "workshop", "mainMenuWorkshop", keys.OpenWorkshopScreen),
        ];
        var shown = all.Where(b => SceneManager.IsRegistered(b.scene)).ToArray();
        var placed = new RectTransform[shown.Length];
        var step = MainMenuLayout.SceneButtonStep(shown.Length);
        for (var i = 0; i < shown.Length; i++)
        {
            var (_, name, colour, glyph, key, click) = shown[i];
            var x = (i - (shown.Length - 1) / 2f) * step;
            var button = UiParts.RoundButton(safe, name, colour, glyph, new Vector2(0.5f, 0), new Vector2(x, 470), MainMenuLayout.SceneButtonSize, click);
            // below the button, with room for a second line where a name does not fit in one at this spacing
            var label = UiParts.Label(button.transform, "Label", key, 38, new Vector2(0.5f, 0), new Vector2(0, -50 - SceneLabelSecondLine), new Vector2(step - SceneLabelGap, 64 + SceneLabelSecondLine));
            label.alignment = TextAnchor.UpperCenter;
            label.raycastTarget = true;
            if (name == "BtnDailyTasks")
                controller.DailyTasksBadge = Badge(button.transform);
            placed[i] = (RectTransform)button.transform;
        }
        return placed;
    }

    // The count of completed daily quests on the corner of their button; hidden until there is one.
    static Image Badge(Transform button)
    {
        var badge = UiParts.Picture(button, "ImgBadge", "button_round_red", new Vector2(1, 1), new Vector2(10, 10), new Vector2(70, 70));
        UiParts.Words(badge.rectTransform, "TxtCount", 40, Centre, new Vector2(0, 2), new Vector2(56, 56));
        badge.gameObject.SetActive(false);
        return badge;
    }

    // The menu's own screens and the page of more games, small, along the bottom.
    static RectTransform[] ScreenButtons(RectTransform safe, MainMenuKeyHandler keys)
    {
        (string name, string colour, string glyph, string key, Action? click)[] all =
        [
            ("BtnStatistics", "green", "statistics", "mainMenuStatistics", keys.OpenStatisticsScreen),
            ("BtnHowToPlay", "orange", "help", "mainMenuHowToPlay", keys.OpenHowToScreen),
            ("BtnSettings", "blue", "settings", "mainMenuSettings", keys.OpenSettingsScreen),
            ("BtnMoreGames", "purple", "star", "mainMenuMoreGames", null),
        ];
        var shown = all.Where(b => b.click is not null || SceneManager.IsRegistered(MoreGamesSceneBuilder.SCENE_INDEX)).ToArray();
        var placed = new RectTransform[shown.Length];
        for (var i = 0; i < shown.Length; i++)
        {
            var (name, colour, glyph, key, click) = shown[i];
            var x = (i - (shown.Length - 1) / 2f) * MainMenuLayout.ScreenButtonStep;
            // The more-games button has no action of its own: its page helper answers the click.
            var button = UiParts.RoundButton(safe, name, colour, glyph, new Vector2(0.5f, 0), new Vector2(x, 160), MainMenuLayout.ScreenButtonSize, click ?? (static () => { }));
            UiParts.Label(button.transform, "Label", key, 34, new Vector2(0.5f, 0), new Vector2(0, -110), new Vector2(245, 84)).raycastTarget = true;
            if (click is null)
                button.gameObject.AddComponent<GoToPageHelper>().targetScene = MoreGamesSceneBuilder.SCENE_INDEX;
            placed[i] = (RectTransform)button.transform;
        }
        return placed;
    }

    /// <summary>
    /// The note is built with zero alpha and stays active but unseen; the key handler holds it and
    /// can show it by raising the alpha.
    /// </summary>
    static Text Note(RectTransform safe)
    {
        var note = UiParts.Label(safe, "TxtSaveNotRestored", "mainMenuSaveNotRestored", 44, new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(960, 110));
        note.color = note.color.WithAlpha(0);
        return note;
    }
}
