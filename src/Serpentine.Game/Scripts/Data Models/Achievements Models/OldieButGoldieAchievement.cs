/*
 * Counts up to five wins, and only through TryAdvanceOnWin.
 */
namespace Serpentine.Game;

/// <summary>Win matches on the Classic board.</summary>
public sealed class OldieButGoldieAchievement : CountingAchievement<OldieButGoldieAchievement>
{
    public override string ACHIEVEMENT_STRING => "oldieButGoldieAchievement";
    public override int MAX_STAGE => 5;

    /// <summary>
    /// Empty so that a call without a board can't count; TryAdvanceOnWin reaches the counting
    /// through base.
    /// </summary>
    public override void TryAdvance(int amount)
    {
    }

    public void TryAdvanceOnWin(BoardInfo.BoardTheme t)
    {
        if (t == BoardInfo.BoardTheme.Classic)
            base.TryAdvance(-1);
    }
}
