/*
 * Turns a MIDI note into one or two Voice calls whose constants give each instrument its timbre.
 * Play converts the note to Hz, then a single switch case adds its layers into the buffer, all
 * from the same start. The FM instruments ring for fixed times and ignore length, the plucked
 * strings take it with a lower limit, and the rest hold for it. Only plucks and breath noise
 * advance rng.
 */
namespace Serpentine.Content.Sound.Synthesis;

/// <summary>How each instrument sounds one note: the palette that themes pick from.</summary>
public static class Instruments
{
    /// <summary>
    /// Each pair is a multiple of the pitch and its level. Partials sums the levels unscaled, so
    /// these five can peak at up to 2.08 times amp.
    /// </summary>
    static readonly (double, double)[] OrganStops = [(1, 1), (2, 0.5), (3, 0.3), (4, 0.2), (6, 0.08)];
    static readonly (double, double)[] DroneStops = [(1, 1), (2, 0.45), (3, 0.25), (1.5, 0.3), (4, 0.1)];
    static readonly (double, double)[] FluteStops = [(1, 1), (2, 0.12), (3, 0.05)];
    static readonly (double, double)[] NeyStops = [(1, 1), (2, 0.3), (3, 0.12), (4, 0.05)];

    /// <summary>Adds one note of <paramref name="instrument"/>: <paramref name="length"/> is how long it is held.</summary>
    public static void Play(double[] b, Rng rng, Instrument instrument, double at, double length, double midi, double amp)
    {
        var hz = Dsp.NoteHz(midi);
        switch (instrument)
        {
            case Instrument.Xylophone:
                // After amp come ratio, index, decay and indexDecay. The modulation dies away with
                // 0.02 s and the note with 0.12 s, so a bright strike leaves a nearly pure sine.
                Voice.Fm(b, at, 0.5, hz, amp, 3, 1.4, 0.12, 0.02);
                break;
            case Instrument.Marimba:
                Voice.Fm(b, at, 0.8, hz, amp, 4, 1.1, 0.28, 0.015);
                Voice.Tone(b, at, 0.6, hz, amp * 0.5, attack: 0.002, decay: 0.3, release: 0.1);
                break;
            case Instrument.Glockenspiel:
                // A ratio that isn't a whole number puts the overtones off the harmonic series,
                // which gives the metallic ring.
                Voice.Fm(b, at, 1.2, hz, amp, 2.76, 0.9, 0.5, 0.3);
                break;
            case Instrument.Celesta:
                Voice.Fm(b, at, 1.5, hz, amp, 4, 0.7, 0.6, 0.15);
                Voice.Tone(b, at, 1.2, hz * 2, amp * 0.15, attack: 0.001, decay: 0.3, release: 0.2);
                break;
            case Instrument.Lyre:
                // After amp come length, brightness and sustain. The Max lets a short note ring on
                // for 1.8 s instead of being cut at its written length.
                Voice.Pluck(b, rng, at, hz, amp, Math.Max(length, 1.8), 0.45, 0.998);
                break;
            case Instrument.Koto:
                Voice.Pluck(b, rng, at, hz, amp, Math.Max(length, 1.5), 0.85, 0.996);
                break;
            case Instrument.Oud:
                Voice.Pluck(b, rng, at, hz, amp, Math.Max(length, 0.9), 0.7, 0.992);
                break;
            case Instrument.Harp:
                Voice.Pluck(b, rng, at, hz, amp, Math.Max(length, 2.2), 0.35, 0.999);
                break;
            case Instrument.TempleBell:
                Voice.Fm(b, at, 3, hz, amp, 2.76, 1.8, 1.4, 0.8, release: 0.5);
                // This sine is 0.3% sharp, so it beats slowly against the FM layer: at 440 Hz they
                // lie 1.32 Hz apart.
                Voice.Tone(b, at, 3, hz * 1.003, amp * 0.3, attack: 0.002, decay: 1.6, release: 0.5);
                break;
            case Instrument.SquareLead:
                Voice.Tone(b, at, length, hz, amp, Wave.Square, attack: 0.004, decay: 0.6, release: 0.05, cutoff: 2400,
                    cutoffEnv: 1, vibratoHz: 5.5, vibratoSemitones: 0.1);
                break;
            case Instrument.SynthArp:
                // The cutoff follows the envelope: 800 * (1 + 5) = 4800 Hz at full level, sinking
                // back towards 800 as the note decays.
                Voice.Tone(b, at, length, hz, amp, Wave.Saw, attack: 0.002, decay: 0.12, release: 0.05, cutoff: 800,
                    cutoffEnv: 5, q: 2.5, detuneCents: 7);
                break;
            case Instrument.SynthBass:
                Voice.Tone(b, at, length, hz, amp, Wave.Saw, attack: 0.003, decay: 0.4, release: 0.05, cutoff: 300,
                    cutoffEnv: 3, q: 1.8);
                break;
            case Instrument.PluckBass:
                Voice.Pluck(b, rng, at, hz, amp, Math.Max(length, 0.6), 0.3, 0.995);
                // The sine ends with the written length plus its release, while the string above
                // rings for at least 0.6 s.
                Voice.Tone(b, at, length, hz, amp * 0.5, attack: 0.003, decay: 0.4, release: 0.08);
                break;
            case Instrument.SoftBass:
                Voice.Tone(b, at, length, hz, amp, Wave.Triangle, attack: 0.01, decay: 1.2, release: 0.1);
                break;
            case Instrument.Pad:
                // The attack shrinks with the note so that a short one still reaches full level: a
                // 1 s note rises in 0.3 s, and from 2 s upwards the rise stays at 0.6 s.
                Voice.Tone(b, at, length, hz, amp, Wave.Saw, attack: Math.Min(0.6, length * 0.3), release: 0.8, cutoff: 1100,
                    detuneCents: 9, q: 0.6);
                break;
            case Instrument.DarkPad:
                Voice.Tone(b, at, length, hz, amp, Wave.Saw, attack: Math.Min(1.2, length * 0.4), release: 1.2, cutoff: 500,
                    detuneCents: 14, q: 1.2, vibratoHz: 0.3, vibratoSemitones: 0.06);
                break;
            case Instrument.Organ:
                Voice.Partials(b, at, length, hz, amp, OrganStops, 0.03, 0.2, vibratoHz: 6, vibratoSemitones: 0.05);
                break;
            case Instrument.Flute:
                Voice.Partials(b, at, length, hz, amp, FluteStops, 0.05, 0.12, vibratoHz: 5, vibratoSemitones: 0.12);
                Voice.Noise(b, rng, at, length, amp * 0.25, hz * 2, q: 3, attack: 0.04, release: 0.1);
                break;
            case Instrument.Shakuhachi:
                Voice.Partials(b, at, length, hz, amp, FluteStops, 0.12, 0.25, decay: 2.5, vibratoHz: 4.5, vibratoSemitones: 0.25);
                // The breath rises faster than the tone and decays sooner (0.6 s against 2.5 s),
                // so it is most audible at the start of the note.
                Voice.Noise(b, rng, at, length, amp * 0.5, hz * 1.5, q: 2, attack: 0.08, decay: 0.6, release: 0.2);
                break;
            case Instrument.Ney:
                Voice.Partials(b, at, length, hz, amp, NeyStops, 0.08, 0.2, vibratoHz: 5.5, vibratoSemitones: 0.2);
                Voice.Noise(b, rng, at, length, amp * 0.35, hz * 2, q: 2.5, attack: 0.06, release: 0.15);
                break;
            case Instrument.Horn:
                Voice.Tone(b, at, length, hz, amp, Wave.Saw, attack: 0.08, decay: 3, release: 0.25, cutoff: 450,
                    cutoffEnv: 2, detuneCents: 5, vibratoHz: 4.5, vibratoSemitones: 0.06);
                break;
            case Instrument.Drone:
                // The rise takes 30% of the note and stops growing at 1.5 s, which a 5 s note
                // reaches.
                Voice.Partials(b, at, length, hz, amp, DroneStops, Math.Min(1.5, length * 0.3), 1.5, vibratoHz: 0.2, vibratoSemitones: 0.03);
                break;
            case Instrument.LogDrum:
                Voice.Fm(b, at, 0.5, hz, amp, 1.5, 1.2, 0.15, 0.02);
                break;
        }
    }
}
