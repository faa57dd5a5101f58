/*
 * Keeps the behaviours that are awake, enabled and in an active hierarchy in one list, sorted by
 * execution order and then by creation. State changes arrive through Register, RefreshLive,
 * RefreshLiveTree and Retire and end in SetLive, which edits the list and calls OnEnable or
 * OnDisable. RunStarts has to come before ForEachLive, which passes over a behaviour that has not
 * started. Both share one buffer, so neither may be called from inside the other.
 */
namespace Serpentine.Engine;

/// <summary>
/// The live behaviours of an engine in execution order: wakes, enables and disables them as their
/// objects change, runs the pending starts and calls every live one in a phase of the frame. A fault
/// in a behaviour is logged, or thrown out of the frame when the engine rethrows faults.
/// </summary>
internal sealed class BehaviourRunner(EngineContext engine)
{
    readonly List<Behaviour> _live = [];
    readonly List<Behaviour> _frameBuffer = [];
    readonly List<Behaviour> _pendingStart = [];

    public void Register(Behaviour b)
    {
        if (b.gameObject.activeInHierarchy)
            RefreshLive(b);
    }

    public void RefreshLiveTree(SceneObject obj)
    {
        foreach (var c in obj.components.ToArray())
            if (c is Behaviour b)
                RefreshLive(b);
        foreach (var child in obj.transform.children.ToArray())
            RefreshLiveTree(child.gameObject);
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
            // Set before the call, so that a refresh caused by Awake itself, such as a change of
            // enabled, cannot run Awake again.
            b.awoken = true;
            Guard(b, "Awake", static x => x.InvokeAwake());
            if (b.destroyed || !b.gameObject.activeInHierarchy)
                return;
        }
        // Enabled is read after Awake, so an Awake that clears it gets no OnEnable. Disabling
        // alone leaves coroutines running; only the inactive branch above stops them.
        SetLive(b, b.enabled);
    }

    /// <summary>Takes a behaviour that is being destroyed out of the frame, its pending start too.</summary>
    public void Retire(Behaviour b)
    {
        SetLive(b, false);
        _pendingStart.Remove(b);
    }

    void SetLive(Behaviour b, bool live)
    {
        if (b.isLive == live)
            return;
        b.isLive = live;
        if (live)
        {
            InsertSorted(b);
            if (!b.started && !_pendingStart.Contains(b))
                _pendingStart.Add(b);
            Guard(b, "OnEnable", static x => x.InvokeOnEnable());
        }
        else
        {
            _live.Remove(b);
            Guard(b, "OnDisable", static x => x.InvokeOnDisable());
        }
    }

    /// <summary>
    /// Binary search for the first entry that does not precede b. With (order, sequence) entries
    /// (-5,9), (0,3), (0,7), a new (0,5) tests index 1, then 2, and lands at 2.
    /// </summary>
    void InsertSorted(Behaviour b)
    {
        var lo = 0;
        var hi = _live.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            var m = _live[mid];
            if (m.executionOrder < b.executionOrder || m.executionOrder == b.executionOrder && m.sequence < b.sequence)
                lo = mid + 1;
            else
                hi = mid;
        }
        _live.Insert(lo, b);
    }

    public void RunStarts()
    {
        // A Start may bring further behaviours to life; they form the next batch and start within
        // this same call.
        while (_pendingStart.Count > 0)
        {
            _frameBuffer.Clear();
            _frameBuffer.AddRange(_pendingStart);
            _pendingStart.Clear();
            _frameBuffer.Sort(static (x, y) => x.executionOrder != y.executionOrder ? x.executionOrder.CompareTo(y.executionOrder) : x.sequence.CompareTo(y.sequence));
            foreach (var b in _frameBuffer)
            {
                // A skipped behaviour that is not live leaves the queue; SetLive queues it again
                // when it is next enabled.
                if (b.started || !b.isLive)
                    continue;
                b.started = true;
                Guard(b, "Start", static x => x.InvokeStart());
            }
        }
        _frameBuffer.Clear();
    }

    public void ForEachLive(Action<Behaviour> call)
    {
        _frameBuffer.Clear();
        _frameBuffer.AddRange(_live);
        // Walking a copy lets callbacks change the live list; one switched off earlier in the pass
        // is skipped.
        foreach (var b in _frameBuffer)
            if (b.isLive && b.started)
                Guard(b, "frame", call);
        _frameBuffer.Clear();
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
