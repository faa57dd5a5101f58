/*
 * Builds a running shop for the tests: a headless host, the shop scene with its preview, and a
 * recorder in place of the analytics service. The constructor sets the wallet and any extra state
 * before it loads the scene, because the cards are built from that state. Tests then act through
 * Tap and Buy, and read the outcome from the cards, the wallet and the recorded events. Disposing
 * the fixture disposes its host.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Shop;

/// <summary>The shop scene with its preview on a headless engine, a wallet to start with (null: the stored one), and the events it sends.</summary>
public sealed class ShopFixture : IDisposable
{
    sealed class Recorder(List<AnalyticsEvent> all) : IAnalyticsService
    {
        public void Initialize()
        {
        }

        public void Send(AnalyticsEvent e) => all.Add(e);

        public void Flush()
        {
        }

        public void Dispose()
        {
        }
    }

    public readonly List<AnalyticsEvent> allEvents = [];
    public readonly TestHost host;

    public ShopFixture(int? diamonds, string? dataDir = null, Action? before = null)
    {
        // Preferences persist only when a folder is given; without one a test leaves nothing on
        // disk.
        host = new TestHost(dataDir: dataDir, persistentPrefs: dataDir is not null).WithShippedResources();
        AnalyticsController.serviceFactory = () => new Recorder(allEvents);
        var clips = new MemoryResources();
        foreach (var audio in Enum.GetValues<AudioSystem.Audio>())
            clips.Clip("Audio/" + audio);
        host.engine.resources.AddProvider(clips);
        GameUtilities.random = new Random(7);
        TutorialInfo.TutorialCompleted = true;
        if (diamonds is int d)
            ShopData.Diamonds = d;
        // Runs after the wallet is set and before the scene loads, so it can mark boards as owned
        // or save the starting state.
        before?.Invoke();
        host.Register(0, "Menu", () => new SceneObject("Menu"));
        host.Register(ShopSceneBuilder.SCENE_INDEX, "Shop", ShopSceneBuilder.Build);
        host.Register(PreviewSceneBuilder.SCENE_INDEX, "Preview", PreviewSceneBuilder.Build);
        host.Load(ShopSceneBuilder.SCENE_INDEX);
        host.Step(3);
        // Drops what opening the shop sent, so the lists hold only what the test itself causes.
        allEvents.Clear();
    }

    public ShopController shop => host.Find<ShopController>();

    public ShopBoard Card(BoardInfo.BoardTheme theme) => shop.shopBoards.Single(c => c.boardInfo!.boardTheme == theme);

    public void Tap(Button button) => host.Tap(((RectTransform)button.transform).worldRect.center);

    /// <summary>Clicks a card's buy button, then the popup's button of that name ("" for none) when a popup came.</summary>
    public void Buy(BoardInfo.BoardTheme theme, string answer = "BtnYes")
    {
        Tap(Card(theme).purchaseButton!);
        host.Step();
        // A board that is too dear opens no popup, so Buy returns quietly and the caller must
        // check the outcome.
        if (answer == "" || SceneObject.Find("BuyPopup") is null)
            return;
        host.Tap(answer);
        host.Step(2);
    }

    public List<string> Design() => allEvents.Where(e => e.kind == "design").Select(e => e.name).ToList();

    public List<string> Resources() =>
        allEvents.Where(e => e.kind == "resource").Select(e => $"{e.fields["flow"]} {e.fields["itemType"]} {e.name} {e.value}").ToList();

    public bool IsOwned(BoardInfo.BoardTheme theme) => ShopData.IsThemePurchased(theme);

    public void Dispose() => host.Dispose();
}
