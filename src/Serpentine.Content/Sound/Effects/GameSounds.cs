using Serpentine.Content.Sound.Synthesis;

namespace Serpentine.Content.Sound.Effects;

/// <summary>The five match sounds, each in the voice of a board.</summary>
public static class GameSounds
{
    /// <summary>Renders a game sound; alternatives (<paramref name="take"/> 1 and on) differ a little in pitch and in their own draw of chance.</summary>
    public static double[] Render(string gameSound, SoundTheme theme, int take, Rng rng)
    {
        var voice = ThemeVoice.For(theme);
        return gameSound switch
        {
            "Ladder_Move" => LadderMove(voice, rng),
            "MoveTile" => MoveTile(voice, TakePitch(take), rng),
            "Player_LightUp" => PlayerLightUp(voice, rng),
            "Snake_MoveDown" => SnakeMoveDown(voice, rng),
            "ThrowDice" => ThrowDice(voice, TakePitch(take), rng),
            _ => throw new ArgumentOutOfRangeException(nameof(gameSound), gameSound, "not a game sound"),
        };
    }

    static double TakePitch(int take) => take switch { 2 => 0.94, 3 => 1.06, _ => 1 };

    /// <summary>A run up the scale with a soft knock on every rung.</summary>
    static double[] LadderMove(ThemeVoice v, Rng rng)
    {
        var b = new double[Dsp.Samples(2.0)];
        const int rungs = 8;
        const double gap = 0.11;
        for (var k = 0; k < rungs; k++)
        {
            var at = k * gap;
            Instruments.Play(b, rng, v.Melody, at, gap * 1.2, v.Degree(k), 0.3);
            Drums.Click(b, rng, at, v.StepHz * 1.2, 0.12, v.StepDecay * 0.6);
        }
        Instruments.Play(b, rng, v.Melody, rungs * gap, 0.5, v.Degree(rungs), 0.3);
        Instruments.Play(b, rng, v.Melody, rungs * gap, 0.5, v.Degree(rungs - 3), 0.2);
        Reverb.Apply(b, 0.78, 0.4, 0.2);
        return b;
    }

    /// <summary>One step onto the next square: a knock of the board's material over a small body.</summary>
    static double[] MoveTile(ThemeVoice v, double pitch, Rng rng)
    {
        var b = new double[Dsp.Samples(0.3)];
        Drums.Click(b, rng, 0, v.StepHz * pitch, 0.55, v.StepDecay);
        if (v.StepBodyHz > 0)
            Drums.Tom(b, rng, 0, v.StepBodyHz * pitch, 0.45, 0.05);
        else
            Voice.Tone(b, 0, 0.05, 1400 * pitch, 0.35, Wave.Square, endHz: 2100 * pitch, attack: 0.001, decay: 0.03, release: 0.02, cutoff: 4000);
        return b;
    }

    /// <summary>A bright rising chord that says "your turn".</summary>
    static double[] PlayerLightUp(ThemeVoice v, Rng rng)
    {
        var b = new double[Dsp.Samples(1.4)];
        var top = v.Scale.Length;
        int[] chord = [top, top + 2, top + 4];
        for (var k = 0; k < chord.Length; k++)
            Instruments.Play(b, rng, v.Melody, k * 0.05, 0.45, v.Degree(chord[k]), 0.28);
        Voice.Fm(b, 0.1, 0.5, Dsp.NoteHz(v.Degree(top * 2)), 0.1, 3.5, 1.2, 0.2, 0.1);
        Reverb.Apply(b, 0.8, 0.3, 0.25);
        return b;
    }

    /// <summary>A long slither down with a snake's hiss over it.</summary>
    static double[] SnakeMoveDown(ThemeVoice v, Rng rng)
    {
        const double length = 1.1;
        var b = new double[Dsp.Samples(length + 0.9)];
        if (v.Gliss is { } gliss)
        {
            for (var k = 0; k < 14; k++)
                Instruments.Play(b, rng, gliss, k * 0.07, 0.4, v.Degree(2 * v.Scale.Length - k), 0.22);
        }
        else
        {
            var from = Dsp.NoteHz(v.SlideStart);
            Voice.Tone(b, 0, length, from, 0.4, v.SlideWave, endHz: from / 3.2, attack: 0.03, release: 0.15,
                vibratoHz: 6.5, vibratoSemitones: v.SlideVibrato, cutoff: v.SlideCutoff, cutoffEnv: v.SlideCutoff > 0 ? 1 : 0, q: 1.5);
        }
        Voice.Noise(b, rng, 0, length * 0.8, 0.12, 6500, q: 1.5, attack: 0.08, release: 0.3, highPass: 4000);
        Reverb.Apply(b, 0.78, 0.4, 0.2);
        return b;
    }

    /// <summary>Dice rattled in the hand, then bouncing on the board and rolling to a stop.</summary>
    static double[] ThrowDice(ThemeVoice v, double pitch, Rng rng)
    {
        var b = new double[Dsp.Samples(1.1)];
        var t = 0.0;
        for (var k = 0; k < 6; k++)
        {
            Drums.Click(b, rng, t, v.DiceHz * pitch * rng.Range(0.85, 1.2), 0.18, v.DiceDecay * 0.6);
            t += rng.Range(0.025, 0.045);
        }
        t += 0.06;
        var gap = 0.14;
        var amp = 0.6;
        for (var k = 0; k < 7; k++)
        {
            Drums.Click(b, rng, t, v.DiceHz * pitch * rng.Range(0.8, 1.25), amp, v.DiceDecay);
            Drums.Tom(b, rng, t, v.SurfaceHz, amp * 0.5, 0.03);
            if (rng.Chance(0.6))
                Drums.Click(b, rng, t + rng.Range(0.008, 0.02), v.DiceHz * pitch * rng.Range(1.1, 1.5), amp * 0.5, v.DiceDecay * 0.7);
            t += gap;
            gap *= 0.72;
            amp *= 0.72;
        }
        return b;
    }
}
