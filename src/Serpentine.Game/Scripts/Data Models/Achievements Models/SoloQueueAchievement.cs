/*
 * Counts up to five wins, and only through TryAdvanceOnWin.
 */
namespace Serpentine.Game;

/// <summary>Win single-player matches.</summary>
public sealed class SoloQueueAchievement : CountingAchievement<SoloQueueAchievement>
{
    public override string ACHIEVEMENT_STRING => "soloQueueAchievement";
    public override int MAX_STAGE => 5;

    /// <summary>
    /// Empty so that a call without a game type can't count; TryAdvanceOnWin reaches the counting
    /// through base.
    /// </summary>
    public override void TryAdvance(int amount)
    {
    }

    public void TryAdvanceOnWin(GameInitializeData.GameType t)
    {
        if (t == GameInitializeData.GameType.Singleplayer)
            base.TryAdvance(-1);
    }
}
