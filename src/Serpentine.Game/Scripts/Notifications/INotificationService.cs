namespace Serpentine.Game;

/// <summary>
/// The machine's local notifications as the reminder needs them: a channel, scheduled notifications
/// with ids, their status, cancelling, the notification that opened the game and the ones that
/// arrived while it runs.
/// </summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification on a channel; returns its id.</summary>
    int SendNotification(GameNotification notification, string channelId);

    NotificationStatus CheckScheduledNotificationStatus(int id);

    void CancelNotification(int id);

    void CancelAllScheduledNotifications();

    void CancelAllDisplayedNotifications();

    /// <summary>The notification whose click started the game, or null.</summary>
    NotificationIntent? GetLastNotificationIntent();

    /// <summary>Raised, on the main thread during <see cref="Poll"/>, for a notification shown while the game runs.</summary>
    event Action<NotificationIntent>? OnNotificationReceived;

    /// <summary>Called every frame by the manager: raises what arrived since.</summary>
    void Poll();
}
