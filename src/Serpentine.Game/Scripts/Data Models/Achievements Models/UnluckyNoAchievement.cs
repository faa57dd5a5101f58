namespace Serpentine.Game;

/// <summary>Lose a match in which the stone came to rest on square 13.</summary>
public sealed class UnluckyNoAchievement : SquareThirteenAchievement<UnluckyNoAchievement>
{
    public const string IS_LANDED_STRING = "unluckyNoAchievement_isLanded_";

    public override string ACHIEVEMENT_STRING => "unluckyNoAchievement";
    protected override string SeatPrefix => IS_LANDED_STRING;

    public void TryAdvanceOnLose(IReadOnlyList<int>? losingHumanStoneIDs)
    {
        if (!IsCompleted() && losingHumanStoneIDs is { Count: > 0 } && losingHumanStoneIDs.Any(GetLander))
            Advance();
    }
}
