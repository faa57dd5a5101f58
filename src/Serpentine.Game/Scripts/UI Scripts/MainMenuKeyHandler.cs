/*
 * Each way into a match stores a GameInitializeData in the static instance first and changes scene
 * second, because the match screen reads its setup from there. Matches started from the buttons
 * fade over, while the tutorial and a resumed match, started from MainMenuController.Awake, load
 * directly. Most overlays pass through Open and Close, which report the event, play the sound and
 * switch the canvas, with Close saving first where there is something to keep. No list of open
 * screens exists: Back reads the active flags of the canvases to decide what to close.
 */
using static Serpentine.Game.AudioSystem;
using PlayerType = Serpentine.Game.GameManager.Player.PlayerType;

namespace Serpentine.Game;

/// <summary>
/// The main menu's buttons, its overlays and the back key, and the setup of every match the menu
/// starts: single player, two players, custom, the tutorial and the resumption of a saved match.
/// The back key on the bare menu asks before the app quits.
/// </summary>
public sealed class MainMenuKeyHandler : Behaviour
{
    public const string USER_EVER_PLAYED = "userEverPlayedGame";

    public MainMenuController? mainMenuController;
    public AvatarScreenController? avatarScreenController;
    public SettingsScreenController? settingsScreenController;
    public CustomScreenController? customScreenController;
    /// <summary>
    /// Read from the localization in Start and handed to the two-player setup, so Start has to run
    /// before StartMultiPlayerGame.
    /// </summary>
    public string localizedPlayer = "";
    public string localizedComputer = "";
    public SceneObject? profileCanvas;
    public SceneObject? avatarCanvas;
    public SceneObject? settingsCanvas;
    public SceneObject? statisticsCanvas;
    public SceneObject? customCanvas;
    public SceneObject? howToCanvas;
    public SceneObject? dailyRewardCanvas;
    public SceneChanger? sceneChanger;

    /// <summary>The yes/no box that asks before the back key quits, and the canvas it opens on (scene data).</summary>
    public Template? quitPopupTemplate;
    public Transform? popupParent;

    public const string QUIT_PROMPT_KEY = "mainMenuQuitPrompt";
    public const string QUIT_YES_KEY = "yes";
    public const string QUIT_NO_KEY = "no";

    /// <summary>
    /// Not cleared when the question closes; readers test alive instead, so a dismissed popup
    /// counts as no question.
    /// </summary>
    Popup? _quitQuestion;

    /// <summary>The short note that the last match could not be restored.</summary>
    public Text? saveNotRestoredText;

    internal static readonly Audio[] Preloaded =
    [
        Audio.Back_Button, Audio.Statistics_Button, Audio.Settings_Menu_SlideUp, Audio.CustomScreenSlideIn,
        Audio.Change_Avatar_Button, Audio.Profile_SlideDown_Anim, Audio.Tap, Audio.Error, Audio.Chest_Open,
        Audio.Text_Type, Audio.Text_Delete, Audio.Custom_NoPlayer_Select, Audio.Custom_PlayerComp_Select,
        Audio.Change_Piece_Button, Audio.Setting_On, Audio.Setting_Off, Audio.Settings_Button,
        Audio.Settings_Speed_Down, Audio.Settings_Speed_Up,
    ];

    static void Play(Audio a) => AudioManager.instance?.PlayAudio(a, false, 1);

    static void Event(string name) => AnalyticsController.SendDesignEvent(name, -1);

    /// <summary>
    /// The pattern is false for null, so a canvas that was not assigned counts as closed.
    /// </summary>
    static bool IsOpen(SceneObject? overlay) => overlay is { activeSelf: true };

    protected override void Start()
    {
        localizedPlayer = GameUtilities.GetLocalizedPlayer();
        localizedComputer = GameUtilities.GetLocalizedComputer();
        AudioManager.instance?.PreloadAudioSources(Preloaded);
    }

    protected override void Update()
    {
        if (Input.backPressed)
            Back();
    }

    /// <summary>
    /// Answers an open quit question with no, else closes the first open screen in the menu's order
    /// (the daily chests last), else asks whether to quit.
    /// </summary>
    public void Back()
    {
        // Invoking the no button runs the same listeners as a click on it. The avatar screen is
        // tested ahead of the profile and custom screens because it can open while one of them
        // stays active: the first press closes the avatars, the next the screen beneath.
        if (_quitQuestion is { alive: true })
            _quitQuestion.noButton?.onClick.Invoke();
        else if (IsOpen(avatarCanvas))
            ExitAvatarScreen(true);
        else if (IsOpen(profileCanvas))
            ExitProfileScreen();
        else if (IsOpen(settingsCanvas))
            ExitSettingsScreen();
        else if (IsOpen(statisticsCanvas))
            ExitStatisticsScreen();
        else if (IsOpen(customCanvas))
            ExitCustomScreen();
        else if (IsOpen(howToCanvas))
            ExitHowToScreen();
        else if (IsOpen(dailyRewardCanvas))
            ExitDailyRewards();
        else
            AskToQuit();
    }

    /// <summary>True while the quit question is showing.</summary>
    public bool isAskingToQuit => _quitQuestion is { alive: true };

    void AskToQuit()
    {
        // With no popup to ask with, the back key quits at once.
        if (quitPopupTemplate is null)
        {
            QuitGame();
            return;
        }
        var popup = quitPopupTemplate.Instantiate<Popup>(popupParent);
        // The handler is attached before the popup is shown, so a yes cannot arrive unheard.
        popup.onYesClickedEvent += QuitGame;
        popup.InitializePopup(LocalizationSystem.GetLocalizedValue(QUIT_PROMPT_KEY), LocalizationSystem.GetLocalizedValue(QUIT_YES_KEY), LocalizationSystem.GetLocalizedValue(QUIT_NO_KEY));
        popup.Show();
        // Enter on the question keeps the player in the game; quitting takes a deliberate choice
        popup.noButton?.Select();
        // Remembered so that the next back press answers this popup instead of opening a second
        // one.
        _quitQuestion = popup;
    }

    static void QuitGame()
    {
        Event("MainScene:QuitGame");
        Application.Quit();
    }

    /// <summary>
    /// The match scene must directly follow the menu in the build order: a menu at index 0 gives 1.
    /// The result is right only while the menu is the active scene.
    /// </summary>
    public int GetGameSceneId() => SceneManager.GetActiveScene().buildIndex + 1;

    public void StartSinglePlayerGame()
    {
        Event("MainScene:StartSinglePlayer");
        Play(Audio.Tap);
        // The controller's userData is preferred, being the object its profile edits are written
        // to; the stored user serves when no controller is assigned.
        GameInitializeData.instance = MenuMatchSetups.SinglePlayer(mainMenuController?.userData ?? User.Instance.GetUserData());
        FadeToGame();
    }

    public void StartMultiPlayerGame()
    {
        Event("MainScene:StartMultiplayerGame");
        Play(Audio.Tap);
        GameInitializeData.instance = MenuMatchSetups.MultiPlayer(localizedPlayer);
        FadeToGame();
    }

    public void StartCustomGame(string[] playerNames, PlayerType[] playerTypes, int[] avatars, int[] pieces, BoardInfo.BoardTheme boardTheme, BoardInfo.BoardTheme diceTheme, WorkshopBoardInfo? workshop = null)
    {
        Event("MainScene:StartCustomGame");
        Play(Audio.Tap);
        GameInitializeData.instance = MenuMatchSetups.Custom(playerNames, playerTypes, avatars, pieces, boardTheme, diceTheme, workshop);
        FadeToGame();
    }

    /// <summary>
    /// MainMenuController calls this from Awake, before its Start has loaded userData, so the user
    /// is read from User.Instance here. It deletes any save beforehand.
    /// </summary>
    public void StartTutorialGame()
    {
        GameInitializeData.instance = MenuMatchSetups.Tutorial(User.Instance.GetUserData());
        LoadGame();
    }

    /// <summary>Resumes the interrupted match; a save that cannot be used is set aside and the player told so.</summary>
    public void ContinueSavedGameIfExists()
    {
        // Both files on disk together with a false answer from SaveFileExists mean a save that was
        // refused, which the player is told about. If either file is missing, the method returns
        // silently and the menu opens as usual.
        var present = File.Exists(SaveSystem.GetSaveFileAbsPath()) && File.Exists(SaveSystem.GetGameInitializeDataAbsPath());
        if (!SaveSystem.SaveFileExists())
        {
            if (present && saveNotRestoredText is not null)
                StartCoroutine(Utilities.ShowDialogText(saveNotRestoredText, GameKeyHandler.DIALOG_FADE_TIME, GameKeyHandler.DIALOG_DISPLAY_TIME, true));
            return;
        }
        Event("MainScene:ContinueSavedGame");
        // Only the new-game flag is set, marking the match as resumed; no seats or boards are
        // chosen here.
        GameInitializeData.instance = new GameInitializeData { isNewGame = false };
        LoadGame();
    }

    /// <summary>
    /// Without a SceneChanger the match still starts, just with no fade.
    /// </summary>
    void FadeToGame()
    {
        if (sceneChanger is not null)
            sceneChanger.FadeToScene(GetGameSceneId());
        else
            SceneManager.LoadScene(GetGameSceneId());
    }

    /// <summary>
    /// Same fallback as FadeToGame, but without the fade even when a SceneChanger is present.
    /// </summary>
    void LoadGame()
    {
        if (sceneChanger is not null)
            sceneChanger.LoadScene(GetGameSceneId());
        else
            SceneManager.LoadScene(GetGameSceneId());
    }

    void Open(string name, Audio sound, SceneObject? overlay)
    {
        Event(name);
        Play(sound);
        overlay?.SetActive(true);
    }

    /// <summary>
    /// The save runs while the overlay is still active, and a null save means the screen has
    /// nothing to keep. The event, the save and the sound go ahead even if the overlay is null.
    /// </summary>
    void Close(string name, Action? save, SceneObject? overlay, bool withSound = true)
    {
        Event(name);
        save?.Invoke();
        overlay?.SetActive(false);
        if (withSound)
            Play(Audio.Back_Button);
    }

    public void OpenStatisticsScreen() => Open("MainScene:OpenStatisticsScreen", Audio.Statistics_Button, statisticsCanvas);

    public void OpenSettingsScreen() => Open("MainScene:OpenSettingsScreen", Audio.Settings_Menu_SlideUp, settingsCanvas);

    public void OpenProfileScreen() => Open("MainScene:OpenProfileScreen", Audio.Profile_SlideDown_Anim, profileCanvas);

    public void OpenCustomScreen() => Open("MainScene:OpenCustomScreen", Audio.CustomScreenSlideIn, customCanvas);

    public void OpenHowToScreen() => Open("MainScene:OpenHowToScreen", Audio.Tap, howToCanvas);

    public void OpenAvatarScreen() => OpenAvatar("MainScene:OpenAvatarScreen", false, -1);

    public void OpenAvatarScreenOnCustomMode(int playerId) => OpenAvatar("MainScene:OpenAvatarScreenCustomMode", true, playerId);

    /// <summary>
    /// The mode and player id are set before InitializeAvatarScreen, and the canvas is shown last,
    /// so the screen appears already set up. Outside custom mode the id is -1, for no custom seat.
    /// </summary>
    void OpenAvatar(string name, bool customMode, int playerId)
    {
        Event(name);
        Play(Audio.Change_Avatar_Button);
        if (avatarScreenController is not null)
        {
            avatarScreenController.isOnCustomMode = customMode;
            avatarScreenController.customPlayerId = playerId;
            avatarScreenController.InitializeAvatarScreen();
        }
        avatarCanvas?.SetActive(true);
    }

    public void OpenShopScreen() => OpenScene("MainScene:OpenShopScreen", SceneChanger.SHOP_SCENE);

    public void OpenDailyTasksScreen() => OpenScene("MainScene:OpenDailyTasksScreen", SceneChanger.DAILY_TASKS_SCENE);

    public void OpenAchievementsScreen() => OpenScene("MainScene:OpenAchievementsScreen", SceneChanger.ACHIEVEMENTS_SCENE);

    public void OpenWorkshopScreen() => OpenScene("MainScene:OpenWorkshopScreen", WorkshopSceneBuilder.SCENE_INDEX);

    void OpenScene(string name, int index)
    {
        Event(name);
        Play(Audio.Tap);
        // An index not registered with the SceneManager stops here, after the event and the tap
        // sound, so the press is still reported and heard.
        if (!SceneManager.IsRegistered(index))
        {
            Log.Info($"scene {index} is not part of this build; the menu stays");
            return;
        }
        sceneChanger?.FadeToScene(index);
    }

    /// <summary>
    /// Called by MainMenuController when the daily reward is due, so it opens with neither an event
    /// nor a button sound.
    /// </summary>
    public void ShowDailyRewards() => dailyRewardCanvas?.SetActive(true);

    // A chest chosen is paid and stored at once, so the chests may close at any moment; unchosen, they come back at the next entry today.
    void ExitDailyRewards()
    {
        // Close is not used because onClose has to run after the canvas is hidden, where Close
        // runs its action before. The controller is fetched first, and a canvas without one is
        // simply hidden.
        var screen = dailyRewardCanvas?.GetComponent<DailyRewardScreenController>();
        dailyRewardCanvas?.SetActive(false);
        screen?.onClose?.Invoke();
        Play(Audio.Back_Button);
    }

    /// <summary>
    /// Leaving the screen is what commits the typed name: SaveUserName stores it if it is not empty
    /// and has changed, then puts the stored name back in the field.
    /// </summary>
    public void ExitProfileScreen() => Close("MainScene:ExitProfileScreen", () => mainMenuController?.SaveUserName(), profileCanvas);

    public void ExitAvatarScreen() => ExitAvatarScreen(true);

    /// <summary>
    /// Passing false drops only the back sound; the event is still sent.
    /// </summary>
    public void ExitAvatarScreen(bool WithSound) => Close("MainScene:ExitAvatarScreen", null, avatarCanvas, WithSound);

    /// <summary>
    /// Leaving by the back key comes through here too, so the settings are saved either way.
    /// </summary>
    public void ExitSettingsScreen() => Close("MainScene:ExitSettingsScreen", () => settingsScreenController?.SaveGameSettings(), settingsCanvas);

    public void ExitStatisticsScreen() => Close("MainScene:ExitStatisticsScreen", null, statisticsCanvas);

    /// <summary>
    /// The custom choices are written to the preferences on exit, before the canvas is hidden.
    /// </summary>
    public void ExitCustomScreen() => Close("MainScene:ExitCustomScreen", () => customScreenController?.SaveToPreferences(), customCanvas);

    public void ExitHowToScreen() => Close("MainScene:ExitHowToScreen", null, howToCanvas);

    public void PlayTapSound() => Play(Audio.Tap);

    public void PlayExitSound() => Play(Audio.Back_Button);
}
