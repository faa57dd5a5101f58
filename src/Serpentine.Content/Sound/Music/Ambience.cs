/*
 * Builds the looping background sound of each world as raw samples. Render looks up the world's
 * layers, gives each its own seed, lets each add itself to a buffer slightly longer than the loop,
 * sums the buffers and folds the extra tail back onto the start. Two kinds of layer exist:
 * continuous noise or hum, shaped sample by sample, and scattered events placed at random times
 * through Voice. Both rely on the loop length: slow movements complete whole cycles within it, and
 * events may ring past it only as far as the tail reaches.
 */
using Serpentine.Content.Sound.Synthesis;

namespace Serpentine.Content.Sound.Music;

/// <summary>
/// The background of each sound world (wind, water, creatures, machines). Slow changes run a
/// whole number of times through the loop, and whatever rings past the end folds onto the start.
/// </summary>
public static class Ambience
{
    /// <summary>
    /// Several generators are tuned to this length. The 110 Hz cicada pulse makes 3960 whole cycles
    /// in 36 seconds, and Hum's partials are counted in cycles per loop, so another length would
    /// shift Hum's pitch and thin out or crowd the events, whose counts are per loop.
    /// </summary>
    public const double Seconds = 36;
    /// <summary>
    /// Events may start right up to the loop's end, so this must outlast the longest of them, such
    /// as a chime's last strike.
    /// </summary>
    const double TailSeconds = 3;

    public static int LoopSamples => Dsp.Samples(Seconds);

    /// <summary>
    /// Seeds are drawn in layer order before any rendering, so a layer's sound depends on its
    /// position in the list and not on when it is rendered. Inserting a layer ahead of others
    /// therefore changes how those others sound.
    /// </summary>
    public static double[] Render(SoundTheme theme, Rng rng)
    {
        var layers = Layers(theme);
        var seeds = layers.Select(_ => rng.NextULong()).ToArray();
        var length = LoopSamples + Dsp.Samples(TailSeconds);
        var mix = new double[length];
        Mixdown.Render(layers.Length, length, (k, buffer) => layers[k](buffer, new Rng(seeds[k])), (_, buffer) => Signal.Add(mix, buffer));
        return Signal.Fold(mix, LoopSamples);
    }

    /// <summary>The sounds that make up a world's background, each drawn with its own generator.</summary>
    static Action<double[], Rng>[] Layers(SoundTheme theme) => Backgrounds.Of(theme);

    /// <summary>The sound worlds with a background of their own.</summary>
    public static IReadOnlyList<SoundTheme> Worlds => Backgrounds.Themes;

    /// <summary>
    /// Each entry binds a generator to its numbers, and the same generator serves several worlds:
    /// Birds gives Playground 16 high calls and Egypt two lower ones. Every lambda must add to the
    /// buffer it is given and draw only from the generator it is given.
    /// </summary>
    static readonly ThemeParts<SoundTheme, Action<double[], Rng>[]> Backgrounds = new("the ambience", SoundTheme.Menu, new Dictionary<SoundTheme, Action<double[], Rng>[]>
    {
        [SoundTheme.Playground] = [(b, r) => Wind(b, r, 0.25, 500, 3), (b, r) => Birds(b, r, 16, 2600, 4800, 0.2)],
        [SoundTheme.Greek] = [(b, r) => Sea(b, r, 0.6, 6), (b, r) => Cicadas(b, r, 0.06)],
        [SoundTheme.Halloween] = [(b, r) => HowlingWind(b, r, 0.35), (b, r) => Crickets(b, r, 2, 0.05), (b, r) => Owls(b, r, 3, 0.3)],
        [SoundTheme.SciFi] = [(b, r) => Hum(b, r, 0.5), (b, r) => Beeps(b, r, 14, 0.08)],
        [SoundTheme.Egypt] = [(b, r) => Wind(b, r, 0.35, 350, 2), (b, r) => Sand(b, r, 0.12), (b, r) => Birds(b, r, 2, 1800, 2600, 0.15)],
        [SoundTheme.Dinosaur] =
        [
            (b, r) => Crickets(b, r, 3, 0.04), (b, r) => Birds(b, r, 22, 1500, 4200, 0.2), (b, r) => Frogs(b, r, 30, 0.12),
            (b, r) => Roars(b, r, 2, 0.25),
        ],
        [SoundTheme.Japan] = [(b, r) => Stream(b, r, 0.3), (b, r) => Chimes(b, r, 12, [76, 79, 81, 84, 88], 0.1), (b, r) => Birds(b, r, 5, 2000, 3400, 0.15)],
        [SoundTheme.Menu] = [(b, r) => Air(b, r, 0.12), (b, r) => Swells(b, r, 0.2), (b, r) => Chimes(b, r, 8, [77, 81, 84, 89, 93], 0.06)],
    });

    /// <summary>A loop-periodic level between 1 - depth and 1 from a few slow sines.</summary>
    static double Swell(int n, int cycles, double depth, double phase)
    {
        // Wrapping n makes the tail repeat the loop's opening levels, so the folded part matches
        // what it lands on. This works only while cycles is a whole number.
        var t = (double)(n % LoopSamples) / LoopSamples;
        // The weights sum to 1, so s stays within -1 and 1. With depth 0.8 the result runs from
        // 0.2 to 1, and s = 0 gives 0.6.
        var s = 0.6 * Dsp.SinCycles(cycles * t + phase) + 0.4 * Dsp.SinCycles(cycles * 2 * t + phase * 1.7);
        return 1 - depth * (0.5 - 0.5 * s);
    }

    /// <summary>Noise inside the loop only, through a low-pass swept by the swell.</summary>
    static void FilteredNoise(double[] b, Rng rng, double amp, double hz, double sweep, int cycles, double q,
        bool band, double highPass = 0)
    {
        // This cutoff is replaced on the first pass, since n = 0 also triggers Set.
        var filter = new Filter(hz, q);
        // The floor of 20 Hz keeps the filter's setting valid when no high-pass is wanted; in that
        // case it is never run.
        var high = new Filter(Math.Max(highPass, 20), 0.7);
        // A phase drawn per call keeps the swells of separate noise layers from moving in step.
        var phase = rng.Next();
        for (var n = 0; n < b.Length; n++)
        {
            var level = Swell(n, cycles, 0.8, phase);
            // The cutoff is refreshed every 32 samples, which is enough for so slow a swell and
            // spares recomputing the filter each time. Wind at 500 Hz with sweep 1.5 moves between
            // 650 Hz at level 0.2 and 1250 Hz at level 1.
            if ((n & 31) == 0)
                filter.Set(hz * (1 + sweep * level), q);
            // Past the loop's end the input is silence, so the tail holds only the filter's
            // ringing. Fresh noise there would be folded onto the start and make it louder.
            filter.Process(n < LoopSamples ? rng.Bipolar() : 0);
            var x = band ? filter.Band : filter.Low;
            if (highPass > 0)
            {
                high.Process(x);
                x = high.High;
            }
            // The same level drives loudness and cutoff, so gusts grow brighter as they grow
            // louder.
            b[n] += x * level * amp;
        }
    }

    static void Wind(double[] b, Rng rng, double amp, double hz, int cycles) =>
        FilteredNoise(b, rng, amp, hz, 1.5, cycles, 0.7, false);

    /// <summary>
    /// A narrow band gliding between 450 and 1050 Hz makes the howl, over a dull bed at half the
    /// strength. Each call draws its own phase, and they swell three and two times per loop, so the
    /// two drift against each other.
    /// </summary>
    static void HowlingWind(double[] b, Rng rng, double amp)
    {
        FilteredNoise(b, rng, amp, 300, 2.5, 3, 6, true);
        FilteredNoise(b, rng, amp * 0.5, 200, 1, 2, 0.7, false);
    }

    static void Air(double[] b, Rng rng, double amp) => FilteredNoise(b, rng, amp, 1200, 0.6, 2, 0.6, false, 200);

    static void Sand(double[] b, Rng rng, double amp) => FilteredNoise(b, rng, amp, 5000, 0.5, 4, 0.8, true, 2500);

    /// <summary>
    /// A steady band of noise carries 420 short bubbles, about twelve a second, each gliding up to
    /// between 1.3 and 2 times its starting pitch.
    /// </summary>
    static void Stream(double[] b, Rng rng, double amp)
    {
        FilteredNoise(b, rng, amp * 0.4, 1800, 0.4, 6, 1.2, true, 500);
        for (var k = 0; k < 420; k++)
        {
            var at = rng.Range(0, Seconds);
            var hz = rng.Range(500, 1600);
            Voice.Tone(b, at, rng.Range(0.01, 0.03), hz, amp * rng.Range(0.1, 0.35), endHz: hz * rng.Range(1.3, 2),
                attack: 0.002, decay: 0.01, release: 0.01);
        }
    }

    /// <summary>Breaking waves: a low rush that rises and falls a fixed number of times per loop.</summary>
    static void Sea(double[] b, Rng rng, double amp, int waves)
    {
        var filter = new Filter(500, 0.7);
        for (var n = 0; n < b.Length; n++)
        {
            // Counts waves, so its fraction is the position within one; six waves per loop last
            // six seconds each.
            var t = (double)(n % LoopSamples) / LoopSamples * waves;
            // The quarter-cycle offset starts each wave at its lowest point and puts the crest
            // halfway. Max removes a tiny negative from rounding, which would turn the square root
            // below into NaN.
            var rise = Math.Max(0, 0.5 - 0.5 * Dsp.SinCycles(t + 0.25));
            // Rise to the power 2.5 keeps the water low for longer and sharpens the crest: a rise
            // of 0.5 gives only about 0.18.
            var shape = rise * rise * Math.Sqrt(rise);
            if ((n & 31) == 0)
                filter.Set(300 + 1400 * shape, 0.7);
            // The added 0.1 leaves a faint wash between waves.
            b[n] += filter.Process(n < LoopSamples ? rng.Bipolar() : 0) * amp * (0.1 + shape);
        }
    }

    /// <summary>Buzzing insects: high noise pulsed fast, swelling slowly in and out.</summary>
    static void Cicadas(double[] b, Rng rng, double amp)
    {
        var filter = new Filter(6200, 4);
        var phase = rng.Next();
        for (var n = 0; n < b.Length; n++)
        {
            var pulse = 0.5 + 0.5 * Dsp.SinCycles(n * 110.0 / Dsp.SampleRate);
            // Depth 1 lets the swell fall to silence, and squaring it below lengthens the quiet
            // stretches.
            var level = Swell(n, 5, 1, phase);
            filter.Process(n < LoopSamples ? rng.Bipolar() : 0);
            b[n] += filter.Band * amp * pulse * level * level;
        }
    }

    /// <summary>Chirping crickets, each at its own pitch and pace.</summary>
    static void Crickets(double[] b, Rng rng, int count, double amp)
    {
        for (var c = 0; c < count; c++)
        {
            var hz = rng.Range(3800, 5200);
            var gap = rng.Range(0.6, 1.1);
            // Each gap varies by a tenth either way, so the crickets never lock into a shared
            // rhythm. The step also runs after a skipped chirp, which leaves a pause without
            // shifting the pace.
            for (var t = rng.Range(0, 1); t < Seconds; t += gap * rng.Range(0.9, 1.1))
            {
                if (rng.Chance(0.15))
                    continue;
                // Four pulses 35 ms apart make one chirp.
                for (var k = 0; k < 4; k++)
                    Voice.Tone(b, t + k * 0.035, 0.018, hz, amp, attack: 0.003, release: 0.01);
            }
        }
    }

    /// <summary>
    /// Every note of a call starts at the same pitch and glides to its own end, between 0.7 and 1.5
    /// times that pitch. A note moves the time on by at most 0.2 seconds, so a call begun at the
    /// loop's end still finishes within the tail.
    /// </summary>
    static void Birds(double[] b, Rng rng, int calls, double lowHz, double highHz, double amp)
    {
        for (var k = 0; k < calls; k++)
        {
            var at = rng.Range(0, Seconds);
            var notes = 2 + rng.Int(4);
            var hz = rng.Range(lowHz, highHz);
            for (var j = 0; j < notes; j++)
            {
                var len = rng.Range(0.04, 0.12);
                Voice.Tone(b, at, len, hz, amp * rng.Range(0.5, 1), endHz: hz * rng.Range(0.7, 1.5), attack: 0.01, release: 0.02,
                    vibratoHz: 30, vibratoSemitones: 0.6);
                at += len + rng.Range(0.02, 0.08);
            }
        }
    }

    static void Owls(double[] b, Rng rng, int calls, double amp)
    {
        for (var k = 0; k < calls; k++)
        {
            // Starting two seconds early leaves room for both hoots, the second of which begins
            // half a second later.
            var at = rng.Range(0, Seconds - 2);
            Voice.Tone(b, at, 0.25, 400, amp, endHz: 380, attack: 0.06, release: 0.1);
            Voice.Tone(b, at + 0.5, 0.5, 410, amp, endHz: 370, attack: 0.08, release: 0.2, vibratoHz: 5, vibratoSemitones: 0.2);
        }
    }

    /// <summary>
    /// Vibrato of 25 to 40 Hz, two semitones deep, is too fast to hear as wavering and roughens the
    /// tone into a croak.
    /// </summary>
    static void Frogs(double[] b, Rng rng, int croaks, double amp)
    {
        for (var k = 0; k < croaks; k++)
        {
            var at = rng.Range(0, Seconds);
            Voice.Tone(b, at, rng.Range(0.08, 0.2), rng.Range(140, 260), amp, Wave.Pulse, attack: 0.01, release: 0.03,
                vibratoHz: rng.Range(25, 40), vibratoSemitones: 2, cutoff: 900, q: 2);
        }
    }

    /// <summary>A far-off beast: a low growl through a dull filter.</summary>
    static void Roars(double[] b, Rng rng, int count, double amp)
    {
        for (var k = 0; k < count; k++)
        {
            // Each roar keeps to its own share of the loop, so they cannot bunch up. With two, the
            // first starts between 3.6 and 10.8 seconds and the second between 21.6 and 28.8.
            var at = Seconds * (k + rng.Range(0.2, 0.6)) / count;
            Voice.Tone(b, at, 1.4, 110, amp, Wave.Saw, endHz: 70, attack: 0.25, release: 0.6, vibratoHz: 9,
                vibratoSemitones: 0.8, cutoff: 350, cutoffEnv: 1, q: 1.5, detuneCents: 30);
        }
    }

    /// <summary>The deep hum of a ship: low partials beating against each other, with air handling above.</summary>
    static void Hum(double[] b, Rng rng, double amp)
    {
        // One cycle per loop, about 1/36 Hz. Whole multiples of it end exactly where they began.
        var loopHz = (double)Dsp.SampleRate / LoopSamples;
        // Stops at the loop's end, unlike the noise layers: a hum carried into the tail would be
        // folded over itself and swell at the start.
        for (var n = 0; n < LoopSamples; n++)
        {
            var t = (double)n / Dsp.SampleRate;
            var beat = 0.75 + 0.25 * Dsp.SinCycles(n * 3.0 / LoopSamples);
            // 1980 cycles per loop is 55 Hz. The upper two lie 2 and 3 cycles above its exact
            // double and triple, so they drift slowly against it and still close the loop.
            b[n] += amp * beat * (0.6 * Dsp.SinCycles(t * loopHz * 1980) + 0.35 * Dsp.SinCycles(t * loopHz * 3962)
                + 0.2 * Dsp.SinCycles(t * loopHz * 5943));
        }
        FilteredNoise(b, rng, amp * 0.3, 400, 0.5, 2, 0.6, false);
    }

    static void Beeps(double[] b, Rng rng, int count, double amp)
    {
        for (var k = 0; k < count; k++)
        {
            var at = rng.Range(0, Seconds);
            var hz = rng.Pick(new[] { 880.0, 1320, 1760, 990 });
            var blips = 1 + rng.Int(3);
            // Each blip adds a quarter of the first pitch: 880, 1100, then 1320 Hz.
            for (var j = 0; j < blips; j++)
                Voice.Tone(b, at + j * 0.12, 0.06, hz * (1 + j * 0.25), amp, Wave.Square, attack: 0.003, release: 0.03, cutoff: 3000);
            if (rng.Chance(0.3))
                Voice.Fm(b, at + 0.5, 1.5, hz / 2, amp * 0.8, 1, 0.5, 0.5, 0.5);
        }
    }

    /// <summary>
    /// The notes are MIDI numbers, turned into Hz at each strike. The first strike falls on the
    /// drawn time and later ones follow at loosely random distances.
    /// </summary>
    static void Chimes(double[] b, Rng rng, int count, int[] notes, double amp)
    {
        for (var k = 0; k < count; k++)
        {
            var at = rng.Range(0, Seconds);
            for (var j = 0; j < 1 + rng.Int(3); j++)
                Voice.Fm(b, at + j * rng.Range(0.1, 0.3), 2, Dsp.NoteHz(rng.Pick(notes)), amp * rng.Range(0.5, 1), 2.76, 1.2, 0.9, 0.5);
        }
    }

    /// <summary>A soft warm chord that breathes in and out under the menus, its notes summed as partials of the lowest.</summary>
    static void Swells(double[] b, Rng rng, double amp)
    {
        (double, double)[] chord = [(1, 1), (1.4983, 0.8), (2, 0.8), (2.2449, 0.6), (2.5198, 0.6), (3.0, 0.15), (4.4898, 0.1)];
        // Four breaths of nine seconds fill the loop. The last runs slightly past the end, so its
        // close folds under the first.
        var slot = Seconds / 4;
        for (var k = 0; k < 4; k++)
            Voice.Partials(b, k * slot + rng.Range(0, 0.3), slot, Dsp.NoteHz(53), amp * 0.2, chord, slot * 0.45, slot * 0.5,
                vibratoHz: 0.2, vibratoSemitones: 0.05);
    }
}
