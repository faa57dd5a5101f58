using System.Diagnostics;
using Raylib_cs;

// The bare window the benchmarks compare the game against. Without arguments: open, present one
// frame, close; with "--rss" it also prints the memory it holds at that frame and its peak so far
// ("rss-kb N", "peak-kb N", from /proc/self/status). "loop SECONDS FPS [FILE]": present frames of the
// game's window size for SECONDS, capped at FPS (0 = uncapped), printing "fps: N" once a second, as the
// game does with --report-fps; with FILE, every frame's time in milliseconds goes there at the end, as
// the game's --frame-log writes it.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
if (args is ["loop", var secondsText, var fpsText, ..])
{
    var frameTimes = new List<double>(capacity: 60 * 600);
    var seconds = double.Parse(secondsText, System.Globalization.CultureInfo.InvariantCulture);
    Raylib.InitWindow(540, 960, "bare");
    Raylib.SetTargetFPS(int.Parse(fpsText, System.Globalization.CultureInfo.InvariantCulture));
    Console.WriteLine("first-frame");
    var clock = Stopwatch.StartNew();
    var lastReport = 0.0;
    var lastFrame = 0.0;
    var frames = 0;
    while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        frames++;
        var now = clock.Elapsed.TotalSeconds;
        frameTimes.Add((now - lastFrame) * 1000);
        lastFrame = now;
        if (now - lastReport >= 1)
        {
            Console.WriteLine($"fps: {frames / (now - lastReport):F1}");
            lastReport = now;
            frames = 0;
        }
    }
    Raylib.CloseWindow();
    if (args is [_, _, _, var frameLog])
        File.WriteAllLines(frameLog, frameTimes.Select(ms => ms.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)));
    return;
}
Raylib.InitWindow(540, 960, "bare");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Console.WriteLine("first-frame");
if (args.Contains("--rss"))
    foreach (var (field, name) in new[] { ("VmRSS:", "rss-kb"), ("VmHWM:", "peak-kb") })
        Console.WriteLine(name + " " + File.ReadLines("/proc/self/status").First(l => l.StartsWith(field)).Split(' ', '\t').Where(p => p.Length > 0).ElementAt(1));
Raylib.CloseWindow();
