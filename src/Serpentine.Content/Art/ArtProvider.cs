using System.Collections.Concurrent;
using Serpentine.Engine;

namespace Serpentine.Content.Art;

/// <summary>
/// Serves every picture the game loads, drawn by our own code on first request and kept in memory.
/// With a cache folder, drawn textures are also kept as PNG files so that later runs only decode them;
/// the files live in a folder named after <see cref="GeneratorVersion"/>, so a new generator never reads old files.
/// </summary>
public sealed class ArtProvider : IResourceProvider
{
    /// <summary>Raise whenever any painter changes what it draws.</summary>
    public const string GeneratorVersion = "3";

    readonly Dictionary<string, List<ArtItem>> _folders;
    readonly Dictionary<string, ArtItem> _items = [];
    readonly Dictionary<string, ArtItem> _byTexture = [];
    readonly StartList _start;
    readonly ConcurrentDictionary<string, Lazy<Texture2D>> _textures = new();
    readonly ConcurrentDictionary<string, Lazy<Sprite>> _sprites = new();
    // a theme is laid out when something of it is first drawn or asked for, not at start-up
    readonly Dictionary<string, Lazy<BoardLayout>> _layouts = [];
    readonly string? _cacheFolder;
    int _cacheFailuresReported;

    public ArtProvider(IReadOnlyDictionary<string, IReadOnlyList<(int from, int to)>> boards, string? cacheFolder = null)
    {
        _cacheFolder = cacheFolder is null ? null : Path.Combine(cacheFolder, "art-" + GeneratorVersion);
        _start = new StartList(_cacheFolder is null ? null : Path.Combine(_cacheFolder, "first-frame.txt"), ReportCacheFailure);
        foreach (var theme in ThemeStyle.Themes)
        {
            IReadOnlyList<(int from, int to)> table = boards.TryGetValue(theme, out var t) ? t : [];
            _layouts[theme] = new Lazy<BoardLayout>(() => BoardLayout.Create(theme, table));
        }
        _folders = ArtCatalog.Build(_layouts, boards);
        foreach (var (folder, items) in _folders)
        {
            foreach (var item in items)
            {
                _items[folder + "/" + item.Name] = item;
                _byTexture.TryAdd(item.TextureKey, item);
            }
        }
    }

    /// <summary>Folders served and the names of their items, in the order LoadAll returns them.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> Catalog =>
        _folders.ToDictionary(f => f.Key, f => (IReadOnlyList<string>)f.Value.Select(i => i.Name).ToList());

    /// <summary>The snakes and ladders exactly as drawn on a theme's board.</summary>
    public BoardLayout Layout(string theme) => _layouts[theme].Value;

    /// <summary>
    /// Draws (or reads from the cache) every picture of the folders on a worker thread, so that a
    /// screen asking for them later finds them ready; asking before the work is done simply waits for it.
    /// </summary>
    public Task Warm(IEnumerable<string> folders)
    {
        var list = folders.ToList();
        return Task.Run(() =>
        {
            foreach (var folder in list)
                LoadAll(folder, typeof(Sprite));
        });
    }

    /// <summary>Where a theme's ride paths are served, as text: how stones travel its snakes and ladders.</summary>
    public static string RidesPath(string theme) => $"{ArtCatalog.BoardsRoot}/{theme}/Paths/rides";

    public Asset? Load(string path, Type type)
    {
        path = path.Replace('\\', '/').Trim('/');
        if (type == typeof(TextAsset))
            return _layouts.Keys.FirstOrDefault(t => RidesPath(t) == path) is string theme ? new TextAsset("rides", Layout(theme).RidesText()) : null;
        if (!_items.TryGetValue(path, out var item))
            return null;
        if (type == typeof(Sprite))
            return SpriteOf(path, item);
        if (type == typeof(Texture2D) && item.WholeTexture)
            return TextureOf(item);
        return null;
    }

    public IReadOnlyList<Asset> LoadAll(string folder, Type type)
    {
        folder = folder.Replace('\\', '/').Trim('/');
        if (!_folders.TryGetValue(folder, out var items) || (type != typeof(Sprite) && type != typeof(Texture2D)))
            return [];
        var wanted = type == typeof(Sprite) ? items : items.Where(i => i.WholeTexture).ToList();
        var distinct = wanted.DistinctBy(i => i.TextureKey).ToList();
        if (distinct.Count > 1)
            Parallel.ForEach(distinct, i => TextureOf(i));
        return wanted.Select(i => type == typeof(Sprite) ? (Asset)SpriteOf(folder + "/" + i.Name, i) : TextureOf(i)).ToList();
    }

    /// <summary>
    /// Reads or draws, on worker threads side by side, the textures the last start asked for before its
    /// first frame (see <see cref="RememberStart"/>), so that this start finds them ready. Keys no longer
    /// served are passed over.
    /// </summary>
    public Task WarmLastStart() => _start.WarmLast(key =>
    {
        if (_byTexture.TryGetValue(key, out var item))
            Made(item);
    });

    /// <summary>Lists the textures asked for so far, for <see cref="WarmLastStart"/> of the next start.</summary>
    public void RememberStart() => _start.Remember();

    Sprite SpriteOf(string path, ArtItem item) =>
        _sprites.GetOrAdd(path, _ => new Lazy<Sprite>(() => item.MakeSprite(TextureOf(item)))).Value;

    Texture2D TextureOf(ArtItem item)
    {
        _start.Asked(item.TextureKey);
        return Made(item);
    }

    Texture2D Made(ArtItem item) =>
        _textures.GetOrAdd(item.TextureKey, _ => new Lazy<Texture2D>(() => Produce(item))).Value;

    Texture2D Produce(ArtItem item)
    {
        var name = item.WholeTexture ? item.Name : item.TextureKey.Split('/')[^1];
        var file = _cacheFolder is null ? null : Path.Combine(_cacheFolder, item.TextureKey.Replace('/', Path.DirectorySeparatorChar) + ".png");
        if (file is not null && File.Exists(file))
        {
            try
            {
                var cached = Pictures.DecodePng(File.ReadAllBytes(file), name);
                if (cached is not null && cached.width == item.Width && cached.height == item.Height)
                    return cached;
            }
            catch (IOException e)
            {
                ReportCacheFailure(file, e);
            }
        }
        var texture = Pictures.Draw(item.Width, item.Height, item.Paint, name);
        if (file is not null)
            Store(file, texture);
        return texture;
    }

    void Store(string file, Texture2D texture)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var temp = file + "." + Environment.CurrentManagedThreadId + ".tmp";
            File.WriteAllBytes(temp, Pictures.EncodePng(texture));
            File.Move(temp, file, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportCacheFailure(file, e);
        }
    }

    void ReportCacheFailure(string file, Exception e)
    {
        if (Interlocked.Exchange(ref _cacheFailuresReported, 1) == 0)
            Log.Warning($"picture cache {file} unusable, drawing instead: {e.Message}");
    }
}
