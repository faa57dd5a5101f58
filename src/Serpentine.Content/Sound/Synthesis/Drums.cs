/*
 * Builds drum hits by layering Voice.Tone and Voice.Noise calls at or near one start time. Each
 * call adds into the caller's buffer, so hits can overlap and nothing is returned. The noise
 * layers draw from the caller's Rng, so the order of hits decides which random values each one
 * gets.
 */
namespace Serpentine.Content.Sound.Synthesis;

/// <summary>Percussion voices: skins are falling sines, metals and shakers are shaped noise.</summary>
public static class Drums
{
    public static void Kick(double[] buffer, double start, double amp, double hz = 52, double decay = 0.18)
    {
        // Tone reaches endHz just as the hold ends: at the default 52 Hz the pitch falls from 156
        // to 52 over 0.45 s.
        Voice.Tone(buffer, start, 0.45, hz * 3, amp, endHz: hz, attack: 0.001, decay: decay, release: 0.05);
        Voice.Tone(buffer, start, 0.02, hz * 8, amp * 0.3, endHz: hz * 2, attack: 0.0005, decay: 0.006, release: 0.005);
    }

    public static void Snare(double[] buffer, Rng rng, double start, double amp, double hz = 190)
    {
        Voice.Tone(buffer, start, 0.12, hz * 1.5, amp * 0.5, endHz: hz, attack: 0.001, decay: 0.05, release: 0.03);
        Voice.Noise(buffer, rng, start, 0.22, amp * 0.9, 3500, q: 0.6, attack: 0.001, decay: 0.07, release: 0.05, highPass: 900);
    }

    public static void Hat(double[] buffer, Rng rng, double start, double amp) =>
        Voice.Noise(buffer, rng, start, 0.05, amp, 9000, q: 0.9, attack: 0.0005, decay: 0.018, release: 0.02, highPass: 6000);

    public static void Shaker(double[] buffer, Rng rng, double start, double amp)
    {
        Voice.Noise(buffer, rng, start, 0.07, amp, 6500, q: 1.2, attack: 0.012, decay: 0.03, release: 0.02, highPass: 3000);
    }

    /// <summary>A tuned skin: toms, taiko, frame drum, the low "doum" of a goblet drum.</summary>
    public static void Tom(double[] buffer, Rng rng, double start, double hz, double amp, double decay = 0.25)
    {
        // Holding for three decay times brings the level down to about e^-3, or 5%, so the release
        // has little left to fade.
        Voice.Tone(buffer, start, decay * 3, hz * 1.6, amp, endHz: hz, attack: 0.001, decay: decay, release: 0.06);
        Voice.Noise(buffer, rng, start, 0.05, amp * 0.25, hz * 6, q: 0.8, attack: 0.0005, decay: 0.015, release: 0.02);
    }

    /// <summary>A bright rim or finger stroke: the "tek" of a goblet drum, claves, a wood block.</summary>
    public static void Click(double[] buffer, Rng rng, double start, double hz, double amp, double decay = 0.03)
    {
        Voice.Tone(buffer, start, decay * 3, hz, amp, attack: 0.0005, decay: decay, release: 0.01);
        Voice.Noise(buffer, rng, start, 0.02, amp * 0.4, hz * 2.5, q: 1.5, attack: 0.0003, decay: 0.006, release: 0.01);
    }

    public static void Clap(double[] buffer, Rng rng, double start, double amp)
    {
        // The bursts start at 0, 11 and 22 ms and last 30 ms each with their release, so they
        // overlap; the longer tail enters at 33 ms.
        for (var k = 0; k < 3; k++)
            Voice.Noise(buffer, rng, start + k * 0.011, 0.02, amp * 0.6, 1400, q: 1.4, attack: 0.0005, decay: 0.006, release: 0.01);
        Voice.Noise(buffer, rng, start + 0.033, 0.15, amp, 1400, q: 1.4, attack: 0.0005, decay: 0.05, release: 0.04);
    }
}
