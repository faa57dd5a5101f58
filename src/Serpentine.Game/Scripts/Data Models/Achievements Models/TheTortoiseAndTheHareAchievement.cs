/*
 * Stores the seat that left the start most recently and compares it with the winner, only while a
 * starting roll rule applies.
 */
namespace Serpentine.Game;

/// <summary>Win the match with the last stone to leave the start.</summary>
public sealed class TheTortoiseAndTheHareAchievement : Achievement<TheTortoiseAndTheHareAchievement>
{
    public const string LAST_STARTER_STRING = "theTortoiseAndTheHareAchievement_lastStarter";

    public override string ACHIEVEMENT_STRING => "theTortoiseAndTheHareAchievement";

    static bool StartingRollRuleOn => GameSettings.StartingRoll != GameSettings.StartingRollType.Start;

    /// <summary>
    /// -1 means that no stone has started yet.
    /// </summary>
    public int GetLastStarter() => AchievementPrefs.ReadInt(LAST_STARTER_STRING, -1, -1, SEAT_COUNT - 1);

    public void SetLastStarter(int stoneID) => Prefs.SetInt(LAST_STARTER_STRING, stoneID);

    /// <summary>
    /// Each start overwrites the one before, so after seats 2, 0 and 1 the stored value is 1.
    /// </summary>
    public void SaveLastStart(int stoneID)
    {
        if (!IsCompleted() && StartingRollRuleOn)
            SetLastStarter(stoneID);
    }

    public void TryAdvanceOnWin(int stoneId)
    {
        if (!IsCompleted() && StartingRollRuleOn && GetLastStarter() == stoneId)
            Advance();
    }

    public override void ResetAchievementProgress()
    {
        // Clears the previous match's starter, which could otherwise match a winner.
        if (!IsCompleted())
            SetLastStarter(-1);
    }
}
