/*
 * Checks how a match is kept on disk as two files, the setup and the state, and what happens when
 * either is missing or damaged. The first tests write through SaveSystem. The later ones write two
 * versions through SavePair, whose commit record names the files that belong together, so a backup
 * can take over. Each test opens its own TestHost, damages files in its data folder, and then lets
 * SaveSystem judge them. The judging call has side effects: it moves bad files aside, puts backups
 * in place and logs. The order of calls and the clearing of the log therefore matter.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Serialization;

namespace Serpentine.Game.Tests.Persistence;

/// <summary>The match save files are read, tested and deleted only as a pair.</summary>
public class SaveSystemFileTests
{
    /// <summary>
    /// GameInitializeDataToFile takes no argument and reads the static instance, so the setup must
    /// be assigned before the call. The instance stays set afterwards, and tests that check loading
    /// replace it first.
    /// </summary>
    static void WritePair(GameInitializeData setup, SaveData state)
    {
        GameInitializeData.instance = setup;
        SaveSystem.GameInitializeDataToFile();
        SaveSystem.SaveDataToSaveFile(state);
    }

    [Fact]
    public void A_valid_pair_is_a_save_and_loading_it_replaces_the_setup_and_restores_the_game_speed()
    {
        using var host = new TestHost();
        // The speed is set before anything is loaded, because the load is expected to copy it to
        // Time.timeScale, which is checked to be 3 below.
        GameSettings.GameSpeed = 3;
        WritePair(RecordsFixture.Setup(2), RecordsFixture.State(2));
        Assert.Equal(Path.Combine(host.dataPath, "GameSave.dat"), SaveSystem.GetSaveFileAbsPath());
        Assert.Equal(Path.Combine(host.dataPath, "GameInitializeSave.dat"), SaveSystem.GetGameInitializeDataAbsPath());
        Assert.True(SaveSystem.SaveFileExists());

        // A blank setup takes the place of the saved one, so the comparison below can pass only if
        // the load really read the file.
        GameInitializeData.instance = new GameInitializeData { isNewGame = false };
        SaveSystem.LoadGameInitializeData();
        Assert.Equal(Mirror.Print(RecordsFixture.Setup(2)), Mirror.Print(GameInitializeData.instance));
        Assert.Equal(3, Time.timeScale);

        SaveSystem.DeleteSave();
        Assert.Empty(Directory.GetFiles(host.dataPath));
    }

    [Theory]
    [InlineData("GameSave.dat")]
    [InlineData("GameInitializeSave.dat")]
    public void One_file_alone_is_no_save_and_is_left_in_place(string kept)
    {
        using var host = new TestHost();
        WritePair(RecordsFixture.Setup(2), RecordsFixture.State(2));
        // Deletes the partner of the file named by kept: for "GameSave.dat" the setup file goes,
        // and the other way round. DeleteSave must then leave the lone file where it is.
        File.Delete(Path.Combine(host.dataPath, kept == "GameSave.dat" ? "GameInitializeSave.dat" : "GameSave.dat"));
        Assert.False(SaveSystem.SaveFileExists());
        SaveSystem.DeleteSave();
        Assert.True(File.Exists(Path.Combine(host.dataPath, kept)));
    }

    /// <summary>
    /// Each row replaces one file of a two-seat pair. The rows cover an empty file, one cut to 100
    /// bytes, a state for three seats beside a setup for two, and a record of another type. The
    /// last two are well-formed records with impossible values: activePlayer 2 where the seats are
    /// 0 and 1, and a stone at route position 101.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedPairs => new()
    {
        { "GameSave.dat", [] },
        { "GameSave.dat", SaveDataRecord.Write(RecordsFixture.State(2))[..100] },
        { "GameSave.dat", SaveDataRecord.Write(RecordsFixture.State(3)) },
        { "GameInitializeSave.dat", RecordsFixture.UserBytes() },
        { "GameSave.dat", SaveDataRecord.Write(Changed(s => s.activePlayer = 2)) },
        { "GameSave.dat", SaveDataRecord.Write(Changed(s => s.playerList[0].stoneData.routePosition = 101)) },
    };

    static SaveData Changed(Action<SaveData> change)
    {
        var state = RecordsFixture.State(2);
        change(state);
        return state;
    }

    [Theory]
    [MemberData(nameof(DamagedPairs))]
    public void A_damaged_pair_is_no_save_and_both_files_are_kept_aside_with_one_log_line(string damaged, byte[] bytes)
    {
        using var host = new TestHost();
        WritePair(RecordsFixture.Setup(2), RecordsFixture.State(2));
        // Only one file is overwritten and its partner stays as written, yet both must end up as
        // ".bad", since neither is a save without the other.
        File.WriteAllBytes(Path.Combine(host.dataPath, damaged), bytes);

        Assert.False(SaveSystem.SaveFileExists());
        // This counts the whole log, so writing the pair must not have logged anything either.
        Assert.Single(host.log);
        Assert.True(File.Exists(SaveSystem.GetSaveFileAbsPath() + ".bad") && File.Exists(SaveSystem.GetGameInitializeDataAbsPath() + ".bad"));
        Assert.False(File.Exists(SaveSystem.GetSaveFileAbsPath()) || File.Exists(SaveSystem.GetGameInitializeDataAbsPath()));
        // The first call has already moved both files away. Asking again finds nothing and must
        // still answer no.
        Assert.False(SaveSystem.SaveFileExists());
    }

    // two matches of equal seat counts written one after the other through the commit record: B is the newest
    static readonly GameInitializeData setupA = RecordsFixture.Setup(2);
    /// <summary>
    /// The board theme is what tells the two setups apart once loaded. Both objects are shared by
    /// the tests of this class, so a test must not change them.
    /// </summary>
    static readonly GameInitializeData setupB = Changed(RecordsFixture.Setup(2), s => s.boardTheme = BoardInfo.BoardTheme.Space);

    /// <summary>
    /// The change is made in place and the same object is returned. This works for classes only: a
    /// struct would reach the action as a copy and come back unchanged.
    /// </summary>
    static T Changed<T>(T value, Action<T> change)
    {
        change(value);
        return value;
    }

    static void Damage(string path, Func<byte[], byte[]> damage) => File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));

    /// <summary>
    /// Flips one bit of the middle byte in a copy, so the length stays the same and the content
    /// always differs. In a 200-byte file byte 100 changes, for example from 0x61 to 0x65. An empty
    /// array would throw.
    /// </summary>
    static byte[] Flip(byte[] bytes)
    {
        var copy = bytes.ToArray();
        copy[copy.Length / 2] ^= 0x04;
        return copy;
    }

    /// <summary>
    /// Suits only the commit record, which is plain text. ASCII decoding turns any byte above 127
    /// into a question mark, so a binary file would be damaged beyond the intended change.
    /// </summary>
    static byte[] Text(byte[] bytes, Func<string, string> change) =>
        System.Text.Encoding.ASCII.GetBytes(change(System.Text.Encoding.ASCII.GetString(bytes)));

    /// <summary>
    /// After two writes the newest pair B stands under the plain names and A under ".bak", each
    /// with its own commit record. Damage to either of B's files brings back A whole, never a mix
    /// of the two matches. A commit record with changed line ends, changed letter case or one
    /// flipped bit still leads to B, while one that is cut short, empty or of another type gives
    /// way to its backup.
    /// </summary>
    public static TheoryData<string, string, Func<byte[], byte[]>, char, string[]> DamagedCommittedPairs => new()
    {
        // the file damaged, how, which pair is resumed, and what is kept aside as ".bad"
        { "GameSave.dat", "a flipped bit", Flip, 'A', ["GameSave.dat"] },
        { "GameSave.dat", "truncated", b => b[..100], 'A', ["GameSave.dat"] },
        { "GameSave.dat", "empty", _ => [], 'A', ["GameSave.dat"] },
        { "GameInitializeSave.dat", "a flipped bit", Flip, 'A', ["GameInitializeSave.dat"] },
        { "GameInitializeSave.dat", "another record type", _ => RecordsFixture.UserBytes(), 'A', ["GameInitializeSave.dat"] },
        { "GameSave.commit", "CRLF line ends", b => Text(b, t => t.Replace("\n", "\r\n")), 'B', [] },
        { "GameSave.commit", "upper-case hex", b => Text(b, t => t.ToUpperInvariant()), 'B', [] },
        { "GameSave.commit", "a flipped bit", Flip, 'B', [] },
        { "GameSave.commit", "truncated", b => b[..64], 'A', ["GameSave.commit"] },
        { "GameSave.commit", "empty", _ => [], 'A', ["GameSave.commit"] },
        { "GameSave.commit", "another record type", _ => RecordsFixture.StatisticsBytes(), 'A', ["GameSave.commit"] },
    };

    [Theory]
    [MemberData(nameof(DamagedCommittedPairs))]
    public void A_damaged_newest_copy_resumes_the_newest_intact_pair_and_sets_aside_only_what_is_damaged(
        string file, string damage, Func<byte[], byte[]> damaged, char resumed, string[] aside)
    {
        using var host = new TestHost();
        var pair = new SavePair(SaveSystem.GetGameInitializeDataAbsPath(), SaveSystem.GetSaveFileAbsPath(), RecordFile.InDataFolder(SaveSystem.commitFileName));
        var (a, b) = ((GameInitializeDataRecord.Write(setupA), SaveDataRecord.Write(RecordsFixture.State(2))),
            (GameInitializeDataRecord.Write(setupB), SaveDataRecord.Write(Changed(RecordsFixture.State(2), s => s.activePlayer = 0))));
        // Write returns null when it succeeds. The order decides the roles: the second write makes
        // A the backup and B the current pair.
        Assert.Null(pair.Write(a.Item1, a.Item2));
        Assert.Null(pair.Write(b.Item1, b.Item2));
        Damage(Path.Combine(host.dataPath, file), damaged);
        host.log.Clear();

        GameInitializeData.instance = new GameInitializeData { isNewGame = false };
        SaveSystem.LoadGameInitializeData();
        var expected = resumed == 'A' ? a : b;
        Assert.Equal((resumed == 'A' ? setupA : setupB).boardTheme, GameInitializeData.instance!.boardTheme);
        // Cutting the last four characters removes ".bad", so "GameSave.dat.bad" compares as
        // "GameSave.dat". An empty list means that nothing was set aside.
        Assert.Equal(aside, Directory.GetFiles(host.dataPath, "*.bad").Select(p => Path.GetFileName(p)[..^4]).Order());
        var warning = Assert.Single(host.log, l => l.StartsWith("Warning"));
        Assert.Contains(resumed == 'A' ? "resuming GameInitializeSave.dat.bak and GameSave.dat.bak as GameSave.commit.bak names them"
            : "resuming GameInitializeSave.dat and GameSave.dat as GameSave.commit names them", warning);
        Assert.DoesNotContain(host.log, l => l.StartsWith("Error"));

        // the pair resumed is the current one again, with a record in the game's own form: the next read is clean
        Assert.Equal(expected.Item1, File.ReadAllBytes(pair.setupPath));
        Assert.Equal(expected.Item2, File.ReadAllBytes(pair.statePath));
        host.log.Clear();
        // The log was cleared just before, so a warning here would mean that the first read had
        // left the folder unrepaired.
        Assert.True(SaveSystem.SaveFileExists(), $"{file}, {damage}");
        Assert.DoesNotContain(host.log, l => l.StartsWith("Warning"));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("another record type")]
    public void A_damaged_setup_the_moves_share_resumes_the_newest_move_from_its_backup(string damage)
    {
        using var host = new TestHost();
        var pair = new SavePair(SaveSystem.GetGameInitializeDataAbsPath(), SaveSystem.GetSaveFileAbsPath(), RecordFile.InDataFolder(SaveSystem.commitFileName));
        // two moves of one match: the setup is written again unchanged, so its backup is the same setup
        var setup = GameInitializeDataRecord.Write(setupB);
        var newest = SaveDataRecord.Write(Changed(RecordsFixture.State(2), s => s.activePlayer = 0));
        Assert.Null(pair.Write(setup, SaveDataRecord.Write(RecordsFixture.State(2))));
        Assert.Null(pair.Write(setup, newest));
        // Only the current setup is damaged. The newest state and its commit record stay intact,
        // so going back to the older move would lose a move for no reason.
        Damage(pair.setupPath, b => damage == "truncated" ? b[..200] : RecordsFixture.UserBytes());
        host.log.Clear();

        Assert.True(SaveSystem.SaveFileExists());
        Assert.Equal(newest, File.ReadAllBytes(pair.statePath));
        Assert.Equal(setup, File.ReadAllBytes(pair.setupPath));
        Assert.Equal(["GameInitializeSave.dat.bad"], Directory.GetFiles(host.dataPath, "*.bad").Select(Path.GetFileName));
        // The pair may be put together from a backup setup and the current state, because the
        // commit record names both. In the test above the two setups differ, so there the older
        // pair is resumed as a whole.
        Assert.Contains("GameInitializeSave.dat does not read as a setup); resuming GameInitializeSave.dat.bak and GameSave.dat as GameSave.commit names them",
            Assert.Single(host.log, l => l.StartsWith("Warning")));
    }

    [Fact]
    public void With_every_commit_record_damaged_the_files_are_resumed_as_they_stand()
    {
        using var host = new TestHost();
        var pair = new SavePair(SaveSystem.GetGameInitializeDataAbsPath(), SaveSystem.GetSaveFileAbsPath(), RecordFile.InDataFolder(SaveSystem.commitFileName));
        Assert.Null(pair.Write(GameInitializeDataRecord.Write(setupA), SaveDataRecord.Write(RecordsFixture.State(2))));
        Assert.Null(pair.Write(GameInitializeDataRecord.Write(setupB), SaveDataRecord.Write(RecordsFixture.State(2))));
        // Neither record can say which files belong together now: the current one is empty and the
        // backup holds only a line end. The two data files are intact and must be accepted on
        // their own.
        File.WriteAllBytes(pair.commitPath, []);
        File.WriteAllBytes(pair.commitPath + ".bak", [0x0d, 0x0a]);

        GameInitializeData.instance = new GameInitializeData { isNewGame = false };
        SaveSystem.LoadGameInitializeData();
        Assert.Equal(BoardInfo.BoardTheme.Space, GameInitializeData.instance!.boardTheme);
        Assert.Equal(["GameSave.commit.bad", "GameSave.commit.bak.bad"], Directory.GetFiles(host.dataPath, "*.bad").Select(Path.GetFileName).Order());
        Assert.Single(host.log, l => l.Contains("resuming GameInitializeSave.dat and GameSave.dat;"));
        // The damaged record was moved aside, so a file at this path shows that the load wrote a
        // new one.
        Assert.True(File.Exists(pair.commitPath));
    }

    [Fact]
    public void Saving_without_a_setup_logs_the_error_and_quits()
    {
        using var host = new TestHost();
        host.ExpectLogError("game initialize data is null");
        GameInitializeData.instance = null;
        SaveSystem.GameInitializeDataToFile();
        Assert.Contains("Error: Error when saving game initialize data to file, game initialize data is null.", host.log);
        Assert.True(Application.isQuitting);
        // The missing setup must be noticed before the file is created, or an empty setup file
        // would be left behind.
        Assert.False(File.Exists(SaveSystem.GetGameInitializeDataAbsPath()));
    }
}
