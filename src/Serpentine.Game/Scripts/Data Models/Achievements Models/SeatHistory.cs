namespace Serpentine.Game;

/// <summary>Per-seat strings of the last few events, oldest first, under a key prefix followed by "_" and the seat.</summary>
public sealed class SeatHistory(string prefix, string characters, int length)
{
    string Key(int seat) => prefix + "_" + seat;

    public string Get(int seat) => AchievementPrefs.ReadHistory(Key(seat), characters, length);

    public void Set(int seat, string value) => Prefs.SetString(Key(seat), value);

    /// <summary>Adds an event, keeps the last ones and returns them.</summary>
    public string Append(int seat, string events)
    {
        var history = Get(seat) + events;
        if (history.Length > length)
            history = history[^length..];
        Set(seat, history);
        return history;
    }

    public void Clear()
    {
        for (var seat = 0; seat < Achievement.SEAT_COUNT; seat++)
            Set(seat, "");
    }
}
