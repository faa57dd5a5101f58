/*
 * Writes the drum hits of one pattern line into a music buffer, bar by bar. Play turns each
 * pattern character into a force and a slightly late start time, and Hit picks the drum that
 * sounds there.
 */
using Serpentine.Content.Sound.Synthesis;

namespace Serpentine.Content.Sound.Music;

/// <summary>
/// Plays one drum line through every bar of a loop, a little loose in time and force; the opening
/// bars keep to the main strokes, softer, so that each pass of the loop builds up again.
/// </summary>
public static class DrumPlayer
{
    public static void Play(double[] buffer, MusicStyle style, DrumLine line, Rng rng)
    {
        for (var bar = 0; bar < style.Bars; bar++)
        {
            // Bars 3, 7, 11 and so on, counted from 0, take the fill; an empty fill leaves the
            // normal pattern.
            var pattern = bar % 4 == 3 && line.Fill.Length > 0 ? line.Fill : line.Pattern;
            var opening = MusicStyle.IsOpening(bar);
            for (var step = 0; step < pattern.Length; step++)
            {
                var force = pattern[step] switch { 'x' => opening ? 0.75 : 1.0, 'o' when !opening => 0.55, _ => 0.0 };
                // Silent steps leave before any draw, so they do not use up random numbers.
                if (force == 0)
                    continue;
                var at = Timing.At(style, bar, step) + rng.Range(0, 0.004);
                // A soft stroke with a gain of 0.5 lands between 0.234 and 0.275.
                Hit(buffer, rng, line, at, line.Gain * force * rng.Range(0.85, 1));
            }
        }
    }

    static void Hit(double[] b, Rng rng, DrumLine line, double at, double amp)
    {
        // Only Kick replaces a missing Hz; Tom, Click and Cymbal use the line's value as it is.
        switch (line.Sound)
        {
            case DrumSound.Kick:
                Drums.Kick(b, at, amp, line.Hz > 0 ? line.Hz : 52);
                break;
            case DrumSound.Snare:
                Drums.Snare(b, rng, at, amp);
                break;
            case DrumSound.Hat:
                Drums.Hat(b, rng, at, amp);
                break;
            case DrumSound.Shaker:
                Drums.Shaker(b, rng, at, amp);
                break;
            case DrumSound.Clap:
                Drums.Clap(b, rng, at, amp);
                break;
            case DrumSound.Tom:
                Drums.Tom(b, rng, at, line.Hz, amp, line.Hz < 90 ? 0.35 : 0.2);
                break;
            case DrumSound.Click:
                Drums.Click(b, rng, at, line.Hz, amp);
                break;
            case DrumSound.Cymbal:
                Voice.Fm(b, at, 1.2, line.Hz, amp, 1.41, 2.5, 0.5, 0.3);
                break;
        }
    }
}
