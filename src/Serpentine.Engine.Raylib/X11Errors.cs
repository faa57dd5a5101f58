using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// Xlib's own handlers end the process on any protocol error and on a lost connection, with a line of
/// their own and nothing saved. Here instead: the window destroyed by another program (xdotool
/// windowclose, a session that tears its windows down) is a close like any other, other errors are
/// logged once and the game goes on, and a lost display is handed to the game, which saves what it
/// can; the process then exits 1.
/// </summary>
internal static unsafe class X11Errors
{
    const byte BadWindow = 3;
    const byte BadDrawable = 9;

    static volatile bool _windowGone;
    static bool _told;
    static ulong? _window;
    static Action _displayLost = () => { };

    /// <summary>True once a request on the game's window failed because the window no longer exists.</summary>
    public static bool windowGone => _windowGone;

    /// <summary>
    /// Takes over Xlib's handlers (the process's own, shared by every connection); nothing on a system
    /// without libX11. With <paramref name="window"/> unknown, any window or drawable that no longer
    /// exists is taken for the game's: it has no other.
    /// </summary>
    public static void Install(Action? displayLost, ulong? window)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return;
        _displayLost = displayLost ?? _displayLost;
        _window = window;
        ((delegate* unmanaged<delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int>, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler"))(&OnError);
        ((delegate* unmanaged<delegate* unmanaged[Cdecl]<nint, int>, nint>)NativeLibrary.GetExport(x11, "XSetIOErrorHandler"))(&OnConnectionLost);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int type;
        public nint display;
        public nuint resourceId;
        public nuint serial;
        public byte errorCode;
        public byte requestCode;
        public byte minorCode;
    }

    // Xlib asks that a handler make no request on the display: this one only notes and logs.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnError(nint display, XErrorEvent* error)
    {
        // once the window is gone, closing what was made for it fails too, and says nothing new
        if (_windowGone)
            return 0;
        if (error->errorCode is BadWindow or BadDrawable && (_window is not ulong ours || error->resourceId == ours))
        {
            _windowGone = true;
            Log.Info($"the window is gone (X error {error->errorCode} on 0x{error->resourceId:x}): quitting");
        }
        else if (!_told)
        {
            _told = true;
            Log.Warning($"X error {error->errorCode} on request {error->requestCode}.{error->minorCode}; the game goes on");
        }
        return 0;
    }

    // Xlib ends the process when this returns: the game saves first, and the exit is ours.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnConnectionLost(nint display)
    {
        try
        {
            _displayLost();
        }
        catch (Exception e)
        {
            Log.Exception(e, "saving after the display was lost");
        }
        Environment.Exit(1);
        return 0;
    }
}
