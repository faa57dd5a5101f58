using Serpentine.Game.Tests.Match;
using Serpentine.Game.Tests.Support;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Screen;

/// <summary>A match scene with its whole screen, recording the design events it sends.</summary>
public sealed class ScreenFixture : IDisposable
{
    public readonly List<string> events = [];

    /// <summary>Every event sent, of every kind.</summary>
    public readonly List<AnalyticsEvent> allEvents = [];
    public readonly MatchFixture match;

    public ScreenFixture(Action settings, params PlayerType[] seats)
    {
        match = new MatchFixture(BoardInfo.BoardTheme.Classic, () =>
        {
            AnalyticsController.serviceFactory = () => new DesignEventRecorder(events, allEvents);
            var clips = new MemoryResources();
            foreach (var audio in Enum.GetValues<AudioSystem.Audio>())
                clips.Clip("Audio/" + audio);
            EngineContext.current.resources.AddProvider(clips);
            settings();
        }, seats);
        match.host.Step(3);
        events.Clear();
        allEvents.Clear();
    }

    public ScreenFixture(params PlayerType[] seats) : this(() => { }, seats)
    {
    }

    public GameKeyHandler keys => GameKeyHandler.instance!;

    public Engine.Testing.TestHost host => match.host;

    /// <summary>The resource events sent, as "flow itemType id amount".</summary>
    public List<string> Resources() =>
        allEvents.Where(e => e.kind == "resource").Select(e => $"{e.fields["flow"]} {e.fields["itemType"]} {e.name} {e.value}").ToList();

    /// <summary>Waits until the interstitial shown as the end screen starts has gone by itself, watched to its end.</summary>
    public void WaitOutInterstitial() =>
        host.WaitUntil(() => !Advertisement.isShowing, "the interstitial closes", HouseAdOverlay.DefaultAdSeconds + 1);

    public bool IsOpen(SceneObject? overlay) => overlay is { activeSelf: true };

    /// <summary>Sounds played since <paramref name="from"/>, by clip name.</summary>
    public List<string> SoundsSince(int from) => host.sounds.Skip(from).Select(s => s.clip).ToList();

    public void Dispose()
    {
        match.Dispose();
    }
}
