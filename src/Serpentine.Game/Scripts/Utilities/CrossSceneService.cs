namespace Serpentine.Game;

/// <summary>
/// A service that lives for the whole run: the first one created stays across scenes and later
/// copies remove themselves. It belongs to the engine that made it, so a new test host starts clean.
/// </summary>
public abstract class CrossSceneService<T> : Behaviour where T : CrossSceneService<T>
{
    static T? _instance;
    static EngineContext? _instanceEngine;

    /// <summary>The live service of the running engine, or null before one was created.</summary>
    public static T? instance =>
        _instance is { alive: true } && ReferenceEquals(_instanceEngine, EngineContext.Current) ? _instance : null;

    protected sealed override void Awake()
    {
        if (instance is not null && instance != this)
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        _instance = (T)this;
        _instanceEngine = EngineContext.Current;
        SceneObject.DontDestroyOnLoad(gameObject);
        AwakeService();
    }

    /// <summary>The service's own start, run once by the copy that stays.</summary>
    protected abstract void AwakeService();

    protected sealed override void OnDestroy()
    {
        if (_instance != this)
            return;
        _instance = null;
        DestroyService();
    }

    /// <summary>Called when the copy that stayed is destroyed.</summary>
    protected virtual void DestroyService() { }
}
