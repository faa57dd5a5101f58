namespace Serpentine.Engine;

/// <summary>The running engine's clocks. Game time follows <see cref="timeScale"/>; real time never stops.</summary>
public static class Time
{
    static TimeState T => EngineContext.current.time;

    /// <summary>Seconds of game time since the previous frame (0 while the time scale is 0).</summary>
    public static float deltaTime => T.deltaTime;

    /// <summary>Seconds of real time since the previous frame.</summary>
    public static float unscaledDeltaTime => T.unscaledDeltaTime;

    public static float time => (float)T.time;
    public static float unscaledTime => (float)T.unscaledTime;
    public static float realtimeSinceStartup => (float)T.unscaledTime;
    public static int frameCount => T.frameCount;

    /// <summary>The game speed: 1 is normal, 0 freezes game time.</summary>
    public static float timeScale
    {
        get => T.timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "the time scale cannot be negative");
            T.timeScale = value;
        }
    }
}
