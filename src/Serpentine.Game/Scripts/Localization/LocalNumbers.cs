using System.Globalization;

namespace Serpentine.Game;

/// <summary>
/// Numbers as the current language writes them: its decimal sign, digit grouping and where the
/// percent sign goes ("%12,5" in Turkish, "12,5 %" in Spanish). Stored numbers stay invariant.
/// </summary>
public static class LocalNumbers
{
    /// <summary>The culture of a language code; a language the game does not offer writes as English.</summary>
    public static CultureInfo CultureOf(int language) => (LanguageTable.Of(language) ?? LanguageTable.Fallback).CultureInfo;

    // Before the first text is looked up the language is not set yet; the settings hold it.
    public static CultureInfo Culture => CultureOf(LocalizationSystem.isInit ? LocalizationSystem.Language : GameSettings.Language);

    /// <summary>A whole number; from five digits on grouped by thousands as the language groups them (a four-digit wallet stays "9999").</summary>
    public static string Count(long n) => n.ToString(Math.Abs(n) < 10_000 ? "D" : "N0", Culture);

    /// <summary>A share of 0 to 1 as a percentage with <paramref name="decimals"/> places; a space between number and sign does not break.</summary>
    public static string Percent(double share, int decimals) =>
        share.ToString("P" + decimals.ToString(CultureInfo.InvariantCulture), Culture).Replace(' ', '\u00a0');

    /// <summary>A text with placeholders, its numbers written in the current language.</summary>
    public static string Format(string template, params object?[] args) => string.Format(Culture, template, args);

    /// <summary>Reads back a count written by <see cref="Count"/>.</summary>
    public static bool TryParseCount(string? text, out int n) => int.TryParse(text, NumberStyles.Number, Culture, out n);
}
