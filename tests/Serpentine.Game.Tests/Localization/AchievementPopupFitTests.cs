/*
 * Builds a popup for each achievement in one language, lets the layout settle, and then asks every
 * text whether it fits its box and at what size. Problems are gathered into one message, so a
 * single run shows all the labels that need shortening.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Localization;

/// <summary>The popup of each of the 40 achievements, in each language, with the real shaper and fonts.</summary>
public sealed class AchievementPopupFitTests(RealTextMeasure fonts) : IClassFixture<RealTextMeasure>
{
    [Theory]
    [MemberData(nameof(LabelFitTests.Languages), MemberType = typeof(LabelFitTests))]
    public void Every_achievement_popup_fits_its_texts_at_a_readable_size(int language)
    {
        using var host = new TestHost().WithShippedResources();
        host.backend.textMeasure = fonts.measure.Measure;
        GameSettings.Language = language;
        host.Register(0, "Popups", AchievementPopupBuilder.Build);
        host.Load(0);
        host.Step();
        var top = SceneObject.FindWithTag(AchievementsManager.CANVAS_TOP_TAG)!.transform;
        // ToList creates the popups here; left lazy, they would first appear in the loop below,
        // after the steps meant to lay them out.
        var popups = AchievementUtilities.achievementPool.Select(a =>
        {
            var popup = AchievementPopupBuilder.Popup.Instantiate<CanvasAchievementPopup>(top);
            popup.SetAchievementAndShowPopup(a);
            return popup;
        }).ToList();
        host.Step(3);

        var problems = new List<string>();
        foreach (var popup in popups)
            foreach (var text in popup.GetComponentsInChildren<Text>())
            {
                var (size, fits) = text.Fit();
                // Text may shrink to three quarters, so 40 may become 30, and the small margin
                // absorbs rounding.
                if (!fits || size < 0.75f * text.fontSize - 1e-3f)
                    problems.Add($"{popup.achievement!.ACHIEVEMENT_STRING} {text.gameObject.name}: \"{text.text}\" at {size / text.fontSize:P0}{(fits ? "" : ", spilling out")}");
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
