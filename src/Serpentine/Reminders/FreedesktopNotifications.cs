using Tmds.DBus.Protocol;

namespace Serpentine.Reminders;

/// <summary>
/// The desktop's notification server (org.freedesktop.Notifications) on the session bus: shows a
/// notification with a default action, closes one, and tells when the player clicked one.
/// </summary>
public sealed class FreedesktopNotifications : IDisposable
{
    const string Service = "org.freedesktop.Notifications";
    const string ObjectPath = "/org/freedesktop/Notifications";
    const string Interface = "org.freedesktop.Notifications";
    public const string DefaultAction = "default";

    readonly DBusConnection _connection;

    FreedesktopNotifications(DBusConnection connection) => _connection = connection;

    /// <summary>Connects to the session bus; null (with the reason) when there is none to connect to.</summary>
    public static async Task<(FreedesktopNotifications? server, string? why)> ConnectAsync(TimeSpan timeout)
    {
        var address = DBusAddress.Session;
        if (string.IsNullOrEmpty(address))
            return (null, "no session bus (DBUS_SESSION_BUS_ADDRESS is not set)");
        var connection = new DBusConnection(address);
        try
        {
            await connection.ConnectAsync().AsTask().WaitAsync(timeout);
            return (new FreedesktopNotifications(connection), null);
        }
        catch (Exception e) when (e is DBusConnectionException or TimeoutException or IOException)
        {
            connection.Dispose();
            return (null, $"the session bus does not answer: {e.Message}");
        }
    }

    /// <summary>Shows a notification that stays until dismissed; returns the server's id for it.</summary>
    public Task<uint> ShowAsync(string title, string text, string icon, string openLabel)
    {
        using var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Interface, signature: "susssasa{sv}i", member: "Notify");
        writer.WriteString("Serpentine");
        writer.WriteUInt32(0);
        writer.WriteString(icon);
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(new[] { DefaultAction, openLabel });
        writer.WriteDictionary(new Dictionary<string, VariantValue> { ["desktop-entry"] = "serpentine" });
        writer.WriteInt32(-1);
        return _connection.CallMethodAsync(writer.CreateMessage(), static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null);
    }

    public Task CloseAsync(uint id)
    {
        using var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Interface, signature: "u", member: "CloseNotification");
        writer.WriteUInt32(id);
        return _connection.CallMethodAsync(writer.CreateMessage());
    }

    /// <summary>Waits until the notification is clicked (true) or closed or the time is up (false).</summary>
    public async Task<bool> WaitForClickAsync(uint id, TimeSpan timeout)
    {
        var answer = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var clicked = await _connection.WatchSignalAsync(null, ObjectPath, Interface, "ActionInvoked",
            static (Message m, object? _) => { var r = m.GetBodyReader(); return (id: r.ReadUInt32(), action: r.ReadString()); },
            (Notification<(uint id, string action)> n) =>
            {
                if (n.HasValue && n.Value.id == id && n.Value.action == DefaultAction)
                    answer.TrySetResult(true);
            }, ObserverFlags.None, false, null);
        using var closed = await _connection.WatchSignalAsync(null, ObjectPath, Interface, "NotificationClosed",
            static (Message m, object? _) => m.GetBodyReader().ReadUInt32(),
            (Notification<uint> n) =>
            {
                if (n.HasValue && n.Value == id)
                    answer.TrySetResult(false);
            }, ObserverFlags.None, false, null);
        // A bus that goes away (the session ended) ends the wait too.
        var done = await Task.WhenAny(answer.Task, Task.Delay(timeout), _connection.DisconnectedAsync());
        return done == answer.Task && answer.Task.Result;
    }

    public void Dispose() => _connection.Dispose();
}
