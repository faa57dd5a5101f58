/*
 * Opens the rate-us overlay of the game scene in one language with its no-browser line showing,
 * then checks the vertical gaps between star, question, notice and Rate button.
 */
namespace Serpentine.Game.Tests.Localization;

/// <summary>The rate-us question in each language: its words keep clear of the stars above and, with the no-browser line, of the Rate button below.</summary>
public sealed class RateUsLayoutTests(RealTextMeasure fonts) : IClassFixture<RealTextMeasure>
{
    /// <summary>Pixels at 540 x 960.</summary>
    const float Clearance = 8;

    [Theory]
    [MemberData(nameof(LabelFitTests.Languages), MemberType = typeof(LabelFitTests))]
    public void The_words_stand_between_the_stars_and_the_rate_button(int language)
    {
        using var host = fonts.Open(SceneChanger.GAME_SCENE, language);
        var keys = SceneObject.FindObjectOfType<GameKeyHandler>()!;
        keys.OpenRateUsScreen();
        // The notice is shown before the frames are stepped, so the layout is measured with both
        // texts in place.
        keys.rateUsCanvas!.GetComponentInChildren<NoticeLine>()!.Show();
        host.Step(2);
        Rect Drawn(string name) => SceneObject.Find(name)!.GetComponent<Text>()!.DrawnRect();
        var stars = ((RectTransform)SceneObject.Find("ImgStar0")!.transform).worldRect;
        var rate = ((RectTransform)SceneObject.Find("BtnRate")!.transform).worldRect;
        var (words, notice) = (Drawn("TxtRateUs"), Drawn("TxtNoBrowser"));

        // Y grows upwards, so a gap is the upper item's yMin minus the lower item's yMax: stars
        // from 500 and words up to 490 leave 10, which passes.
        Assert.True(stars.yMin - words.yMax >= Clearance, $"the words {words} come within {stars.yMin - words.yMax:F0} px of the stars {stars}");
        // The two texts may touch but not overlap, hence zero instead of Clearance.
        Assert.True(words.yMin - notice.yMax >= 0, $"the no-browser line {notice} runs into the words {words}");
        Assert.True(notice.yMin - rate.yMax >= Clearance, $"the no-browser line {notice} comes within {notice.yMin - rate.yMax:F0} px of Rate {rate}");
    }
}
