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
    public const string GeneratorVersion = "5";

    readonly Dictionary<string, List<ArtItem>> _folders;
    readonly Dictionary<string, ArtItem> _items = [];
    readonly ConcurrentDictionary<string, Lazy<Texture2D>> _textures = new();
    readonly ConcurrentDictionary<string, Lazy<Sprite>> _sprites = new();
    // a theme is laid out when something of it is first drawn or asked for, not at start-up
    readonly Dictionary<string, Lazy<BoardLayout>> _layouts = [];
    // the boards players made, drawn when a folder of theirs is first asked for
    readonly ConcurrentDictionary<string, Lazy<PlayerBoard?>> _playerBoards = new();
    readonly string? _cacheFolder;
    readonly List<Task> _storing = [];
    int _cacheFailuresReported;

    /// <param name="boards">The game's themes by name, each with its snakes and ladders: the boards drawn.</param>
    /// <param name="achievements">The achievements' keys in catalogue order: the icons' order.</param>
    /// <param name="cacheFolder">Where drawn pictures are kept between runs; none when null.</param>
    public ArtProvider(IReadOnlyDictionary<string, IReadOnlyList<(int from, int to)>> boards, IReadOnlyList<string> achievements, string? cacheFolder = null)
    {
        _cacheFolder = cacheFolder is null ? null : Path.Combine(cacheFolder, "art-" + GeneratorVersion);
        foreach (var (theme, table) in boards)
            _layouts[theme] = new Lazy<BoardLayout>(() => BoardLayout.Create(theme, table));
        _folders = ArtCatalog.Build(_layouts, boards, achievements);
        foreach (var (folder, items) in _folders)
        {
            foreach (var item in items)
                _items[folder + "/" + item.Name] = item;
        }
    }

    /// <summary>
    /// Finds a board a player made by the name of its folder below <see cref="ArtCatalog.PlayerBoardsRoot"/>:
    /// the theme whose art it wears and its snakes and ladders, or null for a name that is no board.
    /// </summary>
    public Func<string, (string theme, IReadOnlyList<(int from, int to)> table)?>? PlayerBoards { get; init; }

    sealed record PlayerBoard(string Root, Dictionary<string, List<ArtItem>> Folders, Dictionary<string, ArtItem> Items, Lazy<BoardLayout> Layout);

    // The player's board a path lies in, made on its first request; null outside them.
    PlayerBoard? PlayerBoardOf(string path)
    {
        const string prefix = ArtCatalog.PlayerBoardsRoot + "/";
        if (PlayerBoards is null || !path.StartsWith(prefix, StringComparison.Ordinal))
            return null;
        var name = path[prefix.Length..].Split('/')[0];
        return _playerBoards.GetOrAdd(name, n => new Lazy<PlayerBoard?>(() => MakePlayerBoard(n))).Value;
    }

    PlayerBoard? MakePlayerBoard(string name)
    {
        if (PlayerBoards!(name) is not var (theme, table) || !_layouts.ContainsKey(theme))
            return null;
        var root = ArtCatalog.PlayerBoardsRoot + "/" + name;
        var layout = new Lazy<BoardLayout>(() => BoardLayout.Create(theme, table));
        var folders = ArtCatalog.PlayerBoard(root, theme, layout, table);
        var items = folders.SelectMany(f => f.Value.Select(i => (path: f.Key + "/" + i.Name, i))).ToDictionary(x => x.path, x => x.i);
        return new PlayerBoard(root, folders, items, layout);
    }

    bool TryFolder(string folder, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out List<ArtItem>? items)
    {
        items = null;
        return _folders.TryGetValue(folder, out items) || PlayerBoardOf(folder)?.Folders.TryGetValue(folder, out items) == true;
    }

    bool TryItem(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ArtItem? item)
    {
        item = null;
        return _items.TryGetValue(path, out item) || PlayerBoardOf(path)?.Items.TryGetValue(path, out item) == true;
    }

    /// <summary>Folders served and the names of their items, in the order LoadAll returns them.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> Catalog =>
        _folders.ToDictionary(f => f.Key, f => (IReadOnlyList<string>)f.Value.Select(i => i.Name).ToList());

    /// <summary>The snakes and ladders exactly as drawn on a theme's board.</summary>
    public BoardLayout Layout(string theme) => _layouts[theme].Value;

    // Half the cores: the window opening and the scene being built beside the warming slow down more
    // from the workers' memory traffic than the warming speeds up from the other half.
    static readonly ParallelOptions WarmParallelism = new() { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) };

    /// <summary>
    /// Draws (or reads from the cache) every picture of the folders on worker threads, in parallel and
    /// roughly in the order given, so that a screen asking for them later finds them ready; asking
    /// before the work is done simply waits for that one picture.
    /// </summary>
    public Task Warm(IEnumerable<string> folders, MakingProgress? progress = null)
    {
        var items = ItemsOf(folders);
        progress?.Add(items.Sum(Weight));
        return Task.Run(() => Parallel.ForEach(Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering), WarmParallelism, i =>
        {
            TextureOf(i);
            progress?.Made(Weight(i));
        }));
    }

    // Two at a time: each picture in hand holds its canvas, its pixels and its encoding at once, and
    // the screen already shown does not wait for these.
    static readonly ParallelOptions CacheParallelism = new() { MaxDegreeOfParallelism = 2 };

    /// <summary>
    /// Draws the pictures of the folders that the cache folder does not hold yet and writes them there,
    /// on two worker threads, keeping none of their pixels: a screen asking for them later reads them from
    /// the cache. Without a cache folder this is <see cref="Warm"/>.
    /// </summary>
    public Task WarmCache(IEnumerable<string> folders)
    {
        if (_cacheFolder is null)
            return Warm(folders);
        var items = ItemsOf(folders).Where(i => !File.Exists(CacheFile(i))).ToList();
        return Task.Run(() => Parallel.ForEach(Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering), CacheParallelism, i => TextureOf(i).ReleasePixels()));
    }

    List<ArtItem> ItemsOf(IEnumerable<string> folders) => folders.Select(f => f.Replace('\\', '/').Trim('/'))
        .SelectMany(f => TryFolder(f, out var list) ? list : [])
        .DistinctBy(i => i.TextureKey)
        .ToList();

    // a picture takes about as long as its pixels to draw: one unit for a small one
    static int Weight(ArtItem item) => Math.Max(1, item.Width * item.Height / (256 * 256));

    /// <summary>Ends when every drawn picture is written to the cache folder.</summary>
    public async Task WhenStored()
    {
        while (Pending() is { Length: > 0 } pending)
            await Task.WhenAll(pending);
    }

    Task[] Pending()
    {
        lock (_storing)
            return _storing.Where(t => !t.IsCompleted).ToArray();
    }

    /// <summary>Raised on a worker thread after a drawn picture was written to the cache, leaving its encoding's buffers behind.</summary>
    public event Action? PictureStored;

    /// <summary>Draws the pictures of these folders ahead (a board about to be shown for the first time).</summary>
    public Task Prefetch(IReadOnlyList<string> paths, Type type) =>
        type == typeof(Sprite) || type == typeof(Texture2D) ? Warm(paths) : Task.CompletedTask;

    /// <summary>Where a theme's ride paths are served, as text: how stones travel its snakes and ladders.</summary>
    public static string RidesPath(string theme) => $"{ArtCatalog.BoardsRoot}/{theme}/Paths/rides";

    public Asset? Load(string path, Type type)
    {
        path = path.Replace('\\', '/').Trim('/');
        if (type == typeof(TextAsset))
            return Rides(path);
        if (!TryItem(path, out var item))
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
        if (!TryFolder(folder, out var items) || (type != typeof(Sprite) && type != typeof(Texture2D)))
            return [];
        var wanted = type == typeof(Sprite) ? items : items.Where(i => i.WholeTexture).ToList();
        // pictures made already are served at once: a parallel loop over them would wait for a free
        // worker, and the workers may be busy making music
        var missing = wanted.DistinctBy(i => i.TextureKey).Where(i => !IsMade(i)).ToList();
        if (missing.Count > 1)
            Parallel.ForEach(missing, i => TextureOf(i));
        return wanted.Select(i => type == typeof(Sprite) ? (Asset)SpriteOf(folder + "/" + i.Name, i) : TextureOf(i)).ToList();
    }

    TextAsset? Rides(string path)
    {
        if (_layouts.Keys.FirstOrDefault(t => RidesPath(t) == path) is string theme)
            return new TextAsset("rides", Layout(theme).RidesText());
        return PlayerBoardOf(path) is { } board && path == board.Root + "/Paths/rides" ? new TextAsset("rides", board.Layout.Value.RidesText()) : null;
    }

    Sprite SpriteOf(string path, ArtItem item) =>
        _sprites.GetOrAdd(path, _ => new Lazy<Sprite>(() => item.MakeSprite(TextureOf(item)))).Value;

    bool IsMade(ArtItem item) => _textures.TryGetValue(item.TextureKey, out var texture) && texture.IsValueCreated;

    Texture2D TextureOf(ArtItem item) =>
        _textures.GetOrAdd(item.TextureKey, _ => new Lazy<Texture2D>(() => Produce(item))).Value;

    // The texture can let go of its pixels once uploaded: they are read again from the cache, or drawn again.
    // One the cache holds is read when first drawn, not when first asked for, so that the pictures a
    // screen asks for ahead (a grid of avatars, the how-to pages) are not all held at once.
    Texture2D Produce(ArtItem item)
    {
        var name = item.WholeTexture ? item.Name : item.TextureKey.Split('/')[^1];
        return CacheFile(item) is string file && SafeFile.IsRegularFile(file)
            ? new Texture2D(item.Width, item.Height, () => PixelsOf(item)) { name = name }
            : new Texture2D(item.Width, item.Height, PixelsOf(item), () => PixelsOf(item)) { name = name };
    }

    /// <summary>
    /// Lets go of the pixels of pictures that no backend holds a copy of and that the cache folder holds:
    /// they are read from there again when first drawn.
    /// </summary>
    public void LetGoOfUnshown()
    {
        foreach (var (key, made) in _textures)
        {
            if (made.IsValueCreated && made.Value is { backendHandle: null, hasPixels: true } texture && CacheFile(key) is string file && File.Exists(file))
                texture.ReleasePixels();
        }
    }

    /// <summary>True when every picture of the folders is kept in the cache folder (read, not drawn, when asked for).</summary>
    public bool IsStored(IReadOnlyList<string> folders) =>
        folders.All(f => TryFolder(f, out var items) && items.All(i => CacheFile(i) is string file && File.Exists(file)));

    string? CacheFile(ArtItem item) => CacheFile(item.TextureKey);

    string? CacheFile(string textureKey) =>
        _cacheFolder is null ? null : Path.Combine(_cacheFolder, textureKey.Replace('/', Path.DirectorySeparatorChar) + ".png");

    byte[] PixelsOf(ArtItem item)
    {
        var file = CacheFile(item);
        // only a picture file of the cache's own is read: a FIFO there would wait for a writer for good
        if (file is not null && SafeFile.IsRegularFile(file))
        {
            try
            {
                var cached = Pictures.DecodePngFile(file, whole: true);
                if (cached is not null && cached.width == item.Width && cached.height == item.Height)
                    return cached.pixels;
            }
            catch (IOException e)
            {
                ReportCacheFailure(file, e);
            }
        }
        var texture = Pictures.Draw(item.Width, item.Height, item.Paint);
        if (file is not null)
        {
            // Encoding takes as long as drawing: the picture is served at once and written behind it.
            lock (_storing)
                _storing.Add(Task.Run(() => Store(file, texture)));
        }
        return texture.pixels;
    }

    void Store(string file, Texture2D texture)
    {
        string? temp = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // made anew under a name of its own: never through a link or over another file
            temp = $"{file}.{Environment.ProcessId}-{Random.Shared.Next():x8}.tmp";
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                stream.Write(Pictures.EncodePng(texture));
            File.Move(temp, file, true);
            PictureStored?.Invoke();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportCacheFailure(file, e);
            DeleteQuietly(temp);
        }
    }

    static void DeleteQuietly(string? file)
    {
        try
        {
            if (file is not null)
                File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a leftover in the cache folder takes some space, nothing more
        }
    }

    void ReportCacheFailure(string file, Exception e)
    {
        if (Interlocked.Exchange(ref _cacheFailuresReported, 1) == 0)
            Log.Warning($"picture cache {file} unusable, drawing instead: {e.Message}");
    }
}
