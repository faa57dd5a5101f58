using System.Globalization;
using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>
/// The dates of the daily rules: stored as month/day/four-digit year without leading zeros, compared
/// in whole local days.
/// </summary>
public static class DailyDate
{
    const string Format = "M/d/yyyy";

    static readonly PerEngine<Func<DateTime>> _now = new(() => () => DateTime.Now);

    /// <summary>The local clock; a test may set another.</summary>
    public static Func<DateTime> now
    {
        get => _now.value;
        set => _now.value = value;
    }

    public static string Today => now().Date.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>
    /// True when the key is absent or its date lies at least one whole day before today. A date in the
    /// future (the clock set back) waits until it has passed; a text that is no date counts as absent.
    /// </summary>
    public static bool IsDayPassed(string key)
    {
        var stored = Prefs.GetString(key, "");
        if (stored.Length == 0)
            return true;
        if (!DateTime.TryParseExact(stored, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        {
            Log.Warning($"the date '{stored}' stored under {key} is no date; it counts as never");
            return true;
        }
        return (now().Date - date.Date).TotalDays >= 1;
    }
}
