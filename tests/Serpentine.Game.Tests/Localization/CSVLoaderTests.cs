/*
 * Feeds a small localization table through the loader and checks the map it returns for one
 * column, covering commas and escaped quotes inside fields, partial header names and unknown
 * columns.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Tests.Support;

namespace Serpentine.Game.Tests.Localization;

public sealed class CSVLoaderTests
{
    /// <summary>
    /// The second hello row must lose to the first, as the tests expect Merhaba and not İkinci. The
    /// blank line and the one-field row must not stop the loading.
    /// </summary>
    const string Csv = "\"key\",\"English\",\"Turkish\"\n"
        + "\"hello\",\"Hello, friend\",\"Merhaba\"\n"
        + "\"quote\",\"Say \\\"cheese\\\"\",\"Peynir\"\n"
        + "\"hello\",\"Second\",\"İkinci\"\n"
        + "\n"
        + "\"short\"";

    [Theory]
    [InlineData("English", "hello", "Hello, friend")]
    [InlineData("English", "quote", "Say \"cheese\"")]
    [InlineData("Turkish", "hello", "Merhaba")]
    [InlineData("Engl", "quote", "Say \"cheese\"")] // the header cell only has to contain the id
    public void Quoted_fields_keep_their_commas_and_lose_their_escapes(string column, string key, string expected)
    {
        var values = Load(column);

        Assert.Equal(expected, values[key]);
        Assert.False(values.ContainsKey("short")); // a line without the column adds nothing
    }

    [Fact]
    public void A_column_no_header_names_gives_an_empty_map()
    {
        Assert.Empty(Load("Klingon"));
    }

    static Dictionary<string, string> Load(string column)
    {
        using var host = new TestHost();
        host.engine.resources.AddProvider(new MemoryResources().Text(CSVLoader.localizationFilePath, Csv));
        var loader = new CSVLoader();
        // The table has to be loaded, with the host still alive to supply the text, before a
        // column is asked for.
        loader.LoadCSV();
        return loader.GetDictionaryValues(column);
    }
}
