using Serpentine.Content.Sound.Synthesis;

namespace Serpentine.Content.Sound.Music;

/// <summary>
/// Writes and plays a style's loop. Every note starts inside the loop; what rings past its end is
/// folded back onto its start, so the last sample leads straight into the first.
/// </summary>
public static class MusicComposer
{
    /// <summary>Room for the last notes and the echo to die away before folding.</summary>
    const double TailSeconds = 5;

    public static double[] Render(MusicStyle style, Rng rng)
    {
        var length = style.LoopSamples + Dsp.Samples(TailSeconds);
        var players = style.Parts.Length + style.Drums.Length;
        var seeds = Enumerable.Range(0, players).Select(_ => rng.NextULong()).ToArray();
        var dry = new double[players][];
        var sends = new double[players];
        Parallel.For(0, players, p =>
        {
            var buffer = new double[length];
            var playerRng = new Rng(seeds[p]);
            if (p < style.Parts.Length)
            {
                var part = style.Parts[p];
                PartPlayer.Play(buffer, style, part, playerRng);
                Scale(buffer, part.Gain);
                sends[p] = part.Send;
            }
            else
            {
                var drum = style.Drums[p - style.Parts.Length];
                DrumPlayer.Play(buffer, style, drum, playerRng);
                sends[p] = 0.15;
            }
            dry[p] = buffer;
        });
        var mix = new double[length];
        var send = new double[length];
        for (var p = 0; p < players; p++)
        {
            Signal.Add(mix, dry[p]);
            Signal.Add(send, dry[p], sends[p]);
        }
        Signal.Add(mix, Reverb.Process(send, style.Room, style.Damping), 0.6);
        return Signal.Fold(mix, style.LoopSamples);
    }

    static void Scale(double[] buffer, double gain)
    {
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] *= gain;
    }
}
