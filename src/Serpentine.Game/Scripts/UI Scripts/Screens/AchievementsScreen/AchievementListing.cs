/*
 * Fills one row of the achievements list from an achievement's state at the moment of the call.
 * The screen controller creates the row from a template and then calls
 * InitializeAchievementListing once, so progress made later does not show until the method runs
 * again. Widgets left unassigned are skipped.
 */
namespace Serpentine.Game;

/// <summary>One row of the achievements scene: icon, title, description, progress and the completed label.</summary>
public sealed class AchievementListing : Behaviour
{
    static readonly Color LockedTint = new(0.5f, 0.5f, 0.56f, 0.9f);

    public Achievement? achievement;
    public Text? achievementTitle;
    public Text? achievementDescription;
    public Text? completedText;
    public Text? progressionText;
    public Slider? slider;
    public Image? achievementIcon;

    /// <summary>The row's backing panel, dimmed while the achievement is not completed.</summary>
    public Image? background;

    public void InitializeAchievementListing(Achievement a)
    {
        achievement = a;
        if (achievementTitle is not null)
            achievementTitle.text = a.GetLocalizedTitle();
        if (achievementDescription is not null)
            achievementDescription.text = a.GetLocalizedDescription();
        var completed = a.IsCompleted();
        if (achievementIcon is not null)
        {
            // The dictionary lookup throws for an achievement it has no entry for, so a must be
            // one it holds.
            achievementIcon.sprite = GameUtilities.GetAchievementSprite(AchievementUtilities.achievementPoolToIndexDict[a]);
            achievementIcon.color = completed ? Color.white : LockedTint;
        }
        // The cast keeps the fraction: stage 1 of 4 fills 0.25, where whole-number division would
        // give 0.
        if (slider is not null)
            slider.value = a.CurrentStage / (float)a.MAX_STAGE;
        completedText?.gameObject.SetActive(completed);
        if (progressionText is not null)
            progressionText.text = CanvasAchievementPopup.Progress(a);
        if (background is not null)
            background.color = completed ? Color.white : new Color(0.86f, 0.84f, 0.82f);
    }
}
