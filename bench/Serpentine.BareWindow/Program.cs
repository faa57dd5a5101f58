using System.Diagnostics;
using Raylib_cs;

// The bare window the benchmarks compare the game against. Without arguments: open, present one
// frame, close; with "--rss" it also prints the memory it holds at that frame ("rss-kb N", from
// /proc/self/status). "loop SECONDS FPS": present frames of the game's window size for SECONDS, capped
// at FPS (0 = uncapped), printing "fps: N" once a second, as the game does with --report-fps.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
if (args is ["loop", var secondsText, var fpsText])
{
    var seconds = double.Parse(secondsText, System.Globalization.CultureInfo.InvariantCulture);
    Raylib.InitWindow(540, 960, "bare");
    Raylib.SetTargetFPS(int.Parse(fpsText, System.Globalization.CultureInfo.InvariantCulture));
    Console.WriteLine("first-frame");
    var clock = Stopwatch.StartNew();
    var lastReport = 0.0;
    var frames = 0;
    while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        frames++;
        var now = clock.Elapsed.TotalSeconds;
        if (now - lastReport >= 1)
        {
            Console.WriteLine($"fps: {frames / (now - lastReport):F1}");
            lastReport = now;
            frames = 0;
        }
    }
    Raylib.CloseWindow();
    return;
}
Raylib.InitWindow(540, 960, "bare");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Console.WriteLine("first-frame");
if (args.Contains("--rss"))
    Console.WriteLine("rss-kb " + File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmRSS:")).Split(' ', '\t').Where(p => p.Length > 0).ElementAt(1));
Raylib.CloseWindow();
