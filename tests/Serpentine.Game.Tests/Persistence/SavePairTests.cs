/*
 * Tests SavePair, which stores a match as a setup file, a state file and a commit record holding
 * the hash of each. Write puts them down in that order, and each keeps its former version as .bak,
 * so until the record is replaced the old pair can still be found by its hashes. Candidates lists
 * the pairs that can be read, best first, and adds what it found wrong to a list. The tests
 * imitate cut-off writes and damage by changing single files, then check which pair comes back and
 * from which copies.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Serialization;

namespace Serpentine.Game.Tests.Persistence;

/// <summary>The two match files are one unit: a write cut off anywhere gives back a matching pair, never a mixed one.</summary>
public sealed class SavePairTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so each gets an empty folder of
    /// its own.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("serpentine-pair-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    SavePair Pair() => new(Path.Combine(_dir, "GameInitializeSave.dat"), Path.Combine(_dir, "GameSave.dat"), Path.Combine(_dir, "GameSave.commit"));

    // two matches with equal seat counts: a mix of them would read without complaint
    static readonly byte[] setupA = GameInitializeDataRecord.Write(RecordsFixture.Setup(2));
    static readonly byte[] stateA = SaveDataRecord.Write(RecordsFixture.State(2));
    /// <summary>
    /// Match B differs from A in the board here and in the active player below, so each file's
    /// bytes show which match it belongs to.
    /// </summary>
    static readonly byte[] setupB = GameInitializeDataRecord.Write(Changed(RecordsFixture.Setup(2), s => s.boardTheme = BoardInfo.BoardTheme.Space));
    static readonly byte[] stateB = SaveDataRecord.Write(Changed(RecordsFixture.State(2), s => s.activePlayer = 0));

    /// <summary>
    /// Takes the first candidate, the one a load would prefer, and puts the noted problems in the
    /// failure message if there is none.
    /// </summary>
    static PairCopies Newest(SavePair pair)
    {
        var problems = new List<string>();
        var first = pair.Candidates(problems).FirstOrDefault();
        Assert.True(first is not null, string.Join("; ", problems));
        return first;
    }

    /// <summary>
    /// Changes the object in place and returns that same object, so a change fits inside a field
    /// initializer.
    /// </summary>
    static T Changed<T>(T value, Action<T> change)
    {
        change(value);
        return value;
    }

    public static TheoryData<string, bool> CutOffs => new()
    {
        // where the write of match B over match A stopped, and whether B came through whole
        { "after the setup", false },
        { "after the state", false },
        { "after the state, the setup unchanged", false },
        { "after the commit record", true },
    };

    [Theory]
    [MemberData(nameof(CutOffs))]
    public void A_write_cut_off_anywhere_reads_back_as_one_whole_pair(string cut, bool newPair)
    {
        var pair = Pair();
        // Write returns null when it succeeds, so a failed setup step stops the test here.
        Assert.Null(pair.Write(setupA, stateA));
        switch (cut)
        {
            // TryWrite replaces one file and moves its former content to .bak, which is just what
            // a full write has done when it stops at this point.
            case "after the setup":
                RecordFile.TryWrite(pair.setupPath, setupB);
                break;
            case "after the state":
                RecordFile.TryWrite(pair.setupPath, setupB);
                RecordFile.TryWrite(pair.statePath, stateB);
                break;
            // Writing setup A over itself makes the file and its backup equal, so only the state
            // has to come from its backup.
            case "after the state, the setup unchanged":
                RecordFile.TryWrite(pair.setupPath, setupA);
                RecordFile.TryWrite(pair.statePath, stateB);
                break;
            // The full write of B replaces the record last; from then on B is the pair the record
            // names.
            default:
                Assert.Null(pair.Write(setupB, stateB));
                break;
        }

        var read = Newest(pair);
        Assert.Equal(newPair ? setupB : setupA, read.setup);
        Assert.Equal(newPair ? stateB : stateA, read.state);
        // The main record is the one used in each case: before the commit it still names A,
        // afterwards B.
        Assert.Equal(pair.commitPath, read.record);
        // After a cut-off at least one half must come from a backup; after a whole write neither
        // may.
        Assert.Equal(!newPair, read.setupCopy.EndsWith(".bak") || read.stateCopy.EndsWith(".bak"));
    }

    [Fact]
    public void The_record_holds_each_file_s_hash_on_a_line_and_the_log_names_the_pair_by_their_starts()
    {
        // The host is needed for its log, which is checked below; the files themselves lie in this
        // test's own folder.
        using var host = new TestHost();
        var pair = Pair();
        // a state in a larger array, as the autosave passes it: only its own bytes are hashed and written
        var padded = new byte[stateA.Length + 7];
        stateA.CopyTo(padded, 0);
        Assert.Null(pair.Write(setupA, padded.AsSpan(0, stateA.Length)));

        var (setupHash, stateHash) = (Hex(setupA), Hex(stateA));
        // Each SHA-256 hash is 64 hex digits, so the record is 64 + 1 + 64 + 1 = 130 bytes. The
        // offsets in the damage cases below rest on this layout.
        Assert.Equal($"{setupHash}\n{stateHash}\n", File.ReadAllText(pair.commitPath));
        Assert.Equal(stateA, File.ReadAllBytes(pair.statePath));
        Assert.Contains($"Info: match save: written {setupHash[..12]} {stateHash[..12]}", host.log);
        Assert.Equal($"{setupHash[..12]} {stateHash[..12]}", SavePair.Short(setupA, stateA));
    }

    static string Hex(byte[] bytes) => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes));

    /// <summary>
    /// Flips one bit, counted from 0 at the low end, in a copy. In a record, byte 64 is the first
    /// line end, so bit 5 turns 0x0A into 0x2A, an asterisk; byte 129 is the last one, and bit 3
    /// makes it 0x02.
    /// </summary>
    static byte[] Flipped(byte[] bytes, int at, int bit)
    {
        var copy = bytes.ToArray();
        copy[at] ^= (byte)(1 << bit);
        return copy;
    }

    /// <summary>
    /// A single wrong character is borne, even inside a hash, and so are other line ends and upper
    /// case. Without any line end, or cut to 100 bytes, which leaves 35 digits of the second hash,
    /// the record no longer counts.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, bool> DamagedRecords => new()
    {
        // how the record of pair B (written over pair A) was damaged, and whether it still names pair B
        { "CRLF line ends", r => System.Text.Encoding.ASCII.GetBytes(System.Text.Encoding.ASCII.GetString(r).Replace("\n", "\r\n")), true },
        { "upper-case hex", r => System.Text.Encoding.ASCII.GetBytes(System.Text.Encoding.ASCII.GetString(r).ToUpperInvariant()), true },
        { "a hex digit flipped into another", r => Flipped(r, 70, 0), true },
        { "a hex digit flipped into a letter", r => Flipped(r, 3, 6), true },
        { "the line end between the hashes flipped", r => Flipped(r, 64, 5), true },
        { "the last line end flipped", r => Flipped(r, 129, 3), true },
        { "no line end at all", r => r.Where(b => b != '\n').ToArray(), false },
        { "truncated", r => r[..100], false },
        { "empty", _ => [], false },
        { "another record type", _ => RecordsFixture.UserBytes(), false },
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_damaged_record_is_read_tolerantly_or_skipped_for_its_backup(string damage, Func<byte[], byte[]> damaged, bool newest)
    {
        var pair = Pair();
        Assert.Null(pair.Write(setupA, stateA));
        // The second write moves A's files and record to .bak, which gives the fallback something
        // to find.
        Assert.Null(pair.Write(setupB, stateB));
        File.WriteAllBytes(pair.commitPath, damaged(File.ReadAllBytes(pair.commitPath)));

        var problems = new List<string>();
        var read = pair.Candidates(problems).First();
        Assert.Equal(newest ? setupB : setupA, read.setup);
        Assert.Equal(newest ? stateB : stateA, read.state);
        Assert.Equal(newest ? pair.commitPath : pair.commitPath + ".bak", read.record);
        // every damaged record is noted, so that the pair is written again in the game's own form
        Assert.True(problems.Count == 1, $"{damage}: {string.Join("; ", problems)}");
        // A record that is understood despite its damage is not listed as unreadable; one that was
        // skipped is.
        Assert.Equal(newest, pair.UnreadableRecords().ToList() is []);
        // Only the record was harmed, so neither match file may be reported as damaged.
        Assert.Empty(pair.Damaged());
    }

    [Fact]
    public void With_no_record_that_reads_the_files_are_taken_as_they_stand()
    {
        var pair = Pair();
        Assert.Null(pair.Write(setupA, stateA));
        Assert.Null(pair.Write(setupB, stateB));
        File.WriteAllBytes(pair.commitPath, []);
        File.WriteAllBytes(pair.commitPath + ".bak", [1, 2, 3]);

        var problems = new List<string>();
        // Without a readable record there are no hashes to match, so the main files are the one
        // candidate and the backups are not tried.
        var read = Assert.Single(pair.Candidates(problems));
        Assert.Equal(setupB, read.setup);
        Assert.Equal(stateB, read.state);
        Assert.Null(read.record);
        // One problem is noted for each of the two records.
        Assert.Equal(2, problems.Count);
        Assert.Equal([pair.commitPath, pair.commitPath + ".bak"], pair.UnreadableRecords());
    }

    [Fact]
    public void A_file_no_record_names_is_known_damaged_only_while_the_record_reads()
    {
        var pair = Pair();
        Assert.Null(pair.Write(setupA, stateA));
        Assert.Null(pair.Write(setupB, stateB));
        // One flipped bit is enough to change the state's hash, so the file no longer fits the
        // record that names B.
        File.WriteAllBytes(pair.statePath, Flipped(stateB, 40, 2));

        Assert.Equal([pair.statePath], pair.Damaged());
        var problems = new List<string>();
        var read = pair.Candidates(problems).First();
        // The setup of B is intact, but it belongs with the state that was lost. All three parts
        // therefore step back together to match A.
        Assert.Equal((pair.setupPath + ".bak", pair.statePath + ".bak", pair.commitPath + ".bak"), (read.setupCopy, read.stateCopy, read.record));
        Assert.Equal(["no copy of GameSave.dat matches GameSave.commit"], problems);

        // a record cut short says nothing of what the files should be: they are not called damaged
        File.WriteAllBytes(pair.commitPath, File.ReadAllBytes(pair.commitPath)[..64]);
        // The 64 bytes left are the first hash alone, without its line end, so the record cannot
        // be read.
        Assert.Empty(pair.Damaged());
    }

    [Fact]
    public void A_pair_no_version_of_which_matches_its_record_is_no_pair()
    {
        var pair = Pair();
        // With only one full write the record has no backup, so there is no older pair to fall
        // back to.
        Assert.Null(pair.Write(setupA, stateA));
        // two cut-off setups in a row: neither the file nor its backup is the one the record names
        RecordFile.TryWrite(pair.setupPath, setupB);
        RecordFile.TryWrite(pair.setupPath, GameInitializeDataRecord.Write(RecordsFixture.Setup(3)));

        var problems = new List<string>();
        // The record reads, so it is binding: the files are not taken as they stand when they
        // contradict it.
        Assert.Empty(pair.Candidates(problems));
        Assert.Equal(["no copy of GameInitializeSave.dat matches GameSave.commit"], problems);
    }

    [Fact]
    public void A_pair_written_without_a_record_reads_as_it_stands()
    {
        var pair = Pair();
        // The files are written directly, without SavePair, so there is no record. Setup B with
        // state A is a mix on purpose: without hashes it cannot be told from a true pair and must
        // be accepted.
        File.WriteAllBytes(pair.setupPath, setupB);
        File.WriteAllBytes(pair.statePath, stateA);

        var read = Newest(pair);
        Assert.Equal(setupB, read.setup);
        Assert.Equal(stateA, read.state);
        Assert.Equal((pair.setupPath, pair.statePath, (string?)null), (read.setupCopy, read.stateCopy, read.record));
    }

    [Fact]
    public void A_mixed_pair_on_disk_is_never_resumed_as_one_match()
    {
        using var host = new TestHost();
        // The paths come from SaveSystem, so the pair written here is the one that the load below
        // finds in the host's data folder.
        var pair = new SavePair(SaveSystem.GetGameInitializeDataAbsPath(), SaveSystem.GetSaveFileAbsPath(), RecordFile.InDataFolder(SaveSystem.commitFileName));
        Assert.Null(pair.Write(setupA, stateA));
        // killed while the next match's setup replaced the first one's
        RecordFile.TryWrite(pair.setupPath, setupB);

        Assert.True(SaveSystem.SaveFileExists());
        // The flag marks this as resuming a match; the load then replaces the instance's content
        // with the saved setup.
        GameInitializeData.instance = new GameInitializeData { isNewGame = false };
        SaveSystem.LoadGameInitializeData();
        // Viking is the board of setup A; Space would mean that B's setup had been joined to A's
        // state.
        Assert.Equal(BoardInfo.BoardTheme.Viking, GameInitializeData.instance!.boardTheme);
        // the matching pair is the current one again, so the next cut-off write falls back to it as well
        Assert.Equal(setupA, File.ReadAllBytes(pair.setupPath));
        Assert.Equal((pair.setupPath, pair.statePath), (Newest(pair).setupCopy, Newest(pair).stateCopy));
        // Setup B was a sound file that only lacked its partner, so it is replaced and not set
        // aside as damaged.
        Assert.Empty(Directory.GetFiles(host.dataPath, "*.bad"));
    }
}
