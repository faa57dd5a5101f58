namespace Serpentine.Content.Sound.Music;

/// <summary>
/// One drum's pattern, a character per sixteenth of a bar ("x" full, "o" soft, "." silent); every
/// fourth bar plays <paramref name="Fill"/> instead when there is one.
/// </summary>
public sealed record DrumLine(DrumSound Sound, string Pattern, double Gain, double Hz = 0, string Fill = "");
