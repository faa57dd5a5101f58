/*
 * Drives AndroidNotificationManager against a fake service that keeps a status per id, a list of
 * what was sent and a count of cancel-all calls. Start builds the host, puts the fake behind the
 * manager's factory and steps once; the tests then call the manager's checks and compare the
 * stored id with the fake's records. Tests play the system's part by editing the fake directly,
 * for example marking a reminder delivered. Each test disposes the host that Start hands back.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Platform;

/// <summary>The daily reminder's rules against a notification service that records what it was asked.</summary>
public sealed class ReminderManagerTests
{
    sealed class FakeNotifications : INotificationService
    {
        public readonly Dictionary<int, NotificationStatus> status = [];
        public readonly List<GameNotification> sent = [];
        public int cancelledAll;
        public NotificationIntent? openedBy;
        /// <summary>
        /// Raised before use, so the first reminder gets id 41 and the next 42; an id is not reused
        /// within one fake.
        /// </summary>
        int _next = 40;

        public event Action<NotificationIntent>? OnNotificationReceived;

        public void RegisterChannel(NotificationChannel channel) { }

        public int SendNotification(GameNotification notification, string channelId)
        {
            sent.Add(notification);
            status[++_next] = NotificationStatus.Scheduled;
            return _next;
        }

        /// <summary>
        /// An id without an entry reads as Unavailable, so a cancelled reminder looks the same as
        /// one that was never sent.
        /// </summary>
        public NotificationStatus CheckScheduledNotificationStatus(int id) => status.GetValueOrDefault(id, NotificationStatus.Unavailable);

        public void CancelNotification(int id) => status.Remove(id);

        /// <summary>
        /// Empties the statuses but leaves the sent list alone, so tests can still count reminders
        /// sent before a cancel.
        /// </summary>
        public void CancelAllScheduledNotifications()
        {
            cancelledAll++;
            status.Clear();
        }

        public void CancelAllDisplayedNotifications() => status.Clear();

        public NotificationIntent? GetLastNotificationIntent() => openedBy;

        public void Poll() { }

        /// <summary>
        /// Raises the event as the system would when a reminder arrives while the game runs;
        /// without a subscriber it does nothing.
        /// </summary>
        public void Receive(int id) => OnNotificationReceived?.Invoke(new NotificationIntent(id, "daily_notification", null));
    }

    /// <summary>
    /// The order matters: the host comes first so that preferences belong to it, then the factory
    /// and the before action, and only then the component, which thus finds the fake and any
    /// prepared preferences in place.
    /// </summary>
    static (TestHost host, FakeNotifications service, AndroidNotificationManager manager) Start(Action? before = null)
    {
        var host = TestHost.WithEmptyScene().WithShippedResources();
        var service = new FakeNotifications();
        AndroidNotificationManager.serviceFactory = () => service;
        before?.Invoke();
        var manager = new SceneObject("AndroidNotificationManager").AddComponent<AndroidNotificationManager>();
        host.Step();
        return (host, service, manager);
    }

    /// <summary>
    /// Reads -1 when no id is stored, which the switch-off test takes to mean that no reminder is
    /// pending.
    /// </summary>
    static int StoredId => Prefs.GetInt(AndroidNotificationManager.DAILY_NOTIFICATION_PREFS_KEY, -1);

    [Fact]
    public void A_first_run_schedules_one_reminder_a_day_ahead_and_a_later_check_keeps_it()
    {
        var (host, service, manager) = Start();
        using var _ = host;
        var before = DateTime.Now;
        manager.CheckDailyNotificationsAndRespond();
        var id = StoredId;
        Assert.Single(service.sent);
        // The call happened between the two clock readings, so a day after each bounds the fire
        // time; the extra second on either side allows for rounding.
        Assert.InRange(service.sent[0].fireTime, before.AddDays(1).AddSeconds(-1), DateTime.Now.AddDays(1).AddSeconds(1));
        Assert.Equal(LocalizationSystem.GetLocalizedValue("dailyNotificationTitle"), service.sent[0].title);

        // The fake still reports the first id as Scheduled, so this check must send nothing.
        manager.CheckDailyNotificationsAndRespond();
        Assert.Equal(id, StoredId);
        Assert.Single(service.sent);
    }

    [Fact]
    public void Switching_off_cancels_everything_and_on_again_schedules_at_once()
    {
        var (host, service, manager) = Start();
        using var _ = host;
        manager.CheckDailyNotificationsAndRespond();
        GameSettings.Notification = false;
        manager.CheckDailyNotificationsAndRespond();
        Assert.Equal(-1, StoredId);
        Assert.Equal(1, service.cancelledAll);
        Assert.Empty(service.status);

        GameSettings.Notification = true;
        manager.CheckDailyNotificationsAndRespond();
        // Two in total: the one cancelled by switching off and the one sent now.
        Assert.Equal(2, service.sent.Count);
        Assert.Equal(NotificationStatus.Scheduled, service.CheckScheduledNotificationStatus(StoredId));
    }

    /// <summary>
    /// Scheduled is left out because it is the status that keeps the existing reminder, as the
    /// first test shows.
    /// </summary>
    public static TheoryData<NotificationStatus> StatusesThatRenew => new(NotificationStatus.Delivered, NotificationStatus.Unknown, NotificationStatus.Unavailable);

    [Theory]
    [MemberData(nameof(StatusesThatRenew))]
    public void A_delivered_or_forgotten_reminder_is_replaced_by_a_new_one(NotificationStatus status)
    {
        var (host, service, manager) = Start();
        using var _ = host;
        manager.CheckDailyNotificationsAndRespond();
        var first = StoredId;
        service.status[first] = status;
        manager.CheckDailyNotificationsAndRespond();
        Assert.NotEqual(first, StoredId);
        Assert.Equal(2, service.sent.Count);
        // Only a delivered reminder leads to a cancel-all call; the other two statuses are
        // replaced without one.
        Assert.Equal(status == NotificationStatus.Delivered ? 1 : 0, service.cancelledAll);
    }

    [Fact]
    public void Opening_the_game_from_a_reminder_renews_it_once()
    {
        var (host, service, manager) = Start(() => { });
        using var _ = host;
        manager.CheckDailyNotificationsAndRespond();
        service.status[StoredId] = NotificationStatus.Delivered;
        // The id is read here, so the intent keeps 41 while the stored id moves on to 42 once the
        // reminder is renewed.
        service.openedBy = new NotificationIntent(StoredId, "daily_notification", null);
        manager.HandleAppOpenedByNotification(manager.GetUnhandledLastOpenedWithNotificationIntent(), false);
        Assert.Equal(2, service.sent.Count);
        // The service still returns the same intent, so the null shows that the manager remembers
        // having handled it.
        Assert.Null(manager.GetUnhandledLastOpenedWithNotificationIntent());
        manager.HandleAppOpenedByNotification(service.openedBy, false);
        Assert.Equal(2, service.sent.Count);

        // A reminder shown while the game runs renews it too.
        service.status[StoredId] = NotificationStatus.Delivered;
        service.Receive(StoredId);
        Assert.Equal(3, service.sent.Count);
    }

    [Fact]
    public void A_stored_id_that_is_no_number_counts_as_none()
    {
        // Text is put where the id belongs before the manager exists, as if left from an earlier
        // run.
        var (host, service, manager) = Start(() => Prefs.SetString(AndroidNotificationManager.DAILY_NOTIFICATION_PREFS_KEY, "tomorrow"));
        using var _ = host;
        host.ExpectLogError("not a number");
        manager.CheckDailyNotificationsAndRespond();
        Assert.Single(service.sent);
        // 41 is the fake's first id, so the unreadable text has been overwritten by the new
        // reminder's id.
        Assert.Equal(41, StoredId);
    }
}
