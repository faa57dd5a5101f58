using System.Collections;
using Task = Serpentine.Game.DailyTasks.Task;

namespace Serpentine.Game;

/// <summary>
/// The daily tasks scene: a row per active quest, the wallet counter the claimed diamonds fly to,
/// and a text that slides in once every quest is claimed. Runs on real time.
/// </summary>
public sealed class DailyTasksScreenController : Behaviour
{
    public FlexibleGridLayout? flexibleGridLayout;
    public Text? diamondsText;
    public Text? completedAllText;
    /// <summary>The card that holds <see cref="completedAllText"/> and the time until tomorrow's quests; it slides in with it.</summary>
    public RectTransform? completedAllCard;
    public Template? taskTemplate;
    public Button? closeButton;
    public Image? diamondsBgImage;

    /// <summary>How many changes are left today (scene data).</summary>
    public Text? changesLeftText;

    SceneChanger? sceneChanger;

    protected override void Start()
    {
        sceneChanger = SceneObject.FindObjectOfType<SceneChanger>();
        PreloadAudios();
        closeButton?.onClick.AddListener(OnCloseButtonClicked);
        if (diamondsText is not null)
            diamondsText.text = Number(ShopData.Diamonds);
        Task.OnAClaimCompletedEvent.Add(OnAClaimCompleted);
        Task.OnDiamondCollectAnimationCompleted.Add(OnADiamondCollectAnimation);
        Task.OnTasksDepletedEvent.Add(OnTasksDepleted);
        Task.OnATaskChangedEvent.Add(ShowChangesLeft);
        completedAllCard?.gameObject.SetActive(false);
        var quests = QuestUtilities.GetActiveQuests();
        foreach (var quest in quests)
            taskTemplate?.Instantiate<Task>(flexibleGridLayout?.transform).InitializeTask(quest, diamondsBgImage);
        ShowChangesLeft();
        if (quests.Count == 0)
            OnTasksDepleted();
    }

    protected override void OnDestroy()
    {
        Task.OnAClaimCompletedEvent.Remove(OnAClaimCompleted);
        Task.OnDiamondCollectAnimationCompleted.Remove(OnADiamondCollectAnimation);
        Task.OnTasksDepletedEvent.Remove(OnTasksDepleted);
        Task.OnATaskChangedEvent.Remove(ShowChangesLeft);
    }

    protected override void Update()
    {
        if (Input.backPressed)
            OnCloseButtonClicked();
    }

    public void PreloadAudios() =>
        AudioManager.instance?.PreloadAudioSources([AudioSystem.Audio.Back_Button, AudioSystem.Audio.Tap]);

    public void OnAClaimCompleted()
    {
        if (alive && diamondsText is not null)
            diamondsText.text = Number(ShopData.Diamonds);
    }

    /// <summary>One diamond landed: the counter climbs by one, from the balance before the claim.</summary>
    public void OnADiamondCollectAnimation()
    {
        if (!alive || diamondsText is null)
            return;
        var shown = LocalNumbers.TryParseCount(diamondsText.text, out var n) ? n : ShopData.Diamonds;
        diamondsText.text = Number(shown + 1);
    }

    public void OnTasksDepleted()
    {
        if (!alive || completedAllText is null)
            return;
        var shown = completedAllCard ?? completedAllText.rectTransform;
        shown.gameObject.SetActive(true);
        StartCoroutine(SwipeIn(shown, Utilities.OffscreenChange.Negative, Utilities.OffscreenChange.NoChange));
        changesLeftText?.gameObject.SetActive(false);
    }

    /// <summary>Slides an element in from off the screen to where it is laid out.</summary>
    public IEnumerator SwipeIn(RectTransform rt, Utilities.OffscreenChange xChange, Utilities.OffscreenChange yChange)
    {
        var home = rt.position;
        var off = Utilities.GetOffscreenPosAsWorldPoint(rt, xChange, yChange);
        rt.position = off;
        yield return Utilities.Arrive(rt, off, home, 0.4f);
    }

    public void OnCloseButtonClicked()
    {
        AnalyticsController.SendDesignEvent("DailyTasksScene:ExitToMainMenu", -1);
        AudioManager.instance?.PlayAudio(AudioSystem.Audio.Back_Button, true, 1);
        // Without a scene changer in the scene, the menu is loaded directly, with no fade.
        if (sceneChanger is not null)
            sceneChanger.FadeToScene(SceneChanger.MAIN_MENU_SCENE);
        else
            SceneManager.LoadScene(SceneChanger.MAIN_MENU_SCENE);
    }

    protected override void OnApplicationPause(bool pauseStatus) => Prefs.Save();

    protected override void OnApplicationQuit() => Prefs.Save();

    void ShowChangesLeft()
    {
        if (alive && changesLeftText is not null)
            changesLeftText.text = LocalNumbers.Format(LocalizationSystem.GetLocalizedValue("dailyTasksScreenChangesLeft"), Math.Max(0, QuestUtilities.ChangeAllowance));
    }

    static string Number(int n) => LocalNumbers.Count(n);
}
