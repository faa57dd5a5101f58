using Serpentine.Engine;
using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game;

/// <summary>
/// The short settings screen inside a match: music, sound, vibration, auto-play, highlight and
/// game speed. Music, sound, auto-play and highlight act at once; vibration and the speed are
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
        gameSpeedSlider?.onValueChanged.AddListener(OnGameSpeedChanged);
    }

    // The slider also answers the arrow keys while it is selected.
    protected override void Update()
    {
        if (gameSpeedSlider is not { isSelected: true } slider)
            return;
        if (Input.GetKeyDown(KeyCode.LeftArrow))
            slider.value -= 1;
        else if (Input.GetKeyDown(KeyCode.RightArrow))
            slider.value += 1;
    }

    public void LoadAndUpdateUIGameSettingsData()
    {
        musicToggle?.SetIsOnWithoutNotify(GameSettings.Music);
        soundToggle?.SetIsOnWithoutNotify(GameSettings.Sound);
        vibrationToggle?.SetIsOnWithoutNotify(GameSettings.Vibration);
        autoPlayToggle?.SetIsOnWithoutNotify(GameSettings.AutoPlay);
        highlightToggle?.SetIsOnWithoutNotify(GameSettings.HighlightTarget);
        gameSpeedSlider?.SetValueWithoutNotify(GameSettings.GameSpeed);
        lastSpeed = GameSettings.GameSpeed;
        ShowSpeed(GameSettings.GameSpeed);
        _loaded = true;
    }

    /// <summary>Writes the controls into the settings and flushes them; nothing before the controls were loaded.</summary>
    public void SaveGameSettings()
    {
        if (!_loaded)
            return;
        if (musicToggle is not null)
            GameSettings.Music = musicToggle.isOn;
        if (soundToggle is not null)
            GameSettings.Sound = soundToggle.isOn;
        if (vibrationToggle is not null)
            GameSettings.Vibration = vibrationToggle.isOn;
        if (autoPlayToggle is not null)
            GameSettings.AutoPlay = autoPlayToggle.isOn;
        if (highlightToggle is not null)
            GameSettings.HighlightTarget = highlightToggle.isOn;
        if (gameSpeedSlider is not null)
            GameSettings.GameSpeed = (int)gameSpeedSlider.value;
        GameSettings.SaveGameSettings();
    }

    public void onToggledVibration(bool value)
    {
        Event("ToggleVibration", value);
        PlayOnOffToggleSound(value);
        if (value)
            DeviceController.Vibrate();
    }

    public void onToggledSound(bool value)
    {
        Event("ToggleSound", value);
        GameSettings.Sound = value;
        PlayOnOffToggleSound(value);
    }

    public void onToggledMusic(bool value)
    {
        Event("ToggleMusic", value);
        PlayOnOffToggleSound(value);
        GameSettings.Music = value;
        if (value)
            AudioManager.instance?.PlayMusic(GameInitializeData.instance?.boardTheme ?? BoardInfo.BoardTheme.Classic);
        else
            AudioManager.instance?.StopMusic();
    }

    public void OnToggledAutoPlay(bool value)
    {
        Event("ToggleAutoPlay", value);
        GameSettings.AutoPlay = value;
        PlayOnOffToggleSound(value);
    }

    public void OnToggledHighlight(bool value)
    {
        Event("ToggleHighlightTarget", value);
        GameSettings.HighlightTarget = value;
        PlayOnOffToggleSound(value);
    }

    public void OnGameSpeedChanged(float newSpeed)
    {
        AnalyticsController.SendDesignEvent(PREFIX + "SetSpeed" + ((int)newSpeed).ToString(System.Globalization.CultureInfo.InvariantCulture), -1);
        AudioManager.instance?.PlayAudio(lastSpeed < newSpeed ? Audio.Settings_Speed_Up : Audio.Settings_Speed_Down, false, 1);
        lastSpeed = newSpeed;
        ShowSpeed(newSpeed);
    }

    public void PlayOnOffToggleSound(bool isOn) => AudioManager.instance?.PlayAudio(isOn ? Audio.Setting_On : Audio.Setting_Off, false, 1);

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
            SaveGameSettings();
    }

    protected override void OnApplicationQuit() => SaveGameSettings();

    void ShowSpeed(float speed)
    {
        if (gameSpeedText is not null)
            gameSpeedText.text = "×" + ((int)speed).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static void Event(string action, bool value) => AnalyticsController.SendDesignEvent(PREFIX + action + Utilities.BoolToOnOff(value), -1);
}
