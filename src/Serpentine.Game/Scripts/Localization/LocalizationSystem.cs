using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>
/// The text of a key in the current language. The table is read and split into one map per
/// language at the first lookup; later lookups are one map access. A key the table lacks
/// shows as the key itself, so a missing text is visible instead of blank.
/// </summary>
public static class LocalizationSystem
{
    const int Unset = -1;

    static int _language = Unset;
    static EngineContext? _builtFor;

    public static Dictionary<string, string> localizedEN = [];
    public static Dictionary<string, string> localizedTR = [];
    public static Dictionary<string, string> localizedID = [];
    public static Dictionary<string, string> localizedES = [];
    public static Dictionary<string, string> localizedJP = [];
    public static Dictionary<string, string> localizedIN = [];

    public static JSONLoader? jsonLoader;

    /// <summary>True once the maps are built for the running engine (a new engine, as in a test, reads its own resources).</summary>
    public static bool isInit => _builtFor is not null && ReferenceEquals(_builtFor, EngineContext.Current);

    /// <summary>The current language as a system-language code; writing a different one refreshes every bound text.</summary>
    public static int Language
    {
        get => _language;
        set
        {
            if (_language == value)
                return;
            _language = value;
            TextLocalizerUI.RaiseLanguageChanged();
        }
    }

    public static string GetLocalizedValue(string key)
    {
        if (!isInit)
            Init();
        var map = _language switch
        {
            GameSettings.LANGUAGE_INDONESIAN => localizedID,
            GameSettings.LANGUAGE_JAPANESE => localizedJP,
            GameSettings.LANGUAGE_SPANISH => localizedES,
            GameSettings.LANGUAGE_TURKISH => localizedTR,
            GameSettings.LANGUAGE_HINDI => localizedIN,
            _ => localizedEN,
        };
        return map.TryGetValue(key, out var text) ? text : key;
    }

    /// <summary>Loads the table and builds the maps, then takes the language of the settings.</summary>
    public static void Init()
    {
        _builtFor = EngineContext.Current;
        _language = Unset;
        jsonLoader = new JSONLoader();
        jsonLoader.LoadJSON();
        UpdateDictionaries();
        // The maps are ready before the language is set, so texts refreshed by the change find them.
        Language = GameSettings.Language;
    }

    public static void UpdateDictionaries()
    {
        var loader = jsonLoader ??= new JSONLoader();
        localizedEN = loader.GetDictionaryValues(GameSettings.LANGUAGE_ENGLISH);
        localizedTR = loader.GetDictionaryValues(GameSettings.LANGUAGE_TURKISH);
        localizedID = loader.GetDictionaryValues(GameSettings.LANGUAGE_INDONESIAN);
        localizedES = loader.GetDictionaryValues(GameSettings.LANGUAGE_SPANISH);
        localizedJP = loader.GetDictionaryValues(GameSettings.LANGUAGE_JAPANESE);
        localizedIN = loader.GetDictionaryValues(GameSettings.LANGUAGE_HINDI);
    }

    /// <summary>The platform's name of a language code, as the table's language list and analytics use it.</summary>
    public static string LanguageName(int language) => language switch
    {
        GameSettings.LANGUAGE_TURKISH => "Turkish",
        GameSettings.LANGUAGE_INDONESIAN => "Indonesian",
        GameSettings.LANGUAGE_SPANISH => "Spanish",
        GameSettings.LANGUAGE_JAPANESE => "Japanese",
        GameSettings.LANGUAGE_HINDI => "Hindi",
        GameSettings.LANGUAGE_ENGLISH => "English",
        _ => "Unknown",
    };
}
