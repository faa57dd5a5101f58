namespace Serpentine.Engine.Raylib.Text;

/// <summary>
/// Finds font files by name: an explicit folder first, then the folder named by
/// <see cref="EnvironmentVariable"/>, then the usual system font folders (searched with their subfolders).
/// </summary>
public sealed class FontLocator
{
    public const string EnvironmentVariable = "SERPENTINE_FONT_DIR";

    readonly List<string> _roots = [];
    /// <summary>
    /// Filled lazily by IndexOf, so a folder low in the order is not scanned while earlier ones
    /// satisfy every search.
    /// </summary>
    readonly Dictionary<string, Dictionary<string, string>> _indexByRoot = [];

    public FontLocator(string? explicitFolder, string? environmentFolder, IEnumerable<string> systemFolders)
    {
        AddRoot(explicitFolder);
        AddRoot(environmentFolder);
        foreach (var folder in systemFolders)
            AddRoot(folder);
    }

    /// <summary>The folders searched, in order of preference.</summary>
    public IReadOnlyList<string> roots => _roots;

    public static FontLocator ForThisMachine(string? explicitFolder) =>
        new(explicitFolder, Environment.GetEnvironmentVariable(EnvironmentVariable), SystemFolders());

    public static IEnumerable<string> SystemFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts");
        }
        else if (OperatingSystem.IsMacOS())
        {
            yield return Path.Combine(home, "Library", "Fonts");
            yield return "/Library/Fonts";
            yield return "/System/Library/Fonts";
        }
        else
        {
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
            yield return "/usr/local/share/fonts";
            yield return "/usr/share/fonts";
        }
    }

    /// <summary>The first folder (in order of preference) holding one of the names wins; within it, earlier names win.</summary>
    public string? Find(params string[] fileNames) => FindAll(fileNames).FirstOrDefault();

    /// <summary>Every file of these names, in the order <see cref="Find"/> prefers them.</summary>
    public IEnumerable<string> FindAll(params string[] fileNames)
    {
        foreach (var root in _roots)
        {
            var index = IndexOf(root);
            foreach (var name in fileNames)
                if (index.TryGetValue(name, out var path))
                    yield return path;
        }
    }

    void AddRoot(string? folder)
    {
        // Blank entries are dropped, which covers an unset environment variable. Duplicates are
        // compared as exact strings, so two spellings of one folder both stay.
        if (!string.IsNullOrWhiteSpace(folder) && !_roots.Contains(folder))
            _roots.Add(folder);
    }

    Dictionary<string, string> IndexOf(string root)
    {
        if (_indexByRoot.TryGetValue(root, out var index))
            return index;
        // Ignoring case lets a file notosans-regular.ttf answer a request for
        // NotoSans-Regular.ttf, even on a case-sensitive file system.
        index = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (Directory.Exists(root))
        {
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
            // When subfolders hold files of the same name, TryAdd keeps the first one enumerated.
            foreach (var path in Directory.EnumerateFiles(root, "*", options))
                index.TryAdd(Path.GetFileName(path), path);
        }
        // A missing folder is stored as an empty table, so later searches do not probe the disk
        // again.
        _indexByRoot[root] = index;
        return index;
    }
}
