namespace Serpentine.Content.Tests.Sound;

/// <summary>
/// Whether a loop's wrap from its last sample to its first is no rougher than its own material:
/// the step and the change of slope there must be within what the loop does almost everywhere else.
/// </summary>
static class LoopSeam
{
    public static bool IsSmooth(float[] s, out string why)
    {
        var n = s.Length;
        var steps = new double[n - 1];
        var bends = new double[n - 2];
        for (var i = 1; i < n; i++)
            steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        for (var i = 2; i < n; i++)
            bends[i - 2] = Math.Abs(s[i] - 2 * s[i - 1] + s[i - 2]);
        var step = Math.Abs(s[0] - s[n - 1]);
        var bend = Math.Abs((s[1] - s[0]) - (s[n - 1] - s[n - 2]));
        var stepLimit = Percentile(steps, 0.999) + 1e-4;
        var bendLimit = Percentile(bends, 0.999) + 1e-4;
        why = $"step {step:F5} (limit {stepLimit:F5}), change of slope {bend:F5} (limit {bendLimit:F5})";
        return step <= stepLimit && bend <= bendLimit;
    }

    static double Percentile(double[] values, double p)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[(int)(p * (sorted.Length - 1))];
    }
}
