namespace Serpentine.Game;

/// <summary>
/// The text of a key in the current language. The table is read and split into one map per
/// language at the first lookup; later lookups are one map access. A key the table lacks
/// shows as the key itself, so a missing text is visible instead of blank.
/// </summary>
public static class LocalizationSystem
{
    const int Unset = -1;

    // The maps and the language of one engine: a new engine, as in a test, reads its own resources.
    sealed class Tables
    {
        public bool built;
        public int language = Unset;
        public JSONLoader? loader;
        public Dictionary<string, string> en = [], tr = [], id = [], es = [], jp = [], hi = [];
    }

    static readonly PerEngine<Tables> _tables = new(() => new Tables());

    public static Dictionary<string, string> localizedEN => _tables.value.en;
    public static Dictionary<string, string> localizedTR => _tables.value.tr;
    public static Dictionary<string, string> localizedID => _tables.value.id;
    public static Dictionary<string, string> localizedES => _tables.value.es;
    public static Dictionary<string, string> localizedJP => _tables.value.jp;
    public static Dictionary<string, string> localizedIN => _tables.value.hi;

    public static JSONLoader? jsonLoader => _tables.value.loader;

    /// <summary>True once the maps are built for the running engine.</summary>
    public static bool isInit => _tables.value.built;

    /// <summary>The current language as a system-language code; writing a different one refreshes every bound text.</summary>
    public static int Language
    {
        get => _tables.value.language;
        set
        {
            var tables = _tables.value;
            if (tables.language == value)
                return;
            tables.language = value;
            TextLocalizerUI.RaiseLanguageChanged();
        }
    }

    public static string GetLocalizedValue(string key)
    {
        if (!isInit)
            Init();
        var map = Language switch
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

    /// <summary>The texts of a key in every offered language (a language without one is left out).</summary>
    public static IEnumerable<string> ValuesInEveryLanguage(string key)
    {
        if (!isInit)
            Init();
        foreach (var map in new[] { localizedEN, localizedTR, localizedID, localizedES, localizedJP, localizedIN })
            if (map.TryGetValue(key, out var text))
                yield return text;
    }

    /// <summary>Loads the table and builds the maps, then takes the language of the settings.</summary>
    public static void Init()
    {
        var tables = _tables.value;
        tables.built = true;
        tables.language = Unset;
        tables.loader = new JSONLoader();
        tables.loader.LoadJSON();
        UpdateDictionaries();
        // The maps are ready before the language is set, so texts refreshed by the change find them.
        Language = GameSettings.Language;
    }

    public static void UpdateDictionaries()
    {
        var tables = _tables.value;
        var loader = tables.loader ??= new JSONLoader();
        tables.en = loader.GetDictionaryValues(GameSettings.LANGUAGE_ENGLISH);
        tables.tr = loader.GetDictionaryValues(GameSettings.LANGUAGE_TURKISH);
        tables.id = loader.GetDictionaryValues(GameSettings.LANGUAGE_INDONESIAN);
        tables.es = loader.GetDictionaryValues(GameSettings.LANGUAGE_SPANISH);
        tables.jp = loader.GetDictionaryValues(GameSettings.LANGUAGE_JAPANESE);
        tables.hi = loader.GetDictionaryValues(GameSettings.LANGUAGE_HINDI);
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
