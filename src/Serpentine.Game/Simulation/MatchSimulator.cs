using Serpentine.Engine.Backends.Headless;
using Serpentine.Game.Serialization;

namespace Serpentine.Game;

/// <summary>
/// Plays matches of computer seats through the real match scene on a headless engine with its
/// own temporary data folder, and one stone alone to the end. The match runs at the normal game
/// speed; its clock jumps from one moment a wait ends to the next, so that a match takes as many
/// frames as it has such moments instead of one per sixtieth of a second (or, for comparison, it
/// steps by fixed frames like the game's window).
/// </summary>
public sealed class MatchSimulator : IDisposable
{
    /// <summary>The longest jump of the clock: walks and rides that run frame by frame end within it.</summary>
    public const float LONGEST_JUMP = 2f;
    const int MaxFramesPerMatch = 2_000_000;

    readonly EngineContext _engine;
    readonly string _dataPath;
    readonly BoardInfo _board;
    readonly float? _frameSeconds;
    // the board's squares, made by the first match and kept for the next ones (a new scene's most
    // work and most of its memory)
    Route? _route;
    int _lastTurns;

    /// <summary>A simulator on the jump clock, or with <paramref name="frameSeconds"/> on frames of that length.</summary>
    public MatchSimulator(BoardInfo board, HouseRules rules, int seed, float? frameSeconds = null)
    {
        _board = board;
        _frameSeconds = frameSeconds;
        _dataPath = ScratchFolder();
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
        _engine.RegisterScene(MatchSceneBuilder.SCENE_INDEX, "Match", () => KeepRoute(MatchSceneBuilder.Build(withInterface: false, preview: false, _route)));
        SaveWriter.Instance.autoSave = false;
        Statistics.Instance.keepOnDisk = false;
        GameUtilities.random = new Random(seed);
        TutorialInfo.TutorialCompleted = true;
        GameSettings.GameSpeed = GameSettings.defaultGameSpeed;
        GameSettings.Vibration = false;
        // nobody hears it either: the sounds are not even looked up
        GameSettings.Sound = false;
        rules.ApplyToSettings();
    }

    /// <summary>Frames run so far, over every match.</summary>
    public long frames { get; private set; }

    /// <summary>
    /// Plays one match of computer seats to its end; with a seed, on dice of that seed, else on the
    /// dice where the previous run left them.
    /// </summary>
    public SimulatedMatch PlayMatch(int seats, int? seed = null)
    {
        var manager = Load(seats, seed);
        var rounds = 1;
        // room for as many turns as the last match had, and a few: the list is not grown turn by turn
        var turns = new List<SimulatedTurn>(_lastTurns + 16);
        var from = new int[seats];
        manager.activePlayerChanged += (seat, previous) =>
        {
            if (seat < previous)
                rounds++;
            var stone = manager.playerList[previous].stone!;
            turns.Add(new SimulatedTurn(previous, manager.lastRolledDice, from[previous], stone.RoutePosition));
            from[previous] = stone.RoutePosition;
        };
        var (ladders, snakes) = (0, 0);
        CountConnections(manager, () => ladders++, () => snakes++);
        RunToEnd(manager);
        var winner = Winner(manager);
        turns.Add(new SimulatedTurn(winner, manager.lastRolledDice, from[winner], manager.playerList[winner].stone!.RoutePosition));
        _lastTurns = turns.Count;
        return new SimulatedMatch(winner, rounds, ladders, snakes, turns);
    }

    /// <summary>Rolls one stone alone from the start to the last square; the number of rolls it took.</summary>
    public int PlaySolo(int? seed = null)
    {
        var manager = Load(1, seed);
        var rolls = 1;
        manager.activePlayerChanged += (_, _) => rolls++;
        RunToEnd(manager);
        return rolls;
    }

    GameManager Load(int seats, int? seed)
    {
        // the dice and the names below are this engine's, even where several simulators take turns on a thread
        _engine.BecomeCurrent();
        if (seed is int s)
            GameUtilities.random = new Random(s);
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
        _route!.Vacate();
        // The simulation fixes the board itself (a custom layout, or one seat alone).
        SceneObject.DestroyImmediate(SceneObject.Find("GameInitializer"));
        BoardInfo.instance = _board;
        Time.timeScale = GameSettings.GameSpeed;
        var manager = SceneObject.FindObjectOfType<GameManager>()!;
        manager.handicapComputerSeats = false;
        manager.countsProgress = false;
        return manager;
    }

    void KeepRoute(GameManager manager)
    {
        if (_route is not null)
            return;
        _route = manager.route!;
        SceneObject.DontDestroyOnLoad(_route.gameObject);
    }

    // The match's events tell every ladder and snake a stone starts along.
    static void CountConnections(GameManager manager, Action ladder, Action snake)
    {
        manager.events.TookLadder += (_, _, _) => ladder();
        manager.events.TookSnake += (_, _, _) => snake();
    }

    void RunToEnd(GameManager manager)
    {
        for (var frame = 0; !manager.IsGameFinished; frame++)
        {
            if (frame > MaxFramesPerMatch)
                throw new InvalidOperationException($"a match on {SimulateCommand.BoardName(_board)} did not end within {MaxFramesPerMatch} frames");
            Frame();
        }
    }

    void Frame()
    {
        frames++;
        if (_frameSeconds is float seconds)
            _engine.Tick(seconds);
        else
            _engine.TickToNextWait(LONGEST_JUMP);
    }

    static int Winner(GameManager manager) =>
        manager.playerList.FindIndex(p => p.stone!.DoneSteps == manager.route!.nodeList.Count - 1);

    // A folder in memory where the system has one: what a match still reads or writes there (its
    // statistics are read once) does not wait for a disk, nor the workers for each other.
    static string ScratchFolder()
    {
        var name = Path.Combine("serpentine-simulation", Guid.NewGuid().ToString("N"));
        if (Directory.Exists("/dev/shm"))
        {
            try
            {
                return Directory.CreateDirectory(Path.Combine("/dev/shm", name)).FullName;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // not ours to write in: the temporary folder serves
            }
        }
        return Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), name)).FullName;
    }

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
