using System.Collections;
using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game;

/// <summary>
/// The buttons and overlays of the match screen: exit, settings, undo offer, match end and
/// rate-us, the undo button with its states and pulse, the undo paid for by a rewarded
/// advertisement, and the keys (Escape goes back; Space or Enter rolls when the roll button shows; a
/// gamepad's Start opens and closes the settings).
/// The game speed stands still while an overlay is open.
/// </summary>
public class GameKeyHandler : Behaviour, IAdsLoadListener, IAdsShowListener
{
    public const float DIALOG_DISPLAY_TIME = 4.0f;
    public const float DIALOG_FADE_TIME = 0.6f;
    public const float UNDO_PULSE_FADE_TIME = 1f;
    public const float UNDO_PULSE_MIN_OPACITY = 0.3f;

    /// <summary>Real seconds a starting match waits for the advertising service before it loads nothing.</summary>
    public const float AD_SERVICE_WAIT = 3f;

    public SceneObject? exitCanvas;
    public SceneObject? settingsCanvas;
    public SceneObject? gameEndCanvas;
    public SceneObject? adCanvas;
    public SceneObject? rateUsCanvas;
    public Text? undoAdIsNotReadyText;
    public GameSettingsScreenController? settingsScreenController;
    public GameEndScreenController? gameEndScreenController;
    public SceneChanger? sceneChanger;
    public Button? undoButton;
    public Image? undoBorderImage;
    /// <summary>
    /// The single pulse now running, while _blinkLoop is the loop that starts one pulse after
    /// another. Both handles are needed to stop the blinking.
    /// </summary>
    public Coroutine? undoBlinkEnumerator;
    public string _androidAdUnitId = Advertisement.REWARDED_ANDROID;
    public string _iOSAdUnitId = Advertisement.REWARDED_IOS;
    /// <summary>
    /// Set in Awake from the Android id. Loading and showing use it, and OnAdLoaded and
    /// OnAdShowComplete ignore reports about a different unit.
    /// </summary>
    public string _adUnitId = "";
    public bool isRewardedAdLoaded;
    /// <summary>
    /// Kept so that a second press can stop the running message before starting it again; otherwise
    /// two fades would work on the same text.
    /// </summary>
    public Coroutine? undoAdIsNotReadyRoutine;

    /// <summary>The scene's interstitial advertisement, loaded when the match starts.</summary>
    public InterstitialAd? interstitialAd;

    static readonly PerEngine<GameKeyHandler?> _instance = new(() => null);

    public static GameKeyHandler? instance
    {
        get => _instance.value;
        set => _instance.value = value;
    }

    Coroutine? _blinkLoop;

    protected internal static readonly Audio[] Preloaded =
    [
        Audio.Back_Button, Audio.Exit_Button, Audio.Settings_Menu_SlideUp, Audio.Level_Win, Audio.Level_Lose,
        Audio.Tap, Audio.Setting_On, Audio.Setting_Off, Audio.Settings_Speed_Down, Audio.Settings_Speed_Up,
    ];

    static GameManager? Manager => GameManager.instance;

    protected static bool IsOpen(SceneObject? overlay) => overlay is { activeSelf: true };

    /// <summary>True while any overlay of the match screen is open.</summary>
    public bool IsAnyOverlayOpen =>
        IsOpen(exitCanvas) || IsOpen(settingsCanvas) || IsOpen(gameEndCanvas) || IsOpen(adCanvas) || IsOpen(rateUsCanvas);

    protected override void Awake()
    {
        instance = this;
        _adUnitId = _androidAdUnitId;
        // The border is taken from the button's first child and replaces a value assigned earlier.
        // Without children the lookup is skipped, because GetChild(0) would have nothing to
        // return.
        if (undoButton is not null && undoButton.transform.childCount > 0)
            undoBorderImage = undoButton.transform.GetChild(0).GetComponent<Image>();
    }

    protected override void OnDestroy()
    {
        // Another handler may have taken the slot before this one is destroyed; clearing it
        // without the check would drop the newer one.
        if (instance == this)
            instance = null;
    }

    protected override void Start()
    {
        AudioManager.instance?.PreloadAudioSources(Preloaded);
        InitializeAd();
    }

    protected override void Update()
    {
        if (Input.backPressed)
            Back();
        else if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
            RollOrTapByKey();
        else if (Input.GetGamepadButtonDown(GamepadButton.Start))
            ToggleSettingsByStart();
    }

    // A gamepad's Start opens the settings over the match, and closes them again.
    void ToggleSettingsByStart()
    {
        if (IsOpen(settingsCanvas))
            ExitSettingsScreen();
        else if (TutorialInfo.TutorialCompleted && !IsAnyOverlayOpen)
            OpenSettingsScreen();
    }

    /// <summary>
    /// Closes one overlay per press. The match end and rate-us screens have no branch here, and
    /// because they count as open overlays the last condition fails, so the key does nothing while
    /// they show. With nothing open it asks about leaving, but not before the tutorial is
    /// completed.
    /// </summary>
    void Back()
    {
        if (IsOpen(exitCanvas))
            ExitExitScreen();
        else if (IsOpen(adCanvas))
            ExitAdScreen();
        else if (IsOpen(settingsCanvas))
            ExitSettingsScreen();
        else if (TutorialInfo.TutorialCompleted && !IsAnyOverlayOpen)
            OpenExitScreen();
    }

    // The keyboard's roll: the roll button when it shows, else the tap that moves a waiting human stone.
    void RollOrTapByKey()
    {
        // During the tutorial the keyboard's tap belongs to the tutorial's own steps.
        if (IsAnyOverlayOpen || !TutorialInfo.TutorialCompleted || Manager is not GameManager manager || manager.IsGameFinished)
            return;
        // The button must be visible together with its parents, so a hidden roll button cannot be
        // pressed by key. Otherwise a key press marks the active seat's stone as tapped, provided
        // that the manager is rolling, the seat is in the list and a human holds it.
        if (manager.rollDiceButton is { activeInHierarchy: true })
            manager.HumanRollDice();
        else if (manager.isRolling && manager.playerList.Count > manager.ActivePlayer
                 && manager.playerList[manager.ActivePlayer] is { playerType: GameManager.Player.PlayerType.HUMAN, stone: Stone stone })
            stone.isTapped = true;
    }

    protected static void Play(Audio a) => AudioManager.instance?.PlayAudio(a, false, 1);

    /// <summary>Whether what the player does here is reported (a replay reports nothing).</summary>
    protected virtual bool reports => true;

    protected void Event(string name)
    {
        if (reports)
            AnalyticsController.SendDesignEvent(name, -1);
    }

    /// <summary>The game clock runs again when an overlay closes.</summary>
    protected virtual void ResumeGameSpeed() => Time.timeScale = Math.Max(0, GameSettings.GameSpeed);

    public void OpenExitScreen()
    {
        Event("GameScene:OpenExitScreen");
        Time.timeScale = 0;
        Play(Audio.Tap);
        exitCanvas?.SetActive(true);
    }

    public void ExitExitScreen()
    {
        Event("GameScene:ExitExitScreen");
        Play(Audio.Back_Button);
        exitCanvas?.SetActive(false);
        ResumeGameSpeed();
    }

    /// <summary>Abandons the match: it cannot be resumed.</summary>
    public void ExitToMainMenu()
    {
        Event("GameScene:ExitToMainMenu");
        Play(Audio.Exit_Button);
        // The save has to go before the menu loads: the menu's ContinueSavedGameIfExists resumes a
        // usable save on entry and would send the player straight back into this match.
        SaveSystem.DeleteSave();
        Statistics.Instance.SaveStatistics();
        LoadMainMenu();
    }

    public void LoadMainMenu()
    {
        // The menu sits one build index before the match, the reverse of
        // MainMenuKeyHandler.GetGameSceneId. A match at index 1 leads to 0, and index 0 stays at 0
        // instead of becoming -1.
        var index = Math.Max(0, SceneManager.GetActiveScene().buildIndex - 1);
        if (sceneChanger is not null)
            sceneChanger.FadeToScene(index);
        else
        {
            // The overlay that led here may have left the scale at 0, and this direct load must
            // not carry that into the menu.
            Time.timeScale = 1;
            SceneManager.LoadScene(index);
        }
    }

    public void OpenSettingsScreen()
    {
        Event("GameScene:OpenSettingsScreen");
        Time.timeScale = 0;
        Play(Audio.Tap);
        Play(Audio.Settings_Menu_SlideUp);
        settingsCanvas?.SetActive(true);
    }

    public void ExitSettingsScreen()
    {
        Event("GameScene:ExitSettingsScreen");
        Play(Audio.Back_Button);
        // Saved before ResumeGameSpeed reads GameSettings.GameSpeed, so that a speed stored by
        // this save counts at once.
        settingsScreenController?.SaveGameSettings();
        settingsCanvas?.SetActive(false);
        ResumeGameSpeed();
    }

    public void OpenAdScreen()
    {
        Event("GameScene:OpenAdScreen");
        Time.timeScale = 0;
        Play(Audio.Tap);
        adCanvas?.SetActive(true);
    }

    public void ExitAdScreen()
    {
        Event("GameScene:ExitAdScreen");
        Play(Audio.Back_Button);
        adCanvas?.SetActive(false);
        ResumeGameSpeed();
    }

    public void OpenRateUsScreen()
    {
        // Neither opening nor closing this screen touches the time scale: OpenGameEndScreen has
        // already stopped the game, and it has to stay stopped for the result that follows.
        Event("GameScene:OpenRateUsScreen");
        rateUsCanvas?.SetActive(true);
    }

    public void ExitRateUsScreen()
    {
        Play(Audio.Tap);
        Event("GameScene:ExitRateUsScreen");
        rateUsCanvas?.SetActive(false);
    }

    /// <summary>Opens the end overlay for the reported seat; <paramref name="winner"/> is the seat that won, the reported one when not given.</summary>
    public virtual void OpenGameEndScreen(bool isWin, int playerId, int winner = -1)
    {
        Event("GameScene:OpenGameEndScreen" + (isWin ? "Win" : "Lose"));
        Time.timeScale = 0;
        Play(isWin ? Audio.Level_Win : Audio.Level_Lose);
        gameEndScreenController?.InitializeGameEndScreen(isWin, playerId, winner < 0 ? playerId : winner);
        if (GameRateUsScreenController.IsShowable)
            OpenRateUsScreen();
        if (IsOpen(rateUsCanvas))
            StartCoroutine(ShowGameEndAfterRateUs());
        else
            gameEndCanvas?.SetActive(true);
    }

    IEnumerator ShowGameEndAfterRateUs()
    {
        // Waits frame by frame because the time scale is 0 here, and a wait in scaled seconds
        // would not end.
        while (IsOpen(rateUsCanvas))
            yield return new WaitForEndOfFrame();
        gameEndCanvas?.SetActive(true);
    }

    public virtual void DisableUndoButton()
    {
        StopCoroutine(_blinkLoop);
        StopCoroutine(undoBlinkEnumerator);
        _blinkLoop = undoBlinkEnumerator = null;
        if (undoButton is null)
            return;
        if (undoButton.targetGraphic is Graphic image)
            image.color = undoButton.normalColor;
        undoButton.interactable = false;
        if (undoBorderImage is not null)
            undoBorderImage.color = undoButton.disabledColor;
        // with no person seated there is nothing ever to take back: the button is plainly off
        if (Manager is { HumanCount: 0 })
            Utilities.DisableButton(undoButton, setDisabledOpacityChildImage: true, setDisabledOpacityChildText: true);
    }

    public virtual void EnableUndoButton()
    {
        // Starting from the disabled state keeps repeated calls from stacking blink loops, and it
        // leaves the button off when the manager reports nothing to undo.
        DisableUndoButton();
        if (undoButton is null || Manager is not GameManager manager || !manager.IsUndoable())
            return;
        if (undoBorderImage is not null)
            undoBorderImage.color = undoButton.normalColor;
        if (undoButton.targetGraphic is Graphic image)
            image.color = undoButton.normalColor;
        // Must be set before BlinkUndo starts, since its loop ends as soon as the button is not
        // interactable.
        undoButton.interactable = true;
        if (manager.wasPlayerFallen())
            _blinkLoop = StartCoroutine(BlinkUndo());
    }

    /// <summary>Pulses the undo button for as long as it can be pressed.</summary>
    public IEnumerator BlinkUndo()
    {
        // Runs one pulse at a time and waits for it to finish. The handle is stored before the
        // wait so that DisableUndoButton can cut the pulse short.
        undoBlinkEnumerator = null;
        while (undoButton is { interactable: true } && undoButton.targetGraphic is Image image)
        {
            var pulse = StartCoroutine(Utilities.PulseImage(image, UNDO_PULSE_FADE_TIME, UNDO_PULSE_MIN_OPACITY));
            undoBlinkEnumerator = pulse;
            yield return pulse;
        }
    }

    /// <summary>The undo offer's confirm button: show the rewarded advertisement, or say that none is ready.</summary>
    public void UndoButtonOnClick(Button button)
    {
        Play(Audio.Tap);
        Event("GameScene:AdScreen:Yes");
        // Three outcomes follow. With a loaded advertisement and at least one human it is shown
        // and the overlay closes; with one loaded but no human nothing more happens; with none
        // loaded the message appears and another load begins.
        var humans = Manager?.HumanCount ?? 0;
        if (humans > 0 && isRewardedAdLoaded)
        {
            // Nothing is undone yet: OnAdShowComplete does that once the advertisement was watched
            // to its end.
            Advertisement.Show(_adUnitId, this);
            adCanvas?.SetActive(false);
            ResumeGameSpeed();
            return;
        }
        if (isRewardedAdLoaded)
            return;
        StopCoroutine(undoAdIsNotReadyRoutine);
        if (undoAdIsNotReadyText is not null)
            undoAdIsNotReadyRoutine = StartCoroutine(Utilities.ShowDialogText(undoAdIsNotReadyText, DIALOG_FADE_TIME, DIALOG_DISPLAY_TIME, true));
        // The button waits as long as the message needs, 4.0 + 0.6 = 4.6 seconds.
        StartCoroutine(Utilities.DisableWaitButton(button, DIALOG_DISPLAY_TIME + DIALOG_FADE_TIME, true, true, true));
        LoadRewardedAd();
    }

    public void InitializeAd()
    {
        if (undoBorderImage is not null)
            undoBorderImage.gameObject.SetActive(false);
        StartCoroutine(LoadAdsOnceReady());
    }

    // A match opened straight from the command line starts the service in its own first frame.
    IEnumerator LoadAdsOnceReady()
    {
        // Without an initializer the loop ends at once, and otherwise after completion or about 3
        // seconds. Unscaled time keeps the limit in real seconds even when an open overlay has
        // stopped the game.
        for (var waited = 0f; AdsInitializer.instance is { initComplete: false } && waited < AD_SERVICE_WAIT; waited += Time.unscaledDeltaTime)
            yield return null;
        // The wait stays outside because C# allows no yield return in a try block that has a
        // catch. An exception while loading is logged and the match goes on without
        // advertisements.
        try
        {
            if (AdsInitializer.instance is not { initComplete: true })
                yield break;
            interstitialAd?.LoadAd();
            LoadRewardedAd();
        }
        catch (Exception e)
        {
            Log.Info("advertisements not loaded: " + e.Message);
        }
    }

    public void LoadRewardedAd()
    {
        Log.Info("Loading Ad: " + _adUnitId);
        Advertisement.Load(_adUnitId, this);
    }

    public virtual void OnAdLoaded(string adUnitId)
    {
        Log.Info("Ad Loaded: " + adUnitId);
        if (adUnitId == _adUnitId)
            isRewardedAdLoaded = true;
    }

    /// <summary>
    /// A failed load leaves isRewardedAdLoaded as it was. While that is false, the next press of
    /// the confirm button asks for another load.
    /// </summary>
    public virtual void OnAdFailedToLoad(string adUnitId, AdsLoadError error, string message) =>
        Log.Info($"Error loading Ad Unit {adUnitId}: {error} - {message}");

    public virtual void OnAdShowFailure(string adUnitId, AdsShowError error, string message) =>
        Log.Info($"Error showing Ad Unit {adUnitId}: {error} - {message}");

    public virtual void OnAdShowStart(string adUnitId)
    {
    }

    public virtual void OnAdShowClick(string adUnitId)
    {
    }

    /// <summary>Only an advertisement watched to its end pays for the undo; closed early, the die's line says so.</summary>
    public virtual void OnAdShowComplete(string adUnitId, AdsShowCompletionState showCompletionState)
    {
        if (adUnitId != _adUnitId)
            return;
        if (showCompletionState != AdsShowCompletionState.Completed)
        {
            Manager?.dice?.ShowDiceDialog("undoNeedsWholeVideo");
            return;
        }
        Manager?.Undo();
        // the moves are taken back: nothing is left to undo until the next roll
        DisableUndoButton();
        // The advertisement just shown is used up, so the next one is requested for a later undo.
        LoadRewardedAd();
    }

    /// <summary>
    /// These explicit members pass the show listener's calls on to the public virtual methods, so a
    /// subclass changes the behaviour by overriding those.
    /// </summary>
    void IAdsShowListener.OnShowFailure(string placementId, AdsShowError error, string message) => OnAdShowFailure(placementId, error, message);

    void IAdsShowListener.OnShowStart(string placementId) => OnAdShowStart(placementId);

    void IAdsShowListener.OnShowClick(string placementId) => OnAdShowClick(placementId);

    void IAdsShowListener.OnShowComplete(string placementId, AdsShowCompletionState showCompletionState) => OnAdShowComplete(placementId, showCompletionState);
}
