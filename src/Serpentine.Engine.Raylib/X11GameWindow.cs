using System.Runtime.InteropServices;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// The game's window as the X server sees it, through the display check's connection: its class set
/// before it is first shown (raylib leaves it at the title), and whether it is shown at all, from the
/// map and visibility events the server sends this connection. raylib only knows of minimising.
/// </summary>
internal sealed unsafe class X11GameWindow
{
    const long VisibilityChangeMask = 1L << 16;
    const long StructureNotifyMask = 1L << 17;
    const int VisibilityNotify = 15;
    const int DestroyNotify = 17;
    const int UnmapNotify = 18;
    const int MapNotify = 19;
    const int FullyObscured = 2;
    const ulong Cardinal = 6;

    readonly nint _display;
    readonly ulong _window;
    bool _unmapped;
    bool _covered;
    bool _destroyed;

    X11GameWindow(nint display, ulong window)
    {
        _display = display;
        _window = window;
        XSelectInput(display, window, VisibilityChangeMask | StructureNotifyMask);
    }

    /// <summary>The newest top-level window of this process (made, perhaps not yet shown); null off X.</summary>
    public static X11GameWindow? Find()
    {
        if (DisplayCheck.connection is not (var display and not 0))
            return null;
        var pidAtom = XInternAtom(display, "_NET_WM_PID", 0);
        ulong rootOut, parent;
        ulong* children;
        uint count;
        if (XQueryTree(display, XDefaultRootWindow(display), &rootOut, &parent, &children, &count) == 0)
            return null;
        ulong found = 0;
        try
        {
            // the stacking order runs from the bottom: a window made later lies above
            for (var i = 0; i < count; i++)
                if (PidOf(display, children[i], pidAtom) == Environment.ProcessId)
                    found = children[i];
        }
        finally
        {
            if (children is not null)
                XFree(children);
        }
        return found == 0 ? null : new X11GameWindow(display, found);
    }

    static long PidOf(nint display, ulong window, ulong atom)
    {
        ulong type, items, after;
        int format;
        byte* data;
        if (XGetWindowProperty(display, window, atom, 0, 1, 0, Cardinal, &type, &format, &items, &after, &data) != 0 || data is null)
            return -1;
        var pid = items == 1 && format == 32 ? *(long*)data : -1;
        XFree(data);
        return pid;
    }

    public ulong id => _window;

    /// <summary>True once the server told that the window was destroyed (by another client: raylib does not notice).</summary>
    public bool destroyed => _destroyed;

    /// <summary>Names the window's class (instance and class alike) for launchers to match it by.</summary>
    public void SetClass(string name)
    {
        var native = Marshal.StringToHGlobalAnsi(name);
        try
        {
            var hint = stackalloc nint[2];
            hint[0] = native;
            hint[1] = native;
            XSetClassHint(_display, _window, hint);
            XFlush(_display);
        }
        finally
        {
            Marshal.FreeHGlobal(native);
        }
    }

    /// <summary>True while the window is unmapped or wholly covered; reads the events that came since the last call.</summary>
    public bool Hidden()
    {
        var e = stackalloc long[24];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, e);
            // every event starts with its type; a visibility event's state follows its window
            var type = *(int*)e;
            if (e[4] != (long)_window)
                continue;
            if (type == UnmapNotify)
                _unmapped = true;
            else if (type == MapNotify)
                _unmapped = false;
            else if (type == DestroyNotify)
                _destroyed = true;
            else if (type == VisibilityNotify)
                _covered = *(int*)(e + 5) == FullyObscured;
        }
        return _unmapped || _covered;
    }

    [DllImport("libX11.so.6")]
    static extern ulong XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    static extern ulong XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XQueryTree(nint display, ulong window, ulong* root, ulong* parent, ulong** children, uint* count);

    [DllImport("libX11.so.6")]
    static extern int XGetWindowProperty(nint display, ulong window, ulong property, long offset, long length, int delete, ulong type,
        ulong* actualType, int* actualFormat, ulong* items, ulong* bytesAfter, byte** data);

    [DllImport("libX11.so.6")]
    static extern int XFree(void* data);

    [DllImport("libX11.so.6")]
    static extern int XSetClassHint(nint display, ulong window, nint* hint);

    [DllImport("libX11.so.6")]
    static extern int XSelectInput(nint display, ulong window, long mask);

    [DllImport("libX11.so.6")]
    static extern int XPending(nint display);

    [DllImport("libX11.so.6")]
    static extern int XNextEvent(nint display, long* e);

    [DllImport("libX11.so.6")]
    static extern int XFlush(nint display);
}
