using System.Globalization;
using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game;

/// <summary>What both settings screens do alike with the switches and the speed slider they share.</summary>
internal static class SettingsControls
{
    public static void Load(Toggle? music, Toggle? sound, Toggle? vibration, Toggle? autoPlay, Toggle? highlight, Slider? speed, Text? speedText)
    {
        music?.SetIsOnWithoutNotify(GameSettings.Music);
        sound?.SetIsOnWithoutNotify(GameSettings.Sound);
        vibration?.SetIsOnWithoutNotify(GameSettings.Vibration);
        autoPlay?.SetIsOnWithoutNotify(GameSettings.AutoPlay);
        highlight?.SetIsOnWithoutNotify(GameSettings.HighlightTarget);
        speed?.SetValueWithoutNotify(GameSettings.GameSpeed);
        ShowSpeed(speedText, GameSettings.GameSpeed);
    }

    /// <summary>The controls for players who need less motion, to hear the turns, more contrast or larger text; spoken turns show off where nothing can speak.</summary>
    public static void LoadAccess(Toggle? reducedMotion, Toggle? spokenTurns, Toggle? highContrast, Text? textSize)
    {
        reducedMotion?.SetIsOnWithoutNotify(GameSettings.ReducedMotion);
        spokenTurns?.SetIsOnWithoutNotify(SpokenLines.speaking);
        highContrast?.SetIsOnWithoutNotify(GameSettings.HighContrast);
        ShowTextSize(textSize);
    }

    /// <summary>The next (or previous) text size, round the list: set at once, so every text grows or shrinks as the player watches.</summary>
    public static void StepTextSize(string prefix, int step, Text? shown)
    {
        var sizes = GameSettings.TEXT_SIZES;
        var at = Math.Max(0, Array.IndexOf(sizes, GameSettings.TextSize));
        GameSettings.TextSize = sizes[(at + step + sizes.Length) % sizes.Length];
        AnalyticsController.SendDesignEvent(prefix + "SetTextSize" + GameSettings.TextSize.ToString(CultureInfo.InvariantCulture), -1);
        AudioManager.instance?.PlayAudio(Audio.Settings_Button, false, 1);
        ShowTextSize(shown);
    }

    static void ShowTextSize(Text? text)
    {
        if (text is not null)
            text.text = LocalNumbers.Percent(GameSettings.TextSize / 100.0, 0);
    }

    public static void Save(Toggle? music, Toggle? sound, Toggle? vibration, Toggle? autoPlay, Toggle? highlight, Slider? speed)
    {
        if (music is not null)
            GameSettings.Music = music.isOn;
        if (sound is not null)
            GameSettings.Sound = sound.isOn;
        if (vibration is not null)
            GameSettings.Vibration = vibration.isOn;
        if (autoPlay is not null)
            GameSettings.AutoPlay = autoPlay.isOn;
        if (highlight is not null)
            GameSettings.HighlightTarget = highlight.isOn;
        if (speed is not null)
            GameSettings.GameSpeed = (int)speed.value;
    }

    /// <summary>The slider moved: its event with the whole speed, the sound up or down, and the shown value; returns the new last speed.</summary>
    public static float SpeedChanged(string prefix, float lastSpeed, float newSpeed, Text? speedText)
    {
        AnalyticsController.SendDesignEvent(prefix + "SetSpeed" + ((int)newSpeed).ToString(CultureInfo.InvariantCulture), -1);
        AudioManager.instance?.PlayAudio(lastSpeed < newSpeed ? Audio.Settings_Speed_Up : Audio.Settings_Speed_Down, false, 1);
        ShowSpeed(speedText, newSpeed);
        return newSpeed;
    }

    /// <summary>Vibration: its event and sound, and one buzz when switched on; the setting itself is written on closing.</summary>
    public static void ToggledVibration(string prefix, bool value)
    {
        SwitchEvent(prefix, "ToggleVibration", value);
        PlayOnOffToggleSound(value);
        if (value)
            DeviceController.Vibrate();
    }

    /// <summary>Music: its event and sound, then the setting and the music played or stopped at once.</summary>
    public static void ToggledMusic(string prefix, bool value, Action<AudioManager> play)
    {
        SwitchEvent(prefix, "ToggleMusic", value);
        PlayOnOffToggleSound(value);
        GameSettings.Music = value;
        if (AudioManager.instance is not AudioManager audio)
            return;
        if (value)
            play(audio);
        else
            audio.StopMusic();
    }

    /// <summary>Sound is set before its own sound plays, so switching it off is silent.</summary>
    public static void ToggledSound(string prefix, bool value) => SetThenSound(prefix, "ToggleSound", value, v => GameSettings.Sound = v);

    public static void ToggledAutoPlay(string prefix, bool value) => SetThenSound(prefix, "ToggleAutoPlay", value, v => GameSettings.AutoPlay = v);

    public static void ToggledHighlight(string prefix, bool value) => SetThenSound(prefix, "ToggleHighlightTarget", value, v => GameSettings.HighlightTarget = v);

    /// <summary>Less motion is chosen by the player from now on, no longer followed from the desktop.</summary>
    public static void ToggledReducedMotion(string prefix, bool value) => SetThenSound(prefix, "ToggleReducedMotion", value, v => GameSettings.ReducedMotion = v);

    public static void ToggledHighContrast(string prefix, bool value) => SetThenSound(prefix, "ToggleHighContrast", value, v => GameSettings.HighContrast = v);

    public static void ToggledSpokenTurns(string prefix, bool value) => SetThenSound(prefix, "ToggleSpokenTurns", value, v => GameSettings.SpokenTurns = v);

    public static void PlayOnOffToggleSound(bool isOn) => AudioManager.instance?.PlayAudio(isOn ? Audio.Setting_On : Audio.Setting_Off, false, 1);

    /// <summary>A switch's event, named for the action and "On" or "Off".</summary>
    public static void SwitchEvent(string prefix, string action, bool value) =>
        AnalyticsController.SendDesignEvent(prefix + action + Utilities.BoolToOnOff(value), -1);

    static void SetThenSound(string prefix, string action, bool value, Action<bool> set)
    {
        SwitchEvent(prefix, action, value);
        set(value);
        PlayOnOffToggleSound(value);
    }

    static void ShowSpeed(Text? text, float speed)
    {
        if (text is not null)
            text.text = "×" + LocalNumbers.Count((int)speed);
    }
}
