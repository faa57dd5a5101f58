using Serpentine.Engine;
using Serpentine.Engine.Raylib;

namespace Serpentine;

/// <summary>The desktop window, made ready to open: see <see cref="RaylibBackend.OpenWindow"/>.</summary>
public static class WindowBackend
{
    /// <summary>
    /// The window as the command line asks, else as it was last time (<paramref name="remembered"/>): a size
    /// or full screen given on the command line wins over the remembered ones, and the place is remembered.
    /// </summary>
    public static RaylibBackend Prepare(AppOptions options, WindowState? remembered, Action<string> fatalError, Action<string> warn, Action displayLost)
    {
        var keepsSize = remembered is not null && !options.sizeGiven;
        return new(new RaylibOptions
        {
            width = keepsSize ? remembered!.Value.width : options.width,
            height = keepsSize ? remembered!.Value.height : options.height,
            position = remembered is { } r ? (r.x, r.y) : null,
            fullscreen = options.fullscreen || (keepsSize && remembered!.Value.fullscreen),
            refuseLargerThanScreen = options.sizeGiven,
            fontFolder = options.fontDir,
            frameRate = options.fps,
            onFatalError = fatalError,
            onRefitted = warn,
            onDisplayLost = displayLost,
        }, openWindow: false);
    }
}
