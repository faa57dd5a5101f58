namespace Serpentine.Game;

/// <summary>
/// Changes scene by build index, with a fade. Every change puts the game speed back to 1 and,
/// when the scene really changes, drops the sounds of the old scene.
/// </summary>
public sealed class SceneChanger : Behaviour
{
    public const int MAIN_MENU_SCENE = 0;
    public const int GAME_SCENE = MAIN_MENU_SCENE + 1;
    public const int SHOP_SCENE = 2;
    public const int PREVIEW_SCENE = SHOP_SCENE + 1;
    public const int DAILY_TASKS_SCENE = 4;
    public const int ACHIEVEMENTS_SCENE = 5;

    // whether this engine's scene changes are forwarded, and to whom
    sealed class Forwarding
    {
        public bool subscribed;
        public Action? listeners;
    }

    static readonly PerEngine<Forwarding> _forwarding = new(() => new Forwarding());

    /// <summary>Raised after every change of the active scene.</summary>
    public static event Action? sceneChangedEvent
    {
        add => _forwarding.value.listeners += value;
        remove => _forwarding.value.listeners -= value;
    }

    public FadeAnimator? animator;
    public int levelToLoad;

    public static bool eventsInitialized => _forwarding.value.subscribed;

    protected override void Awake() => InitializeEvents();

    /// <summary>Makes the running engine's scene changes raise <see cref="sceneChangedEvent"/>, once per engine.</summary>
    public static void InitializeEvents()
    {
        var forwarding = _forwarding.value;
        if (forwarding.subscribed)
            return;
        forwarding.subscribed = true;
        SceneManager.activeSceneChanged += (_, _) => forwarding.listeners?.Invoke();
    }

    protected override void Start()
    {
        if (animator is not null)
            animator.onFadeOutComplete += OnFadeComplete;
    }

    /// <summary>Fades out to the scene; while a fade-out is under way the first change asked for stands.</summary>
    public void FadeToScene(int sceneIndex)
    {
        if (animator is { isFadingOut: true })
            return;
        MakeAhead(sceneIndex);
        Time.timeScale = 1;
        levelToLoad = sceneIndex;
        if (animator is null)
            OnFadeComplete();
        else
            animator.SetTrigger(FadeAnimator.FADE_OUT_TRIGGER);
    }

    public void LoadScene(int sceneIndex)
    {
        MakeAhead(sceneIndex);
        Time.timeScale = 1;
        levelToLoad = sceneIndex;
        OnFadeComplete();
    }

    // A board shown for the first time is drawn while the screen fades out, not after it.
    static void MakeAhead(int sceneIndex)
    {
        if (sceneIndex != GAME_SCENE || GameInitializeData.instance is not { isNewGame: true } setup)
            return;
        var needs = FirstFrameContent.Match(setup.boardTheme, setup.diceTheme);
        _ = Resources.Prefetch<Sprite>(needs.pictureFolders);
        _ = Resources.Prefetch<AudioClip>(needs.sounds.Select(s => AudioSystem.audioResourcesPath + s));
    }

    public void OnFadeComplete()
    {
        if (levelToLoad != SceneManager.GetActiveScene().buildIndex)
            AudioManager.instance?.ClearAudioSources();
        SceneManager.LoadScene(levelToLoad);
    }
}
