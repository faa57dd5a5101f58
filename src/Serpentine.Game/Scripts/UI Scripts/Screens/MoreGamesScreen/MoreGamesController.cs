namespace Serpentine.Game;

/// <summary>
/// The more-games scene: each button opens its page by key, with a line when no browser takes it;
/// the back key fades back to the main menu.
/// </summary>
public class MoreGamesController : Behaviour
{
    public const string PROJECT_KEY = "serpentine";
    public const string MORE_GAMES_KEY = "moreGames";

    /// <summary>The fixed list of keys and the pages they open.</summary>
    public static readonly IReadOnlyDictionary<string, Func<string>> Pages = new Dictionary<string, Func<string>>
    {
        [PROJECT_KEY] = () => GameLinks.ProjectPage,
        [MORE_GAMES_KEY] = () => GameLinks.MoreGamesPage,
    };

    public SceneChanger? sceneChanger;
    public NoticeLine? noBrowser;

    protected override void Start() => sceneChanger ??= SceneObject.FindObjectOfType<SceneChanger>();

    protected override void Update()
    {
        if (Input.backPressed)
            sceneChanger?.FadeToScene(SceneChanger.MAIN_MENU_SCENE);
    }

    public void OnClick(string button)
    {
        if (Pages.TryGetValue(button, out var page))
            StartCoroutine(PageOpener.Open(page(), opened =>
            {
                if (!opened)
                    noBrowser?.Show();
            }));
    }
}
