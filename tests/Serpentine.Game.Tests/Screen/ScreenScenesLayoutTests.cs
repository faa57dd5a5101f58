using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Screen;

/// <summary>
/// The shop, the daily quests and the achievements lay out for the window's shape, live on resize:
/// the drawing area is the whole window, the cards stay inside it without touching one another, and
/// a wide window puts them side by side while a portrait one keeps one column.
/// </summary>
public sealed class ScreenScenesLayoutTests
{
    public static TheoryData<string, int, string> Scenes => new()
    {
        { "shop", SceneChanger.SHOP_SCENE, "ShopBoard" },
        { "daily quests", SceneChanger.DAILY_TASKS_SCENE, "Task" },
        { "achievements", SceneChanger.ACHIEVEMENTS_SCENE, "AchievementListing" },
    };

    // each size in turn on the same running scene, back to portrait at the end
    // (in a squarish window a scene may have one column or more)
    static readonly (int width, int height, bool? sideBySide)[] Sizes =
        [(540, 960, false), (1280, 720, true), (800, 600, null), (1920, 1080, true), (2560, 1440, true), (800, 800, null), (540, 960, false)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_cards_use_the_windows_width_and_stay_inside_it(string name, int scene, string card)
    {
        using var host = new TestHost().WithShippedResources();
        TutorialInfo.TutorialCompleted = true;
        GameStartup.Configure(host.engine, new GameOptions());
        DailyChecks.CheckForDailyTasks();
        host.Load(scene);
        host.RunSeconds(1);
        foreach (var (width, height, sideBySide) in Sizes)
        {
            host.backend.windowSize = (width, height);
            host.Step(3);
            var at = $"{name} at {width}x{height}";
            Assert.Equal((width, height), (Engine.Screen.width, Engine.Screen.height));
            var cards = SceneObject.FindObjectsOfType<Transform>()
                .Where(t => t.gameObject.name == card && t is RectTransform)
                .Select(t => ((RectTransform)t).worldRect)
                .Where(r => r.yMax > 0) // rows of a scrolling list below the window are not shown
                .ToList();
            Assert.True(cards.Count >= 2, $"{at}: only {cards.Count} cards");
            foreach (var r in cards)
                Assert.True(r.xMin >= 0 && r.xMax <= width && r.yMax <= height, $"{at}: a card {r} leaves the window");
            for (var i = 0; i < cards.Count; i++)
                for (var j = i + 1; j < cards.Count; j++)
                    Assert.False(cards[i].Overlaps(cards[j]), $"{at}: cards {cards[i]} and {cards[j]} overlap");
            var columns = cards.Select(r => MathF.Round(r.xMin)).Distinct().Count();
            if (sideBySide is bool several)
                Assert.True(several ? columns >= 2 : columns == 1, $"{at}: {columns} columns");
        }
    }
}
