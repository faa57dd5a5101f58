namespace Serpentine.Engine;

/// <summary>
/// Reads of the game's own data files that cannot be led astray: only a regular file is read, never
/// through a link, never a FIFO (which would wait for a writer for good), a device or a folder, and
/// never more than a size fitting the file's kind.
/// </summary>
public static class SafeFile
{
    /// <summary>
    /// The whole file, or null: with <paramref name="problem"/> null when nothing is there, else why it
    /// was not read ("it is a FIFO, not a file", "it is larger than 1 MB", ...).
    /// </summary>
    public static byte[]? Read(string path, int maxBytes, out string? problem)
    {
        problem = null;
        try
        {
            return UnixFiles.supported ? ReadUnix(path, maxBytes, out problem) : ReadManaged(path, maxBytes, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>The whole file as text, read like <see cref="Read"/> and decoded as <see cref="File.ReadAllText(string)"/> does.</summary>
    public static string? ReadText(string path, int maxBytes, out string? problem)
    {
        if (Read(path, maxBytes, out problem) is not { } bytes)
            return null;
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Whether a regular file stands at the path (not a link, FIFO, folder or device), without waiting on a FIFO.</summary>
    public static bool IsRegularFile(string path) => Inspect(path).kind == UnixFiles.Kind.Regular;

    /// <summary>
    /// A stream appending to the file, made when it is missing; never through a link. What stands at
    /// the path that is not a regular file (a link, a FIFO, a folder) is set aside as ".bad" first.
    /// </summary>
    public static FileStream OpenAppend(string path)
    {
        if (!UnixFiles.supported)
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        // told apart by a read's open: one to write fails on a FIFO or a folder without saying which
        if (Inspect(path).kind is not (UnixFiles.Kind.Missing or UnixFiles.Kind.Regular))
            AtomicFile.SetAside(path);
        var opened = UnixFiles.OpenForAppending(path);
        if (opened.handle is not { } handle)
            throw new IOException($"{path} cannot be appended to: {opened.error ?? NotAFile(KindName(opened.kind))}");
        var stream = new FileStream(handle, FileAccess.Write);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>Whether anything at all stands at the path: a file, a folder, a FIFO, a link (even to nothing).</summary>
    public static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    static byte[]? ReadUnix(string path, int maxBytes, out string? problem)
    {
        var opened = UnixFiles.OpenForReading(path);
        problem = opened.kind switch
        {
            UnixFiles.Kind.Missing => null,
            UnixFiles.Kind.Regular => opened.size > maxBytes ? TooLarge(maxBytes) : null,
            UnixFiles.Kind.Other => opened.error ?? NotAFile("something other"),
            var kind => NotAFile(KindName(kind)),
        };
        using var handle = opened.handle;
        if (handle is null || problem is not null)
            return null;
        var bytes = new byte[opened.size];
        var read = 0;
        while (read < bytes.Length)
        {
            var n = RandomAccess.Read(handle, bytes.AsSpan(read), read);
            if (n == 0)
                break;
            read += n;
        }
        return read == bytes.Length ? bytes : bytes[..read];
    }

    // Where the C library's calls are not made: links, folders and sizes are still told apart.
    static byte[]? ReadManaged(string path, int maxBytes, out string? problem)
    {
        var (kind, size) = Inspect(path);
        problem = kind switch
        {
            UnixFiles.Kind.Missing => null,
            UnixFiles.Kind.Regular => size > maxBytes ? TooLarge(maxBytes) : null,
            _ => NotAFile(KindName(kind)),
        };
        if (kind != UnixFiles.Kind.Regular || problem is not null)
            return null;
        using var handle = File.OpenHandle(path);
        var length = RandomAccess.GetLength(handle);
        if (length > maxBytes)
        {
            problem = TooLarge(maxBytes);
            return null;
        }
        var bytes = new byte[length];
        var read = RandomAccess.Read(handle, bytes, 0);
        return read == bytes.Length ? bytes : bytes[..read];
    }

    /// <summary>What stands at the path, and its size when it is a regular file; a link is never followed.</summary>
    internal static (UnixFiles.Kind kind, long size) Inspect(string path)
    {
        if (UnixFiles.supported)
        {
            var opened = UnixFiles.OpenForReading(path);
            opened.handle?.Dispose();
            return (opened.kind, opened.size);
        }
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
            return (UnixFiles.Kind.Link, 0);
        if (Directory.Exists(path))
            return (UnixFiles.Kind.Directory, 0);
        return info.Exists ? (UnixFiles.Kind.Regular, info.Length) : (UnixFiles.Kind.Missing, 0);
    }

    internal static string KindName(UnixFiles.Kind kind) => kind switch
    {
        UnixFiles.Kind.Link => "a link",
        UnixFiles.Kind.Directory => "a folder",
        UnixFiles.Kind.Fifo => "a FIFO",
        UnixFiles.Kind.Device => "a device",
        UnixFiles.Kind.Socket => "a socket",
        _ => "something other",
    };

    static string NotAFile(string what) => $"it is {what}, not a file";

    static string TooLarge(int maxBytes) => maxBytes switch
    {
        _ when maxBytes % (1 << 20) == 0 => $"it is larger than {maxBytes >> 20} MB",
        _ when maxBytes % (1 << 10) == 0 => $"it is larger than {maxBytes >> 10} KB",
        _ => $"it is larger than {maxBytes} bytes",
    };
}
