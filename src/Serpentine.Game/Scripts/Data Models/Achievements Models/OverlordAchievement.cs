namespace Serpentine.Game;

/// <summary>Win matches played with over-rolling to win on.</summary>
public sealed class OverlordAchievement : CountingAchievement<OverlordAchievement>
{
    public override string ACHIEVEMENT_STRING => "overlordAchievement";
    public override int MAX_STAGE => 5;
    protected override bool Counts => GameSettings.OverRollToWin;
}
