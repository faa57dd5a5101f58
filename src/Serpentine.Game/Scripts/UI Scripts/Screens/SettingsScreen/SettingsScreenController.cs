/*
 * Carries values between GameSettings and the screen's controls. Start collects the three toggle
 * groups, fills the controls and only then attaches the handlers. The simple switches, the text
 * size and the speed pass on to SettingsControls with this screen's event prefix, while the
 * house-rule handlers only report the choice and play a sound. SaveGameSettings later reads the
 * house rules back from the toggles. A toggle's position in its group ties the parts together: it
 * picks the event name, the control to switch on and the value to store.
 */
using System.Collections;
using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game;

/// <summary>
/// The main menu's full settings screen: the switches, the three house-rule groups, the game
/// speed, the language and the text size. Music, sound, notification, auto-play, highlight, less motion, spoken turns, high contrast and the text size act at once;
/// vibration, the house rules and the speed are written by <see cref="SaveGameSettings"/>, when
/// the screen closes or the app pauses or quits. The controls are loaded once, at the first start.
/// </summary>
public class SettingsScreenController : Behaviour
{
    const string PREFIX = "MainScene:SettingsScreen:";
    const string LANGUAGE_IMAGES = "Images/Localization/";
    /// <summary>
    /// Indexed by toggle position, which must agree with loading and saving: 0 sets neither flag, 1
    /// is OverRollToWin, 2 is BounceBack.
    /// </summary>
    static readonly string[] FinishingNames = ["RollExact", "Overrolling", "BounceBack"];
    /// <summary>
    /// The position is also the number cast to and from StartingRollType, so reordering the toggles
    /// would change what a stored value means.
    /// </summary>
    static readonly string[] StartingNames = ["Start", "StartOnOne", "StartOnSix"];
    static readonly string[] RollingNames = ["KeepRollingOn6", "RollOnce"];

    public Button? languageButton;
    public Button? languagePrevButton;
    public Button? languageNextButton;
    public Image? languageImage;
    public Toggle? musicToggle;
    public Toggle? soundToggle;
    public Toggle? vibrationToggle;
    public Toggle? notificationToggle;
    public Toggle? autoPlayToggle;
    public Toggle? highlightToggle;
    public Toggle? reducedMotionToggle;
    public Toggle? spokenTurnsToggle;
    public Toggle? highContrastToggle;
    public Button? textSizeButton;
    public Text? textSizeText;
    public ToggleGroup? finishingToggleGroup;
    public ToggleGroup? startingToggleGroup;
    public ToggleGroup? keepRolling6ToggleGroup;
    public Toggle[] togglesFinishing = [];
    public Toggle[] togglesStarting = [];
    public Toggle[] togglesKeepRolling6 = [];
    public Slider? gameSpeedSlider;
    /// <summary>
    /// The previous speed for SettingsControls.SpeedChanged, whose result replaces it; loading
    /// seeds it from the stored speed.
    /// </summary>
    public float lastSpeed;
    public bool isLangImageAnimating;

    /// <summary>Shows the slider's speed beside it (scene data).</summary>
    public Text? gameSpeedText;

    /// <summary>
    /// Guards against a pause or quit that comes before Start, which would otherwise write the
    /// controls' scene defaults over the player's settings.
    /// </summary>
    bool _loaded;

    /// <summary>
    /// The order matters: loading switches toggles on by index, so the groups are collected first,
    /// and the listeners come last so that filling the controls sets off no sounds or events.
    /// </summary>
    protected override void Start()
    {
        togglesFinishing = GroupToggles(finishingToggleGroup);
        togglesStarting = GroupToggles(startingToggleGroup);
        togglesKeepRolling6 = GroupToggles(keepRolling6ToggleGroup);
        LoadAndUpdateUIGameSettingsData();

        languageButton?.onClick.AddListener(() => OnClickedLanguage(true));
        languageNextButton?.onClick.AddListener(() => OnClickedLanguage(true));
        languagePrevButton?.onClick.AddListener(() => OnClickedLanguage(false));
        musicToggle?.onValueChanged.AddListener(OnToggledMusic);
        soundToggle?.onValueChanged.AddListener(OnToggledSound);
        vibrationToggle?.onValueChanged.AddListener(OnToggledVibration);
        notificationToggle?.onValueChanged.AddListener(OnToggledNotification);
        autoPlayToggle?.onValueChanged.AddListener(OnToggledAutoPlay);
        highlightToggle?.onValueChanged.AddListener(OnToggledHighlight);
        reducedMotionToggle?.onValueChanged.AddListener(OnToggledReducedMotion);
        spokenTurnsToggle?.onValueChanged.AddListener(OnToggledSpokenTurns);
        highContrastToggle?.onValueChanged.AddListener(OnToggledHighContrast);
        textSizeButton?.onClick.AddListener(() => OnClickedTextSize(1));
        AttachGroup(togglesFinishing, OnToggledFinishing);
        AttachGroup(togglesStarting, OnToggledStarting);
        AttachGroup(togglesKeepRolling6, OnToggledRolling);
        gameSpeedSlider?.onValueChanged.AddListener(OnGameSpeedChanged);
    }

    // Left and right move the slider, or step the language while one of its buttons is chosen, or the text size.
    protected override void Update()
    {
        // A key counts only in the frame it goes down, so holding it makes one step; if both go
        // down together, left wins.
        var step = Input.GetKeyDown(KeyCode.LeftArrow) ? -1 : Input.GetKeyDown(KeyCode.RightArrow) ? 1 : 0;
        if (step == 0)
            return;
        if (gameSpeedSlider is { isSelected: true } slider)
            slider.value += step;
        else if (languageButton is { isSelected: true } || languagePrevButton is { isSelected: true } || languageNextButton is { isSelected: true })
            OnClickedLanguage(step > 0);
        else if (textSizeButton is { isSelected: true })
            OnClickedTextSize(step);
    }

    public void LoadAndUpdateUIGameSettingsData()
    {
        SettingsControls.Load(musicToggle, soundToggle, vibrationToggle, autoPlayToggle, highlightToggle, gameSpeedSlider, gameSpeedText);
        notificationToggle?.SetIsOnWithoutNotify(GameSettings.Notification);
        SettingsControls.LoadAccess(reducedMotionToggle, spokenTurnsToggle, highContrastToggle, textSizeText);
        // Two flags become one position, with OverRollToWin tested first: only BounceBack set
        // gives 2, neither gives 0, and both give 1.
        SwitchOn(togglesFinishing, GameSettings.OverRollToWin ? 1 : GameSettings.BounceBack ? 2 : 0);
        SwitchOn(togglesKeepRolling6, GameSettings.KeepRolling6 ? 0 : 1);
        SwitchOn(togglesStarting, (int)GameSettings.StartingRoll);
        lastSpeed = GameSettings.GameSpeed;
        ShowLanguage();
        _loaded = true;
    }

    /// <summary>Writes the controls into the settings and flushes them; nothing before the controls were loaded.</summary>
    public void SaveGameSettings()
    {
        if (!_loaded)
            return;
        SettingsControls.Save(musicToggle, soundToggle, vibrationToggle, autoPlayToggle, highlightToggle, gameSpeedSlider);
        if (notificationToggle is not null)
            GameSettings.Notification = notificationToggle.isOn;
        // Position 0 needs no flag of its own: with it chosen, both lines store false, which loads
        // as 0 again. An incomplete group leaves both flags as they were.
        if (togglesFinishing.Length == 3)
        {
            GameSettings.OverRollToWin = togglesFinishing[1].isOn;
            GameSettings.BounceBack = togglesFinishing[2].isOn;
        }
        if (togglesKeepRolling6.Length > 0)
            GameSettings.KeepRolling6 = togglesKeepRolling6[0].isOn;
        // FindIndex gives -1 when no toggle is on or the group is empty, and the stored rule is
        // then kept. The third toggle gives 2, the same number loading casts back.
        var starting = Array.FindIndex(togglesStarting, t => t.isOn);
        if (starting >= 0)
            GameSettings.StartingRoll = (GameSettings.StartingRollType)starting;
        GameSettings.SaveGameSettings();
    }

    public void OnToggledVibration(bool value) => SettingsControls.ToggledVibration(PREFIX, value);

    public void OnToggledMusic(bool value) => SettingsControls.ToggledMusic(PREFIX, value, audio => audio.PlayMusic(AudioManager.Music.MainMenu));

    public void OnToggledSound(bool value) => SettingsControls.ToggledSound(PREFIX, value);

    // The daily reminder is scheduled or cancelled at once.
    public void OnToggledNotification(bool value)
    {
        SettingsControls.SwitchEvent(PREFIX, "ToggleNotification", value);
        PlayOnOffToggleSound(value);
        // Stored before the call below, which takes no argument and so cannot be told the new
        // value.
        GameSettings.Notification = value;
        AndroidNotificationManager.instance?.CheckDailyNotificationsAndRespond();
    }

    public void OnToggledAutoPlay(bool value) => SettingsControls.ToggledAutoPlay(PREFIX, value);

    public void OnToggledHighlight(bool value) => SettingsControls.ToggledHighlight(PREFIX, value);

    public void OnToggledReducedMotion(bool value) => SettingsControls.ToggledReducedMotion(PREFIX, value);

    public void OnToggledSpokenTurns(bool value) => SettingsControls.ToggledSpokenTurns(PREFIX, value);

    public void OnToggledHighContrast(bool value) => SettingsControls.ToggledHighContrast(PREFIX, value);

    public void OnClickedTextSize(int step) => SettingsControls.StepTextSize(PREFIX, step, textSizeText);

    /// <summary>
    /// Reports the choice without changing the rule, which waits for SaveGameSettings. The name is
    /// looked up even for a toggle going off, so a group may not hold more toggles than it has
    /// names.
    /// </summary>
    public void OnToggledFinishing(bool isOn, int index) => GroupEvent(isOn, "ToggleFinishing", FinishingNames[index]);

    public void OnToggledStarting(bool isOn, int index) => GroupEvent(isOn, "ToggleStarting", StartingNames[index]);

    public void OnToggledRolling(bool isOn, int index) => GroupEvent(isOn, "ToggleRolling", RollingNames[index]);

    public void OnGameSpeedChanged(float newSpeed) => lastSpeed = SettingsControls.SpeedChanged(PREFIX, lastSpeed, newSpeed, gameSpeedText);

    public void OnClickedLanguage(bool next)
    {
        AudioManager.instance?.PlayAudio(Audio.Settings_Button, false, 1);
        var languages = GameSettings.SUPPORTED_LANGUAGES;
        var a = Array.IndexOf(languages, GameSettings.Language);
        // Going back adds Length - 1 because % keeps a negative sign in C#. With five languages,
        // back from 0 gives (0 + 4) % 5 = 4, and next from 4 gives 0. An unlisted language has
        // index -1, so next leads to the first.
        var step = next ? 1 : languages.Length - 1;
        // Set before the picture and the event, since both read the language back from
        // GameSettings.
        GameSettings.Language = languages[(a + step) % languages.Length];
        StartCoroutine(LanguageImageJump());
        ShowLanguage();
        AnalyticsController.SendDesignEvent(PREFIX + "ToggleLanguage" + LocalizationSystem.LanguageName(GameSettings.Language), -1);
    }

    public IEnumerator LanguageImageJump()
    {
        // A click during a running jump still changes the language but starts no second jump on
        // the same image.
        if (isLangImageAnimating || languageImage is null)
            yield break;
        isLangImageAnimating = true;
        // Waits for the whole jump, so the flag clears only once the scaling has ended.
        yield return StartCoroutine(Utilities.ScaleJump(languageImage.transform, 0.1f, 1.2f, true));
        isLangImageAnimating = false;
    }

    public void PlayOnOffToggleSound(bool isOn) => SettingsControls.PlayOnOffToggleSound(isOn);

    /// <summary>
    /// Silent for a toggle going off, so a change of choice within a group, which turns one off and
    /// another on, sounds once.
    /// </summary>
    public void PlayToggleSound(bool b)
    {
        if (b)
            AudioManager.instance?.PlayAudio(Audio.Settings_Button, false, 1);
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
            SaveGameSettings();
    }

    protected override void OnApplicationQuit() => SaveGameSettings();

    /// <summary>
    /// Inactive toggles are included so that a hidden one does not shift the positions of the rest,
    /// and toggles below it that belong to another group are left out. A missing group gives an
    /// empty array, which loading, saving and attaching all pass over.
    /// </summary>
    static Toggle[] GroupToggles(ToggleGroup? group) =>
        group is null ? [] : [.. group.GetComponentsInChildren<Toggle>(includeInactive: true).Where(t => t.group == group)];

    /// <summary>
    /// Switches on just the chosen toggle, without calling its listeners; clearing the others is
    /// left to the group. An index outside the array changes nothing.
    /// </summary>
    static void SwitchOn(Toggle[] toggles, int index)
    {
        if (index >= 0 && index < toggles.Length)
            toggles[index].SetIsOnWithoutNotify(true);
    }

    void AttachGroup(Toggle[] toggles, Action<bool, int> handler)
    {
        for (var i = 0; i < toggles.Length; i++)
        {
            // Each listener needs its own copy, because the loop shares one i: with three toggles,
            // all would otherwise report 3, past the end of the names.
            var index = i;
            toggles[i].onValueChanged.AddListener(isOn =>
            {
                handler(isOn, index);
                PlayToggleSound(isOn);
            });
        }
    }

    /// <summary>
    /// The picture's resource name must equal what LocalizationSystem.LanguageName returns.
    /// </summary>
    void ShowLanguage()
    {
        if (languageImage is not null)
            languageImage.sprite = Resources.Load<Sprite>(LANGUAGE_IMAGES + LanguagePicture(GameSettings.Language));
    }

    // A code outside the list reads the English texts, so it shows the English picture.
    static string LanguagePicture(int language) =>
        Array.IndexOf(GameSettings.SUPPORTED_LANGUAGES, language) >= 0 ? LocalizationSystem.LanguageName(language) : LocalizationSystem.LanguageName(GameSettings.LANGUAGE_ENGLISH);

    // A group's toggle that switches off says nothing.
    static void GroupEvent(bool isOn, string action, string choice)
    {
        // The parts are joined without separators, so choosing the third finishing rule sends
        // "MainScene:SettingsScreen:ToggleFinishingBounceBack".
        if (isOn)
            AnalyticsController.SendDesignEvent(PREFIX + action + choice, -1);
    }
}
