using static Serpentine.Game.AudioSystem;

namespace Serpentine.Game;

/// <summary>
/// One card of the shop: the board's thumbnail, name and price, a buy button (greyed out with a
/// note while the wallet cannot pay), the owned mark once bought, and the preview button.
/// </summary>
public class ShopBoard : Behaviour
{
    public BoardInfo? boardInfo;
    public Image? boardThumbnail;
    public Text? boardNameText;
    public Text? boardPriceText;
    public Button? purchaseButton;
    public Text? buyText;
    public Text? purchasedText;
    public Image? checkmarkImage;
    public Button? previewButton;

    /// <summary>The line under the price while the wallet cannot pay.</summary>
    public Text? notEnoughDiamondsText;

    public SceneChanger? sceneChanger;

    static readonly PerEngine<PurchaseClickedEvent> _onPurchaseClickedEvent = new(() => new PurchaseClickedEvent());

    /// <summary>Raised by every card's buy button; one per run of the game (each test engine has its own).</summary>
    public static PurchaseClickedEvent onPurchaseClickedEvent => _onPurchaseClickedEvent.value;

    protected override void Start()
    {
        sceneChanger = SceneObject.FindObjectOfType<SceneChanger>();
        previewButton?.onClick.AddListener(OnPreviewClicked);
    }

    public void InitializeShopBoard(BoardInfo b)
    {
        boardInfo = b;
        if (boardThumbnail is not null)
            boardThumbnail.sprite = b.Thumbnail;
        if (boardNameText is not null)
            boardNameText.text = b.GetLocalizedName();
        if (boardPriceText is not null)
            boardPriceText.text = LocalNumbers.Count(b.Price);
        var owned = b.Purchased;
        buyText?.gameObject.SetActive(!owned);
        purchaseButton?.gameObject.SetActive(!owned);
        purchasedText?.gameObject.SetActive(owned);
        checkmarkImage?.gameObject.SetActive(owned);
        var affordable = ShopData.Diamonds >= b.Price;
        notEnoughDiamondsText?.gameObject.SetActive(!owned && !affordable);
        if (owned || purchaseButton is null)
            return;
        if (affordable)
            Utilities.EnableButton(purchaseButton, true, true);
        else
            Utilities.DisableButton(purchaseButton, true, true);
        purchaseButton.onClick.RemoveListener(OnPurchaseClicked);
        purchaseButton.onClick.AddListener(OnPurchaseClicked);
    }

    public void UpdateInfo()
    {
        if (boardInfo is not null)
            InitializeShopBoard(boardInfo);
    }

    public void OnPurchaseClicked()
    {
        if (boardInfo is not null)
            onPurchaseClickedEvent.Invoke(boardInfo);
    }

    /// <summary>A demonstration match of two computers on this board, owned or not.</summary>
    public void OnPreviewClicked()
    {
        if (boardInfo is null)
            return;
        AnalyticsController.SendDesignEvent("ShopScene:Preview" + boardInfo.boardTheme, -1);
        AudioManager.instance?.PlayAudio(Audio.Tap, false, 1);
        var computer = GameUtilities.GetLocalizedComputer();
        GameInitializeData.instance = new GameInitializeData
        {
            avatars = GameUtilities.GetRandomAvatarIds(2),
            stones = GameUtilities.GetRandomStoneSpriteIds(2),
            boardTheme = boardInfo.boardTheme,
            diceTheme = boardInfo.boardTheme,
            gameType = GameInitializeData.GameType.Custom,
            playerNames = [computer, computer],
            playerTypes = [GameManager.Player.PlayerType.COMPUTER, GameManager.Player.PlayerType.COMPUTER],
            isNewGame = true,
        };
        var preview = SceneManager.GetActiveScene().buildIndex + 1;
        if (sceneChanger is not null)
            sceneChanger.FadeToScene(preview);
        else
            SceneManager.LoadScene(preview);
    }
}
