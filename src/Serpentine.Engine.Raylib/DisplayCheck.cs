using System.Runtime.InteropServices;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// raylib crashes the process when its window system cannot start, so on Linux we first make sure
/// an X display answers (or a Wayland one is named) and fail with an exception instead.
/// </summary>
internal static unsafe class DisplayCheck
{
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display: DISPLAY is not set (start Xvfb for a headless machine, or run headless)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return null;
        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var connection = open(0);
            if (connection == 0)
                return $"the X display {display} does not answer";
            close(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
