using Serpentine.Game.Serialization;

namespace Serpentine.Game.Tests.Persistence;

/// <summary>Small valid records and their bytes.</summary>
public static class RecordsFixture
{
    public static UserData User() => new() { avatarId = 4, userName = "Ada" };

    public static StatisticsData Statistics()
    {
        var d = new StatisticsData { playedMatchCount = 17 };
        for (var seat = 0; seat < 4; seat++)
        {
            d.matchCounts[seat] = 10 + seat;
            d.wins[seat] = seat;
            d.winStreak[seat] = seat + 1;
            d.loseStreak[seat] = 2 * seat;
            d.sixStreak[seat] = 3;
            d.oneStreak[seat] = 4 - seat;
            d.currentWinStreak[seat] = seat % 2;
            d.currentLoseStreak[seat] = 1 - seat % 2;
            d.currentSixStreak[seat] = seat;
            d.currentOneStreak[seat] = 0;
            for (var face = 0; face < 6; face++)
                d.diceCounts[seat, face] = seat * 10 + face;
        }
        return d;
    }

    public static byte[] UserBytes() => UserDataRecord.Write(User());

    public static byte[] StatisticsBytes(Action<StatisticsData>? change = null)
    {
        var d = Statistics();
        change?.Invoke(d);
        return StatisticsDataRecord.Write(d);
    }
}
