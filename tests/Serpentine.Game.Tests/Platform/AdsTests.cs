/*
 * Checks the advertising flow from start to reward, with HouseAdService behind the static
 * Advertisement class and a Listener that records the callbacks in order. The constructor loads a
 * menu scene whose AdsInitializer starts the service. Tests then load and show placements and move
 * time forward by steps or seconds. Results arrive during those steps, so each assertion depends
 * on enough of them having run.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Platform;

public sealed class AdsTests : IDisposable
{
    readonly TestHost _host = new TestHost().WithShippedResources();
    readonly HouseAdService _service = new();
    readonly Listener _listener = new();

    /// <summary>
    /// One list takes the callbacks of both interfaces, so a test can check their order across
    /// loading and showing as well as their content.
    /// </summary>
    sealed class Listener : IAdsLoadListener, IAdsShowListener
    {
        public readonly List<string> calls = [];
        public void OnAdLoaded(string placementId) => calls.Add("loaded " + placementId);
        public void OnAdFailedToLoad(string placementId, AdsLoadError error, string message) => calls.Add($"load failed {error}");
        public void OnShowFailure(string placementId, AdsShowError error, string message) => calls.Add($"show failed {error}");
        public void OnShowStart(string placementId) => calls.Add("started");
        public void OnShowClick(string placementId) => calls.Add("clicked");
        public void OnShowComplete(string placementId, AdsShowCompletionState state) => calls.Add($"complete {state}");
    }

    /// <summary>
    /// The service must be in place before the scene loads, because AdsInitializer starts whatever
    /// service is set. Two steps are enough for the start to complete.
    /// </summary>
    public AdsTests()
    {
        Advertisement.service = _service;
        _host.Register(0, "Menu", () => new SceneObject("Ads").AddComponent<AdsInitializer>());
        _host.Load(0);
        _host.Step(2);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Show is called whether or not the load succeeded, which the test of the failure switch
    /// relies on.
    /// </summary>
    void LoadAndShow(string placement)
    {
        Advertisement.Load(placement, _listener);
        _host.Step(2);
        Advertisement.Show(placement, _listener);
        _host.Step();
    }

    [Theory]
    [InlineData(11f, false, "complete Completed")] // watched to the end: it closes itself
    [InlineData(6f, true, "complete Skipped")] // closed after the close button appeared, before the end
    public void A_shown_advertisement_reports_how_it_ended(float seconds, bool close, string expected)
    {
        Assert.True(AdsInitializer.instance!.initComplete);
        // A speed other than the usual 1 shows that closing brings back the earlier value and not
        // a fixed one.
        Time.timeScale = 2;
        LoadAndShow(Advertisement.REWARDED_ANDROID);
        Assert.Equal(0, Time.timeScale); // the game waits under the advertisement

        // The game's time scale is 0 here, so the advertisement must run on time that ignores it,
        // or it would neither end nor offer its button.
        _host.RunSeconds(seconds);
        if (close)
            _host.Tap("AdCloseButton");
        _host.Step();

        Assert.Equal(["loaded " + Advertisement.REWARDED_ANDROID, "started", expected], _listener.calls);
        Assert.Equal(2, Time.timeScale);
        // The pattern also rejects null, so it does not matter whether the service clears the
        // field or keeps a destroyed object.
        Assert.False(_service.showing is { alive: true });
    }

    [Fact]
    public void The_close_button_appears_only_after_five_seconds()
    {
        LoadAndShow(Advertisement.INTERSTITIAL_ANDROID);
        _host.RunSeconds(4.5f);
        Assert.False(_host.IsDrawn("AdCloseButton"));
        Assert.True(_host.IsDrawn("AdCountdown"));
        // Brings the total to 5.5 seconds, just past the limit that 4.5 had not reached.
        _host.RunSeconds(1f);
        Assert.True(_host.IsDrawn("AdCloseButton"));
    }

    [Fact]
    public void The_failure_switch_makes_loads_fail_and_an_unloaded_placement_cannot_show()
    {
        _service.failLoading = true;
        LoadAndShow(Advertisement.REWARDED_ANDROID_DOUBLE);

        // No "started" may appear: a refused show reports its failure and nothing else.
        Assert.Equal(["load failed NoFill", "show failed NotReady"], _listener.calls);
    }

    [Fact]
    public void An_interstitial_loads_again_after_each_show_so_the_next_match_end_has_one()
    {
        var ad = new SceneObject("Interstitial").AddComponent<InterstitialAd>();
        _host.Step();
        Assert.Equal(Advertisement.INTERSTITIAL_ANDROID, ad._adUnitId);

        ad.LoadAd();
        _host.Step(2);
        ad.ShowAd();
        _host.RunSeconds(11);
        _host.Step(2);
        // LoadAd is not called again before this second show, so it can succeed only if the
        // component loaded a new advertisement after the first one ended.
        ad.ShowAd();
        _host.Step(2);

        Assert.True(_service.showing is { alive: true });
        Assert.Contains(_host.log, l => l == "Info: Showing Ad: Interstitial_Android");
    }

    [Fact]
    public void A_failed_start_leaves_ads_off_and_a_second_initializer_removes_itself()
    {
        using var host = new TestHost().WithShippedResources();
        var service = new HouseAdService { failInitialization = true };
        Advertisement.service = service;
        host.Register(0, "Menu", () => new SceneObject("Ads").AddComponent<AdsInitializer>());
        host.Load(0);
        host.Step(2);
        // Loading the scene again creates a second initializer while the first still exists, and
        // only one may remain.
        host.Load(0);
        host.Step(2);

        Assert.False(AdsInitializer.instance!.initComplete);
        Assert.Single(SceneObject.FindObjectsOfType<AdsInitializer>());
        Assert.Contains(host.log, l => l.Contains("Advertising initialization failed"));
    }
}
