using System.Collections;

namespace Serpentine.Game;

/// <summary>
/// The turn loop of a demonstration match: the seats roll a fair die whatever the tutorial says,
/// and nothing is counted, reported or saved. The end of the match, like a broken seat index,
/// goes back to the shop.
/// </summary>
public class PreviewGameManager : GameManager
{
    protected override void Awake()
    {
        base.Awake();
        countsProgress = false;
    }

    protected override void Start()
    {
        ActivateButton(false);
        InitializeGameManager();
        AudioManager.instance?.PreloadAudioSource(AudioSystem.Audio.Roll_Button);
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

    protected override void Update()
    {
        if (!IsSeat(ActivePlayer))
        {
            BackToShop();
            return;
        }
        if (state == States.SWITCH_PLAYER)
            SwitchPlayer();
        else if (state == States.ROLL_DICE)
        {
            if (IsHuman(ActivePlayer))
                ActivateButton(true);
            else
                StartCoroutine(RollDiceDelay(rollDiceNumber()));
            state = States.WAITING;
        }
    }

    public override int rollDiceNumber()
    {
        lastRolledDice = GameUtilities.random.Next(1, 7);
        return lastRolledDice;
    }

    public override IEnumerator RollDiceDelay(int diceNumber)
    {
        isRolling = true;
        var player = playerList[ActivePlayer];
        var human = player.playerType == Player.PlayerType.HUMAN;
        if (!human)
            yield return new WaitForSeconds(turnDelay);
        yield return ShowRollAndMove(player, diceNumber);
    }

    public override void EndGame(int stoneId)
    {
        _isGameFinished = true;
        BackToShop();
    }

    void BackToShop()
    {
        var shop = SceneManager.GetActiveScene().buildIndex - 1;
        if (gameUIController?.gameKeyHandler?.sceneChanger is SceneChanger changer)
            changer.FadeToScene(shop);
        else
            SceneManager.LoadScene(shop);
    }
}
