namespace Serpentine.Reminders;

/// <summary>
/// Tells our own reminder processes from any other: a process counts as ours only while its pid,
/// its start time and its command line all match what it wrote for itself.
/// </summary>
public static class ProcessIdentity
{
    /// <summary>The start time of a running process in clock ticks since boot, or 0 when there is none.</summary>
    public static long StartTime(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            // The command name in brackets may hold spaces: the fields after it start at the last ')'.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return long.Parse(fields[19], System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException or ArgumentException)
        {
            return 0;
        }
    }

    /// <summary>True when the process is the reminder process that waits for reminder <paramref name="id"/>.</summary>
    public static bool IsOurReminder(int pid, long start, int id)
    {
        if (pid <= 0 || start <= 0 || StartTime(pid) != start)
            return false;
        try
        {
            var args = File.ReadAllText($"/proc/{pid}/cmdline").Split('\0');
            var at = Array.IndexOf(args, RemindCommand.Name);
            return at >= 0 && Array.IndexOf(args, "--id") is var i && i > at && i + 1 < args.Length && args[i + 1] == id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
