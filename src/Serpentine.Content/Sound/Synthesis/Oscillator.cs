/*
 * Produces one waveform sample per Next call and keeps the phase for the following one, so the
 * pitch may change at every sample without a jump in the wave. Saw and pulse steps are smoothed by
 * Blep. The triangle is summed from the square and so depends on the samples before it.
 */
using System.Runtime.CompilerServices;

namespace Serpentine.Content.Sound.Synthesis;

/// <summary>One band-limited oscillator (PolyBLEP edges), advanced one sample at a time.</summary>
public struct Oscillator(Wave wave, double phase = 0)
{
    double _phase = phase;
    double _triangle;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next(double hz)
    {
        var dt = hz * Dsp.SecondsPerSample;
        var p = _phase;
        _phase += dt;
        if (_phase >= 1)
            _phase -= Math.Floor(_phase);
        switch (wave)
        {
            case Wave.Sine:
                return Dsp.SinCycles(p);
            case Wave.Saw:
                return 2 * p - 1 - Blep(p, dt);
            case Wave.Square:
                return Pulse(p, dt, 0.5);
            case Wave.Pulse:
                return Pulse(p, dt, 0.25);
            default:
                // A leaky integral of the square gives a band-limited triangle.
                _triangle = _triangle * 0.999 + 4 * dt * Pulse(p, dt, 0.5);
                return _triangle;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static double Pulse(double p, double dt, double width)
    {
        // q is p shifted to wrap at the falling edge: with width 0.25, p = 0.25 gives q = 0.
        var q = p + (1 - width);
        q -= Math.Floor(q);
        return (p < width ? 1 : -1) + Blep(p, dt) - Blep(q, dt);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static double Blep(double t, double dt)
    {
        // The correction climbs to 1 just before the wrap and restarts from -1 just after it, so a
        // saw passes through 0 at its jump.
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
