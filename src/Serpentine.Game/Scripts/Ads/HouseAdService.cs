using System.Collections;

namespace Serpentine.Game;

/// <summary>
/// The desktop's advertising service: it shows the game's own "house" advertisements, one of
/// its boards or features on a full-window overlay. Callbacks arrive on the frame after the
/// call, as a real service's would. <see cref="failLoading"/> makes every load fail, for tests.
/// </summary>
public sealed class HouseAdService : IAdvertisingService
{
    readonly HashSet<string> _loaded = [];
    bool _initialized;
    Runner? _runner;

    /// <summary>Every load reports no fill while set.</summary>
    public bool failLoading;

    /// <summary>Initialisation fails while set.</summary>
    public bool failInitialization;

    public float adSeconds = HouseAdOverlay.DefaultAdSeconds;

    public bool isInitialized => _initialized;

    public bool isSupported => true;

    public bool isShowing => showing is { alive: true };

    /// <summary>The overlay being shown, if any.</summary>
    public HouseAdOverlay? showing { get; private set; }

    public void Initialize(string gameId, bool testMode, IAdsInitializationListener listener)
    {
        Later(() =>
        {
            if (failInitialization)
            {
                listener.OnInitializationFailed(AdsInitializationError.InternalError, "house advertisements were switched off");
                return;
            }
            _initialized = true;
            listener.OnInitializationComplete();
        });
    }

    public void Load(string placementId, IAdsLoadListener listener)
    {
        Later(() =>
        {
            if (!_initialized)
                listener.OnAdFailedToLoad(placementId, AdsLoadError.NotInitialized, "the service is not initialised");
            else if (failLoading)
                listener.OnAdFailedToLoad(placementId, AdsLoadError.NoFill, "no advertisement to show");
            else
            {
                _loaded.Add(placementId);
                listener.OnAdLoaded(placementId);
            }
        });
    }

    public void Show(string placementId, IAdsShowListener listener)
    {
        if (!_initialized)
            Later(() => listener.OnShowFailure(placementId, AdsShowError.NotInitialized, "the service is not initialised"));
        else if (showing is { alive: true })
            Later(() => listener.OnShowFailure(placementId, AdsShowError.AlreadyShowing, "an advertisement is already shown"));
        else if (!_loaded.Remove(placementId))
            Later(() => listener.OnShowFailure(placementId, AdsShowError.NotReady, "the placement was not loaded"));
        else
        {
            showing = HouseAdOverlay.Create(placementId, adSeconds, listener);
            listener.OnShowStart(placementId);
        }
    }

    void Later(Action action)
    {
        if (_runner is not { alive: true })
        {
            var host = new SceneObject("HouseAdService");
            SceneObject.DontDestroyOnLoad(host);
            _runner = host.AddComponent<Runner>();
        }
        _runner.StartCoroutine(NextFrame(action));
    }

    static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }

    sealed class Runner : Behaviour;
}
