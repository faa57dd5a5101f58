using Serpentine.Engine;

namespace Serpentine;

/// <summary>
/// Makes sure the data folder can hold the game's files before anything is written to it. A path that
/// cannot be a folder is the player's mistake (exit code 2); a folder that cannot be made or written
/// to is the machine's (exit code 1). One game at a time uses a folder: it holds the folder's lock for
/// the whole run.
/// </summary>
public static class DataFolder
{
    public const string LockFileName = "serpentine.lock";

    public readonly record struct Problem(int exitCode, string message);

    public static Problem? Prepare(string path)
    {
        if (File.Exists(path))
            return new(2, $"the data folder {path} is a file");
        if (FileAbove(path) is { } file)
            return new(2, $"the data folder {path} cannot be made: {file} is a file");
        try
        {
            Directory.CreateDirectory(path);
            // a folder can exist and still refuse files: read-only, no permission, no space left
            // made anew under a name no other has: never through a link or over a file that stood there
            var probe = Path.Combine(path, $".write-test-{Environment.ProcessId}-{Guid.NewGuid():N}");
            using (var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                stream.WriteByte(0);
                stream.Flush(flushToDisk: true);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(1, $"the data folder {path} cannot be written to: {Reason(e)}");
        }
    }

    /// <summary>
    /// The folder used without --data-dir: "Serpentine" in the per-user data folder. A home folder that
    /// does not exist is the machine's problem, told rather than made.
    /// </summary>
    public static (string path, Problem? problem) Default()
    {
        var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(data))
            return ("", new(1, "there is no per-user data folder (HOME is not set); choose one with --data-dir"));
        if (!string.IsNullOrEmpty(home) && data.StartsWith(Path.TrimEndingDirectorySeparator(home) + "/", StringComparison.Ordinal) && !Directory.Exists(home))
            return ("", new(1, $"the home folder {home} does not exist (HOME); choose a data folder with --data-dir"));
        return (Path.Combine(data, "Serpentine"), null);
    }

    /// <summary>
    /// Takes the folder for this run, before anything in it is read or written (the log first of all):
    /// the lock stays held until disposed or the process ends. A second game on the folder would resume
    /// the same match and overwrite the other's moves, so it is refused (exit code 1).
    /// </summary>
    public static FileLock? Claim(string path, out Problem? problem)
    {
        problem = null;
        try
        {
            if (FileLock.TryTake(Path.Combine(path, LockFileName)) is { } held)
                return held;
            problem = new(1, $"the data folder {path} is in use by another copy of the game");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = new(1, $"the data folder {path} cannot be locked: {Reason(e)}");
        }
        return null;
    }

    static string? FileAbove(string path)
    {
        for (var d = Path.GetDirectoryName(path); !string.IsNullOrEmpty(d); d = Path.GetDirectoryName(d))
            if (File.Exists(d))
                return d;
        return null;
    }

    static string Reason(Exception e) => e is UnauthorizedAccessException ? "permission denied (is it read-only?)" : e.Message;
}
