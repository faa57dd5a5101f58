using Serpentine.Game;

namespace Serpentine.Reminders;

/// <summary>Gives the game its notification service: the desktop's where a session bus runs, else none.</summary>
public static class ReminderSetup
{
    public static void Register(string dataDir, int? openedBy)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS")) || !OperatingSystem.IsLinux())
        {
            AndroidNotificationManager.serviceFactory = () => new UnavailableNotifications("no session bus to reach the desktop's notifications");
            return;
        }
        AndroidNotificationManager.serviceFactory = () =>
            new DesktopNotificationService(new ReminderStore(dataDir), new ReminderScheduler(dataDir, SelfCommand.Get()), openedBy);
    }
}
