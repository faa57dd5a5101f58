/*
 * Opens the main menu and the game scene in one language, switches on their objects so that hidden
 * overlays are laid out, and measures each title's drawn letters against its close button. The two
 * are paired by name, a BtnClose with the Title under the same parent. Problems are gathered over
 * both scenes, so one failure lists them together.
 */
namespace Serpentine.Game.Tests.Localization;

/// <summary>Every overlay's title, in each language, keeps clear of the close button in its corner.</summary>
public sealed class OverlayTitleTests(RealTextMeasure fonts) : IClassFixture<RealTextMeasure>
{
    /// <summary>Pixels between a title's letters and the close button at 540 x 960.</summary>
    const float Clearance = 10;

    [Theory]
    [MemberData(nameof(LabelFitTests.Languages), MemberType = typeof(LabelFitTests))]
    public void No_title_comes_near_its_close_button(int language)
    {
        var problems = new List<string>();
        foreach (var scene in new[] { SceneChanger.MAIN_MENU_SCENE, SceneChanger.GAME_SCENE })
        {
            using var host = fonts.Open(scene, language);
            foreach (var t in SceneObject.FindObjectsOfType<Transform>(includeInactive: true))
                t.gameObject.SetActive(true);
            host.Step(3);
            foreach (var close in SceneObject.FindObjectsOfType<Button>().Where(b => b.name == "BtnClose"))
            {
                // A close button without a parent, without a Title text beside it or with an empty
                // title has nothing to measure and is passed over.
                if (close.transform.parent?.Find("Title")?.gameObject.GetComponent<Text>() is not Text title || string.IsNullOrEmpty(title.text))
                    continue;
                var letters = title.DrawnRect();
                var button = ((RectTransform)close.transform).worldRect;
                // The horizontal gap matters only where the two overlap in height. Letters ending
                // at 400 beside a button starting at 408 leave 8 pixels and are reported.
                var across = letters.yMin < button.yMax && button.yMin < letters.yMax;
                if (across && letters.xMax > button.xMin - Clearance)
                    problems.Add($"{close.transform.parent!.name}: \"{title.text}\" ends at {letters.xMax:F0}, its close button starts at {button.xMin:F0}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
