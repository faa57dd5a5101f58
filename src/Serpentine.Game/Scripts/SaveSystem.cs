using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using Serpentine.Game.Serialization;

namespace Serpentine.Game;

/// <summary>
/// Writes, reads, tests and deletes the two files of an interrupted match: the setup and the running
/// state. They are written together (the setup first, then a commit record naming both) and only read,
/// tested and deleted as a pair. The game speed is 0 while they are written or read on the main loop,
/// so that no timed sequence of the match advances; the autosave after a move writes in the background.
/// </summary>
public static class SaveSystem
{
    public static readonly string saveFileBaseName = "GameSave";
    public static readonly string gameInitializeDataBaseName = "GameInitializeSave";
    public static readonly string saveFileExtension = ".dat";

    /// <summary>Names the hashes of the two files last written together (see <see cref="SavePair"/>).</summary>
    public static readonly string commitFileName = "GameSave.commit";

    public static string GetSaveFileAbsPath() => RecordFile.InDataFolder(saveFileBaseName + saveFileExtension);

    public static string GetGameInitializeDataAbsPath() => RecordFile.InDataFolder(gameInitializeDataBaseName + saveFileExtension);

    // a match saves after every move: the pair's paths are made once per data folder, and the setup's
    // record again only when the setup changed
    static readonly PerEngine<(string folder, SavePair pair)?> _pair = new(() => null);
    static readonly PerEngine<SetupRecordCache> _setupRecord = new(() => new SetupRecordCache());

    static SavePair Pair()
    {
        var folder = Application.persistentDataPath;
        if (_pair.value is ({ } madeFor, { } pair) && madeFor == folder)
            return pair;
        pair = new(GetGameInitializeDataAbsPath(), GetSaveFileAbsPath(), RecordFile.InDataFolder(commitFileName));
        _pair.value = (folder, pair);
        return pair;
    }

    /// <summary>Both files exist and can be read; a pair that cannot is set aside and counts as no save.</summary>
    public static bool SaveFileExists() => TryReadSave(out _, out _);

    /// <summary>Writes the pair now (pause and quit).</summary>
    public static void SaveGame(GameManager gameManager)
    {
        if (SaveWriter.Instance.leftMatch == gameManager)
            return;
        Time.timeScale = 0;
        if (Snapshot(gameManager) is var (pair, setup, state))
            SaveWriter.Instance.SaveNow(() => WriteAndReturn(pair, setup, state));
        Time.timeScale = GameSettings.GameSpeed;
    }

    /// <summary>
    /// Writes the pair in the background (after every move and turn), so that a kill or a power cut loses
    /// at most the move under way; the frame only takes the snapshot.
    /// </summary>
    public static void AutoSave(GameManager gameManager)
    {
        var writer = SaveWriter.Instance;
        writer.ReportBackground();
        if (!writer.autoSave || writer.leftMatch == gameManager)
            return;
        if (Snapshot(gameManager) is var (pair, setup, state))
            Enqueue(writer, pair, setup, state);
    }

    // A method of its own: the closure's captures are made only when there is a save to write.
    static void Enqueue(SaveWriter writer, SavePair pair, byte[] setup, ArraySegment<byte> state)
    {
        var folder = Application.persistentDataPath;
        // a data folder that went away (a test's, at its end) is not made again
        writer.Enqueue(() => Directory.Exists(folder) ? WriteAndReturn(pair, setup, state) : ReturnState(state));
    }

    /// <summary>Writes the pair, then gives the state's rented array back to the pool.</summary>
    static string? WriteAndReturn(SavePair pair, byte[] setup, ArraySegment<byte> state)
    {
        try
        {
            return pair.Write(setup, state);
        }
        finally
        {
            ReturnState(state);
        }
    }

    // a save replaced by a newer one before it ran never gives its array back: the collector takes it
    static string? ReturnState(ArraySegment<byte> state)
    {
        ArrayPool<byte>.Shared.Return(state.Array!);
        return null;
    }

    /// <summary>
    /// The pair's paths and both records' bytes, taken on the main loop (the state's in a rented array);
    /// null without a setup (logged, the app quits).
    /// </summary>
    static (SavePair pair, byte[] setup, ArraySegment<byte> state)? Snapshot(GameManager gameManager)
    {
        if (GameInitializeData.instance is not GameInitializeData setup)
        {
            GameInitializeDataToFile();
            return null;
        }
        setup.isNewGame = false;
        return (Pair(), _setupRecord.value.Write(setup), SaveDataRecord.WriteRented(Capture(gameManager, setup)));
    }

    public static void SaveGameInitializeData()
    {
        Time.timeScale = 0;
        GameInitializeDataToFile();
        Time.timeScale = GameSettings.GameSpeed;
    }

    public static void GameInitializeDataToFile()
    {
        if (GameInitializeData.instance is not GameInitializeData setup)
        {
            Log.Error("Error when saving game initialize data to file, game initialize data is null.");
            Application.Quit();
            return;
        }
        RecordFile.Write(GetGameInitializeDataAbsPath(), GameInitializeDataRecord.Write(setup));
    }

    public static void SaveDataToSaveFile(SaveData data) => RecordFile.Write(GetSaveFileAbsPath(), SaveDataRecord.Write(data));

    public static void LoadGameInitializeData()
    {
        Time.timeScale = 0;
        if (TryReadSave(out var setup, out _))
        {
            WorkshopMatchFile.Restore(setup);
            GameInitializeData.instance = setup;
        }
        Time.timeScale = GameSettings.GameSpeed;
    }

    /// <summary>Builds the seats of the save and resumes the turn; false when there is no usable save.</summary>
    public static bool LoadGame(GameManager gameManager, Route route, Template stoneTemplate)
    {
        if (!BothFilesExist())
            return false;
        Time.timeScale = 0;
        var restored = TryReadSave(out _, out var data);
        if (restored)
            Restore(gameManager, route, stoneTemplate, data!);
        Time.timeScale = GameSettings.GameSpeed;
        return restored;
    }

    public static void DeleteSave()
    {
        var writer = SaveWriter.Instance;
        // the match left or ended writes its save no more: frames of a fade, a last move or a quit may follow
        writer.leftMatch = GameManager.instance;
        var pair = Pair();
        var board = WorkshopMatchFile.PathOf();
        // whether both files exist is asked once the save under way, if any, is on disk
        writer.Now(() =>
        {
            if (pair.Exists)
                pair.Delete();
            WorkshopMatchFile.Delete(board);
            return 0;
        });
    }

    static bool BothFilesExist() => Pair().Exists;

    // The state after a move is captured into one record kept for it, which is only read while its bytes are made.
    static readonly PerEngine<SaveData> _captured = new(() => new SaveData());

    static SaveData Capture(GameManager gameManager, GameInitializeData setup)
    {
        var data = _captured.value;
        data.activePlayer = gameManager.ActivePlayer;
        data.state = gameManager.state;
        data.lastRolledDice = gameManager.lastRolledDice;
        data.isRolling = gameManager.isRolling;
        var seats = gameManager.playerList.Count;
        if (data.playerList.Count > seats)
            data.playerList.RemoveRange(seats, data.playerList.Count - seats);
        while (data.playerList.Count < seats)
            data.playerList.Add(new SaveData.PlayerData());
        for (var i = 0; i < seats; i++)
        {
            var player = gameManager.playerList[i];
            var stone = player.stone!;
            // during a step routePosition has already advanced while doneSteps names the square left
            var position = Math.Min(stone.doneSteps, stone.routePosition);
            var stepsToMove = stone.stepsToMove;
            if (stone.inReversal)
            {
                // The record cannot say that the stone walks back from the last square, and a resumed
                // move walks forwards: save it as having walked to where the bounce ends instead, so
                // that the resume finishes it there (and takes a snake or ladder on that square).
                position = stone.doneSteps - stone.stepsToMove;
                stepsToMove = 0;
            }
            var saved = data.playerList[i];
            saved.playerName = player.playerName;
            saved.playerType = player.playerType;
            var s = saved.stoneData;
            s.prevRoutePosition = stone.prevRoutePosition;
            s.routePosition = position;
            s.stepsToMove = stepsToMove;
            s.stoneId = stone.stoneId;
            s.doneSteps = position;
            s.spriteId = i < setup.stones.Length ? setup.stones[i] : 0;
            s.wasMoving = stone.isMoving;
            s.canWinWithOverRolling = stone.canWinWithOverRolling;
            s.wasFallen = stone.wasFallen;
        }
        return data;
    }

    static void Restore(GameManager gameManager, Route route, Template stoneTemplate, SaveData data)
    {
        var state = data.state;
        route.ClearStones();
        gameManager.DestroyPlayers();
        gameManager.playerList = [];
        for (var i = 0; i < data.playerList.Count; i++)
        {
            var saved = data.playerList[i];
            var s = saved.stoneData;
            var stone = gameManager.InstantiateStone(stoneTemplate);
            stone.name = saved.playerName;
            stone.route = route;
            stone.doneSteps = s.doneSteps;
            stone.canWinWithOverRolling = s.canWinWithOverRolling;
            stone.prevRoutePosition = s.prevRoutePosition;
            stone.routePosition = s.routePosition;
            stone.stoneId = s.stoneId;
            stone.stepsToMove = s.stepsToMove;
            stone.wasFallen = s.wasFallen;
            if (stone.GetComponent<SpriteRenderer>() is SpriteRenderer renderer && GameUtilities.GetStoneSprite(s.spriteId) is Sprite picture)
                renderer.sprite = picture;
            gameManager.playerList.Add(new GameManager.Player(saved.playerName, saved.playerType, stone));
            // the stone finished its steps but not the snake or ladder at their end
            if (i == data.activePlayer && !data.isRolling && s.stepsToMove == 0 && s.wasMoving)
            {
                stone.loadSnakeCheck = true;
                state = GameManager.States.SWITCH_PLAYER;
            }
            stone.isMoving = false;
            stone.cTime = 0;
            stone.InitializeNodeList();
            stone.WarpToCurrentPosition();
        }
        gameManager.LoadGameManager(state, data.activePlayer, data.lastRolledDice, data.isRolling);
    }

    /// <summary>
    /// Reads the newest whole pair that can be used; when none can, the files are logged once and set aside as ".bad".
    /// </summary>
    static bool TryReadSave([NotNullWhen(true)] out GameInitializeData? setup, [NotNullWhen(true)] out SaveData? data)
    {
        setup = null;
        data = null;
        var pair = Pair();
        if (!pair.Exists)
            return false;
        var (problem, readSetup, readData) = SaveWriter.Instance.Now(() => ReadPair(pair));
        setup = readSetup;
        data = readData;
        if (setup is not null && data is not null)
            return true;
        Log.Warning($"the saved match is not usable ({problem}); its files are kept aside as .bad");
        SaveWriter.Instance.Now(() =>
        {
            NewestCopy.SetAside(pair.statePath);
            NewestCopy.SetAside(pair.setupPath);
            NewestCopy.SetAside(pair.commitPath);
            return 0;
        });
        return false;
    }

    static (string? problem, GameInitializeData? setup, SaveData? data) ReadPair(SavePair pair)
    {
        var problems = new List<string>();
        foreach (var copies in pair.Candidates(problems))
        {
            var readSetup = GameInitializeDataRecord.Read(copies.setup);
            var readState = SaveDataRecord.Read(copies.state);
            if (readSetup.Value is null || readState.Value is null)
            {
                problems.Add($"{copies}: " + (readSetup.Value is null ? "setup: " + readSetup.Problem : "state: " + readState.Problem));
                continue;
            }
            if (readState.Value.playerList.Count != readSetup.Value.playerNames.Length)
            {
                problems.Add($"{copies}: the state and the setup have different seat counts");
                continue;
            }
            if (problems.Count > 0 || copies.setupCopy != pair.setupPath || copies.stateCopy != pair.statePath)
                MakeCurrent(pair, copies, problems);
            Log.Info($"match save: read {SavePair.Short(copies.setup, copies.state)}");
            return (null, readSetup.Value, readState.Value);
        }
        return (string.Join("; ", problems), null, null);
    }

    /// <summary>
    /// Another pair than the newest stands in, or the record was read tolerantly: a record that cannot be read and
    /// a file known to be damaged are set aside, and the pair is written again as the current one (with a record
    /// in the game's own form), so that the next write cut off falls back to it as well.
    /// </summary>
    static void MakeCurrent(SavePair pair, PairCopies copies, List<string> problems)
    {
        // each file is written whole: one passed over that does not even decode is damaged, not a save cut off
        if (copies.setupCopy != pair.setupPath && !Decodes(pair.setupPath, b => GameInitializeDataRecord.Read(b).Value is not null))
            problems.Add($"{Path.GetFileName(pair.setupPath)} does not read as a setup");
        if (copies.stateCopy != pair.statePath && !Decodes(pair.statePath, b => SaveDataRecord.Read(b).Value is not null))
            problems.Add($"{Path.GetFileName(pair.statePath)} does not read as a state");
        if (problems.Count == 0)
            Log.Warning($"the last save of the match was cut off; the one before it is resumed ({copies})");
        else
        {
            var aside = pair.UnreadableRecords().Concat(pair.Damaged()).ToList();
            foreach (var path in aside)
                NewestCopy.SetAside(path);
            var kept = aside.Count == 0 ? "" : $"; kept aside as .bad: {string.Join(", ", aside.Select(Path.GetFileName))}";
            Log.Warning($"the newest save of the match is damaged ({string.Join("; ", problems)}); resuming {copies}{kept}");
        }
        if (pair.Write(copies.setup, copies.state) is { } failure)
            Log.Error(failure);
    }

    static bool Decodes(string path, Func<byte[], bool> decodes) =>
        !SafeFile.Exists(path) || RecordFile.ReadBytes(path, out var bytes) && decodes(bytes);
}
