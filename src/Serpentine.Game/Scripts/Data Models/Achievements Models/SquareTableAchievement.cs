/*
 * Keeps one stored flag per listed square and derives the stage from the number of flags set, so
 * progress adds up over matches until the whole table is covered.
 */
namespace Serpentine.Game;

/// <summary>Come to rest on every square of a table on one board, across matches.</summary>
public abstract class SquareTableAchievement<T> : Achievement<T> where T : SquareTableAchievement<T>, new()
{
    protected abstract BoardInfo.BoardTheme Board { get; }

    protected abstract int[] Squares { get; }

    public abstract string LANDING_HISTORY_KEY { get; }

    public override int MAX_STAGE => Squares.Length;

    public override void ResetAchievementProgress()
    {
    }

    public bool[] GetLandingStatuses() => Squares.Select(s => AchievementPrefs.ReadFlag(LANDING_HISTORY_KEY + s)).ToArray();

    public void SetLandingStatuses(bool[] landing)
    {
        // Entries pair with Squares by position; an array shorter than the table throws.
        for (var i = 0; i < Squares.Length; i++)
            Prefs.SetInt(LANDING_HISTORY_KEY + Squares[i], landing[i] ? 1 : 0);
    }

    public void TryAdvance(int nodeID, BoardInfo.BoardTheme t)
    {
        var index = Array.IndexOf(Squares, nodeID);
        if (IsCompleted() || t != Board || index < 0)
            return;
        var landing = GetLandingStatuses();
        landing[index] = true;
        SetLandingStatuses(landing);
        // Recounting keeps repeat landings from adding: with 9 and 64 flagged, 29 gives 3, and 29
        // again still 3.
        CurrentStage = landing.Count(l => l);
    }
}
