using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;
using Serpentine.Game.Serialization;
using static Serpentine.Game.GameManager.Player;

namespace Serpentine.Game.Tests.Match;

/// <summary>A match scene on a headless engine: seats of the given types on a board, seat 0 active.</summary>
public sealed class MatchFixture : IDisposable
{
    public readonly TestHost host;

    public MatchFixture(BoardInfo.BoardTheme theme, params PlayerType[] seats) : this(theme, () => { }, seats)
    {
    }

    public MatchFixture(BoardInfo.BoardTheme theme, Action settings, params PlayerType[] seats) : this((string?)null, settings, Setup(theme, seats))
    {
    }

    readonly bool _ownsHost;
    readonly BoardInfo? _board;
    readonly bool _countsProgress;

    MatchFixture(string? dataDir, Action settings, GameInitializeData setup, BoardInfo? board = null, bool tutorialCompleted = true, bool countsProgress = true)
        : this(SeededHost(dataDir), settings, setup, board, tutorialCompleted, countsProgress) => _ownsHost = true;

    MatchFixture(TestHost host, Action settings, GameInitializeData setup, BoardInfo? board = null, bool tutorialCompleted = true, bool countsProgress = true)
    {
        this.host = host;
        _board = board;
        _countsProgress = countsProgress;
        TutorialInfo.TutorialCompleted = tutorialCompleted;
        settings();
        host.Register(0, "Menu", () => new SceneObject("Menu"));
        host.Register(MatchSceneBuilder.SCENE_INDEX, "Match", MatchSceneBuilder.Build);
        NextMatch(setup);
    }

    /// <summary>
    /// A new match of the given setup, on a board of its own when given one instead of the setup's theme;
    /// without countsProgress its matches count nothing towards quests and achievements, as a replay's.
    /// </summary>
    public static MatchFixture Of(GameInitializeData setup, Action settings, BoardInfo? board = null, bool tutorialCompleted = true, bool countsProgress = true) =>
        new((string?)null, settings, setup, board, tutorialCompleted, countsProgress);

    /// <summary>Opens the match scene again on a setup: a new match in the same data folder and preferences.</summary>
    public void NextMatch(GameInitializeData setup)
    {
        GameInitializeData.instance = setup;
        host.Load(MatchSceneBuilder.SCENE_INDEX);
        SceneObject.FindObjectOfType<GameManager>()!.countsProgress = _countsProgress;
        if (_board is not null)
        {
            // the board is fixed here instead of by the setup's theme
            SceneObject.DestroyImmediate(SceneObject.Find("GameInitializer"));
            BoardInfo.instance = _board;
            Time.timeScale = GameSettings.GameSpeed;
        }
        host.Step();
    }

    static TestHost SeededHost(string? dataDir)
    {
        var host = new TestHost(dataDir: dataDir).WithShippedResources();
        GameUtilities.random = new Random(7);
        return host;
    }

    /// <summary>A new match on a host that outlives it, so that matches, menus and screens share one run.</summary>
    public static MatchFixture On(TestHost host, BoardInfo.BoardTheme theme, params PlayerType[] seats) => On(host, Setup(theme, seats));

    /// <summary>A new match of the given setup on a host that outlives it.</summary>
    public static MatchFixture On(TestHost host, GameInitializeData setup) => new(host, () => { }, setup);

    /// <summary>A new match whose files go to dataDir, so that a later fixture can resume it.</summary>
    public static MatchFixture InFolder(string dataDir, BoardInfo.BoardTheme theme, Action settings, params PlayerType[] seats) =>
        new(dataDir, settings, Setup(theme, seats));

    /// <summary>A new match of the given setup whose files go to dataDir.</summary>
    public static MatchFixture InFolder(string dataDir, GameInitializeData setup, Action settings) => new(dataDir, settings, setup);

    /// <summary>The match scene opened on the files in dataDir, as the menu's continue opens it: no setup but the saved one.</summary>
    public static MatchFixture Resume(string dataDir, Action settings) =>
        new(dataDir, settings, new GameInitializeData { isNewGame = false });

    public static GameInitializeData Setup(BoardInfo.BoardTheme theme, PlayerType[] seats) => new()
    {
        playerNames = seats.Select((_, i) => "P" + i).ToArray(),
        playerTypes = seats,
        boardTheme = theme,
        diceTheme = theme,
        avatars = seats.Select((_, i) => i).ToArray(),
        stones = seats.Select((_, i) => i).ToArray(),
    };

    public GameManager manager => GameManager.instance!;

    public Stone Stone(int seat) => manager.playerList[seat].stone!;

    public Node Square(int number) => manager.route!.nodeList[number].GetComponent<Node>()!;

    /// <summary>Puts a stone at rest on a square, as a loaded match would.</summary>
    public void Place(int seat, int square)
    {
        var stone = Stone(seat);
        foreach (var t in manager.route!.nodeList)
            t.GetComponent<Node>()!.stoneList.Remove(stone);
        stone.RoutePosition = stone.DoneSteps = square;
        stone.WarpToCurrentPosition();
        host.RunSeconds(1);
    }

    /// <summary>Taps the roll button once the scene's opening fade lets taps through.</summary>
    public void TapRollButton()
    {
        var fade = SceneObject.FindObjectOfType<FadeAnimator>();
        host.WaitUntil(() => fade?.fadeImage is not { raycastTarget: true }, "the scene's fade to let taps through", 5);
        host.Tap("RollButton");
    }

    /// <summary>The active seat rolls n through the turn loop and the move plays out.</summary>
    public void Roll(int n)
    {
        host.WaitUntil(() => manager.state == GameManager.States.WAITING && !manager.isRolling, "the match to wait for a roll");
        manager.CustomRollDice(n);
        Settle();
    }

    /// <summary>Runs until no roll or move is under way and the turn loop has picked its next seat.</summary>
    public void Settle()
    {
        host.WaitUntil(() => manager.IsGameFinished || !manager.isRolling && manager.playerList.All(p => !p.stone!.isMoving) && manager.state != GameManager.States.SWITCH_PLAYER, "the match to settle: stones at rest, the die still, the turn passed", 60);
        host.Step(2);
    }

    public void Dispose()
    {
        // the autosave after a move may still be writing into the test's folder
        SaveWriter.Instance.Finish();
        if (_ownsHost)
            host.Dispose();
    }
}
