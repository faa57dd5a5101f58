using System.Diagnostics;
using System.Reflection;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Serpentine.Game;

/// <summary>
/// Simulations through the match scene's components over several workers run in a process of their own
/// under the server collector, which collects on every core. The window's game keeps the small
/// workstation collector, which stops every worker while one thread collects: a quarter of the time
/// with fifteen workers. The match model allocates nothing as it plays, so its simulations stay where they are.
/// </summary>
public static class ServerCollector
{
    const string ServerSwitch = "DOTNET_gcServer";

    // what a shell reports for a program ended by a stop
    const int StoppedExitCode = 128 + 15;

    /// <summary>
    /// Runs this program again with <paramref name="args"/> under the server collector and waits for it:
    /// its exit code; null when this process has it already, the environment chose a collector or the
    /// other could not start, and the work is to be done here.
    /// </summary>
    public static int? RunAgainUnderIt(IReadOnlyList<string> args)
    {
        // a collector chosen in the environment is kept (so is the one of the process started here); a
        // machine of one core has no server collector
        if (GCSettings.IsServerGC || Environment.GetEnvironmentVariable(ServerSwitch) is not null || Environment.ProcessorCount == 1)
            return null;
        if (Environment.ProcessPath is not string host)
            return null;
        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        // started as "dotnet Program.dll": the host is the runtime, the program its first argument
        if (Path.GetFileNameWithoutExtension(host) == "dotnet" && Assembly.GetEntryAssembly()?.Location is { Length: > 0 } program)
            start.ArgumentList.Add(program);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment[ServerSwitch] = "1";
        // a heap per core from the start, not added as the collector sees the need: a simulation is all
        // throughput, and lasts seconds (about 20 MB more memory a core than one worker's 70 MB)
        start.Environment["DOTNET_GCDynamicAdaptationMode"] = "0";
        // the stop is taken before the other starts, so that a stop in between still reaches it
        Process? child = null;
        var stopped = 0;
        void Stop(PosixSignalContext context)
        {
            Volatile.Write(ref stopped, 1);
            if (Volatile.Read(ref child) is Process started)
                KillQuietly(started);
            else
                context.Cancel = true; // kept until the other has started
        }
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        try
        {
            Volatile.Write(ref child, Process.Start(start));
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // it could not start: the work is done here, unless a stop came meanwhile
        }
        if (child is null)
            return Volatile.Read(ref stopped) == 1 ? StoppedExitCode : null;
        using (child)
        {
            if (Volatile.Read(ref stopped) == 1)
                KillQuietly(child);
            child.WaitForExit();
            return child.ExitCode;
        }
    }

    static void KillQuietly(Process child)
    {
        try
        {
            child.Kill();
        }
        catch (InvalidOperationException)
        {
            // it has ended already
        }
    }
}
