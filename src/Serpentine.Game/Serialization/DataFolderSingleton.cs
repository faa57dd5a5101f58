using Serpentine.Engine;

namespace Serpentine.Game.Serialization;

/// <summary>
/// A lazily created instance, tested once without and once under a lock so that two threads never create
/// two. It belongs to the data folder it was created for: an engine with another folder gets its own.
/// </summary>
public sealed class DataFolderSingleton<T> where T : class
{
    readonly object _padlock = new();
    volatile Entry? _instance;

    public T Get(Func<T> create)
    {
        var entry = _instance;
        if (entry is null || entry.DataPath != Application.persistentDataPath)
        {
            lock (_padlock)
            {
                entry = _instance;
                if (entry is null || entry.DataPath != Application.persistentDataPath)
                    _instance = entry = new Entry(Application.persistentDataPath, create());
            }
        }
        return entry.Value;
    }

    sealed record Entry(string DataPath, T Value);
}
