using Serpentine.Engine.Testing;
using Serpentine.Game.Serialization;

namespace Serpentine.Game.Tests.Persistence;

/// <summary>The two match files are one unit: a write cut off anywhere gives back a matching pair, never a mixed one.</summary>
public sealed class SavePairTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("serpentine-pair-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    SavePair Pair() => new(Path.Combine(_dir, "GameInitializeSave.dat"), Path.Combine(_dir, "GameSave.dat"), Path.Combine(_dir, "GameSave.commit"));

    // two matches with equal seat counts: a mix of them would read without complaint
    static readonly byte[] setupA = GameInitializeDataRecord.Write(RecordsFixture.Setup(2));
    static readonly byte[] stateA = SaveDataRecord.Write(RecordsFixture.State(2));
    static readonly byte[] setupB = GameInitializeDataRecord.Write(Changed(RecordsFixture.Setup(2), s => s.boardTheme = BoardInfo.BoardTheme.Space));
    static readonly byte[] stateB = SaveDataRecord.Write(Changed(RecordsFixture.State(2), s => s.activePlayer = 0));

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
        Assert.Null(pair.Write(setupA, stateA));
        switch (cut)
        {
            case "after the setup":
                RecordFile.TryWrite(pair.setupPath, setupB);
                break;
            case "after the state":
                RecordFile.TryWrite(pair.setupPath, setupB);
                RecordFile.TryWrite(pair.statePath, stateB);
                break;
            case "after the state, the setup unchanged":
                RecordFile.TryWrite(pair.setupPath, setupA);
                RecordFile.TryWrite(pair.statePath, stateB);
                break;
            default:
                Assert.Null(pair.Write(setupB, stateB));
                break;
        }

        Assert.Null(pair.TryRead(out var setup, out var state, out var fromBackup));
        Assert.Equal(newPair ? setupB : setupA, setup);
        Assert.Equal(newPair ? stateB : stateA, state);
        Assert.Equal(!newPair, fromBackup);
    }

    [Fact]
    public void The_record_holds_each_file_s_hash_on_a_line_and_the_log_names_the_pair_by_their_starts()
    {
        using var host = new TestHost();
        var pair = Pair();
        // a state in a larger array, as the autosave passes it: only its own bytes are hashed and written
        var padded = new byte[stateA.Length + 7];
        stateA.CopyTo(padded, 0);
        Assert.Null(pair.Write(setupA, padded.AsSpan(0, stateA.Length)));

        var (setupHash, stateHash) = (Hex(setupA), Hex(stateA));
        Assert.Equal($"{setupHash}\n{stateHash}\n", File.ReadAllText(pair.commitPath));
        Assert.Equal(stateA, File.ReadAllBytes(pair.statePath));
        Assert.Contains($"Info: match save: written {setupHash[..12]} {stateHash[..12]}", host.log);
        Assert.Equal($"{setupHash[..12]} {stateHash[..12]}", SavePair.Short(setupA, stateA));
    }

    static string Hex(byte[] bytes) => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes));

    [Fact]
    public void A_pair_no_version_of_which_matches_its_record_is_no_pair()
    {
        var pair = Pair();
        Assert.Null(pair.Write(setupA, stateA));
        // two cut-off setups in a row: neither the file nor its backup is the one the record names
        RecordFile.TryWrite(pair.setupPath, setupB);
        RecordFile.TryWrite(pair.setupPath, GameInitializeDataRecord.Write(RecordsFixture.Setup(3)));

        Assert.Equal("no version of the setup matches its commit record", pair.TryRead(out _, out _, out _));
    }

    [Fact]
    public void A_pair_written_without_a_record_reads_as_it_stands()
    {
        var pair = Pair();
        File.WriteAllBytes(pair.setupPath, setupB);
        File.WriteAllBytes(pair.statePath, stateA);

        Assert.Null(pair.TryRead(out var setup, out var state, out var fromBackup));
        Assert.Equal(setupB, setup);
        Assert.Equal(stateA, state);
        Assert.False(fromBackup);
    }

    [Fact]
    public void A_mixed_pair_on_disk_is_never_resumed_as_one_match()
    {
        using var host = new TestHost();
        var pair = new SavePair(SaveSystem.GetGameInitializeDataAbsPath(), SaveSystem.GetSaveFileAbsPath(), RecordFile.InDataFolder(SaveSystem.commitFileName));
        Assert.Null(pair.Write(setupA, stateA));
        // killed while the next match's setup replaced the first one's
        RecordFile.TryWrite(pair.setupPath, setupB);

        Assert.True(SaveSystem.SaveFileExists());
        GameInitializeData.instance = new GameInitializeData { isNewGame = false };
        SaveSystem.LoadGameInitializeData();
        Assert.Equal(BoardInfo.BoardTheme.Viking, GameInitializeData.instance!.boardTheme);
        // the matching pair is the current one again, so the next cut-off write falls back to it as well
        Assert.Equal(setupA, File.ReadAllBytes(pair.setupPath));
        Assert.Null(pair.TryRead(out _, out _, out var fromBackup));
        Assert.False(fromBackup);
        Assert.Empty(Directory.GetFiles(host.dataPath, "*.bad"));
    }
}
