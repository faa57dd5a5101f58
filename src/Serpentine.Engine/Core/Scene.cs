namespace Serpentine.Engine;

/// <summary>A loaded scene: its build index, name and root objects in creation order.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = [];

    internal Scene(int buildIndex, string name)
    {
        this.buildIndex = buildIndex;
        this.name = name;
    }

    public int buildIndex { get; }
    public string name { get; }
    public IReadOnlyList<SceneObject> rootObjects => roots;
    public bool isLoaded { get; internal set; }

    public override string ToString() => $"Scene({buildIndex} {name})";
}
