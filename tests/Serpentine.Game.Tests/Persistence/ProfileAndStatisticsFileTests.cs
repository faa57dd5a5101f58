/*
 * Follows the profile and statistics from the shared User and Statistics instances to their files
 * and back, with a TestHost supplying the data folder and the log. The tests cover first use
 * without files, a save followed by a second host on the same folder, and files that are damaged
 * or lack the dice table. A file has to be put in place before the first call to the shared
 * instance, since the tests expect that call to load it.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Persistence;

public class ProfileAndStatisticsFileTests
{
    [Fact]
    public void Files_lie_in_the_data_folder_and_none_exists_until_the_first_save()
    {
        using var host = new TestHost().WithShippedResources();
        Assert.Equal(Path.Combine(host.dataPath, "UserSave.dat"), User.UserSystem.absFilePath);
        Assert.Equal(Path.Combine(host.dataPath, "Statistics.dat"), Statistics.StatisticsSystem.absFilePath);

        var user = User.Instance.GetUserData();
        var stats = Statistics.Instance.GetStatistics();
        // A fresh statistics record starts with playedMatchCount at 1, not 0, and with an empty
        // dice table.
        Assert.Equal((1, 0), (stats.playedMatchCount, stats.diceCounts.Cast<int>().Sum()));
        Assert.True(user.avatarId >= 0);
        // Getting the records must not create files; only the two save calls below do.
        Assert.False(User.UserSystem.UserFileExists() || Statistics.StatisticsSystem.StatisticsFileExists());

        User.Instance.SaveUserData();
        Statistics.Instance.SaveStatistics();
        Assert.True(User.UserSystem.UserFileExists() && Statistics.StatisticsSystem.StatisticsFileExists());
    }

    [Fact]
    public void The_shared_records_survive_a_restart_of_the_app()
    {
        var folder = Path.Combine(Path.GetTempPath(), "serpentine-tests", Guid.NewGuid().ToString("N"));
        // The block ends the first host before the second opens the same folder, which is what
        // stands in for the restart.
        using (new TestHost(dataDir: folder).WithShippedResources())
        {
            Assert.Same(User.Instance, User.Instance);
            User.Instance.GetUserData().userName = "Zoë 🐍";
            User.Instance.GetUserData().avatarId = 9;
            // Seat 3 rolling a 4 is counted in diceCounts[3, 3], as the face index is the rolled
            // value minus one.
            Statistics.Instance.GetStatistics().CountDice(3, 4, true, true);
            Statistics.Instance.GetStatistics().wins[1] = 12;
            User.Instance.SaveUserData();
            Statistics.Instance.SaveStatistics();
        }
        using var host = new TestHost(dataDir: folder).WithShippedResources();
        var user = User.Instance.GetUserData();
        var stats = Statistics.Instance.GetStatistics();
        Assert.Equal(("Zoë 🐍", 9), (user.userName, user.avatarId));
        Assert.Equal((1, 12), (stats.diceCounts[3, 3], stats.wins[1]));
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Covers unreadable bytes, an empty file, a valid file of the other record, one cut 40 bytes
    /// short, and well-formed statistics that break a rule: three seats instead of four, a negative
    /// count, five faces instead of six.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "UserSave.dat", [0, 1, 2, 3] },
        { "Statistics.dat", [] },
        { "Statistics.dat", RecordsFixture.UserBytes() },
        { "UserSave.dat", RecordsFixture.StatisticsBytes()[..^40] },
        { "Statistics.dat", RecordsFixture.StatisticsBytes(d => d.wins = new int[3]) },
        { "Statistics.dat", RecordsFixture.StatisticsBytes(d => d.matchCounts[2] = -4) },
        { "Statistics.dat", RecordsFixture.StatisticsBytes(d => d.diceCounts = new int[4, 5]) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_starts_fresh_and_is_kept_aside_with_one_log_line(string name, byte[] bytes)
    {
        using var host = new TestHost().WithShippedResources();
        var path = Path.Combine(host.dataPath, name);
        File.WriteAllBytes(path, bytes);

        // Both records are loaded whichever file is damaged, so one set of checks serves every
        // case.
        var user = User.Instance.GetUserData();
        var stats = Statistics.Instance.GetStatistics();

        // The value 1 together with zero wins and matches marks a fresh record, so nothing from
        // the damaged file came through.
        Assert.Equal(1, stats.playedMatchCount);
        Assert.Equal(0, stats.wins.Sum() + stats.matchCounts.Sum());
        Assert.NotNull(user.userName);
        Assert.False(File.Exists(path));
        // The copy set aside must hold the damaged bytes unchanged.
        Assert.Equal(bytes, File.ReadAllBytes(path + ".bad"));
        Assert.Single(host.log, l => l.Contains(name));
    }

    [Fact]
    public void A_statistics_record_without_a_dice_table_gets_a_zeroed_one()
    {
        using var host = new TestHost().WithShippedResources();
        // A null table is accepted, unlike the 4 by 5 one above. The 5 wins show that the rest of
        // the record was kept, because a fresh record would show 0.
        File.WriteAllBytes(Statistics.StatisticsSystem.absFilePath, RecordsFixture.StatisticsBytes(d => { d.diceCounts = null!; d.wins[0] = 5; }));
        var stats = Statistics.Instance.GetStatistics();
        Assert.Equal((4, 6, 0, 5), (stats.diceCounts.GetLength(0), stats.diceCounts.GetLength(1), stats.diceCounts.Cast<int>().Sum(), stats.wins[0]));
        // A missing table does not count as damage, so nothing is logged.
        Assert.Empty(host.log);
    }
}
