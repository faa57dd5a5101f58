namespace Serpentine.Engine;

/// <summary>The clocks of one engine.</summary>
internal sealed class TimeState
{
    public const float MaximumDeltaTime = 1f / 3f;

    public float timeScale = 1f;
    public float deltaTime;
    public float unscaledDeltaTime;
    public double time;
    public double unscaledTime;
    public int frameCount;

    /// <summary>
    /// Starts a frame; the very first frame's length is clamped to one target frame. Game time moves
    /// at most <see cref="MaximumDeltaTime"/> (scaled) in a frame, so that a stall does not throw
    /// things across the screen; a jump of the clock is not clamped.
    /// </summary>
    public void Advance(float realDelta, int targetFrameRate, bool jump = false)
    {
        realDelta = MathF.Max(0f, realDelta);
        if (frameCount == 0)
            realDelta = MathF.Min(realDelta, 1f / Math.Max(1, targetFrameRate));
        frameCount++;
        unscaledDeltaTime = realDelta;
        deltaTime = (jump ? realDelta : MathF.Min(realDelta, MaximumDeltaTime)) * timeScale;
        unscaledTime += unscaledDeltaTime;
        time += deltaTime;
    }
}
