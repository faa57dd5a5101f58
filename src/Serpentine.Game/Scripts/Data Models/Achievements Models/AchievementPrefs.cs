using System.Globalization;

namespace Serpentine.Game;

/// <summary>
/// Reads the achievements' stored numbers and histories. A value that a damaged or hand-edited
/// preferences file holds (not a number, out of range, wrong characters) is read as the nearest
/// valid one, with one log line per key.
/// </summary>
public static class AchievementPrefs
{
    const int NotAnInt = int.MinValue;
    const string NotAString = "\0";

    // the keys already reported by this engine
    static readonly PerEngine<HashSet<string>> _reported = new(() => []);

    /// <summary>The int under key, kept within min and max; absent when nothing is stored. Damaged tells that the stored value was not valid.</summary>
    public static int ReadInt(string key, int absent, int min, int max, out bool damaged)
    {
        damaged = false;
        var value = Prefs.GetInt(key, NotAnInt);
        if (value == NotAnInt)
        {
            if (!Prefs.HasKey(key))
                return absent;
            if (!int.TryParse(Prefs.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
            {
                damaged = true;
                Report(key, $"is not a number; read as {absent}");
                return absent;
            }
        }
        if (value >= min && value <= max)
            return value;
        damaged = true;
        var valid = Math.Clamp(value, min, max);
        Report(key, $"holds {value}, outside {min} to {max}; read as {valid}");
        return valid;
    }

    public static int ReadInt(string key, int absent, int min, int max) => ReadInt(key, absent, min, max, out _);

    /// <summary>A flag: set only when it reads as 1.</summary>
    public static bool ReadFlag(string key) => ReadInt(key, 0, 0, 1) == 1;

    /// <summary>A history string of the given characters, at most length long, oldest first.</summary>
    public static string ReadHistory(string key, string characters, int length)
    {
        var stored = Prefs.GetString(key, NotAString);
        if (stored == NotAString)
        {
            if (!Prefs.HasKey(key))
                return "";
            stored = Prefs.GetInt(key).ToString(CultureInfo.InvariantCulture);
        }
        var valid = new string(stored.Where(characters.Contains).ToArray());
        if (valid.Length > length)
            valid = valid[^length..];
        if (valid != stored)
            Report(key, $"holds \"{stored}\"; read as \"{valid}\"");
        return valid;
    }

    static void Report(string key, string what)
    {
        if (_reported.value.Add(key))
            Log.Warning($"achievement value {key} {what}");
    }
}
