/*
 * Checks the written music data of the themes and the tunes composed from it, without rendering
 * any audio. Themes feeds the two theories, so a new SoundTheme value is tested without a change
 * here.
 */
using Serpentine.Content.Sound;
using Serpentine.Content.Sound.Music;

namespace Serpentine.Content.Tests.Sound;

public class MusicStyleTests
{
    public static TheoryData<SoundTheme> Themes => new(Enum.GetValues<SoundTheme>());

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_pattern_fills_exactly_one_bar_of_its_style(SoundTheme theme)
    {
        var style = MusicStyle.For(theme);
        // Drum patterns, their fills and the part patterns share one rule. An empty pattern is
        // left out, as it has no steps to count.
        var patterns = style.Drums.SelectMany(d => new[] { d.Pattern, d.Fill })
            .Concat(style.Parts.Select(p => p.Pattern))
            .Where(p => p.Length > 0);
        Assert.All(patterns, p => Assert.Equal(style.StepsPerBar, p.Length));
        Assert.InRange(style.Bars * style.BarSeconds, MusicStyle.MinimumSeconds, 45);
    }

    [Fact]
    public void Each_board_has_its_own_music()
    {
        var styles = Enum.GetValues<SoundTheme>().Select(MusicStyle.For).ToList();
        Assert.Equal(styles.Count, styles.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Tunes_start_and_ring_inside_the_loop_and_end_on_the_root(SoundTheme theme)
    {
        var style = MusicStyle.For(theme);
        var notes = Melody.Compose(style, 0.6, new Rng(7));
        Assert.All(notes, n => Assert.InRange(n.At, 0, style.Bars * style.BarSeconds - 0.01));
        // Degrees count scale steps, so the root recurs at multiples of the scale length: with
        // seven notes, 0, 7 and 14 all leave 0.
        Assert.Equal(0, notes[^1].Degree % style.Scale.Length);
    }
}
