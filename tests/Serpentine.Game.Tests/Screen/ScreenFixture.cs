using Serpentine.Engine;
using Serpentine.Game.Tests.Match;
using Serpentine.Game.Tests.Support;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Screen;

/// <summary>A match scene with its whole screen, recording the design events it sends.</summary>
public sealed class ScreenFixture : IDisposable
{
    readonly Func<IAnalyticsService> _previousFactory = AnalyticsController.serviceFactory;
    public readonly List<string> events = [];
    public readonly MatchFixture match;

    public ScreenFixture(Action settings, params PlayerType[] seats)
    {
        AnalyticsController.serviceFactory = () => new DesignEventRecorder(events);
        ((HouseAdService)Advertisement.service).failLoading = false;
        match = new MatchFixture(BoardInfo.BoardTheme.Classic, () =>
        {
            var clips = new MemoryResources();
            foreach (var audio in Enum.GetValues<AudioSystem.Audio>())
                clips.Clip("Audio/" + audio);
            EngineContext.Current.resources.AddProvider(clips);
            settings();
        }, seats);
        match.host.Step(3);
        events.Clear();
    }

    public ScreenFixture(params PlayerType[] seats) : this(() => { }, seats)
    {
    }

    public GameKeyHandler keys => GameKeyHandler.instance!;

    public Engine.Testing.TestHost host => match.host;

    public bool IsOpen(SceneObject? overlay) => overlay is { activeSelf: true };

    /// <summary>Sounds played since <paramref name="from"/>, by clip name.</summary>
    public List<string> SoundsSince(int from) => host.sounds.Skip(from).Select(s => s.clip).ToList();

    public void Dispose()
    {
        AnalyticsController.serviceFactory = _previousFactory;
        ((HouseAdService)Advertisement.service).failLoading = false;
        match.Dispose();
    }
}
