using Serpentine.Content.Sound.Synthesis;

namespace Serpentine.Content.Sound.Music;

/// <summary>
/// One player of a track. <paramref name="Octave"/> moves it from the key's root; the pattern has a
/// character per sixteenth ("0".."6" chord tones for arpeggios, "x" strokes for strums, "R", "T",
/// "F", "O" for bass root, third, fifth and octave, "." silence).
/// </summary>
public sealed record MusicPart(PartRole Role, Instrument Instrument, double Gain, int Octave = 0, string Pattern = "",
    double Density = 0.5, double Send = 0.3);
