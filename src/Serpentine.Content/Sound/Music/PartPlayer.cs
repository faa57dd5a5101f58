/*
 * Turns a part's role, pattern and density into calls to Instruments.Play, with times from Timing
 * and pitches from the style. Play chooses by role: leads come from Melody, drones, bells and held
 * chords have their own loops, and the remaining roles go through PlayPattern. ChordTone and
 * InChord share one definition of a chord, and Melody uses InChord too, so tune and accompaniment
 * agree. Random draws are taken in playing order, so adding or moving one changes the notes that
 * follow.
 */
using Serpentine.Content.Sound.Synthesis;

namespace Serpentine.Content.Sound.Music;

/// <summary>Plays one pitched part of a style through every bar of a loop.</summary>
public static class PartPlayer
{
    /// <summary>
    /// Offsets in scale degrees, not semitones: every other note of the scale, starting from the
    /// chord's root.
    /// </summary>
    static readonly int[] ChordSteps = [0, 2, 4];

    public static void Play(double[] buffer, MusicStyle style, MusicPart part, Rng rng)
    {
        switch (part.Role)
        {
            case PartRole.Lead:
                foreach (var note in Melody.Compose(style, part.Density, rng))
                    Instruments.Play(buffer, rng, part.Instrument, note.At, note.Length, style.Degree(note.Degree) + part.Octave,
                        rng.Range(0.85, 1));
                break;
            // MusicComposer calls PlayChordTone directly, giving each voice its own buffer and
            // random source, so changes to the voicing belong there.
            case PartRole.Chords:
                for (var k = 0; k < 3; k++)
                    PlayChordTone(buffer, style, part, k, rng);
                break;
            case PartRole.Drone:
                // Bar counts are multiples of four, so the last drone note ends with the loop. The
                // 7 is in semitones from the key's root and ignores the chords.
                for (var bar = 0; bar < style.Bars; bar += 4)
                    foreach (var interval in new[] { 0, 7 })
                        Instruments.Play(buffer, rng, part.Instrument, Timing.At(style, bar, 0), style.BarSeconds * 4,
                            style.Root + interval + part.Octave, interval == 0 ? 1 : 0.7);
                break;
            case PartRole.Bells:
                // The chance is drawn before the opening test, so silent opening bars use up draws
                // too; swapping the two would change the later bells.
                for (var bar = 0; bar < style.Bars; bar++)
                    for (var beat = 0; beat < style.BeatsPerBar; beat++)
                        if (rng.Chance(part.Density) && !MusicStyle.IsOpening(bar))
                            Instruments.Play(buffer, rng, part.Instrument, Timing.At(style, bar, beat * 4), style.StepSeconds * 4,
                                ChordTone(style, bar, rng.Int(5)) + part.Octave, rng.Range(0.6, 1));
                break;
            default:
                PlayPattern(buffer, style, part, rng);
                break;
        }
    }

    /// <summary>One voice of the held chords: tone <paramref name="k"/> of every bar's chord.</summary>
    public static void PlayChordTone(double[] buffer, MusicStyle style, MusicPart part, int k, Rng rng)
    {
        // The root voice is played at full force and the others at 0.8, so the bass of the chord
        // leads.
        for (var bar = 0; bar < style.Bars; bar++)
            Instruments.Play(buffer, rng, part.Instrument, Timing.At(style, bar, 0), style.BarSeconds,
                ChordTone(style, bar, k) + part.Octave, k == 0 ? 1 : 0.8);
    }

    /// <summary>Arpeggios, strums and bass lines: the pattern names chord tones per sixteenth.</summary>
    static void PlayPattern(double[] buffer, MusicStyle style, MusicPart part, Rng rng)
    {
        // The same pattern restarts in each bar; an empty one plays nothing.
        var pattern = part.Pattern;
        for (var bar = 0; bar < style.Bars; bar++)
        {
            for (var step = 0; step < pattern.Length; step++)
            {
                var tone = ToneOf(pattern[step], part.Role);
                if (tone < 0)
                    continue;
                // A note lasts until the next sounding character or the pattern's end, without
                // wrapping into the next bar. "R.......F...R..." gives lengths of 8, 4 and 4
                // steps.
                var next = step + 1;
                while (next < pattern.Length && ToneOf(pattern[next], part.Role) < 0)
                    next++;
                var at = Timing.At(style, bar, step);
                var length = (next - step) * style.StepSeconds * 0.95;
                // Notes on the beat are accented; those between fall to 0.64 to 0.8.
                var force = rng.Range(0.8, 1) * (step % 4 == 0 ? 1 : 0.8);
                if (part.Role == PartRole.Strum)
                {
                    // Root, third, fifth and octave start 0.018 s apart, so the top string follows
                    // the first by 0.054 s. The tone from ToneOf only marks the stroke.
                    for (var k = 0; k < 4; k++)
                        Instruments.Play(buffer, rng, part.Instrument, at + k * 0.018, length, ChordTone(style, bar, k) + part.Octave, force * 0.8);
                }
                else
                {
                    Instruments.Play(buffer, rng, part.Instrument, at, length, ChordTone(style, bar, tone) + part.Octave, force);
                }
            }
        }
    }

    /// <summary>
    /// Returns -1 for silence, which also covers characters the role does not know: "x" is a stroke
    /// for a strum but a rest for a bass.
    /// </summary>
    static int ToneOf(char c, PartRole role) => role switch
    {
        PartRole.Strum => c == 'x' ? 0 : -1,
        PartRole.Bass => c switch { 'R' => 0, 'T' => 1, 'F' => 2, 'O' => 3, _ => -1 },
        _ => c is >= '0' and <= '6' ? c - '0' : -1,
    };

    /// <summary>The MIDI note of chord tone <paramref name="k"/> (0 root, 1 third, 2 fifth, 3 octave...) of a bar's chord.</summary>
    public static int ChordTone(MusicStyle style, int bar, int k)
    {
        // The progression repeats over the loop. With chord 5 in a seven-note scale, k = 4 gives 5
        // + 2 + 7 = degree 14; k / 3 must divide first, as it counts whole octaves. A negative k
        // would index out of range.
        var root = style.Progression[bar % style.Progression.Length];
        return style.Degree(root + ChordSteps[k % 3] + k / 3 * style.Scale.Length);
    }

    /// <summary>Whether a scale degree belongs to the chord of a bar.</summary>
    public static bool InChord(MusicStyle style, int bar, int degree)
    {
        // Octaves are ignored. The second modulo handles degrees below the chord's root: degree -2
        // over chord 0 with seven notes gives 5, which is not a chord tone.
        var root = style.Progression[bar % style.Progression.Length];
        var n = style.Scale.Length;
        var rel = ((degree - root) % n + n) % n;
        return ChordSteps.Contains(rel);
    }
}
