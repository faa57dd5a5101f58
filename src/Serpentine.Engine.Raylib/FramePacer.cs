using System.Diagnostics;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// Holds a frame rate by sleeping to the next frame time, so that the cap also holds where vsync does
/// nothing (a virtual display) and an idle game leaves the processor alone. The frame times lie on a
/// fixed grid, so the average rate is the target; a frame that falls more than one frame behind starts
/// the grid anew instead of rushing to catch up.
/// </summary>
internal sealed class FramePacer
{
    long _next;
    long _period;

    /// <summary>Frames per second; 0 leaves the rate uncapped.</summary>
    public void SetRate(int framesPerSecond)
    {
        _period = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;
        _next = Stopwatch.GetTimestamp() + _period;
    }

    /// <summary>Seconds until the next frame time: the rest the next <see cref="Wait"/> will take (none when uncapped or behind).</summary>
    public double secondsLeft => _period == 0 ? 0 : Math.Max(0, (double)(_next - Stopwatch.GetTimestamp()) / Stopwatch.Frequency);

    public void Wait()
    {
        if (_period == 0)
            return;
        var now = Stopwatch.GetTimestamp();
        if (now < _next)
        {
            var milliseconds = (int)((_next - now) * 1000 / Stopwatch.Frequency);
            if (milliseconds > 0)
                Thread.Sleep(milliseconds);
            _next += _period;
        }
        else
            _next = now - _next > _period ? now + _period : _next + _period;
    }
}
