using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Achievements;

/// <summary>The achievements scene: the count, the rows and their order, and leaving it.</summary>
public sealed class AchievementsSceneTests : IDisposable
{
    readonly TestHost _host = new TestHost().WithShippedResources();

    public AchievementsSceneTests()
    {
        // The clip is supplied from memory under the name that the last test looks for among the
        // sounds played.
        _host.engine.resources.AddProvider(new MemoryResources().Clip("Audio/Back_Button"));
        _host.Register(SceneChanger.MAIN_MENU_SCENE, "Menu", () => new SceneObject("Menu"));
        _host.Register(AchievementsSceneBuilder.SCENE_INDEX, "Achievements", AchievementsSceneBuilder.Build);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Call it after the stages are set, as the rows show the state at loading. Sorting by falling
    /// Y gives the order a player sees, independent of the order in which the objects are found.
    /// </summary>
    List<AchievementListing> Open()
    {
        _host.Load(AchievementsSceneBuilder.SCENE_INDEX);
        _host.Step(2);
        return SceneObject.FindObjectsOfType<AchievementListing>().OrderByDescending(r => r.transform.position.Y).ToList();
    }

    [Fact]
    public void Completed_achievements_come_first_each_group_in_catalogue_order()
    {
        var pool = AchievementUtilities.achievementPool;
        // Twelve indices in mixed order, so that rows listed by time of completion would not pass
        // for catalogue order.
        var completed = new[] { 39, 2, 17, 30, 5, 11, 23, 8, 14, 26, 35, 33 }.Select(i => pool[i]).ToList();
        foreach (var a in completed)
            a.CurrentStage = a.MAX_STAGE;

        var rows = Open();

        Assert.Equal("12 / 40", _host.Find("TxtCompletedCount").GetComponent<Text>()!.text);
        // Where keeps the pool's order, so joining the two filtered halves gives completed rows
        // first, each half in catalogue order.
        Assert.Equal(pool.Where(completed.Contains).Concat(pool.Where(a => !completed.Contains(a))), rows.Select(r => r.achievement!));
        Assert.All(rows, r => Assert.Equal(completed.Contains(r.achievement!), r.completedText!.gameObject.activeSelf));
    }

    [Fact]
    public void A_row_shows_its_progress_and_a_counter_beyond_its_maximum_shows_a_full_bar()
    {
        ForTheHoardAchievement.Instance.TryAdvance(30);
        FriendOrFoeAchievement.Instance.CurrentStage = 2;

        var rows = Open();
        var hoard = rows.Single(r => r.achievement == ForTheHoardAchievement.Instance);
        var friends = rows.Single(r => r.achievement == FriendOrFoeAchievement.Instance);
        var ally = rows.Single(r => r.achievement == ATrueAllyAchievement.Instance);

        // The text keeps the true count, 30 of 25, while the bar stops at 1; 2 of 5 gives 0.4.
        Assert.Equal(("30 / 25", 1f, true), (hoard.progressionText!.text, hoard.slider!.normalizedValue, hoard.completedText!.gameObject.activeSelf));
        Assert.Equal(("2 / 5", 0.4f, false), (friends.progressionText!.text, friends.slider!.normalizedValue, friends.completedText!.gameObject.activeSelf));
        Assert.Equal("3 / 8", ally.progressionText!.text);
        Assert.Equal(["For the Hoard", "Collect 25 diamonds from chests and quests"], [hoard.achievementTitle!.text, hoard.achievementDescription!.text]);
        Assert.Same(GameUtilities.GetAchievementSprite(1), hoard.achievementIcon!.sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_and_the_back_button_return_to_the_main_menu(bool key)
    {
        Open();
        _host.RunSeconds(0.5f);
        if (key)
            _host.Press(KeyCode.Escape);
        else
            _host.Tap("BtnBack");
        _host.WaitUntil(() => SceneManager.GetActiveScene().buildIndex == SceneChanger.MAIN_MENU_SCENE, "the main menu", 3);

        // Events may still be waiting in memory, so they are flushed before the file is read.
        // Either way out must log the exit once, not twice.
        AnalyticsController.instance!.Flush();
        var events = File.ReadAllText(Path.Combine(_host.dataPath, AnalyticsController.ANALYTICS_FILE_NAME));
        Assert.Single(events.Split('\n'), l => l.Contains(AchievementScreenController.EXIT_EVENT));
        Assert.Contains(_host.sounds, s => s.clip == "Back_Button");
    }
}
