/*
 * Renders single notes sample by sample and adds them to whatever the buffer already holds. Each
 * method converts seconds to samples, prepares its per-sample factors, then loops over the note,
 * multiplying the wave by a level and by amp. Pluck shapes its own level and ends at length; the
 * others use an Envelope and sound for length plus release. Samples that fall outside the buffer
 * are dropped. Pluck and Noise advance the shared Rng, so the order of notes affects the result.
 */
namespace Serpentine.Content.Sound.Synthesis;

/// <summary>The building blocks every sound is made of, each adding one note into a buffer.</summary>
public static class Voice
{
    /// <summary>
    /// An oscillator note, optionally gliding to <paramref name="endHz"/>, with vibrato, a second
    /// detuned oscillator and a low-pass whose cutoff opens by <paramref name="cutoffEnv"/> with the note.
    /// </summary>
    public static void Tone(double[] buffer, double start, double length, double hz, double amp,
        Wave wave = Wave.Sine, double endHz = 0, double attack = 0.005, double decay = double.PositiveInfinity,
        double release = 0.02, double vibratoHz = 0, double vibratoSemitones = 0, double cutoff = 0,
        double cutoffEnv = 0, double detuneCents = 0, double q = 0.7)
    {
        var env = new Envelope(attack, decay, length, release);
        var a = new Oscillator(wave);
        // Starting at another phase keeps the two oscillators from beginning in step.
        var b = new Oscillator(wave, 0.37);
        var filter = new Filter(cutoff > 0 ? cutoff : 1000, q);
        var from = Dsp.Samples(start);
        var total = env.Length;
        var held = Dsp.Samples(length);
        // A constant factor per sample glides evenly in musical pitch: from 156 to 52 Hz the
        // halfway point is about 90 Hz, not 104. It applies only during the hold, so the release
        // stays at endHz.
        var glide = endHz > 0 ? Dsp.Exp(Dsp.Log(endHz / hz) / held) : 1;
        var detune = detuneCents != 0 ? Dsp.Exp2(detuneCents / 1200) : 1;
        var vibratoStep = vibratoHz / Dsp.SampleRate;
        var f = hz;
        for (var n = 0; n < total; n++)
        {
            var i = from + n;
            var level = env.Next();
            if (n < held)
                f *= glide;
            // The cast turns a negative index into a huge one, so one test covers both ends.
            // Envelope and glide have already advanced, so a note that starts before the buffer
            // enters at the right level and pitch.
            if ((uint)i >= (uint)buffer.Length)
                continue;
            var pitch = f;
            // A depth of 0.1 bends the pitch by up to 0.578% each way, and the last factor lets
            // the vibrato grow from nothing over the first 0.3 s.
            if (vibratoSemitones != 0)
                pitch *= 1 + vibratoSemitones * 0.0578 * Dsp.SinCycles(n * vibratoStep) * Math.Min(1, n / (0.3 * Dsp.SampleRate));
            var x = a.Next(pitch);
            if (detuneCents != 0)
                x = 0.5 * (x + b.Next(pitch * detune));
            if (cutoff > 0)
            {
                // Set needs a sine and a cosine, so the cutoff is refreshed only every 16 samples,
                // about 0.36 ms.
                if ((n & 15) == 0)
                    filter.Set(cutoff * (1 + cutoffEnv * level), q);
                x = filter.Process(x);
            }
            buffer[i] += x * level * amp;
        }
    }

    /// <summary>
    /// Filtered noise: a band (or with <paramref name="band"/> false, a low-pass) that sweeps from
    /// <paramref name="hz"/> to <paramref name="endHz"/>.
    /// </summary>
    public static void Noise(double[] buffer, Rng rng, double start, double length, double amp, double hz,
        double endHz = 0, double q = 1, bool band = true, double attack = 0.002, double decay = double.PositiveInfinity,
        double release = 0.02, double highPass = 0)
    {
        var env = new Envelope(attack, decay, length, release);
        var filter = new Filter(hz, q);
        var high = new Filter(Math.Max(highPass, 20), 0.7);
        var from = Dsp.Samples(start);
        var total = env.Length;
        // The sweep is spread over total, release included, whereas the glide in Tone ends with
        // the hold.
        var sweep = endHz > 0 ? Dsp.Exp(Dsp.Log(endHz / hz) / total) : 1;
        var f = hz;
        for (var n = 0; n < total; n++)
        {
            var i = from + n;
            var level = env.Next();
            f *= sweep;
            if ((n & 15) == 0)
                filter.Set(f, q);
            // This draws a value even for samples outside the buffer, so the number of draws
            // depends on the note's length and release, not on its position.
            filter.Process(rng.Bipolar());
            var x = band ? filter.Band : filter.Low;
            if (highPass > 0)
            {
                high.Process(x);
                x = high.High;
            }
            if ((uint)i < (uint)buffer.Length)
                buffer[i] += x * level * amp;
        }
    }

    /// <summary>A plucked string (Karplus-Strong); <paramref name="brightness"/> 0 dull .. 1 bright.</summary>
    public static void Pluck(double[] buffer, Rng rng, double start, double hz, double amp, double length,
        double brightness = 0.6, double sustain = 0.996)
    {
        var period = (double)Dsp.SampleRate / hz;
        var size = (int)period + 2;
        var line = new double[size];
        double smooth = 0;
        for (var k = 0; k < size; k++)
        {
            // A one-pole low-pass sets how bright the pluck is: brightness 1 keeps the raw noise,
            // 0 moves only 15% of the way to each new value.
            smooth += (rng.Bipolar() - smooth) * (0.15 + 0.85 * brightness);
            line[k] = smooth;
        }
        // The loop filter passes a constant offset unchanged, so one left here would circulate and
        // fade only through sustain.
        var mean = line.Average();
        for (var k = 0; k < size; k++)
            line[k] -= mean;
        var from = Dsp.Samples(start);
        var total = Dsp.Samples(length);
        var fadeStart = total - Dsp.Samples(0.05);
        var attack = Dsp.Samples(0.0015);
        var pass = 0.5 + 0.45 * brightness;
        // Averaging with the previous sample delays the loop by about 1 - pass samples, which is
        // taken off to keep the pitch true. At 440 Hz and brightness 0.85, 100.227 becomes about
        // 100.110: a delay of 100 and a fraction of 0.110.
        period -= 1 - pass;
        var frac = period - Math.Floor(period);
        var delay = (int)period;
        var write = 0;
        double last = 0;
        for (var n = 0; n < total; n++)
        {
            // r1 is one sample older than r0, and blending them gives the fractional delay. The
            // two spare slots in size keep both reads off the slot about to be written.
            var r0 = (write - delay + size * 2) % size;
            var r1 = (r0 - 1 + size) % size;
            var delayed = line[r0] * (1 - frac) + line[r1] * frac;
            // Sustain is applied once per trip round the line, so high notes, which make more
            // trips per second, die away sooner.
            var y = sustain * (pass * delayed + (1 - pass) * last);
            last = delayed;
            line[write] = y;
            write = (write + 1) % size;
            // The level rises over 66 samples and falls over the last 50 ms. In a note shorter
            // than 50 ms the fall applies straight after the attack, so full level isn't held.
            var level = n < attack ? (double)n / attack : n < fadeStart ? 1 : (double)(total - n) / (total - fadeStart);
            var i = from + n;
            if ((uint)i < (uint)buffer.Length)
                buffer[i] += y * amp * level;
        }
    }

    /// <summary>
    /// Two-operator FM: bells, chimes, mallets. The modulator runs at <paramref name="ratio"/> times the
    /// pitch with depth <paramref name="index"/>, fading with <paramref name="indexDecay"/>.
    /// </summary>
    public static void Fm(double[] buffer, double start, double length, double hz, double amp, double ratio,
        double index, double decay, double indexDecay, double attack = 0.001, double release = 0.05)
    {
        var env = new Envelope(attack, decay, length, release);
        var indexFall = Dsp.DecayFactor(indexDecay);
        var from = Dsp.Samples(start);
        var total = env.Length;
        double carrier = 0, modulator = 0, depth = index;
        var step = hz / Dsp.SampleRate;
        for (var n = 0; n < total; n++)
        {
            var level = env.Next();
            depth *= indexFall;
            var m = Dsp.SinCycles(modulator) * depth;
            // The depth is in radians and SinCycles takes whole turns, hence the division.
            var x = Dsp.SinCycles(carrier + m / Dsp.TwoPi);
            carrier += step;
            modulator += step * ratio;
            if (carrier > 1)
                carrier -= 1;
            // A high ratio can move the modulator by more than one turn per sample, so Floor
            // removes them all.
            if (modulator > 1)
                modulator -= Math.Floor(modulator);
            var i = from + n;
            if ((uint)i < (uint)buffer.Length)
                buffer[i] += x * level * amp;
        }
    }

    /// <summary>Sine partials at the given multiples of the pitch with their levels: organs, drones, hums.</summary>
    public static void Partials(double[] buffer, double start, double length, double hz, double amp,
        IReadOnlyList<(double ratio, double level)> partials, double attack, double release,
        double decay = double.PositiveInfinity, double vibratoHz = 0, double vibratoSemitones = 0)
    {
        var env = new Envelope(attack, decay, length, release);
        var phases = new double[partials.Count];
        var from = Dsp.Samples(start);
        var total = env.Length;
        var vibratoStep = vibratoHz / Dsp.SampleRate;
        for (var n = 0; n < total; n++)
        {
            var level = env.Next();
            // Unlike in Tone, the vibrato has its full depth from the first sample.
            var bend = vibratoSemitones != 0 ? 1 + vibratoSemitones * 0.0578 * Dsp.SinCycles(n * vibratoStep) : 1;
            double x = 0;
            for (var p = 0; p < phases.Length; p++)
            {
                x += Dsp.SinCycles(phases[p]) * partials[p].level;
                // Phases advance outside the buffer too, so a note that starts early enters with
                // its partials in the right relation.
                phases[p] += hz * partials[p].ratio * bend * Dsp.SecondsPerSample;
                if (phases[p] > 1)
                    phases[p] -= 1;
            }
            var i = from + n;
            if ((uint)i < (uint)buffer.Length)
                buffer[i] += x * level * amp;
        }
    }
}
