using System.Collections;
using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game;

/// <summary>
/// The match end screen: the win or the lose panel with the winner's avatar and name, the diamond of a win flown into the wallet counter,
/// the doubled reward after a rewarded advertisement watched to its end, watching the match again, restart. It runs on real
/// time: the game clock stands still once a match has ended. After a replay it shows the same outcome
/// but pays nothing, shows no advertisement and announces no quest.
/// </summary>
public class GameEndScreenController : Behaviour, IAdsLoadListener, IAdsShowListener
{
    public const int WIN_DIAMOND_REWARD = 1;
    public const int LOSE_DIAMOND_REWARD = 0;
    public const float DIALOG_DISPLAY_TIME = 4.0f;
    public const float DIALOG_FADE_TIME = 0.6f;
    public const float WAIT_BEFORE_CLAIM = 1.0f;

    public SceneObject? pnlWin;
    public SceneObject? pnlLose;

    /// <summary>The panel of a match without human seats: nobody here lost.</summary>
    public SceneObject? pnlComputers;

    public Image? imgAvatarWin;
    public Image? imgAvatarLose;
    public Image? imgAvatarComputers;
    public Image? diamondsBgImage;
    public Text? diamondsText;
    public Button? btnWatchAndDouble;
    public Text? diamondRewardText;
    public Text? gameEndAdIsNotReadyText;

    /// <summary>The reward row (the diamond and its label), shown for a win.</summary>
    public SceneObject? rewardRow;

    /// <summary>The line that takes the reward row's place after a loss.</summary>
    public SceneObject? noRewardText;

    /// <summary>The line that takes the reward row's place after a match of computers only.</summary>
    public SceneObject? computersOnlyText;

    /// <summary>The thanks that takes the watch-and-double button's place once the reward is doubled.</summary>
    public SceneObject? doubledText;

    /// <summary>Replays the last finished match; shown only when its record can be read.</summary>
    public Button? btnWatchAgain;

    /// <summary>The end of a replay: nothing is paid, asked or announced.</summary>
    public bool replayed;

    /// <summary>The reported seat's name under its avatar.</summary>
    public Text? playerNameText;

    public GameKeyHandler? gameKeyHandler;

    /// <summary>Makes one flying diamond (scene data).</summary>
    public Template? diamondTemplate;

    /// <summary>The full-window layer the completed-quest cards drop onto, and their template (scene data).</summary>
    public RectTransform? pnlFullScreen;
    public Template? taskPopupTemplate;

    public bool isWin;
    public bool initialized;
    public bool isClaimingAnim;
    public bool isRewardedAdLoaded;
    public readonly Queue<bool> claimOrders = new();
    public string _androidAdUnitId = Advertisement.REWARDED_ANDROID_DOUBLE;
    public string _iOSAdUnitId = Advertisement.REWARDED_IOS_DOUBLE;
    public string _adUnitId = "";

    public event Action? OnAClaimCompletedEvent;
    public event Action? OnDiamondCollectAnimationCompleted;

    Coroutine? _scaleJumpDiamondsBg;
    Coroutine? _adIsNotReadyMessage;
    Vector3 _iconRestingScale = Vector3.One;
    bool _rewardPaid;
    bool _doubled;
    bool _adShowing;

    protected override void Awake()
    {
        _adUnitId = _androidAdUnitId;
        if (replayed)
            return;
        StartCoroutine(CompletedQuestPopups());
        if (isWin)
            ClaimAnimationWrapper();
    }

    protected override void Start()
    {
        AudioManager.instance?.PreloadAudioSource(Audio.Restart_Button);
        OnAClaimCompletedEvent += ShowWalletBalance;
        OnDiamondCollectAnimationCompleted += OnADiamondCollectAnimation;
        if (replayed || AdsInitializer.instance is not { initComplete: true })
            return;
        try
        {
            SceneObject.FindObjectOfType<InterstitialAd>()?.ShowAd();
            LoadRewardedAd();
        }
        catch (Exception e)
        {
            Log.Info("advertisements at the match end failed: " + e.Message);
        }
    }

    protected override void Update()
    {
        if (initialized)
            return;
        if (diamondsBgImage is not null)
            _iconRestingScale = diamondsBgImage.transform.localScale;
        initialized = true;
    }

    /// <summary>
    /// Sets up the panel for the outcome and pays the diamond of a win; called once, before the screen
    /// shows. Under the outcome's title stand the winner's avatar and a line naming the winner: the
    /// reported seat's own after a win, the seat that beat it after a loss.
    /// </summary>
    public void InitializeGameEndScreen(bool isWin, int playerId, int winner)
    {
        ShowWalletBalance();
        pnlWin?.SetActive(false);
        pnlLose?.SetActive(false);
        pnlComputers?.SetActive(false);
        this.isWin = isWin;
        var setup = GameInitializeData.instance;
        var shown = isWin ? playerId : winner;
        var avatar = setup is not null && shown >= 0 && shown < setup.avatars.Length ? GameUtilities.GetAvatarSprite(setup.avatars[shown]) : null;
        var name = setup is not null && shown >= 0 && shown < setup.playerNames.Length ? setup.playerNames[shown] : "";
        var computersOnly = setup is not null && setup.playerTypes.All(t => t == GameManager.Player.PlayerType.COMPUTER);
        if (playerNameText is not null)
            playerNameText.text = name.Length > 0
                ? LocalNumbers.Format(LocalizationSystem.GetLocalizedValue("gameEndScreenWinner"), name)
                : name;
        var paid = isWin && !replayed;
        rewardRow?.SetActive(paid);
        btnWatchAndDouble?.gameObject.SetActive(paid);
        btnWatchAgain?.gameObject.SetActive(MatchReplay.Available);
        noRewardText?.SetActive(!isWin && !computersOnly);
        computersOnlyText?.SetActive(computersOnly);
        if (isWin)
        {
            if (paid && !_rewardPaid)
            {
                _rewardPaid = true;
                btnWatchAndDouble?.onClick.AddListener(OnWatchAndDoubleClicked);
                SetRewardText(WIN_DIAMOND_REWARD);
                Pay("Gameplay", "EndGamePlayerWin");
            }
            Show(pnlWin, imgAvatarWin, avatar);
        }
        else
            Show(computersOnly ? pnlComputers : pnlLose, computersOnly ? imgAvatarComputers : imgAvatarLose, avatar);
    }

    static void Show(SceneObject? panel, Image? image, Sprite? avatar)
    {
        panel?.SetActive(true);
        if (image is not null)
            image.sprite = avatar;
    }

    void SetRewardText(int diamonds)
    {
        if (diamondRewardText is not null)
            diamondRewardText.text = "+" + LocalNumbers.Count(diamonds);
    }

    // One diamond into the wallet, reported and stored at once.
    static void Pay(string itemType, string id)
    {
        ShopData.AddDiamonds(WIN_DIAMOND_REWARD);
        AnalyticsController.SendResourcesEvent(AnalyticsController.ResourceFlowType.Source, "Gems", WIN_DIAMOND_REWARD, itemType, id);
        ShopData.SaveShopData();
    }

    void ShowWalletBalance()
    {
        if (diamondsText is not null)
            diamondsText.text = LocalNumbers.Count(ShopData.Diamonds);
    }

    public void OnWatchAndDoubleClicked()
    {
        AudioManager.instance?.PlayAudio(Audio.Tap, false, 1);
        AnalyticsController.SendDesignEvent("GameScene:GameEndScreen:WatchAndDouble", -1);
        if (_doubled || _adShowing)
            return;
        if (isRewardedAdLoaded)
        {
            _adShowing = true;
            Advertisement.Show(_adUnitId, this);
            return;
        }
        StopCoroutine(_adIsNotReadyMessage);
        if (gameEndAdIsNotReadyText is not null)
            _adIsNotReadyMessage = StartCoroutine(Utilities.ShowDialogText(gameEndAdIsNotReadyText, DIALOG_FADE_TIME, DIALOG_DISPLAY_TIME, true));
        if (btnWatchAndDouble is not null)
            StartCoroutine(Utilities.DisableWaitButton(btnWatchAndDouble, DIALOG_DISPLAY_TIME + DIALOG_FADE_TIME, true, true, true));
        LoadRewardedAd();
    }

    public void RestartGame()
    {
        AnalyticsController.SendDesignEvent("GameScene:GameEndScreen:RestartGame", -1);
        AudioManager.instance?.PlayAudio(Audio.Restart_Button, false, 1);
        if (GameInitializeData.instance is GameInitializeData setup)
        {
            setup.isNewGame = true;
            if (setup.gameType != GameInitializeData.GameType.Custom)
                setup.RandomizeBoardTheme();
        }
        Statistics.Instance.SaveStatistics();
        LoadScene(SceneManager.GetActiveScene().buildIndex);
    }

    /// <summary>Replays the last finished match on its board, or hides the button when its record has gone.</summary>
    public void WatchAgain()
    {
        AudioManager.instance?.PlayAudio(Audio.Tap, false, 1);
        if (MatchReplay.Request())
            LoadScene(MatchSceneBuilder.SCENE_INDEX);
        else
            btnWatchAgain?.gameObject.SetActive(false);
    }

    void LoadScene(int scene)
    {
        if (gameKeyHandler?.sceneChanger is SceneChanger changer)
            changer.FadeToScene(scene);
        else
        {
            Time.timeScale = 1;
            SceneManager.LoadScene(scene);
        }
    }

    public void LoadRewardedAd()
    {
        if (AdsInitializer.instance is not { initComplete: true })
            return;
        Log.Info("Loading Ad: " + _adUnitId);
        Advertisement.Load(_adUnitId, this);
    }

    /// <summary>Each daily quest completed and not yet announced drops in from the top, stays 3 s and goes back up.</summary>
    IEnumerator CompletedQuestPopups()
    {
        yield return AfterAnyAdvertisement();
        yield return new WaitForSecondsRealtime(0.5f);
        if (taskPopupTemplate is null || pnlFullScreen is null)
            yield break;
        foreach (var quest in QuestUtilities.GetCompletedPopupQuests())
        {
            var popup = taskPopupTemplate.Instantiate<TaskPopup>(pnlFullScreen);
            popup.InitializeTaskPopup(quest);
            var rt = popup.gameObject.rectTransform;
            var home = rt.position;
            var off = Utilities.GetOffscreenPosAsWorldPoint(rt, Utilities.OffscreenChange.NoChange, Utilities.OffscreenChange.Positive);
            rt.position = off;
            yield return Utilities.Arrive(rt, off, home, 0.4f);
            quest.CompletePopupShown = true;
            Prefs.Save();
            yield return new WaitForSecondsRealtime(3);
            yield return Utilities.Leave(rt, off, 0.4f);
            SceneObject.Destroy(popup.gameObject);
        }
    }

    // Cards and diamonds come where the player sees them, once the rate-us question and an advertisement
    // over the screen have gone (the interstitial comes up as the screen starts, a frame after it wakes).
    static IEnumerator AfterAnyAdvertisement()
    {
        yield return null;
        while (CoveringOverlays.AnyShown)
            yield return null;
    }

    public void ClaimAnimationWrapper()
    {
        claimOrders.Enqueue(true);
        if (!isClaimingAnim)
            StartCoroutine(ClaimAnimation());
    }

    IEnumerator ClaimAnimation()
    {
        isClaimingAnim = true;
        claimOrders.Dequeue();
        yield return AfterAnyAdvertisement();
        yield return new WaitForSecondsRealtime(WAIT_BEFORE_CLAIM);
        if (diamondTemplate is not null && diamondRewardText is not null && diamondsBgImage is not null)
        {
            var start = diamondRewardText.transform.position;
            var spread = 0f;
            var spawned = new List<SceneObject>();
            for (var i = 0; i < WIN_DIAMOND_REWARD; i++)
            {
                var diamond = diamondTemplate.Instantiate(start, transform);
                if (spread == 0 && diamond.transform is RectTransform rt)
                    spread = 1.5f * Utilities.GetWorldSizeOfRectTransform(rt).X;
                var target = start + new Vector3(Spread(-spread, spread), Spread(0, spread), 0) with { Z = 0 };
                StartCoroutine(Utilities.MoveObjectSmooth(diamond.transform, start, target, 0.1f, true));
                AudioManager.instance?.MultiPlayAudio(Audio.Pickup_Magic, false, true, 1);
                spawned.Add(diamond);
                yield return new WaitForSecondsRealtime(0.2f);
            }
            for (var i = 0; i < spawned.Count; i++)
            {
                yield return new WaitForSecondsRealtime(0.3f);
                var diamond = spawned[i];
                var fly = StartCoroutine(MoveDiamondAndJumpDiamondBg(diamond, diamond.transform.position, diamondsBgImage.transform.position, 0.2f, 0.1f));
                if (i == spawned.Count - 1)
                {
                    yield return fly;
                    OnAClaimCompletedEvent?.Invoke();
                }
            }
        }
        isClaimingAnim = false;
        if (claimOrders.Count > 0)
            StartCoroutine(ClaimAnimation());
    }

    static float Spread(float from, float to) => from + (float)GameUtilities.random.NextDouble() * (to - from);

    IEnumerator MoveDiamondAndJumpDiamondBg(SceneObject diamond, Vector3 startPos, Vector3 endPos, float secondsMove, float secondsPop)
    {
        yield return Utilities.MoveObjectSmooth(diamond.transform, startPos, endPos, secondsMove, true);
        if (_scaleJumpDiamondsBg is not null && diamondsBgImage is not null)
        {
            StopCoroutine(_scaleJumpDiamondsBg);
            diamondsBgImage.transform.localScale = _iconRestingScale;
        }
        SceneObject.Destroy(diamond);
        OnDiamondCollectAnimationCompleted?.Invoke();
        AudioManager.instance?.MultiPlayAudio(Audio.Coin_Pickup_Subtle, false, true, 1);
        if (diamondsBgImage is not null)
            _scaleJumpDiamondsBg = StartCoroutine(Utilities.ScaleJump(diamondsBgImage.transform, secondsPop, 1.2f, true));
    }

    // The counter counts up by one per diamond that lands; the claim's end shows the exact balance.
    void OnADiamondCollectAnimation()
    {
        if (diamondsText is null)
            return;
        var shown = LocalNumbers.TryParseCount(diamondsText.text, out var n) ? n : ShopData.Diamonds;
        diamondsText.text = LocalNumbers.Count(shown == int.MaxValue ? shown : shown + 1);
    }

    public void OnAdLoaded(string adUnitId)
    {
        Log.Info("Ad Loaded: " + adUnitId);
        if (adUnitId == _adUnitId)
            isRewardedAdLoaded = true;
    }

    public void OnAdFailedToLoad(string adUnitId, AdsLoadError error, string message) =>
        Log.Info($"Error loading Ad Unit {adUnitId}: {error} - {message}");

    public void OnShowFailure(string placementId, AdsShowError error, string message)
    {
        Log.Info($"Error showing Ad Unit {placementId}: {error} - {message}");
        if (placementId == _adUnitId && _adShowing)
            EndShowUnpaid();
    }

    public void OnShowStart(string placementId)
    {
    }

    public void OnShowClick(string placementId)
    {
    }

    /// <summary>Doubles the reward once, and only for the show asked for here, watched to its end.</summary>
    public void OnShowComplete(string placementId, AdsShowCompletionState showCompletionState)
    {
        if (placementId != _adUnitId || !_adShowing)
            return;
        if (showCompletionState != AdsShowCompletionState.Completed)
        {
            EndShowUnpaid();
            return;
        }
        _adShowing = false;
        _doubled = true;
        if (btnWatchAndDouble is not null)
        {
            btnWatchAndDouble.interactable = false;
            btnWatchAndDouble.gameObject.SetActive(false);
        }
        doubledText?.SetActive(true);
        SetRewardText(2 * WIN_DIAMOND_REWARD);
        Pay("Ads", "EndGameAdReward");
        ClaimAnimationWrapper();
    }

    // A shown advertisement is used up: the next click needs a fresh one.
    void EndShowUnpaid()
    {
        _adShowing = false;
        isRewardedAdLoaded = false;
        LoadRewardedAd();
    }
}
