using System.Collections;

namespace Serpentine.Game;

/// <summary>Announces one completed achievement: slides down from the top edge (or fades in), stays four seconds, slides back up.</summary>
public sealed class CanvasAchievementPopup : Behaviour
{
    public const float SLIDE_SECONDS = 0.4f;
    public const float SHOW_SECONDS = 4f;

    // A scene still making its pictures has long frames, in which a slide would jump: the slide waits
    // for a frame of this length or less, for a second at most.
    const float SMOOTH_FRAME = 0.1f;
    const float MAX_WAIT_FOR_SMOOTH = 1f;

    public RectTransform? achievementPanel;
    /// <summary>Where the panel rests in its area; its place in the window is taken as it slides in, once the area is laid out.</summary>
    public Vector2? originalAnimatePanelPosition;
    public Coroutine? animatePanelInSequence;
    public Coroutine? animatePanelOutSequence;
    public Coroutine? showAchievementSequence;
    public bool destroyed;
    public Achievement? achievement;
    public Text? achievementTitle;
    public Text? achievementDescription;
    public Text? progressionText;
    public Image? achievementIcon;
    public Slider? achievementSlider;

    public void SetAchievementAndShowPopup(Achievement a)
    {
        achievement = a;
        // Filled to the end whatever CurrentStage says, since the popup announces a completion.
        if (achievementSlider is not null)
            achievementSlider.value = achievementSlider.maxValue;
        if (achievementTitle is not null)
            achievementTitle.text = a.GetLocalizedTitle();
        if (achievementDescription is not null)
            achievementDescription.text = a.GetLocalizedDescription();
        if (progressionText is not null)
            progressionText.text = Progress(a);
        if (achievementIcon is not null)
            achievementIcon.sprite = GameUtilities.GetAchievementSprite(AchievementUtilities.achievementPoolToIndexDict[a]);
        ShowAchievement();
    }

    /// <summary>The progress as "stage / maximum".</summary>
    public static string Progress(Achievement a) =>
        LocalNumbers.Count(a.CurrentStage) + " / " + LocalNumbers.Count(a.MAX_STAGE);

    public void ShowAchievement()
    {
        if (achievementPanel is null)
            return;
        originalAnimatePanelPosition ??= achievementPanel.anchoredPosition;
        StopCoroutine(showAchievementSequence);
        StopCoroutine(animatePanelInSequence);
        StopCoroutine(animatePanelOutSequence);
        showAchievementSequence = StartCoroutine(ShowAchievementEnumerator());
    }

    public IEnumerator ShowAchievementEnumerator()
    {
        var panel = achievementPanel!;
        panel.anchoredPosition = originalAnimatePanelPosition!.Value;
        panel.position = Utilities.GetOffscreenPosAsWorldPoint(panel, Utilities.OffscreenChange.NoChange, Utilities.OffscreenChange.Positive);
        // the area it rests in is laid out by the end of the frame the popup is made in
        yield return null;
        for (var waited = 0f; Time.unscaledDeltaTime > SMOOTH_FRAME && waited < MAX_WAIT_FOR_SMOOTH; waited += Time.unscaledDeltaTime)
            yield return null;
        while (CoveringOverlays.AnyShown)
            yield return null;
        panel.anchoredPosition = originalAnimatePanelPosition!.Value;
        var resting = panel.position;
        var offscreen = Utilities.GetOffscreenPosAsWorldPoint(panel, Utilities.OffscreenChange.NoChange, Utilities.OffscreenChange.Positive);
        panel.position = offscreen;
        animatePanelInSequence = StartCoroutine(Utilities.Arrive(panel, offscreen, resting, SLIDE_SECONDS));
        yield return animatePanelInSequence;
        achievement!.CompletePopupShown = true;
        Prefs.Save();
        // an advertisement that comes up meanwhile covers the window: its time does not count
        for (var shown = 0f; shown < SHOW_SECONDS; shown += CoveringOverlays.AnyShown ? 0 : Time.unscaledDeltaTime)
            yield return null;
        animatePanelOutSequence = StartCoroutine(Utilities.Leave(panel, offscreen, SLIDE_SECONDS));
        yield return animatePanelOutSequence;
        destroyed = true;
        SceneObject.Destroy(gameObject);
    }
}
