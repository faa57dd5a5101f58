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
            var executable = new FileInfo($"/proc/{pid}/exe").LinkTarget ?? "";
            // an executable replaced since it started (the game published again) still is that file
            if (executable.EndsWith(Deleted, StringComparison.Ordinal))
                executable = executable[..^Deleted.Length];
            var args = File.ReadAllText($"/proc/{pid}/cmdline").Split('\0');
            return new SeenProcess(pid, start, executable, args.Length > 0 && args[^1] == "" ? args[..^1] : args);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException or ArgumentException)
        {
            return null;
        }
    }
}
