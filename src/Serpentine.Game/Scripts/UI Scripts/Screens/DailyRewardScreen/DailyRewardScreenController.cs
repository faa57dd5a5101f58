namespace Serpentine.Game;

/// <summary>
/// The daily reward overlay: four closed chests on the day of a five-day ladder. Consecutive days
/// climb the ladder, each day's chests holding more; a missed day starts it again at day 1.
/// </summary>
public sealed class DailyRewardScreenController : Behaviour
{
    public const string LAST_DAILY_REWARD_COLLECTED_PREFS = "lastDailyCollected";
    public const int CHEST_COUNT = 4;
    public const int MAX_DAILY_DAY = 5;
    public const string PICK_HINT_KEY = "dailyRewardScreenPickChest";
    public const string COME_BACK_HINT_KEY = "dailyRewardScreenComeBack";

    static readonly PerEngine<int> _chestAddition = new(() => 0);

    /// <summary>What each chest holds above its own 1 to 4: the day shown less one.</summary>
    public static int chestAddition
    {
        get => _chestAddition.value;
        set => _chestAddition.value = value;
    }

    public SceneObject? dailyRewardCanvas;
    public Template? chestTemplate;
    public FlexibleGridLayout? flexibleGridLayout;
    public Text? dayCounterText;

    /// <summary>The ladder's marks, one per day, lit up to the day shown (scene data).</summary>
    public Image[] dayMarks = [];

    /// <summary>Below the chests: pick one, then come back tomorrow (scene data).</summary>
    public Text? hintText;

    /// <summary>Called once the overlay has hidden itself.</summary>
    public Action? onClose;

    public int currentDayStage;

    /// <summary>True when no chest was ever collected, or more than one whole day has passed since.</summary>
    public static bool IsStreakLost() =>
        DailyClock.DaysSinceStored(LAST_DAILY_REWARD_COLLECTED_PREFS) is not int days || days > 1;

    protected override void Start()
    {
        currentDayStage = ShopData.DailyRewardStage;
        if (IsStreakLost())
        {
            currentDayStage = 1;
            ShopData.DailyRewardStage = 1;
            ShopData.SaveShopData();
        }
        else
            currentDayStage = currentDayStage % MAX_DAILY_DAY + 1;
        chestAddition = currentDayStage - 1;
        if (dayCounterText is not null)
            dayCounterText.text = LocalNumbers.Format(LocalizationSystem.GetLocalizedValue("dayCounter"), currentDayStage, MAX_DAILY_DAY);
        for (var i = 0; i < dayMarks.Length; i++)
            dayMarks[i].color = i < currentDayStage ? Color.white : new Color(1, 1, 1, 0.28f);
        DailyChest.aChestOpened = false;
        DailyChest.OnAChestFinishedOpeningEvent.Add(OnChestsFinishedOpening);
        DailyChest.OnAChestOpenedEvent.Add(OnAChestOpened);
        var gems = GenerateGems();
        for (var i = 0; i < CHEST_COUNT && chestTemplate is not null; i++)
        {
            var chest = chestTemplate.Instantiate<DailyChest>(flexibleGridLayout?.transform);
            chest.screen = this;
            chest.Gems = gems[i];
        }
    }

    protected override void OnDestroy()
    {
        DailyChest.OnAChestFinishedOpeningEvent.Remove(OnChestsFinishedOpening);
        DailyChest.OnAChestOpenedEvent.Remove(OnAChestOpened);
    }

    // Once the chosen chest opens the hint says when the next one comes.
    void OnAChestOpened()
    {
        if (hintText is null)
            return;
        if (hintText.GetComponent<TextLocalizerUI>() is TextLocalizerUI localizer)
            localizer.localizedString = COME_BACK_HINT_KEY;
        hintText.text = LocalizationSystem.GetLocalizedValue(COME_BACK_HINT_KEY);
    }

    /// <summary>The day's four chest contents, d to d + 3 on day d, shuffled.</summary>
    public static List<int> GenerateGems()
    {
        var gems = new List<int>();
        for (var g = chestAddition + DailyChest.CHEST_REWARD_MIN; g <= chestAddition + DailyChest.CHEST_REWARD_MAX; g++)
            gems.Add(g);
        Utilities.ShuffleList(gems);
        return gems;
    }

    public void OnChestsFinishedOpening()
    {
        ShopData.DailyRewardStage = currentDayStage;
        ShopData.SaveShopData();
        if (dailyRewardCanvas is { activeSelf: true })
        {
            dailyRewardCanvas.SetActive(false);
            onClose?.Invoke();
        }
    }

    protected override void OnApplicationPause(bool pauseStatus) => ShopData.SaveShopData();

    protected override void OnApplicationQuit() => ShopData.SaveShopData();
}
