using System.Collections;

namespace Serpentine.Game;

/// <summary>
/// The turn loop of a replay: every seat plays on its own, the die shows the recorded rolls in their
/// order and the recorded undos take the same moves back, so the match looks as it was played. Nothing
/// is counted, reported or saved. Its end, or a skip, shows the end screen of the match.
/// </summary>
public class ReplayGameManager : GameManager
{
    public MatchReplay? replay;
    int _next;

    /// <summary>The seat that won the replayed match, once it is over; -1 before.</summary>
    public int winner { get; private set; } = -1;

    protected override void Start()
    {
        ActivateButton(false);
        InitializeGameManager();
        AudioManager.instance?.PreloadAudioSource(AudioSystem.Audio.Roll_Button);
        DisableUndoButton();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        replay?.End();
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
    }

    protected override void OnApplicationQuit()
    {
    }

    protected override void AutoSave()
    {
    }

    // Nobody rolls by hand in a replay.
    public override void ActivateButton(bool on) => base.ActivateButton(false);

    IReadOnlyList<byte> Moves => replay?.record.moves ?? [];

    protected override void Update()
    {
        if (_isGameFinished)
            return;
        if (!IsSeat(ActivePlayer))
        {
            Skip();
            return;
        }
        if (state == States.SWITCH_PLAYER)
            SwitchPlayer();
        else if (state == States.ROLL_DICE)
        {
            state = States.WAITING;
            if (_next >= Moves.Count)
                Skip();
            else if (Moves[_next] == MatchRecord.UNDO)
            {
                _next++;
                StartCoroutine(ReplayUndo());
            }
            else
                StartCoroutine(RollDiceDelay(rollDiceNumber()));
        }
    }

    IEnumerator ReplayUndo()
    {
        yield return Undo();
        state = States.ROLL_DICE;
    }

    /// <summary>The next recorded roll.</summary>
    public override int rollDiceNumber()
    {
        lastRolledDice = Moves[_next++];
        return lastRolledDice;
    }

    public override IEnumerator RollDiceDelay(int diceNumber)
    {
        isRolling = true;
        yield return new WaitForSeconds(turnDelay);
        yield return ShowRollAndMove(playerList[ActivePlayer], diceNumber);
    }

    public override void EndGame(int stoneId)
    {
        _isGameFinished = true;
        winner = stoneId;
        ShowEnd(stoneId);
    }

    /// <summary>Stops the replay where it is and shows the end screen of the recorded match.</summary>
    public void Skip()
    {
        if (_isGameFinished)
            return;
        _isGameFinished = true;
        StopAllCoroutines();
        foreach (var player in playerList)
            player.stone?.StopAllCoroutines();
        ShowEnd(replay?.record.winner ?? 0);
    }

    void ShowEnd(int seat)
    {
        if (!StatisticsData.TryGetEndGameResult(seat, HumanSeats(), out var hasWon, out var playerId))
            playerId = seat;
        OpenGameEndScreen(hasWon, playerId, seat);
        // the end screen's restart plays the player's own setup again, as after the match itself
        replay?.End();
    }
}
