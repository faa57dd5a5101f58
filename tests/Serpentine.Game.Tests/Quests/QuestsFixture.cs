using System.Globalization;
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Match;
using Serpentine.Game.Tests.Support;
using static Serpentine.Game.GameManager.Player;
using Task = Serpentine.Game.DailyTasks.Task;

namespace Serpentine.Game.Tests.Quests;

/// <summary>
/// One run of the game on a headless host for the daily layer: a settable today, matches played
/// through the turn loop, the daily tasks scene and the chest overlay, and what their screens paid.
/// </summary>
public sealed class QuestsFixture : IDisposable
{
    public static readonly DateTime Day1 = new(2026, 3, 14);

    public readonly TestHost host;
    public DateTime today = Day1;
    public readonly List<int> paid = [];

    /// <summary>Every analytics event sent, and the names of the design events.</summary>
    public readonly List<AnalyticsEvent> events = [];
    public readonly List<string> designEvents = [];

    public QuestsFixture(string? dataDir = null)
    {
        host = new TestHost(dataDir: dataDir, persistentPrefs: dataDir is not null).WithShippedResources();
        DailyClock.now = () => today.AddHours(23.9);
        GameUtilities.random = new Random(11);
        var clips = new MemoryResources();
        foreach (var audio in Enum.GetValues<AudioSystem.Audio>())
            clips.Clip("Audio/" + audio);
        host.engine.resources.AddProvider(clips);
        Prefs.SetInt("language", GameSettings.LANGUAGE_ENGLISH);
        TutorialInfo.TutorialCompleted = true;
        // No advertisement comes up over the screens after a match.
        ((HouseAdService)Advertisement.service).failLoading = true;
        Task.paidEvent.Add(OnPaid);
        DailyChest.paidEvent.Add(OnPaid);
        AnalyticsController.serviceFactory = () => new DesignEventRecorder(designEvents, events);
        host.Register(0, "Menu", () => new SceneObject("AnalyticsController").AddComponent<AnalyticsController>());
        host.Register(DailyTasksSceneBuilder.SCENE_INDEX, "DailyTasks", DailyTasksSceneBuilder.Build);
        host.Load(0);
        host.Step();
    }

    void OnPaid(int amount) => paid.Add(amount);

    /// <summary>Makes a quest active with a fresh draw, then sets its stored keys as given.</summary>
    public static void Activate(Quest quest, params (string key, int value)[] keys)
    {
        quest.ResetQuest();
        foreach (var (key, value) in keys)
            Prefs.SetInt(key, value);
        quest.IsActive = true;
    }

    /// <summary>A match on the board in which seat 0 (a human) walks from 98 onto 100.</summary>
    public void HumanWins(BoardInfo.BoardTheme theme) => Play(theme, [PlayerType.HUMAN, PlayerType.COMPUTER], m =>
    {
        m.Place(0, 98);
        m.Roll(2);
    });

    /// <summary>A new match on this run; the script drives it, and the match is left when it is over.</summary>
    public void Play(BoardInfo.BoardTheme theme, PlayerType[] seats, Action<MatchFixture> script)
    {
        using var m = MatchFixture.On(host, theme, seats);
        script(m);
        host.Load(0);
        host.Step();
    }

    /// <summary>The daily tasks scene, once its fade lets clicks through.</summary>
    public void OpenTasks()
    {
        host.Load(DailyTasksSceneBuilder.SCENE_INDEX);
        host.RunSeconds(0.5f);
    }

    public List<Task> Rows() => SceneObject.FindObjectsOfType<Task>().Where(t => t.alive).ToList();

    public Task Row(Quest quest) => Rows().Single(t => t.q == quest);

    /// <summary>Clicks the quest's claim button and waits until its row has slid away.</summary>
    public void Claim(Quest quest)
    {
        var row = Row(quest);
        host.Tap(row.claimButton!.gameObject.rectTransform.worldRect.center);
        host.WaitUntil(() => !row.alive, "the claimed row slides away", 10);
    }

    /// <summary>The chest overlay on an empty menu canvas, switched on as the menu shows it.</summary>
    public SceneObject ShowChests()
    {
        var overlay = DailyRewardScreenBuilder.Build(Canvas.Create("MenuCanvas").transform, () => closed++);
        overlay.SetActive(true);
        host.Step(2);
        return overlay;
    }

    public int closed;

    public List<DailyChest> Chests() => SceneObject.FindObjectsOfType<DailyChest>().Where(c => c.alive).ToList();

    public void Click(DailyChest chest) => host.Tap(chest.chestButton!.gameObject.rectTransform.worldRect.center);

    public void Dispose()
    {
        host.Dispose();
    }
}

/// <summary>Sets the machine's culture for a test and puts the old one back.</summary>
public sealed class CultureScope : IDisposable
{
    readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;

    public CultureScope(string name)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.CurrentUICulture = _uiCulture;
    }
}
