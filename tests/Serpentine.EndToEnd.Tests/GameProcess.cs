/*
 * Starts the built game as a child process and lets a test wait for it, signal it and read what it
 * printed. The constructor launches it and begins collecting both output streams in the
 * background; the waiting methods and the output properties then read those collected lines. A
 * temporary folder is made for each instance and handed to the game unless the caller chooses
 * another. Dispose kills a game that still runs before it deletes that folder.
 */
using System.Diagnostics;

namespace Serpentine.EndToEnd.Tests;

/// <summary>Runs the real executable, built beside these tests, with its own data folder.</summary>
public sealed class GameProcess : IDisposable
{
    public static readonly string Dll = FindExecutable();

    readonly Process _process;
    /// <summary>
    /// Filled by the stream callbacks while tests read them, so every access locks the list itself.
    /// </summary>
    readonly List<string> _stdout = [];
    readonly List<string> _stderr = [];

    public GameProcess(params string[] args) : this(new Dictionary<string, string?>(), args)
    {
    }

    /// <summary>Starts the game with these environment variables changed (null removes one).</summary>
    public GameProcess(Dictionary<string, string?> environment, params string[] args) : this(environment, true, args)
    {
    }

    /// <summary>As above; without <paramref name="ownDataDir"/> the game is left to find its default data folder.</summary>
    public GameProcess(Dictionary<string, string?> environment, bool ownDataDir, params string[] args)
    {
        dataDir = Directory.CreateTempSubdirectory("serpentine-e2e-").FullName;
        // through env, with Ctrl+C's signal at its default as in a terminal: a test run started in the
        // background would otherwise hand it on ignored
        var psi = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add("--default-signal=INT");
        psi.ArgumentList.Add("dotnet");
        psi.ArgumentList.Add(Dll);
        // A folder named by the caller wins; dataDir and logFile then still point at the temporary
        // folder, not at the caller's.
        if (ownDataDir && !args.Contains("--data-dir"))
        {
            psi.ArgumentList.Add("--data-dir");
            psi.ArgumentList.Add(dataDir);
        }
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
            psi.Environment[name] = value;
        _process = Process.Start(psi) ?? throw new InvalidOperationException("the game did not start");
        _process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (_stdout) _stdout.Add(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (_stderr) _stderr.Add(e.Data); };
        // Both streams are drained as the game runs, since a full pipe would block its next write.
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string dataDir { get; }
    /// <summary>
    /// env replaces itself with the command it runs, so this id is the game's own and Signal
    /// reaches it directly.
    /// </summary>
    public int pid => _process.Id;
    public bool hasExited => _process.HasExited;
    public string stdout { get { lock (_stdout) return string.Join('\n', _stdout); } }
    public string stderr { get { lock (_stderr) return string.Join('\n', _stderr); } }
    public string logFile => Path.Combine(dataDir, "serpentine.log");

    public int WaitForExit(int seconds = 60)
    {
        if (!_process.WaitForExit(seconds * 1000))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {seconds} s\nstdout: {stdout}\nstderr: {stderr}");
        }
        // The timed wait can return before the last lines are delivered; this overload also waits
        // for the end of both redirected streams.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Waits for the exit and fails with what the game printed when it was not the expected code.</summary>
    public void AssertExit(int expected, int seconds = 60)
    {
        var code = WaitForExit(seconds);
        Assert.True(code == expected, $"exit code {code}, expected {expected}\nstdout: {stdout}\nstderr: {stderr}");
    }

    /// <summary>
    /// Matches a whole line of standard output, not a part of one; false means the time ran out or
    /// the game exited without it.
    /// </summary>
    public bool WaitForOutput(string line, int seconds = 60)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (stdout.Split('\n').Contains(line))
                return true;
            // The line may have come between the check above and the exit, so the output is looked
            // at once more.
            if (_process.HasExited)
                return stdout.Split('\n').Contains(line);
            Thread.Sleep(50);
        }
        return false;
    }

    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, _process.Id.ToString()]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    static string FindExecutable()
    {
        var here = AppContext.BaseDirectory;
        // The separators on both sides make only a folder named exactly Release count: tests under
        // bin/Release/net10.0 pick the game's Release build.
        var configuration = here.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        // Climbs from the test output folder until a parent, such as the repository root, holds
        // the built game.
        for (var d = new DirectoryInfo(here); d is not null; d = d.Parent)
        {
            var dll = Path.Combine(d.FullName, "src", "Serpentine", "bin", configuration, "net10.0", "Serpentine.dll");
            if (File.Exists(dll))
                return dll;
        }
        throw new FileNotFoundException("Serpentine.dll not found above " + here);
    }
}
