namespace Serpentine.Engine;

/// <summary>A part of a scene object. Behaviours add the lifecycle; plain components hold data.</summary>
public abstract class Component
{
    SceneObject? _gameObject;

    public SceneObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform transform => gameObject.transform;
    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }
    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool alive => _gameObject is not null && !destroyed;

    internal bool destroyed;
    internal long sequence;

    internal void Attach(SceneObject owner) => _gameObject = owner;

    internal SceneObject? owner => _gameObject;

    public bool CompareTag(string t) => gameObject.tag == t;
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Called once when the component is added (for behaviours: with the lifecycle, see <see cref="Behaviour"/>).</summary>
    internal virtual void OnAttached() { }

    internal virtual void OnDetached() { }

    public override string ToString() => _gameObject is null ? GetType().Name : $"{GetType().Name} on {_gameObject.name}";
}
