namespace Serpentine.Game;

/// <summary>Told how the advertising service's start went.</summary>
public interface IAdsInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(AdsInitializationError error, string message);
}

/// <summary>Told whether a placement's advertisement is ready to show.</summary>
public interface IAdsLoadListener
{
    void OnAdLoaded(string placementId);

    void OnAdFailedToLoad(string placementId, AdsLoadError error, string message);
}

/// <summary>Told what happens while an advertisement is shown, and how it ended.</summary>
public interface IAdsShowListener
{
    void OnShowFailure(string placementId, AdsShowError error, string message);

    void OnShowStart(string placementId);

    void OnShowClick(string placementId);

    void OnShowComplete(string placementId, AdsShowCompletionState showCompletionState);
}
