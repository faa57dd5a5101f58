namespace Serpentine.Engine;

/// <summary>
/// Loads resources by path from its providers in the order they were added, caching what it
/// found. A sprite asked for where only a texture exists is made from the whole texture.
/// </summary>
public sealed class ResourceRegistry
{
    readonly List<IResourceProvider> _providers = [];
    /// <summary>
    /// A null value is a remembered miss, which spares the providers a second search.
    /// </summary>
    readonly Dictionary<(string, Type), Asset?> _cache = [];
    readonly Dictionary<(string, Type), IReadOnlyList<Asset>> _folderCache = [];
    /// <summary>
    /// Holds paths without their type, so a path missing as two types is logged once.
    /// </summary>
    readonly HashSet<string> _reportedMissing = [];

    public IReadOnlyList<IResourceProvider> providers => _providers;

    public void AddProvider(IResourceProvider provider)
    {
        _providers.Add(provider);
        // Cached misses would otherwise hide what the new provider can supply.
        _cache.Clear();
        _folderCache.Clear();
    }

    public Asset? Load(string path, Type type) => Load(path, type, reportMissing: true);

    /// <summary>Loads like <see cref="Load(string, Type)"/>; a missing resource is logged only when <paramref name="reportMissing"/>.</summary>
    public Asset? Load(string path, Type type, bool reportMissing)
    {
        path = Normalize(path);
        if (_cache.TryGetValue((path, type), out var cached))
            return cached;
        var found = Find(path, type);
        // The texture is tried only after every provider was asked for a sprite, so a later
        // provider's sprite wins over an earlier provider's texture.
        if (found is null && type == typeof(Sprite) && Find(path, typeof(Texture2D)) is Texture2D texture)
            found = Sprite.FromTexture(texture);
        // Add comes last so that an optional lookup does not use up the path's one warning.
        if (found is null && reportMissing && _reportedMissing.Add(path))
            Log.Warning($"resource not found: {path} ({type.Name})");
        _cache[(path, type)] = found;
        return found;
    }

    /// <summary>
    /// Loads like <see cref="Load(string, Type, bool)"/> without reporting a missing resource; what a
    /// provider would take long to make is loaded on a worker thread and the request is done later.
    /// </summary>
    /// <summary>Whether <see cref="Load(string, Type)"/> would answer at once: loaded already, or no provider would take long.</summary>
    public bool IsReady(string path, Type type)
    {
        path = Normalize(path);
        return _cache.ContainsKey((path, type)) || _providers.All(p => p.IsReady(path, type));
    }

    public ResourceRequest LoadAsync(string path, Type type)
    {
        path = Normalize(path);
        if (IsReady(path, type))
            return new ResourceRequest(Task.FromResult(Load(path, type, reportMissing: false)));
        var providers = _providers.ToArray();
        return new ResourceRequest(Task.Run(() => Find(providers, path, type)));
    }

    /// <summary>Tells every provider to let go of what is not shown (see <see cref="IResourceProvider.LetGoOfUnshown"/>).</summary>
    public void LetGoOfUnshown() => EachProvider("let go of what is not shown", p => p.LetGoOfUnshown());

    /// <summary>Asks every provider to make these items or folders ahead (see <see cref="IResourceProvider.Prefetch"/>).</summary>
    public Task Prefetch(IEnumerable<string> paths, Type type)
    {
        var list = paths.Select(Normalize).ToList();
        var work = new List<Task>();
        EachProvider("make ahead", p => work.Add(p.Prefetch(list, type)));
        return Task.WhenAll(work);
    }

    // A provider that fails is logged and passed over; the others still hear of it.
    void EachProvider(string doing, Action<IResourceProvider> call)
    {
        foreach (var provider in _providers)
        {
            try
            {
                call(provider);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"resource provider {provider.GetType().Name} failed to {doing}");
            }
        }
    }

    public IReadOnlyList<Asset> LoadAll(string folder, Type type)
    {
        folder = Normalize(folder);
        if (_folderCache.TryGetValue((folder, type), out var cached))
            return cached;
        IReadOnlyList<Asset> found = [];
        foreach (var provider in _providers)
        {
            var list = SafeLoadAll(provider, folder, type);
            // Here the texture fallback runs per provider, so an earlier provider's textures win
            // over a later provider's sprites, unlike in Load.
            if (list.Count == 0 && type == typeof(Sprite))
                list = SafeLoadAll(provider, folder, typeof(Texture2D)).OfType<Texture2D>().Select(t => (Asset)Sprite.FromTexture(t)).ToList();
            if (list.Count > 0)
            {
                // The first provider with any match supplies the whole folder; lists are not
                // merged.
                found = list;
                break;
            }
        }
        _folderCache[(folder, type)] = found;
        return found;
    }

    Asset? Find(string path, Type type) => Find(_providers, path, type);

    static Asset? Find(IEnumerable<IResourceProvider> providers, string path, Type type)
    {
        foreach (var provider in providers)
        {
            try
            {
                var asset = provider.Load(path, type);
                if (asset is not null && type.IsInstanceOfType(asset))
                    return asset;
            }
            catch (Exception e)
            {
                Log.Exception(e, $"resource provider {provider.GetType().Name} failed on {path}");
            }
        }
        return null;
    }

    static IReadOnlyList<Asset> SafeLoadAll(IResourceProvider provider, string folder, Type type)
    {
        try
        {
            // ToList runs the lazy query inside the try, so errors raised during enumeration are
            // caught too.
            return provider.LoadAll(folder, type).Where(type.IsInstanceOfType).ToList();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"resource provider {provider.GetType().Name} failed on folder {folder}");
            return [];
        }
    }

    static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
