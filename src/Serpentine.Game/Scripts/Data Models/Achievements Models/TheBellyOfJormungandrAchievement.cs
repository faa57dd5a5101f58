/*
 * Counts Viking-board slides per seat and advances when a loser has at least three.
 * SaveSnakeStateOfStone must run before TryAdvanceOnLose, and the inherited reset zeroes the
 * counts while the achievement is incomplete.
 */
namespace Serpentine.Game;

/// <summary>Lose on the Viking board after sliding down three snakes.</summary>
public sealed class TheBellyOfJormungandrAchievement : SeatFlagAchievement<TheBellyOfJormungandrAchievement>
{
    public const string SNAKE_HISTORY_KEY = "theBellyOfJormungandrAchievement_tookSnake_";

    public override string ACHIEVEMENT_STRING => "theBellyOfJormungandrAchievement";
    protected override string SeatPrefix => SNAKE_HISTORY_KEY;
    protected override bool ResetClearsStage => true;
    /// <summary>
    /// The inherited limit of 1 suits a flag, but this seat value is a count that has to reach 3.
    /// </summary>
    protected override int SeatValueLimit => int.MaxValue;

    /// <summary>The snakes the seat slid down on the Viking board in this match.</summary>
    public int GetSnakeStatus(int stoneID) => GetSeatValue(stoneID);

    public void SetSnakeStatus(int stoneID, int value) => SetSeatValue(stoneID, value);

    public void SaveSnakeStateOfStone(int stoneID, bool tookSnake, BoardInfo.BoardTheme t)
    {
        if (!IsCompleted() && t == BoardInfo.BoardTheme.Viking && tookSnake)
            SetSnakeStatus(stoneID, GetSnakeStatus(stoneID) + 1);
    }

    public void TryAdvanceOnLose(IReadOnlyList<int> loserIds, BoardInfo.BoardTheme t)
    {
        // Two slides aren't enough, three are. Several qualifying losers still advance it once,
        // and an empty list does nothing.
        if (!IsCompleted() && t == BoardInfo.BoardTheme.Viking && loserIds.Any(seat => GetSnakeStatus(seat) > 2))
            Advance();
    }
}
