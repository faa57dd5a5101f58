namespace Serpentine.Benchmarks;

/// <summary>
/// Disk space of the repository's build output (every bin and obj folder), with the native
/// libraries counted apart, against the goal of at most 1 GB for a clone after build and test.
/// Run it after `./scripts/test.sh` on a clean clone.
/// </summary>
public static class BuildOutputSize
{
    const double GoalBytes = 1024.0 * 1024 * 1024;

    public static int Report()
    {
        var root = StartupBenchmark.FindRepositoryRoot();
        long total = 0, natives = 0;
        var folders = Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories)
            .Where(d => Path.GetFileName(d) is "bin" or "obj" && !d.Contains($"{Path.DirectorySeparatorChar}.git"))
            .Where(d => !IsInside(d, "bin") && !IsInside(d, "obj"))
            .Order()
            .ToList();
        foreach (var folder in folders)
        {
            var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(f => new FileInfo(f)).ToList();
            var size = files.Sum(f => f.Length);
            var native = files.Where(IsNative).Sum(f => f.Length);
            total += size;
            natives += native;
            Console.WriteLine($"{Path.GetRelativePath(root, folder),-48} {Mb(size),9} (native libraries {Mb(native)})");
        }
        Console.WriteLine($"build output: {Mb(total)}, of which native libraries {Mb(natives)}");
        Console.WriteLine($"ratio to the 1 GB goal: {total / GoalBytes:F2}");
        return 0;
    }

    static bool IsInside(string folder, string name) =>
        Path.GetDirectoryName(folder)!.Split(Path.DirectorySeparatorChar).Contains(name);

    static bool IsNative(FileInfo f) =>
        f.Extension is ".so" or ".dylib" || (f.Extension == ".dll" && f.FullName.Contains($"{Path.DirectorySeparatorChar}native{Path.DirectorySeparatorChar}"));

    static string Mb(long bytes) => $"{bytes / 1024.0 / 1024:F0} MB";
}
