using Serpentine.Engine.Backends;
using Serpentine.Engine.Raylib;

namespace Serpentine;

/// <summary>Opens the desktop window.</summary>
public static class WindowBackend
{
    public static IPlatformBackend Create(AppOptions options, Action<string> fatalError) => new RaylibBackend(new RaylibOptions
    {
        width = options.width,
        height = options.height,
        fullscreen = options.fullscreen,
        refuseLargerThanScreen = options.sizeGiven,
        fontFolder = options.fontDir,
        frameRate = options.fps,
        onFatalError = fatalError,
    });
}
