using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Menu;

/// <summary>
/// The main menu on a headless engine, the tutorial done, the clock on a fixed day and its chest taken, with the shipped texts, 16 avatars, 10 pieces and every sound in memory, recording
/// the design events it sends. The match scene is a stand-in that only shows it was reached.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    public const int AVATARS = 16;
    public const int PIECES = 10;
    public const string MATCH = "StandInMatch";

    /// <summary>The day the menu's clock reads.</summary>
    public static readonly DateTime Today = new(2027, 3, 9, 15, 0, 0);

    public readonly List<string> events = [];
    public readonly TestHost host;

    /// <summary>Prepares the data folder and the preferences (kept in the folder when one is given), then opens the menu unless told to wait; a test may ask for more avatars than the 16.</summary>
    public MenuFixture(Action? before = null, string? dataDir = null, bool open = true, int avatars = AVATARS)
    {
        host = new TestHost(dataDir: dataDir, persistentPrefs: dataDir is not null).WithShippedResources();
        AnalyticsController.serviceFactory = () => new DesignEventRecorder(events);
        GameUtilities.random = new Random(11);
        DailyClock.now = () => Today;
        TutorialInfo.TutorialCompleted = true;
        // Today's chest is taken, so that the chests do not cover the menu.
        DailyClock.StoreToday(DailyRewardScreenController.LAST_DAILY_REWARD_COLLECTED_PREFS);
        CustomScreenPlayer.generatedComputerNames = null;
        var resources = new MemoryResources()
            .Pictures(GameUtilities.AVATARS_PATH, "avatar_", avatars)
            .Pictures(GameUtilities.STONES_PATH, "pieces_", PIECES);
        foreach (var audio in Enum.GetValues<AudioSystem.Audio>())
            resources.Clip("Audio/" + audio);
        host.engine.resources.AddProvider(resources);
        before?.Invoke();
        host.Register(SceneChanger.MAIN_MENU_SCENE, "MainMenu", MainMenuSceneBuilder.Build);
        host.Register(SceneChanger.GAME_SCENE, "Match", () => new SceneObject(MATCH));
        if (open)
            Open();
    }

    public void Open()
    {
        host.Load(SceneChanger.MAIN_MENU_SCENE);
        host.Step(8);
    }

    public MainMenuKeyHandler keys => SceneObject.FindObjectOfType<MainMenuKeyHandler>()!;

    public MainMenuController controller => SceneObject.FindObjectOfType<MainMenuController>()!;

    public CustomScreenController custom => keys.customScreenController!;

    public bool InMatch => SceneManager.GetActiveScene().buildIndex == SceneChanger.GAME_SCENE;

    public static bool IsOpen(SceneObject? overlay) => overlay is { activeSelf: true };

    public List<string> SoundsSince(int from) => host.sounds.Skip(from).Select(s => s.clip).ToList();

    /// <summary>Opens the custom screen and lets its seats and carousels start.</summary>
    public void OpenCustom()
    {
        keys.OpenCustomScreen();
        host.Step(10);
    }

    public void Dispose() => host.Dispose();
}
