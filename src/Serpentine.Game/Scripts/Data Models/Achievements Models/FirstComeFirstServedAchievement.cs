/*
 * Advances when a seat leaves the start with no failed starting roll on record. SaveFail sets the
 * seat's flag, TryAdvanceOnStart reads it, and the inherited reset clears the flags while the
 * achievement is incomplete.
 */
namespace Serpentine.Game;

/// <summary>Leave the start with the first starting roll of the match.</summary>
public sealed class FirstComeFirstServedAchievement : SeatFlagAchievement<FirstComeFirstServedAchievement>
{
    public const string TRIED_BUT_FAILED_STRING = "firstComeFirstServedAchievement_triedButFailed_";

    public override string ACHIEVEMENT_STRING => "firstComeFirstServedAchievement";
    /// <summary>
    /// The constant already ends in an underscore, so this prefix ends in two; changing either part
    /// would lose touch with saved flags.
    /// </summary>
    protected override string SeatPrefix => TRIED_BUT_FAILED_STRING + "_";

    /// <summary>
    /// With the Start setting, fails aren't recorded and nothing advances.
    /// </summary>
    static bool StartingRollRuleOn => GameSettings.StartingRoll != GameSettings.StartingRollType.Start;

    public bool GetFailHistory(int stoneID) => GetSeatFlag(stoneID);

    public void SetFailHistory(int stoneID, bool value) => SetSeatFlag(stoneID, value);

    public void SaveFail(int stoneID)
    {
        if (!IsCompleted() && StartingRollRuleOn)
            SetFailHistory(stoneID, true);
    }

    public void TryAdvanceOnStart(int stoneId)
    {
        if (!IsCompleted() && StartingRollRuleOn && !GetFailHistory(stoneId))
            Advance();
    }
}
