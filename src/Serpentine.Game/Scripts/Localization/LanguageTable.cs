namespace Serpentine.Game;

/// <summary>
/// The languages the game offers, one row each in the order the settings screen steps through them.
/// Every list and switch of the game that names languages reads this table; the texts of each are the
/// localisation table's column of its name.
/// </summary>
public static class LanguageTable
{
    public static IReadOnlyList<LanguageRow> Rows { get; } =
    [
        new(GameSettings.LANGUAGE_ENGLISH, "English", "en-US"),
        new(GameSettings.LANGUAGE_TURKISH, "Turkish", "tr-TR"),
        new(GameSettings.LANGUAGE_INDONESIAN, "Indonesian", "id-ID"),
        new(GameSettings.LANGUAGE_SPANISH, "Spanish", "es-ES"),
        new(GameSettings.LANGUAGE_JAPANESE, "Japanese", "ja-JP"),
        new(GameSettings.LANGUAGE_HINDI, "Hindi", "hi-IN"),
    ];

    /// <summary>English: the texts and numbers of a code the game does not offer.</summary>
    public static LanguageRow Fallback => Of(GameSettings.LANGUAGE_ENGLISH)!;

    /// <summary>The row of a language code, or null when the game does not offer it.</summary>
    public static LanguageRow? Of(int code)
    {
        foreach (var row in Rows)
            if (row.Code == code)
                return row;
        return null;
    }

    /// <summary>The row of a two-letter language code ("tr"), or null when the game does not offer it.</summary>
    public static LanguageRow? OfIsoCode(string isoCode)
    {
        foreach (var row in Rows)
            if (string.Equals(row.IsoCode, isoCode, StringComparison.OrdinalIgnoreCase))
                return row;
        return null;
    }
}
