namespace Serpentine.Game;

/// <summary>Counts one event per call until its maximum, across matches; nothing resets it.</summary>
public abstract class CountingAchievement<T> : Achievement<T> where T : CountingAchievement<T>, new()
{
    protected override bool DescriptionIsTemplate => MAX_STAGE > 1;

    /// <summary>Whether this call counts (a house rule, a board...).</summary>
    protected virtual bool Counts => true;

    public override void TryAdvance(int amount)
    {
        if (!IsCompleted() && Counts)
            Advance();
    }

    public override void ResetAchievementProgress()
    {
    }
}
