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
    const double DrumSend = 0.15;

    public static double[] Render(MusicStyle style, Rng rng)
    {
        var length = style.LoopSamples + Dsp.Samples(TailSeconds);
        var players = Players(style);
        var seeds = players.Select(_ => rng.NextULong()).ToArray();
        var mix = new double[length];
        var send = new double[length];
        Mixdown.Render(players.Count, length, (p, buffer) =>
        {
            players[p].Play(buffer, new Rng(seeds[p]));
            Signal.Scale(buffer, players[p].Gain);
        }, (p, buffer) =>
        {
            Signal.Add(mix, buffer);
            Signal.Add(send, buffer, players[p].Send);
        });
        Reverb.ProcessInPlace(send, style.Room, style.Damping);
        Signal.Add(mix, send, 0.6);
        return Signal.Fold(mix, style.LoopSamples);
    }

    readonly record struct Player(Action<double[], Rng> Play, double Gain, double Send);

    /// <summary>Everyone who plays, each on a buffer of their own; held chords give each of their voices its own player.</summary>
    static List<Player> Players(MusicStyle style)
    {
        var players = new List<Player>();
        foreach (var part in style.Parts)
        {
            if (part.Role == PartRole.Chords)
            {
                for (var k = 0; k < 3; k++)
                {
                    var tone = k;
                    players.Add(new Player((b, r) => PartPlayer.PlayChordTone(b, style, part, tone, r), part.Gain, part.Send));
                }
            }
            else
            {
                players.Add(new Player((b, r) => PartPlayer.Play(b, style, part, r), part.Gain, part.Send));
            }
        }
        foreach (var drum in style.Drums)
            players.Add(new Player((b, r) => DrumPlayer.Play(b, style, drum, r), 1, DrumSend));
        return players;
    }
}
