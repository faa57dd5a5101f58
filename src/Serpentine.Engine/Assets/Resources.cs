namespace Serpentine.Engine;

/// <summary>Resources of the running engine, by path without extension.</summary>
public static class Resources
{
    static ResourceRegistry R => EngineContext.current.resources;

    public static T? Load<T>(string path) where T : Asset => R.Load(path, typeof(T)) as T;

    /// <summary>Loads a resource that may well be absent (an optional variant) without logging its absence.</summary>
    public static T? LoadOptional<T>(string path) where T : Asset => R.Load(path, typeof(T), reportMissing: false) as T;

    /// <summary>Loads a resource that may take long to make without holding up the frame; see <see cref="ResourceRequest"/>.</summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : Asset => R.LoadAsync(path, typeof(T));

    /// <summary>Whether <see cref="Load{T}"/> would answer at once.</summary>
    public static bool IsReady<T>(string path) where T : Asset => R.IsReady(path, typeof(T));

    /// <summary>Has the items or folders made ahead on worker threads, where making them takes long.</summary>
    public static Task Prefetch<T>(IEnumerable<string> paths) where T : Asset => R.Prefetch(paths, typeof(T));

    public static T[] LoadAll<T>(string folder) where T : Asset => R.LoadAll(folder, typeof(T)).Cast<T>().ToArray();
}
