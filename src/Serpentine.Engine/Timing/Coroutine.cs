using System.Collections;

namespace Serpentine.Engine;

/// <summary>A running sequence. Yield it from another coroutine to wait until it ends.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour owner;
    // the running sequence, and below it those that wait for it (a sequence that yields another runs it to its end)
    IEnumerator? _top;
    Stack<IEnumerator>? _below;
    internal object? wait;
    internal double remaining;
    internal int waitFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        _top = routine;
    }

    /// <summary>The sequence that runs now; null once every one has ended.</summary>
    internal IEnumerator? top => _top;

    internal void Push(IEnumerator nested)
    {
        (_below ??= new Stack<IEnumerator>()).Push(_top!);
        _top = nested;
    }

    /// <summary>The running sequence has ended: the one that waited for it runs on.</summary>
    internal void Pop() => _top = _below is { Count: > 0 } ? _below.Pop() : null;

    public bool isDone { get; internal set; }
}
