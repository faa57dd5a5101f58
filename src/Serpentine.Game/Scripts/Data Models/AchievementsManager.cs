using System.Collections;

namespace Serpentine.Game;

/// <summary>
/// Announces completed achievements, one popup at a time and each once, for the whole run: on every
/// completion and after every scene change. At the end of a match the daily quests go first.
/// </summary>
public sealed class AchievementsManager : CrossSceneService<AchievementsManager>
{
    public const string CANVAS_TOP_TAG = "CanvasTop";
    const float AFTER_QUESTS_DELAY = 0.4f;

    public Template? canvasAchievementPopupTemplate;
    public bool waitingToReShow;
    public bool showingPopups;

    bool _reportedNoCanvasTop;

    // The first request of a version marks what was completed before it as announced: it runs
    // here, before anything of this run can complete.
    protected override void AwakeService() => AchievementUtilities.GetCompletedPopupAchievements();

    protected override void Start()
    {
        if (instance != this)
            return;
        SceneChanger.InitializeEvents();
        SceneChanger.sceneChangedEvent += OnSceneChanged;
        Achievement.OnAnAchievementCompleted += OnAnAchievementCompleted;
        // What was completed before the first scene could show it.
        CheckAndPopupCompletedAchievements();
    }

    protected override void DestroyService()
    {
        SceneChanger.sceneChangedEvent -= OnSceneChanged;
        Achievement.OnAnAchievementCompleted -= OnAnAchievementCompleted;
    }

    // A manager of an engine that was left behind answers nothing.
    bool Mine => instance == this;

    public void OnSceneChanged()
    {
        if (!Mine)
            return;
        StopAllCoroutines();
        waitingToReShow = false;
        showingPopups = false;
        CheckAndPopupCompletedAchievements();
    }

    public void OnAnAchievementCompleted()
    {
        if (Mine)
            CheckAndPopupCompletedAchievements();
    }

    public void CheckAndPopupCompletedAchievements()
    {
        if (showingPopups)
        {
            if (!waitingToReShow)
                StartCoroutine(ReShowCompletedAchievements());
        }
        else
            StartCoroutine(PopCompletedAchievementsUp());
    }

    public IEnumerator ReShowCompletedAchievements()
    {
        waitingToReShow = true;
        yield return new WaitUntil(() => !showingPopups);
        StartCoroutine(PopCompletedAchievementsUp());
        waitingToReShow = false;
    }

    public IEnumerator PopCompletedAchievementsUp()
    {
        showingPopups = true;
        if (GameManager.instance is { IsGameFinished: true } && QuestUtilities.GetCompletedPopupQuests().Count > 0)
        {
            yield return new WaitUntil(() => QuestUtilities.GetCompletedPopupQuests().Count == 0);
            yield return new WaitForSecondsRealtime(AFTER_QUESTS_DELAY);
        }
        var canvasTop = SceneObject.FindWithTag(CANVAS_TOP_TAG);
        var achievements = AchievementUtilities.GetCompletedPopupAchievements();
        if (canvasTop is null || canvasAchievementPopupTemplate is null)
        {
            // The announcements wait for a scene that can show them.
            if (achievements.Count > 0 && !_reportedNoCanvasTop)
            {
                _reportedNoCanvasTop = true;
                Log.Info($"no object tagged {CANVAS_TOP_TAG} in scene {SceneManager.GetActiveScene().name}: achievement popups wait for the next scene");
            }
            achievements.Clear();
        }
        foreach (var achievement in achievements)
        {
            // an advertisement or the rate-us question covers the window: a popup behind it would be announced unseen
            if (CoveringOverlays.AnyShown)
                yield return new WaitWhile(() => CoveringOverlays.AnyShown);
            var popup = canvasAchievementPopupTemplate!.Instantiate<CanvasAchievementPopup>(canvasTop!.transform);
            popup.SetAchievementAndShowPopup(achievement);
            yield return new WaitUntil(() => !popup.gameObject.alive || popup.destroyed);
        }
        yield return null;
        showingPopups = false;
    }
}
