namespace Serpentine.Content.Sound.Music;

/// <summary>Where a sixteenth of a bar falls in seconds, with the style's swing on the off-beats.</summary>
public static class Timing
{
    public static double At(MusicStyle style, int bar, double step)
    {
        var swing = (int)step % 2 == 1 ? style.Swing * style.StepSeconds : 0;
        return bar * style.BarSeconds + step * style.StepSeconds + swing;
    }
}
