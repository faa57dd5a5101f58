using System.Runtime.InteropServices;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// raylib crashes the process when its window system cannot start, so on Linux we first make sure
/// an X display answers (or a Wayland one is named) and fail with an exception instead. The check's
/// connection then stays open for as long as the process runs: a default X server resets when its
/// last client leaves and drops a connection made at that moment, so closing it right before raylib
/// connects (or between two windows) would sometimes cost the window.
/// </summary>
internal static unsafe class DisplayCheck
{
    static nint _connection;
    static nint _x11;

    /// <summary>The check's X connection, kept open; 0 where there is none (not X, or not checked yet).</summary>
    public static nint connection => _connection;

    /// <summary>Connects to the display once; throws with the reason when there is none to connect to.</summary>
    public static void EnsureConnected()
    {
        if (_connection != 0 || !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            throw new InvalidOperationException("no display: DISPLAY is not set (start Xvfb for a headless machine, or run headless)");
        if (!NativeLibrary.TryLoad("libX11.so.6", out _x11))
            return;
        _connection = ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(_x11, "XOpenDisplay"))(0);
        if (_connection == 0)
        {
            NativeLibrary.Free(_x11);
            _x11 = 0;
            throw new InvalidOperationException($"the X display {display} does not answer");
        }
    }

    /// <summary>The size of the X display's default screen; null where it is not known (not X, or not connected).</summary>
    public static (int width, int height)? ScreenSize()
    {
        if (_connection == 0)
            return null;
        var screen = ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(_x11, "XDefaultScreen"))(_connection);
        var width = ((delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(_x11, "XDisplayWidth"))(_connection, screen);
        var height = ((delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(_x11, "XDisplayHeight"))(_connection, screen);
        return (width, height);
    }
}
