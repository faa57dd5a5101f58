using System.Diagnostics;
using Serpentine.Engine;

namespace Serpentine;

/// <summary>
/// Speaks through speech-dispatcher's spd-say, found on PATH once at the start. Each line is one
/// spd-say started with its arguments as a list, the text after "--", so that a player's name is
/// only ever text. A line that cannot be said is logged once; the game goes on without it.
/// </summary>
internal sealed class SpeechDispatcher(string program) : ISpeech
{
    const string ProgramName = "spd-say";

    bool _failed;

    public bool available => !_failed;

    /// <summary>The speech of spd-say when it is on PATH, else none.</summary>
    public static ISpeech FromPath()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, ProgramName);
            if (File.Exists(candidate) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(candidate) & UnixFileMode.UserExecute) != 0))
                return new SpeechDispatcher(candidate);
        }
        return NoSpeech.instance;
    }

    public void Say(string text, string language, bool interrupt)
    {
        if (_failed)
            return;
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // cancel drops the lines still queued or being said, then this one is said
        if (interrupt)
            start.ArgumentList.Add("--cancel");
        foreach (var arg in new[] { "--application-name", "Serpentine", "--language", language, "--", text })
            start.ArgumentList.Add(arg);
        try
        {
            var process = Process.Start(start);
            if (process is null)
                return;
            // nothing waits for it: the line is said while the game goes on
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) => process.Dispose();
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            _failed = true;
            Log.Warning($"could not start {program} to speak: {e.Message}; the game goes on without speech");
        }
    }
}
