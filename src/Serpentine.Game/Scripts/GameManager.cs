using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>Runs one match: seats, turn states, rolls, undo, end of match, pause and quit.</summary>
public partial class GameManager : Behaviour
{
}
