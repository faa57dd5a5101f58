namespace Serpentine.Game;

/// <summary>The full-screen advertisement loaded when a match starts and shown when its end screen opens.</summary>
public sealed class InterstitialAd : Behaviour, IAdsLoadListener, IAdsShowListener
{
    public string _androidAdUnitId = Advertisement.INTERSTITIAL_ANDROID;
    public string _iOsAdUnitId = Advertisement.INTERSTITIAL_IOS;
    public string _adUnitId = "";

    protected override void Awake() => _adUnitId = Advertisement.isIPhone ? _iOsAdUnitId : _androidAdUnitId;

    public void LoadAd()
    {
        Log.Info("Loading Ad: " + _adUnitId);
        Advertisement.Load(_adUnitId, this);
    }

    public void ShowAd()
    {
        Log.Info("Showing Ad: " + _adUnitId);
        Advertisement.Show(_adUnitId, this);
    }

    public void OnAdLoaded(string placementId)
    {
    }

    public void OnAdFailedToLoad(string placementId, AdsLoadError error, string message) =>
        Log.Warning($"Error loading Ad Unit: {placementId} - {error} - {message}");

    public void OnShowFailure(string placementId, AdsShowError error, string message) =>
        Log.Warning($"Error showing Ad Unit {placementId}: {error} - {message}");

    public void OnShowStart(string placementId)
    {
    }

    public void OnShowClick(string placementId)
    {
    }

    // Whatever the state, load the next one so the next match end has an advertisement ready.
    public void OnShowComplete(string placementId, AdsShowCompletionState showCompletionState) => LoadAd();
}
