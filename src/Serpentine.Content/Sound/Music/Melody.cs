/*
 * Writes the lead tune as timed scale degrees, leaving pitch and sound to its caller. Compose
 * walks the loop in two-bar slots, makes a motif with MakeMotif the first time a slot needs it and
 * reuses it later, then adjusts each note to the bar's chord through Snap. All choices come from
 * the one generator in slot order, so the same seed, style and density give the same tune.
 */
namespace Serpentine.Content.Sound.Music;

/// <summary>
/// Composes a tune from two-bar motifs in the form A A' B C, A A' D C' ..., landing on chord tones
/// at the strong beats and on the key's root at the end of the loop.
/// </summary>
public static class Melody
{
    public readonly record struct Note(double At, double Length, int Degree);

    readonly record struct MotifNote(int Step, int Steps, int Degree);

    /// <summary>
    /// Repeated entries act as weights: half of the twelve moves are single steps, so the line
    /// mostly walks and seldom leaps.
    /// </summary>
    static readonly int[] Moves = [-2, -1, -1, -1, 1, 1, 1, 2, 2, 3, -3, 0];
    const int Lowest = -2;
    const int Highest = 9;

    public static List<Note> Compose(MusicStyle style, double density, Rng rng)
    {
        var slots = style.Bars / 2;
        var motifs = new Dictionary<int, List<MotifNote>>();
        var notes = new List<Note>();
        for (var slot = 0; slot < slots; slot++)
        {
            var place = slot % 4;
            // Slots 0 and 1 of each group share motif 0 and the last always takes motif 2, while
            // the third gets a new one each time: 1, 3, 5.
            var id = place < 2 ? 0 : place == 2 ? 1 + slot / 4 * 2 : 2;
            if (!motifs.TryGetValue(id, out var motif))
                motifs[id] = motif = MakeMotif(style, density, rng);
            var bar0 = slot * 2;
            for (var k = 0; k < motif.Count; k++)
            {
                var (step, steps, degree) = motif[k];
                var bar = bar0 + step / style.StepsPerBar;
                var last = k == motif.Count - 1;
                if (last && place == 1)
                    degree = Math.Clamp(degree + rng.Pick(new[] { -2, -1, 1, 2 }), Lowest, Highest);
                if (step % 8 == 0 || last)
                    degree = Snap(style, bar, degree);
                // Runs after the snap so that nothing moves the final note off the root. In a
                // seven-note scale, degrees above 3 go up to 7, the root an octave higher, and the
                // rest go to 0.
                if (last && slot == slots - 1)
                    degree = degree > style.Scale.Length / 2 ? style.Scale.Length : 0;
                notes.Add(new Note(Timing.At(style, bar0, step), steps * style.StepSeconds * 0.92, degree));
            }
        }
        return notes;
    }

    static List<MotifNote> MakeMotif(MusicStyle style, double density, Rng rng)
    {
        var span = style.StepsPerBar * 2;
        var onsets = new List<int>();
        // Onsets stop two steps before the end, which leaves a breath between motifs. Bar starts
        // are likeliest: density 0.5 gives them a chance of 0.7, and the weakest places 0.28.
        for (var p = 0; p < span - 2; p += 2)
        {
            var weight = p % style.StepsPerBar == 0 ? 1.0 : p % 4 == 0 ? 0.75 : 0.4;
            if (p == 0 || rng.Chance(Math.Min(1, density * weight * 1.4)))
                onsets.Add(p);
            if (density > 0.45 && p + 1 < span - 2 && rng.Chance(0.12))
                onsets.Add(p + 1);
        }
        var motif = new List<MotifNote>();
        var degree = rng.Pick(new[] { 0, 2, 4 });
        for (var k = 0; k < onsets.Count; k++)
        {
            var next = k + 1 < onsets.Count ? onsets[k + 1] : span - 2;
            motif.Add(new MotifNote(onsets[k], Math.Max(1, next - onsets[k]), degree));
            degree = Math.Clamp(degree + rng.Pick(Moves), Lowest, Highest);
        }
        return motif;
    }

    /// <summary>The nearest degree of the bar's chord, searching outwards.</summary>
    static int Snap(MusicStyle style, int bar, int degree)
    {
        // The lower neighbour is tried first, so ties resolve downwards. With no chord tone within
        // two degrees, the note stays as it is.
        for (var d = 0; d <= 2; d++)
        {
            if (PartPlayer.InChord(style, bar, degree - d) && degree - d >= Lowest)
                return degree - d;
            if (PartPlayer.InChord(style, bar, degree + d) && degree + d <= Highest)
                return degree + d;
        }
        return degree;
    }
}
