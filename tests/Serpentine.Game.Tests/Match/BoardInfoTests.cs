/*
 * Pins down the board tables: the number, order and range of each theme's connections, the squares
 * that achievements rely on, and which boards are sold. Every test gets its boards from
 * ThemeToBoardInfo. The connections carry no kind of their own in these checks; a ladder or a
 * snake is told by its place in the array and by whether it leads up or down. Only the purchase
 * test touches preferences, and so it creates a host.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Game.Tests.Match;

public sealed class BoardInfoTests
{
    /// <summary>
    /// The numbers are ladders, then snakes. Classic has 6 + 7 = 13 connections, and the first
    /// number is also the index at which its snakes begin.
    /// </summary>
    public static TheoryData<BoardInfo.BoardTheme, int, int, string> Boards => new()
    {
        { BoardInfo.BoardTheme.Classic, 6, 7, "Images/Game/Boards/Classic" },
        { BoardInfo.BoardTheme.Greek, 6, 6, "Images/Game/Boards/Greek" },
        { BoardInfo.BoardTheme.Halloween, 9, 10, "Images/Game/Boards/Halloween" },
        { BoardInfo.BoardTheme.Space, 8, 6, "Images/Game/Boards/Space" },
        { BoardInfo.BoardTheme.Egypt, 6, 5, "Images/Game/Boards/Egypt" },
        { BoardInfo.BoardTheme.Dinosaur, 7, 6, "Images/Game/Boards/Dinosaur" },
        { BoardInfo.BoardTheme.Japan, 9, 9, "Images/Game/Boards/Japan" },
        { BoardInfo.BoardTheme.Viking, 7, 6, "Images/Game/Boards/Viking" },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Each_board_lists_its_ladders_then_its_snakes_without_chains(BoardInfo.BoardTheme theme, int ladders, int snakes, string folder)
    {
        var board = BoardInfo.ThemeToBoardInfo(theme);
        Assert.Equal(theme, board.boardTheme);
        Assert.Equal(folder, board.directoryPath);
        Assert.Equal((100, 10), (board.boardLength, board.boardRowLength));
        var c = board.nodeConnections;
        Assert.Equal(ladders + snakes, c.Length);
        Assert.All(c.Take(ladders), n => Assert.True(n.to > n.from));
        Assert.All(c.Skip(ladders), n => Assert.True(n.to < n.from));
        var starts = c.Select(n => n.from).ToHashSet();
        // The set drops repeats, so equal counts mean that no square starts two connections.
        Assert.Equal(c.Length, starts.Count);
        // No connection ends where another begins, so a stone is carried at most once per landing.
        Assert.All(c, n => Assert.DoesNotContain(n.to, starts));
        // Together these two lines keep both ends within 1 to 99: neither the start at 0 nor the
        // final square 100 belongs to a connection.
        Assert.All(c, n => Assert.InRange(Math.Min(n.from, n.to), 1, 99));
        Assert.All(c, n => Assert.InRange(Math.Max(n.from, n.to), 2, 99));
    }

    /// <summary>
    /// A cast to an enum does not check its value, so 9 and -1 reach the method as they are and
    /// must fall back to Classic.
    /// </summary>
    [Theory]
    [InlineData(7, BoardInfo.BoardTheme.Viking)]
    [InlineData(0, BoardInfo.BoardTheme.Classic)]
    [InlineData(9, BoardInfo.BoardTheme.Classic)]
    [InlineData(-1, BoardInfo.BoardTheme.Classic)]
    public void Any_theme_outside_one_to_seven_is_classic(int value, BoardInfo.BoardTheme expected) =>
        Assert.Equal(expected, BoardInfo.ThemeToBoardInfo((BoardInfo.BoardTheme)value).boardTheme);

    [Fact]
    public void Tables_name_the_squares_that_achievements_rely_on()
    {
        // Joins the connections in table order, so StartsWith and EndsWith check positions as well
        // as squares, while Contains accepts a connection anywhere.
        static string Of(BoardInfo.BoardTheme t) => string.Join("; ", BoardInfo.ThemeToBoardInfo(t).nodeConnections.Select(c => c.ToString()));
        Assert.StartsWith("from: 11, to: 30; from: 21, to: 41", Of(BoardInfo.BoardTheme.Classic));
        Assert.EndsWith("from: 97, to: 82", Of(BoardInfo.BoardTheme.Classic));
        Assert.Contains("from: 70, to: 71", Of(BoardInfo.BoardTheme.Egypt));
        Assert.Contains("from: 62, to: 60", Of(BoardInfo.BoardTheme.Viking));
        Assert.Contains("from: 22, to: 1", Of(BoardInfo.BoardTheme.Halloween));
    }

    [Theory]
    [InlineData(BoardInfo.BoardTheme.Classic, 0, "classicBoard")]
    [InlineData(BoardInfo.BoardTheme.Greek, 0, "greekBoard")]
    [InlineData(BoardInfo.BoardTheme.Space, 0, "spaceBoard")]
    [InlineData(BoardInfo.BoardTheme.Halloween, 150, "halloweenBoard")]
    [InlineData(BoardInfo.BoardTheme.Egypt, 120, "egyptBoard")]
    [InlineData(BoardInfo.BoardTheme.Dinosaur, 120, "dinosaurBoard")]
    [InlineData(BoardInfo.BoardTheme.Japan, 120, "japanBoard")]
    [InlineData(BoardInfo.BoardTheme.Viking, 150, "vikingBoard")]
    public void Free_boards_are_always_owned_and_sold_boards_follow_their_flag(BoardInfo.BoardTheme theme, int price, string key)
    {
        using var host = new TestHost();
        // The flag starts cleared, so a board that reports itself as purchased at this point does
        // so because it is free.
        Prefs.SetInt(key, 0);
        var board = BoardInfo.ThemeToBoardInfo(theme);
        Assert.Equal(price, board.Price);
        Assert.Equal(key, board.LocalizedNameKey);
        Assert.Equal(price == 0, board.Purchased);
        board.Purchased = true;
        // The purchase is read back through another lookup and through ShopData, not just from the
        // object it was set on.
        Assert.True(BoardInfo.ThemeToBoardInfo(theme).Purchased);
        Assert.True(ShopData.IsThemePurchased(theme));
        // Marking a free board as purchased leaves its flag at 0; a sold board stores 1.
        Assert.Equal(price == 0 ? 0 : 1, Prefs.GetInt(key));
    }
}
