using System.Security.Cryptography;

namespace Serpentine.Game.Serialization;

/// <summary>
/// The two match files as one unit. After both are written, a small commit record naming the hash of
/// each is written last; a reader takes, for each file, the version (the file or its ".bak") whose hash
/// the record names, so a write cut off half way yields the previous matching pair, never a mixed one.
/// When a copy is damaged, the record's ".bak" names the pair written before. A pair without a record
/// (written before records existed, or with every record damaged) is taken as it stands.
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

    const int HashHexLength = SHA256.HashSizeInBytes * 2;
    const int HashLineLength = HashHexLength + 1;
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

    /// <summary>
    /// The whole pairs on disk, newest first: the copies (each file or its ".bak") that the commit record
    /// names, then those that its ".bak" names; only where no record can be read at all (or there is none),
    /// the two files as they stand. Why a record gives no pair is added to <paramref name="problems"/>.
    /// </summary>
    public IEnumerable<PairCopies> Candidates(List<string> problems)
    {
        var parsed = false;
        foreach (var record in Records())
        {
            if (!Parse(record, out var setupHash, out var stateHash))
            {
                problems.Add($"{Path.GetFileName(record)} is not two hashes");
                continue;
            }
            parsed = true;
            if (Named(setupPath, setupHash) is not var (setup, setupCopy))
                problems.Add($"no copy of {Path.GetFileName(setupPath)} matches {Path.GetFileName(record)}");
            else if (Named(statePath, stateHash) is not var (state, stateCopy))
                problems.Add($"no copy of {Path.GetFileName(statePath)} matches {Path.GetFileName(record)}");
            else
            {
                // a record read tolerantly is damaged: the caller writes it again
                if (!(RecordFile.ReadBytes(record, out var bytes) && bytes.AsSpan().SequenceEqual(System.Text.Encoding.ASCII.GetBytes($"{Hash(setup)}\n{Hash(state)}\n"))))
                    problems.Add($"{Path.GetFileName(record)} is not as the game writes it, yet names both files");
                yield return new PairCopies(setup, state, setupCopy, stateCopy, record);
            }
        }
        if (parsed)
            yield break;
        if (RecordFile.ReadBytes(setupPath, out var s) && RecordFile.ReadBytes(statePath, out var t))
            yield return new PairCopies(s, t, setupPath, statePath, null);
        else
            problems.Add("a file could not be read");
    }

    /// <summary>The commit records on disk that do not read as two hashes.</summary>
    public IEnumerable<string> UnreadableRecords() => Records().Where(r => !Parse(r, out _, out _));

    /// <summary>
    /// The two files as they are on disk that are known to be damaged: the commit record reads, and neither it
    /// nor its ".bak" names the file as it is. (Without a record that reads, nothing says what the file should be.)
    /// </summary>
    public IEnumerable<string> Damaged()
    {
        if (!Parse(commitPath, out _, out _))
            yield break;
        var lines = new List<string>();
        foreach (var record in Records())
            if (Parse(record, out var setupHash, out var stateHash))
                lines.AddRange([setupHash, stateHash]);
        foreach (var path in new[] { setupPath, statePath })
            if (SafeFile.Exists(path) && !(RecordFile.ReadBytes(path, out var bytes) && lines.Any(l => Agrees(Hash(bytes), l))))
                yield return path;
    }

    // anything at a record's name counts: a folder or a FIFO there is a record that does not read
    IEnumerable<string> Records() => new[] { commitPath, AtomicFile.BackupPath(commitPath) }.Where(SafeFile.Exists);

    // Read tolerantly: CR line ends, upper-case hex or one damaged character (a flipped bit, in a hash or a
    // line end) still name the copies, since a copy is only taken when its own hash agrees with the record's
    // in all the other digits.
    static bool Parse(string record, out string setupHash, out string stateHash)
    {
        setupHash = stateHash = "";
        if (!RecordFile.ReadBytes(record, out var bytes) || bytes.Length > CommitLength * 2)
            return false;
        var text = System.Text.Encoding.ASCII.GetString(bytes).Replace("\r", "").TrimEnd().ToLowerInvariant();
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts is [{ Length: HashHexLength } setup, { Length: HashHexLength } state])
            (setupHash, stateHash) = (setup, state);
        else if (text.Length is CommitLength - 1 or CommitLength)
            (setupHash, stateHash) = (text[..HashHexLength], text[HashLineLength..(HashLineLength + HashHexLength)]);
        else
            return false;
        return true;
    }

    static (byte[] bytes, string copy)? Named(string path, string recorded)
    {
        foreach (var copy in new[] { path, AtomicFile.BackupPath(path) })
            if (RecordFile.ReadBytes(copy, out var bytes) && Agrees(Hash(bytes), recorded))
                return (bytes, copy);
        return null;
    }

    static bool Agrees(string hash, string recorded)
    {
        var differences = 0;
        for (var i = 0; i < HashHexLength; i++)
            if (hash[i] != recorded[i] && ++differences > 1)
                return false;
        return true;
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

    static string Hash(byte[] bytes)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, hash);
        return Convert.ToHexStringLower(hash);
    }
}

/// <summary>One whole pair found on disk: the bytes, the copies they came from and the record that names them (null: none).</summary>
public sealed record PairCopies(byte[] setup, byte[] state, string setupCopy, string stateCopy, string? record)
{
    public override string ToString() =>
        $"{Path.GetFileName(setupCopy)} and {Path.GetFileName(stateCopy)}" + (record is null ? "" : $" as {Path.GetFileName(record)} names them");
}
