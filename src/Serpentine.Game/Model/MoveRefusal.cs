namespace Serpentine.Game.Model;

/// <summary>Why a roll did not move its stone.</summary>
public enum MoveRefusal : byte
{
    None = 0,
    /// <summary>The stone is on the start and the house rules ask for a 1 to leave it.</summary>
    NeedOne = 1,
    /// <summary>The stone is on the start and the house rules ask for a 6 to leave it.</summary>
    NeedSix = 2,
    /// <summary>The roll goes past the last square, and neither over-rolling nor bounce-back is on.</summary>
    TooHigh = 3,
}
