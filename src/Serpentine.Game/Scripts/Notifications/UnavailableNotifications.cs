/*
 * Stands in for a notification service by doing nothing: registering and sending only log the
 * reason, through one shared flag, and the queries answer that there is nothing.
 */
namespace Serpentine.Game;

/// <summary>Where the machine has no notifications: nothing is scheduled and every id is unknown; said once in the log.</summary>
public sealed class UnavailableNotifications(string reason) : INotificationService
{
    bool _said;

    public event Action<NotificationIntent>? OnNotificationReceived
    {
        // No notification is raised here, so handlers are dropped instead of stored.
        add { }
        remove { }
    }

    public void RegisterChannel(NotificationChannel channel) => Say();

    public int SendNotification(GameNotification notification, string channelId)
    {
        Say();
        // The manager stores -1 as "no reminder", so its next check skips the status query and
        // sends again.
        return -1;
    }

    public NotificationStatus CheckScheduledNotificationStatus(int id) => NotificationStatus.Unavailable;

    public void CancelNotification(int id) { }

    public void CancelAllScheduledNotifications() { }

    public void CancelAllDisplayedNotifications() { }

    public NotificationIntent? GetLastNotificationIntent() => null;

    public void Poll() { }

    void Say()
    {
        if (!_said)
            Log.Info($"daily reminders are not available: {reason}");
        _said = true;
    }
}
