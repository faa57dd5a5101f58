using System.Buffers;

namespace Serpentine.Engine;

/// <summary>
/// A copy of a list to walk while the walk may change the list (children destroyed, components woken),
/// in an array borrowed from the shared pool and given back when disposed.
/// </summary>
internal readonly ref struct PooledCopy<T>
{
    readonly T[] _items;

    public PooledCopy(IReadOnlyList<T> list)
    {
        count = list.Count;
        _items = count == 0 ? [] : ArrayPool<T>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
            _items[i] = list[i];
    }

    public int count { get; }

    public T this[int index] => _items[index];

    public void Dispose()
    {
        if (count > 0)
            ArrayPool<T>.Shared.Return(_items, clearArray: true);
    }
}
