/*
 * Tests text lookup by key and language, and the labels that follow a language change. Most tests
 * put a small table into in-memory resources and store the language preference before the first
 * lookup, which loads the table and sets the language. Changing the language raises an event, and
 * bound labels then fetch their text again. Handlers added to that static event are removed in a
 * finally block, so that they do not outlive their test.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Localization;

public sealed class LocalizationLookupTests : IDisposable
{
    /// <summary>
    /// The resource path under which the lookup expects its table; the tests place their own table
    /// there.
    /// </summary>
    const string TablePath = "Localization/localizationJSON";

    // Columns in another order than the game's, with a language the game does not offer.
    const string Table = """
        {
          "languages": ["Japanese", "English", "French", "Turkish", "Hindi", "Spanish", "Indonesian"],
          "localizations": [
            { "key": "claim", "values": ["受け取る", "Claim", "Prendre", "Al", "लो", "Recoger", "Ambil"] },
            { "key": "half", "values": ["半分", "Half", "Moitié", "", "आधा", "Mitad", "Setengah"] },
            { "key": "short", "values": ["短い", "Short"] }
          ]
        }
        """;

    readonly TestHost _host = new();
    readonly MemoryResources _resources = new();

    public LocalizationLookupTests() => _host.engine.resources.AddProvider(_resources);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The column is found by name, then the value by its position. Turkish is at index 3, but
    /// "short" has values only at 0 and 1, so Turkish shows the key while Japanese, at index 0,
    /// finds its text.
    /// </summary>
    [Theory]
    [InlineData(GameSettings.LANGUAGE_ENGLISH, "claim", "Claim")]
    [InlineData(GameSettings.LANGUAGE_TURKISH, "claim", "Al")]
    [InlineData(GameSettings.LANGUAGE_INDONESIAN, "claim", "Ambil")]
    [InlineData(GameSettings.LANGUAGE_SPANISH, "claim", "Recoger")]
    [InlineData(GameSettings.LANGUAGE_JAPANESE, "claim", "受け取る")]
    [InlineData(GameSettings.LANGUAGE_HINDI, "claim", "लो")]
    [InlineData(GameSettings.LANGUAGE_TURKISH, "half", "")] // an empty Turkish text stays empty, English is not consulted
    [InlineData(GameSettings.LANGUAGE_TURKISH, "short", "short")] // a text missing from its column shows the key
    [InlineData(GameSettings.LANGUAGE_JAPANESE, "short", "短い")]
    [InlineData(GameSettings.LANGUAGE_ENGLISH, "nowhere", "nowhere")]
    [InlineData(99, "claim", "Claim")] // a language the table does not serve reads English
    public void Texts_are_found_by_column_name_in_the_current_language(int language, string key, string expected)
    {
        // Table and preference both come before the first lookup, since that lookup reads them.
        _resources.Text(TablePath, Table);
        Prefs.SetInt("language", language);

        Assert.Equal(expected, LocalizationSystem.GetLocalizedValue(key));
        // A LocalizedString must give the same answer as the direct lookup, fallbacks included.
        Assert.Equal(expected, new LocalizedString(key).value);
    }

    /// <summary>
    /// Three unusable tables: none at all, JSON that breaks off in the middle, and a well-formed
    /// one without an English column.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"languages\": [\"English\"], \"localizations\": [ { \"key\": ")]
    [InlineData("{ \"languages\": [\"Turkish\"], \"localizations\": [] }")]
    public void A_table_that_cannot_be_used_is_a_logged_error_and_texts_show_their_keys(string? text)
    {
        // The error is announced before the lookup that causes it.
        _host.ExpectLogError("localisation table");
        if (text is not null)
            _resources.Text(TablePath, text);

        Assert.Equal("claim", LocalizationSystem.GetLocalizedValue("claim"));
        Assert.Contains(_host.log, l => l.StartsWith("Error:", StringComparison.Ordinal) && l.Contains("localisation table"));
    }

    [Fact]
    public void Bound_texts_follow_the_language_and_an_unchanged_language_raises_nothing()
    {
        _resources.Text(TablePath, Table);
        Prefs.SetInt("language", GameSettings.LANGUAGE_ENGLISH);
        var canvas = Canvas.Create("Canvas");
        var label = SceneObject.CreateUI("Label", canvas.transform);
        var text = label.AddComponent<Text>();
        label.AddComponent<TextLocalizerUI>().localizedString = "claim";
        var raised = 0;
        void Count() => raised++;
        TextLocalizerUI.OnLanguageChangedEvent += Count;
        try
        {
            _host.Step();
            Assert.Equal("Claim", text.text);
            // Setting the first language may raise the event itself, so counting starts again from
            // here.
            raised = 0;

            // Assigning the language already in use must not make the labels refresh.
            LocalizationSystem.Language = GameSettings.LANGUAGE_ENGLISH;
            Assert.Equal(0, raised);

            // The change goes through the settings this time: it raises the event once, updates
            // the label without a step and stores the preference.
            GameSettings.Language = GameSettings.LANGUAGE_TURKISH;
            Assert.Equal(1, raised);
            Assert.Equal("Al", text.text);
            Assert.Equal(GameSettings.LANGUAGE_TURKISH, Prefs.GetInt("language", 0));

            LocalizationSystem.Language = GameSettings.LANGUAGE_HINDI;
            // The drawn texts come from a frame, so one has to run before the Hindi text can be
            // found among them.
            _host.Step();
            Assert.Contains("लो", _host.DrawnTexts());
        }
        finally
        {
            TextLocalizerUI.OnLanguageChangedEvent -= Count;
        }
    }

    [Fact]
    public void A_lookup_made_while_the_first_language_is_being_set_is_answered_from_the_table()
    {
        _resources.Text(TablePath, Table);
        Prefs.SetInt("language", GameSettings.LANGUAGE_SPANISH);
        var seen = new List<string>();
        // Looks a text up from inside the language event, while the outer lookup is still setting
        // the first language.
        void Look() => seen.Add(LocalizationSystem.GetLocalizedValue("claim"));
        // Subscribed before any lookup, or the first language change would already be over.
        TextLocalizerUI.OnLanguageChangedEvent += Look;
        try
        {
            Assert.Equal("Recoger", LocalizationSystem.GetLocalizedValue("claim"));
            // The check on all elements passes for an empty list, so this one proves that the
            // handler ran at all.
            Assert.NotEmpty(seen);
            Assert.All(seen, s => Assert.Equal("Recoger", s));
        }
        finally
        {
            TextLocalizerUI.OnLanguageChangedEvent -= Look;
        }
    }

    [Fact]
    public void A_destroyed_text_is_no_longer_refreshed()
    {
        _resources.Text(TablePath, Table);
        Prefs.SetInt("language", GameSettings.LANGUAGE_ENGLISH);
        var label = SceneObject.CreateUI("Label", Canvas.Create("Canvas").transform);
        var text = label.AddComponent<Text>();
        label.AddComponent<TextLocalizerUI>().localizedString = "claim";
        // Lets the label take its English text while it is still alive.
        _host.Step();

        SceneObject.Destroy(label);
        // The step lets the destruction take effect before the language changes.
        _host.Step();
        LocalizationSystem.Language = GameSettings.LANGUAGE_TURKISH;

        // The reference still holds the last text. Had the label stayed bound, it would now read
        // "Al".
        Assert.Equal("Claim", text.text);
    }
}
