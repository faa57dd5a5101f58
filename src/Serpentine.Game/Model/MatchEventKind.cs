namespace Serpentine.Game.Model;

/// <summary>What happened, in a <see cref="MatchEvent"/>.</summary>
public enum MatchEventKind : byte
{
    /// <summary>The seat rolled: square = where its stone stands, value = the number.</summary>
    Rolled = 0,
    /// <summary>The roll does not move the stone: square = where it stands, value = the <see cref="MoveRefusal"/>.</summary>
    Refused = 1,
    /// <summary>One step of the walk: square = the square left, value = the square reached.</summary>
    Stepped = 2,
    /// <summary>A snake or ladder at the walk's end: square = its foot or head, value = where it carries the stone.</summary>
    TookConnection = 3,
    /// <summary>The turn is over: square = where the stone rests, value = the seat that rolls next (the same after a six).</summary>
    TurnPassed = 4,
    /// <summary>The stone stands on the last square: square = that square, value = the winning roll.</summary>
    Won = 5,
    /// <summary>The stone goes back to where its last move began: square = where it stood, value = where it goes.</summary>
    Undone = 6,
}
