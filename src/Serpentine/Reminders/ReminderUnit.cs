using System.Globalization;
using System.Text.RegularExpressions;

namespace Serpentine.Reminders;

/// <summary>
/// The names of the user timers that wait for reminders: the game makes them, and a stored name is
/// only ever handed to the service manager when it is one the game could have made for that reminder.
/// </summary>
public static partial class ReminderUnit
{
    const string Prefix = "serpentine-reminder-";
    const int Length = 40;

    /// <summary>A new name for reminder <paramref name="id"/>: the prefix, the id, a dash and random hex, 40 characters.</summary>
    public static string Name(int id) => $"{Prefix}{id.ToString(CultureInfo.InvariantCulture)}-{Guid.NewGuid():N}"[..Length];

    /// <summary>True only for a name of that shape (the whole name, no line break after it) carrying this reminder's id.</summary>
    public static bool IsGenerated(string? unit, int id) =>
        unit is { Length: Length } && Shape().Match(unit) is { Success: true } m
        && m.Groups["id"].Value == id.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\Aserpentine-reminder-(?<id>[1-9][0-9]{0,9})-[0-9a-f]{9,}\z", RegexOptions.CultureInvariant)]
    private static partial Regex Shape();
}
