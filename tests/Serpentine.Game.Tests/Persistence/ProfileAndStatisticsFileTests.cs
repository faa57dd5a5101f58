/*
 * Tests how the profile and statistics files are made, kept over a restart and recovered when
 * damaged or missing. Each test opens a TestHost on a data folder, puts files there if needed, and
 * only then asks User.Instance or Statistics.Instance for its record, which is when the files are
 * read. Recovery goes from the file to its .bak copy and then to a fresh record, with unusable
 * files renamed to .bad and one log line written.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Serialization;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Persistence;

public class ProfileAndStatisticsFileTests
{
    [Fact]
    public void Files_lie_in_the_data_folder_a_new_profile_is_stored_as_it_is_made_and_the_statistics_at_their_first_save()
    {
        using var host = new TestHost().WithShippedResources();
        Assert.Equal(Path.Combine(host.dataPath, "UserSave.dat"), User.UserSystem.absFilePath);
        Assert.Equal(Path.Combine(host.dataPath, "Statistics.dat"), Statistics.StatisticsSystem.absFilePath);

        var user = User.Instance.GetUserData();
        var stats = Statistics.Instance.GetStatistics();
        // A fresh statistics record starts its match count at 1, not 0, while its dice table is
        // all zeros.
        Assert.Equal((1, 0), (stats.playedMatchCount, stats.diceCounts.Cast<int>().Sum()));
        Assert.True(user.avatarId >= 0);
        Assert.True(User.UserSystem.UserFileExists());
        // Reading the statistics must not create the file; only the save below does.
        Assert.False(Statistics.StatisticsSystem.StatisticsFileExists());

        Statistics.Instance.SaveStatistics();
        Assert.True(Statistics.StatisticsSystem.StatisticsFileExists());
    }

    [Fact]
    public void A_new_player_keeps_the_avatar_and_name_first_given_from_one_start_to_the_next()
    {
        // The folder is named here and passed to each host, so that it outlives the host and the
        // next one finds the same files.
        var folder = Path.Combine(Path.GetTempPath(), "serpentine-tests", Guid.NewGuid().ToString("N"));
        (int, string) first;
        // The first host has to be disposed before the next is made, since that is what stands for
        // closing the app.
        using (new TestHost(dataDir: folder).WithShippedResources())
            first = (User.Instance.GetUserData().avatarId, User.Instance.GetUserData().userName);
        for (var start = 0; start < 4; start++)
        {
            using var host = new TestHost(dataDir: folder).WithShippedResources();
            Assert.Equal(first, (User.Instance.GetUserData().avatarId, User.Instance.GetUserData().userName));
            // An empty log shows that the profile was read normally, not recovered or made anew.
            Assert.Empty(host.log);
        }
        Directory.Delete(folder, true);
    }

    [Fact]
    public void The_shared_records_survive_a_restart_of_the_app()
    {
        var folder = Path.Combine(Path.GetTempPath(), "serpentine-tests", Guid.NewGuid().ToString("N"));
        using (new TestHost(dataDir: folder).WithShippedResources())
        {
            // The edits below go through separate Instance calls, so they reach the save only if
            // each call gives the same object.
            Assert.Same(User.Instance, User.Instance);
            // The name has an accented letter and an emoji beyond the 16-bit range, so a fault in
            // text encoding would show after the restart.
            User.Instance.GetUserData().userName = "Zoë 🐍";
            User.Instance.GetUserData().avatarId = 9;
            Statistics.Instance.GetStatistics().CountDice(3, 4, true, true);
            Statistics.Instance.GetStatistics().wins[1] = 12;
            User.Instance.SaveUserData();
            Statistics.Instance.SaveStatistics();
        }
        using var host = new TestHost(dataDir: folder).WithShippedResources();
        var user = User.Instance.GetUserData();
        var stats = Statistics.Instance.GetStatistics();
        Assert.Equal(("Zoë 🐍", 9), (user.userName, user.avatarId));
        // CountDice(3, 4, ...) on a new table is expected to have raised cell [3, 3] to 1.
        Assert.Equal((1, 12), (stats.diceCounts[3, 3], stats.wins[1]));
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// The rows go from bytes that are no record at all, through an empty file, the other file's
    /// record and a truncated one, to records that parse but break a rule: a wins array of the
    /// wrong length, a negative count, and a 4x5 dice table where 4x6 is expected.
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
        // The file is put in place before the first use of either Instance below; written later,
        // it would not be the one that is loaded.
        File.WriteAllBytes(path, bytes);

        var user = User.Instance.GetUserData();
        var stats = Statistics.Instance.GetStatistics();

        Assert.Equal(1, stats.playedMatchCount);
        Assert.Equal(0, stats.wins.Sum() + stats.matchCounts.Sum());
        Assert.NotNull(user.userName);
        // The fresh record is not stored at once after damage, not even the profile, which on a
        // first start is written as soon as it is made.
        Assert.False(File.Exists(path));
        // The bad copy must hold the very bytes that were found, so nothing of the player's data
        // is lost.
        Assert.Equal(bytes, File.ReadAllBytes(path + ".bad"));
        Assert.Single(host.log, l => l.Contains(name));
    }

    /// <summary>
    /// Works on a copy, so the caller's bytes stay intact for comparison.
    /// </summary>
    static byte[] Flipped(byte[] bytes)
    {
        var copy = bytes.ToArray();
        // the record's header: no flip there reads as a record
        copy[0] ^= 0x01;
        return copy;
    }

    public static TheoryData<string, string> DamagedNewestCopies => new()
    {
        { "Statistics.dat", "a flipped bit" },
        { "Statistics.dat", "truncated" },
        { "Statistics.dat", "empty" },
        { "Statistics.dat", "another record type" },
        { "UserSave.dat", "a flipped bit" },
        { "UserSave.dat", "truncated" },
        { "UserSave.dat", "empty" },
        { "UserSave.dat", "another record type" },
    };

    /// <summary>
    /// Builds the damaged bytes from a good record. Any name not listed falls to the last arm,
    /// which gives the other file's record: intact in itself, but of the wrong type.
    /// </summary>
    static byte[] Damaged(string name, string damage)
    {
        var intact = name == "UserSave.dat" ? RecordsFixture.UserBytes() : RecordsFixture.StatisticsBytes();
        return damage switch
        {
            "a flipped bit" => Flipped(intact),
            "truncated" => intact[..^40],
            "empty" => [],
            _ => name == "UserSave.dat" ? RecordsFixture.StatisticsBytes() : RecordsFixture.UserBytes(),
        };
    }

    // the backup holds what the last save before the damaged one wrote
    static void WriteOlder(string path, string name)
    {
        // These values differ from the fixture's own, avatar 4 with the name Ada and a match count
        // of 17, so the loaded value tells which copy was read.
        var older = name == "UserSave.dat"
            ? UserDataRecord.Write(new UserData { avatarId = 6, userName = "Older" })
            : RecordsFixture.StatisticsBytes(d => d.playedMatchCount = 16);
        File.WriteAllBytes(path + ".bak", older);
    }

    /// <summary>
    /// Asking for the record is what triggers the load and any recovery. Statistics have no name,
    /// so an empty string fills the pair and both files can share one assertion.
    /// </summary>
    static (int, string) Loaded(string name) => name == "UserSave.dat"
        ? (User.Instance.GetUserData().avatarId, User.Instance.GetUserData().userName)
        : (Statistics.Instance.GetStatistics().playedMatchCount, "");

    [Theory]
    [MemberData(nameof(DamagedNewestCopies))]
    public void A_damaged_file_is_kept_aside_and_its_intact_backup_is_used_with_one_log_line(string name, string damage)
    {
        using var host = new TestHost().WithShippedResources();
        var path = Path.Combine(host.dataPath, name);
        WriteOlder(path, name);
        // The bytes are kept in a variable so that the .bad copy can be compared with them
        // afterwards.
        var bytes = Damaged(name, damage);
        File.WriteAllBytes(path, bytes);

        Assert.Equal(name == "UserSave.dat" ? (6, "Older") : (16, ""), Loaded(name));
        Assert.Equal(bytes, File.ReadAllBytes(path + ".bad"));
        // the backup is the file again, and still the backup
        Assert.Equal(File.ReadAllBytes(path + ".bak"), File.ReadAllBytes(path));
        // The whole log must be this one line, which reports both the damage and the use of the
        // backup.
        var line = Assert.Single(host.log);
        Assert.Contains($"{name} is not usable", line);
        Assert.Contains($"its backup {name}.bak is used", line);
    }

    [Theory]
    [InlineData("Statistics.dat")]
    [InlineData("UserSave.dat")]
    public void A_missing_file_is_read_from_its_backup_which_becomes_the_file_again(string name)
    {
        using var host = new TestHost().WithShippedResources();
        var path = Path.Combine(host.dataPath, name);
        WriteOlder(path, name);
        // Taken before the load, because recovery writes to the folder and the backup must come
        // out of it unchanged.
        var older = File.ReadAllBytes(path + ".bak");

        Assert.Equal(name == "UserSave.dat" ? (6, "Older") : (16, ""), Loaded(name));
        Assert.Contains($"{name} is missing; its backup {name}.bak is used", Assert.Single(host.log));
        Assert.Equal(older, File.ReadAllBytes(path));
        Assert.Equal(older, File.ReadAllBytes(path + ".bak"));
        // Nothing was damaged here, so nothing may be set aside.
        Assert.Empty(Directory.GetFiles(host.dataPath, "*.bad"));
    }

    [Theory]
    [InlineData("Statistics.dat")]
    [InlineData("UserSave.dat")]
    public void With_both_copies_damaged_both_are_kept_aside_and_the_file_starts_afresh(string name)
    {
        using var host = new TestHost().WithShippedResources();
        var path = Path.Combine(host.dataPath, name);
        File.WriteAllBytes(path, Damaged(name, "truncated"));
        File.WriteAllBytes(path + ".bak", Damaged(name, "a flipped bit"));

        // A fresh profile's avatar and name are not fixed, so the test can only say that the
        // damaged record's values did not come through.
        Assert.NotEqual(name == "UserSave.dat" ? (4, "Ada") : (17, ""), Loaded(name));
        // The backup gets its own name, .bak.bad, so the two damaged copies do not overwrite each
        // other.
        Assert.True(File.Exists(path + ".bad") && File.Exists(path + ".bak.bad"));
        Assert.False(File.Exists(path) || File.Exists(path + ".bak"));
        Assert.Contains("starting afresh", Assert.Single(host.log, l => l.Contains(name)));
    }

    [Fact]
    public void A_statistics_record_without_a_dice_table_gets_a_zeroed_one()
    {
        using var host = new TestHost().WithShippedResources();
        // A missing table is accepted and filled in, whereas a table of the wrong size counts as
        // damage. The win count is set so that the test can tell a repaired record from a fresh
        // one.
        File.WriteAllBytes(Statistics.StatisticsSystem.absFilePath, RecordsFixture.StatisticsBytes(d => { d.diceCounts = null!; d.wins[0] = 5; }));
        var stats = Statistics.Instance.GetStatistics();
        // The table must be 4 by 6 with a sum of 0, and the 5 wins must still be there.
        Assert.Equal((4, 6, 0, 5), (stats.diceCounts.GetLength(0), stats.diceCounts.GetLength(1), stats.diceCounts.Cast<int>().Sum(), stats.wins[0]));
        Assert.Empty(host.log);
    }
}
