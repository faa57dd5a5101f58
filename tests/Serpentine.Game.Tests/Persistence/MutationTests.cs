/*
 * Feeds damaged copies from Mutations to the four record readers and checks that each input gives
 * either no record or one whose values lie within range. An exception from a reader fails the test
 * by itself, so no test catches any. Four tests work on bytes in memory, and the last one goes
 * through a file on disk and the statistics loader. The seeds differ per test but are fixed, so a
 * failing input comes back on the next run.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Serialization;

namespace Serpentine.Game.Tests.Persistence;

/// <summary>Damaged files never throw out of the loaders and never yield a record out of range.</summary>
public class MutationTests
{
    const int RandomMutations = 3000;

    [Fact]
    public void Damaged_profiles_read_as_absent_or_in_range()
    {
        // A read without a value counts as a pass; only records that do come back are checked.
        foreach (var bytes in Mutations.Of(RecordsFixture.UserBytes(), 1, RandomMutations))
            if (UserDataRecord.Read(bytes).Value is UserData d)
                Assert.True(d.avatarId >= 0 && d.userName is not null);
    }

    [Fact]
    public void Damaged_statistics_read_as_absent_or_in_range()
    {
        foreach (var bytes in Mutations.Of(RecordsFixture.StatisticsBytes(), 2, RandomMutations))
            if (StatisticsDataRecord.Read(bytes).Value is StatisticsData d)
                AssertInRange(d);
    }

    [Fact]
    public void Damaged_setups_read_as_absent_or_in_range()
    {
        foreach (var bytes in Mutations.Of(GameInitializeDataRecord.Write(RecordsFixture.Setup(4)), 3, RandomMutations))
            if (GameInitializeDataRecord.Read(bytes).Value is GameInitializeData d)
                AssertInRange(d);
    }

    [Fact]
    public void Damaged_match_states_read_as_absent_or_in_range()
    {
        foreach (var bytes in Mutations.Of(SaveDataRecord.Write(RecordsFixture.State(4)), 5, RandomMutations))
        {
            if (SaveDataRecord.Read(bytes).Value is not SaveData d)
                continue;
            Assert.InRange(d.playerList.Count, 2, 4);
            // The upper bound follows the number of players: with three of them the active one is
            // 0, 1 or 2.
            Assert.InRange(d.activePlayer, 0, d.playerList.Count - 1);
            Assert.True(Enum.IsDefined(d.state) && d.lastRolledDice is >= 0 and <= 6);
            for (var i = 0; i < d.playerList.Count; i++)
            {
                var s = d.playerList[i].stoneData;
                Assert.True(Enum.IsDefined(d.playerList[i].playerType) && d.playerList[i].playerName is not null);
                // A stone's id must equal its player's place in the list, so swapped or repeated
                // ids have to be refused by the reader.
                Assert.True(s.stoneId == i && s.stepsToMove is >= 0 and <= 6 && s.spriteId >= 0);
                Assert.All(new[] { s.routePosition, s.doneSteps, s.prevRoutePosition }, p => Assert.InRange(p, 0, 100));
            }
        }
    }

    [Fact]
    public void Damaged_files_on_disk_start_fresh_without_an_exception()
    {
        var valid = RecordsFixture.StatisticsBytes();
        // Every seventh input is taken from the truncations and the 200 random changes together,
        // so both kinds reach the disk while far fewer hosts are started.
        foreach (var bytes in Mutations.Of(valid, 4, 200).Where((_, i) => i % 7 == 0))
        {
            // A new host per input gives each one its own log, so the count below belongs to this
            // file alone.
            using var host = new TestHost();
            File.WriteAllBytes(Statistics.StatisticsSystem.absFilePath, bytes);
            AssertInRange(Statistics.StatisticsSystem.LoadStatistics());
            // Damage that still leaves a readable record need not log anything, hence at most one
            // line and not exactly one.
            Assert.True(host.log.Count <= 1);
        }
    }

    internal static void AssertInRange(StatisticsData d)
    {
        // Each counter array holds one non-negative entry for each of the four seats.
        foreach (var counters in new[] { d.matchCounts, d.wins, d.winStreak, d.loseStreak, d.sixStreak, d.oneStreak, d.currentWinStreak, d.currentLoseStreak, d.currentSixStreak, d.currentOneStreak })
            Assert.True(counters.Length == 4 && counters.All(c => c >= 0));
        Assert.Equal((4, 6), (d.diceCounts.GetLength(0), d.diceCounts.GetLength(1)));
        Assert.True(d.playedMatchCount >= 0 && d.diceCounts.Cast<int>().All(c => c >= 0));
    }

    internal static void AssertInRange(GameInitializeData d)
    {
        // The names set the seat count, and the types, avatars and stones must have the same
        // length.
        var seats = d.playerNames.Length;
        Assert.InRange(seats, 2, 4);
        Assert.Equal(new[] { seats, seats, seats }, new[] { d.playerTypes.Length, d.avatars.Length, d.stones.Length });
        Assert.True(d.playerNames.All(n => n is not null) && d.avatars.All(a => a >= 0) && d.stones.All(s => s >= 0));
        Assert.True(d.playerTypes.All(Enum.IsDefined) && Enum.IsDefined(d.boardTheme) && Enum.IsDefined(d.diceTheme) && Enum.IsDefined(d.gameType));
    }
}
