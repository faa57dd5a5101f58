using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>A ladder and then two snakes, as one seat's last three within a match.</summary>
public sealed class OneForwardTwoBackAchievement : Achievement<OneForwardTwoBackAchievement>
{
    public const string SNAKE_AND_LADDER_HISTORY_STRING = "oneForwardTwoBackAchievement_takenLaddersAndSnakes";
    const int HISTORY_LENGTH = 3;

    public override string ACHIEVEMENT_STRING => "oneForwardTwoBackAchievement";

    string HistoryKey(int stoneID) => SNAKE_AND_LADDER_HISTORY_STRING + "_" + stoneID;

    public string GetHistory(int stoneID) => AchievementPrefs.ReadHistory(HistoryKey(stoneID), "01", HISTORY_LENGTH);

    public void SetHistory(int stoneID, string value) => Prefs.SetString(HistoryKey(stoneID), value);

    // tookSnake is implied: callers call for a snake or a ladder only.
    public void TryAdvance(int stoneID, bool tookSnake, bool tookLadder)
    {
        if (IsCompleted())
            return;
        var history = GetHistory(stoneID) + (tookLadder ? "1" : "0");
        if (history.Length > HISTORY_LENGTH)
            history = history[^HISTORY_LENGTH..];
        SetHistory(stoneID, history);
        if (history == "100")
            Complete();
    }

    public override void ResetAchievementProgress()
    {
        if (IsCompleted())
            return;
        for (var seat = 0; seat < SEAT_COUNT; seat++)
            SetHistory(seat, "");
    }
}
