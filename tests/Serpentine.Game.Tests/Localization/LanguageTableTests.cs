/*
 * Compares the language table with the shipped localisation columns, the settings' code lookups
 * and the style sheets in the docs folder. Most checks turn each mismatch into a sentence and
 * expect an empty list, so a failure names the language concerned. Differences are taken in both
 * directions, which catches a missing entry as well as a leftover one.
 */
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Localization;

/// <summary>
/// The language table against the places that follow it: the shipped localisation table's columns and
/// the writers' style sheets. A language added to one of them and not the others fails here by name.
/// </summary>
public sealed class LanguageTableTests
{
    static readonly string[] Offered = [.. LanguageTable.Rows.Select(l => l.Name)];

    [Fact]
    public void Every_offered_language_is_a_column_of_the_shipped_table_and_every_column_is_offered()
    {
        var columns = ShippedResources.LocalizationTable().languages;

        Assert.Equal([], Offered.Except(columns).Select(l => $"{l} has no column in the localisation table"));
        Assert.Equal([], columns.Except(Offered).Select(l => $"column {l} is not a language of the language table"));
        // Except works on sets and would not notice a column listed twice, so duplicates are
        // counted separately.
        Assert.Equal(columns.Count, columns.Distinct().Count());
    }

    [Fact]
    public void Each_code_name_and_two_letter_code_belongs_to_one_language_and_reads_back()
    {
        var rows = LanguageTable.Rows;

        Assert.Equal(rows.Count, rows.Select(l => l.Code).Distinct().Count());
        Assert.Equal(rows.Count, rows.Select(l => l.Name).Distinct().Count());
        Assert.Equal(rows.Count, rows.Select(l => l.IsoCode).Distinct().Count());
        // Goes from code to ISO code and back, which would fail if two languages shared one. The
        // culture must be the same object as the row's, not just an equal one.
        Assert.All(rows, l =>
        {
            Assert.Equal(l.Code, GameSettings.LanguageFromIsoCode(GameSettings.IsoCode(l.Code)));
            Assert.Equal(l.Name, LocalizationSystem.LanguageName(l.Code));
            Assert.Same(l.CultureInfo, LocalNumbers.CultureOf(l.Code));
        });
    }

    [Fact]
    public void Every_offered_language_has_its_style_sheet_listed_beside_the_others()
    {
        var docs = SourceFolder.Find(Path.Combine("docs", "localization"));
        var index = File.ReadAllText(Path.Combine(docs, "README.md"));
        // A sheet is known by its file name without the extension, which has to equal the
        // language's ISO code. The README is the index and no sheet.
        var sheets = Directory.EnumerateFiles(docs, "*.md").Select(Path.GetFileNameWithoutExtension).Where(n => n != "README").ToList();

        Assert.Equal([], LanguageTable.Rows.Where(l => !sheets.Contains(l.IsoCode)).Select(l => $"{l.Name} has no style sheet {l.IsoCode}.md"));
        // The index row is matched literally, spaces and link included, so a change to the list's
        // layout fails here too.
        Assert.Equal([], LanguageTable.Rows.Where(l => !index.Contains($"| {l.Name} | [{l.IsoCode}.md]({l.IsoCode}.md) |", StringComparison.Ordinal))
            .Select(l => $"{l.Name} is not in the style sheets' list"));
        Assert.Equal([], sheets.Where(s => LanguageTable.Rows.All(l => l.IsoCode != s)).Select(s => $"{s}.md is the sheet of no offered language"));
    }
}
