using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>
/// Device-wide settings and the house rules of every match. Each value lives in the preferences
/// store under its own key and is cached here; a switch is on only when its stored integer is 1.
/// </summary>
public static class GameSettings
{
    public enum StartingRollType
    {
        Start = 0,
        StartingRoll1 = 1,
        StartingRoll6 = 2,
    }

    public const int LANGUAGE_ENGLISH = 10;
    public const int LANGUAGE_TURKISH = 37;
    public const int LANGUAGE_INDONESIAN = 20;
    public const int LANGUAGE_SPANISH = 34;
    public const int LANGUAGE_JAPANESE = 22;
    public const int LANGUAGE_HINDI = 42;

    /// <summary>The offered languages as system-language codes, in the order the settings screen steps through them.</summary>
    public static int[] SUPPORTED_LANGUAGES = [];

    // Two-letter system language codes of the offered languages.
    static readonly Dictionary<string, int> IsoToLanguage = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = LANGUAGE_ENGLISH,
        ["tr"] = LANGUAGE_TURKISH,
        ["id"] = LANGUAGE_INDONESIAN,
        ["es"] = LANGUAGE_SPANISH,
        ["ja"] = LANGUAGE_JAPANESE,
        ["hi"] = LANGUAGE_HINDI,
    };

    public static int defaultMusic;
    public static int defaultSound;
    public static int defaultVibration;
    public static int defaultNotification;
    public static int defaultOverRollToWin;
    public static int defaultKeepRolling6;
    public static int defaultGameSpeed;
    public static int defaultStartingRoll;
    public static int defaultBounceBack;
    public static int defaultHighlightTarget;
    public static int defaultAutoPlay;
    public static int defaultLanguage;

    static bool _music;
    static bool _sound;
    static bool _vibration;
    static bool _notification;
    static bool _overRollToWin;
    static bool _keepRolling6;
    static int _gameSpeed;
    static int _startingRoll;
    static bool _bounceBack;
    static bool _highlightTarget;
    static bool _autoPlay;
    static int _language;

    static PreferencesStore? _loadedFrom;

    public static bool Music { get => Load(() => _music); set => _music = SetSwitch("music", value); }
    public static bool Sound { get => Load(() => _sound); set => _sound = SetSwitch("sound", value); }
    public static bool Vibration { get => Load(() => _vibration); set => _vibration = SetSwitch("vibration", value); }
    public static bool Notification { get => Load(() => _notification); set => _notification = SetSwitch("notification", value); }
    public static bool OverRollToWin { get => Load(() => _overRollToWin); set => _overRollToWin = SetSwitch("overRollToWin", value); }
    public static bool KeepRolling6 { get => Load(() => _keepRolling6); set => _keepRolling6 = SetSwitch("keepRolling6", value); }
    public static int GameSpeed { get => Load(() => _gameSpeed); set => _gameSpeed = SetInt("gameSpeed", value); }

    public static StartingRollType StartingRoll
    {
        get => (StartingRollType)Load(() => _startingRoll);
        set => _startingRoll = SetInt("startingRoll", (int)value);
    }

    public static bool BounceBack { get => Load(() => _bounceBack); set => _bounceBack = SetSwitch("bounceBack", value); }
    public static bool HighlightTarget { get => Load(() => _highlightTarget); set => _highlightTarget = SetSwitch("highlightTarget", value); }
    public static bool AutoPlay { get => Load(() => _autoPlay); set => _autoPlay = SetSwitch("autoPlay", value); }

    public static int Language
    {
        get => Load(() => _language);
        set
        {
            _language = SetInt("language", value);
            LocalizationSystem.Language = value;
        }
    }

    /// <summary>Flushes the preferences store to disk.</summary>
    public static void SaveGameSettings() => Prefs.Save();

    /// <summary>The system-language code of a two-letter language code, or -1 when the game does not offer it.</summary>
    public static int LanguageFromIsoCode(string isoCode) => IsoToLanguage.TryGetValue(isoCode, out var code) ? code : -1;

    static T Load<T>(Func<T> read)
    {
        EnsureLoaded();
        return read();
    }

    static bool SetSwitch(string key, bool value)
    {
        EnsureLoaded();
        Prefs.SetInt(key, value ? 1 : 0);
        return value;
    }

    static int SetInt(string key, int value)
    {
        EnsureLoaded();
        Prefs.SetInt(key, value);
        return value;
    }

    // Loads once per preferences store: a new engine (a test, a simulation) starts from its own store.
    static void EnsureLoaded()
    {
        var store = EngineContext.Current.prefs;
        if (ReferenceEquals(store, _loadedFrom))
            return;
        _loadedFrom = store;

        SUPPORTED_LANGUAGES = [LANGUAGE_ENGLISH, LANGUAGE_TURKISH, LANGUAGE_INDONESIAN, LANGUAGE_SPANISH, LANGUAGE_JAPANESE, LANGUAGE_HINDI];

        defaultMusic = 1;
        defaultSound = 1;
        defaultVibration = 1;
        defaultNotification = 1;
        defaultOverRollToWin = 1;
        defaultKeepRolling6 = 1;
        defaultHighlightTarget = 1;
        defaultAutoPlay = 1;
        defaultGameSpeed = 1;
        defaultStartingRoll = (int)StartingRollType.Start;
        defaultBounceBack = 0;

        var system = LanguageFromIsoCode(Application.systemLanguage);
        defaultLanguage = Array.IndexOf(SUPPORTED_LANGUAGES, system) >= 0 ? system : SUPPORTED_LANGUAGES[0];

        _music = ReadSwitch("music", defaultMusic);
        _sound = ReadSwitch("sound", defaultSound);
        _vibration = ReadSwitch("vibration", defaultVibration);
        _notification = ReadSwitch("notification", defaultNotification);
        _overRollToWin = ReadSwitch("overRollToWin", defaultOverRollToWin);
        _keepRolling6 = ReadSwitch("keepRolling6", defaultKeepRolling6);
        _bounceBack = ReadSwitch("bounceBack", defaultBounceBack);
        _highlightTarget = ReadSwitch("highlightTarget", defaultHighlightTarget);
        _autoPlay = ReadSwitch("autoPlay", defaultAutoPlay);
        _gameSpeed = Prefs.GetInt("gameSpeed", defaultGameSpeed);
        _startingRoll = Prefs.GetInt("startingRoll", defaultStartingRoll);
        _language = Prefs.GetInt("language", defaultLanguage);
        if (Array.IndexOf(SUPPORTED_LANGUAGES, _language) < 0)
        {
            Log.Warning($"the stored language {_language} is not one the game offers; it is {LocalizationSystem.LanguageName(defaultLanguage)}");
            _language = defaultLanguage;
        }
    }

    static bool ReadSwitch(string key, int defaultValue) => Prefs.GetInt(key, defaultValue) == 1;
}
