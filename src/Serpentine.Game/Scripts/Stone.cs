using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>The playing piece of one seat.</summary>
public class Stone : Behaviour
{
}
