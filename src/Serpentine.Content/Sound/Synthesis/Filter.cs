/*
 * Splits a signal into low, band and high parts, one sample per Process call. Set turns cutoff and
 * q into coefficients but leaves the two state values alone, so it may be called mid-note. A copy
 * of this struct runs on separate state.
 */
using System.Runtime.CompilerServices;

namespace Serpentine.Content.Sound.Synthesis;

/// <summary>
/// A state-variable filter (trapezoidal form): stable while its cutoff moves, with low-, band-
/// and high-pass outputs from the same state.
/// </summary>
public struct Filter
{
    double _ic1, _ic2, _g, _k, _a1, _a2, _a3;
    double _hz, _q;

    public Filter(double hz, double q)
    {
        // The clamp in Set never yields -1, so this first call can't take the early return.
        _hz = -1;
        Set(hz, q);
    }

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    public void Set(double hz, double q)
    {
        // Stopping at 0.45 of the sample rate keeps w below a quarter turn, where the tangent
        // would blow up.
        hz = Math.Clamp(hz, 10, Dsp.SampleRate * 0.45);
        if (hz == _hz && q == _q)
            return;
        _hz = hz;
        _q = q;
        var w = Math.PI * hz / Dsp.SampleRate;
        _g = Dsp.Sin(w) / Dsp.Cos(w);
        _k = 1 / Math.Max(q, 0.05);
        _a1 = 1 / (1 + _g * (_g + _k));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Process(double x)
    {
        var v3 = x - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = x - _k * v1 - v2;
        return v2;
    }
}
