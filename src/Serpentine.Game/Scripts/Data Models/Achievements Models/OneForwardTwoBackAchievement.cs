namespace Serpentine.Game;

/// <summary>A ladder and then two snakes, as one seat's last three within a match.</summary>
public sealed class OneForwardTwoBackAchievement : Achievement<OneForwardTwoBackAchievement>
{
    public const string SNAKE_AND_LADDER_HISTORY_STRING = "oneForwardTwoBackAchievement_takenLaddersAndSnakes";

    static readonly SeatHistory History = new(SNAKE_AND_LADDER_HISTORY_STRING, "01", 3);

    public override string ACHIEVEMENT_STRING => "oneForwardTwoBackAchievement";

    public string GetHistory(int stoneID) => History.Get(stoneID);

    public void SetHistory(int stoneID, string value) => History.Set(stoneID, value);

    // tookSnake is implied: callers call for a snake or a ladder only.
    public void TryAdvance(int stoneID, bool tookSnake, bool tookLadder)
    {
        if (!IsCompleted() && History.Append(stoneID, tookLadder ? "1" : "0") == "100")
            Complete();
    }

    public override void ResetAchievementProgress()
    {
        if (!IsCompleted())
            History.Clear();
    }
}
