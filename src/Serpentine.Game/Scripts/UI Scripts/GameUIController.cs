/*
 * Start picks one of two sets of panels by the number of avatars in the match setup, fills the
 * occupied ones and hides the rest. From then on turn changes go through ChangeActivePlayerUI,
 * which moves the lit border, has ShowTurn restyle the panels and stones, and switches the undo
 * button. One seat index ties it all together: the same number selects the panel, the border, the
 * setup entry and the player in gameManager.playerList. Start may replace the panel arrays, so it
 * has to run before a turn is shown.
 */
namespace Serpentine.Game;

/// <summary>
/// Fills the seat panels of the match screen (name, avatar, piece, theme colour) and lights the
/// panel of the active seat. Two-seat matches use their own pair of wider panels.
/// </summary>
[ExecutionOrder(-700)]
public class GameUIController : Behaviour
{
    /// <summary>
    /// Start points this and activePlayerBorders at the duo arrays when the match has two seats or
    /// fewer, so later code reads only these two fields.
    /// </summary>
    public SceneObject[] playerSlots = [];
    public SceneObject[] activePlayerBorders = [];
    public SceneObject[] duoPlayerSlots = [];
    public SceneObject[] duoActivePlayerBorders = [];
    public GameKeyHandler? gameKeyHandler;
    public GameManager? gameManager;
    /// <summary>
    /// The id last passed to ChangeActivePlayerUI, kept so that the next call can put out that
    /// seat's border. It may lie outside the arrays, so it is range-checked before use.
    /// </summary>
    public int activePlayer;

    static readonly PerEngine<GameUIController?> _instance = new(() => null);

    public static GameUIController? instance
    {
        get => _instance.value;
        set => _instance.value = value;
    }

    BoardInfo.BoardTheme Theme => GameInitializeData.instance?.boardTheme ?? BoardInfo.BoardTheme.Classic;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // Awake of a newer controller may already have taken the slot; only the current holder
        // clears it.
        if (instance == this)
            instance = null;
    }

    protected override void Start()
    {
        var audio = AudioManager.instance;
        audio?.PreloadMusic(Theme);
        audio?.PlayMusic(Theme);
        var setup = GameInitializeData.instance;
        // Without a setup n is 0: the duo panels are chosen and the loop below hides them all.
        var n = setup?.avatars.Length ?? 0;
        if (n <= 2)
        {
            // The wide set must be hidden before the fields are reassigned, as they are the only
            // references to it here.
            SetAll(playerSlots, false);
            SetAll(activePlayerBorders, false);
            playerSlots = duoPlayerSlots;
            activePlayerBorders = duoActivePlayerBorders;
        }
        else
        {
            SetAll(duoPlayerSlots, false);
            SetAll(duoActivePlayerBorders, false);
        }
        for (var i = 0; i < playerSlots.Length; i++)
        {
            // With 3 avatars and 4 panels, seats 0 to 2 are filled and shown and panel 3 is
            // hidden.
            var seated = setup is not null && i < n;
            if (seated)
                FillSlot(playerSlots[i], setup!, i);
            playerSlots[i].SetActive(seated);
            if (i < activePlayerBorders.Length)
                activePlayerBorders[i].SetActive(false);
        }
        audio?.PreloadGameAudioSource(AudioSystem.GameAudio.Player_LightUp, Theme);
        // A previous id of -1 means there was no earlier turn, so the first seat lights up without
        // the sound.
        if (gameManager is not null)
            ChangeActivePlayerUI(gameManager.ActivePlayer, -1);
    }

    public static Color SlotColor(BoardInfo.BoardTheme theme) => ThemeTable.Row(theme).SlotColor;

    void FillSlot(SceneObject slot, GameInitializeData setup, int seat)
    {
        // Start fills a slot before activating it, so the search has to include inactive children.
        if (slot.GetComponentInChildren<Text>(true) is Text name)
            name.text = seat < setup.playerNames.Length ? setup.playerNames[seat] : "";
        if (slot.transform.Find("ImgAvatarBorder/ImgAvatar")?.GetComponent<Image>() is Image avatar)
            avatar.sprite = GameUtilities.GetAvatarSprite(setup.avatars[seat]);
        // Start only passes seats below avatars.Length, so avatars needs no check; names and
        // stones may be shorter and are checked here.
        if (slot.transform.Find("ImgPiece")?.GetComponent<Image>() is Image piece && seat < setup.stones.Length)
            piece.sprite = GameUtilities.GetStoneSprite(setup.stones[seat]);
        if (slot.GetComponent<Image>() is Image panel)
            panel.color = SlotColor(Theme).WithAlpha(PANEL_OPACITY);
    }

    public void ChangeActivePlayerUI(int id, int prev_id)
    {
        // The sound marks a real change of seat: 0 to 1 plays it, 1 to 1 does not.
        if (id != prev_id && prev_id != -1)
            AudioManager.instance?.PlayAudio(AudioSystem.GameAudio.Player_LightUp, Theme, false, 1);
        // The border to put out comes from activePlayer, not prev_id, which only decides the
        // sound. Turning off before turning on keeps the border lit when the same seat goes again.
        if (activePlayer >= 0 && activePlayer < activePlayerBorders.Length)
            activePlayerBorders[activePlayer].SetActive(false);
        if (id >= 0 && id < activePlayerBorders.Length)
            activePlayerBorders[id].SetActive(true);
        activePlayer = id;
        ShowTurn(id);
        if (gameKeyHandler is null || gameManager is null)
            return;
        // Undo is offered only on a human's turn; an id outside the player list disables it too.
        if (id >= 0 && id < gameManager.playerList.Count && gameManager.playerList[id].playerType == GameManager.Player.PlayerType.HUMAN)
            gameKeyHandler.EnableUndoButton();
        else
            gameKeyHandler.DisableUndoButton();
    }

    /// <summary>How much larger the panel of the seat on turn stands, and how much of the gold it takes on.</summary>
    public const float ACTIVE_PANEL_SCALE = 1.06f;
    /// <summary>
    /// Weight of the gold in the blend: a theme channel of 0.5 against gold at 1.0 gives 0.5 + 0.5
    /// * 0.4 = 0.7.
    /// </summary>
    public const float ACTIVE_PANEL_GOLD = 0.4f;

    /// <summary>Seat panels are this opaque, so that nothing behind them gets in the way of a name.</summary>
    public const float PANEL_OPACITY = 0.9f;

    static readonly Color TurnGold = Color.FromHex("#FFC533");

    // Whose turn it is at a glance: the panel stands forward in gold, the stone glows, and with more
    // than one person playing the roll button names the seat.
    void ShowTurn(int id)
    {
        // Both ends of the blend carry the same opacity, so the panel on turn is no more solid
        // than the others.
        var theme = SlotColor(Theme).WithAlpha(PANEL_OPACITY);
        for (var i = 0; i < playerSlots.Length; i++)
        {
            // Each panel is set on each call, so the previous seat returns to normal size and
            // colour without being tracked; an id of -1 leaves them all normal.
            var on = i == id;
            playerSlots[i].transform.localScale = Vector3.One * (on ? ACTIVE_PANEL_SCALE : 1);
            if (playerSlots[i].GetComponent<Image>() is Image panel)
                panel.color = on ? Color.Lerp(theme, TurnGold.WithAlpha(PANEL_OPACITY), ACTIVE_PANEL_GOLD) : theme;
        }
        if (gameManager is null)
            return;
        for (var i = 0; i < gameManager.playerList.Count; i++)
            if (gameManager.playerList[i].stone?.transform.Find("Glow") is Transform glow)
                glow.gameObject.SetActive(i == id);
        var human = id >= 0 && id < gameManager.playerList.Count && gameManager.playerList[id].playerType == GameManager.Player.PlayerType.HUMAN;
        // A null name is passed on a computer's turn, or when only one human plays and needs no
        // telling apart.
        gameManager.rollDiceButton?.GetComponent<RollButtonSeat>()?.Show(human && gameManager.HumanCount > 1 ? gameManager.playerList[id].playerName : null);
    }

    static void SetAll(SceneObject[] objects, bool on)
    {
        foreach (var o in objects)
            o.SetActive(on);
    }
}
