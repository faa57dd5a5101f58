namespace Serpentine.Engine;

/// <summary>Resources of the running engine, by path without extension.</summary>
public static class Resources
{
    static ResourceRegistry R => EngineContext.Current.resources;

    public static T? Load<T>(string path) where T : Asset => R.Load(path, typeof(T)) as T;

    public static T[] LoadAll<T>(string folder) where T : Asset => R.LoadAll(folder, typeof(T)).Cast<T>().ToArray();
}
