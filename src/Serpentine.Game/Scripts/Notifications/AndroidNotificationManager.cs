namespace Serpentine.Game;

/// <summary>
/// Keeps exactly one daily reminder scheduled while the setting is on, 24 hours after it was
/// scheduled; looked at on every entry to the main menu, when the setting changes and when a
/// reminder reaches or opens the game. Switching the setting off cancels it.
/// </summary>
public sealed class AndroidNotificationManager : CrossSceneService<AndroidNotificationManager>
{
    public const string SMALL_ICON = "notification_icon_small";
    public const string DAILY_NOTIFICATION_PREFS_KEY = "daily_notification_id";
    const string TITLE_KEY = "dailyNotificationTitle";
    const string TEXT_KEY = "dailyNotificationText";

    static readonly PerEngine<Func<INotificationService>> _serviceFactory = new(() => () => new UnavailableNotifications("this build has no notification service"));

    /// <summary>Makes the service of the running engine's manager; the executable sets the desktop's.</summary>
    public static Func<INotificationService> serviceFactory
    {
        get => _serviceFactory.value;
        set => _serviceFactory.value = value;
    }

    public NotificationChannel? channel;
    public int lastHandledOpenedWithNotification = -1;
    INotificationService? _service;

    INotificationService Service => _service ??= serviceFactory();

    protected override void AwakeService() => InitializeNotificationManager();

    protected override void Update() => Service.Poll();

    public void InitializeNotificationManager()
    {
        channel = new NotificationChannel("daily_notification", "Daily Reminder Channel", "Daily notifications", 3);
        Service.RegisterChannel(channel);
        Service.OnNotificationReceived += OnNotificationReceived;
        HandleAppOpenedByNotification(GetUnhandledLastOpenedWithNotificationIntent(), false);
    }

    public NotificationIntent? GetUnhandledLastOpenedWithNotificationIntent()
    {
        var intent = Service.GetLastNotificationIntent();
        return intent is null || intent.id == lastHandledOpenedWithNotification ? null : intent;
    }

    public void HandleAppOpenedByNotification(NotificationIntent? data, bool wasGameRunningInTheBackground)
    {
        if (data is null || data.id == lastHandledOpenedWithNotification)
            return;
        CheckDailyNotificationsAndRespond();
        lastHandledOpenedWithNotification = data.id;
    }

    public void OnNotificationReceived(NotificationIntent data)
    {
        if (GetUnhandledLastOpenedWithNotificationIntent() is NotificationIntent intent && intent.id == data.id)
            HandleAppOpenedByNotification(intent, true);
        else
            CheckDailyNotificationsAndRespond();
    }

    /// <summary>The one entry point: renews, keeps or cancels the reminder as the setting says.</summary>
    public void CheckDailyNotificationsAndRespond()
    {
        var id = StoredId();
        if (id != -1)
        {
            switch (Service.CheckScheduledNotificationStatus(id))
            {
                case NotificationStatus.Delivered:
                    CancelAllNotifications();
                    break;
                case NotificationStatus.Scheduled:
                    if (!GameSettings.Notification)
                        CancelAllNotifications();
                    return;
            }
        }
        if (GameSettings.Notification)
            SendDailyNotification();
    }

    public void SendDailyNotification()
    {
        var reminder = new GameNotification(
            LocalizationSystem.GetLocalizedValue(TITLE_KEY),
            LocalizationSystem.GetLocalizedValue(TEXT_KEY),
            SMALL_ICON,
            DateTime.Now.AddDays(1));
        Prefs.SetInt(DAILY_NOTIFICATION_PREFS_KEY, Service.SendNotification(reminder, channel?.id ?? "daily_notification"));
    }

    public void CancelAllNotifications()
    {
        Service.CancelAllScheduledNotifications();
        Service.CancelAllDisplayedNotifications();
        Prefs.SetInt(DAILY_NOTIFICATION_PREFS_KEY, -1);
    }

    public void CancelNotification(int notificationId)
    {
        Service.CancelNotification(notificationId);
        Prefs.SetInt(DAILY_NOTIFICATION_PREFS_KEY, -1);
    }

    // A stored text or a hand-edited value that is no id counts as none.
    static int StoredId()
    {
        if (!Prefs.HasKey(DAILY_NOTIFICATION_PREFS_KEY))
            return -1;
        var id = Prefs.GetInt(DAILY_NOTIFICATION_PREFS_KEY, int.MinValue);
        if (id != int.MinValue)
            return id;
        Log.Warning($"the stored reminder id '{Prefs.GetString(DAILY_NOTIFICATION_PREFS_KEY)}' is not a number; counted as none");
        Prefs.SetInt(DAILY_NOTIFICATION_PREFS_KEY, -1);
        return -1;
    }
}
