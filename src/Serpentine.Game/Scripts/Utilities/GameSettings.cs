namespace Serpentine.Game;

/// <summary>
/// Device-wide settings and the house rules of every match. Each value lives in the preferences
/// store under its own key and is cached for the engine's run; a switch is on only when its stored integer is 1.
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
    public static readonly int[] SUPPORTED_LANGUAGES = [.. LanguageTable.Rows.Select(language => language.Code)];

    public const int defaultMusic = 1;
    public const int defaultSound = 1;
    public const int defaultVibration = 1;
    public const int defaultNotification = 1;
    public const int defaultOverRollToWin = 1;
    public const int defaultKeepRolling6 = 1;
    public const int defaultGameSpeed = 1;
    public const int defaultStartingRoll = (int)StartingRollType.Start;
    public const int defaultBounceBack = 0;
    public const int defaultHighlightTarget = 1;
    public const int defaultAutoPlay = 1;
    public const int defaultSpokenTurns = 0;
    public const int defaultTextSize = 100;
    public const int defaultHighContrast = 0;
    /// <summary>The text sizes the player can choose, in percent of the design size.</summary>
    public static readonly int[] TEXT_SIZES = [100, 125, 150];
    // a stored setting not chosen yet: less motion asks the desktop
    const int FollowTheDesktop = -1;

    /// <summary>The system's language when the game offers it, else English.</summary>
    public static int defaultLanguage
    {
        get
        {
            var system = LanguageFromIsoCode(Application.systemLanguage);
            return Array.IndexOf(SUPPORTED_LANGUAGES, system) >= 0 ? system : SUPPORTED_LANGUAGES[0];
        }
    }

    static readonly StoredSettings _settings = new(AfterLoad);
    static readonly StoredSetting _music = _settings.Add("music", defaultMusic);
    static readonly StoredSetting _sound = _settings.Add("sound", defaultSound);
    static readonly StoredSetting _vibration = _settings.Add("vibration", defaultVibration);
    static readonly StoredSetting _notification = _settings.Add("notification", defaultNotification);
    static readonly StoredSetting _overRollToWin = _settings.Add("overRollToWin", defaultOverRollToWin);
    static readonly StoredSetting _keepRolling6 = _settings.Add("keepRolling6", defaultKeepRolling6);
    static readonly StoredSetting _bounceBack = _settings.Add("bounceBack", defaultBounceBack);
    static readonly StoredSetting _highlightTarget = _settings.Add("highlightTarget", defaultHighlightTarget);
    static readonly StoredSetting _autoPlay = _settings.Add("autoPlay", defaultAutoPlay);
    static readonly StoredSetting _gameSpeed = _settings.Add("gameSpeed", defaultGameSpeed);
    static readonly StoredSetting _startingRoll = _settings.Add("startingRoll", defaultStartingRoll);
    static readonly StoredSetting _language = _settings.Add("language", () => defaultLanguage);
    static readonly StoredSetting _spokenTurns = _settings.Add("spokenTurns", defaultSpokenTurns);
    static readonly StoredSetting _reducedMotion = _settings.Add("reducedMotion", FollowTheDesktop);
    static readonly StoredSetting _textSize = _settings.Add("textSize", defaultTextSize);
    static readonly StoredSetting _highContrast = _settings.Add("highContrast", defaultHighContrast);

    public static bool Music { get => _music.on; set => _music.on = value; }
    public static bool Sound { get => _sound.on; set => _sound.on = value; }
    public static bool Vibration { get => _vibration.on; set => _vibration.on = value; }
    public static bool Notification { get => _notification.on; set => _notification.on = value; }
    static readonly PerEngine<HouseRules?> _replayRules = new(() => null);

    /// <summary>
    /// The rules a replay plays by while it runs, in place of the player's (which stay stored as they are);
    /// a replay's stones move on their own, as with auto-play. Null outside a replay.
    /// </summary>
    public static HouseRules? replayRules
    {
        get => _replayRules.value;
        set => _replayRules.value = value;
    }

    public static bool OverRollToWin { get => replayRules?.overRollToWin ?? HouseRule(_overRollToWin, defaultOverRollToWin); set => _overRollToWin.on = value; }
    public static bool KeepRolling6 { get => replayRules?.keepRolling6 ?? HouseRule(_keepRolling6, defaultKeepRolling6); set => _keepRolling6.on = value; }
    /// <summary>
    /// No shakes, pulses, bounces, hops or tumbles; popups fade. Nothing that decides a match changes.
    /// Until the player chooses, it follows the desktop, whose answer may come after the first frame.</summary>
    public static bool ReducedMotion
    {
        get => _reducedMotion.number == FollowTheDesktop ? Application.desktopReducesMotion : _reducedMotion.on;
        set => _reducedMotion.on = value;
    }

    /// <summary>Turns, rolls, moves, the winner and the focused control said aloud, where the platform can speak.</summary>
    public static bool SpokenTurns { get => _spokenTurns.on; set => _spokenTurns.on = value; }

    /// <summary>Every text of the game this many percent of its design size: one of <see cref="TEXT_SIZES"/>.</summary>
    public static int TextSize { get => _textSize.number; set => _textSize.number = value; }

    /// <summary>Whether the text is larger than its design size, where screens give it more room.</summary>
    public static bool LargerText => TextSize > defaultTextSize;

    /// <summary>Numbers on solid badges, snakes and ladders outlined, and the interface's texts and controls in stronger colours.</summary>
    public static bool HighContrast { get => _highContrast.on; set => _highContrast.on = value; }

    public static int GameSpeed { get => _gameSpeed.number; set => _gameSpeed.number = value; }

    public static StartingRollType StartingRoll
    {
        get => replayRules?.startingRoll ?? (StartingRollType)(TutorialInfo.TutorialCompleted ? _startingRoll.number : defaultStartingRoll);
        set => _startingRoll.number = (int)value;
    }

    public static bool BounceBack { get => replayRules?.bounceBack ?? HouseRule(_bounceBack, defaultBounceBack); set => _bounceBack.on = value; }
    public static bool HighlightTarget { get => _highlightTarget.on; set => _highlightTarget.on = value; }
    public static bool AutoPlay { get => replayRules is not null || HouseRule(_autoPlay, defaultAutoPlay); set => _autoPlay.on = value; }

    public static int Language
    {
        get => _language.number;
        set
        {
            _language.number = value;
            LocalizationSystem.Language = value;
        }
    }

    /// <summary>Flushes the preferences store to disk.</summary>
    public static void SaveGameSettings() => Prefs.Save();

    // A hand-edited language or text size the game does not offer reads as the default one, said once; from
    // now on the engine draws every text at the player's size and contrast.
    static void AfterLoad()
    {
        EngineContext.current.app.textScale = () => TextSize / 100f;
        EngineContext.current.app.highContrast = () => HighContrast;
        if (Array.IndexOf(SUPPORTED_LANGUAGES, _language.number) < 0)
        {
            Log.Warning($"the stored language {_language.number} is not one the game offers; it is {LocalizationSystem.LanguageName(defaultLanguage)}");
            _language.number = defaultLanguage;
        }
        if (Array.IndexOf(TEXT_SIZES, _textSize.number) < 0)
        {
            Log.Warning($"the stored text size {_textSize.number} is not one the game offers; it is {defaultTextSize}");
            _textSize.number = defaultTextSize;
        }
    }

    /// <summary>The two-letter code of an offered language, English for any other.</summary>
    public static string IsoCode(int language) => (LanguageTable.Of(language) ?? LanguageTable.Fallback).IsoCode;

    /// <summary>The system-language code of a two-letter language code, or -1 when the game does not offer it.</summary>
    public static int LanguageFromIsoCode(string isoCode) => LanguageTable.OfIsoCode(isoCode)?.Code ?? -1;

    // The tutorial's scripted rolls need the default rules, whatever the player chose; the choice stays stored.
    static bool HouseRule(StoredSetting chosen, int defaultValue) => TutorialInfo.TutorialCompleted ? chosen.on : defaultValue == 1;
}
