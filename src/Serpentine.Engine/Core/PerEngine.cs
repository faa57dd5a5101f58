namespace Serpentine.Engine;

/// <summary>
/// A value each engine keeps for itself (the game's, a test host's, a simulation's), made by
/// <c>create</c> on its first use in that engine. A static service keeps its state in one, so a
/// new engine starts clean and engines on different threads never share it.
/// </summary>
public sealed class PerEngine<T>(Func<T> create)
{
    public T value
    {
        get
        {
            var slots = EngineContext.current.perEngine;
            if (!slots.TryGetValue(this, out var v))
            {
                v = create();
                slots[this] = v;
            }
            return (T)v!;
        }
        set => EngineContext.current.perEngine[this] = value;
    }
}
