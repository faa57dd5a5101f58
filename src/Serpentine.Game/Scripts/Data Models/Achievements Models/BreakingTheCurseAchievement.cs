namespace Serpentine.Game;

/// <summary>Win a match in which the stone came to rest on square 13.</summary>
public sealed class BreakingTheCurseAchievement : SquareThirteenAchievement<BreakingTheCurseAchievement>
{
    public const string IS_LANDED_STRING = "breakingTheCurseAchievement_isLanded_";

    public override string ACHIEVEMENT_STRING => "breakingTheCurseAchievement";
    protected override string SeatPrefix => IS_LANDED_STRING;

    public void TryAdvanceOnWin(int stoneId)
    {
        if (!IsCompleted() && GetLander(stoneId))
            Advance();
    }
}
