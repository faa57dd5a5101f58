using System.Collections;

namespace Serpentine.Engine;

/// <summary>
/// Runs coroutines: a new one runs at once up to its first yield; afterwards each resumes in the
/// frame's coroutine phase (after Update) once its wait is over, or after drawing for end of frame.
/// A coroutine that throws or yields something that is not a wait is stopped; the fault is thrown
/// out of the frame when the engine rethrows faults, else logged as one error line.
/// </summary>
internal sealed class CoroutineScheduler(EngineContext engine)
{
    const double Epsilon = 1e-6;
    readonly List<Coroutine> _running = [];
    readonly List<Coroutine> _buffer = [];

    TimeState Clock => engine.time;

    public int count => _running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        _running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        co.isDone = true;
        _running.Remove(co);
    }

    public void StopAll(Behaviour owner)
    {
        // every behaviour of an object switched off comes here: most have nothing running
        var any = false;
        foreach (var co in _running)
            if (co.owner == owner)
            {
                co.isDone = true;
                any = true;
            }
        if (any)
            RemoveDone();
    }

    public void StopAllOf(SceneObject obj)
    {
        foreach (var co in _running)
            if (co.owner.gameObject == obj)
                co.isDone = true;
        RemoveDone();
    }

    void RemoveDone()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
            if (!_running[i].isDone)
                _running[kept++] = _running[i];
        _running.RemoveRange(kept, _running.Count - kept);
    }

    /// <summary>
    /// Real seconds from now until the first wait for seconds ends (a wait for game time counts at the
    /// current time scale; none ends while it is 0); infinity when no coroutine waits for seconds.
    /// </summary>
    public double SecondsToNextWait()
    {
        var next = double.PositiveInfinity;
        foreach (var co in _running)
        {
            if (co.isDone)
                continue;
            if (co.wait is WaitForSecondsRealtime)
                next = Math.Min(next, co.remaining);
            else if (co.wait is WaitForSeconds && Clock.timeScale > 0)
                next = Math.Min(next, co.remaining / Clock.timeScale);
        }
        return Math.Max(0, next);
    }

    /// <summary>The coroutine phase of a frame.</summary>
    public void Tick() => Resume(endOfFrame: false);

    /// <summary>After the frame is drawn.</summary>
    public void TickEndOfFrame() => Resume(endOfFrame: true);

    void Resume(bool endOfFrame)
    {
        _buffer.Clear();
        _buffer.AddRange(_running);
        foreach (var co in _buffer)
        {
            if (co.isDone)
                continue;
            if (!co.owner.alive || !co.owner.gameObject.activeInHierarchy)
            {
                Stop(co);
                continue;
            }
            if (IsWaitOver(co, endOfFrame))
                Advance(co);
        }
        _buffer.Clear();
    }

    bool IsWaitOver(Coroutine co, bool endOfFrame)
    {
        if (co.wait is WaitForEndOfFrame)
            return endOfFrame;
        if (endOfFrame || co.waitFrame == Clock.frameCount)
            return false;
        switch (co.wait)
        {
            case null:
                return true;
            case WaitForSeconds:
                co.remaining -= Clock.deltaTime;
                return co.remaining <= Epsilon;
            case WaitForSecondsRealtime:
                co.remaining -= Clock.unscaledDeltaTime;
                return co.remaining <= Epsilon;
            case WaitUntil u:
                return u.condition();
            case WaitWhile w:
                return !w.condition();
            case Coroutine other:
                return other.isDone;
            default:
                throw new InvalidOperationException($"unknown wait {co.wait}");
        }
    }

    void Advance(Coroutine co)
    {
        while (!co.isDone)
        {
            var top = co.top!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Fail(co, new CoroutineException($"coroutine of {co.owner} failed: {e.GetType().Name}: {e.Message}", e));
                return;
            }
            if (!moved)
            {
                co.Pop();
                if (co.top is null)
                    Stop(co);
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                co.Push(nested);
                continue;
            }
            if (yielded is Coroutine other && other.isDone)
                continue;
            if (!IsWait(yielded))
            {
                Fail(co, new CoroutineException($"coroutine of {co.owner} yielded {yielded} ({yielded!.GetType().Name}), which is not a wait"));
                return;
            }
            co.wait = yielded;
            co.waitFrame = Clock.frameCount;
            co.remaining = yielded switch
            {
                WaitForSeconds s => s.seconds,
                WaitForSecondsRealtime r => r.seconds,
                _ => 0,
            };
            if (yielded is WaitForSeconds or WaitForSecondsRealtime && co.remaining <= Epsilon)
                co.wait = null;
            return;
        }
    }

    static bool IsWait(object? yielded) =>
        yielded is null or WaitForSeconds or WaitForSecondsRealtime or WaitUntil or WaitWhile or WaitForEndOfFrame or Coroutine;

    void Fail(Coroutine co, CoroutineException fault)
    {
        Stop(co);
        if (engine.rethrowExceptions)
            throw fault;
        Log.Error(fault.Message);
    }
}
