namespace Serpentine.Game;

/// <summary>An achievement of one match that keeps a flag or count per seat under a key prefix.</summary>
public abstract class SeatFlagAchievement<T> : Achievement<T> where T : SeatFlagAchievement<T>, new()
{
    /// <summary>The prefix the seat number is appended to.</summary>
    protected abstract string SeatPrefix { get; }

    /// <summary>Whether the per-match reset also clears the stage.</summary>
    protected virtual bool ResetClearsStage => false;

    protected virtual int SeatValueLimit => 1;

    protected int GetSeatValue(int seat) => AchievementPrefs.ReadInt(SeatKey(SeatPrefix, seat), 0, 0, SeatValueLimit);

    protected void SetSeatValue(int seat, int value) => Prefs.SetInt(SeatKey(SeatPrefix, seat), value);

    protected bool GetSeatFlag(int seat) => GetSeatValue(seat) == 1;

    protected void SetSeatFlag(int seat, bool value) => SetFlag(SeatKey(SeatPrefix, seat), value);

    public override void ResetAchievementProgress()
    {
        if (IsCompleted())
            return;
        if (ResetClearsStage)
            base.ResetAchievementProgress();
        for (var seat = 0; seat < SEAT_COUNT; seat++)
            SetSeatValue(seat, 0);
    }
}
