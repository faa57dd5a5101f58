namespace Serpentine.Content.Sound.Music;

public enum DrumSound
{
    Kick,
    Snare,
    Hat,
    Shaker,
    Clap,
    /// <summary>A tuned skin: toms, taiko, frame drum, goblet drum.</summary>
    Tom,
    /// <summary>A bright wooden or rim stroke.</summary>
    Click,
    /// <summary>Finger cymbals or a small bell.</summary>
    Cymbal,
}
