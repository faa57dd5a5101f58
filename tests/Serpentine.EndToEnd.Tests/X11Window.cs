using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// The game's window on the test display, driven as a player would: clicks and keys through xdotool,
/// and minimising and closing the way a window manager would (Xvfb has none).
/// </summary>
public sealed class X11Window
{
    const int NormalState = 1;
    const int IconicState = 3;

    public readonly ulong id;

    X11Window(ulong id) => this.id = id;

    /// <summary>The window of a process, once it is mapped.</summary>
    public static X11Window Of(int pid, int seconds = 60)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            var found = XdoTool("search", "--onlyvisible", "--pid", pid.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
                return new X11Window(ulong.Parse(found[0]));
            Thread.Sleep(200);
        }
        throw new TimeoutException($"no window of process {pid} within {seconds} s");
    }

    /// <summary>Clicks at a point of the window (pixels from its top left), the button held a tenth of a second.</summary>
    public void Click(int x, int y)
    {
        XdoTool("mousemove", "--window", id.ToString(), x.ToString(), y.ToString());
        Thread.Sleep(100);
        XdoTool("mousedown", "1");
        Thread.Sleep(120);
        XdoTool("mouseup", "1");
    }

    public void Key(string key)
    {
        XdoTool("windowfocus", "--sync", id.ToString());
        XdoTool("keydown", key);
        Thread.Sleep(120);
        XdoTool("keyup", key);
    }

    /// <summary>Types a text into the window, a tenth of a second between keys.</summary>
    public void Type(string text)
    {
        XdoTool("windowfocus", "--sync", id.ToString());
        XdoTool("type", "--delay", "100", text);
    }

    /// <summary>The window's picture as the X server holds it: its size and a 0xRRGGBB value a pixel, row by row from the top.</summary>
    public (int width, int height, uint[] rgb) Capture()
    {
        var (_, _, width, height) = Geometry();
        var display = XOpenDisplay(null);
        Assert.True(display != 0, "the test display cannot be opened");
        try
        {
            const int ZPixmap = 2;
            var image = XGetImage(display, id, 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
            Assert.True(image != 0, "the window's picture could not be read");
            var rgb = new uint[width * height];
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                    rgb[y * width + x] = (uint)XGetPixel(image, x, y) & 0xFFFFFF;
            XDestroyImage(image);
            return (width, height, rgb);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>The window's place on the screen and its size, as the X server has them.</summary>
    public (int x, int y, int width, int height) Geometry()
    {
        var values = XdoTool("getwindowgeometry", "--shell", id.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => int.Parse(p[1]));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>The size of the screen the test display has.</summary>
    public static (int width, int height) Screen()
    {
        var size = XdoTool("getdisplaygeometry").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (int.Parse(size[0]), int.Parse(size[1]));
    }

    /// <summary>Moves and resizes the window as a player dragging its frame would.</summary>
    public void MoveAndResize(int x, int y, int width, int height)
    {
        XdoTool("windowsize", id.ToString(), width.ToString(), height.ToString());
        XdoTool("windowmove", id.ToString(), x.ToString(), y.ToString());
    }

    /// <summary>A property of the window as xprop prints it.</summary>
    public string Property(string name)
    {
        var psi = new ProcessStartInfo("xprop", ["-len", "16000000", "-id", id.ToString(), name]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("xprop did not start");
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    /// <summary>Minimises the window: it goes through the normal state to the iconic one, as a window manager reports it.</summary>
    public void Minimise()
    {
        SetState(NormalState);
        Thread.Sleep(300);
        SetState(IconicState);
    }

    /// <summary>Brings a minimised window back, as a window manager reports it.</summary>
    public void Restore() => SetState(NormalState);

    /// <summary>Takes the window off the screen without minimising it, and puts it back.</summary>
    public void Unmap() => XdoTool("windowunmap", id.ToString());

    public void Map() => XdoTool("windowmap", id.ToString());

    void SetState(int state) => OnDisplay(display =>
    {
        var atom = XInternAtom(display, "WM_STATE", 0);
        long[] data = [state, 0];
        XChangeProperty(display, id, atom, atom, 32, 0, data, data.Length);
    });

    /// <summary>Asks the window to close, as a window manager's close (the title bar's X) does: a WM_DELETE_WINDOW message.</summary>
    public void Close() => OnDisplay(display =>
    {
        const long ClientMessage = 33;
        // an XClientMessageEvent in the longs of an XEvent: type, serial, send_event, display, window,
        // message type, format, then the message's five longs
        var e = new long[24];
        (e[0], e[4], e[5], e[6]) = (ClientMessage, (long)id, (long)XInternAtom(display, "WM_PROTOCOLS", 0), 32);
        e[7] = (long)XInternAtom(display, "WM_DELETE_WINDOW", 0);
        Assert.True(XSendEvent(display, id, 0, 0, e) != 0, "the close message was not sent");
    });

    /// <summary>Destroys the window from another client, as xdotool's windowclose does.</summary>
    public void Destroy() => XdoTool("windowclose", id.ToString());

    static void OnDisplay(Action<nint> request)
    {
        var display = XOpenDisplay(null);
        Assert.True(display != 0, "the test display cannot be opened");
        try
        {
            request(display);
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    static string XdoTool(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("xdotool did not start");
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    static extern ulong XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XChangeProperty(nint display, ulong window, ulong property, ulong type, int format, int mode, long[] data, int elements);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, ulong window, int propagate, long eventMask, long[] xevent);

    [DllImport("libX11.so.6")]
    static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    static extern nint XGetImage(nint display, ulong drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport("libX11.so.6")]
    static extern ulong XGetPixel(nint image, int x, int y);

    [DllImport("libX11.so.6")]
    static extern int XDestroyImage(nint image);
}
