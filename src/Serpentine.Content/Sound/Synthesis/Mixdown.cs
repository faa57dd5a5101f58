namespace Serpentine.Content.Sound.Synthesis;

/// <summary>
/// Renders the parts of a mix one after the other on one reused buffer and hands each finished part
/// to the caller in part order, so that the sum is exactly that of one buffer per part while a single
/// buffer of the whole loop (13 MB for a 37 s music loop) is held beside the mix: parts rendered side
/// by side each held one more, the largest part of a first start's peak memory, for little time saved.
/// </summary>
public static class Mixdown
{
    /// <param name="parts">How many parts there are.</param>
    /// <param name="length">Samples of each part's buffer.</param>
    /// <param name="play">Renders part k into a silent buffer.</param>
    /// <param name="add">Takes part k's finished buffer, in part order.</param>
    public static void Render(int parts, int length, Action<int, double[]> play, Action<int, double[]> add)
    {
        if (parts == 0)
            return;
        var buffer = new double[length];
        for (var k = 0; k < parts; k++)
        {
            if (k > 0)
                Array.Clear(buffer);
            play(k, buffer);
            add(k, buffer);
        }
    }
}
