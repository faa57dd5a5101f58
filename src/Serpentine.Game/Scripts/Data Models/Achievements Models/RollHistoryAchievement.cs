namespace Serpentine.Game;

/// <summary>Three rolls of one parity in a row by one seat within the match.</summary>
public abstract class RollHistoryAchievement<T> : Achievement<T> where T : RollHistoryAchievement<T>, new()
{
    const int HISTORY_LENGTH = 3;

    public abstract string DICE_ROLL_HISTORY_STRING { get; }

    /// <summary>0 for even rolls, 1 for odd ones.</summary>
    protected abstract int Parity { get; }

    SeatHistory History => new(DICE_ROLL_HISTORY_STRING, "123456", HISTORY_LENGTH);

    public string GetHistory(int stoneID) => History.Get(stoneID);

    public void SetHistory(int stoneID, string value) => History.Set(stoneID, value);

    public void TryAdvance(int stoneID, int diceRoll)
    {
        if (IsCompleted())
            return;
        var history = History.Append(stoneID, diceRoll.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (diceRoll % 2 == Parity && history.Length == HISTORY_LENGTH && history.All(c => (c - '0') % 2 == Parity))
            Complete();
    }

    public override void ResetAchievementProgress()
    {
        if (!IsCompleted())
            History.Clear();
    }
}
