using Microsoft.Win32.SafeHandles;

namespace Serpentine.Engine;

/// <summary>
/// An exclusive advisory lock on a lock file, held until disposed (or until the process ends, however
/// it ends). The lock file stays: removing it would let a later taker lock a file of its own while
/// an earlier one still holds the old. It is never opened through a link, and whatever stands at its
/// name that is not a regular file (a link, a FIFO) is removed and the file made anew.
/// </summary>
public sealed class FileLock : IDisposable
{
    readonly SafeFileHandle _handle;

    FileLock(SafeFileHandle handle) => _handle = handle;

    /// <summary>The lock, or null when another holds it. Throws an <see cref="IOException"/> when the file cannot be made.</summary>
    public static FileLock? TryTake(string path) => UnixFiles.supported ? TakeUnix(path) : TakeManaged(path);

    public void Dispose() => _handle.Dispose();

    static FileLock? TakeUnix(string path)
    {
        for (var attempt = 0; ; attempt++)
        {
            var opened = UnixFiles.OpenLockFile(path);
            if (opened.handle is { } handle)
            {
                if (UnixFiles.TryLock(handle))
                    return new FileLock(handle);
                handle.Dispose();
                return null;
            }
            if (opened.kind == UnixFiles.Kind.Other || opened.kind == UnixFiles.Kind.Directory || attempt == 3)
                throw new IOException($"the lock file {path} cannot be made: {opened.error ?? "it is a folder"}");
            // a link, FIFO, device or socket where the lock file belongs: the name is ours, what it points to is not touched
            if (opened.kind != UnixFiles.Kind.Missing)
                File.Delete(path);
        }
    }

    static FileLock? TakeManaged(string path)
    {
        try
        {
            return new FileLock(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}
