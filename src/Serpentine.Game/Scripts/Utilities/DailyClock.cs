using System.Globalization;

namespace Serpentine.Game;

/// <summary>
/// The one clock every daily rule reads: today's local calendar date, which tests set freely. Stored
/// dates are en-US short dates ("12/24/2026") whatever the machine's culture, compared in whole days.
/// </summary>
public static class DailyClock
{
    public static readonly CultureInfo StoredDateCulture = CultureInfo.GetCultureInfo("en-US");

    static readonly PerEngine<Func<DateTime>> _now = new(() => () => DateTime.Now);

    // Unreadable dates already logged by the running engine.
    static readonly PerEngine<HashSet<string>> _reportedTexts = new(() => []);

    /// <summary>The local time now, for the running engine; tests and the --today option replace it.</summary>
    public static Func<DateTime> now
    {
        get => _now.value;
        set => _now.value = value;
    }

    public static DateTime Today => now().Date;

    /// <summary>
    /// Loads the local time zone and the stored dates' calendar data, which take several milliseconds the
    /// first time; a start does this on a worker so that the first screen's daily checks do not wait for it.
    /// </summary>
    public static void Prepare() => DateTime.TryParse(Format(DateTime.Now), StoredDateCulture, DateTimeStyles.None, out _);

    public static string Format(DateTime day) => day.ToString("d", StoredDateCulture);

    /// <summary>Stores today's date at the key.</summary>
    public static void StoreToday(string key) => Prefs.SetString(key, Format(Today));

    /// <summary>
    /// Whole days from the date stored at the key to today; null when there is none or it does not
    /// read as a date (logged once). A date later than today counts as today: a clock set back pays
    /// nothing twice.
    /// </summary>
    public static int? DaysSinceStored(string key)
    {
        var text = Prefs.GetString(key, "");
        if (text.Length == 0)
            return null;
        if (!DateTime.TryParse(text, StoredDateCulture, DateTimeStyles.None, out var stored))
        {
            if (_reportedTexts.value.Add(key + "=" + text))
                Log.Warning($"the date stored at {key} does not read as a date: {text}");
            return null;
        }
        return Math.Max(0, (Today - stored.Date).Days);
    }

    /// <summary>True when the key holds no date of today: the daily step it guards is due.</summary>
    public static bool IsNewDay(string key) => DaysSinceStored(key) is not int days || days >= 1;
}
