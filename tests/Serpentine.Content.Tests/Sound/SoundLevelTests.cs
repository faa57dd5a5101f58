/*
 * Measures the rendered samples of the catalogue's clips, takes included, split by IsLoop into
 * one-shots and loops. Clips come from RenderedSounds, so the two loop theories share one
 * synthesis per clip. The last test tries LoopSeam itself on two computed waves.
 */
namespace Serpentine.Content.Tests.Sound;

public class SoundLevelTests
{
    public static TheoryData<string> OneShots => RenderedSounds.Names(e => !e.IsLoop);
    public static TheoryData<string> Loops => RenderedSounds.Names(e => e.IsLoop);

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_are_short_full_and_start_and_end_at_silence(string name)
    {
        var clip = RenderedSounds.Get(name);
        var s = clip.samples;
        Assert.Equal(1, clip.channels);
        Assert.InRange(clip.length, 0.03, 4);
        // In plain amplitude the peak must lie between about 0.84 and 0.90.
        Assert.InRange(RenderedSounds.Decibels(RenderedSounds.Peak(s)), -1.5, -0.9);
        Assert.True(Math.Abs(s[0]) < 1e-3 && Math.Abs(s[^1]) < 1e-3, $"edges {s[0]} {s[^1]}");
        Assert.InRange(s.Average(x => (double)x), -0.01, 0.01);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_last_at_least_30_seconds_and_sit_below_the_effects(string name)
    {
        var clip = RenderedSounds.Get(name);
        var s = clip.samples;
        Assert.InRange(clip.length, 30, 45);
        // This comes before the levels because Max passes over a NaN among ordinary numbers, so
        // the peak alone would not reveal one.
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        var peak = RenderedSounds.Decibels(RenderedSounds.Peak(s));
        Assert.InRange(peak, -24, -5.9);
        var rms = RenderedSounds.Decibels(Math.Sqrt(s.Average(x => (double)x * x)));
        Assert.InRange(rms, -32, -18);
        Assert.InRange(s.Average(x => (double)x), -1e-4, 1e-4);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_run_on_from_their_last_sample_into_their_first_without_a_click(string name)
    {
        Assert.True(LoopSeam.IsSmooth(RenderedSounds.Get(name).samples, out var why), why);
    }

    [Fact]
    public void The_seam_check_hears_a_loop_cut_mid_wave()
    {
        // This wave stops after 441.5 cycles. Its last sample is about 0.031 and its first is 0, a
        // step as small as its usual ones, but the slope turns from -0.031 to +0.031. That bend of
        // 0.063 is far over the usual 0.002, so the slope check is what refuses it.
        var cut = Enumerable.Range(0, 44100).Select(i => (float)(0.5 * Math.Sin(i * 2 * Math.PI * 441.5 / 44100))).ToArray();
        // Exactly 441 cycles fit, 100 samples each, so the wrap continues the wave.
        var whole = Enumerable.Range(0, 44100).Select(i => (float)(0.5 * Math.Sin(i * 2 * Math.PI * 441 / 44100))).ToArray();
        Assert.False(LoopSeam.IsSmooth(cut, out _));
        Assert.True(LoopSeam.IsSmooth(whole, out var why), why);
    }
}
