namespace Serpentine.Engine;

/// <summary>Waits in a coroutine for seconds of game time (scaled; frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;

    /// <summary>
    /// The wait kept in <paramref name="kept"/> while it is for as many seconds, else a new one kept
    /// there: a wait holds no state of its own, so one serves every turn of a loop that waits alike.
    /// </summary>
    public static WaitForSeconds Reused(ref WaitForSeconds? kept, float seconds) =>
        kept is { } k && k.seconds == seconds ? k : kept = new WaitForSeconds(seconds);
}

/// <summary>Waits in a coroutine for seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}

/// <summary>Waits in a coroutine until the condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> condition { get; } = condition;
}

/// <summary>Waits in a coroutine while the condition holds (checked once per frame).</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> condition { get; } = condition;
}

/// <summary>Waits in a coroutine until the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame instance = new();
}
