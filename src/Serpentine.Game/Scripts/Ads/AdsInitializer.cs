/*
 * Keeps one advertising starter alive across scene changes and receives the outcome of the start.
 * Awake settles which copy survives, then InitializeAds asks Advertisement to start and passes
 * this object as the listener, whose callbacks set initComplete.
 */
using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>Starts the advertising service once per run; callers show advertisements only after <see cref="initComplete"/>.</summary>
public sealed class AdsInitializer : Behaviour, IAdsInitializationListener
{
    static AdsInitializer? _instance;
    static EngineContext? _instanceEngine;

    public string _androidGameId = "5000001";
    public string _iOSGameId = "5000002";
    public bool _testMode;
    public string _gameId = "";
    public bool initComplete;

    /// <summary>
    /// Null once the kept object is destroyed or another engine context is current, so a static
    /// left from an earlier engine is not reused.
    /// </summary>
    public static AdsInitializer? instance =>
        _instance is { alive: true } && ReferenceEquals(_instanceEngine, EngineContext.Current) ? _instance : null;

    protected override void Awake()
    {
        if (instance is not null && instance != this)
        {
            // Scenes add their own copy; a later one removes itself here, before it touches the
            // statics or the service.
            SceneObject.Destroy(gameObject);
            return;
        }
        _instance = this;
        _instanceEngine = EngineContext.Current;
        SceneObject.DontDestroyOnLoad(gameObject);
        InitializeAds();
    }

    public void InitializeAds()
    {
        _gameId = Advertisement.isIPhone ? _iOSGameId : _androidGameId;
        if (Advertisement.isInitialized || !Advertisement.isSupported)
            return;
        Advertisement.Initialize(_gameId, _testMode, this);
    }

    public void OnInitializationComplete()
    {
        initComplete = true;
        Log.Info("Advertising initialization complete.");
    }

    public void OnInitializationFailed(AdsInitializationError error, string message)
    {
        initComplete = false;
        Log.Warning($"Advertising initialization failed: {error} - {message}");
    }
}
