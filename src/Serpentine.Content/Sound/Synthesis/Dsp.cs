using System.Runtime.CompilerServices;

namespace Serpentine.Content.Sound.Synthesis;

/// <summary>
/// The maths the synthesiser runs on, built from plain IEEE arithmetic only, so that every
/// machine renders the very same samples (the platform's sin and exp may differ in the last bit).
/// </summary>
public static class Dsp
{
    public const int SampleRate = 44100;
    public const double SecondsPerSample = 1.0 / SampleRate;
    public const double TwoPi = 2 * Math.PI;
    const double Ln2 = 0.69314718055994530942;
    const int TableBits = 12;
    const int TableSize = 1 << TableBits;
    static readonly double[] SineTable = BuildSineTable();

    /// <summary>Sine of a phase given in cycles (1 = one full turn).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double SinCycles(double phase)
    {
        var p = (phase - Math.Floor(phase)) * TableSize;
        var i = (int)p;
        var frac = p - i;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * frac;
    }

    public static double Sin(double radians) => SinCycles(radians / TwoPi);

    public static double Cos(double radians) => SinCycles(radians / TwoPi + 0.25);

    public static double Exp(double x)
    {
        if (x < -700)
            return 0;
        if (x > 700)
            return double.MaxValue;
        var k = Math.Floor(x / Ln2 + 0.5);
        var r = x - k * Ln2;
        double term = 1, sum = 1;
        for (var n = 1; n <= 14; n++)
        {
            term *= r / n;
            sum += term;
        }
        return Math.ScaleB(sum, (int)k);
    }

    public static double Log(double x)
    {
        if (x <= 0)
            return double.NegativeInfinity;
        var e = Math.ILogB(x);
        var m = Math.ScaleB(x, -e);
        if (m > 1.41421356237)
        {
            m /= 2;
            e++;
        }
        var z = (m - 1) / (m + 1);
        var z2 = z * z;
        double term = z, sum = 0;
        for (var n = 1; n <= 29; n += 2)
        {
            sum += term / n;
            term *= z2;
        }
        return 2 * sum + e * Ln2;
    }

    public static double Exp2(double x) => Exp(x * Ln2);

    public static double Tanh(double x)
    {
        if (x > 20)
            return 1;
        if (x < -20)
            return -1;
        var e = Exp(2 * x);
        return (e - 1) / (e + 1);
    }

    /// <summary>Frequency in Hz of a MIDI note number (69 = A 440).</summary>
    public static double NoteHz(double midi) => 440 * Exp2((midi - 69) / 12);

    /// <summary>The per-sample factor that shrinks a value to 1/e over <paramref name="seconds"/>.</summary>
    public static double DecayFactor(double seconds) => Exp(-1 / (Math.Max(seconds, 1e-5) * SampleRate));

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    static double[] BuildSineTable()
    {
        var table = new double[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
            table[i] = TaylorSin(TwoPi * i / TableSize);
        return table;
    }

    static double TaylorSin(double x)
    {
        if (x > Math.PI)
            x -= TwoPi;
        if (x > Math.PI / 2)
            x = Math.PI - x;
        else if (x < -Math.PI / 2)
            x = -Math.PI - x;
        double term = x, sum = x, x2 = x * x;
        for (var n = 1; n <= 10; n++)
        {
            term *= -x2 / ((2 * n) * (2 * n + 1));
            sum += term;
        }
        return sum;
    }
}
