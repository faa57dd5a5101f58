/*
 * Holds the theme table to the code that depends on it, so that a theme added or reordered in one
 * place but not another fails here. Most tests read the rows and compare them with a second
 * source: board classes, shop lists, music, saved setups or help text. The others feed in numbers
 * and names that match no theme and pin down the fallback or refusal. A host is created only where
 * a test needs the running game's state or its log.
 */
using Serpentine.Engine.Testing;
using Serpentine.Game.Serialization;
using Theme = Serpentine.Game.BoardInfo.BoardTheme;

namespace Serpentine.Game.Tests.Match;

/// <summary>The theme table against everything that names themes: the enum, the board classes, the shop, the music and the help.</summary>
public sealed class ThemeTableTests
{
    /// <summary>
    /// Taken from the enum and not from the table, so a theme without a row still gets its case and
    /// fails.
    /// </summary>
    public static TheoryData<Theme> Themes => new(Enum.GetValues<Theme>());

    [Fact]
    public void Every_theme_has_one_row_in_the_order_of_the_numbers()
    {
        // The missing themes are worked out first so that the failure names them. GetValues sorts
        // by number, so the next check catches a row that is doubled or out of order. The last one
        // catches gaps: numbers 0, 1, 3 would pass the check before it but not this one.
        var rows = ThemeTable.Rows.Select(r => r.Theme).ToList();
        var missing = Enum.GetValues<Theme>().Except(rows).ToList();

        Assert.True(missing.Count == 0, $"themes without a row in the theme table: {string.Join(", ", missing)}");
        Assert.Equal(Enum.GetValues<Theme>(), rows);
        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(t => (int)t));
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Each_row_makes_its_own_board_with_the_row_s_folder_names_and_price(Theme theme)
    {
        var row = ThemeTable.Row(theme);
        var board = BoardInfo.ThemeToBoardInfo(theme);

        Assert.Equal(theme, board.boardTheme);
        Assert.Equal(row.Board().GetType(), board.GetType());
        // The class name is the theme's name plus a fixed ending, so Viking needs VikingBoardInfo.
        Assert.Equal(theme + "BoardInfo", board.GetType().Name);
        Assert.Equal("Images/Game/Boards/" + row.Name, board.directoryPath);
        Assert.Equal((row.NameKey, row.DiceNameKey), (board.localizedNameKey, board.localizedDiceNameKey));
        Assert.Equal(row.Price, board.Price);
        // Three signs of a sold board have to agree: the row's flag, the board's base type and a
        // price above zero.
        Assert.Equal(row.Sold, board is SoldBoardInfo);
        Assert.Equal(row.Sold, row.Price > 0);
        if (row.Sold)
            Assert.Equal(row.NameKey, row.ShopKey);
    }

    [Fact]
    public void The_shop_and_the_custom_match_list_the_sold_boards_in_their_places_and_the_free_ones_are_owned()
    {
        var sold = ThemeTable.Rows.Where(r => r.Sold).ToList();

        // Sorted places must be exactly 1 to the number of sold boards, which rules out gaps and
        // doubles; free boards keep place 0.
        Assert.Equal(Enumerable.Range(1, sold.Count), sold.Select(r => r.ShopPlace).Order());
        Assert.All(ThemeTable.Free, r => Assert.Equal(0, r.ShopPlace));
        // This compares order as well as content. The next line sorts both sides and starts from
        // the rows' own flag, so it also catches a board missing from the table's sold list.
        Assert.Equal(ThemeTable.Sold.Select(r => r.Theme), ShopData.shoppableBoardThemes);
        Assert.Equal(sold.Select(r => r.Theme).Order(), ShopData.shoppableBoardThemes.Order());
        // The enum's first name is skipped as it is no free board; the rest must follow the order
        // of the free rows.
        Assert.Equal(ThemeTable.Free.Select(r => r.Name), Enum.GetNames<CustomScreenController.BoardOrder>().Skip(1));

        using var host = new TestHost();
        Assert.All(ThemeTable.Free, r => Assert.True(ShopData.IsThemePurchased(r.Theme)));
        Assert.All(ThemeTable.Sold, r => Assert.False(ShopData.IsThemePurchased(r.Theme)));
    }

    [Fact]
    public void Each_theme_plays_a_music_of_its_own_and_every_board_music_belongs_to_a_theme()
    {
        var musics = ThemeTable.Rows.Select(r => r.Music).ToList();

        Assert.Equal(musics.Count, musics.Distinct().Count());
        // The main menu's music is the single one allowed to have no theme. Any other music value
        // without a row fails here.
        Assert.Equal(Enum.GetValues<AudioManager.Music>().Except([AudioManager.Music.MainMenu]).Order(), musics.Order());
        Assert.All(ThemeTable.Rows, r => Assert.Equal(r.Music, AudioManager.ThemeToMusic(r.Theme)));
        Assert.All(ThemeTable.Rows, r => Assert.Equal(r.Tracks, AudioManager.Tracks[r.Music]));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(-1)]
    [InlineData(42)]
    public void A_number_that_is_no_theme_gets_the_design_s_defaults_and_is_logged_once(int number)
    {
        using var host = new TestHost();
        var theme = (Theme)number;

        // Three passes of three lookups make nine calls with the bad number, and just one warning
        // may come of them.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(Theme.Classic, BoardInfo.ThemeToBoardInfo(theme).boardTheme);
            Assert.Equal("Playground", AudioSystem.ThemeSuffix(theme));
            Assert.Equal(AudioManager.Music.Space, AudioManager.ThemeToMusic(theme));
        }

        // The space after the number keeps a longer number with the same first digits from
        // matching.
        Assert.Single(host.log, l => l.StartsWith("Warning: board theme " + number + " ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_saved_setup_on_any_theme_of_the_table_reads_back_and_one_past_the_table_is_no_save()
    {
        foreach (var row in ThemeTable.Rows)
        {
            var setup = Persistence.RecordsFixture.Setup(2);
            (setup.boardTheme, setup.diceTheme) = (row.Theme, row.Theme);
            var read = GameInitializeDataRecord.Read(GameInitializeDataRecord.Write(setup)).Value;
            // The null-conditional reads turn a refused record into a failed comparison that names
            // the theme, not an exception.
            Assert.Equal((row.Theme, row.Theme), (read?.boardTheme, read?.diceTheme));
        }

        var past = Persistence.RecordsFixture.Setup(2);
        // Row numbers start at 0 and have no gaps, so the row count is the first number past the
        // table.
        past.boardTheme = (Theme)ThemeTable.Rows.Count;
        Assert.Null(GameInitializeDataRecord.Read(GameInitializeDataRecord.Write(past)).Value);
    }

    [Fact]
    public void The_help_names_every_board_and_the_simulate_help_names_them_on_one_line()
    {
        // Single fails both when the option's line is missing and when it appears twice.
        var boardLine = SimulateCommand.Usage.Split('\n').Single(l => l.TrimStart().StartsWith("--board NAME", StringComparison.Ordinal));
        // Line breaks become spaces so that a name wrapped between two words is still found.
        var matchHelp = MatchOptions.Help.Replace("\n", " ");

        Assert.Equal(ThemeTable.Names, boardLine.TrimStart()["--board NAME".Length..].Split(',', StringSplitOptions.TrimEntries));
        Assert.All(ThemeTable.Names, n => Assert.Contains(n, matchHelp));
    }

    /// <summary>
    /// The "7" case matters because Enum.TryParse accepts digits: a lookup resting on it alone
    /// would take a number for a theme.
    /// </summary>
    [Theory]
    [InlineData("Viking", Theme.Viking)]
    [InlineData("halloween", Theme.Halloween)]
    [InlineData("SPACE", Theme.Space)]
    [InlineData("7", null)]
    [InlineData("NoSuchBoard", null)]
    [InlineData("", null)]
    public void A_board_is_named_by_its_theme_in_any_case_and_never_by_its_number(string name, Theme? expected) =>
        Assert.Equal(expected, ThemeTable.Named(name)?.Theme);
}
