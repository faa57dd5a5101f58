using Serpentine.Engine.Backends;

namespace Serpentine.Game;

/// <summary>
/// A house advertisement over the whole window: one of the boards the shop sells (its picture when the
/// resources have one, plain shapes otherwise), a countdown, and a close button that appears
/// after <see cref="SKIP_AFTER_SECONDS"/>. Closing before the end is a skip; at the end it closes
/// itself as watched. The game stands still underneath; time here is real time.
/// </summary>
public sealed class HouseAdOverlay : Behaviour
{
    public const float DefaultAdSeconds = 10f;
    public const float SKIP_AFTER_SECONDS = 5f;
    public const int SORTING_ORDER = 1000;

    public string placementId = "";
    public float adSeconds = DefaultAdSeconds;
    /// <summary>
    /// Real seconds shown so far; the countdown, the bar, the close button and the kind of ending
    /// are all worked out from it.
    /// </summary>
    public float elapsed;
    public Text? countdownText;
    public Button? closeButton;

    RectTransform? _progress;
    IAdsShowListener? _listener;
    /// <summary>
    /// The time scale to give back at the end. It may itself be 0 if the game was already paused
    /// when the advertisement opened.
    /// </summary>
    float _resumeTimeScale = 1;
    bool _finished;

    // the countdown's text is made again only when its number changes
    int _shownSecondsToSkip = -1;

    public static HouseAdOverlay Create(string placementId, float adSeconds, IAdsShowListener listener)
    {
        var canvas = Canvas.Create("HouseAd", SORTING_ORDER);
        // the portrait card fits whole in a wide window too, instead of being cut at the top
        canvas.expand = true;
        SceneObject.DontDestroyOnLoad(canvas.gameObject);
        var overlay = canvas.gameObject.AddComponent<HouseAdOverlay>();
        overlay.placementId = placementId;
        overlay.adSeconds = adSeconds;
        overlay._listener = listener;
        overlay._resumeTimeScale = Time.timeScale;
        overlay.Build(canvas.transform, AdvertisedBoard());
        Time.timeScale = 0;
        return overlay;
    }

    /// <summary>One of the boards the shop sells, at random.</summary>
    static BoardInfo AdvertisedBoard()
    {
        var forSale = ThemeTable.Rows.Where(r => r.Sold).ToArray();
        return forSale[GameUtilities.random.Next(forSale.Length)].Board();
    }

    protected override void Update()
    {
        if (_finished)
            return;
        // Whoever changes the game speed meanwhile gets it once the advertisement is over.
        if (Time.timeScale != 0)
        {
            _resumeTimeScale = Time.timeScale;
            Time.timeScale = 0;
        }
        elapsed += Time.unscaledDeltaTime;
        var left = MathF.Max(0, adSeconds - elapsed);
        var secondsToSkip = (int)MathF.Ceiling(MathF.Max(0, SKIP_AFTER_SECONDS - elapsed));
        if (countdownText is not null && secondsToSkip != _shownSecondsToSkip)
        {
            _shownSecondsToSkip = secondsToSkip;
            countdownText.text = LocalNumbers.Format(LocalizationSystem.GetLocalizedValue("adOverlayCountdown"), secondsToSkip);
        }
        countdownText?.gameObject.SetActive(elapsed < SKIP_AFTER_SECONDS);
        if (_progress is not null)
            _progress.anchorMax = new Vector2(MathF.Min(1, elapsed / MathF.Max(0.01f, adSeconds)), 1);
        closeButton?.gameObject.SetActive(elapsed >= SKIP_AFTER_SECONDS);
        if (left <= 0)
            Finish(AdsShowCompletionState.Completed);
    }

    /// <summary>The close button: a skip before the end.</summary>
    public void Close() => Finish(elapsed >= adSeconds ? AdsShowCompletionState.Completed : AdsShowCompletionState.Skipped);

    /// <summary>A click on the advertisement itself.</summary>
    public void Click() => _listener?.OnShowClick(placementId);

    /// <summary>
    /// The flag lets one ending through: a close click and the timer cannot both report, and Update
    /// does nothing more while the object awaits destruction.
    /// </summary>
    void Finish(AdsShowCompletionState state)
    {
        if (_finished)
            return;
        _finished = true;
        Time.timeScale = _resumeTimeScale;
        SceneObject.Destroy(gameObject);
        // Told last, so the listener finds the time scale restored and may change it without being
        // overwritten here.
        _listener?.OnShowComplete(placementId, state);
    }

    void Build(Transform root, BoardInfo board)
    {
        var shade = Child(root, "Shade");
        shade.rectTransform.Stretch();
        shade.AddComponent<Image>().color = new Color(0.05f, 0.08f, 0.16f, 0.94f);
        shade.AddComponent<Button>().onClick.AddListener(Click);

        var tag = UiParts.Words(root, "AdLabel", 36, new Vector2(0, 1), new Vector2(50, -60), new Vector2(360, 60));
        tag.text = LocalizationSystem.GetLocalizedValue("adOverlayLabel");
        tag.alignment = TextAnchor.MiddleLeft;
        tag.color = new Color(1, 1, 1, 0.6f);

        var card = UiParts.Picture(root, "AdCard", "panel", new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(960, 1420), sliced: true);
        var headline = LocalNumbers.Format(LocalizationSystem.GetLocalizedValue("adOverlayHeadline"), LocalizationSystem.GetLocalizedValue(board.LocalizedNameKey));
        var title = UiParts.Words(card.transform, "AdHeadline", 80, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(840, 200));
        title.text = headline;

        var picture = Child(card.transform, "AdPicture");
        picture.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -280), new Vector2(780, 780));
        if (board.Thumbnail is Sprite thumbnail)
        {
            var image = picture.AddComponent<Image>();
            image.sprite = thumbnail;
            image.preserveAspect = true;
            image.raycastTarget = false;
        }
        else
            DrawPlainBoard(picture.transform, board.boardTheme);

        UiParts.Picture(card.transform, "AdShop", "shop", new Vector2(0.5f, 0), new Vector2(-330, 150), new Vector2(110, 110));
        var line = UiParts.Words(card.transform, "AdLine", 54, new Vector2(0.5f, 0), new Vector2(60, 150), new Vector2(640, 110), UiParts.Ink);
        line.text = LocalizationSystem.GetLocalizedValue("adOverlayShopLine");

        var track = UiParts.Picture(card.transform, "AdProgress", "slider_track", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(800, 36), sliced: true);
        _progress = UiParts.Picture(track.transform, "Fill", "slider_fill", new Vector2(0, 0), Vector2.Zero, Vector2.Zero, sliced: true).rectTransform;
        _progress.anchorMin = Vector2.Zero;
        _progress.anchorMax = new Vector2(0, 1);
        _progress.pivot = new Vector2(0, 0.5f);
        _progress.sizeDelta = Vector2.Zero;

        countdownText = UiParts.Words(root, "AdCountdown", 46, new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(900, 90));
        closeButton = UiParts.RoundButton(root, "AdCloseButton", "red", "close", new Vector2(1, 1), new Vector2(-40, -40), 130, Close);
        closeButton.gameObject.SetActive(false);
    }

    // A board drawn from squares in the theme's colour, for when there is no picture.
    static void DrawPlainBoard(Transform parent, BoardInfo.BoardTheme theme)
    {
        // Spreads the themes around the colour wheel in eighths, by their enum number: number 2
        // gets hue 0.25.
        var hue = (int)theme / 8f;
        for (var row = 0; row < 10; row++)
        {
            for (var column = 0; column < 10; column++)
            {
                var square = Child(parent, "Square");
                square.rectTransform.Place(new Vector2(0, 0), new Vector2(39 + column * 78, 39 + row * 78), new Vector2(76, 76));
                // An even sum of row and column gets the stronger saturation, which makes
                // neighbouring squares alternate like a chessboard.
                square.AddComponent<Image>().color = FromHsv(hue, (row + column) % 2 == 0 ? 0.45f : 0.25f, 0.95f);
            }
        }
    }

    /// <summary>
    /// Converts hue, saturation and value, each from 0 to 1, to a colour by the sixth of the wheel
    /// the hue falls in. Hue 0.25 times 6 is 1.5, so sector 1 and f 0.5; with s 0.45 and v 0.95 the
    /// result is about (0.74, 0.95, 0.52), a light green. The remainder by 6 brings hue 1 back to
    /// sector 0.
    /// </summary>
    static Color FromHsv(float h, float s, float v)
    {
        var i = (int)(h * 6) % 6;
        var f = h * 6 - MathF.Floor(h * 6);
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        return i switch
        {
            0 => new Color(v, t, p), 1 => new Color(q, v, p), 2 => new Color(p, v, t),
            3 => new Color(p, q, v), 4 => new Color(t, p, v), _ => new Color(v, p, q),
        };
    }

    static SceneObject Child(Transform parent, string name) => SceneObject.CreateUI(name, parent);
}
