namespace Serpentine.Content.Sound;

/// <summary>The sound worlds: the menus and the eight boards, named by their clip suffixes.</summary>
public enum SoundTheme
{
    Menu,
    Playground,
    Greek,
    Halloween,
    SciFi,
    Egypt,
    Dinosaur,
    Japan,
    Viking,
}
