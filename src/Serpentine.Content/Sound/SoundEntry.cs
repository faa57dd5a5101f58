namespace Serpentine.Content.Sound;

/// <summary>One clip of the catalogue; <see cref="GameSound"/> is the base name of a theme variant.</summary>
public sealed record SoundEntry(string Name, SoundKind Kind, SoundTheme Theme, string GameSound = "")
{
    public bool IsLoop => Kind is SoundKind.Music or SoundKind.Ambience;
}
