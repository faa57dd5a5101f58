namespace Serpentine.Game;

/// <summary>The advertising service of the running game and the placement names the game uses.</summary>
public static class Advertisement
{
    public const string REWARDED_ANDROID = "Rewarded_Android";
    public const string REWARDED_IOS = "Rewarded_iOS";
    public const string REWARDED_ANDROID_DOUBLE = "Rewarded_Android_Double";
    public const string REWARDED_IOS_DOUBLE = "Rewarded_IOS_Double";
    public const string INTERSTITIAL_ANDROID = "Interstitial_Android";
    public const string INTERSTITIAL_IOS = "Interstitial_iOS";

    static readonly PerEngine<IAdvertisingService> _service = new(() => new HouseAdService());

    /// <summary>The running engine's service; the desktop shows the game's own house advertisements.</summary>
    public static IAdvertisingService service
    {
        get => _service.value;
        set => _service.value = value;
    }

    /// <summary>The game runs on a desktop, which takes the placements named for the first platform.</summary>
    public static bool isIPhone => false;

    public static bool isInitialized => service.isInitialized;

    public static bool isSupported => service.isSupported;

    public static bool isShowing => service.isShowing;

    public static void Initialize(string gameId, bool testMode, IAdsInitializationListener listener) => service.Initialize(gameId, testMode, listener);

    public static void Load(string placementId, IAdsLoadListener listener) => service.Load(placementId, listener);

    public static void Show(string placementId, IAdsShowListener listener) => service.Show(placementId, listener);
}
