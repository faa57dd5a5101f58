namespace Serpentine.Engine.Raylib.Tests;

/// <summary>A test that opens a real window: skipped on Linux when there is no display (CI runs it under Xvfb).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = NoDisplay;

    /// <summary>Why a window test cannot run here, or null when it can.</summary>
    internal static string? NoDisplay =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "needs a display; run under Xvfb"
            : null;
}
