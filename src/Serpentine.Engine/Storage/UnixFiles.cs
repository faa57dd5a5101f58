using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Serpentine.Engine;

/// <summary>
/// The few calls of the C library that .NET does not make for us: an open that follows no link and
/// never waits on a FIFO, the type of what was opened, and an advisory lock. Linux on x64 and arm64;
/// elsewhere <see cref="supported"/> is false and the callers use .NET's own calls.
/// </summary>
internal static partial class UnixFiles
{
    public static readonly bool supported = OperatingSystem.IsLinux()
        && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64;

    const int O_RDONLY = 0, O_WRONLY = 1, O_RDWR = 2, O_APPEND = 0x400, O_CREAT = 0x40, O_EXCL = 0x80, O_NONBLOCK = 0x800, O_CLOEXEC = 0x80000;
    // the one flag of these whose value differs between the two
    static readonly int O_NOFOLLOW = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 0x20000 : 0x8000;
    const int ENOENT = 2, EINTR = 4, EWOULDBLOCK = 11, EEXIST = 17, ELOOP = 40;
    const int AT_EMPTY_PATH = 0x1000, STATX_TYPE = 1, STATX_SIZE = 0x200;
    const int LOCK_EX = 2, LOCK_NB = 4;
    const int CreateMode = 0x1B6; // 0666, less the umask, as .NET creates files

    public enum Kind { Missing, Regular, Link, Directory, Fifo, Device, Socket, Other }

    public readonly record struct Opened(SafeFileHandle? handle, Kind kind, long size, string? error);

    /// <summary>
    /// Opens what stands at <paramref name="path"/> without following a link there and without blocking
    /// on a FIFO, and tells what it is. A regular file comes back open; anything else comes back closed.
    /// </summary>
    public static Opened OpenForReading(string path) => Open(path, O_RDONLY, create: false);

    /// <summary>
    /// Opens a lock file for reading and writing, making it when it is missing: it is made anew
    /// (O_CREAT|O_EXCL|O_NOFOLLOW), never through a link, and an existing one is opened only when it is a regular file.
    /// </summary>
    public static Opened OpenLockFile(string path)
    {
        var opened = Open(path, O_RDWR, create: false);
        return opened.kind == Kind.Missing ? Open(path, O_RDWR, create: true) : opened;
    }

    /// <summary>
    /// Opens a file to append to, making it when it is missing (O_CREAT|O_NOFOLLOW: never through a link);
    /// what stands there that is not a regular file comes back closed, as from <see cref="OpenForReading"/>.
    /// </summary>
    public static Opened OpenForAppending(string path) => Open(path, O_WRONLY | O_APPEND | O_CREAT, create: false);

    static Opened Open(string path, int access, bool create)
    {
        var flags = access | O_NOFOLLOW | O_NONBLOCK | O_CLOEXEC | (create ? O_CREAT | O_EXCL : 0);
        int fd;
        do
            fd = open(path, flags, CreateMode);
        while (fd < 0 && Marshal.GetLastPInvokeError() == EINTR);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            return errno switch
            {
                ENOENT => new(null, Kind.Missing, 0, null),
                ELOOP => new(null, Kind.Link, 0, null),
                // made by another in the meantime: what it is, is told by opening it as it stands
                EEXIST when create => Open(path, access, create: false),
                _ => new(null, Kind.Other, 0, Marshal.GetPInvokeErrorMessage(errno)),
            };
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        Statx stat;
        if (statx(fd, "", AT_EMPTY_PATH, STATX_TYPE | STATX_SIZE, out stat) != 0)
        {
            var error = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            handle.Dispose();
            return new(null, Kind.Other, 0, error);
        }
        var kind = (stat.mode & 0xF000) switch
        {
            0x8000 => Kind.Regular,
            0x4000 => Kind.Directory,
            0x1000 => Kind.Fifo,
            0x2000 or 0x6000 => Kind.Device,
            0xC000 => Kind.Socket,
            _ => Kind.Other,
        };
        if (kind != Kind.Regular)
        {
            handle.Dispose();
            return new(null, kind, 0, null);
        }
        return new(handle, kind, (long)stat.size, null);
    }

    /// <summary>Takes the advisory lock of the open file; false when another open file holds it.</summary>
    public static bool TryLock(SafeFileHandle handle)
    {
        var added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            int result;
            do
                result = flock((int)handle.DangerousGetHandle(), LOCK_EX | LOCK_NB);
            while (result != 0 && Marshal.GetLastPInvokeError() == EINTR);
            if (result == 0)
                return true;
            var errno = Marshal.GetLastPInvokeError();
            return errno == EWOULDBLOCK ? false : throw new IOException(Marshal.GetPInvokeErrorMessage(errno));
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    /// <summary>Makes a FIFO (the tests put one where a file belongs).</summary>
    public static void MakeFifo(string path)
    {
        if (mkfifo(path, 0x1B6) != 0)
            throw new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
    }

    // The part of struct statx that is read; its layout is the same on every architecture.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct Statx
    {
        [FieldOffset(28)] public ushort mode;
        [FieldOffset(40)] public ulong size;
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int dirfd, string path, int flags, int mask, out Statx buffer);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int mkfifo(string path, int mode);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int fd, int operation);
}
