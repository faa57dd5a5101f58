/*
 * Compares the synthesizer's own maths, note pitches and random numbers with known values.
 */
using Serpentine.Content.Sound.Synthesis;

namespace Serpentine.Content.Tests.Sound;

public class DspTests
{
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.3)]
    [InlineData(-2.5)]
    [InlineData(7.9)]
    [InlineData(-40.0)]
    public void Own_maths_agrees_with_the_platform(double x)
    {
        // The tolerance scales with the result: at x = -40 the true value is about 4e-18, and a
        // fixed 1e-12 would accept zero.
        Assert.Equal(Math.Exp(x), Dsp.Exp(x), Math.Exp(x) * 1e-12);
        Assert.Equal(Math.Sin(x), Dsp.Sin(x), 1e-6);
        Assert.Equal(Math.Cos(x), Dsp.Cos(x), 1e-6);
        Assert.Equal(Math.Tanh(x), Dsp.Tanh(x), 1e-12);
        // Keeps the argument above zero, where the logarithm is defined, even for x = 0.
        var positive = Math.Abs(x) + 1e-3;
        Assert.Equal(Math.Log(positive), Dsp.Log(positive), 1e-12);
    }

    [Theory]
    [InlineData(69, 440.0)]
    [InlineData(60, 261.6256)]
    [InlineData(81, 880.0)]
    public void Notes_have_their_concert_pitch(int midi, double hz)
    {
        Assert.Equal(hz, Dsp.NoteHz(midi), 1e-3);
    }

    [Fact]
    public void Seeded_generators_repeat_and_differ_by_seed()
    {
        var a = Rng.For("Tap");
        var b = Rng.For("Tap");
        var c = Rng.For("Tap", 1);
        // ToArray fixes the five draws; a lazy sequence would advance the generator again at each
        // comparison.
        var first = Enumerable.Range(0, 5).Select(_ => a.NextULong()).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => b.NextULong()));
        Assert.NotEqual(first, Enumerable.Range(0, 5).Select(_ => c.NextULong()));
        Assert.All(Enumerable.Range(0, 1000).Select(_ => a.Next()), x => Assert.InRange(x, 0, 1 - 1e-12));
    }
}
