namespace Serpentine.Game;

/// <summary>
/// A service that lives for the whole run: the first one created stays across scenes and later
/// copies remove themselves. It belongs to the engine that made it, so a new test host starts clean.
/// </summary>
public abstract class CrossSceneService<T> : Behaviour where T : CrossSceneService<T>
{
    static readonly PerEngine<T?> _instance = new(() => null);

    /// <summary>The live service of the running engine, or null before one was created.</summary>
    public static T? instance => _instance.value is { alive: true } service ? service : null;

    protected sealed override void Awake()
    {
        if (instance is not null && instance != this)
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        _instance.value = (T)this;
        SceneObject.DontDestroyOnLoad(gameObject);
        AwakeService();
    }

    /// <summary>The service's own start, run once by the copy that stays.</summary>
    protected abstract void AwakeService();

    protected sealed override void OnDestroy()
    {
        if (_instance.value != this)
            return;
        _instance.value = null;
        DestroyService();
    }

    /// <summary>Called when the copy that stayed is destroyed.</summary>
    protected virtual void DestroyService() { }
}
