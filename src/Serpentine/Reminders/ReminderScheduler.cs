using System.Diagnostics;
using System.Globalization;
using Serpentine.Engine;

namespace Serpentine.Reminders;

/// <summary>
/// Gets a reminder process of ours started at the due time, also while the game is closed: a
/// transient timer of the user's service manager where one runs, else a detached process that sleeps
/// until then. Asks whether it still waits, and stops it; never signals a process it did not start.
/// </summary>
public sealed class ReminderScheduler(string dataDir, IReadOnlyList<string> selfCommand)
{
    public const string SYSTEMD = "systemd";
    public const string PROCESS = "process";

    bool? _systemd;

    /// <summary>Whether a user service manager answers here (asked once).</summary>
    public bool HasUserServiceManager => _systemd ??= Run("systemctl", ["--user", "is-system-running"], out var output) is 0 or 1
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
        if (!processOnly && HasUserServiceManager)
        {
            var unit = $"serpentine-reminder-{reminder.id}-{Guid.NewGuid():N}"[..40];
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

    /// <summary>True while something of ours still waits to show the reminder.</summary>
    public bool IsWaiting(Reminder reminder) => reminder.scheduler switch
    {
        SYSTEMD => reminder.unit is string unit && Run("systemctl", ["--user", "is-active", unit + ".timer"], out _) == 0
            || ProcessIdentity.IsOurReminder(reminder.pid, reminder.pidStart, reminder.id),
        // A process just started has not written its pid yet: it counts as waiting for a moment.
        PROCESS => ProcessIdentity.IsOurReminder(reminder.pid, reminder.pidStart, reminder.id)
            || reminder.pid == 0 && reminder.dueUtc > DateTime.UtcNow,
        _ => false,
    };

    public void Stop(Reminder reminder)
    {
        if (reminder.scheduler == SYSTEMD && reminder.unit is string unit)
            Run("systemctl", ["--user", "stop", unit + ".timer", unit + ".service"], out _);
        if (ProcessIdentity.IsOurReminder(reminder.pid, reminder.pidStart, reminder.id))
        {
            try
            {
                Process.GetProcessById(reminder.pid).Kill();
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                // it ended on its own meanwhile
            }
        }
    }

    static int Run(string file, IEnumerable<string> args, out string output)
    {
        try
        {
            var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
            foreach (var a in args)
                start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            p.StandardInput.Close();
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(5000))
            {
                p.Kill(entireProcessTree: true);
                output = "timed out";
                return -1;
            }
            output = stdout.Result + stderr.Result;
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            output = e.Message;
            return -1;
        }
    }
}
