namespace Serpentine.Content.Sound;

/// <summary>
/// One clip of the catalogue; <see cref="GameSound"/> is the base name of a theme variant and
/// <see cref="Take"/> the number of a numbered alternative ("_02"), 0 for the plain clip.
/// </summary>
public sealed record SoundEntry(string Name, SoundKind Kind, SoundTheme Theme, string GameSound = "", int Take = 0)
{
    public bool IsLoop => Kind is SoundKind.Music or SoundKind.Ambience;
}
