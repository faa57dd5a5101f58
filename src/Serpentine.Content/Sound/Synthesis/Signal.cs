namespace Serpentine.Content.Sound.Synthesis;

/// <summary>Whole-buffer steps that finish a rendered sound.</summary>
public static class Signal
{
    /// <summary>
    /// Folds everything rendered past <paramref name="loopLength"/> back onto the start, so that
    /// notes and echoes ringing over the loop point carry on at the top of the next pass.
    /// </summary>
    public static double[] Fold(double[] buffer, int loopLength)
    {
        var loop = new double[loopLength];
        for (var i = 0; i < buffer.Length; i++)
            loop[i % loopLength] += buffer[i];
        return loop;
    }

    public static void RemoveDc(double[] buffer)
    {
        if (buffer.Length == 0)
            return;
        double sum = 0;
        foreach (var x in buffer)
            sum += x;
        var mean = sum / buffer.Length;
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] -= mean;
    }

    /// <summary>Short fades at both ends so that a one-shot starts and stops at silence.</summary>
    public static void FadeEdges(double[] buffer, double fadeIn = 0.002, double fadeOut = 0.01)
    {
        var n = Math.Min(Dsp.Samples(fadeIn), buffer.Length / 2);
        for (var i = 0; i < n; i++)
            buffer[i] *= (double)i / n;
        var m = Math.Min(Dsp.Samples(fadeOut), buffer.Length / 2);
        for (var i = 0; i < m; i++)
            buffer[buffer.Length - 1 - i] *= (double)i / m;
    }

    /// <summary>Drops the silent end of a one-shot, keeping a little air after the last sound.</summary>
    public static double[] TrimTail(double[] buffer, double threshold = 1e-4)
    {
        var peak = Peak(buffer);
        var end = buffer.Length;
        while (end > 1 && Math.Abs(buffer[end - 1]) < peak * threshold)
            end--;
        end = Math.Min(buffer.Length, end + Dsp.Samples(0.01));
        return buffer[..end];
    }

    public static double Peak(double[] buffer)
    {
        double peak = 0;
        foreach (var x in buffer)
            peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    public static double Rms(double[] buffer)
    {
        double sum = 0;
        foreach (var x in buffer)
            sum += x * x;
        return buffer.Length == 0 ? 0 : Math.Sqrt(sum / buffer.Length);
    }

    public static void Normalize(double[] buffer, double peak) => Scale(buffer, peak / Peak(buffer));

    public static void Scale(double[] buffer, double gain)
    {
        if (!double.IsFinite(gain))
            return;
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] *= gain;
    }

    public static void Add(double[] target, double[] source, double gain = 1)
    {
        var n = Math.Min(target.Length, source.Length);
        for (var i = 0; i < n; i++)
            target[i] += source[i] * gain;
    }

    public static float[] ToFloats(double[] buffer)
    {
        var result = new float[buffer.Length];
        ToFloats(buffer, result);
        return result;
    }

    /// <summary>Clamps <paramref name="buffer"/> to -1..1 as floats into the start of <paramref name="into"/>.</summary>
    public static void ToFloats(ReadOnlySpan<double> buffer, Span<float> into)
    {
        for (var i = 0; i < buffer.Length; i++)
            into[i] = (float)Math.Clamp(buffer[i], -1, 1);
    }
}
