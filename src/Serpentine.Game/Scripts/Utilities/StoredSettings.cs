namespace Serpentine.Game;

/// <summary>
/// Settings kept in the preferences store under their own keys and cached per engine: all of a group
/// are read together on the first use of any, in the order they were added, and the cache is the
/// source of truth from then on. A set writes the key, then the cache; it does not flush the store.
/// </summary>
public sealed class StoredSettings(Action? afterLoad = null)
{
    readonly List<(string key, Func<int> defaultValue)> _settings = [];
    readonly PerEngine<int[]?> _cache = new(() => null);

    public StoredSetting Add(string key, int defaultValue) => Add(key, () => defaultValue);

    /// <summary>A setting whose default is worked out when the group is read.</summary>
    public StoredSetting Add(string key, Func<int> defaultValue)
    {
        _settings.Add((key, defaultValue));
        return new StoredSetting(this, _settings.Count - 1, key);
    }

    internal int Get(int index) => Values()[index];

    internal void Set(int index, int value)
    {
        Prefs.SetInt(_settings[index].key, value);
        Values()[index] = value;
    }

    // afterLoad runs once the cache is in place, so that it may mend values through the settings
    int[] Values()
    {
        if (_cache.value is int[] cached)
            return cached;
        var values = _settings.Select(s => Prefs.GetInt(s.key, s.defaultValue())).ToArray();
        _cache.value = values;
        afterLoad?.Invoke();
        return values;
    }
}
