/*
 * Ties a node of the scene tree to the engine that was current when it was made, and holds the
 * components attached to it. A new object gets its transform first, enters the engine as a root
 * and only then moves under its parent. Instance lookups walk this object's own components,
 * children or parents, while the static finds walk the live objects of the current engine. Destroy
 * only queues the target with the object's own engine, so it stays usable until the next flush.
 */
namespace Serpentine.Engine;

/// <summary>
/// An object of a scene: a name, a tag, an active flag, a transform and components. New objects
/// belong to the active scene (or to their parent's scene).
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> _components = [];
    bool _activeSelf = true;

    internal readonly EngineContext context;
    internal Scene? ownerScene;
    internal bool destroyed;
    internal bool destroyQueued;

    public SceneObject(string name = "Object", Transform? parent = null) : this(name, parent, ui: false) { }

    SceneObject(string name, Transform? parent, bool ui)
    {
        // Kept for the object's whole life: activation, sequence numbers and destruction go to
        // this engine even when another has since become current. Throws when no engine is
        // running.
        context = EngineContext.current;
        this.name = name;
        transform = ui ? new RectTransform() : new Transform();
        // Goes through the same path as other components, so the transform is first in the list
        // and knows its gameObject before SetParent is called.
        AddComponentInstance(transform);
        context.AddObject(this);
        if (parent is not null)
            transform.SetParent(parent, worldPositionStays: false);
    }

    /// <summary>An object whose transform is a <see cref="RectTransform"/>, for the user interface.</summary>
    public static SceneObject CreateUI(string name, Transform? parent = null) => new(name, parent, ui: true);

    public string name { get; set; }
    public string tag { get; set; } = Untagged;
    public Transform transform { get; }
    public RectTransform rectTransform => transform as RectTransform ?? throw new InvalidOperationException($"{name} has no RectTransform");
    /// <summary>
    /// Only the root's ownerScene counts, so a child answers with the scene of the tree it hangs
    /// in; a root without one answers with the active scene.
    /// </summary>
    public Scene scene => transform.root.gameObject.ownerScene ?? context.scenes.activeScene;
    public bool activeSelf => _activeSelf;
    /// <summary>
    /// Worked out on each read by climbing the parents: an object with activeSelf true under an
    /// inactive parent gives false, and a root's missing parent counts as active.
    /// </summary>
    public bool activeInHierarchy => _activeSelf && !destroyed && (transform.parent?.gameObject.activeInHierarchy ?? true);
    public bool alive => !destroyed;
    public IReadOnlyList<Component> components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || destroyed)
            return;
        _activeSelf = value;
        // The whole tree is refreshed because the children's activeInHierarchy depends on this
        // flag too.
        context.behaviours.RefreshLiveTree(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponentInstance(new T());

    /// <summary>Adds a component built elsewhere (templates use it to pass constructor arguments).</summary>
    public T AddComponentInstance<T>(T component) where T : Component
    {
        if (destroyed)
            throw new InvalidOperationException($"cannot add {typeof(T).Name} to destroyed {name}");
        // OnAttached comes last, when the component already has its gameObject, its sequence and
        // its place in the list. The sequence must be set by then, since ComponentRegistry and
        // OrderedBehaviours search their sorted lists by it.
        component.Attach(this);
        component.sequence = context.NextSequence();
        _components.Add(component);
        component.OnAttached();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // The type test also matches base classes and interfaces, and the component added first
        // wins. Destroyed ones are skipped because a behaviour is still in the list while its
        // OnDestroy runs.
        foreach (var c in _components)
            if (c is T t && !c.destroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The null is forgiven here only for the compiler: component is null whenever this returns
        // false.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        // Counts first so that the array fits exactly: with two matches among five components, two
        // slots are made and filled. Both loops must keep the same test, or slots stay empty or
        // overflow.
        var count = 0;
        foreach (var c in _components)
            if (c is T && !c.destroyed)
                count++;
        if (count == 0)
            return [];
        var found = new T[count];
        var i = 0;
        foreach (var c in _components)
            if (c is T t && !c.destroyed)
                found[i++] = t;
        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object hides its whole subtree, since the search ends before its children
        // are visited.
        if (!includeInactive && !activeInHierarchy)
            return null;
        if (GetComponent<T>() is T own)
            return own;
        // by index: a foreach over the read-only list would box its enumerator on every object walked
        var children = transform.children;
        // Depth first: a match deep under the first child is found before one on the second child
        // itself.
        for (var i = 0; i < children.Count; i++)
            if (children[i].gameObject.GetComponentInChildren<T>(includeInactive) is T found)
                return found;
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();

        static void Collect(SceneObject o, List<T> into, bool inactive)
        {
            // Leaves out the object's children along with it. Otherwise the result lists the
            // object's own components first, then each child's tree in order.
            if (!inactive && !o.activeInHierarchy)
                return;
            foreach (var c in o._components)
                if (c is T t && !c.destroyed)
                    into.Add(t);
            var children = o.transform.children;
            for (var i = 0; i < children.Count; i++)
                Collect(children[i].gameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and doesn't look at active flags, so a match on an inactive
        // parent is returned too.
        for (var t = transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<T>() is T found)
                return found;
        return null;
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>
    /// The component keeps its reference to this object, so its gameObject can still be read after
    /// removal.
    /// </summary>
    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        // An object already queued may be queued again; DestroyNow passes over the second entry.
        if (obj is not null && !obj.destroyed)
            obj.context.destroys.Queue(obj);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.destroyed)
            return;
        // Members such as scene and activeInHierarchy read the transform, so an object can't go on
        // without one.
        if (component is Transform)
            throw new InvalidOperationException("a transform is destroyed with its object");
        component.gameObject.context.destroys.Queue(component);
    }

    /// <summary>Destroys the object now, with its lifecycle calls.</summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        // The OnDestroy handlers run inside this call, before it returns.
        if (obj is not null && !obj.destroyed)
            obj.context.destroys.DestroyNow(obj);
    }

    /// <summary>Keeps a root object (and its children) alive across scene changes.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        // Given a child, this climbs to the top and keeps the entire tree, siblings included.
        var root = obj.transform.root.gameObject;
        obj.context.scenes.MoveToPersistent(root);
    }

    /// <summary>
    /// Returns the first match in tree order, or null. The name is compared first, so the climb
    /// through the parents is made only for objects that bear it.
    /// </summary>
    public static SceneObject? Find(string name) => EngineContext.current.FindObject(o => o.name == name && o.activeInHierarchy);
    public static SceneObject? FindWithTag(string tag) => EngineContext.current.FindObject(o => o.tag == tag && o.activeInHierarchy);
    public static SceneObject[] FindGameObjectsWithTag(string tag) => EngineContext.current.AllObjects().Where(o => o.tag == tag && o.activeInHierarchy).ToArray();

    /// <summary>
    /// Takes at most one component from an object and stops at the first object that has one.
    /// </summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineContext.current.AllObjects().Where(o => includeInactive || o.activeInHierarchy).Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);

    /// <summary>
    /// Takes every match on an object, so one object can add several entries. The array is filled
    /// before returning, so later changes to the scene don't disturb a walk over it.
    /// </summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        EngineContext.current.AllObjects().Where(o => includeInactive || o.activeInHierarchy).SelectMany(o => o.GetComponents<T>()).ToArray();

    public override string ToString() => $"SceneObject({name})";
}
