using System.Text;
using System.Text.Json;
using Serpentine.Engine.Raylib.Text;

namespace Serpentine.Engine.Raylib.Tests;

/// <summary>
/// Every text of the game's localisation table has a glyph for each of its characters in the face the
/// window's fonts give it: a language whose script no font family covers fails here with its name.
/// </summary>
public sealed class TableGlyphTests(InstalledFonts installed) : IClassFixture<InstalledFonts>
{
    [Fact]
    public void Every_text_of_every_language_of_the_table_is_covered_by_the_fonts()
    {
        using var table = JsonDocument.Parse(File.ReadAllText(FindTable()));
        var languages = table.RootElement.GetProperty("languages").EnumerateArray().Select(l => l.GetString()!).ToList();
        var uncovered = new SortedSet<string>(StringComparer.Ordinal);
        var runs = new List<FontRun>();
        foreach (var entry in table.RootElement.GetProperty("localizations").EnumerateArray())
        {
            var values = entry.GetProperty("values").EnumerateArray().Select(v => v.GetString() ?? "").ToList();
            for (var column = 0; column < values.Count && column < languages.Count; column++)
                foreach (var bold in new[] { false, true })
                {
                    var text = values[column];
                    runs.Clear();
                    installed.fonts.SplitRuns(text, bold, runs);
                    foreach (var run in runs)
                        foreach (var rune in text.AsSpan(run.start, run.length).EnumerateRunes())
                            if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune) && !installed.fonts[run.face].Has(rune.Value))
                                uncovered.Add($"{languages[column]}: U+{rune.Value:X4} in {entry.GetProperty("key").GetString()}");
                }
        }

        Assert.Empty(uncovered);
    }

    static string FindTable()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Serpentine.Game", "Resources", "Localization", "localizationJSON.json");
            if (File.Exists(candidate))
                return candidate;
        }
        throw new FileNotFoundException("the game's localisation table");
    }
}
