namespace Serpentine.Game;

/// <summary>Climb ladders on the Space board.</summary>
public sealed class ASmallStepForHumanityAchievement : CountingAchievement<ASmallStepForHumanityAchievement>
{
    public override string ACHIEVEMENT_STRING => "aSmallStepForHumanityAchievement";
    public override int MAX_STAGE => 11;
}
