using System.Collections;

namespace Serpentine.Engine;

/// <summary>A running sequence. Yield it from another coroutine to wait until it ends.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal object? wait;
    internal double remaining;
    internal int waitFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    public bool isDone { get; internal set; }
}
