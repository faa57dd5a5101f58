using System.Diagnostics;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// A folder on a small file system of its own (a tmpfs the tests mount, as root) that can be made to
/// take no more new files: what is there can still be renamed, but every file made anew fails with
/// "No space left on device", as on a full disk.
/// </summary>
public sealed class FullDisk : IDisposable
{
    public FullDisk()
    {
        path = Directory.CreateTempSubdirectory("serpentine-disk-").FullName;
        Run("mount", "-t", "tmpfs", "-o", "size=256m,mode=0700", "tmpfs", path);
    }

    public string path { get; }

    /// <summary>
    /// Leaves room for one new file: the game's check that its folder takes files makes one and
    /// removes it, then its new log takes the room, and the next file made fails.
    /// </summary>
    public void Fill()
    {
        var used = FilesUsed();
        Run("mount", "-o", $"remount,nr_inodes={used + 1}", path);
    }

    /// <summary>Room again, as after files were deleted elsewhere.</summary>
    public void Free() => Run("mount", "-o", "remount,nr_inodes=100000", path);

    long FilesUsed()
    {
        using var df = Process.Start(new ProcessStartInfo("df", ["--output=iused", path]) { RedirectStandardOutput = true })!;
        var lines = df.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        df.WaitForExit();
        return long.Parse(lines[^1].Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        Run("umount", "--lazy", path);
        Directory.Delete(path);
    }

    static void Run(string tool, params string[] args)
    {
        using var process = Process.Start(tool, args);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{tool} {string.Join(' ', args)} failed: the full-disk case needs it (and root)");
    }
}
