using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// raylib's own log lines go to the game's log. raylib goes on after its window system failed to start
/// and then crashes: that failure is caught here instead, reported in one line, and the process exits 1.
/// </summary>
internal static unsafe partial class RaylibLog
{
    static Action<string> _fatal = message => Console.Error.WriteLine($"Serpentine: {message}");
    static string? _lastWindowSystemError;

    public static void Install(Action<string>? fatal)
    {
        if (fatal is not null)
            _fatal = fatal;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLog(int level, sbyte* format, sbyte* args)
    {
        var text = Format(format, args);
        if (text.StartsWith("GLFW: Error:", StringComparison.Ordinal))
            _lastWindowSystemError = text[(text.IndexOf("Description: ", StringComparison.Ordinal) is var at and >= 0 ? at + 13 : 0)..];
        if (text is "GLFW: Failed to initialize GLFW" or "GLFW: Failed to initialize Window")
        {
            _fatal($"could not open a window: {_lastWindowSystemError ?? text}");
            Environment.Exit(1);
        }
        Log.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Warning : LogLevel.Info, "raylib: " + text);
    }

    static string Format(sbyte* format, sbyte* args)
    {
        if (!OperatingSystem.IsLinux())
            return new string(format);
        var buffer = stackalloc byte[1024];
        var length = vsnprintf(buffer, 1024, format, args);
        return length < 0 ? new string(format) : Marshal.PtrToStringUTF8((nint)buffer, Math.Min(length, 1023));
    }

    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
