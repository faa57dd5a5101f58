using System.Globalization;

namespace Serpentine.Game;

/// <summary>One language the game offers.</summary>
/// <param name="Code">The platform's system-language code: what the "language" setting stores.</param>
/// <param name="Name">Its name in the localisation table's list of languages, in picture paths and in event names.</param>
/// <param name="Culture">The culture its numbers are written in ("tr-TR": "%12,5").</param>
public sealed record LanguageRow(int Code, string Name, string Culture)
{
    /// <summary>Found once: every number the game writes asks for it.</summary>
    public CultureInfo CultureInfo { get; } = CultureInfo.GetCultureInfo(Culture);

    /// <summary>The two-letter code of the language, as the system and the speech service name it.</summary>
    public string IsoCode => CultureInfo.TwoLetterISOLanguageName;
}
