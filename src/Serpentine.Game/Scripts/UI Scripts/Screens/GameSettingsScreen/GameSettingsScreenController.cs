using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game;

/// <summary>
/// The short settings screen inside a match: music, sound, vibration, auto-play, highlight, less
/// motion, spoken turns, high contrast, text size and game speed. All but vibration and the speed act at once; those two are
/// written when the screen closes (the match is frozen while it is open).
/// </summary>
public class GameSettingsScreenController : Behaviour
{
    const string PREFIX = "GameScene:SettingsScreen:";

    public Toggle? musicToggle;
    public Toggle? soundToggle;
    public Toggle? vibrationToggle;
    public Toggle? autoPlayToggle;
    public Toggle? highlightToggle;
    public Toggle? reducedMotionToggle;
    public Toggle? spokenTurnsToggle;
    public Toggle? highContrastToggle;
    public Button? textSizeButton;
    public Text? textSizeText;
    public Slider? gameSpeedSlider;
    public float lastSpeed;

    /// <summary>Shows the slider's speed beside it (scene data).</summary>
    public Text? gameSpeedText;

    bool _loaded;

    protected override void Start()
    {
        LoadAndUpdateUIGameSettingsData();
        AudioManager.instance?.PreloadAudioSources([Audio.Setting_On, Audio.Setting_Off, Audio.Settings_Speed_Down, Audio.Settings_Speed_Up]);
        musicToggle?.onValueChanged.AddListener(onToggledMusic);
        soundToggle?.onValueChanged.AddListener(onToggledSound);
        vibrationToggle?.onValueChanged.AddListener(onToggledVibration);
        autoPlayToggle?.onValueChanged.AddListener(OnToggledAutoPlay);
        highlightToggle?.onValueChanged.AddListener(OnToggledHighlight);
        reducedMotionToggle?.onValueChanged.AddListener(OnToggledReducedMotion);
        spokenTurnsToggle?.onValueChanged.AddListener(OnToggledSpokenTurns);
        highContrastToggle?.onValueChanged.AddListener(OnToggledHighContrast);
        textSizeButton?.onClick.AddListener(() => OnClickedTextSize(1));
        gameSpeedSlider?.onValueChanged.AddListener(OnGameSpeedChanged);
    }

    // The slider and the text size also answer the arrow keys while selected.
    protected override void Update()
    {
        var step = Input.GetKeyDown(KeyCode.LeftArrow) ? -1 : Input.GetKeyDown(KeyCode.RightArrow) ? 1 : 0;
        if (step == 0)
            return;
        if (gameSpeedSlider is { isSelected: true } slider)
            slider.value += step;
        else if (textSizeButton is { isSelected: true })
            OnClickedTextSize(step);
    }

    public void LoadAndUpdateUIGameSettingsData()
    {
        SettingsControls.Load(musicToggle, soundToggle, vibrationToggle, autoPlayToggle, highlightToggle, gameSpeedSlider, gameSpeedText);
        SettingsControls.LoadAccess(reducedMotionToggle, spokenTurnsToggle, highContrastToggle, textSizeText);
        lastSpeed = GameSettings.GameSpeed;
        _loaded = true;
    }

    /// <summary>Writes the controls into the settings and flushes them; nothing before the controls were loaded.</summary>
    public void SaveGameSettings()
    {
        if (!_loaded)
            return;
        SettingsControls.Save(musicToggle, soundToggle, vibrationToggle, autoPlayToggle, highlightToggle, gameSpeedSlider);
        GameSettings.SaveGameSettings();
    }

    public void onToggledVibration(bool value) => SettingsControls.ToggledVibration(PREFIX, value);

    public void onToggledSound(bool value) => SettingsControls.ToggledSound(PREFIX, value);

    public void onToggledMusic(bool value) => SettingsControls.ToggledMusic(PREFIX, value, audio => audio.PlayMusic(GameInitializeData.instance?.boardTheme ?? BoardInfo.BoardTheme.Classic));

    public void OnToggledAutoPlay(bool value) => SettingsControls.ToggledAutoPlay(PREFIX, value);

    public void OnToggledHighlight(bool value) => SettingsControls.ToggledHighlight(PREFIX, value);

    public void OnToggledReducedMotion(bool value) => SettingsControls.ToggledReducedMotion(PREFIX, value);

    public void OnToggledSpokenTurns(bool value) => SettingsControls.ToggledSpokenTurns(PREFIX, value);

    public void OnToggledHighContrast(bool value) => SettingsControls.ToggledHighContrast(PREFIX, value);

    public void OnClickedTextSize(int step) => SettingsControls.StepTextSize(PREFIX, step, textSizeText);

    public void OnGameSpeedChanged(float newSpeed) => lastSpeed = SettingsControls.SpeedChanged(PREFIX, lastSpeed, newSpeed, gameSpeedText);

    public void PlayOnOffToggleSound(bool isOn) => SettingsControls.PlayOnOffToggleSound(isOn);

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
            SaveGameSettings();
    }

    protected override void OnApplicationQuit() => SaveGameSettings();
}
