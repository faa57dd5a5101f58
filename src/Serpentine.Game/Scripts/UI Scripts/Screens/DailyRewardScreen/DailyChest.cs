using System.Collections;

namespace Serpentine.Game;

/// <summary>
/// One chest of the daily reward: the first one clicked in a showing pays its diamonds and opens;
/// the others then open by themselves to show what they held. Runs on real time.
/// </summary>
public sealed class DailyChest : Behaviour
{
    public const string CLOSED_CHEST_SPRITE_PATH = "Images/Screens/DailyRewardScreen/chest_01";
    public const string OPENED_CHEST_SPRITE_PATH = "Images/Screens/DailyRewardScreen/chest_02";
    public const float CHEST_OPEN_OTHERS_DELAY_MIN = 0.5f;
    public const float CHEST_OPEN_OTHERS_DELAY_MAX = 1.0f;
    public const float CHEST_OPEN_TIME = 1.0f;
    public const float CHEST_WAIT_WHILE_OPENING = 4.0f;
    public const int CHEST_REWARD_MIN = 1;
    public const int CHEST_REWARD_MAX = 4;

    static readonly PerEngine<bool> _aChestOpened = new(() => false);

    public static readonly PerEngineEvent OnAChestClickedEvent = new();
    public static readonly PerEngineEvent OnAChestOpenedEvent = new();
    public static readonly PerEngineEvent OnAChestFinishedOpeningEvent = new();

    /// <summary>Told after a chosen chest's diamonds are in the stored wallet, with the amount.</summary>
    public static readonly PerEngineEvent<int> paidEvent = new();

    /// <summary>A chest of the current showing has been chosen.</summary>
    public static bool aChestOpened
    {
        get => _aChestOpened.value;
        set => _aChestOpened.value = value;
    }

    public Button? chestButton;
    public Image? chestImg;
    public Text? chestText;
    public DiamondParticles? chestParticleDiamond;
    public Image? selectedLightImg;
    public bool isOpen;
    public bool isOpenedByPlayer;

    /// <summary>The screen that made the chest, for the day shown.</summary>
    public DailyRewardScreenController? screen;

    int gems;
    bool opening;

    public int Gems
    {
        get => gems;
        set
        {
            gems = value;
            if (isOpen)
                OpenChest();
        }
    }

    protected override void Start()
    {
        OnAChestOpenedEvent.Add(OnAChestOpened);
        chestImg ??= GetComponent<Image>();
        chestButton ??= GetComponent<Button>();
        chestText ??= GetComponentInChildren<Text>(true);
        chestParticleDiamond ??= GetComponentInChildren<DiamondParticles>(true);
        chestParticleDiamond?.Stop();
        selectedLightImg?.gameObject.SetActive(false);
        chestButton?.onClick.AddListener(OnChestClicked);
    }

    protected override void OnDestroy() => OnAChestOpenedEvent.Remove(OnAChestOpened);

    public void OnChestClicked()
    {
        OnAChestClickedEvent.Raise();
        if (aChestOpened)
            return;
        aChestOpened = true;
        isOpenedByPlayer = true;
        AnalyticsController.SendDesignEvent("MainScene:DailyRewardScreen:ChestOpened", -1);
        ShopData.AddDiamonds(gems);
        AnalyticsController.SendResourcesEvent(AnalyticsController.ResourceFlowType.Source, "Gems", gems, "DailyChests", "Chest");
        ForTheHoardAchievement.Instance.TryAdvance(gems);
        DailyClock.StoreToday(DailyRewardScreenController.LAST_DAILY_REWARD_COLLECTED_PREFS);
        // The day climbed is stored with the payout, so a chest paid for today is never offered again
        // and tomorrow climbs on from it even when the app is closed while the chests are opening.
        if (screen is not null)
            ShopData.DailyRewardStage = screen.currentDayStage;
        ShopData.SaveShopData();
        paidEvent.Raise(gems);
        // The menu's header shows the new balance at once.
        MainMenuController.RaiseUserDataChanged();
        StartCoroutine(OpenChestAnimation());
    }

    public void OnAChestOpened()
    {
        aChestOpened = true;
        if (!isOpen && !opening)
            StartCoroutine(OpenChestAnimation());
    }

    public void OpenChest()
    {
        if (isOpenedByPlayer)
        {
            selectedLightImg?.gameObject.SetActive(true);
            chestParticleDiamond?.Play();
        }
        if (chestText is not null)
            chestText.text = LocalNumbers.Count(gems);
        if (chestImg is not null)
            chestImg.sprite = Resources.Load<Sprite>(OPENED_CHEST_SPRITE_PATH);
        isOpen = true;
    }

    public IEnumerator OpenChestAnimation()
    {
        // Marked at once, so a second opened-notice does not start a second sequence.
        opening = true;
        if (isOpenedByPlayer)
        {
            AudioManager.instance?.PlayAudio(AudioSystem.Audio.Chest_Open, true, 1);
            StartCoroutine(Utilities.ScaleJump(transform, 2, 1.2f, true));
            yield return new WaitForSecondsRealtime(CHEST_OPEN_TIME);
        }
        else
        {
            AudioManager.instance?.MultiPlayAudio(AudioSystem.Audio.Crate_Open, false, true, 1);
            var delay = CHEST_OPEN_OTHERS_DELAY_MIN + (float)GameUtilities.random.NextDouble() * (CHEST_OPEN_OTHERS_DELAY_MAX - CHEST_OPEN_OTHERS_DELAY_MIN);
            yield return new WaitForSecondsRealtime(delay);
        }
        OpenChest();
        OnAChestOpenedEvent.Raise();
        yield return new WaitForSecondsRealtime(CHEST_WAIT_WHILE_OPENING);
        OnAChestFinishedOpeningEvent.Raise();
    }
}
