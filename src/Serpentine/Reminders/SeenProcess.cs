using System.Globalization;

namespace Serpentine.Reminders;

/// <summary>A running process as the system shows it: its start time, its executable and its command line.</summary>
public sealed record SeenProcess(int pid, long start, string executable, IReadOnlyList<string> args)
{
    const string Deleted = " (deleted)";

    /// <summary>What /proc tells of the process, or null when it has ended or may not be looked at.</summary>
    public static SeenProcess? Read(int pid)
    {
        if (pid <= 0)
            return null;
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            // The command name in brackets may hold spaces: the fields after it start at the last ')'.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var start = long.Parse(fields[19], CultureInfo.InvariantCulture);
            var args = File.ReadAllText($"/proc/{pid}/cmdline").Split('\0');
            return new SeenProcess(pid, start, Executable(pid), args.Length > 0 && args[^1] == "" ? args[..^1] : args);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException or ArgumentException)
        {
            return null;
        }
    }

    // Empty when the system does not show it (another user's process).
    static string Executable(int pid)
    {
        try
        {
            var executable = new FileInfo($"/proc/{pid}/exe").LinkTarget ?? "";
            // an executable replaced since it started (the game published again) still is that file
            return executable.EndsWith(Deleted, StringComparison.Ordinal) ? executable[..^Deleted.Length] : executable;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
