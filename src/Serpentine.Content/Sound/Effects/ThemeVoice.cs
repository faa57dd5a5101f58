using Serpentine.Content.Sound.Synthesis;

namespace Serpentine.Content.Sound.Effects;

/// <summary>
/// What a board sounds like: the instrument and scale of its climbs and chimes, the material of its
/// squares and dice, and the voice of its snakes (a gliding tone, or a glissando on <c>Gliss</c>).
/// </summary>
public sealed record ThemeVoice(
    Instrument Melody, int Root, int[] Scale,
    double StepHz, double StepDecay, double StepBodyHz,
    double DiceHz, double DiceDecay, double SurfaceHz,
    Wave SlideWave, int SlideStart, double SlideVibrato, double SlideCutoff, Instrument? Gliss = null)
{
    static readonly int[] MajorPentatonic = [0, 2, 4, 7, 9];
    static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];
    static readonly int[] MinorPentatonic = [0, 3, 5, 7, 10];
    static readonly int[] PhrygianDominant = [0, 1, 4, 5, 7, 8, 10];
    static readonly int[] InScale = [0, 1, 5, 7, 8];
    static readonly int[] Aeolian = [0, 2, 3, 5, 7, 8, 10];

    public static ThemeVoice For(SoundTheme theme) => Voices.Of(theme);

    /// <summary>The boards' sound worlds, each with a voice of its own.</summary>
    public static IReadOnlyList<SoundTheme> Worlds => Voices.Themes;

    // after the scales, which the voices hold
    static readonly ThemeParts<SoundTheme, ThemeVoice> Voices = new("the theme voice", SoundTheme.Playground, new Dictionary<SoundTheme, ThemeVoice>
    {
        [SoundTheme.Playground] = new(Instrument.Xylophone, 72, MajorPentatonic, 1100, 0.03, 180, 3000, 0.012, 220, Wave.Sine, 84, 0.6, 0),
        [SoundTheme.Greek] = new(Instrument.Lyre, 62, Dorian, 2400, 0.02, 300, 2000, 0.015, 260, Wave.Sine, 86, 0, 0, Instrument.Harp),
        [SoundTheme.Halloween] = new(Instrument.Celesta, 69, HarmonicMinor, 500, 0.05, 120, 1600, 0.02, 150, Wave.Sine, 81, 0.9, 0),
        [SoundTheme.SciFi] = new(Instrument.SynthArp, 64, MinorPentatonic, 1800, 0.012, 0, 4200, 0.03, 300, Wave.Saw, 88, 0, 2500),
        [SoundTheme.Egypt] = new(Instrument.Oud, 64, PhrygianDominant, 700, 0.02, 140, 1400, 0.015, 180, Wave.Pulse, 79, 0.35, 1800),
        [SoundTheme.Dinosaur] = new(Instrument.Marimba, 60, MajorPentatonic, 300, 0.04, 60, 900, 0.03, 120, Wave.Saw, 55, 0.5, 500),
        [SoundTheme.Japan] = new(Instrument.Koto, 64, InScale, 1600, 0.025, 250, 1300, 0.02, 200, Wave.Sine, 88, 0, 0, Instrument.Koto),
        [SoundTheme.Viking] = new(Instrument.Horn, 50, Aeolian, 400, 0.04, 90, 800, 0.03, 110, Wave.Saw, 62, 0.2, 700),
    });

    /// <summary>The MIDI note of a scale degree counted from the root (degree 7 of a 7-note scale is the octave).</summary>
    public int Degree(int degree)
    {
        var octave = (int)Math.Floor((double)degree / Scale.Length);
        return Root + 12 * octave + Scale[degree - octave * Scale.Length];
    }
}
