using System.Runtime.CompilerServices;

namespace Serpentine.Content.Sound.Synthesis;

/// <summary>
/// Level over time of one note: a linear rise over <c>attack</c>, an exponential fall with time
/// constant <c>decay</c> (infinite for a held note) until <c>hold</c> ends, then a linear release.
/// </summary>
public struct Envelope(double attack, double decay, double hold, double release)
{
    readonly int _attack = Math.Max(1, Dsp.Samples(attack));
    readonly int _hold = Math.Max(1, Dsp.Samples(hold));
    readonly int _release = Math.Max(1, Dsp.Samples(release));
    readonly double _fall = double.IsPositiveInfinity(decay) ? 1 : Dsp.DecayFactor(decay);
    double _level = 1;
    int _n;
    double _releaseFrom;

    public readonly int Length => _hold + _release;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next()
    {
        var n = _n++;
        if (n >= _hold)
        {
            if (n == _hold)
                _releaseFrom = Current(n);
            return n >= _hold + _release ? 0 : _releaseFrom * (1 - (double)(n - _hold) / _release);
        }
        return Current(n);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    double Current(int n)
    {
        if (n < _attack)
            return (double)n / _attack;
        _level *= _fall;
        return _level;
    }
}
