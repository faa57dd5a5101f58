using System.Security.Cryptography;
using Serpentine.Engine;

namespace Serpentine.Game.Serialization;

/// <summary>
/// The two match files as one unit. After both are written, a small commit record naming the hash of
/// each is written last; a reader takes, for each file, the version (the file or its ".bak") whose hash
/// the record names, so a write cut off half way yields the previous matching pair, never a mixed one.
/// A pair without a record (written before records existed) is taken as it stands.
/// </summary>
public sealed class SavePair(string setupPath, string statePath, string commitPath)
{
    public string setupPath { get; } = setupPath;
    public string statePath { get; } = statePath;
    public string commitPath { get; } = commitPath;

    readonly AtomicTarget _setup = new(setupPath);
    readonly AtomicTarget _state = new(statePath);
    readonly AtomicTarget _commit = new(commitPath);

    /// <summary>Writes the setup, the state and then the record; why one could not be written, or null.</summary>
    public string? Write(ReadOnlySpan<byte> setup, ReadOnlySpan<byte> state)
    {
        // the record is each hash in lower-case hex and a newline; a save runs after every move, so it is
        // made in place rather than through strings
        Span<byte> record = stackalloc byte[CommitLength];
        HashLine(setup, record[..HashLineLength]);
        HashLine(state, record[HashLineLength..]);
        // the log names every pair written and read, so that a kill soak can tell which one came back
        var name = Short(record);
        Log.Info("match save: writing " + name);
        var failure = RecordFile.TryWrite(_setup, setup) ?? RecordFile.TryWrite(_state, state)
            ?? RecordFile.TryWrite(_commit, record);
        if (failure is null)
            Log.Info("match save: written " + name);
        return failure;
    }

    const int HashLineLength = SHA256.HashSizeInBytes * 2 + 1;
    const int CommitLength = HashLineLength * 2;
    const int ShortHash = 12;

    static void HashLine(ReadOnlySpan<byte> bytes, Span<byte> line)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, hash);
        Convert.TryToHexStringLower(hash, line, out _);
        line[^1] = (byte)'\n';
    }

    /// <summary>The log's name of a pair from its commit record: the start of each hash.</summary>
    static string Short(ReadOnlySpan<byte> record)
    {
        Span<char> name = stackalloc char[ShortHash * 2 + 1];
        for (var i = 0; i < ShortHash; i++)
        {
            name[i] = (char)record[i];
            name[ShortHash + 1 + i] = (char)record[HashLineLength + i];
        }
        name[ShortHash] = ' ';
        return new string(name);
    }

    /// <summary>The log's name of a pair: the start of each file's hash.</summary>
    public static string Short(byte[] setup, byte[] state) => Short(Hash(setup), Hash(state));

    static string Short(string setupHash, string stateHash) => $"{setupHash[..12]} {stateHash[..12]}";

    // anything at a file's name counts: a folder or a FIFO there is found unusable, told and set aside
    public bool Exists => SafeFile.Exists(setupPath) && SafeFile.Exists(statePath);

    /// <summary>The matching pair's bytes, or why there is none; <paramref name="fromBackup"/> when a ".bak" had to stand in.</summary>
    public string? TryRead(out byte[] setup, out byte[] state, out bool fromBackup)
    {
        setup = state = [];
        fromBackup = false;
        if (!File.Exists(commitPath))
            return RecordFile.ReadBytes(setupPath, out setup) && RecordFile.ReadBytes(statePath, out state) ? null : "a file could not be read";
        if (!RecordFile.ReadBytes(commitPath, out var record))
            return "its commit record could not be read";
        var hashes = System.Text.Encoding.ASCII.GetString(record).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (hashes.Length != 2)
            return "its commit record is not two hashes";
        if (Matching(setupPath, hashes[0], ref fromBackup) is not { } s)
            return "no version of the setup matches its commit record";
        if (Matching(statePath, hashes[1], ref fromBackup) is not { } t)
            return "no version of the state matches its commit record";
        setup = s;
        state = t;
        return null;
    }

    /// <summary>Deletes the state, then the setup, each with its backup, and last the record.</summary>
    public void Delete()
    {
        Log.Info("match save: deleting");
        AtomicFile.Delete(statePath);
        AtomicFile.Delete(setupPath);
        AtomicFile.Delete(commitPath);
        Log.Info("match save: deleted");
    }

    static byte[]? Matching(string path, string hash, ref bool fromBackup)
    {
        if (RecordFile.ReadBytes(path, out var bytes) && Hash(bytes) == hash)
            return bytes;
        if (RecordFile.ReadBytes(AtomicFile.BackupPath(path), out bytes) && Hash(bytes) == hash)
        {
            fromBackup = true;
            return bytes;
        }
        return null;
    }

    static string Hash(byte[] bytes)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, hash);
        return Convert.ToHexStringLower(hash);
    }
}
