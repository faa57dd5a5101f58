/*
 * Counts won boards through one stored flag per board theme, kept under the prefix given here.
 */
namespace Serpentine.Game;

/// <summary>Win a match on every board.</summary>
public sealed class MasterOfAllAchievement : ThemeFlagsAchievement<MasterOfAllAchievement>
{
    public const string BOARD_HISTORY_STRING = "masterOfAllAchievement_wonBoard_";

    public override string ACHIEVEMENT_STRING => "masterOfAllAchievement";
    protected override string ThemePrefix => BOARD_HISTORY_STRING;

    public bool GetBoardCompletionStatus(BoardInfo.BoardTheme t) => GetThemeFlag(t);

    public void SetBoardCompletionStatus(BoardInfo.BoardTheme t, bool value) => SetThemeFlag(t, value);

    public void TryAdvance(BoardInfo.BoardTheme t)
    {
        // Repeat wins are passed on as well, since the board's flag isn't checked here.
        if (!IsCompleted())
            MarkAndCount(t);
    }

    // The won-board flags stay.
    public override void ResetAchievementProgress()
    {
        // Once completed, this does nothing, so the inherited reset can't touch a finished
        // achievement.
        if (!IsCompleted())
            base.ResetAchievementProgress();
    }
}
