namespace Serpentine.Engine;

/// <summary>A recipe that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Template(string name, Func<Transform?, SceneObject> build)
{
    public string name { get; } = name;

    public SceneObject Instantiate(Transform? parent = null) => build(parent);

    public SceneObject Instantiate(Vector3 position, Transform? parent = null)
    {
        var obj = build(parent);
        obj.transform.position = position;
        return obj;
    }

    /// <summary>Instantiates and returns the component the template's root carries.</summary>
    public T Instantiate<T>(Transform? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>() ?? throw new InvalidOperationException($"template {name} has no {typeof(T).Name}");
}
