using Serpentine.Engine.Raylib;

namespace Serpentine;

/// <summary>The desktop window, made ready to open: see <see cref="RaylibBackend.OpenWindow"/>.</summary>
public static class WindowBackend
{
    public static RaylibBackend Prepare(AppOptions options, Action<string> fatalError) => new(new RaylibOptions
    {
        width = options.width,
        height = options.height,
        fullscreen = options.fullscreen,
        refuseLargerThanScreen = options.sizeGiven,
        fontFolder = options.fontDir,
        frameRate = options.fps,
        onFatalError = fatalError,
    }, openWindow: false);
}
