using Serpentine.Engine;
using Serpentine.Engine.Raylib;

namespace Serpentine;

/// <summary>Keeps the window's place, size and full screen in the data folder as the player changes them.</summary>
public sealed class WindowWatch(RaylibBackend window, WindowStateKeeper keeper)
{
    /// <summary>Asking the window where it is goes to the X server: a few times a second is enough.</summary>
    public const double LookSeconds = 0.25;

    double _lookedAt = double.NegativeInfinity;

    public void EveryFrame()
    {
        if (window.now - _lookedAt >= LookSeconds)
            Look();
    }

    /// <summary>Writes what changed since the last write, as the game quits.</summary>
    public void Finish()
    {
        Look();
        keeper.Finish();
    }

    void Look()
    {
        _lookedAt = window.now;
        var (x, y) = window.windowPosition;
        var (width, height) = window.windowSize;
        // a window that another program destroyed answers with noise, not its last place
        if (!window.windowGone)
            keeper.Observe(x, y, width, height, window.isFullscreen, _lookedAt);
    }
}
