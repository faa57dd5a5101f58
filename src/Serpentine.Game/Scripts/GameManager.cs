using System.Collections;
using Serpentine.Game.Model;
using Serpentine.Game.Serialization;

namespace Serpentine.Game;

/// <summary>
/// Runs one match: creates a seat and a stone per entry of the setup, keeps whose turn it is,
/// lets computer seats roll or shows the roll button to humans, draws and animates the roll,
/// passes the turn on (or keeps it after a six), undoes moves, and settles the end of the match.
/// </summary>
[ExecutionOrder(-800)]
public partial class GameManager : Behaviour
{
    public enum States
    {
        WAITING = 0,
        ROLL_DICE = 1,
        SWITCH_PLAYER = 2,
    }

    public const int BAD_ROLL_FOR_COMPUTER_FIRST_X_GAMES = MatchDice.HandicapMatchCount;

    static readonly PerEngine<GameManager?> _instance = new(() => null);

    public static GameManager? instance
    {
        get => _instance.value;
        set => _instance.value = value;
    }

    public StatisticsData? statistics;
    int _activePlayer;
    int _humanCount;
    public int lastRolledDice;
    public bool isRolling;
    public int firstHumanPlayerIndex = -1;
    protected bool _isGameFinished;
    public float turnDelay = 0.5f;
    public float diceDelay = 1.0f;
    public static readonly long playerTurnVibrationDuration = 100;
    public List<Player> playerList = [];
    public States state = States.ROLL_DICE;
    public Route? route;
    public Template? stoneTemplate;
    public SceneObject? rollDiceButton;
    public Dice? dice;

    /// <summary>The faces a handicapped computer seat rolls from: the match model's table.</summary>
    public IReadOnlyList<int> badRollForComputer => MatchDice.HandicapFaces;
    WaitForSeconds? _turnWait;

    /// <summary>False in a simulation: every seat rolls a fair die whatever the finished-match counts say.</summary>
    public bool handicapComputerSeats = true;

    /// <summary>
    /// False in a simulation and a preview: nothing of the match counts towards the player's quests
    /// and achievements (nobody plays it). Read when the match starts.
    /// </summary>
    public bool countsProgress = true;

    public int HumanCount => _humanCount;
    public bool IsGameFinished => _isGameFinished;

    public int ActivePlayer
    {
        get => _activePlayer;
        set
        {
            var previous = _activePlayer;
            if (IsSeat(previous) && playerList[previous].stone is Stone old)
                old.StopJumping();
            _activePlayer = value;
            if (IsSeat(value) && playerList[value].stone is Stone stone)
                stone.StartJumping(playerList[value].playerType == Player.PlayerType.COMPUTER);
            ChangeActivePlayerUI(value, previous);
        }
    }

    GameInitializeData Setup => GameInitializeData.instance ?? throw new InvalidOperationException("no match setup");

    Player Active => playerList[_activePlayer];

    public bool IsHuman(int seat) => playerList[seat].playerType == Player.PlayerType.HUMAN;

    protected bool IsSeat(int seat) => seat >= 0 && seat < playerList.Count;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        events.Clear();
        SaveWriter.Instance.Finish();
        if (instance == this)
            instance = null;
    }

    protected override void Start()
    {
        var isNewGame = Setup.isNewGame;
        // before the saved match is loaded: a resumed ride counts as it ends
        if (countsProgress)
        {
            MatchProgress.Listen(this);
            MatchRecorder.Listen(this, Setup, replayable: isNewGame && TutorialInfo.TutorialCompleted);
        }
        ActivateButton(false);
        // a resumed match builds its seats from the save alone; the setup's seats only when the save cannot be read
        if (isNewGame || !SaveSystem.LoadGame(this, route!, stoneTemplate!))
            InitializeGameManager();
        statistics = Statistics.Instance.GetStatistics();
        statistics.CountMatchStart(isNewGame, TutorialInfo.TutorialCompleted);
        if (isNewGame)
            events.RaiseMatchStarted();
        AnalyticsController.SendProgressionEvent(AnalyticsController.ProgressionStatus.Start, MatchProgressionName);
        AudioManager.instance?.PreloadAudioSource(AudioSystem.Audio.Roll_Button);
        DisableUndoButton();
        if (IsUndoable() && Active.stone is { isMoving: false } && !isRolling)
            EnableUndoButton();
    }

    public void InitializeGameManager()
    {
        var setup = Setup;
        for (var i = 0; i < setup.playerTypes.Length; i++)
        {
            var type = setup.playerTypes[i];
            var stone = InstantiateStone(stoneTemplate!);
            var name = type == Player.PlayerType.HUMAN ? setup.playerNames[i] : GameUtilities.GetLocalizedComputer();
            var player = new Player(name, type, stone);
            if (stone.GetComponent<SpriteRenderer>() is SpriteRenderer renderer && GameUtilities.GetStoneSprite(setup.stones[i]) is Sprite picture)
                renderer.sprite = picture;
            stone.name = "Stone_" + i + "_" + name;
            stone.route = route;
            stone.stoneId = i;
            playerList.Add(player);
        }
        CountSeats();
    }

    void CountSeats()
    {
        _rules = null;
        _humanCount = playerList.Count(p => p.playerType == Player.PlayerType.HUMAN);
        firstHumanPlayerIndex = playerList.FindIndex(p => p.playerType == Player.PlayerType.HUMAN);
    }

    public Stone InstantiateStone(Template stone) => stone.Instantiate<Stone>();

    public void DestroyPlayers()
    {
        foreach (var player in playerList)
            if (player.stone is Stone stone)
                SceneObject.Destroy(stone.gameObject);
    }

    protected override void Update()
    {
        if (!IsSeat(ActivePlayer))
        {
            SaveSystem.DeleteSave();
            SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex - 1);
            return;
        }
        if (!IsHuman(ActivePlayer))
        {
            if (state == States.SWITCH_PLAYER)
                SwitchPlayer();
            else if (state == States.ROLL_DICE && TutorialInfo.TutorialCompleted)
            {
                StartCoroutine(RollDiceDelay(rollDiceNumber()));
                state = States.WAITING;
            }
        }
        if (IsHuman(ActivePlayer))
        {
            if (state == States.SWITCH_PLAYER)
                SwitchPlayer();
            else if (state == States.ROLL_DICE)
            {
                ActivateButton(true);
                state = States.WAITING;
            }
        }
    }

    /// <summary>The same seat again after a six when keep-rolling is on, else the next seat.</summary>
    protected void SwitchPlayer()
    {
        ActivePlayer = MoveRules.NextSeat(ActivePlayer, lastRolledDice, playerList.Count, GameSettings.KeepRolling6);
        state = States.ROLL_DICE;
        // every move and turn ends here, with every stone at rest
        if (!_isGameFinished)
            AutoSave();
    }

    public virtual void ActivateButton(bool on)
    {
        rollDiceButton?.SetActive(on);
        if (dice?.diceArrow is DiceArrow arrow)
        {
            if (on)
                arrow.Show();
            else
                arrow.Hide();
        }
    }

    public void HumanRollDice()
    {
        AudioManager.instance?.PlayAudio(AudioSystem.Audio.Roll_Button, false, 1);
        ActivateButton(false);
        StartCoroutine(RollDiceDelay(rollDiceNumber()));
    }

    /// <summary>A roll with a given number (the tutorial scripts its rolls).</summary>
    public void CustomRollDice(int diceNumber)
    {
        lastRolledDice = diceNumber;
        ActivateButton(false);
        StartCoroutine(RollDiceDelay(diceNumber));
        if (ActivePlayer == 1)
            state = States.WAITING;
    }

    /// <summary>A fair die, except for computer seats while the finished-match counts add up to at most two.</summary>
    public virtual int rollDiceNumber()
    {
        var finished = statistics?.matchCounts.Sum() ?? 0;
        var random = new SystemRandomSource(GameUtilities.random);
        var number = handicapComputerSeats && MatchDice.Handicaps(finished) && !IsHuman(ActivePlayer)
            ? MatchDice.Handicapped(random)
            : MatchDice.Fair(random);
        lastRolledDice = number;
        return number;
    }

    public virtual IEnumerator RollDiceDelay(int diceNumber)
    {
        isRolling = true;
        DisableUndoButton();
        var seat = ActivePlayer;
        var player = playerList[seat];
        var human = player.playerType == Player.PlayerType.HUMAN;
        if (!human)
            yield return WaitForSeconds.Reused(ref _turnWait, turnDelay);
        CountDiceStatistics(seat, diceNumber);
        events.RaiseRolled(seat, diceNumber);
        yield return ShowRollAndMove(player, diceNumber);
    }

    /// <summary>The die tumbles onto the number, a human without auto-play taps the stone, and the stone moves.</summary>
    protected IEnumerator ShowRollAndMove(Player player, int diceNumber)
    {
        var human = player.playerType == Player.PlayerType.HUMAN;
        if (dice is not null)
            yield return dice.RollTheDice(diceNumber, diceDelay, 20);
        ReportRolled(player, diceNumber);
        var stone = player.stone!;
        stone.isTapped = false;
        if (!GameSettings.AutoPlay)
            while (human && stone.RoutePosition >= 1 && !stone.isTapped)
                yield return new WaitForSecondsRealtime(0.1f);
        stone.MakeTurn(diceNumber);
        isRolling = false;
    }

    /// <summary>Replays a roll that was under way when the match was saved: no delay, no counting, no tap wait.</summary>
    public IEnumerator RollDiceWithoutDelay(int diceNumber)
    {
        isRolling = true;
        DisableUndoButton();
        if (dice is not null)
            yield return dice.RollTheDice(diceNumber, diceDelay, 20);
        Active.stone!.MakeTurn(diceNumber);
        isRolling = false;
    }

    /// <summary>Restores the turn state after loading a saved match and resumes a roll or move that was under way.</summary>
    public void LoadGameManager(States state, int activePlayer, int lastRolledDice, bool isRolling)
    {
        CountSeats();
        this.state = state;
        ActivePlayer = activePlayer;
        this.lastRolledDice = lastRolledDice;
        this.isRolling = isRolling;
        dice?.ShowLastRoll(lastRolledDice);
        if (!IsSeat(activePlayer))
            return;
        var stone = Active.stone!;
        if (stone.StepsToMove > 0 || isRolling)
        {
            ActivateButton(false);
            int number;
            if (isRolling)
            {
                this.state = States.WAITING;
                number = lastRolledDice;
            }
            else
                number = stone.StepsToMove;
            StartCoroutine(RollDiceWithoutDelay(number));
        }
        else if (state != States.WAITING || IsHuman(activePlayer))
            ActivateButton(IsHuman(activePlayer));
        else
        {
            ActivateButton(false);
            this.state = States.SWITCH_PLAYER;
        }
    }

    public bool IsUndoable() => _humanCount > 0 && IsSeat(ActivePlayer) && Active.stone is Stone stone && stone.IsUndoable();

    public bool wasPlayerFallen() => IsSeat(ActivePlayer) && Active.stone is { wasFallen: true } && IsHuman(ActivePlayer);

    /// <summary>
    /// Takes every stone whose last move changed its square back to where that move began, and offers the
    /// roll again once all of them are at rest (a roll while one is still on its way back would move it
    /// from the wrong square); returns the whole of it to wait on.
    /// </summary>
    public Coroutine? Undo()
    {
        if (_humanCount <= 0)
            return null;
        events.RaiseUndone();
        var moves = new List<Coroutine>();
        foreach (var player in playerList)
            if (player.stone is Stone stone && stone.IsUndoable())
                moves.Add(stone.Undo());
        return moves.Count > 0 ? StartCoroutine(RollAgainAfter(moves)) : null;
    }

    IEnumerator RollAgainAfter(List<Coroutine> moves)
    {
        foreach (var move in moves)
            yield return move;
        ActivateButton(true);
    }

    /// <summary>The analytics progression of this match: "Match_" and the played-match count.</summary>
    string MatchProgressionName => "Match_" + (statistics?.playedMatchCount ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public virtual void EndGame(int stoneId)
    {
        AnalyticsController.SendProgressionEvent(AnalyticsController.ProgressionStatus.Complete, MatchProgressionName);
        _isGameFinished = true;
        SaveSystem.DeleteSave();
        var humans = HumanSeats();
        var counted = StatisticsData.TryGetEndGameResult(stoneId, humans, out var hasWon, out var playerId);
        if (hasWon)
            events.RaiseMatchWon(stoneId);
        else
        {
            if (!counted)
                playerId = stoneId;
            events.RaiseMatchLost(stoneId, HumanSeatIds());
        }
        if (counted)
            CountEndGameStatistics(hasWon, playerId);
        Statistics.Instance.SaveStatistics();
        Prefs.Save();
        OpenGameEndScreen(hasWon, playerId, stoneId);
    }

    protected bool[] HumanSeats() => playerList.Select(p => p.playerType == Player.PlayerType.HUMAN).ToArray();

    // When a computer wins, every human seat has lost, the one reported to the end screen too.
    List<int> HumanSeatIds() => Enumerable.Range(0, playerList.Count).Where(IsHuman).ToList();

    /// <summary>Counts a human seat's roll once the tutorial is completed.</summary>
    public void CountDiceStatistics(int actPlayer, int diceNumber)
    {
        if (IsHuman(actPlayer) && TutorialInfo.TutorialCompleted)
            statistics?.CountDice(actPlayer, diceNumber, isHuman: true, tutorialCompleted: true);
    }

    /// <summary>Counts the end of a match for every human seat: a win for the reported seat when it won, a loss for the others.</summary>
    public void CountEndGameStatistics(bool hasWon, int playerId) => statistics?.CountEndGame(hasWon, playerId, HumanSeats());

    /// <summary>Vibrates for a player's turn when vibration is on.</summary>
    public static void Vibrate()
    {
        if (GameSettings.Vibration)
            DeviceController.Vibrate(playerTurnVibrationDuration);
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
            SaveMatch();
    }

    protected override void OnApplicationQuit() => SaveMatch();

    /// <summary>Writes the match in the background at the end of a move or turn (a kill loses at most the move under way).</summary>
    protected virtual void AutoSave() => SaveSystem.AutoSave(this);

    void SaveMatch()
    {
        if (!_isGameFinished)
            SaveSystem.SaveGame(this);
        Statistics.Instance.SaveStatistics();
        Prefs.Save();
    }
}
