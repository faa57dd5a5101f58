namespace Serpentine.Game;

/// <summary>An advertising service: started once, then a placement is loaded and shown, with callbacks to listeners.</summary>
public interface IAdvertisingService
{
    bool isInitialized { get; }

    bool isSupported { get; }

    /// <summary>An advertisement covers the game.</summary>
    bool isShowing { get; }

    void Initialize(string gameId, bool testMode, IAdsInitializationListener listener);

    void Load(string placementId, IAdsLoadListener listener);

    void Show(string placementId, IAdsShowListener listener);
}
