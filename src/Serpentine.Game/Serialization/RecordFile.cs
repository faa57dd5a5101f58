using System.Diagnostics.CodeAnalysis;

namespace Serpentine.Game.Serialization;

/// <summary>
/// One record per file: written atomically (temporary file, flush, replace, backup), read through the
/// guarded decoder. A file that cannot be used is logged once and moved aside as ".bad", and its backup
/// stands in for it.
/// </summary>
public static class RecordFile
{
    /// <summary>A file of the data folder; a leading slash separates the name from the folder, it is not the root.</summary>
    public static string InDataFolder(string name) => Path.Combine(Application.persistentDataPath, name.TrimStart('/'));

    public static void Write(string path, byte[] bytes)
    {
        if (TryWrite(path, bytes) is { } failure)
            Log.Error(failure);
    }

    /// <summary>
    /// Writes the file; on failure (a full disk, a folder turned read-only) the previous file stays, and
    /// the reason is returned for the caller to report. Safe off the main loop: it neither logs nor reads the engine.
    /// </summary>
    public static string? TryWrite(string path, byte[] bytes) => TryWrite(new AtomicTarget(path), bytes);

    /// <summary>Writes the file like <see cref="TryWrite(string, byte[])"/>, its paths already worked out.</summary>
    public static string? TryWrite(AtomicTarget target, ReadOnlySpan<byte> bytes)
    {
        try
        {
            AtomicFile.WriteAllBytes(target, bytes);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not write {target.path}: {e.Message} (the previous copy is kept)";
        }
    }

    /// <summary>
    /// Reads and decodes the file, or its backup when it is missing or unusable (see <see cref="NewestCopy"/>):
    /// damaged, too large, or not a regular file at all (a folder, a FIFO, a link); a backup used is then
    /// written as the file again. False when neither is there (quietly) or usable (logged, and set aside).
    /// </summary>
    public static bool TryRead<T>(string path, Func<byte[], Decoded<T>> decode, [NotNullWhen(true)] out T? value) where T : class
    {
        byte[] used = [];
        value = NewestCopy.Read(path, (string copy, out string problem) =>
        {
            var result = ReadBytes(copy, out used, out var unreadable) ? decode(used) : Decoded<T>.Fail(unreadable ?? "it is missing");
            problem = result.Problem;
            return result.Value;
        }, "starting afresh", out var fromBackup);
        if (fromBackup)
            Write(path, used);
        return value is not null;
    }

    public static bool ReadBytes(string path, out byte[] bytes) => ReadBytes(path, out bytes, out _);

    /// <summary>
    /// The file's bytes; false when it is missing (<paramref name="problem"/> null) or cannot be read
    /// (<paramref name="problem"/> says why: too large for a record, not a regular file, an I/O error).
    /// </summary>
    public static bool ReadBytes(string path, out byte[] bytes, out string? problem)
    {
        var read = SafeFile.Read(path, NrbfReading.MaxPayloadBytes, out problem);
        bytes = read ?? [];
        return read is not null;
    }
}

/// <summary>The outcome of decoding one payload: the value, or why there is none.</summary>
public readonly record struct Decoded<T>(T? Value, string Problem) where T : class
{
    public static Decoded<T> Fail(string problem) => new(null, problem);
}
