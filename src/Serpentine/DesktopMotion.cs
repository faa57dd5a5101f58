using System.Diagnostics;

namespace Serpentine;

/// <summary>
/// Asks the desktop, on a worker, whether it has animations switched off. The answer is read when
/// it has come: a desktop without gsettings, or one slow to answer, counts as wanting motion.
/// </summary>
internal static class DesktopMotion
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    public static Func<bool> Ask()
    {
        var answer = Task.Run(AnimationsOff);
        return () => answer.IsCompletedSuccessfully && answer.Result;
    }

    static bool AnimationsOff()
    {
        var start = new ProcessStartInfo("gsettings") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "get", "org.gnome.desktop.interface", "enable-animations" })
            start.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                return false;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill();
                return false;
            }
            return process.ExitCode == 0 && output.Result.Trim() == "false";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // no gsettings on this desktop
            return false;
        }
    }
}
