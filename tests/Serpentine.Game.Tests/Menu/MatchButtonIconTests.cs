/*
 * Starts the game on a headless host with a real font measure, once per language, and compares
 * rectangles in the main menu. The measure, the completed tutorial and the language are set before
 * the load, and half a second then runs before anything is read. For three buttons the label's
 * rectangle is tested against the images below "Icon".
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Localization;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Menu;

/// <summary>
/// The main menu's match buttons keep their icons and their labels apart in every language: the
/// label's box, which its words fill at a readable size, touches neither icon.
/// </summary>
public sealed class MatchButtonIconTests(RealTextMeasure fonts) : IClassFixture<RealTextMeasure>
{
    const float SmallestShare = LabelFitTests.SmallestShare;
    static readonly string[] Buttons = ["BtnSinglePlayer", "BtnTwoPlayers", "BtnCustomGame"];

    [Theory]
    [MemberData(nameof(LabelFitTests.Languages), MemberType = typeof(LabelFitTests))]
    public void No_icon_touches_its_buttons_label(int language)
    {
        using var host = new TestHost().WithShippedResources();
        host.backend.textMeasure = fonts.measure.Measure;
        TutorialInfo.TutorialCompleted = true;
        GameSettings.Language = language;
        host.Load(GameStartup.Configure(host.engine, new GameOptions()));
        host.RunSeconds(0.5f);

        // Problems are collected instead of asserted on the spot, so one failing language reports
        // its three buttons together.
        var problems = new List<string>();
        foreach (var name in Buttons)
        {
            var button = host.Find(name).transform;
            var label = button.Find("Label")!.GetComponent<Text>()!;
            var words = label.rectTransform.worldRect;
            var (size, fits) = label.Fit();
            // The overlap test uses the label's box, not its glyphs, so it means something only if
            // the words fit that box. A label of size 40 drawn at 30 is reported as 75%.
            if (!fits || size < SmallestShare * label.fontSize)
                problems.Add($"{name}: \"{label.text}\" drawn at {size / label.fontSize:P0}{(fits ? "" : ", spilling")}");
            foreach (var icon in button.Find("Icon")!.GetComponentsInChildren<Image>())
                if (icon.rectTransform.worldRect.Overlaps(words))
                    problems.Add($"{name}: {icon.gameObject.name} {icon.rectTransform.worldRect} touches the label \"{label.text}\" {words}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
