/*
 * Picks the game id for the platform when the service awakes and starts advertising with itself as
 * the listener. The outcome comes back through the two callbacks, which set initComplete.
 */
namespace Serpentine.Game;

/// <summary>Starts the advertising service once per run; callers show advertisements only after <see cref="initComplete"/>.</summary>
public sealed class AdsInitializer : CrossSceneService<AdsInitializer>, IAdsInitializationListener
{
    public string _androidGameId = "5000001";
    public string _iOSGameId = "5000002";
    public bool _testMode;
    public string _gameId = "";
    public bool initComplete;

    protected override void AwakeService()
    {
        InitializeAds();
    }

    public void InitializeAds()
    {
        // Advertisement.isIPhone is false here, so _androidGameId is taken.
        _gameId = Advertisement.isIPhone ? _iOSGameId : _androidGameId;
        // Returning here passes no listener on, so this call leads to neither callback and leaves
        // initComplete as it was.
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
