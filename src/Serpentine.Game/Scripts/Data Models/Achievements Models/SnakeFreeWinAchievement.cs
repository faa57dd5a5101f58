/*
 * Advances when the winner on the subclass's board has no snake on record. SaveSnakeStateOfStone
 * must run during play, before TryAdvanceOnWin, and the inherited reset clears the seat flags and
 * an unfinished stage.
 */
namespace Serpentine.Game;

/// <summary>Win on one board without sliding down a snake in the match.</summary>
public abstract class SnakeFreeWinAchievement<T> : SeatFlagAchievement<T> where T : SnakeFreeWinAchievement<T>, new()
{
    protected abstract BoardInfo.BoardTheme Board { get; }

    protected override bool ResetClearsStage => true;

    public bool GetSnakeStatus(int stoneID) => GetSeatFlag(stoneID);

    public void SetSnakeStatus(int stoneID, bool value) => SetSeatFlag(stoneID, value);

    public void SaveSnakeStateOfStone(int stoneID, bool tookSnake, BoardInfo.BoardTheme t)
    {
        // A move without a snake writes nothing, so one slide stays on record until the reset.
        if (!IsCompleted() && t == Board && tookSnake)
            SetSnakeStatus(stoneID, true);
    }

    public void TryAdvanceOnWin(int winnerID, BoardInfo.BoardTheme t)
    {
        if (!IsCompleted() && t == Board && !GetSnakeStatus(winnerID))
            Advance();
    }
}
