using System.Diagnostics;
using System.Globalization;
using Serpentine.Engine;

namespace Serpentine.Reminders;

/// <summary>
/// Gets a reminder process of ours started at the due time, also while the game is closed: a
/// transient timer of the user's service manager where one runs, else a detached process that sleeps
/// until then. Asks whether it still waits, and stops it. What the store names is only acted on when
/// it is ours: a timer name the game makes for that reminder (passed after "--"), a process that
/// <see cref="ProcessIdentity"/> knows as this folder's; anything else is left alone and told in one line.
/// </summary>
public sealed class ReminderScheduler(string dataDir, IReadOnlyList<string> selfCommand)
{
    public const string SYSTEMD = "systemd";
    public const string PROCESS = "process";

    bool? _systemd;

    /// <summary>Whether a user service manager answers here (asked once).</summary>
    public bool hasUserServiceManager => _systemd ??= Run("systemctl", ["--user", "is-system-running"], out var output) is 0 or 1
        && output.Trim() is "running" or "degraded" or "starting";

    /// <summary>Forces the detached-process way (tests, and machines whose service manager misbehaves).</summary>
    public bool processOnly { get; init; }

    /// <summary>Variables set for the reminder process beside the game's own (a test's session bus).</summary>
    public IReadOnlyDictionary<string, string>? environment { get; init; }

    public IReadOnlyList<string> RemindArguments(int id) =>
        [.. selfCommand, RemindCommand.Name, "--data-dir", dataDir, "--id", id.ToString(CultureInfo.InvariantCulture)];

    /// <summary>Starts what waits for the reminder; returns how, with the unit name for a timer.</summary>
    public (string scheduler, string? unit) Start(Reminder reminder)
    {
        if (!processOnly && hasUserServiceManager)
        {
            var unit = ReminderUnit.Name(reminder.id);
            var seconds = Math.Max(1, (int)Math.Ceiling((reminder.dueUtc - DateTime.UtcNow).TotalSeconds));
            string[] args = ["--user", "--quiet", "--collect", "--unit", unit, $"--on-active={seconds}s", "--timer-property=AccuracySec=1s", "--", .. RemindArguments(reminder.id)];
            if (Run("systemd-run", args, out var output) == 0)
                return (SYSTEMD, unit);
            Log.Warning($"the user service manager would not take the reminder ({output.Trim()}); a reminder process waits instead");
        }
        if (!DetachedStart.Run(RemindArguments(reminder.id), environment, out var error))
            Log.Warning($"the reminder process could not be started: {error.Trim()}");
        return (PROCESS, null);
    }

    /// <summary>Null while something of ours still waits to show the reminder; else why nothing does.</summary>
    public string? WhyNotWaiting(Reminder reminder)
    {
        switch (reminder.scheduler)
        {
            case SYSTEMD:
                if (!ReminderUnit.IsGenerated(reminder.unit, reminder.id))
                    return NotOurUnit(reminder);
                if (Run("systemctl", ["--user", "is-active", "--", reminder.unit + ".timer"], out _) == 0)
                    return null;
                return reminder.pid == 0 ? "its timer is gone" : WhyNotOurs(reminder);
            case PROCESS:
                // A process just started has not written its pid yet: it counts as waiting for a moment.
                if (reminder.pid == 0 && reminder.dueUtc > DateTime.UtcNow)
                    return null;
                return WhyNotOurs(reminder);
            default:
                return $"has no scheduler the game knows ({LogQuote.Of(reminder.scheduler)})";
        }
    }

    /// <summary>Stops what waits for the reminder, touching only what is ours; what is not is told in one line.</summary>
    public void Stop(Reminder reminder)
    {
        var refused = new List<string>();
        if (reminder.scheduler == SYSTEMD)
        {
            if (ReminderUnit.IsGenerated(reminder.unit, reminder.id))
                Run("systemctl", ["--user", "stop", "--", reminder.unit + ".timer", reminder.unit + ".service"], out _);
            else
                refused.Add(NotOurUnit(reminder));
        }
        if (reminder.pid != 0)
        {
            if (WhyNotOurs(reminder) is { } why)
                refused.Add(why);
            else
                Kill(reminder.pid);
        }
        if (refused.Count > 0)
            Log.Warning($"reminder {reminder.id} {string.Join("; ", refused)}: it is left alone and dropped");
    }

    string? WhyNotOurs(Reminder reminder) => ProcessIdentity.WhyNotOurs(reminder.pid, reminder.pidStart, reminder.id, dataDir, selfCommand);

    static string NotOurUnit(Reminder reminder) => $"names the unit {LogQuote.Of(reminder.unit)}, which the game never makes for it (systemctl is not asked)";

    static void Kill(int pid)
    {
        try
        {
            Process.GetProcessById(pid).Kill();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // it ended on its own meanwhile
        }
    }

    static int Run(string file, IEnumerable<string> args, out string output)
    {
        try
        {
            if (ChildProgram.Run(file, args, TimeSpan.FromSeconds(5)) is not { } ran)
            {
                output = "timed out";
                return -1;
            }
            output = ran.output + ran.errors;
            return ran.exitCode;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            output = e.Message;
            return -1;
        }
    }
}
