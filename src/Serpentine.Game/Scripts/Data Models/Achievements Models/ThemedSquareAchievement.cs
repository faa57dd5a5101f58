namespace Serpentine.Game;

/// <summary>Completed by one event on one of a few squares of one board.</summary>
public abstract class ThemedSquareAchievement<T> : Achievement<T> where T : ThemedSquareAchievement<T>, new()
{
    protected abstract BoardInfo.BoardTheme Board { get; }

    protected abstract int[] Squares { get; }

    public override void ResetAchievementProgress()
    {
    }

    public void TryAdvance(int nodeID, BoardInfo.BoardTheme t)
    {
        if (!IsCompleted() && t == Board && Squares.Contains(nodeID))
            Advance();
    }
}
