namespace Serpentine.Engine;

/// <summary>A list of listeners called in the order they were added.</summary>
public sealed class UIEvent
{
    readonly List<Action> _listeners = [];

    public int listenerCount => _listeners.Count;
    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var l in _listeners.ToArray())
            l();
    }
}

/// <summary>A list of listeners with one argument, called in the order they were added.</summary>
public sealed class UIEvent<T>
{
    readonly List<Action<T>> _listeners = [];

    public int listenerCount => _listeners.Count;
    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in _listeners.ToArray())
            l(value);
    }
}
