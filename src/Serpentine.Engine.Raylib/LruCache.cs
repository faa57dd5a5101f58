/*
 * Each hit or insertion stamps its entry from a growing counter, and the entry with the smallest
 * stamp is the one to go. A value that leaves by replacement, eviction or Clear is passed to the
 * callback, which can release what it holds.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// A bounded map that drops its least recently used entry when full, handing it to
/// <c>evicted</c>. Lookups do not allocate; eviction scans, which only happens on a miss.
/// </summary>
internal sealed class LruCache<TKey, TValue>(int capacity, Action<TValue>? evicted = null) where TKey : notnull
{
    struct Entry
    {
        public TValue value;
        public long used;
    }

    readonly Dictionary<TKey, Entry> _entries = new(capacity);
    long _clock;

    public int count => _entries.Count;

    public bool TryGet(TKey key, out TValue value)
    {
        // A reference into the dictionary's storage: Entry is a struct, so stamping a copy would
        // be lost.
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
        if (Unsafe.IsNullRef(ref entry))
        {
            value = default!;
            return false;
        }
        entry.used = ++_clock;
        value = entry.value;
        return true;
    }

    public void Add(TKey key, TValue value)
    {
        // Replacing a key frees its own slot, so no other entry is evicted. A capacity of 0 still
        // holds one entry.
        if (_entries.Remove(key, out var old))
            evicted?.Invoke(old.value);
        else if (_entries.Count >= Math.Max(1, capacity))
            EvictOldest();
        _entries[key] = new Entry { value = value, used = ++_clock };
    }

    public void Clear()
    {
        foreach (var entry in _entries.Values)
            evicted?.Invoke(entry.value);
        _entries.Clear();
    }

    void EvictOldest()
    {
        var oldest = default(TKey);
        var when = long.MaxValue;
        foreach (var (key, entry) in _entries)
            if (entry.used < when)
            {
                // With stamps 5, 2 and 9, the entry stamped 2 is chosen.
                when = entry.used;
                oldest = key;
            }
        if (oldest is not null && _entries.Remove(oldest, out var gone))
            evicted?.Invoke(gone.value);
    }
}
