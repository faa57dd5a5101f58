using Serpentine.Engine.Backends.Headless;
using Serpentine.Game.Serialization;

namespace Serpentine.Game;

/// <summary>
/// Plays matches of computer seats through the real match scene on a headless engine with its
/// own temporary data folder, as fast as the processor allows, and one stone alone to the end.
/// </summary>
public sealed class MatchSimulator : IDisposable
{
    /// <summary>Game seconds per frame: every wait of the match ends in the frame after it began.</summary>
    public const int SIMULATION_SPEED = 100;
    const float FrameSeconds = 1f / 3f;
    const int MaxFramesPerMatch = 2_000_000;

    readonly EngineContext _engine;
    readonly string _dataPath;
    readonly BoardInfo _board;

    public MatchSimulator(BoardInfo board, HouseRules rules, int seed)
    {
        _board = board;
        _dataPath = Path.Combine(Path.GetTempPath(), "serpentine-simulation", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataPath);
        var backend = new HeadlessBackend(540, 960);
        // nobody points at this window: the pointer stays off it, so no frame looks for what is under it
        backend.input.pointerPosition = new Vector2(-1, -1);
        _engine = new EngineContext(backend, new ApplicationInfo { dataPath = _dataPath, version = "simulation" }, new PreferencesStore(), threadLocal: true)
        {
            drawFrames = false,
            rethrowExceptions = true,
        };
        // nobody sees this engine: no pictures, sounds or texts are loaded, so their absence is not news;
        // a fault in a component still throws
        _engine.AddLogSink(static (_, _) => { });
        _engine.RegisterScene(MatchSceneBuilder.SCENE_INDEX, "Match", () => MatchSceneBuilder.Build(withInterface: false));
        SaveWriter.Instance.autoSave = false;
        GameUtilities.random = new Random(seed);
        TutorialInfo.TutorialCompleted = true;
        GameSettings.GameSpeed = SIMULATION_SPEED;
        GameSettings.Vibration = false;
        rules.ApplyToSettings();
    }

    public sealed record MatchResult(int winner, int rounds, int ladders, int snakes);

    /// <summary>Plays one match of computer seats to its end.</summary>
    public MatchResult PlayMatch(int seats)
    {
        var manager = Load(seats);
        var rounds = 1;
        manager.activePlayerChanged += (seat, previous) =>
        {
            if (seat < previous)
                rounds++;
        };
        var (ladders, snakes) = (0, 0);
        CountConnections(manager, () => ladders++, () => snakes++);
        RunToEnd(manager);
        return new MatchResult(Winner(manager), rounds, ladders, snakes);
    }

    /// <summary>Rolls one stone alone from the start to the last square; the number of rolls it took.</summary>
    public int PlaySolo()
    {
        var manager = Load(1);
        var rolls = 1;
        manager.activePlayerChanged += (_, _) => rolls++;
        RunToEnd(manager);
        return rolls;
    }

    GameManager Load(int seats)
    {
        GameInitializeData.instance = new GameInitializeData
        {
            playerNames = GameUtilities.GetRandomComputerNames(seats),
            playerTypes = Enumerable.Repeat(GameManager.Player.PlayerType.COMPUTER, seats).ToArray(),
            boardTheme = _board.boardTheme,
            diceTheme = _board.boardTheme,
            avatars = new int[seats],
            stones = new int[seats],
            isNewGame = true,
            gameType = GameInitializeData.GameType.Custom,
        };
        _engine.LoadSceneNow(MatchSceneBuilder.SCENE_INDEX);
        // The simulation fixes the board itself (a custom layout, or one seat alone).
        SceneObject.DestroyImmediate(SceneObject.Find("GameInitializer"));
        BoardInfo.instance = _board;
        Time.timeScale = GameSettings.GameSpeed;
        var manager = SceneObject.FindObjectOfType<GameManager>()!;
        manager.handicapComputerSeats = false;
        return manager;
    }

    // Stones are made when the scene starts: hook them on the first frame.
    void CountConnections(GameManager manager, Action ladder, Action snake)
    {
        _engine.Tick(FrameSeconds);
        foreach (var player in manager.playerList)
            player.stone!.connectionTaken += (_, from, to) => (to > from ? ladder : snake)();
    }

    void RunToEnd(GameManager manager)
    {
        for (var frame = 0; !manager.IsGameFinished; frame++)
        {
            if (frame > MaxFramesPerMatch)
                throw new InvalidOperationException($"a match on {SimulateCommand.BoardName(_board)} did not end within {MaxFramesPerMatch} frames");
            _engine.Tick(FrameSeconds);
        }
    }

    static int Winner(GameManager manager) =>
        manager.playerList.FindIndex(p => p.stone!.DoneSteps == manager.route!.nodeList.Count - 1);

    public void Dispose()
    {
        _engine.Dispose();
        try
        {
            Directory.Delete(_dataPath, recursive: true);
        }
        catch (IOException)
        {
            // the system cleans its temporary folder
        }
    }
}
