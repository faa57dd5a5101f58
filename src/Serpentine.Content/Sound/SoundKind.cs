namespace Serpentine.Content.Sound;

public enum SoundKind
{
    /// <summary>A one-shot of the interface or the long-term layer.</summary>
    Effect,
    /// <summary>One of the five match sounds in a theme's variant.</summary>
    GameSound,
    Music,
    Ambience,
}
