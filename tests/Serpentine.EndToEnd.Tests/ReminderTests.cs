/*
 * Runs reminders through DesktopNotificationService, with a ReminderStore in a temporary folder as
 * the meeting point between the test and the separate reminder process. Service builds the store,
 * scheduler and service together and remembers the service so that Dispose can cancel what it left
 * waiting. Because the other process works in its own time, tests poll the store or /proc through
 * WaitFor instead of expecting a result at once. The notification desktop is shared by the tests
 * of the class, so they look for their own texts in its history.
 */
using System.Diagnostics;
using System.Text.Json;
using Serpentine.Engine.Testing;
using Serpentine.Game;
using Serpentine.Reminders;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// The daily reminder on the desktop: scheduled into the data folder, waited for by a detached reminder
/// process of the real executable, shown by a real notification server, cancelled, and never a signal
/// to a process the game did not start.
/// </summary>
public sealed class ReminderTests : IClassFixture<NotificationDesktop>, IDisposable
{
    readonly NotificationDesktop _desktop;
    readonly TestHost _host = new();
    readonly string _dataDir = Directory.CreateTempSubdirectory("serpentine-reminders-").FullName;
    readonly List<DesktopNotificationService> _services = [];

    public ReminderTests(NotificationDesktop desktop)
    {
        _desktop = desktop;
        _host.engine.resources.AddProvider(new DiskResourceProvider(Path.Combine(Path.GetDirectoryName(GameProcess.Dll)!, "Resources")));
    }

    /// <summary>
    /// Sets processOnly, so that these tests exercise the waiting process even where a user service
    /// manager runs, and passes the fixture's environment so that the process reaches the test's
    /// notification server.
    /// </summary>
    DesktopNotificationService Service(out ReminderStore store)
    {
        store = new ReminderStore(_dataDir);
        var scheduler = new ReminderScheduler(_dataDir, ["dotnet", GameProcess.Dll]) { processOnly = true, environment = _desktop.environment };
        var service = new DesktopNotificationService(store, scheduler, null);
        _services.Add(service);
        return service;
    }

    /// <summary>
    /// Reads the expected texts from the game's own table, where a language's place in "languages"
    /// is also its place in each entry's "values": a language listed second has column 1 and takes
    /// values[1]. An unlisted language gives column -1, which makes the lookup throw.
    /// </summary>
    static (string title, string text) Texts(string language)
    {
        var table = Path.Combine(Path.GetDirectoryName(GameProcess.Dll)!, "Resources", "Localization", "localizationJSON.json");
        using var json = JsonDocument.Parse(File.ReadAllText(table));
        var column = json.RootElement.GetProperty("languages").EnumerateArray().Select(l => l.GetString()).ToList().IndexOf(language);
        string Value(string key) => json.RootElement.GetProperty("localizations").EnumerateArray()
            .First(e => e.GetProperty("key").GetString() == key).GetProperty("values")[column].GetString()!;
        return (Value("dailyNotificationTitle"), Value("dailyNotificationText"));
    }

    /// <summary>
    /// Tests the condition before the clock, so it is tried at least once, then again about every
    /// 100 ms until the limit passes and a TimeoutException says what was awaited.
    /// </summary>
    static void WaitFor(Func<bool> condition, string what, int seconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"timed out after {seconds} s waiting until {what}");
            Thread.Sleep(100);
        }
    }

    public static TheoryData<string> Languages => new("English", "Turkish");

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_due_reminder_is_shown_by_the_desktop_with_its_texts(string language)
    {
        var service = Service(out var store);
        var (title, text) = Texts(language);
        var id = service.SendNotification(new GameNotification(title, text, AndroidNotificationManager.SMALL_ICON, DateTime.Now.AddSeconds(1)), "daily_notification");
        Assert.Equal(NotificationStatus.Scheduled, service.CheckScheduledNotificationStatus(id));

        // The delivered state is written by the reminder process, so the test looks the entry up
        // afresh each time round.
        WaitFor(() => store.Find(id)?.state == Reminder.DELIVERED, "the reminder process shows the reminder");
        Assert.Equal(NotificationStatus.Delivered, service.CheckScheduledNotificationStatus(id));
        Assert.Contains((title, text), _desktop.History());
    }

    [Fact]
    public void A_cancelled_reminder_stops_its_process_and_is_never_shown()
    {
        var service = Service(out var store);
        // Five minutes ahead is far beyond the waits below, so the process cannot end because its
        // reminder came due.
        var id = service.SendNotification(new GameNotification("Later", "Not shown", "", DateTime.Now.AddMinutes(5)), "daily_notification");
        WaitFor(() => store.Find(id)?.pid > 0, "the reminder process writes its pid");
        // Taken before cancelling, since the number is still needed to watch the process once the
        // store may no longer have the entry.
        var pid = store.Find(id)!.pid;
        Assert.Equal(NotificationStatus.Scheduled, service.CheckScheduledNotificationStatus(id));

        service.CancelAllScheduledNotifications();
        // An ended process whose parent has not collected it keeps its /proc entry in state Z,
        // shown after the bracketed command name, so that counts as ended too.
        WaitFor(() => !File.Exists($"/proc/{pid}/stat") || File.ReadAllText($"/proc/{pid}/stat").Contains(") Z"), "the reminder process ends", 10);
        Assert.Equal(NotificationStatus.Unavailable, service.CheckScheduledNotificationStatus(id));
        Assert.DoesNotContain(_desktop.History(), n => n.summary == "Later");
    }

    [Fact]
    public void An_id_the_store_does_not_know_or_a_process_that_is_not_ours_counts_as_none_and_is_left_alone()
    {
        var service = Service(out var store);
        Assert.Equal(NotificationStatus.Unavailable, service.CheckScheduledNotificationStatus(999));

        // A live process whose id and start time are both stored correctly below, so what it runs
        // is all that tells it from a reminder process.
        using var stranger = Process.Start(new ProcessStartInfo("sleep", "60"))!;
        var id = store.Change(book =>
        {
            book.reminders.Add(new Reminder
            {
                id = 7, state = Reminder.SCHEDULED, scheduler = ReminderScheduler.PROCESS, dueUtc = DateTime.UtcNow.AddHours(1),
                pid = stranger.Id, pidStart = ProcessIdentity.StartTime(stranger.Id),
            });
            return 7;
        });
        // Announced before the status check, which is what logs this error.
        _host.ExpectLogError("nothing of ours waiting");
        Assert.Equal(NotificationStatus.Unknown, service.CheckScheduledNotificationStatus(id));
        service.CancelAllScheduledNotifications();
        // Gives a wrongly sent signal time to take effect before the process is looked at.
        Thread.Sleep(300);
        Assert.False(stranger.HasExited);
        // Disposing a Process object releases the handle but does not end the process, so it is
        // killed here.
        stranger.Kill();
    }

    [Fact]
    public void A_damaged_store_counts_as_empty_and_is_replaced()
    {
        // Written before the store is first used, with no backup beside it, so there is nothing to
        // fall back to.
        File.WriteAllText(Path.Combine(_dataDir, ReminderStore.FileName), "{ not json");
        var service = Service(out var store);
        Assert.Empty(store.Read().reminders);
        Assert.True(File.Exists(Path.Combine(_dataDir, ReminderStore.FileName + ".bad")));
        var id = service.SendNotification(new GameNotification("a", "b", "", DateTime.Now.AddMinutes(5)), "daily_notification");
        Assert.NotNull(store.Find(id));
        service.CancelAllScheduledNotifications();
    }

    [Fact]
    public void The_user_service_manager_schedules_a_timer_where_one_runs()
    {
        // Without processOnly the scheduler may use the user service manager; where none answers,
        // the test returns early and counts as passed.
        var scheduler = new ReminderScheduler(_dataDir, ["dotnet", GameProcess.Dll]);
        if (!scheduler.hasUserServiceManager)
        {
            Console.WriteLine("skipped: no user service manager answers here (systemctl --user is-system-running)");
            return;
        }
        var service = new DesktopNotificationService(new ReminderStore(_dataDir), scheduler, null);
        var id = service.SendNotification(new GameNotification("Timer", "Waits", "", DateTime.Now.AddMinutes(5)), "daily_notification");
        Assert.Equal(NotificationStatus.Scheduled, service.CheckScheduledNotificationStatus(id));
        // This service was not made by Service, so Dispose does not know it and the timer has to
        // be cancelled here.
        service.CancelAllScheduledNotifications();
        Assert.Equal(NotificationStatus.Unavailable, service.CheckScheduledNotificationStatus(id));
    }

    /// <summary>
    /// Cancels before deleting, because waiting processes use the folder. A delete that fails with
    /// an IOException is tried again after 100 ms up to 20 times, about two seconds in all; the
    /// next failure is thrown.
    /// </summary>
    public void Dispose()
    {
        foreach (var s in _services)
        {
            s.CancelAllScheduledNotifications();
            s.CancelAllDisplayedNotifications();
        }
        _host.Dispose();
        // A reminder process cancelled before it began may still be looking at the store for a moment.
        for (var attempt = 0; Directory.Exists(_dataDir); attempt++)
        {
            try
            {
                Directory.Delete(_dataDir, recursive: true);
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(100);
            }
        }
    }
}
