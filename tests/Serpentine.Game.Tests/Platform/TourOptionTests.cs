/*
 * Checks how GameStartup.ParseOptions reads the tour option: a good list gives the board themes
 * and no error, a bad one gives no options and a message.
 */
namespace Serpentine.Game.Tests.Platform;

public sealed class TourOptionTests
{
    [Fact]
    public void A_tour_lists_its_boards_in_the_order_given_whatever_their_case()
    {
        var (options, error) = GameStartup.ParseOptions(["--tour", "space,Classic, Viking"]);

        Assert.Null(error);
        Assert.Equal([BoardInfo.BoardTheme.Space, BoardInfo.BoardTheme.Classic, BoardInfo.BoardTheme.Viking], options!.tour);
    }

    /// <summary>
    /// "3" is refused although Enum.TryParse would accept a number, and the gap in "Classic,,Greek"
    /// counts as a board named ''.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--tour" }, "option '--tour' needs a value")]
    [InlineData(new[] { "--tour", "Classic,Atlantis" }, "unknown board 'Atlantis'")]
    [InlineData(new[] { "--tour=3" }, "unknown board '3'")]
    [InlineData(new[] { "--tour", "Classic,,Greek" }, "unknown board ''")]
    public void A_tour_with_a_board_the_game_does_not_have_is_refused(string[] args, string message)
    {
        var (options, error) = GameStartup.ParseOptions(args);

        Assert.Null(options);
        Assert.Equal(message, error);
    }
}
