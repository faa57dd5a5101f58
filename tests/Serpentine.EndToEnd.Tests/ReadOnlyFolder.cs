using System.Diagnostics;

namespace Serpentine.EndToEnd.Tests;

/// <summary>
/// Makes a folder refuse new files for as long as it is held: by its mode for a user, and for root
/// (who ignores modes, and runs CI) by the immutable attribute.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyFolder : IDisposable
{
    readonly string _path;
    bool _released;

    ReadOnlyFolder(string path) => _path = path;

    public static ReadOnlyFolder Lock(string path)
    {
        if (Environment.UserName == "root")
            Run("chattr", "+i", path);
        else
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return new ReadOnlyFolder(path);
    }

    public void Dispose()
    {
        if (_released)
            return;
        _released = true;
        if (Environment.UserName == "root")
            Run("chattr", "-i", _path);
        else
            File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    static void Run(string tool, params string[] args)
    {
        using var process = Process.Start(tool, args);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{tool} {string.Join(' ', args)} failed: the read-only case needs it");
    }
}
