using System.Diagnostics;

namespace Serpentine.Reminders;

/// <summary>Starts a program that outlives us: its own session, its standard streams going nowhere.</summary>
public static class DetachedStart
{
    /// <summary>True when it was started; the arguments are passed as they are, never through a shell's parsing.</summary>
    public static bool Run(IEnumerable<string> command, IReadOnlyDictionary<string, string>? environment, out string error)
    {
        var start = new ProcessStartInfo("setsid") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        foreach (var a in (string[])["-f", "sh", "-c", "exec \"$0\" \"$@\" </dev/null >/dev/null 2>&1", .. command])
            start.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(start)!;
            error = p.StandardError.ReadToEnd();
            p.WaitForExit(5000);
            return p.HasExited && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            error = e.Message;
            return false;
        }
    }
}
