/*
 * Builds fresh user, statistics, setup and match-state objects, and turns two of these kinds into
 * bytes through their record writers. Each call makes new objects, so a test may change what it
 * gets without touching another test's data. Setup and State both take a seat count, and the two
 * results belong together only when that count is the same.
 */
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
            // Most values depend on the seat, so a mix-up of seats or fields shows: seat 2 gets 12
            // matches, 2 wins, a longest win streak of 3 and a longest lose streak of 4.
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
            // Tens hold the seat and units the face index, so all 24 cells differ: seat 2, face
            // index 3 gives 23.
            for (var face = 0; face < 6; face++)
                d.diceCounts[seat, face] = seat * 10 + face;
        }
        return d;
    }

    /// <summary>
    /// The names are cut from a list of four, so more than four seats throws. Two seats give a
    /// human and a computer, avatars 3 and 4, stones 7 and 6, on the Viking board; other counts
    /// switch to Halloween and the Custom game type.
    /// </summary>
    public static GameInitializeData Setup(int seats) => new()
    {
        playerNames = new[] { "Ada", "Grace", "Linus", "Ken" }[..seats],
        playerTypes = Enumerable.Range(0, seats).Select(i => i % 2 == 0 ? GameManager.Player.PlayerType.HUMAN : GameManager.Player.PlayerType.COMPUTER).ToArray(),
        boardTheme = seats == 2 ? BoardInfo.BoardTheme.Viking : BoardInfo.BoardTheme.Halloween,
        diceTheme = BoardInfo.BoardTheme.Egypt,
        avatars = Enumerable.Range(3, seats).ToArray(),
        stones = Enumerable.Range(0, seats).Select(i => 7 - i).ToArray(),
        isNewGame = false,
        gameType = seats == 2 ? GameInitializeData.GameType.Multiplayer : GameInitializeData.GameType.Custom,
    };

    /// <summary>A running match: seat 1 is mid-move from 14 with 5 steps left, seat 0 stands on a ladder's foot.</summary>
    public static SaveData State(int seats)
    {
        // The active player is fixed at seat 1, so the state is consistent only with two seats or
        // more.
        var d = new SaveData { activePlayer = 1, lastRolledDice = 6, isRolling = false, state = GameManager.States.WAITING };
        for (var i = 0; i < seats; i++)
            d.playerList.Add(new SaveData.PlayerData
            {
                playerName = "Seat " + i,
                playerType = i == 1 ? GameManager.Player.PlayerType.COMPUTER : GameManager.Player.PlayerType.HUMAN,
                stoneData = new SaveData.StoneData
                {
                    prevRoutePosition = 8 + i,
                    routePosition = i == 1 ? 14 : 11 + i,
                    doneSteps = i == 1 ? 14 : 11 + i,
                    stepsToMove = i == 1 ? 5 : 0,
                    stoneId = i,
                    spriteId = 3 - i,
                    wasMoving = i <= 1,
                    canWinWithOverRolling = i % 2 == 0,
                    wasFallen = i == 3,
                },
            });
        return d;
    }

    public static byte[] UserBytes() => UserDataRecord.Write(User());

    /// <summary>
    /// The change runs on the object before it is written, so a test can get well-formed bytes that
    /// hold a value of its choice; null gives the plain record.
    /// </summary>
    public static byte[] StatisticsBytes(Action<StatisticsData>? change = null)
    {
        var d = Statistics();
        change?.Invoke(d);
        return StatisticsDataRecord.Write(d);
    }
}
