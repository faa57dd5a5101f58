/*
 * Takes scene objects and components apart, at once through DestroyNow or later through Queue and
 * Flush. An object goes from the bottom up: its children, then its components other than the
 * transform, then the object itself. The destroyed flags make a second request for the same target
 * return early, so one that is queued twice, or already gone with its parent, is taken apart once.
 */
namespace Serpentine.Engine;

/// <summary>
/// Objects and components marked for destruction, destroyed together at the engine's flush points
/// (after late update and after the end of the frame); a destroy may queue more, flushed in turn.
/// </summary>
internal sealed class DestroyQueue(EngineContext engine)
{
    readonly List<object> _queue = [];

    public void Queue(object target)
    {
        if (target is SceneObject o)
            o.destroyQueued = true;
        _queue.Add(target);
    }

    public void Flush()
    {
        while (_queue.Count > 0)
        {
            // The list is emptied before the batch is walked, so a Queue call made by an OnDestroy
            // joins the next round instead of changing the walk under way.
            var batch = _queue.ToArray();
            _queue.Clear();
            foreach (var target in batch)
            {
                if (target is SceneObject o)
                    DestroyNow(o);
                else if (target is Component c)
                    DestroyComponent(c);
            }
        }
    }

    public void DestroyNow(SceneObject obj)
    {
        if (obj.destroyed)
            return;
        using (var children = new PooledCopy<Transform>(obj.transform.children))
            for (var i = 0; i < children.count; i++)
                DestroyNow(children[i].gameObject);
        using (var components = new PooledCopy<Component>(obj.components))
            for (var i = 0; i < components.count; i++)
                if (components[i] is not Transform)
                    DestroyComponent(components[i]);
        // Set only after the children and components are gone, so their OnDestroy handlers still
        // see this object as alive.
        obj.destroyed = true;
        obj.transform.destroyed = true;
        // The parent has to be read before the detach below, as only an object without one is
        // taken out of the roots.
        if (obj.transform.parent is null)
            engine.scenes.RemoveRoot(obj);
        obj.transform.DetachFromParentForDestroy();
    }

    /// <summary>Destroys every object, the kept-across-scenes ones too.</summary>
    public void DestroyAll()
    {
        foreach (var root in engine.scenes.Roots().ToArray())
            DestroyNow(root);
    }

    void DestroyComponent(Component c)
    {
        if (c.destroyed)
            return;
        if (c is Behaviour b)
        {
            engine.coroutines.StopAll(b);
            engine.behaviours.Retire(b);
            // Set before OnDestroy runs, so a handler that destroys its own component again
            // returns at the check above. A behaviour that never awoke gets no OnDestroy.
            c.destroyed = true;
            if (b.awoken)
                engine.behaviours.Guard(b, "OnDestroy", static x => x.InvokeOnDestroy());
        }
        c.destroyed = true;
        c.OnDetached();
        c.gameObject.RemoveComponent(c);
    }
}
