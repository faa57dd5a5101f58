namespace Serpentine.Game.Tests.Menu;

/// <summary>Switching the language on the settings screen changes every text on every open screen at once.</summary>
public sealed class LanguageSwitchTests
{
    [Theory]
    [InlineData(GameSettings.LANGUAGE_HINDI)]
    [InlineData(GameSettings.LANGUAGE_JAPANESE)]
    public void Every_bound_text_and_the_how_to_caption_follow_the_new_language_in_the_same_frame(int target)
    {
        using var s = new MenuScreensFixture(() => GameSettings.Language = GameSettings.LANGUAGE_ENGLISH);
        s.Open(s.howTo);
        s.Open(s.statistics);
        s.Open(s.settings.gameObject);
        var bound = Bound();
        var english = bound.Select(b => b.text.text).ToList();
        var caption = s.howTo.GetComponent<HowToScreenController>()!.howToDisplayText!;

        // The button moves on one language at a time, so the target must be part of its cycle or
        // the loop would not end.
        while (GameSettings.Language != target)
            s.settings.OnClickedLanguage(false);

        foreach (var (text, key) in bound)
            Assert.Equal(LocalizationSystem.GetLocalizedValue(key), text.text);
        Assert.Equal(LocalizationSystem.GetLocalizedValue("howToText1"), caption.text);
        // Matching the keys would also hold if the lookup still gave English, so more than half of
        // the texts must differ from before.
        Assert.True(bound.Select(b => b.text.text).Zip(english).Count(p => p.First != p.Second) > bound.Count / 2, "most texts changed");
        Assert.NotEqual("Take turns to roll the die.", caption.text);

        // The hidden page of the settings shows its texts in the new language when it is opened.
        s.host.Tap("TabHouseRules");
        s.host.Step();
        // The texts are gathered again because the opened tab brings its own.
        foreach (var (text, key) in Bound())
            Assert.Equal(LocalizationSystem.GetLocalizedValue(key), text.text);
    }

    static List<(Text text, string key)> Bound() =>
        SceneObject.FindObjectsOfType<TextLocalizerUI>().Select(l => (text: l.GetComponent<Text>()!, key: l.localizedString.key!)).ToList();
}
