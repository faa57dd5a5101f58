/*
 * Gives tests a private D-Bus session and a dunst server on it, so that notifications can be
 * checked without touching the user's own desktop session. The constructor starts the bus first,
 * because its printed address is what dunst, dunstctl and the game's processes need to reach it.
 * Questions to the server then go through dunstctl.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// A session bus of the test's own with a real notification server (dunst) on the test's display,
/// read back through the server's own history.
/// </summary>
public sealed class NotificationDesktop : IDisposable
{
    readonly Process _bus;
    readonly Process _server;

    public NotificationDesktop()
    {
        // The daemon stays in the foreground, so _bus is the process to kill later, and it prints
        // its address to standard output, where the next lines read it.
        var bus = new ProcessStartInfo("dbus-daemon", ["--session", "--nofork", "--print-address=1"]) { RedirectStandardOutput = true };
        _bus = Process.Start(bus)!;
        address = _bus.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon printed no address");
        var server = new ProcessStartInfo("dunst") { RedirectStandardOutput = true, RedirectStandardError = true };
        server.Environment["DBUS_SESSION_BUS_ADDRESS"] = address;
        _server = Process.Start(server)!;
        // Both redirected streams are drained, or dunst could block on a full pipe.
        _server.BeginOutputReadLine();
        _server.BeginErrorReadLine();
        // Asks up to 100 times, 100 ms apart, until dunst answers.
        for (var i = 0; i < 100 && Ctl("count") is null; i++)
            Thread.Sleep(100);
        if (Ctl("count") is null)
            throw new InvalidOperationException("dunst did not come up on the test's session bus");
    }

    public string address { get; }

    public IReadOnlyDictionary<string, string> environment => new Dictionary<string, string> { ["DBUS_SESSION_BUS_ADDRESS"] = address };

    public int Displayed => int.Parse(Ctl("count displayed")?.Trim() ?? "0");

    /// <summary>Summaries and bodies of every notification the server has shown, once closed.</summary>
    public List<(string summary, string body)> History()
    {
        // Notifications enter the history when they close, so those still on screen are closed
        // first and given a moment to get there.
        Ctl("close-all");
        Thread.Sleep(200);
        using var json = JsonDocument.Parse(Ctl("history") ?? "{}");
        var shown = new List<(string, string)>();
        foreach (var group in json.RootElement.GetProperty("data").EnumerateArray())
            foreach (var n in group.EnumerateArray())
                shown.Add((n.GetProperty("summary").GetProperty("data").GetString()!, n.GetProperty("body").GetProperty("data").GetString()!));
        return shown;
    }

    /// <summary>
    /// Runs dunstctl on the private bus and returns its output, or null when it exits with an
    /// error. Arguments are split at spaces, so "count displayed" becomes two.
    /// </summary>
    string? Ctl(string args)
    {
        var start = new ProcessStartInfo("dunstctl") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args.Split(' '))
            start.ArgumentList.Add(a);
        start.Environment["DBUS_SESSION_BUS_ADDRESS"] = address;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0 ? output : null;
    }

    public void Dispose()
    {
        // The server goes first, while its bus still runs.
        foreach (var p in new[] { _server, _bus })
        {
            try
            {
                p.Kill();
                p.WaitForExit(2000);
            }
            catch (InvalidOperationException)
            {
            }
            p.Dispose();
        }
    }
}
