using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game;

/// <summary>
/// The board shop: a card per board on sale, buying after a confirmation, the wallet counter, and
/// the way back to the main menu (the back key too). A purchase pays once: the owned flag and the
/// new balance are set together and stored with one write, and an owned board is not sold again.
/// </summary>
public class ShopController : Behaviour
{
    public const string LOCALIZED_BUY_KEY = "buy";
    public const string LOCALIZED_CANCEL_KEY = "cancel";
    public const string LOCALIZED_BOARD_BUY_PROMPT_KEY = "buyBoardPrompt";

    public readonly BoardInfo[] shoppableBoards = ThemeTable.Sold.Select(r => r.Board()).ToArray();

    public readonly List<ShopBoard> shopBoards = [];
    public Transform? topCanvas;
    public Text? diamondsText;
    public FlexibleGridLayout? flexibleGridLayout;
    public Template? popupTemplate;
    public Template? cardTemplate;
    public SceneChanger? sceneChanger;

    Popup? _popup;

    static readonly Audio[] Preloaded = [Audio.MenuMusic, Audio.Menu_Amb, Audio.Coin_Spend, Audio.Tap, Audio.Back_Button];

    protected override void Awake()
    {
        sceneChanger = SceneObject.FindObjectOfType<SceneChanger>();
        ShowWalletBalance();
    }

    protected override void Start()
    {
        PreloadAudios();
        AudioManager.instance?.PlayMusic(AudioManager.Music.MainMenu);
        ShopBoard.onPurchaseClickedEvent.AddListener(OnPurchaseClicked);
        if (cardTemplate is null || flexibleGridLayout is null)
            return;
        foreach (var board in shoppableBoards)
        {
            var card = cardTemplate.Instantiate<ShopBoard>(flexibleGridLayout.transform);
            card.InitializeShopBoard(board);
            shopBoards.Add(card);
        }
    }

    protected override void OnDestroy() => ShopBoard.onPurchaseClickedEvent.RemoveListener(OnPurchaseClicked);

    protected override void Update()
    {
        if (!Input.backPressed)
            return;
        // The back key answers an open question first.
        if (_popup is { alive: true })
            _popup.closeButton?.onClick.Invoke();
        else
            ExitToMainMenu();
    }

    public void PreloadAudios() => AudioManager.instance?.PreloadAudioSources(Preloaded);

    void ShowWalletBalance()
    {
        if (diamondsText is not null)
            diamondsText.text = LocalNumbers.Count(ShopData.Diamonds);
    }

    public void UpdateInfos()
    {
        ShowWalletBalance();
        foreach (var card in shopBoards)
            card.UpdateInfo();
    }

    static bool CanBuy(BoardInfo b) => !b.Purchased && ShopData.Diamonds >= b.Price;

    /// <summary>Asks to confirm the purchase; one question at a time.</summary>
    public void OnPurchaseClicked(BoardInfo b)
    {
        if (!CanBuy(b) || _popup is { alive: true } || popupTemplate is null)
            return;
        AudioManager.instance?.PlayAudio(Audio.Tap, false, 1);
        AnalyticsController.SendDesignEvent("ShopScene:OpenBuyPopup" + b.boardTheme, -1);
        var popup = popupTemplate.Instantiate<Popup>(topCanvas);
        popup.onYesClickedEvent += () => OnPurchaseConfirmed(b);
        popup.onNoClickedEvent += () => OnPurchasePopupClosed(b);
        popup.onCloseClickedEvent += () => OnPurchasePopupClosed(b);
        var message = LocalNumbers.Format(LocalizationSystem.GetLocalizedValue(LOCALIZED_BOARD_BUY_PROMPT_KEY), b.GetLocalizedName(), b.Price);
        popup.InitializePopup(message, LocalizationSystem.GetLocalizedValue(LOCALIZED_BUY_KEY), LocalizationSystem.GetLocalizedValue(LOCALIZED_CANCEL_KEY));
        popup.Show();
        _popup = popup;
    }

    /// <summary>
    /// Moves the price from the wallet to the board. The flag is set before the balance and both
    /// reach storage in one write, so a player is never charged for a board they do not own.
    /// </summary>
    public void OnPurchaseConfirmed(BoardInfo b)
    {
        if (!CanBuy(b))
            return;
        AnalyticsController.SendDesignEvent("ShopScene:BuyPopup" + b.boardTheme + ":Yes", -1);
        b.Purchased = true;
        ShopData.Diamonds -= b.Price;
        AnalyticsController.SendResourcesEvent(AnalyticsController.ResourceFlowType.Sink, "Gems", b.Price, "Shop", "BoardPurchase" + b.GetType().FullName);
        AudioManager.instance?.PlayAudio(Audio.Coin_Spend, false, 1);
        ShopData.SaveShopData();
        ATrueAllyAchievement.Instance.TryAdvance(-1);
        AllAboardAchievement.Instance.TryAdvance(-1);
        UpdateInfos();
    }

    public void OnPurchasePopupClosed(BoardInfo b) =>
        AnalyticsController.SendDesignEvent("ShopScene:BuyPopup" + b.boardTheme + ":Close", -1);

    public void ExitToMainMenu()
    {
        AudioManager.instance?.PlayAudio(Audio.Back_Button, false, 1);
        AnalyticsController.SendDesignEvent("ShopScene:ExitToMainMenu", -1);
        if (sceneChanger is not null)
            sceneChanger.FadeToScene(SceneChanger.MAIN_MENU_SCENE);
        else
            SceneManager.LoadScene(SceneChanger.MAIN_MENU_SCENE);
    }
}
