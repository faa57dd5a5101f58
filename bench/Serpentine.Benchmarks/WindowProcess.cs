using System.Diagnostics;
using System.Globalization;

namespace Serpentine.Benchmarks;

/// <summary>
/// A window process of a whole-process benchmark (the built game or the bare window): started with
/// its output read line by line, its processor time read from /proc, stopped with SIGTERM.
/// </summary>
internal sealed class WindowProcess : IDisposable
{
    readonly Process _process;
    readonly List<double> _fps = [];
    readonly TaskCompletionSource _firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public WindowProcess(string dll, IEnumerable<string> args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        _process = Process.Start(psi) ?? throw new InvalidOperationException($"cannot start {dll}");
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        _process.OutputDataReceived += (_, e) =>
        {
            var line = e.Data?.Trim();
            if (line == "first-frame")
                _firstFrame.TrySetResult();
            else if (line is not null && line.StartsWith("fps: ", StringComparison.Ordinal))
                lock (_fps)
                    _fps.Add(double.Parse(line[5..], CultureInfo.InvariantCulture));
        };
        _process.BeginOutputReadLine();
    }

    public int Id => _process.Id;

    public void WaitForFirstFrame()
    {
        if (!_firstFrame.Task.Wait(TimeSpan.FromSeconds(60)))
            throw new InvalidOperationException("no first frame within a minute");
    }

    /// <summary>The "fps: N" lines printed so far.</summary>
    public List<double> FrameRates()
    {
        lock (_fps)
            return [.. _fps];
    }

    /// <summary>Processor seconds used so far, user and system, by every thread of the process.</summary>
    public double CpuSeconds()
    {
        var stat = File.ReadAllText($"/proc/{_process.Id}/stat");
        // the fields after the command's name, which is in parentheses and may hold spaces
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / 100.0;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            using (var kill = Process.Start("kill", ["-TERM", _process.Id.ToString(CultureInfo.InvariantCulture)]))
                kill.WaitForExit();
            if (!_process.WaitForExit(10_000))
                _process.Kill();
        }
        _process.WaitForExit();
        _process.Dispose();
    }
}
