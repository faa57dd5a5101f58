namespace Serpentine.Game;

/// <summary>
/// The text of a key in the current language. The table is read and split into one map per
/// language of its own list at the first lookup; later lookups are one map access. A key the table
/// lacks shows as the key itself, so a missing text is visible instead of blank.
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
        public Dictionary<string, Dictionary<string, string>> maps = [];
    }

    static readonly PerEngine<Tables> _tables = new(() => new Tables());

    public static Dictionary<string, string> localizedEN => Map(GameSettings.LANGUAGE_ENGLISH);
    public static Dictionary<string, string> localizedTR => Map(GameSettings.LANGUAGE_TURKISH);
    public static Dictionary<string, string> localizedID => Map(GameSettings.LANGUAGE_INDONESIAN);
    public static Dictionary<string, string> localizedES => Map(GameSettings.LANGUAGE_SPANISH);
    public static Dictionary<string, string> localizedJP => Map(GameSettings.LANGUAGE_JAPANESE);
    public static Dictionary<string, string> localizedIN => Map(GameSettings.LANGUAGE_HINDI);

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
        return Map(Language).TryGetValue(key, out var text) ? text : key;
    }

    /// <summary>The texts of a key in every offered language (a language without one is left out).</summary>
    public static IEnumerable<string> ValuesInEveryLanguage(string key)
    {
        if (!isInit)
            Init();
        foreach (var language in LanguageTable.Rows)
            if (Map(language.Code).TryGetValue(key, out var text))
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

    /// <summary>
    /// Builds one map for each offered language of the table's own list (other names there are ignored);
    /// an offered language the table lacks is logged and shows keys.
    /// </summary>
    public static void UpdateDictionaries()
    {
        var tables = _tables.value;
        var loader = tables.loader ??= new JSONLoader();
        tables.maps = loader.languages.Distinct()
            .Where(name => LanguageTable.Rows.Any(row => row.Name == name))
            .ToDictionary(name => name, loader.ColumnValues);
        foreach (var language in LanguageTable.Rows)
            if (!tables.maps.ContainsKey(language.Name))
                loader.ReportMissingColumn(language.Name);
    }

    /// <summary>The platform's name of a language code, as the table's language list and analytics use it.</summary>
    public static string LanguageName(int language) => LanguageTable.Of(language)?.Name ?? "Unknown";

    // The map of an offered language; any other code reads English, and a language the table lacks reads nothing.
    static Dictionary<string, string> Map(int language) =>
        _tables.value.maps.GetValueOrDefault((LanguageTable.Of(language) ?? LanguageTable.Fallback).Name) ?? [];
}
