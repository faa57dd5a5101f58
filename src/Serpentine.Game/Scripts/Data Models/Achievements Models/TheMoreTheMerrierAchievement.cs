/*
 * Counts up to three calls of the inherited TryAdvance; the seat number isn't checked here, so
 * callers must.
 */
namespace Serpentine.Game;

/// <summary>Start matches with four seats.</summary>
public sealed class TheMoreTheMerrierAchievement : CountingAchievement<TheMoreTheMerrierAchievement>
{
    public override string ACHIEVEMENT_STRING => "theMoreTheMerrierAchievement";
    public override int MAX_STAGE => 3;
}
