/*
 * Holds the score settings of every sound world and the timing and pitch arithmetic derived from
 * them. A style is plain data: its chords, parts and drum patterns are read by the composer and
 * players, which take step lengths, bar count and loop length from the properties here. For picks
 * a world's style from a table built once. Static fields initialise from top to bottom, so the
 * scales must come before the styles and the styles before the table, or null references would be
 * captured.
 */
using Serpentine.Content.Sound.Synthesis;

namespace Serpentine.Content.Sound.Music;

/// <summary>
/// A sound world's music: tempo, metre, key and scale, the chord of each bar (scale degrees,
/// repeated), the players and the drums.
/// </summary>
public sealed record MusicStyle(double Bpm, int BeatsPerBar, int Root, int[] Scale, int[] Progression,
    MusicPart[] Parts, DrumLine[] Drums, double Swing = 0, double Room = 0.82, double Damping = 0.4)
{
    /// <summary>Loops are at least this long before they repeat.</summary>
    public const double MinimumSeconds = 32;

    /// <summary>
    /// Scales are semitones above the root, ascending and within one octave, as Degree needs.
    /// Styles share these arrays, so changing an element would alter every style that uses it.
    /// </summary>
    static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    static readonly int[] MajorPentatonic = [0, 2, 4, 7, 9];
    static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];
    static readonly int[] Aeolian = [0, 2, 3, 5, 7, 8, 10];
    static readonly int[] PhrygianDominant = [0, 1, 4, 5, 7, 8, 10];
    static readonly int[] InScale = [0, 1, 5, 7, 8];

    /// <summary>
    /// A step is a sixteenth note, four to a beat. Patterns are written to this length: 16
    /// characters in four beats, 12 in Greek's three.
    /// </summary>
    public int StepsPerBar => BeatsPerBar * 4;
    /// <summary>
    /// At 96 beats per minute a beat lasts 0.625 seconds and a step 0.15625.
    /// </summary>
    public double StepSeconds => 60 / Bpm / 4;
    public double BarSeconds => StepSeconds * StepsPerBar;

    /// <summary>The fewest whole groups of four bars that last <see cref="MinimumSeconds"/>.</summary>
    public int Bars => 4 * (int)Math.Ceiling(MinimumSeconds / (BarSeconds * 4));

    /// <summary>
    /// Menu's bar lasts 2.5 seconds, so four bars take 10, and 32 seconds need four such groups: 16
    /// bars, or 40 seconds. Changing a tempo can therefore change the number of bars as well as
    /// their length.
    /// </summary>
    public int LoopSamples => Dsp.Samples(Bars * BarSeconds);

    /// <summary>The first four bars, played lighter: the loop's own build-up.</summary>
    public static bool IsOpening(int bar) => bar < 4;

    /// <summary>The MIDI note of a scale degree counted from the root; degrees beyond the scale climb octaves.</summary>
    public int Degree(int degree)
    {
        // Floor rather than integer division keeps degrees below the root valid. In Menu, degree
        // -2 gives octave -1 and scale index 5, so 65 - 12 + 9 = 62; truncating would give octave
        // 0 and a negative index.
        var octave = (int)Math.Floor((double)degree / Scale.Length);
        return Root + 12 * octave + Scale[degree - octave * Scale.Length];
    }

    public static MusicStyle For(SoundTheme theme) => Styles.Of(theme);

    /// <summary>
    /// The progression counts scale degrees from 0, so 0, 5, 3, 4 are the first, sixth, fourth and
    /// fifth notes of the key. Part offsets such as 12 and -12 are in semitones, like Root, and not
    /// in octaves.
    /// </summary>
    static readonly MusicStyle Menu = new(96, 4, 65, Major, [0, 5, 3, 4],
    [
        new(PartRole.Lead, Instrument.Marimba, 0.5, 12, Density: 0.45),
        new(PartRole.Chords, Instrument.Pad, 0.12, 0, Send: 0.5),
        new(PartRole.Bass, Instrument.SoftBass, 0.35, -12, "R.......F...R..."),
        new(PartRole.Bells, Instrument.Glockenspiel, 0.12, 24, Density: 0.2, Send: 0.6),
    ],
    [
        new(DrumSound.Shaker, "x.o.x.o.x.o.x.o.", 0.12),
        new(DrumSound.Kick, "x.......x.......", 0.3),
        new(DrumSound.Clap, "....x.......x...", 0.1),
    ], Swing: 0.15);

    /// <summary>
    /// A bar lasts about 1.94 seconds, so four groups of four bars fall just short of the minimum
    /// and the loop takes five: 20 bars, about 38.7 seconds.
    /// </summary>
    static readonly MusicStyle Playground = new(124, 4, 60, Major, [0, 3, 4, 0, 5, 3, 1, 4],
    [
        new(PartRole.Lead, Instrument.SquareLead, 0.22, 12, Density: 0.6, Send: 0.2),
        new(PartRole.Strum, Instrument.Xylophone, 0.14, 0, "..x...x...x...x.", Send: 0.2),
        new(PartRole.Bass, Instrument.PluckBass, 0.4, -12, "R...F...R.R.F.O."),
        new(PartRole.Bells, Instrument.Glockenspiel, 0.1, 24, Density: 0.25),
    ],
    [
        new(DrumSound.Kick, "x.......x.x.....", 0.45),
        new(DrumSound.Snare, "....x.......x...", 0.25, Fill: "....x.......x.xx"),
        new(DrumSound.Hat, "x.x.x.x.x.x.x.x.", 0.1),
    ]);

    /// <summary>
    /// The only style in three beats, so its patterns and its fill all have 12 characters. A
    /// pattern copied from another style would not fit the bar.
    /// </summary>
    static readonly MusicStyle Greek = new(84, 3, 62, Dorian, [0, 6, 0, 3, 0, 6, 4, 0],
    [
        new(PartRole.Lead, Instrument.Flute, 0.3, 12, Density: 0.45, Send: 0.45),
        new(PartRole.Arpeggio, Instrument.Lyre, 0.3, 0, "0.2.4.3.4.2."),
        new(PartRole.Bass, Instrument.Harp, 0.3, -12, "R.....F....."),
    ],
    [
        new(DrumSound.Tom, "x.....o...o.", 0.35, 130),
        new(DrumSound.Shaker, "..x...x...x.", 0.1, Fill: "..x.x.x.xxx."),
    ], Room: 0.86);

    /// <summary>
    /// The last scale note lies 11 semitones up, one below the octave, where Aeolian has 10. At 72
    /// beats per minute, 12 bars make 40 seconds.
    /// </summary>
    static readonly MusicStyle Halloween = new(72, 4, 57, HarmonicMinor, [0, 5, 3, 4],
    [
        new(PartRole.Lead, Instrument.Celesta, 0.35, 12, Density: 0.4, Send: 0.6),
        new(PartRole.Chords, Instrument.Organ, 0.07, 0, Send: 0.6),
        new(PartRole.Drone, Instrument.DarkPad, 0.16, -12, Send: 0.5),
        new(PartRole.Bass, Instrument.SoftBass, 0.3, -12, "R.......R......."),
        new(PartRole.Bells, Instrument.TempleBell, 0.08, 0, Density: 0.08, Send: 0.8),
    ],
    [
        new(DrumSound.Tom, "x...............", 0.4, 65, Fill: "x.......x...x.x."),
        new(DrumSound.Click, "x...x...x...x...", 0.06, 2200),
    ], Room: 0.88, Damping: 0.5);

    /// <summary>
    /// Listed in the table under SciFi. Its arpeggio is an eight-step figure written twice to fill
    /// the bar, and its bass sits two octaves down instead of the usual one.
    /// </summary>
    static readonly MusicStyle Space = new(110, 4, 64, Aeolian, [0, 5, 2, 6],
    [
        new(PartRole.Lead, Instrument.Flute, 0.22, 12, Density: 0.35, Send: 0.6),
        new(PartRole.Arpeggio, Instrument.SynthArp, 0.16, 0, "0124312401243124", Send: 0.4),
        new(PartRole.Chords, Instrument.DarkPad, 0.1, 0, Send: 0.5),
        new(PartRole.Bass, Instrument.SynthBass, 0.35, -24, "R...R.R.R...R.O."),
    ],
    [
        new(DrumSound.Kick, "x...x...x...x...", 0.35),
        new(DrumSound.Clap, "....x.......x...", 0.15),
        new(DrumSound.Hat, "..x...x...x...x.", 0.08),
    ], Room: 0.88, Damping: 0.25);

    /// <summary>
    /// With five notes in the scale, degree 5 is already the octave, and chord degrees 3 and 2 lie
    /// 7 and 5 semitones above the root: notes 71 and 69.
    /// </summary>
    static readonly MusicStyle Japan = new(70, 4, 64, InScale, [0, 0, 3, 2],
    [
        new(PartRole.Lead, Instrument.Shakuhachi, 0.3, 12, Density: 0.3, Send: 0.6),
        new(PartRole.Arpeggio, Instrument.Koto, 0.28, 0, "0...2.3...4.2...", Send: 0.35),
        new(PartRole.Bells, Instrument.TempleBell, 0.1, 12, Density: 0.08, Send: 0.7),
        new(PartRole.Bass, Instrument.SoftBass, 0.2, -12, "R...............")
    ],
    [
        new(DrumSound.Tom, "x.......o...o...", 0.4, 70, Fill: "x.......x.o.x.x."),
        new(DrumSound.Click, "....x.......x...", 0.1, 1500),
    ], Room: 0.86);

    /// <summary>
    /// Two Tom lines play as separate drums, told apart by their pitches of 90 and 160 Hz; only the
    /// lower one has a fill. Degrees 3 and 4 of this five-note scale are 7 and 9 semitones up.
    /// </summary>
    static readonly MusicStyle Dinosaur = new(108, 4, 60, MajorPentatonic, [0, 0, 3, 4],
    [
        new(PartRole.Lead, Instrument.Marimba, 0.35, 12, Density: 0.55, Send: 0.2),
        new(PartRole.Arpeggio, Instrument.Marimba, 0.25, 0, "0.2.1.2.0.2.1.3.", Send: 0.2),
        new(PartRole.Bass, Instrument.LogDrum, 0.4, -12, "R..R..R.F..R..F."),
    ],
    [
        new(DrumSound.Kick, "x.......x.......", 0.4, 55),
        new(DrumSound.Tom, "x..x..x.x.......", 0.35, 90, Fill: "x..x..x.x.x.xxxx"),
        new(DrumSound.Tom, "....x.......x.x.", 0.25, 160),
        new(DrumSound.Shaker, "x.x.x.x.x.x.x.x.", 0.12),
    ], Room: 0.75, Damping: 0.5);

    /// <summary>
    /// Has no Bass part; the drone an octave down holds the low end. The chord on degree 1 is only
    /// a semitone above the root, 65 against 64.
    /// </summary>
    static readonly MusicStyle Egypt = new(96, 4, 64, PhrygianDominant, [0, 0, 1, 0],
    [
        new(PartRole.Lead, Instrument.Ney, 0.28, 12, Density: 0.5, Send: 0.5),
        new(PartRole.Strum, Instrument.Oud, 0.2, 0, "x..x..x...x.x...", Send: 0.3),
        new(PartRole.Drone, Instrument.Drone, 0.12, -12),
    ],
    [
        new(DrumSound.Tom, "x.....x...x.....", 0.45, 85),
        new(DrumSound.Click, "..x.x...x.x.x.x.", 0.18, 1100, Fill: "..x.x...x.xxx.xx"),
        new(DrumSound.Cymbal, "x.......x.......", 0.05, 3400),
    ], Swing: 0.1);

    /// <summary>
    /// The horn both leads and holds the chords, an octave lower and at a third of the gain. Here
    /// too the drone stands in for a bass part. Bars of three seconds give 12 bars, a loop of 36
    /// seconds.
    /// </summary>
    static readonly MusicStyle Viking = new(80, 4, 50, Aeolian, [0, 5, 6, 0],
    [
        new(PartRole.Lead, Instrument.Horn, 0.3, 12, Density: 0.3, Send: 0.5),
        new(PartRole.Chords, Instrument.Horn, 0.1, 0, Send: 0.5),
        new(PartRole.Drone, Instrument.Drone, 0.18, -12, Send: 0.4),
        new(PartRole.Strum, Instrument.Lyre, 0.12, 0, "x.......x.......", Send: 0.4),
    ],
    [
        new(DrumSound.Tom, "x.......x...x...", 0.5, 60, Fill: "x.......x.x.x.x."),
        new(DrumSound.Tom, "....x.......x...", 0.2, 110),
        new(DrumSound.Clap, "....x.......x...", 0.08),
    ], Room: 0.86, Damping: 0.5);

    // after the styles, which it holds
    static readonly ThemeParts<SoundTheme, MusicStyle> Styles = new("the music", SoundTheme.Menu, new Dictionary<SoundTheme, MusicStyle>
    {
        [SoundTheme.Menu] = Menu,
        [SoundTheme.Playground] = Playground,
        [SoundTheme.Greek] = Greek,
        [SoundTheme.Halloween] = Halloween,
        [SoundTheme.SciFi] = Space,
        [SoundTheme.Egypt] = Egypt,
        [SoundTheme.Dinosaur] = Dinosaur,
        [SoundTheme.Japan] = Japan,
        [SoundTheme.Viking] = Viking,
    });

    /// <summary>The sound worlds with music of their own.</summary>
    public static IReadOnlyList<SoundTheme> Worlds => Styles.Themes;
}
