using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Match;
using Serpentine.Game.Tests.Support;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Replay;

/// <summary>A match played to its end on a headless engine, every analytics event kept, then watched again.</summary>
public sealed class ReplayFixture : IDisposable
{
    public readonly MatchFixture match;
    public readonly List<AnalyticsEvent> events = [];
    readonly List<string> _designEvents = [];

    public ReplayFixture(BoardInfo.BoardTheme theme, HouseRules rules, params PlayerType[] seats) : this(MatchFixture.Setup(theme, seats), rules)
    {
    }

    public ReplayFixture(GameInitializeData setup, HouseRules rules)
    {
        // the preferences go to their file, so that what a replay might count shows there
        host = new TestHost(persistentPrefs: true).WithShippedResources();
        GameUtilities.random = new Random(7);
        AnalyticsController.serviceFactory = () => new DesignEventRecorder(_designEvents, events);
        GameSettings.GameSpeed = 3;
        rules.ApplyToSettings();
        match = MatchFixture.On(host, setup);
    }

    public readonly TestHost host;

    public GameManager manager => GameManager.instance!;

    /// <summary>Plays the match out: people roll when their button shows, taking their last moves back <paramref name="undos"/> times.</summary>
    public void PlayToEnd(int undos = 0)
    {
        while (!manager.IsGameFinished)
        {
            host.WaitUntil(() => manager.IsGameFinished || manager.rollDiceButton is { activeSelf: true }, "a person's turn or the end", 600, FrameTime);
            if (manager.IsGameFinished)
                break;
            if (undos > 0 && manager.IsUndoable())
            {
                undos--;
                manager.Undo();
                host.Step();
                host.WaitUntil(() => manager.rollDiceButton is { activeSelf: true }, "the roll offered again after the moves are taken back", 10, FrameTime);
            }
            manager.HumanRollDice();
            host.Step();
        }
        host.Step(2);
    }

    // Long frames keep a whole match quick; the rolls, not the frames, decide where the stones go.
    public const float FrameTime = 1 / 20f;

    /// <summary>Where every stone stands.</summary>
    public int[] Squares() => manager.playerList.Select(p => p.stone!.RoutePosition).ToArray();

    /// <summary>Clicks the end screen's watch again and waits for the replay's first frame.</summary>
    public ReplayGameManager WatchAgain()
    {
        host.WaitUntil(() => WatchAgainButton is { activeInHierarchy: true } && !Advertisement.isShowing, "the end screen's watch again, the advertisement over it gone", HouseAdOverlay.DefaultAdSeconds + 10);
        host.Tap("BtnWatchAgain");
        host.WaitUntil(() => GameManager.instance is ReplayGameManager { playerList.Count: > 0 }, "the replay's seats", 10);
        return (ReplayGameManager)GameManager.instance!;
    }

    public static SceneObject? WatchAgainButton => GameKeyHandler.instance?.gameEndScreenController?.btnWatchAgain?.gameObject;

    public void WatchToEnd(ReplayGameManager replay) =>
        host.WaitUntil(() => replay.IsGameFinished && SceneObject.Find("GameEndScreen") is { activeInHierarchy: true }, "the replay's end screen", 600, FrameTime);

    public void Dispose()
    {
        match.Dispose();
        host.Dispose();
    }
}
