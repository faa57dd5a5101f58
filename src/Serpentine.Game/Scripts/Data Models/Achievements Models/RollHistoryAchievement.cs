using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>Three rolls of one parity in a row by one seat within the match.</summary>
public abstract class RollHistoryAchievement<T> : Achievement<T> where T : RollHistoryAchievement<T>, new()
{
    const int HISTORY_LENGTH = 3;

    public abstract string DICE_ROLL_HISTORY_STRING { get; }

    /// <summary>0 for even rolls, 1 for odd ones.</summary>
    protected abstract int Parity { get; }

    string HistoryKey(int stoneID) => DICE_ROLL_HISTORY_STRING + "_" + stoneID;

    public string GetHistory(int stoneID) => AchievementPrefs.ReadHistory(HistoryKey(stoneID), "123456", HISTORY_LENGTH);

    public void SetHistory(int stoneID, string value) => Prefs.SetString(HistoryKey(stoneID), value);

    public void TryAdvance(int stoneID, int diceRoll)
    {
        if (IsCompleted())
            return;
        var history = GetHistory(stoneID) + diceRoll;
        if (history.Length > HISTORY_LENGTH)
            history = history[^HISTORY_LENGTH..];
        SetHistory(stoneID, history);
        if (diceRoll % 2 != Parity || history.Length != HISTORY_LENGTH)
            return;
        if (history.All(c => (c - '0') % 2 == Parity))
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
