using Raylib_cs;

// The bare window the start-up benchmark compares the game against: open, present one frame, close.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "bare");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Console.WriteLine("first-frame");
Raylib.CloseWindow();
