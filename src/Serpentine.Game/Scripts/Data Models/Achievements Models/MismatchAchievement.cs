/*
 * Inherits all its counting: five TryAdvance calls complete it, with no extra condition.
 */
namespace Serpentine.Game;

/// <summary>Start custom matches.</summary>
public sealed class MismatchAchievement : CountingAchievement<MismatchAchievement>
{
    public override string ACHIEVEMENT_STRING => "mismatchAchievement";
    public override int MAX_STAGE => 5;
}
