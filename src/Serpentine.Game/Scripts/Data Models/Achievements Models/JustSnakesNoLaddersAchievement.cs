/*
 * Advances when the winner's seat has no ladder on record. SaveLadderStateOfStone must run during
 * play, before TryAdvanceOnWin reads the flag, and the inherited reset clears the flags for the
 * next match.
 */
namespace Serpentine.Game;

/// <summary>Win a match without climbing a ladder.</summary>
public sealed class JustSnakesNoLaddersAchievement : SeatFlagAchievement<JustSnakesNoLaddersAchievement>
{
    public const string LADDER_HISTORY_KEY = "justSnakesNoLaddersAchievement_tookLadder_";

    public override string ACHIEVEMENT_STRING => "justSnakesNoLaddersAchievement";
    protected override string SeatPrefix => LADDER_HISTORY_KEY;
    protected override bool ResetClearsStage => true;

    public bool GetLadderStatus(int stoneID) => GetSeatFlag(stoneID);

    public void SetLadderStatus(int stoneID, bool value) => SetSeatFlag(stoneID, value);

    public void SaveLadderStateOfStone(int stoneID, bool tookLadder)
    {
        // Only a climb is written, so a later move without a ladder can't erase an earlier one.
        if (!IsCompleted() && tookLadder)
            SetLadderStatus(stoneID, true);
    }

    public void TryAdvanceOnWin(int winnerID)
    {
        if (!IsCompleted() && !GetLadderStatus(winnerID))
            Advance();
    }
}
