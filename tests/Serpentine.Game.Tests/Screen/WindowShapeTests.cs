using Serpentine.Game.Tests.Localization;
using Xunit.Abstractions;

namespace Serpentine.Game.Tests.Screen;

/// <summary>
/// Every scene, and every overlay of it switched on in turn, laid out in windows of four shapes in each
/// of the six languages with the real shaper and fonts, at each text size the player can choose: the interface fills the window, nothing leaves
/// it or its panel, no two controls overlap (nor a control and a picture or text beside it, nor a control's icon and
/// its label), and no label is drawn below three quarters of its design size for the window. On the screens and parts
/// made to grow with the text (<see cref="Growing"/>), every label at 125 % and 150 % is also drawn at nine tenths of
/// its size at that text size or more; the other labels held back below that are written to the test's output.
/// </summary>
public sealed class WindowShapeTests(RealTextMeasure fonts, ITestOutputHelper output) : IClassFixture<RealTextMeasure>
{
    /// <summary>The overlays, and the parts of other screens (by name, or by the end of their path), that give their labels room at a larger text size.</summary>
    static readonly HashSet<string> Growing = ["ExitScreen", "ProfileCanvas", "HowToCanvas", "DailyRewardCanvas", "RowLanguage", "Header/CountPill", "Card/TxtPrice", "Card/TxtNotEnough"];

    const float GrownShare = 0.9f;

    static readonly (int width, int height)[] Sizes = [(540, 960), (800, 600), (1280, 720), (1920, 1080)];

    static readonly int[] Languages = GameSettings.SUPPORTED_LANGUAGES;

    public static TheoryData<int, int, int, int> Cases()
    {
        var cases = new TheoryData<int, int, int, int>();
        foreach (var scene in RealTextMeasure.SceneIndices())
            foreach (var (width, height) in Sizes)
                foreach (var textSize in GameSettings.TEXT_SIZES)
                    cases.Add(scene, width, height, textSize);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_screen_and_overlay_fits_the_window_without_overlaps_at_a_readable_size(int scene, int width, int height, int textSize)
    {
        var heldBack = new List<string>();
        var problems = Languages.SelectMany(language => Problems(scene, width, height, language, textSize, heldBack)).Distinct().ToList();
        foreach (var line in heldBack.Distinct())
            output.WriteLine(line);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData(MainMenuSceneBuilder.SCENE_INDEX, "SettingsCanvas")]
    [InlineData(MainMenuSceneBuilder.SCENE_INDEX, "StatisticsCanvas")]
    [InlineData(MoreGamesSceneBuilder.SCENE_INDEX, null)]
    public void A_screen_follows_the_window_live_as_it_is_resized(int scene, string? overlay)
    {
        using var host = fonts.Open(scene, GameSettings.LANGUAGE_SPANISH);
        var shown = overlay is null ? null : SceneObject.FindObjectsOfType<Transform>(includeInactive: true).Single(t => t.gameObject.name == overlay).gameObject;
        foreach (var o in Overlays())
            o.SetActive(o == shown);
        // portrait, landscape, a squarer landscape, full HD, back to portrait: each on the same running screen
        foreach (var (width, height) in new[] { (540, 960), (1280, 720), (800, 600), (1920, 1080), (600, 900) })
        {
            host.backend.windowSize = (width, height);
            host.Step(3);
            Assert.Equal((width, height), (Engine.Screen.width, Engine.Screen.height));
            var problems = LayoutCheck.Problems(shown, $"scene {scene} resized to {width}x{height}");
            Assert.True(problems.Count == 0, string.Join("\n", problems));
        }
    }

    List<string> Problems(int scene, int width, int height, int language, int textSize, List<string> heldBack)
    {
        using var host = fonts.Open(scene, language, width, height, textSize);
        var problems = new List<string>();
        var at = $"scene {scene} at {width}x{height} in language {language}, text at {textSize} %";
        if ((Engine.Screen.width, Engine.Screen.height) != (width, height))
            problems.Add($"{at}: drawn in {Engine.Screen.width}x{Engine.Screen.height} between bars");
        var overlays = Overlays();
        foreach (var overlay in overlays)
            overlay.SetActive(false);
        host.Step(2);
        void Check(SceneObject? overlay, string shown)
        {
            problems.AddRange(LayoutCheck.Problems(overlay, $"{at}, {shown}"));
            if (textSize > GameSettings.defaultTextSize)
                foreach (var (label, problem) in LayoutCheck.HeldBack(overlay, $"{at}, {shown}", GrownShare))
                    (Grows(label.transform) ? problems : heldBack).Add(problem);
        }
        Check(null, "no overlay");
        foreach (var overlay in overlays)
        {
            overlay.SetActive(true);
            // let its carousels and fades come to rest
            host.RunSeconds(1);
            Check(overlay, overlay.name);
            // each tab of a screen with tabs shows its own page
            foreach (var tab in overlay.GetComponentsInChildren<Button>().Where(b => b.gameObject.name.StartsWith("Tab", StringComparison.Ordinal)).Skip(1))
            {
                tab.onClick.Invoke();
                host.RunSeconds(0.5f);
                Check(overlay, $"{overlay.name} on {tab.gameObject.name}");
            }
            overlay.SetActive(false);
        }
        return problems;
    }

    static bool Grows(Transform label)
    {
        var path = "/";
        for (var t = label; t is not null; t = t.parent)
            path = "/" + t.gameObject.name + path;
        return Growing.Any(part => path.Contains("/" + part + "/", StringComparison.Ordinal));
    }

    // The layers that cover a whole canvas and take its taps (the menus' screens, the match's dialogs), shown or not.
    internal static List<SceneObject> Overlays() =>
        SceneObject.FindObjectsOfType<Canvas>(includeInactive: true).Where(c => c.isRootCanvas)
            .SelectMany(c => Enumerable.Range(0, c.transform.childCount).Select(c.transform.GetChild))
            .Select(t => t.gameObject)
            .Where(o => o.rectTransform is { anchorMin: var min, anchorMax: var max } && min == Vector2.Zero && max == Vector2.One
                && o.GetComponent<Image>() is { raycastTarget: true, color.a: > 0.05f })
            .ToList();
}
