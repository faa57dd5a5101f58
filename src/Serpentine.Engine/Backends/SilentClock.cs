namespace Serpentine.Engine.Backends;

/// <summary>
/// The time of a voice that plays nothing: started, it sounds for its clip's length at its pitch,
/// or for ever when it loops, until stopped.
/// </summary>
public sealed class SilentClock
{
    double _startedAt;
    float _pitch = 1;
    bool _loop;

    /// <summary>Started and not stopped since.</summary>
    public bool started { get; private set; }

    public void Start(double now, float pitch, bool loop)
    {
        _startedAt = now;
        _pitch = pitch;
        _loop = loop;
        started = true;
    }

    public void Stop() => started = false;

    public void SetPitch(float pitch) => _pitch = pitch;

    /// <summary>Whether a clip of <paramref name="length"/> seconds still sounds at <paramref name="now"/>.</summary>
    public bool IsPlaying(double now, float length) => started && (_loop || now - _startedAt < length / MathF.Max(0.01f, MathF.Abs(_pitch)));
}
