namespace Serpentine.Engine;

/// <summary>
/// Behaviours in execution order (then creation order), kept sorted as they come and go. A phase of
/// the frame walks a copy taken when it begins, made again only after the set changed; a phase run
/// inside another (a quit during a start) gets a copy of its own.
/// </summary>
internal sealed class OrderedBehaviours
{
    readonly List<Behaviour> _items = [];
    Behaviour[] _copy = [];
    int _copyCount;
    bool _stale;
    bool _inUse;

    public void Add(Behaviour b)
    {
        _items.Insert(LowerBound(b), b);
        _stale = true;
    }

    public void Remove(Behaviour b)
    {
        var i = LowerBound(b);
        if (i < _items.Count && _items[i] == b)
            _items.RemoveAt(i);
        else
            _items.Remove(b);
        _stale = true;
    }

    /// <summary>The set as it stands, for one walk; hand it back with <see cref="Return"/>.</summary>
    public (Behaviour[] list, int count) Take()
    {
        if (_inUse)
            return ([.. _items], _items.Count);
        if (_stale)
        {
            if (_copy.Length < _items.Count)
                _copy = new Behaviour[Math.Max(_items.Count, _copy.Length * 2)];
            _items.CopyTo(_copy);
            Array.Clear(_copy, _items.Count, _copy.Length - _items.Count);
            _copyCount = _items.Count;
            _stale = false;
        }
        _inUse = true;
        return (_copy, _copyCount);
    }

    public void Return(Behaviour[] list)
    {
        if (list == _copy)
            _inUse = false;
    }

    int LowerBound(Behaviour b)
    {
        var lo = 0;
        var hi = _items.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            var m = _items[mid];
            if (m.executionOrder < b.executionOrder || m.executionOrder == b.executionOrder && m.sequence < b.sequence)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }
}
