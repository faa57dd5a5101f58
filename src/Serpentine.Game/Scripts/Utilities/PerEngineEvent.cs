namespace Serpentine.Game;

/// <summary>A notification whose listeners belong to the running engine, so a new engine starts with none.</summary>
public sealed class PerEngineEvent
{
    readonly PerEngine<Action?> _listeners = new(() => null);

    public void Add(Action listener) => _listeners.value += listener;

    public void Remove(Action listener) => _listeners.value -= listener;

    public void Raise() => _listeners.value?.Invoke();
}

/// <summary>A notification with an argument whose listeners belong to the running engine.</summary>
public sealed class PerEngineEvent<T>
{
    readonly PerEngine<Action<T>?> _listeners = new(() => null);

    public void Add(Action<T> listener) => _listeners.value += listener;

    public void Remove(Action<T> listener) => _listeners.value -= listener;

    public void Raise(T argument) => _listeners.value?.Invoke(argument);
}
