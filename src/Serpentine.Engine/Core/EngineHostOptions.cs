namespace Serpentine.Engine;

/// <summary>Process-wide switches of the engine.</summary>
public static class EngineHostOptions
{
    /// <summary>Tests set this so that an exception in a component fails the test instead of only being logged.</summary>
    public static bool rethrowExceptions;
}
