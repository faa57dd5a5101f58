using System.Diagnostics;
using Serpentine.Game;
using Serpentine.Reminders;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// The real game with its daily reminder switched off stops what its reminder store names only when it
/// is its own. A process of another program carrying the same words, the reminder of the folder a data
/// folder was copied from, a process whose start time does not match, and timer names the game never
/// makes are left alone: the entry is dropped with one line, and a hostile name never reaches systemctl
/// (a stand-in first on the PATH records what it is asked).
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ForeignReminderTests : IDisposable
{
    readonly string _work = Directory.CreateTempSubdirectory("serpentine-foreign-").FullName;
    readonly List<Process> _processes = [];

    // the shell the lookalikes run in, as the system names its executable
    static readonly string Shell = CanonicalPath.OfProgram("sh")!;

    string Folder(string name) => Directory.CreateDirectory(Path.Combine(_work, name)).FullName;

    // A player past the tutorial who switched the daily reminder off; the store names reminder daily.
    static void SwitchedOff(string folder, int daily) =>
        File.WriteAllText(Path.Combine(folder, "preferences.json"), new System.Text.Json.Nodes.JsonObject
        {
            ["ints"] = new System.Text.Json.Nodes.JsonObject { ["tutorialCompleted"] = 1, ["notification"] = 0, [AndroidNotificationManager.DAILY_NOTIFICATION_PREFS_KEY] = daily },
            ["strings"] = new System.Text.Json.Nodes.JsonObject { ["lastDailyCollected"] = DailyClock.Format(DateTime.Now) },
        }.ToJsonString());

    static Reminder Scheduled(int id, string scheduler, int pid = 0, long start = 0, string? unit = null) => new()
    {
        id = id, scheduler = scheduler, unit = unit, pid = pid, pidStart = start, state = Reminder.SCHEDULED,
        title = "Daily", text = "Come back", dueUtc = DateTime.UtcNow.AddHours(1),
    };

    static void Store(string folder, params Reminder[] reminders) => new ReminderStore(folder).Change(book =>
    {
        book.reminders.AddRange(reminders);
        book.nextId = reminders.Max(r => r.id) + 1;
        return 0;
    });

    Process Start(string program, params string[] args)
    {
        var p = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _processes.Add(p);
        return p;
    }

    // Another program whose command line holds every word of a reminder process of the game.
    Process Lookalike(string folder, int id) =>
        Start("sh", "-c", "sleep 300; :", "dotnet", GameProcess.Dll, RemindCommand.Name, "--data-dir", folder, "--id", id.ToString());

    // A real reminder process of the game for the folder's reminder, once it has stored its pid.
    Process OurReminder(string folder, int id)
    {
        var p = Start("dotnet", GameProcess.Dll, RemindCommand.Name, "--data-dir", folder, "--id", id.ToString());
        var until = DateTime.UtcNow.AddSeconds(60);
        while (new ReminderStore(folder).Find(id)?.pid != p.Id)
        {
            if (DateTime.UtcNow > until || p.HasExited)
                Assert.Fail($"the reminder process did not store its pid: {(p.HasExited ? p.StandardError.ReadToEnd() : "it still runs")}");
            Thread.Sleep(50);
        }
        return p;
    }

    static string RunGame(string folder, Dictionary<string, string?>? environment = null)
    {
        // any bus address makes the game use the desktop's reminders; nothing here is delivered
        var env = new Dictionary<string, string?>(environment ?? []) { ["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=/nonexistent/bus" };
        using var game = new GameProcess(env, "--data-dir", folder, "--headless", "--quit-after-frames", "120");
        game.AssertExit(0);
        var log = File.ReadAllText(Path.Combine(folder, "serpentine.log"));
        Assert.Contains("Serpentine quit", log);
        return log;
    }

    static void AssertRuns(Process p, string what)
    {
        Thread.Sleep(200);
        Assert.False(p.HasExited, $"{what} was stopped");
    }

    static string[] Lines(string log, string fragment) => [.. log.Split('\n').Where(l => l.Contains(fragment))];

    [Fact]
    public void A_lookalike_process_named_by_the_daily_reminder_is_left_alone_and_its_entry_dropped()
    {
        var folder = Folder("data");
        var stranger = Lookalike(folder, 1);
        Store(folder, Scheduled(1, ReminderScheduler.PROCESS, stranger.Id, ProcessIdentity.StartTime(stranger.Id)));
        SwitchedOff(folder, 1);

        var log = RunGame(folder);

        AssertRuns(stranger, "the other program");
        Assert.Single(Lines(log, $"reminder 1 has nothing of ours waiting for it (process {stranger.Id} runs \"{Shell}\", not the game)"));
        Assert.Null(new ReminderStore(folder).Find(1));
    }

    [Fact]
    public void Switching_off_stops_the_reminder_process_of_ours_and_leaves_lookalikes_and_reused_pids_alone()
    {
        var folder = Folder("data");
        Store(folder, Scheduled(1, ReminderScheduler.PROCESS), Scheduled(3, ReminderScheduler.PROCESS));
        var ours = OurReminder(folder, 1);
        // a reminder process whose stored start time is not its own: its pid could be anybody's by now
        var unproven = OurReminder(folder, 3);
        new ReminderStore(folder).Change(book => book.reminders.Single(r => r.id == 3).pidStart -= 1);
        var stranger = Lookalike(folder, 2);
        Store(folder, Scheduled(2, ReminderScheduler.PROCESS, stranger.Id, ProcessIdentity.StartTime(stranger.Id)));
        SwitchedOff(folder, 1);

        var log = RunGame(folder);

        Assert.True(ours.WaitForExit(10_000), "the reminder process of ours still runs");
        AssertRuns(stranger, "the other program");
        AssertRuns(unproven, "the process of an unproven start time");
        Assert.Single(Lines(log, $"reminder 2 process {stranger.Id} runs \"{Shell}\", not the game: it is left alone and dropped"));
        Assert.Single(Lines(log, $"reminder 3 process {unproven.Id} is not the one that was started for it (it started at another time): it is left alone and dropped"));
        Assert.Empty(new ReminderStore(folder).Read().reminders);
    }

    [Fact]
    public void A_copied_data_folder_never_stops_the_reminder_of_the_folder_it_was_copied_from()
    {
        var original = Folder("original");
        Store(original, Scheduled(1, ReminderScheduler.PROCESS));
        var ours = OurReminder(original, 1);
        var copy = Folder("copy");
        File.Copy(Path.Combine(original, ReminderStore.FileName), Path.Combine(copy, ReminderStore.FileName));
        SwitchedOff(copy, 1);

        var log = RunGame(copy);

        AssertRuns(ours, "the original folder's reminder process");
        Assert.Single(Lines(log, $"reminder 1 has nothing of ours waiting for it (process {ours.Id} waits for the data folder \"{original}\", not this one)"));
        Assert.Null(new ReminderStore(copy).Find(1));
        Assert.Equal(ours.Id, new ReminderStore(original).Find(1)?.pid);
    }

    static readonly string[] HostileUnits = ["*", "pipewire", "--host=evil.example", "../../x", ReminderUnit.Name(3) + "\n", ReminderUnit.Name(9)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Timer_names_the_game_never_makes_never_reach_systemctl_and_its_own_come_after_a_double_dash(int daily)
    {
        var folder = Folder("data");
        var ownUnit = ReminderUnit.Name(1);
        Store(folder, [Scheduled(1, ReminderScheduler.SYSTEMD, unit: ownUnit),
            .. HostileUnits.Select((unit, i) => Scheduled(i + 2, ReminderScheduler.SYSTEMD, unit: unit))]);
        SwitchedOff(folder, daily);
        var calls = Folder("calls");
        var bin = Folder("bin");
        var standIn = Path.Combine(bin, "systemctl");
        File.WriteAllText(standIn, """
            #!/bin/sh
            printf '%s\0' "$@" > "$SYSTEMCTL_CALLS/$(date +%s%N)-$$"
            case "$*" in *is-system-running*) echo running ;; esac
            exit 0
            """);
        File.SetUnixFileMode(standIn, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var log = RunGame(folder, new() { ["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH"), ["SYSTEMCTL_CALLS"] = calls });

        var asked = Directory.GetFiles(calls).Order().Select(f => File.ReadAllText(f).TrimEnd('\0').Split('\0')).ToList();
        foreach (var args in asked)
        {
            var names = args.SkipWhile(a => a != "--").Skip(1).ToList();
            Assert.True(args.Contains("--") && names.Count > 0, $"systemctl was asked without '--' before a name: {string.Join(' ', args)}");
            Assert.All(names, name => Assert.Contains(name, new[] { ownUnit + ".timer", ownUnit + ".service" }));
            Assert.DoesNotContain(args, a => HostileUnits.Any(h => a.Contains(h.TrimEnd('\n'), StringComparison.Ordinal)));
        }
        var left = new ReminderStore(folder).Read().reminders;
        if (daily == 1)
        {
            // its own timer is asked about, then stopped with the rest, each hostile entry told in one line
            Assert.Equal([["--user", "is-active", "--", ownUnit + ".timer"], ["--user", "stop", "--", ownUnit + ".timer", ownUnit + ".service"]], asked);
            Assert.Equal(HostileUnits.Length, Lines(log, "which the game never makes for it (systemctl is not asked): it is left alone and dropped").Length);
            Assert.Empty(left);
        }
        else
        {
            // the daily reminder itself names a hostile timer: dropped in one line, nothing is asked
            Assert.Empty(asked);
            Assert.Single(Lines(log, "reminder 2 has nothing of ours waiting for it (names the unit \"*\", which the game never makes for it (systemctl is not asked))"));
            Assert.DoesNotContain(left, r => r.id == 2);
            Assert.Equal(HostileUnits.Length, left.Count);
        }
    }

    public void Dispose()
    {
        foreach (var p in _processes)
        {
            if (!p.HasExited)
                p.Kill(entireProcessTree: true);
            p.WaitForExit();
            p.Dispose();
        }
        Directory.Delete(_work, recursive: true);
    }
}
