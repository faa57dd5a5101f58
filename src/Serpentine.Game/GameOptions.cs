namespace Serpentine.Game;

/// <summary>The game's own command-line options.</summary>
public sealed class GameOptions
{
}
