using Raylib_cs;

// The bare window the benchmarks compare the game against: open, present one frame, close.
// With "--rss" it also prints the memory it holds at that frame ("rss-kb N", from /proc/self/status).
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "bare");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Console.WriteLine("first-frame");
if (args.Contains("--rss"))
    Console.WriteLine("rss-kb " + File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmRSS:")).Split(' ', '\t').Where(p => p.Length > 0).ElementAt(1));
Raylib.CloseWindow();
