using System.Buffers;

namespace Serpentine.Engine;

/// <summary>
/// The live behaviours of an engine in execution order: wakes, enables and disables them as their
/// objects change, runs the pending starts and calls every live one in a phase of the frame. A fault
/// in a behaviour is logged, or thrown out of the frame when the engine rethrows faults. Update and
/// LateUpdate go only to the behaviours whose class has them, from lists kept until the live set changes.
/// </summary>
internal sealed class BehaviourRunner(EngineContext engine)
{
    readonly OrderedBehaviours _live = new();
    readonly OrderedBehaviours _updates = new();
    readonly OrderedBehaviours _lateUpdates = new();
    readonly List<Behaviour> _startBuffer = [];
    readonly List<Behaviour> _pendingStart = [];

    public void Register(Behaviour b)
    {
        if (b.gameObject.activeInHierarchy)
            RefreshLive(b);
    }

    // Waking a behaviour may add components or children, so copies are walked; the copies come from a
    // pool, as objects are switched on and off all through a match.
    public void RefreshLiveTree(SceneObject obj)
    {
        var components = Copy(obj.components, out var componentCount);
        for (var i = 0; i < componentCount; i++)
            if (components[i] is Behaviour b)
                RefreshLive(b);
        ArrayPool<Component>.Shared.Return(components, clearArray: true);
        var children = Copy(obj.transform.children, out var childCount);
        for (var i = 0; i < childCount; i++)
            RefreshLiveTree(children[i].gameObject);
        ArrayPool<Transform>.Shared.Return(children, clearArray: true);
    }

    static T[] Copy<T>(IReadOnlyList<T> items, out int count)
    {
        count = items.Count;
        var copy = ArrayPool<T>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
            copy[i] = items[i];
        return copy;
    }

    public void RefreshLive(Behaviour b)
    {
        if (b.destroyed || !b.gameObject.activeInHierarchy)
        {
            engine.coroutines.StopAll(b);
            SetLive(b, false);
            return;
        }
        if (!b.awoken)
        {
            b.awoken = true;
            Guard(b, "Awake", static x => x.InvokeAwake());
            if (b.destroyed || !b.gameObject.activeInHierarchy)
                return;
        }
        SetLive(b, b.enabled);
    }

    /// <summary>Takes a behaviour that is being destroyed out of the frame, its pending start too.</summary>
    public void Retire(Behaviour b)
    {
        SetLive(b, false);
        if (b.pendingStart)
        {
            b.pendingStart = false;
            _pendingStart.Remove(b);
        }
    }

    void SetLive(Behaviour b, bool live)
    {
        if (b.isLive == live)
            return;
        b.isLive = live;
        if (live)
        {
            Join(b);
            if (!b.started && !b.pendingStart)
            {
                b.pendingStart = true;
                _pendingStart.Add(b);
            }
            Guard(b, "OnEnable", static x => x.InvokeOnEnable());
        }
        else
        {
            Leave(b);
            Guard(b, "OnDisable", static x => x.InvokeOnDisable());
        }
    }

    void Join(Behaviour b)
    {
        _live.Add(b);
        if (b.traits.hasUpdate)
            _updates.Add(b);
        if (b.traits.hasLateUpdate)
            _lateUpdates.Add(b);
    }

    void Leave(Behaviour b)
    {
        _live.Remove(b);
        if (b.traits.hasUpdate)
            _updates.Remove(b);
        if (b.traits.hasLateUpdate)
            _lateUpdates.Remove(b);
    }

    public void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            _startBuffer.Clear();
            _startBuffer.AddRange(_pendingStart);
            foreach (var b in _pendingStart)
                b.pendingStart = false;
            _pendingStart.Clear();
            _startBuffer.Sort(static (x, y) => x.executionOrder != y.executionOrder ? x.executionOrder.CompareTo(y.executionOrder) : x.sequence.CompareTo(y.sequence));
            foreach (var b in _startBuffer)
            {
                if (b.started || !b.isLive)
                    continue;
                b.started = true;
                Guard(b, "Start", static x => x.InvokeStart());
            }
        }
        _startBuffer.Clear();
    }

    /// <summary>The update phase: every live, started behaviour whose class has an Update, in execution order.</summary>
    public void RunUpdates() => Run(_updates, static b => b.InvokeUpdate());

    /// <summary>The late update phase, likewise.</summary>
    public void RunLateUpdates() => Run(_lateUpdates, static b => b.InvokeLateUpdate());

    /// <summary>Calls every live, started behaviour (pause and quit).</summary>
    public void ForEachLive(Action<Behaviour> call) => Run(_live, call);

    // The set as it stood when the phase began: a behaviour that leaves the frame during it is skipped,
    // one that joins waits for the next phase.
    void Run(OrderedBehaviours phase, Action<Behaviour> call)
    {
        var (list, count) = phase.Take();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var b = list[i];
                if (b.isLive && b.started)
                    Guard(b, "frame", call);
            }
        }
        finally
        {
            phase.Return(list);
        }
    }

    public void Guard(Behaviour b, string what, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e) when (!engine.rethrowExceptions)
        {
            Log.Exception(e, $"{b} {what}");
        }
    }
}
