/*
 * Runs the background process that waits for one reminder. Run checks the arguments and the data
 * folder, then blocks on Remind, which records its own pid in the store, sleeps until the due
 * time, shows the notification and waits for a click. The reminder store is what it shares with
 * the game: an entry that is removed there ends the wait, and the delivered state written there is
 * what the game polls for. Exit code 2 means unusable arguments or folder, 1 a failure of the
 * store or the notification server, 0 anything else that ran its course.
 */
using System.Globalization;
using Serpentine.Content.Art;
using Serpentine.Engine;
using Serpentine.Game;

namespace Serpentine.Reminders;

/// <summary>
/// "remind --data-dir DIR --id N": waits until reminder N is due (giving up when it is cancelled),
/// shows it through the desktop's notification server, and starts the game when it is clicked.
/// </summary>
public static class RemindCommand
{
    /// <summary>
    /// ProcessIdentity recognises a waiting process by this word followed by the two options in the
    /// order ReminderScheduler.RemindArguments writes them, so the three must change together.
    /// </summary>
    public const string Name = "remind";
    public const string Help = "  remind --data-dir DIR --id N   show daily reminder N when it is due (started by the game itself)\n";
    const string IconFile = "reminder-icon.png";
    /// <summary>
    /// The longest sleep between two looks at the store, and so about how long a cancelled reminder
    /// can go unnoticed.
    /// </summary>
    static readonly TimeSpan Poll = TimeSpan.FromSeconds(15);
    static readonly TimeSpan ClickWait = TimeSpan.FromHours(24);

    public static int Run(IReadOnlyList<string> args, TextWriter error)
    {
        string? dataDir = null;
        int? id = null;
        // An odd count means an option without its value, which the loop below would skip: of
        // three arguments it reads only the first two.
        var understood = args.Count % 2 == 0;
        for (var i = 0; i + 1 < args.Count; i += 2)
        {
            if (args[i] == "--data-dir")
                dataDir = args[i + 1];
            else if (args[i] == "--id" && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                id = n;
            else
                understood = false;
        }
        if (!understood || dataDir is null || id is not int reminderId)
        {
            error.WriteLine("Serpentine remind: usage: remind --data-dir DIR --id N");
            return 2;
        }
        // Only a folder the game keeps reminders in: nothing is made anywhere else.
        var notOurs = Directory.Exists(dataDir) ? File.Exists(Path.Combine(dataDir, ReminderStore.FileName)) ? null
                : $"is not a data folder of the game (it holds no {ReminderStore.FileName})"
            : Path.Exists(dataDir) ? "is not a folder" : "does not exist";
        if (notOurs is not null)
        {
            error.WriteLine($"Serpentine remind: the data folder {dataDir} {notOurs}");
            return 2;
        }
        try
        {
            // GetResult rethrows the original exception, not an AggregateException, so the filter
            // below can match it.
            return Remind(new ReminderStore(dataDir), dataDir, reminderId, error).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Serpentine remind: the reminders in {dataDir} cannot be used: {e.Message}");
            return 1;
        }
    }

    static async Task<int> Remind(ReminderStore store, string dataDir, int id, TextWriter error)
    {
        var self = Environment.ProcessId;
        var start = ProcessIdentity.StartTime(self);
        // Claims the reminder in one store change, and only while it is still scheduled; otherwise
        // the result is null and the process ends quietly with 0.
        var reminder = store.Change(book =>
        {
            var r = book.reminders.FirstOrDefault(x => x.id == id && x.state == Reminder.SCHEDULED);
            if (r is not null)
                (r.pid, r.pidStart) = (self, start);
            return r;
        });
        // A reminder due in 40 seconds sleeps about 15, 15 and 10; one already overdue skips the
        // loop and is shown at once.
        while (reminder is not null && reminder.dueUtc > DateTime.UtcNow)
        {
            var left = reminder.dueUtc - DateTime.UtcNow;
            await Task.Delay(left < Poll ? left : Poll);
            reminder = store.Find(id) is { state: Reminder.SCHEDULED } r ? r : null;
        }
        if (reminder is null)
            return 0;

        var (server, why) = await FreedesktopNotifications.ConnectAsync(TimeSpan.FromSeconds(5));
        if (server is null)
        {
            error.WriteLine($"Serpentine remind: reminder {id} could not be shown: {why}");
            // Counts as delivered although nothing appeared; server id 0 tells the game there is
            // no notification to close.
            MarkDelivered(store, id, 0);
            return 1;
        }
        using (server)
        {
            uint shown;
            try
            {
                shown = await server.ShowAsync(reminder.title, reminder.text, Icon(dataDir), reminder.openLabel);
            }
            catch (Tmds.DBus.Protocol.DBusExceptionBase e)
            {
                error.WriteLine($"Serpentine remind: reminder {id} could not be shown: {e.Message}");
                MarkDelivered(store, id, 0);
                return 1;
            }
            // Stored before the long wait for a click, so that the game can meanwhile see the
            // delivery and close the notification by its id.
            MarkDelivered(store, id, shown);
            if (await server.WaitForClickAsync(shown, ClickWait))
                DetachedStart.Run([.. SelfCommand.Get(), "--data-dir", dataDir, "--opened-by-notification", id.ToString(CultureInfo.InvariantCulture)], null, out _);
        }
        return 0;
    }

    static void MarkDelivered(ReminderStore store, int id, uint serverId) => store.Change(book =>
    {
        // A reminder removed in the meantime is not put back.
        if (book.reminders.FirstOrDefault(x => x.id == id) is Reminder r)
            (r.state, r.serverId) = (Reminder.DELIVERED, serverId);
        return 0;
    });

    // The game's logo as the notification's icon, drawn once into the data folder.
    static string Icon(string dataDir)
    {
        var path = Path.Combine(dataDir, "cache", IconFile);
        if (File.Exists(path))
            return path;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (new ArtProvider(BoardTables.All, AchievementIcons.Names).Load("Images/UI/Menu/logo", typeof(Texture2D)) is Texture2D logo)
                AtomicFile.WriteAllBytes(path, Pictures.EncodePng(logo));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Failing to write the icon costs only the icon; the notification is still sent.
            return "";
        }
        return File.Exists(path) ? path : "";
    }
}
