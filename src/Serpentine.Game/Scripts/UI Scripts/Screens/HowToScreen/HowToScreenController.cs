using System.Globalization;

namespace Serpentine.Game;

/// <summary>
/// The how-to-play overlay: a carousel of step pictures with the step's caption under it. The
/// caption follows the carousel and the language; the arrow keys step the carousel.
/// </summary>
public class HowToScreenController : Behaviour
{
    const string STEP_KEY = "howToText";

    public SwipeSnap? howToImages;
    public Text? howToDisplayText;

    /// <summary>One dot per step, the shown step's lit (scene data).</summary>
    public List<Image> stepDots = [];

    int _step = 1;

    protected override void Start()
    {
        howToImages?.OnScrollIndexChanged.AddListener(OnIndexChanged);
        TextLocalizerUI.OnLanguageChangedEvent += ShowCaption;
        ShowCaption();
    }

    protected override void OnDestroy() => TextLocalizerUI.OnLanguageChangedEvent -= ShowCaption;

    protected override void Update()
    {
        if (howToImages is null)
            return;
        if (Input.GetKeyDown(KeyCode.LeftArrow))
            howToImages.ScrollToPrev();
        else if (Input.GetKeyDown(KeyCode.RightArrow))
            howToImages.ScrollToNext();
    }

    public void OnIndexChanged()
    {
        _step = (howToImages?.GetSelectedActualChildIndex() ?? 0) + 1;
        AnalyticsController.SendDesignEvent("MainScene:HowToScreen:StepChange" + _step.ToString(CultureInfo.InvariantCulture), -1);
        ShowCaption();
    }

    void ShowCaption()
    {
        // A screen of a finished engine (its scene gone without a destroy) only unsubscribes.
        if (!alive)
        {
            TextLocalizerUI.OnLanguageChangedEvent -= ShowCaption;
            return;
        }
        if (howToDisplayText is not null)
            howToDisplayText.text = LocalizationSystem.GetLocalizedValue(STEP_KEY + _step.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < stepDots.Count; i++)
            stepDots[i].color = i == _step - 1 ? UiParts.Gold : new Color(0.55f, 0.5f, 0.62f);
    }
}
