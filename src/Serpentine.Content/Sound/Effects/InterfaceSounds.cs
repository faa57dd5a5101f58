/*
 * Synthesises the short sounds of menus, rewards and match results as arrays of samples, looked up
 * by name. Render finds the name in a table and runs its delegate, which is either the maker of
 * one sound or a lambda that gives pitches, wave or timing to a shared maker such as TwoNotes or
 * Swoosh. A maker takes a new array from Buffer, layers tones, noise and drum hits into it at
 * start times in seconds, and returns it. Where a sound has reverb, it comes after the last layer
 * so that it covers them all. The caller's Rng supplies the chance, so the order of draws shapes
 * the result.
 */
using Serpentine.Content.Sound.Synthesis;

namespace Serpentine.Content.Sound.Effects;

/// <summary>The one-shots of buttons, screens, rewards and the match result.</summary>
public static class InterfaceSounds
{
    /// <summary>
    /// Keys match by exact case, and a repeated key would silently replace the earlier maker,
    /// because the indexer form is used. Each value must fit Func&lt;Rng, double[]&gt;, so makers
    /// that draw no chance themselves still take an Rng.
    /// </summary>
    static readonly Dictionary<string, Func<Rng, double[]>> Makers = new(StringComparer.Ordinal)
    {
        ["Tap"] = Tap,
        ["Back_Button"] = r => TwoNotes(r, 84, 79, Wave.Triangle, 0.07),
        ["Settings_Button"] = SettingsButton,
        ["Statistics_Button"] = r => TwoNotes(r, 76, 83, Wave.Triangle, 0.06),
        ["Exit_Button"] = ExitButton,
        ["Restart_Button"] = RestartButton,
        ["Roll_Button"] = RollButton,
        ["Change_Avatar_Button"] = Pop,
        ["Change_Piece_Button"] = PieceClick,
        ["Choose_Avatar"] = r => Chime(r, [72, 79, 84], 0.07, 0.5),
        ["Coin_Pickup_Subtle"] = CoinPickup,
        ["Coin_Spend"] = CoinSpend,
        ["Chest_Open"] = ChestOpen,
        ["Crate_Open"] = CrateOpen,
        ["CustomScreenSlideIn"] = r => Swoosh(r, 700, 2600, 0.38),
        ["Profile_SlideDown_Anim"] = r => Swoosh(r, 2400, 600, 0.4),
        ["Settings_Menu_SlideUp"] = r => Swoosh(r, 500, 3200, 0.33),
        ["Custom_NoPlayer_Select"] = r => TwoNotes(r, 67, 60, Wave.Sine, 0.08),
        ["Custom_PlayerComp_Select"] = r => TwoNotes(r, 72, 79, Wave.Square, 0.06),
        ["Error"] = Error,
        ["Level_Win"] = LevelWin,
        ["Level_Lose"] = LevelLose,
        ["Pickup_Magic"] = PickupMagic,
        ["Settings_Speed_Up"] = r => TwoNotes(r, 76, 81, Wave.Pulse, 0.05),
        ["Settings_Speed_Down"] = r => TwoNotes(r, 81, 76, Wave.Pulse, 0.05),
        ["Setting_On"] = r => Toggle(r, 900, 1500),
        ["Setting_Off"] = r => Toggle(r, 1300, 750),
        ["Text_Type"] = TextType,
        ["Text_Delete"] = TextDelete,
    };

    /// <summary>
    /// The keys come straight from the table, so a new entry there is listed here and playable
    /// through Render with no other change.
    /// </summary>
    public static IEnumerable<string> Names => Makers.Keys;

    /// <summary>
    /// An unknown name throws KeyNotFoundException, and a null one ArgumentNullException; there is
    /// no silent fallback.
    /// </summary>
    public static double[] Render(string name, Rng rng) => Makers[name](rng);

    /// <summary>
    /// The length is fixed before any layer is written, so it has to leave room for the last
    /// layer's start, its length and its fading tail.
    /// </summary>
    static double[] Buffer(double seconds) => new double[Dsp.Samples(seconds)];

    /// <summary>
    /// A 10 ms burst of noise gives the contact, and the tone under it sinks from 1320 to 1100 Hz.
    /// </summary>
    static double[] Tap(Rng rng)
    {
        var b = Buffer(0.09);
        Voice.Tone(b, 0, 0.06, 1320, 0.6, endHz: 1100, attack: 0.001, decay: 0.018, release: 0.02);
        Voice.Noise(b, rng, 0, 0.01, 0.3, 4000, attack: 0.0003, decay: 0.003, release: 0.005);
        return b;
    }

    /// <summary>A short blip from one note to the next: the staple of menu buttons.</summary>
    static double[] TwoNotes(Rng rng, int first, int second, Wave wave, double gap)
    {
        // The second note starts at the gap and lasts 0.12 s, so the extra 0.22 s leaves 0.1 s for
        // it to fade. With a gap of 0.07 the buffer is 0.29 s.
        var b = Buffer(gap + 0.22);
        // A sine has no overtones for a low-pass to soften, so only the richer waves get the 3500
        // Hz cutoff.
        var cutoff = wave == Wave.Sine ? 0 : 3500;
        Voice.Tone(b, 0, gap, Dsp.NoteHz(first), 0.5, wave, attack: 0.002, decay: 0.06, release: 0.015, cutoff: cutoff);
        Voice.Tone(b, gap, 0.12, Dsp.NoteHz(second), 0.55, wave, attack: 0.002, decay: 0.07, release: 0.06, cutoff: cutoff);
        Voice.Noise(b, rng, 0, 0.008, 0.15, 5000, attack: 0.0003, decay: 0.003, release: 0.004);
        return b;
    }

    /// <summary>
    /// The bell tone enters 20 ms after the click, so the knock is heard first and the ring seems
    /// to come from it.
    /// </summary>
    static double[] SettingsButton(Rng rng)
    {
        var b = Buffer(0.3);
        Drums.Click(b, rng, 0, 1800, 0.5, 0.015);
        Voice.Fm(b, 0.02, 0.2, Dsp.NoteHz(88), 0.25, 3.5, 1.2, 0.07, 0.05);
        return b;
    }

    /// <summary>
    /// Three falling notes start at 0, 0.08 and 0.16 s. Each is 0.1 s long, so neighbours overlap
    /// slightly and the line sounds joined, while the noise sweeps down with them.
    /// </summary>
    static double[] ExitButton(Rng rng)
    {
        var b = Buffer(0.55);
        int[] notes = [79, 74, 67];
        for (var k = 0; k < notes.Length; k++)
            Voice.Tone(b, k * 0.08, 0.1, Dsp.NoteHz(notes[k]), 0.5, Wave.Triangle, attack: 0.003, decay: 0.08, release: 0.12);
        Voice.Noise(b, rng, 0, 0.25, 0.12, 1800, endHz: 500, q: 0.8, attack: 0.02, decay: 0.1, release: 0.1);
        Reverb.Apply(b, 0.75, 0.4, 0.25);
        return b;
    }

    /// <summary>
    /// The tone climbs to three times its pitch, 330 to 990 Hz, with a fast wobble and noise rising
    /// beside it. The closing note waits until 0.26 s, after the 0.22 s climb is over.
    /// </summary>
    static double[] RestartButton(Rng rng)
    {
        var b = Buffer(0.5);
        Voice.Tone(b, 0, 0.22, 330, 0.4, Wave.Triangle, endHz: 990, attack: 0.01, release: 0.05, vibratoHz: 22, vibratoSemitones: 0.7);
        Voice.Noise(b, rng, 0, 0.25, 0.2, 800, endHz: 3500, q: 2, attack: 0.02, release: 0.05);
        Voice.Tone(b, 0.26, 0.1, Dsp.NoteHz(84), 0.45, Wave.Sine, attack: 0.002, decay: 0.06, release: 0.1);
        return b;
    }

    /// <summary>
    /// The kick and click land together, then a tone rising one octave, 520 to 1040 Hz, follows 30
    /// ms later so that it does not blur the hit.
    /// </summary>
    static double[] RollButton(Rng rng)
    {
        var b = Buffer(0.3);
        Drums.Kick(b, 0, 0.7, 90, 0.06);
        Drums.Click(b, rng, 0, 2200, 0.35, 0.01);
        Voice.Tone(b, 0.03, 0.12, 520, 0.35, Wave.Triangle, endHz: 1040, attack: 0.005, decay: 0.08, release: 0.06);
        return b;
    }

    /// <summary>
    /// The pop comes from the steep glide, 380 to 1400 Hz within 60 ms; the noise only sharpens its
    /// start.
    /// </summary>
    static double[] Pop(Rng rng)
    {
        var b = Buffer(0.18);
        Voice.Tone(b, 0, 0.06, 380, 0.7, Wave.Sine, endHz: 1400, attack: 0.001, decay: 0.04, release: 0.04);
        Voice.Noise(b, rng, 0, 0.01, 0.2, 2500, attack: 0.0003, decay: 0.003, release: 0.005);
        return b;
    }

    /// <summary>
    /// Two knocks 70 ms apart, the second higher, softer and shorter, so they read as one piece
    /// being picked up and set down.
    /// </summary>
    static double[] PieceClick(Rng rng)
    {
        var b = Buffer(0.22);
        Drums.Click(b, rng, 0, 1150, 0.6, 0.025);
        Drums.Click(b, rng, 0.07, 1500, 0.5, 0.02);
        return b;
    }

    /// <summary>Bell notes one after another, with a little room.</summary>
    static double[] Chime(Rng rng, int[] notes, double gap, double ring)
    {
        // Choose_Avatar has three notes, a gap of 0.07 and a ring of 0.5, which gives 0.21 + 0.5 +
        // 0.4 = 1.11 s. Its last note starts at 0.14 and rings to 0.64, and the rest is left to
        // the reverb.
        var b = Buffer(notes.Length * gap + ring + 0.4);
        for (var k = 0; k < notes.Length; k++)
            Voice.Fm(b, k * gap, ring, Dsp.NoteHz(notes[k]), 0.35, 3.01 + rng.Range(0, 0.01), 1.5, ring * 0.4, 0.1);
        Reverb.Apply(b, 0.8, 0.3, 0.3);
        return b;
    }

    /// <summary>
    /// The second note starts at 0.06 s, just as the first one's length ends, so the two form one
    /// quick leap of five semitones. The bell layer enters with it an octave higher, at note 100
    /// over 88.
    /// </summary>
    static double[] CoinPickup(Rng rng)
    {
        var b = Buffer(0.4);
        Voice.Tone(b, 0, 0.06, Dsp.NoteHz(83), 0.3, Wave.Square, attack: 0.001, decay: 0.1, release: 0.005, cutoff: 5000);
        Voice.Tone(b, 0.06, 0.2, Dsp.NoteHz(88), 0.3, Wave.Square, attack: 0.001, decay: 0.08, release: 0.1, cutoff: 5000);
        Voice.Fm(b, 0.06, 0.25, Dsp.NoteHz(100), 0.12, 1.41, 2, 0.08, 0.05);
        return b;
    }

    /// <summary>A handful of coins spilling into a till.</summary>
    static double[] CoinSpend(Rng rng)
    {
        var b = Buffer(0.9);
        var t = 0.0;
        for (var k = 0; k < 7; k++)
        {
            // One drawn pitch serves both layers of a coin. The second sits at 1.51 times that
            // pitch, which is no whole multiple, so the pair sounds like metal rather than a
            // musical note.
            var hz = rng.Range(2600, 4200);
            // Later coins are quieter: the level falls from 0.3 for the first to 0.3 * 0.52 =
            // 0.156 for the seventh.
            Voice.Fm(b, t, 0.3, hz, 0.3 * (1 - k * 0.08), 1.37 + rng.Range(0, 0.2), 3, 0.06, 0.03);
            Voice.Fm(b, t, 0.3, hz * 1.51, 0.12, 2.1, 1, 0.04, 0.03);
            // Uneven gaps keep the coins from sounding like a drum roll. They also move the
            // closing ring, which is placed from the final value of t.
            t += rng.Range(0.035, 0.09);
        }
        Voice.Fm(b, t + 0.02, 0.35, Dsp.NoteHz(91), 0.3, 3.5, 2, 0.15, 0.1);
        Reverb.Apply(b, 0.72, 0.5, 0.2);
        return b;
    }

    /// <summary>A creaking lid, the knock of it falling open, then a sparkle of treasure.</summary>
    static double[] ChestOpen(Rng rng)
    {
        var b = Buffer(1.7);
        // The 31 Hz vibrato, three semitones deep, is too fast to hear as a wavering pitch and
        // turns the low saw into a rough creak.
        Voice.Tone(b, 0, 0.45, 95, 0.22, Wave.Saw, endHz: 140, attack: 0.05, release: 0.05, vibratoHz: 31, vibratoSemitones: 3,
            cutoff: 900, q: 3);
        Voice.Noise(b, rng, 0, 0.45, 0.25, 1200, endHz: 1900, q: 4, attack: 0.05, release: 0.05);
        // The knock falls at 0.47 s, just after the 0.45 s creak. The sparkle starts at 0.55 s,
        // and its last note, at 0.79 s, ends by 1.29 s, which leaves about 0.4 s for the reverb.
        Drums.Tom(b, rng, 0.47, 110, 0.6, 0.09);
        Drums.Click(b, rng, 0.47, 600, 0.3, 0.03);
        int[] sparkle = [84, 88, 91, 96, 100];
        for (var k = 0; k < sparkle.Length; k++)
            Voice.Fm(b, 0.55 + k * 0.06, 0.5, Dsp.NoteHz(sparkle[k]), 0.18, 3.0, 1.4, 0.25, 0.1);
        Reverb.Apply(b, 0.8, 0.4, 0.3);
        return b;
    }

    static double[] CrateOpen(Rng rng)
    {
        var b = Buffer(0.8);
        // Four cracks start about 30 ms apart, each up to 10 ms late and at its own pitch. The
        // last ends by 0.14 s, just ahead of the thud at 0.15 s.
        for (var k = 0; k < 4; k++)
            Voice.Noise(b, rng, k * 0.03 + rng.Range(0, 0.01), 0.04, 0.5, rng.Range(900, 1600), q: 2.5, attack: 0.0005, decay: 0.012, release: 0.02);
        Drums.Tom(b, rng, 0.15, 140, 0.7, 0.07);
        Voice.Noise(b, rng, 0.15, 0.2, 0.3, 700, q: 1, attack: 0.001, decay: 0.05, release: 0.05);
        Reverb.Apply(b, 0.7, 0.6, 0.2);
        return b;
    }

    /// <summary>Air rushing past: a band of noise sweeping between two pitches.</summary>
    static double[] Swoosh(Rng rng, double fromHz, double toHz, double seconds)
    {
        var b = Buffer(seconds + 0.1);
        // Attack and release take up nearly the whole length, so the noise swells and dies without
        // a steady middle. The next layer repeats the sweep at half the pitch to give it body: 700
        // to 2600 Hz gains 350 to 1300 Hz.
        Voice.Noise(b, rng, 0, seconds * 0.55, 1, fromHz, endHz: toHz, q: 1.6, attack: seconds * 0.45, release: seconds * 0.45);
        Voice.Noise(b, rng, 0, seconds * 0.5, 0.4, fromHz * 0.5, endHz: toHz * 0.5, q: 0.8, attack: seconds * 0.4, release: seconds * 0.5);
        return b;
    }

    static double[] Error(Rng rng)
    {
        var b = Buffer(0.45);
        // Two equal buzzes, 0.11 s long and 0.15 s apart. The pitches 165 and 110 Hz stand in the
        // ratio 3:2, and the wide detune makes the upper one harsh.
        for (var k = 0; k < 2; k++)
        {
            Voice.Tone(b, k * 0.15, 0.11, 165, 0.45, Wave.Square, attack: 0.003, release: 0.02, cutoff: 1400, detuneCents: 40);
            Voice.Tone(b, k * 0.15, 0.11, 110, 0.3, Wave.Saw, attack: 0.003, release: 0.02, cutoff: 900);
        }
        return b;
    }

    /// <summary>A rising brass fanfare on a major chord with a shimmer on top.</summary>
    static double[] LevelWin(Rng rng)
    {
        var b = Buffer(3.2);
        (int note, double at, double len)[] fanfare = [(60, 0, 0.14), (64, 0.15, 0.14), (67, 0.3, 0.14), (72, 0.45, 0.3), (67, 0.8, 0.12), (72, 0.95, 1.2)];
        foreach (var (note, at, len) in fanfare)
            Brass(b, at, len, note, 0.3);
        // The low chord enters at 0.95 s together with the held top note and the drum, so the
        // fanfare lands on one shared beat. All of these must move together if the timing changes.
        foreach (var note in new[] { 48, 55, 64 })
            Voice.Tone(b, 0.95, 1.2, Dsp.NoteHz(note), 0.12, Wave.Saw, attack: 0.05, release: 0.6, cutoff: 1200, detuneCents: 8);
        Drums.Tom(b, rng, 0.95, 70, 0.6, 0.3);
        // The shimmer cycles through four chord notes, 84, 88, 91 and 96, then starts over. The
        // tenth, k = 9, takes index 1 and plays 88 at 1.63 s.
        for (var k = 0; k < 10; k++)
            Voice.Fm(b, 1.0 + k * 0.07, 0.4, Dsp.NoteHz(84 + new[] { 0, 4, 7, 12 }[k % 4]), 0.08, 3, 1.2, 0.2, 0.1);
        Reverb.Apply(b, 0.84, 0.35, 0.3);
        return b;
    }

    /// <summary>A deflating "wah wah wah waah" down a minor line.</summary>
    static double[] LevelLose(Rng rng)
    {
        var b = Buffer(2.8);
        (int note, double at, double len)[] line = [(62, 0, 0.3), (61, 0.38, 0.3), (60, 0.76, 0.3), (59, 1.14, 0.9)];
        // Each note sags by 0.4 of a semitone while it sounds. Only the last is longer than 0.5 s,
        // so it alone gets the vibrato.
        foreach (var (note, at, len) in line)
            Voice.Tone(b, at, len, Dsp.NoteHz(note), 0.45, Wave.Saw, endHz: Dsp.NoteHz(note - 0.4), attack: 0.03, release: 0.1,
                vibratoHz: len > 0.5 ? 6 : 0, vibratoSemitones: 0.4, cutoff: 500, cutoffEnv: 1.5, q: 1.5);
        // The bass note is two octaves below the last note of the line, 35 under 59, and starts
        // with it at 1.14 s, as does the drum.
        Voice.Tone(b, 1.14, 0.9, Dsp.NoteHz(35), 0.25, Wave.Triangle, attack: 0.05, release: 0.5);
        Drums.Tom(b, rng, 1.14, 60, 0.3, 0.3);
        Reverb.Apply(b, 0.8, 0.5, 0.25);
        return b;
    }

    static double[] PickupMagic(Rng rng)
    {
        var b = Buffer(1.4);
        Voice.Tone(b, 0, 0.5, 600, 0.15, Wave.Sine, endHz: 2400, attack: 0.1, release: 0.2, vibratoHz: 9, vibratoSemitones: 0.5);
        int[] scale = [0, 2, 4, 7, 9];
        for (var k = 0; k < 14; k++)
        {
            // Each five notes climb one octave of the scale, starting from 72 because of the final
            // -12. So k = 5 gives 84, and the last, k = 13, gives 84 + 7 + 24 - 12 = 103.
            var note = 84 + scale[k % 5] + 12 * (k / 5) - 12;
            Voice.Fm(b, k * 0.04 + rng.Range(0, 0.015), 0.3, Dsp.NoteHz(note), 0.12, 3.5, 1.5, 0.12, 0.05);
        }
        Voice.Noise(b, rng, 0, 0.6, 0.08, 8000, q: 1, attack: 0.2, release: 0.3, highPass: 5000);
        Reverb.Apply(b, 0.86, 0.2, 0.35);
        return b;
    }

    /// <summary>
    /// The direction of the glide tells the states apart: On rises from 900 to 1500 Hz, Off falls
    /// from 1300 to 750 Hz.
    /// </summary>
    static double[] Toggle(Rng rng, double fromHz, double toHz)
    {
        var b = Buffer(0.16);
        Drums.Click(b, rng, 0, 2500, 0.4, 0.006);
        Voice.Tone(b, 0.01, 0.07, fromHz, 0.45, Wave.Sine, endHz: toHz, attack: 0.003, release: 0.05);
        return b;
    }

    /// <summary>
    /// Kept to 60 ms, with most of its level in high noise, so that quick typing gives separate
    /// ticks.
    /// </summary>
    static double[] TextType(Rng rng)
    {
        var b = Buffer(0.06);
        Voice.Noise(b, rng, 0, 0.012, 0.8, 4500, q: 1.2, attack: 0.0003, decay: 0.004, release: 0.01, highPass: 2000);
        Voice.Tone(b, 0, 0.02, 2000, 0.15, attack: 0.0005, decay: 0.006, release: 0.01);
        return b;
    }

    /// <summary>
    /// Lower and a little longer than the typing tick, with a tone falling from 1100 to 600 Hz, so
    /// that deleting can be told from typing.
    /// </summary>
    static double[] TextDelete(Rng rng)
    {
        var b = Buffer(0.09);
        Voice.Noise(b, rng, 0, 0.015, 0.6, 2500, q: 1.2, attack: 0.0003, decay: 0.005, release: 0.01, highPass: 1000);
        Voice.Tone(b, 0, 0.04, 1100, 0.3, endHz: 600, attack: 0.0005, decay: 0.015, release: 0.02);
        return b;
    }

    /// <summary>A brass note: a saw whose filter opens as it sounds.</summary>
    static void Brass(double[] b, double at, double len, double note, double amp) =>
        Voice.Tone(b, at, len, Dsp.NoteHz(note), amp, Wave.Saw, attack: 0.025, decay: 1.5, release: 0.08, cutoff: 700,
            cutoffEnv: 3, detuneCents: 6, vibratoHz: 5, vibratoSemitones: 0.08);
}
