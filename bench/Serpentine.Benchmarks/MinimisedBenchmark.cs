using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Serpentine.Benchmarks;

/// <summary>
/// Cores used by a match whose window is minimised, beside the bare raylib window minimised (raylib
/// then waits for events: the least a window can use) and the same match shown, run alternately; prints
/// the medians. Minimising is the window state a window manager sets (Xvfb has none), which raylib
/// reads as its window being minimised. Needs an X display.
/// </summary>
public static class MinimisedBenchmark
{
    const int IconicState = 3;

    /// <summary>Arguments: seconds measured per run (default 5), runs (default 5).</summary>
    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 && int.TryParse(args[0], out var s) ? s : 5;
        var runs = args.Length > 1 && int.TryParse(args[1], out var r) ? r : 5;
        var root = StartupBenchmark.FindRepositoryRoot();
        var game = StartupBenchmark.Build(root, "src/Serpentine", "Serpentine.dll");
        var bare = StartupBenchmark.Build(root, "bench/Serpentine.BareWindow", "Serpentine.BareWindow.dll");
        string[] match = ["--match", "Classic", "--seats", "human,computer"];
        (string name, string dll, string[] args, bool minimised)[] sides =
        [
            ("match minimised", game, match, true),
            ("bare window minimised", bare, ["loop", "600", "60"], true),
            ("match shown", game, match, false),
        ];
        var cores = sides.Select(_ => new List<double>()).ToArray();
        for (var i = 0; i < runs; i++)
            for (var k = 0; k < sides.Length; k++)
            {
                var dataDir = Directory.CreateTempSubdirectory("serpentine-minimised-").FullName;
                string[] sideArgs = sides[k].dll == game ? ["--data-dir", dataDir, "--report-first-frame", .. sides[k].args] : sides[k].args;
                cores[k].Add(IdleBenchmark.Measure(sides[k].dll, sideArgs, seconds, sides[k].minimised ? Minimise : null));
                Directory.Delete(dataDir, recursive: true);
            }
        Console.WriteLine($"runs: {runs} of {seconds} s; load average: {File.ReadAllText("/proc/loadavg").Trim()}");
        var medians = cores.Select(StartupBenchmark.Median).ToArray();
        for (var k = 0; k < sides.Length; k++)
            Console.WriteLine($"{sides[k].name}: {medians[k]:F3} cores (all: {string.Join(", ", cores[k].Select(v => v.ToString("F3")))})");
        Console.WriteLine($"match minimised: {medians[0] - medians[1]:F3} cores above the bare window minimised, {medians[0] / medians[2]:P1} of the match shown");
        Console.WriteLine("goal: a minimised match uses at most 0.02 cores");
        return 0;
    }

    static void Minimise(int pid)
    {
        using var search = Process.Start(new ProcessStartInfo("xdotool", ["search", "--onlyvisible", "--pid", pid.ToString()]) { RedirectStandardOutput = true })!;
        var window = ulong.Parse(search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)[0]);
        search.WaitForExit();
        var display = XOpenDisplay(null);
        if (display == 0)
            throw new InvalidOperationException("the display cannot be opened");
        var atom = XInternAtom(display, "WM_STATE", 0);
        long[] state = [IconicState, 0];
        XChangeProperty(display, window, atom, atom, 32, 0, state, state.Length);
        XCloseDisplay(display);
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    static extern ulong XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XChangeProperty(nint display, ulong window, ulong property, ulong type, int format, int mode, long[] data, int elements);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);
}
