namespace Serpentine.Game.Tests.Support;

/// <summary>Folders of the source tree, found upwards from the test's output folder.</summary>
public static class SourceFolder
{
    /// <summary>The folder at <paramref name="relative"/> from the top of the source tree (as "docs/localization").</summary>
    public static string Find(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException(relative);
    }
}
