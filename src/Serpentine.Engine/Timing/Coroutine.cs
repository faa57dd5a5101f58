using System.Collections;

namespace Serpentine.Engine;

/// <summary>A running sequence. Yield it from another coroutine to wait until it ends.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour owner;
    // the running sequence, and below it those that wait for it (a sequence that yields another runs it to its end)
    IEnumerator? _top;
    IEnumerator[]? _below;
    int _depth;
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
        // most chains are one or two deep: a bare array of two, grown when needed
        _below ??= new IEnumerator[2];
        if (_depth == _below.Length)
            Array.Resize(ref _below, 2 * _depth);
        _below[_depth++] = _top!;
        _top = nested;
    }

    /// <summary>The running sequence has ended: the one that waited for it runs on.</summary>
    internal void Pop()
    {
        if (_depth == 0)
        {
            _top = null;
            return;
        }
        _top = _below![--_depth];
        _below[_depth] = null!;
    }

    public bool isDone { get; internal set; }
}
