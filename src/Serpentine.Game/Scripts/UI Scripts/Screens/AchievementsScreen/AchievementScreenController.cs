/*
 * Builds the achievements scene once in Start and leaves it on Escape or through
 * OnCloseButtonClicked. Start writes the completed count, then creates a row per pool entry under
 * the grid and hands each row its achievement to fill itself.
 */
namespace Serpentine.Game;

/// <summary>The achievements scene: the completed count and one row per achievement, completed ones first.</summary>
public sealed class AchievementScreenController : Behaviour
{
    public const string EXIT_EVENT = "AchievementsScene:ExitToMainMenu";

    public Text? completedCountText;
    public Template? achievementListingTemplate;
    public FlexibleGridLayout? flexibleGridLayout;
    public SceneChanger? sceneChanger;

    protected override void Start()
    {
        sceneChanger = SceneObject.FindObjectOfType<SceneChanger>();
        var pool = AchievementUtilities.achievementPool;
        if (completedCountText is not null)
            completedCountText.text = $"{AchievementUtilities.GetCompletedAchievementsCount()} / {pool.Length}";
        // The count above is written even when no rows can be built.
        if (achievementListingTemplate is null || flexibleGridLayout is null)
            return;
        // Completed first; each group keeps the catalogue order.
        foreach (var achievement in pool.OrderBy(a => a.IsCompleted() ? 0 : 1))
            achievementListingTemplate.Instantiate<AchievementListing>(flexibleGridLayout.transform).InitializeAchievementListing(achievement);
    }

    protected override void Update()
    {
        // Escape takes the same way out as the close method, so the event and sound are the same
        // for both.
        if (Input.GetKeyDown(KeyCode.Escape))
            OnCloseButtonClicked();
    }

    public void OnCloseButtonClicked()
    {
        AnalyticsController.SendDesignEvent(EXIT_EVENT, -1);
        AudioManager.instance?.PlayAudio(AudioSystem.Audio.Back_Button, false, 1);
        // Without a scene changer in the scene there is no fade, and the menu is loaded directly.
        if (sceneChanger is not null)
            sceneChanger.FadeToScene(SceneChanger.MAIN_MENU_SCENE);
        else
            SceneManager.LoadScene(SceneChanger.MAIN_MENU_SCENE);
    }
}
