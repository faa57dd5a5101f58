using System.Diagnostics;
using Serpentine.Game.Tests.Persistence;

namespace Serpentine.Game.Tests.Support;

/// <summary>Runs this assembly as a child program on a folder and kills it a while after it says it is ready.</summary>
public static class KilledChild
{
    /// <summary>What a child prints once it has begun its work.</summary>
    public const string Ready = "ready";

    /// <summary>Starts "<paramref name="command"/> FOLDER", waits for its ready line, kills it <paramref name="after"/> later and returns the lines it printed after the ready line.</summary>
    public static List<string> RunAndKill(string command, string folder, TimeSpan after)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { "exec", typeof(SavingChild).Assembly.Location, command, folder })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        try
        {
            Assert.Equal(Ready, child.StandardOutput.ReadLine());
            Thread.Sleep(after);
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        var lines = new List<string>();
        while (child.StandardOutput.ReadLine() is string line)
            lines.Add(line);
        return lines;
    }
}
