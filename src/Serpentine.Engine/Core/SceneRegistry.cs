/*
 * Keeps the scene definitions by build index and swaps the active scene in two steps: RequestLoad
 * only notes an index, and ApplyPendingLoad later destroys the old roots and builds the new scene.
 * Transform.SetParent calls AddRoot and RemoveRoot to keep the root lists in step with the
 * hierarchy. Roots in the persistent scene outlive a load, since only the active scene's are
 * destroyed.
 */
namespace Serpentine.Engine;

/// <summary>The scenes of one engine: the registered definitions, the active scene and the persistent objects.</summary>
internal sealed class SceneRegistry
{
    readonly SortedDictionary<int, SceneDefinition> _definitions = [];
    readonly Scene _persistent = new(-1, "DontDestroyOnLoad");
    int? _pendingLoad;

    public Scene activeScene { get; private set; } = new(-1, "Empty") { isLoaded = true };
    public Scene persistentScene => _persistent;
    public int count => _definitions.Count;
    public bool hasPendingLoad => _pendingLoad is not null;

    /// <summary>How many scenes were loaded so far.</summary>
    public int loads { get; private set; }
    public event Action<Scene, Scene>? activeSceneChanged;

    public void Register(SceneDefinition definition) => _definitions[definition.buildIndex] = definition;

    public bool IsRegistered(int buildIndex) => _definitions.ContainsKey(buildIndex);

    public SceneDefinition? Definition(int buildIndex) => _definitions.GetValueOrDefault(buildIndex);

    public void RequestLoad(int buildIndex)
    {
        if (!_definitions.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "no scene has this build index");
        // A second request before the load is applied replaces the first.
        _pendingLoad = buildIndex;
    }

    /// <summary>Replaces the active scene when a load was requested; run at the end of a frame.</summary>
    public void ApplyPendingLoad(EngineContext context)
    {
        if (_pendingLoad is not int index)
            return;
        // Cleared before building, so a load requested by build or by an event handler stays
        // pending for the next call.
        _pendingLoad = null;
        var old = activeScene;
        foreach (var root in old.roots.ToArray())
            context.destroys.DestroyNow(root);
        old.isLoaded = false;
        var definition = _definitions[index];
        // every scene starts in the portrait shape; a scene that lays itself out wider says so
        context.viewport.maxAspect = Viewport.PortraitMaxAspect;
        var scene = new Scene(definition.buildIndex, definition.name);
        // Must precede build: AddRoot puts objects without an owner into activeScene.
        activeScene = scene;
        loads++;
        definition.build();
        scene.isLoaded = true;
        activeSceneChanged?.Invoke(old, scene);
    }

    public void AddRoot(SceneObject obj)
    {
        // An existing owner wins, so a child unparented from a persistent tree stays persistent.
        var scene = obj.ownerScene ?? activeScene;
        obj.ownerScene = scene;
        if (!scene.roots.Contains(obj))
            scene.roots.Add(obj);
    }

    public void RemoveRoot(SceneObject obj) => obj.ownerScene?.roots.Remove(obj);

    public int RootIndex(SceneObject obj) => obj.ownerScene?.roots.IndexOf(obj) ?? -1;

    public void MoveToPersistent(SceneObject root)
    {
        if (root.ownerScene == _persistent)
            return;
        root.ownerScene?.roots.Remove(root);
        root.ownerScene = _persistent;
        _persistent.roots.Add(root);
        // Children need the new owner too, as AddRoot reads it if they later become roots.
        SetOwner(root, _persistent);
    }

    static void SetOwner(SceneObject obj, Scene scene)
    {
        obj.ownerScene = scene;
        foreach (var child in obj.transform.children)
            SetOwner(child.gameObject, scene);
    }

    /// <summary>
    /// Reads the live lists lazily; copy the result before adding or removing roots in a loop.
    /// </summary>
    public IEnumerable<SceneObject> Roots()
    {
        foreach (var r in activeScene.roots)
            yield return r;
        foreach (var r in _persistent.roots)
            yield return r;
    }
}
