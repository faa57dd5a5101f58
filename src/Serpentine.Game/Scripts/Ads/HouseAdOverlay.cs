using Serpentine.Engine;

namespace Serpentine.Game;

/// <summary>
/// A house advertisement over the whole window: one of the game's boards (its picture when the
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
    public float elapsed;
    public Text? countdownText;
    public Button? closeButton;

    IAdsShowListener? _listener;
    float _resumeTimeScale = 1;
    bool _finished;

    public static HouseAdOverlay Create(string placementId, float adSeconds, IAdsShowListener listener)
    {
        var canvas = Canvas.Create("HouseAd", SORTING_ORDER);
        SceneObject.DontDestroyOnLoad(canvas.gameObject);
        var overlay = canvas.gameObject.AddComponent<HouseAdOverlay>();
        overlay.placementId = placementId;
        overlay.adSeconds = adSeconds;
        overlay._listener = listener;
        overlay._resumeTimeScale = Time.timeScale;
        overlay.Build(canvas.transform, BoardInfo.ThemeToBoardInfo((BoardInfo.BoardTheme)Random.Shared.Next(8)));
        Time.timeScale = 0;
        return overlay;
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
        if (countdownText is not null)
            countdownText.text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                LocalizationSystem.GetLocalizedValue("adOverlayCountdown"), (int)MathF.Ceiling(MathF.Max(0, SKIP_AFTER_SECONDS - elapsed)));
        countdownText?.gameObject.SetActive(elapsed < SKIP_AFTER_SECONDS);
        closeButton?.gameObject.SetActive(elapsed >= SKIP_AFTER_SECONDS);
        if (left <= 0)
            Finish(AdsShowCompletionState.Completed);
    }

    /// <summary>The close button: a skip before the end.</summary>
    public void Close() => Finish(elapsed >= adSeconds ? AdsShowCompletionState.Completed : AdsShowCompletionState.Skipped);

    /// <summary>A click on the advertisement itself.</summary>
    public void Click() => _listener?.OnShowClick(placementId);

    void Finish(AdsShowCompletionState state)
    {
        if (_finished)
            return;
        _finished = true;
        Time.timeScale = _resumeTimeScale;
        SceneObject.Destroy(gameObject);
        _listener?.OnShowComplete(placementId, state);
    }

    void Build(Transform root, BoardInfo board)
    {
        var shade = Child(root, "Shade");
        shade.rectTransform.Stretch();
        shade.AddComponent<Image>().color = new Color(0.05f, 0.08f, 0.16f, 0.96f);
        shade.AddComponent<Button>().onClick.AddListener(Click);

        var label = AddText(root, "AdLabel", LocalizationSystem.GetLocalizedValue("adOverlayLabel"), 40, new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(600, 70));
        label.color = new Color(1, 1, 1, 0.7f);

        var headline = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            LocalizationSystem.GetLocalizedValue("adOverlayHeadline"), LocalizationSystem.GetLocalizedValue(board.LocalizedNameKey));
        var title = AddText(root, "AdHeadline", headline, 76, new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(980, 200));
        title.bold = true;

        var picture = Child(root, "AdPicture");
        picture.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(820, 820));
        if (board.Thumbnail is Sprite thumbnail)
        {
            var image = picture.AddComponent<Image>();
            image.sprite = thumbnail;
            image.preserveAspect = true;
        }
        else
            DrawPlainBoard(picture.transform, board.boardTheme);

        AddText(root, "AdLine", LocalizationSystem.GetLocalizedValue("adOverlayShopLine"), 52, new Vector2(0.5f, 0), new Vector2(0, 420), new Vector2(980, 120));
        countdownText = AddText(root, "AdCountdown", "", 44, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(980, 90));

        var close = Child(root, "AdCloseButton");
        close.rectTransform.Place(new Vector2(1, 1), new Vector2(-110, -110), new Vector2(140, 140));
        var closeImage = close.AddComponent<Image>();
        closeImage.sprite = Shapes.Circle(96);
        closeImage.color = Color.white;
        closeButton = close.AddComponent<Button>();
        closeButton.onClick.AddListener(Close);
        var cross = AddText(close.transform, "Label", "✕", 72, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 140));
        cross.color = new Color(0.05f, 0.08f, 0.16f);
        close.SetActive(false);
    }

    // A board drawn from squares in the theme's colour, for when there is no picture.
    static void DrawPlainBoard(Transform parent, BoardInfo.BoardTheme theme)
    {
        var hue = (int)theme / 8f;
        for (var row = 0; row < 10; row++)
        {
            for (var column = 0; column < 10; column++)
            {
                var square = Child(parent, "Square");
                square.rectTransform.Place(new Vector2(0, 0), new Vector2(41 + column * 82, 41 + row * 82), new Vector2(80, 80));
                square.AddComponent<Image>().color = FromHsv(hue, (row + column) % 2 == 0 ? 0.45f : 0.25f, 0.95f);
            }
        }
    }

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

    static Text AddText(Transform parent, string name, string value, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var obj = Child(parent, name);
        obj.rectTransform.Place(anchor, position, box);
        var text = obj.AddComponent<Text>();
        text.text = value;
        text.fontSize = size;
        text.color = Color.white;
        return text;
    }
}
