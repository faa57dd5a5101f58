using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Menu;

/// <summary>
/// A scene holding the main menu's settings, statistics and how-to overlays over a canvas, with
/// silent clips, eight avatar pictures, and the design events recorded.
/// </summary>
public sealed class MenuScreensFixture : IDisposable
{
    public const int AVATARS = 8;

    public readonly List<string> events = [];
    public readonly TestHost host = new TestHost().WithShippedResources();
    public SettingsScreenController settings = null!;
    public SceneObject statistics = null!;
    public SceneObject howTo = null!;

    /// <param name="before">Runs on the fresh engine before the scene is built: stored settings, statistics, a profile.</param>
    public MenuScreensFixture(Action? before = null)
    {
        AnalyticsController.serviceFactory = () => new DesignEventRecorder(events);
        GameUtilities.random = new Random(11);
        var resources = new MemoryResources();
        foreach (var audio in Enum.GetValues<AudioSystem.Audio>())
            resources.Clip("Audio/" + audio);
        for (var i = 1; i <= AVATARS; i++)
            resources.Sprite($"Images/Avatars/avatar_{i:D2}");
        foreach (var language in LanguageTable.Rows)
            resources.Sprite("Images/Localization/" + language.Name);
        for (var step = 1; step <= HowToScreenBuilder.STEPS; step++)
            resources.Sprite("Images/Screens/HowToScreen/howto_" + step);
        for (var face = 1; face <= 6; face++)
            resources.Sprite($"Images/Game/Boards/Classic/Dice/dice_{face}");
        host.engine.resources.AddProvider(resources);
        // The menu's screens are reached once the tutorial is completed; before it the house rules are the defaults.
        TutorialInfo.TutorialCompleted = true;
        before?.Invoke();
        host.Register(0, "Menu", Build);
        host.Load(0);
        host.Step(2);
        events.Clear();
    }

    void Build()
    {
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        new SceneObject("AnalyticsController").AddComponent<AnalyticsController>();
        var canvas = Canvas.Create("Canvas").transform;
        settings = SettingsScreenBuilder.Build(canvas, () => Close(settings.gameObject));
        statistics = StatisticsScreenBuilder.Build(canvas, () => Close(statistics));
        howTo = HowToScreenBuilder.Build(canvas, () => Close(howTo));
    }

    static void Close(SceneObject overlay) => overlay.SetActive(false);

    public void Open(SceneObject overlay)
    {
        overlay.SetActive(true);
        host.Step(2);
    }

    /// <summary>The control the keyboard has chosen, if any.</summary>
    public Selectable? Selected() =>
        SceneObject.FindObjectsOfType<Selectable>().FirstOrDefault(c => c.isSelected);

    /// <summary>Sounds played since <paramref name="from"/>, by clip name.</summary>
    public List<string> SoundsSince(int from) => host.sounds.Skip(from).Select(s => s.clip).ToList();

    public void Dispose() => host.Dispose();
}
