using System.ComponentModel;
using System.Diagnostics;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// Hands a web address to the system's opener, xdg-open where there is one, as a single argument
/// (no shell), and answers whether a browser took it: the opener's exit status, or yes when it is
/// still running after a moment (some openers wait for the browser they started).
/// </summary>
internal static class BrowserLauncher
{
    public static readonly TimeSpan stillRunning = TimeSpan.FromSeconds(3);

    public static Task<bool> Open(string url) =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? Started(new ProcessStartInfo(url) { UseShellExecute = true }) : Open(url, "xdg-open");

    /// <summary>Runs <paramref name="opener"/> with the address as its one argument, its messages read and dropped.</summary>
    public static Task<bool> Open(string url, string opener)
    {
        var info = new ProcessStartInfo(opener) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(url);
        return Started(info);
    }

    static Task<bool> Started(ProcessStartInfo info)
    {
        Process? process;
        try
        {
            process = Process.Start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return Task.FromResult(false);
        }
        // the system handed the page to a program already running
        if (process is null)
            return Task.FromResult(true);
        if (info.RedirectStandardOutput)
        {
            // a talkative opener never blocks on a full pipe
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }
        return Answer(process);
    }

    static async Task<bool> Answer(Process process)
    {
        using (process)
        {
            var exited = process.WaitForExitAsync();
            if (await Task.WhenAny(exited, Task.Delay(stillRunning)).ConfigureAwait(false) != exited)
                return true;
            return process.ExitCode == 0;
        }
    }
}
