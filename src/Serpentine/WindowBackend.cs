using Serpentine.Engine.Backends;

namespace Serpentine;

/// <summary>Opens the desktop window.</summary>
public static class WindowBackend
{
    public static IPlatformBackend Create(AppOptions options) =>
        throw new PlatformNotSupportedException("the desktop window is not available in this build; run with --headless");
}
