using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game;

/// <summary>
/// The main menu's header and profile, and the checks made on every entry to the menu: a saved match
/// resumes at once, the daily quests are topped up once a day and the daily reward opens once a day.
/// </summary>
public sealed class MainMenuController : Behaviour
{
    public const string LAST_PLAYED_DATE = DailyChecks.LAST_PLAYED_DATE;

    static readonly PerEngine<Action?> _userDataChanged = new(() => null);

    /// <summary>Raised when the wallet or the profile changed elsewhere; the header refreshes on it.</summary>
    public static event Action? OnUserDataChangedEvent
    {
        add => _userDataChanged.value += value;
        remove => _userDataChanged.value -= value;
    }

    public UserData userData = new();
    public MainMenuKeyHandler? mainMenuKeyHandler;
    public List<Image> UserAvatars = [];
    public Text? diamondsText;
    public string lastProfileNameInputText = "";
    public Text? profileNameText;
    public InputField? profileScreenNameInputField;
    public Image? DailyTasksBadge;

    public static void RaiseUserDataChanged() => _userDataChanged.value?.Invoke();

    protected override void Awake()
    {
        Application.targetFrameRate = 60;
        AndroidNotificationManager.instance?.CheckDailyNotificationsAndRespond();
        if (TutorialInfo.TutorialCompleted)
            mainMenuKeyHandler?.ContinueSavedGameIfExists();
        else
        {
            SaveSystem.DeleteSave();
            mainMenuKeyHandler?.StartTutorialGame();
        }
    }

    protected override void Start()
    {
        userData = User.Instance.GetUserData();
        MenuInputRepair.RepairProfile(userData);
        CheckForDailyTasks();
        UpdateUIUserData();
        ShowStoredName();
        PreloadAudios();
        AudioManager.instance?.PlayMusic(AudioManager.Music.MainMenu);
        if (profileScreenNameInputField is InputField field)
        {
            field.onValueChanged.AddListener(OnProfileNameTyped);
            field.onEndEdit.AddListener(text =>
            {
                if (text.Length > 0)
                    AnalyticsController.SendDesignEvent("MainScene:ProfileScreen:ChangeUsername", -1);
            });
        }
        CheckForDailyRewards();
        OnUserDataChangedEvent += UpdateUIUserData;
        // A name not chosen yet is the word for "player" of the language shown.
        TextLocalizerUI.OnLanguageChangedEvent += OnLanguageChanged;
    }

    protected override void OnDestroy()
    {
        OnUserDataChangedEvent -= UpdateUIUserData;
        TextLocalizerUI.OnLanguageChangedEvent -= OnLanguageChanged;
    }

    void OnProfileNameTyped(string text)
    {
        // Over-long names stop growing as they are typed.
        var limited = ProfileName.Limit(text);
        if (limited != text)
        {
            profileScreenNameInputField!.SetTextWithoutNotify(limited);
            text = limited;
        }
        AudioManager.instance?.PlayAudio(text.Length > lastProfileNameInputText.Length ? Audio.Text_Type : Audio.Text_Delete, false, 1);
        lastProfileNameInputText = text;
    }

    /// <summary>Keeps the typed name when it is a name and differs from the shown one; an empty one keeps the stored name.</summary>
    public void SaveUserName()
    {
        var typed = ProfileName.Clean(profileScreenNameInputField?.text);
        if (typed.Length > 0 && typed != userData.DisplayName)
        {
            userData.userName = typed;
            User.Instance.SaveUserData();
        }
        UpdateUIUserData();
        ShowStoredName();
    }

    public void SaveAvatar(int avatarId)
    {
        userData.avatarId = avatarId;
        User.Instance.SaveUserData();
        UpdateUIUserData();
    }

    /// <summary>Refreshes the header and the avatars; a name being typed on the profile screen stays as it is.</summary>
    public void UpdateUIUserData()
    {
        if (!alive)
            return;
        if (diamondsText is not null)
            diamondsText.text = LocalNumbers.Count(ShopData.Diamonds);
        if (profileNameText is not null)
            profileNameText.text = userData.DisplayName;
        var avatar = GameUtilities.GetAvatarSprite(userData.avatarId);
        foreach (var image in UserAvatars)
            image.sprite = avatar;
        ShowCompletedQuests(QuestUtilities.GetCompletedQuestCount());
    }

    void OnLanguageChanged()
    {
        UpdateUIUserData();
        ShowStoredName();
    }

    // The profile screen's field starts from the stored name, and shows it again once the screen is closed.
    void ShowStoredName()
    {
        profileScreenNameInputField?.SetTextWithoutNotify(userData.DisplayName);
        lastProfileNameInputText = userData.DisplayName;
    }

    // At 0 the badge keeps its visibility: the scene starts with it hidden.
    void ShowCompletedQuests(int count)
    {
        if (count <= 0 || DailyTasksBadge is null)
            return;
        if (DailyTasksBadge.GetComponentInChildren<Text>() is Text text)
            text.text = LocalNumbers.Count(count);
        DailyTasksBadge.gameObject.SetActive(true);
    }

    /// <summary>Tops the daily quests up on the first entry of a day.</summary>
    public void CheckForDailyTasks() => DailyChecks.CheckForDailyTasks();

    /// <summary>Opens the daily reward until a chest was opened today.</summary>
    public void CheckForDailyRewards()
    {
        if (DailyChecks.IsDailyRewardDue())
            mainMenuKeyHandler?.ShowDailyRewards();
    }

    public void PreloadAudios() => AudioManager.instance?.PreloadAudioSources([Audio.MenuMusic, Audio.Menu_Amb]);
}
