namespace Serpentine.Engine;

/// <summary>
/// A file that is written whole again and again (a match saves after every move), with the paths
/// its writes use worked out once: the file itself, its folder, its backup, and the start of the
/// names of its temporary files.
/// </summary>
public sealed class AtomicTarget
{
    public AtomicTarget(string path)
    {
        this.path = path;
        full = Path.GetFullPath(path);
        folder = Path.GetDirectoryName(full)!;
        name = Path.GetFileName(full);
        backup = AtomicFile.BackupPath(full);
        tempStart = $"{full}.{Environment.ProcessId}-";
    }

    /// <summary>The path as given.</summary>
    public string path { get; }
    public string full { get; }
    public string folder { get; }
    public string name { get; }
    public string backup { get; }

    /// <summary>
    /// This process's temporary files are "NAME.PID-RANDOM.tmp": a new name for every write, made only when
    /// nothing stands there (never a leftover, never through a link put in its place).
    /// </summary>
    public string tempStart { get; }

    /// <summary>Set once the temporary files that earlier processes left behind were removed.</summary>
    internal bool swept;
}
