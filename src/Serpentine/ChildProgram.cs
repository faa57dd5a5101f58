using System.Diagnostics;

namespace Serpentine;

/// <summary>
/// Runs a program to its end with its arguments as a list (no shell), its input closed and both its
/// outputs read, so that it never blocks on a full pipe; one that outlasts its patience is killed.
/// </summary>
internal static class ChildProgram
{
    /// <summary>Its exit code and outputs, or null when it was killed; a program that cannot start throws <see cref="System.ComponentModel.Win32Exception"/>.</summary>
    public static (int exitCode, string output, string errors)? Run(string file, IEnumerable<string> args, TimeSpan patience)
    {
        var start = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(patience))
        {
            process.Kill(entireProcessTree: true);
            return null;
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
