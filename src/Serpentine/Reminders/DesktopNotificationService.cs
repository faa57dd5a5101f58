using System.Diagnostics;
using Serpentine.Engine;
using Serpentine.Game;

namespace Serpentine.Reminders;

/// <summary>
/// The desktop's local notifications: reminders kept in the data folder's store, each waited for by
/// a reminder process of ours (started by the user's service manager or detached), shown through the
/// notification server on the session bus. The game never waits on the bus.
/// </summary>
public sealed class DesktopNotificationService(ReminderStore store, ReminderScheduler scheduler, int? openedBy) : INotificationService
{
    const string OpenLabelKey = "dailyNotificationOpen";
    static readonly TimeSpan PollEvery = TimeSpan.FromSeconds(2);

    readonly HashSet<int> _seenDelivered = [.. store.Read().reminders.Where(r => r.state == Reminder.DELIVERED).Select(r => r.id)];
    readonly Stopwatch _sincePoll = Stopwatch.StartNew();
    readonly Dictionary<string, NotificationChannel> _channels = [];

    public event Action<NotificationIntent>? OnNotificationReceived;

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.id] = channel;

    public int SendNotification(GameNotification notification, string channelId)
    {
        var reminder = store.Change(book =>
        {
            var r = new Reminder
            {
                id = book.nextId++,
                channel = channelId,
                title = notification.title,
                text = notification.text,
                openLabel = LocalizationSystem.GetLocalizedValue(OpenLabelKey),
                dueUtc = notification.fireTime.ToUniversalTime(),
            };
            book.reminders.Add(r);
            return r;
        });
        var (how, unit) = scheduler.Start(reminder);
        store.Change(book =>
        {
            if (book.reminders.FirstOrDefault(r => r.id == reminder.id) is Reminder r)
                (r.scheduler, r.unit) = (how, unit);
            return 0;
        });
        return reminder.id;
    }

    public NotificationStatus CheckScheduledNotificationStatus(int id)
    {
        if (store.Find(id) is not Reminder r)
            return NotificationStatus.Unavailable;
        if (r.state == Reminder.DELIVERED)
            return NotificationStatus.Delivered;
        if (scheduler.WhyNotWaiting(r) is not { } why)
            return NotificationStatus.Scheduled;
        // Nothing of ours waits for it any more (killed, the machine restarted, a pid that is now another program's).
        Log.Warning($"reminder {id} has nothing of ours waiting for it ({why}); it counts as none and is dropped");
        Remove(r => r.id == id);
        return NotificationStatus.Unknown;
    }

    public void CancelNotification(int id)
    {
        foreach (var r in Remove(r => r.id == id))
            Cancel(r);
    }

    public void CancelAllScheduledNotifications()
    {
        foreach (var r in Remove(r => r.state == Reminder.SCHEDULED))
            Cancel(r);
    }

    public void CancelAllDisplayedNotifications()
    {
        foreach (var r in Remove(r => r.state == Reminder.DELIVERED))
            Cancel(r);
    }

    public NotificationIntent? GetLastNotificationIntent() =>
        openedBy is int id ? new NotificationIntent(id, store.Find(id)?.channel ?? "", Notification(store.Find(id))) : null;

    public void Poll()
    {
        if (_sincePoll.Elapsed < PollEvery)
            return;
        _sincePoll.Restart();
        foreach (var r in store.Read().reminders.Where(r => r.state == Reminder.DELIVERED && _seenDelivered.Add(r.id)))
            OnNotificationReceived?.Invoke(new NotificationIntent(r.id, r.channel, Notification(r)));
    }

    List<Reminder> Remove(Func<Reminder, bool> which) => store.Change(book =>
    {
        var gone = book.reminders.Where(which).ToList();
        book.reminders.RemoveAll(r => gone.Contains(r));
        return gone;
    });

    void Cancel(Reminder r)
    {
        if (r.state == Reminder.SCHEDULED)
            scheduler.Stop(r);
        else if (r.serverId != 0)
            _ = CloseShown(r.serverId);
    }

    // Taking a shown reminder off the screen is the notification server's work, done beside the game.
    static async Task CloseShown(uint serverId)
    {
        try
        {
            var (server, _) = await FreedesktopNotifications.ConnectAsync(TimeSpan.FromSeconds(2));
            using (server)
                if (server is not null)
                    await server.CloseAsync(serverId).WaitAsync(TimeSpan.FromSeconds(2));
        }
        catch (Exception e) when (e is Tmds.DBus.Protocol.DBusExceptionBase or TimeoutException or IOException)
        {
            // the server forgot it already, or is gone: nothing is left to take away
        }
    }

    static GameNotification? Notification(Reminder? r) =>
        r is null ? null : new GameNotification(r.title, r.text, AndroidNotificationManager.SMALL_ICON, r.dueUtc.ToLocalTime());
}
