namespace Serpentine.Content.Sound.Synthesis;

/// <summary>
/// Renders the parts of a mix a few at a time on reusable buffers and hands each finished part to the
/// caller in part order, so that the sum is exactly that of one buffer per part while only a few
/// buffers are ever held.
/// </summary>
public static class Mixdown
{
    /// <summary>
    /// Parts rendered at once: two cores busy, and two buffers of a whole loop (13 MB each for a 37 s music
    /// loop) held beside the mix, which at four were the largest part of a first start's memory.
    /// </summary>
    public const int Lanes = 2;

    /// <param name="parts">How many parts there are.</param>
    /// <param name="length">Samples of each part's buffer.</param>
    /// <param name="play">Renders part k into a silent buffer; runs on several threads at once.</param>
    /// <param name="add">Takes part k's finished buffer, in part order on the calling thread.</param>
    public static void Render(int parts, int length, Action<int, double[]> play, Action<int, double[]> add)
    {
        var lanes = Math.Min(Lanes, parts);
        var buffers = new double[lanes][];
        for (var first = 0; first < parts; first += lanes)
        {
            var count = Math.Min(lanes, parts - first);
            Parallel.For(0, count, k =>
            {
                if (buffers[k] is null)
                    buffers[k] = new double[length];
                else
                    Array.Clear(buffers[k]);
                play(first + k, buffers[k]);
            });
            for (var k = 0; k < count; k++)
                add(first + k, buffers[k]);
        }
    }
}
