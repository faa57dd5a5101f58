/*
 * Loads the shipped localization table once into a map from key to texts and holds it against what
 * the game's code asks for. The wanted keys come from a hand-kept list, from the achievement pool
 * and from regular expressions run over the game's source files. Placeholders are compared as sets
 * of tokens such as {0}, first between languages and then against those the callers fill. The last
 * test goes through the game's own lookup instead of the map, so the table and the running game
 * are tied together.
 */
using System.Text.RegularExpressions;
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Localization;

/// <summary>The table shipped with the game: every key the game asks for, in all six languages, with its placeholders.</summary>
public sealed partial class LocalizationTableTests
{
    /// <summary>
    /// This order is also the order of the texts in each value list of Table. The tests count on
    /// English at index 0, Japanese at 4 and Hindi at 5, so reordering LanguageTable.Rows changes
    /// which texts they inspect.
    /// </summary>
    static readonly string[] Languages = [.. LanguageTable.Rows.Select(l => l.Name)];

    static readonly IEnumerable<string> AchievementKeys = AchievementUtilities.achievementPool.Select(a => a.ACHIEVEMENT_STRING);

    // The descriptions that are format templates, with the placeholders they are filled with.
    public static TheoryData<string, string[]> Templates => new()
    {
        { "forTheHoardAchievement_description", ["{0}"] }, { "allAboardAchievement_description", ["{0}"] },
        { "loyaltyPaysAchievement_description", ["{0}"] }, { "friendOrFoeAchievement_description", ["{0}"] },
        { "mismatchAchievement_description", ["{0}"] }, { "theMoreTheMerrierAchievement_description", ["{0}"] },
        { "soloQueueAchievement_description", ["{0}"] }, { "oldieButGoldieAchievement_description", ["{0}"] },
        { "overlordAchievement_description", ["{0}"] }, { "allManualAchievement_description", ["{0}"] },
        { "indomitableAchievement_description", ["{0}"] }, { "theOnlyWayIsUpAchievement_description", ["{0}"] },
        { "aSmallStepForHumanityAchievement_description", ["{0}"] }, { "fossilFuelAchievement_description", ["{0}"] },
        { "snakeCharmerAchievement_description", ["{0}"] },
        { "winQuest_description", ["{0}"] }, { "winBoardQuest_description", ["{1}"] },
        { "winDiffBoardsQuest_description", ["{0}"] }, { "winGameSettingQuest_description", ["{0}"] },
        { "diceRollQuest_description", ["{0}", "{1}"] }, { "snakeAndLadderQuest_description", [] },
        { "buyBoardPrompt", ["{0}", "{1}"] }, { "dayCounter", ["{0}", "{1}"] },
    };

    /// <summary>
    /// A key listed here is checked even if none of the source patterns below would match it.
    /// Overlap with scanned keys does no harm, because repeats are removed before the lookup.
    /// </summary>
    static readonly string[] KeysOfOtherScreens =
    [
        "classicBoard", "greekBoard", "halloweenBoard", "spaceBoard", "egyptBoard", "dinosaurBoard", "japanBoard", "vikingBoard",
        "classicDice", "greekDice", "halloweenDice", "spaceDice", "egyptDice", "dinosaurDice", "japanDice", "vikingDice",
        "diceNeedOne", "diceNeedSix", "diceTooHigh", "gamePlayer", "gameComputer",
        "settingsScreenStart", "settingsScreenStartOne", "settingsScreenStartSix", "settingsScreenRoll", "settingsScreenRollSix",
        "settingsScreenOverroll", "settingsScreenFinish", "claim", "day", "dayCounter", "buy", "cancel", "buyBoardPrompt",
        "tutorialStarting", "tutorialTurn", "tutorialRollAgainSix", "tutorialSnakes", "tutorialLadder", "tutorialFinishing", "tutorialUndo",
        "howToText1", "dailyNotificationTitle", "dailyNotificationText",
        "winQuest_description", "winBoardQuest_description", "winDiffBoardsQuest_description", "winGameSettingQuest_description",
        "diceRollQuest_description", "snakeAndLadderQuest_description",
    ];

    /// <summary>
    /// Loaded on first use and then shared by the tests. The loader contains assertions, and Lazy
    /// keeps the exception of a failed load, so a broken table fails each test that reads it with
    /// the same message.
    /// </summary>
    static readonly Lazy<Dictionary<string, List<string>>> Table = new(LoadShippedTable);

    [Fact]
    public void Every_key_the_game_asks_for_has_a_text_in_all_six_languages()
    {
        var wanted = KeysOfOtherScreens
            .Concat(AchievementKeys.SelectMany(a => new[] { a + "_title", a + "_description" }))
            .Concat(KeyLiteralsInGameSource())
            .Distinct()
            .ToList();

        var missing = wanted.Where(k => !Table.Value.ContainsKey(k)).ToList();
        // The loader pads a short row with empty strings, so a missing translation shows up here
        // as a blank text. This runs over the whole table, including keys that no code asks for.
        var blank = Table.Value.Where(e => e.Value.Count != Languages.Length || e.Value.Any(string.IsNullOrWhiteSpace)).Select(e => e.Key).ToList();

        Assert.Empty(missing);
        Assert.Empty(blank);
    }

    [Fact]
    public void Texts_in_japanese_and_hindi_are_written_in_their_own_scripts()
    {
        // One character of the right script is enough, so a translation may still contain Latin
        // names or digits. Rows whose English text is "OK" are exempt. The Hindi range is the
        // Devanagari block.
        var notTranslated = Table.Value
            .Where(e => e.Value[0] != "OK")
            .Where(e => !e.Value[4].Any(IsJapanese) || !e.Value[5].Any(c => c is >= '\u0900' and <= '\u097F'))
            .Select(e => e.Key)
            .ToList();

        Assert.Empty(notTranslated);
    }

    [Fact]
    public void Every_placeholder_survives_translation()
    {
        var broken = new List<string>();
        foreach (var (key, values) in Table.Value)
        {
            var english = Placeholders(values[0]);
            // English at index 0 is the reference, so the comparison starts at 1. Order and
            // repetition don't matter: "{1} of {0}" agrees with "{0} / {1}", while a text that
            // lost {1} is reported.
            for (var i = 1; i < values.Count; i++)
                if (!Placeholders(values[i]).SetEquals(english))
                    broken.Add($"{key} in {Languages[i]}");
        }
        Assert.Empty(broken);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Templates_carry_the_placeholders_their_callers_fill(string key, string[] placeholders)
    {
        var values = Table.Value[key];
        // The sets must be equal, so an extra placeholder fails as well as a missing one, and an
        // empty array demands a text without any.
        Assert.All(values, v => Assert.True(Placeholders(v).SetEquals(placeholders), $"{key}: {v}"));
        // The result is dropped; the point is that string.Format throws on an unbalanced brace or
        // an index above 1, since just two arguments are passed.
        Assert.All(values, v => string.Format(System.Globalization.CultureInfo.InvariantCulture, v, 3, "Viking"));
    }

    [Fact]
    public void The_game_finds_the_shipped_table_through_its_resources()
    {
        using var host = new TestHost().WithShippedResources();
        Prefs.SetInt("language", GameSettings.LANGUAGE_JAPANESE);

        Assert.Equal(Table.Value["claim"][4], LocalizationSystem.GetLocalizedValue("claim"));
        // A right answer is not enough: a warning or error logged on the way to it fails the test
        // too.
        Assert.DoesNotContain(host.log, l => !l.StartsWith("Info:", StringComparison.Ordinal));
    }

    static Dictionary<string, List<string>> LoadShippedTable()
    {
        var table = ShippedResources.LocalizationTable();
        // Maps each language to its column in the shipped file, so the file may order its
        // languages differently. A language that is absent gives -1, which must be caught before
        // it is used as an index.
        var columns = Languages.Select(l => table.languages.IndexOf(l)).ToArray();
        Assert.DoesNotContain(-1, columns);
        var map = new Dictionary<string, List<string>>();
        foreach (var entry in table.localizations)
        {
            // TryAdd returns false for a key already present, which turns a duplicate row into a
            // failure instead of letting one text silently replace the other.
            Assert.True(map.TryAdd(entry.key, columns.Select(c => c < entry.values.Count ? entry.values[c] : "").ToList()), $"{entry.key} occurs twice");
        }
        return map;
    }

    // Keys written as literals in the game's code: lookups, bound texts, key constants and the
    // achievement and quest names whose texts are the name plus a suffix.
    static IEnumerable<string> KeyLiteralsInGameSource()
    {
        var source = SourceFolder.Find(Path.Combine("src", "Serpentine.Game"));
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            var code = File.ReadAllText(file);
            foreach (System.Text.RegularExpressions.Match m in DirectLookup().Matches(code))
                yield return m.Groups["key"].Value;
            foreach (System.Text.RegularExpressions.Match m in SceneTextKey().Matches(code))
                yield return m.Groups["key"].Value;
            // One achievement name stands for two keys: a literal "x" yields x_title and
            // x_description. A quest name yields its description alone.
            foreach (System.Text.RegularExpressions.Match m in AchievementName().Matches(code))
            {
                yield return m.Groups["key"].Value + "_title";
                yield return m.Groups["key"].Value + "_description";
            }
            foreach (System.Text.RegularExpressions.Match m in QuestName().Matches(code))
                yield return m.Groups["key"].Value + "_description";
        }
    }

    static HashSet<string> Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Value).ToHashSet();

    /// <summary>
    /// "and" binds tighter than "or", so this is two ranges: hiragana with katakana, and the common
    /// kanji. Japanese punctuation such as U+3001 lies outside both.
    /// </summary>
    static bool IsJapanese(char c) => c is >= '\u3040' and <= '\u30FF' or >= '\u4E00' and <= '\u9FFF';

    /// <summary>
    /// The literal must be followed by a comma, a semicolon or a closing parenthesis.
    /// GetLocalizedValue("claim") therefore yields claim, while a key built as "a" + suffix is not
    /// taken for a whole key.
    /// </summary>
    [GeneratedRegex("""(?:GetLocalizedValue\(|LocalizedString\(|ShowDiceDialog\(|SetTutorialText\(|localizedString\s*=\s*|localized\w*Key\s*=\s*)"(?<key>[A-Za-z0-9_]+)"\s*[,;)]""")]
    private static partial Regex DirectLookup();

    // the scene builders' text helpers: Title(parent, key), Label/Body(parent, name, key), Button(parent, name, colour, key)
    [GeneratedRegex(""""UiParts\.(?:Title\([^,"]+|(?:Label|Body)\([^,"]+,\s*"[^"]+"|Button\([^,"]+,\s*"[^"]+",\s*"[^"]+"),\s*"(?<key>[A-Za-z0-9_]+)"""")]
    private static partial Regex SceneTextKey();

    /// <summary>
    /// Matches both a property body (=&gt;) and an assignment (=), and the \w* also admits longer
    /// member names that begin with ACHIEVEMENT_STRING.
    /// </summary>
    [GeneratedRegex("""ACHIEVEMENT_STRING\w*\s*(?:=>|=)\s*"(?<key>[A-Za-z0-9_]+)"\s*;""")]
    private static partial Regex AchievementName();

    [GeneratedRegex("""QUEST_STRING\w*\s*(?:=>|=)\s*"(?<key>[A-Za-z0-9_]+)"\s*;""")]
    private static partial Regex QuestName();

    /// <summary>
    /// Only bare indexes count; a token with a format, such as {0:N0}, is not matched.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
