using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>
/// Settings kept in the preferences store under their own keys and cached per engine: all of a group
/// are read together on the first use of any, in the order they were added, and the cache is the
/// source of truth from then on. A set writes the key, then the cache; it does not flush the store.
/// </summary>
public sealed class StoredSettings
{
    readonly List<(string key, Func<int> defaultValue)> _settings = [];
    readonly PerEngine<int[]> _cache;

    public StoredSettings() => _cache = new(() => _settings.Select(s => Prefs.GetInt(s.key, s.defaultValue())).ToArray());

    public StoredSetting Add(string key, int defaultValue) => Add(key, () => defaultValue);

    /// <summary>A setting whose default is worked out when the group is read.</summary>
    public StoredSetting Add(string key, Func<int> defaultValue)
    {
        _settings.Add((key, defaultValue));
        return new StoredSetting(this, _settings.Count - 1);
    }

    internal int Get(int index) => _cache.value[index];

    internal void Set(int index, int value)
    {
        Prefs.SetInt(_settings[index].key, value);
        _cache.value[index] = value;
    }
}
