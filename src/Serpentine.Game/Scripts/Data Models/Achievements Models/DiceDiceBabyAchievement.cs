/*
 * Counts the boards whose dice have been used, with one stored flag per board theme deciding
 * whether a call still matters.
 */
namespace Serpentine.Game;

/// <summary>Start matches with the dice of every board.</summary>
public sealed class DiceDiceBabyAchievement : ThemeFlagsAchievement<DiceDiceBabyAchievement>
{
    public const string DICE_HISTORY_STRING = "diceDiceBabyAchievement_usedDice_";

    public override string ACHIEVEMENT_STRING => "diceDiceBabyAchievement";
    protected override string ThemePrefix => DICE_HISTORY_STRING;

    public bool GetDiceUsedStatus(BoardInfo.BoardTheme t) => GetThemeFlag(t);

    public void SetDiceUsedStatus(BoardInfo.BoardTheme t, bool value) => SetThemeFlag(t, value);

    public void TryAdvance(BoardInfo.BoardTheme t)
    {
        // The flag is checked first, so a second match with the same dice leaves the stage alone.
        if (!IsCompleted() && !GetDiceUsedStatus(t))
            MarkAndCount(t);
    }

    /// <summary>
    /// Empty so that used dice carry over between matches.
    /// </summary>
    public override void ResetAchievementProgress()
    {
    }
}
