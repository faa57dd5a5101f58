using Kind = Serpentine.Game.WorkshopConnection.Kind;

namespace Serpentine.Game.Tests.Workshop;

public sealed class WorkshopRulesTests
{
    public static TheoryData<string, string?> Boards => new()
    {
        { "", null },
        { "11-30,20-4", null },
        { "2-99,99-98", WorkshopRules.SQUARE_TAKEN },
        { "2-99,98-3", null },
        { "1-30", WorkshopRules.FIRST_OR_LAST },
        { "30-1", WorkshopRules.FIRST_OR_LAST },
        { "11-100", WorkshopRules.FIRST_OR_LAST },
        { "100-50", WorkshopRules.FIRST_OR_LAST },
        { "0-30", WorkshopRules.OFF_BOARD },
        { "11-101", WorkshopRules.OFF_BOARD },
        { "30-30", WorkshopRules.SNAKE_GOES_DOWN },
        // a chain, two starts on one square, two ends on one square
        { "11-30,30-4", WorkshopRules.SQUARE_TAKEN },
        { "11-30,11-40", WorkshopRules.SQUARE_TAKEN },
        { "11-30,40-30", WorkshopRules.SQUARE_TAKEN },
        { WorkshopBoards.Snakes(20), null },
        { WorkshopBoards.Snakes(21), WorkshopRules.TOO_MANY_SNAKES },
        { WorkshopBoards.Ladders(20), null },
        { WorkshopBoards.Ladders(21), WorkshopRules.TOO_MANY_LADDERS },
        // six snakes in a row before the end: no roll gets past them
        { "94-2,95-3,96-4,97-5,98-6,99-7", WorkshopRules.UNREACHABLE },
        // with square 95 left free a five from there ends the match
        { "94-2,96-4,97-5,98-6,99-7", null },
        // the six snakes again, with a ladder over them that only some stones take
        { "10-60,94-2,95-3,96-4,97-5,98-6,99-7", WorkshopRules.UNREACHABLE },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_is_accepted_or_refused_with_the_first_rule_it_breaks(string connections, string? reason) =>
        Assert.Equal(reason, WorkshopRules.Problem(WorkshopBoards.Parse(connections)));

    [Theory]
    [InlineData(Kind.Snake, 40, 20, null)]
    [InlineData(Kind.Snake, 20, 40, WorkshopRules.SNAKE_GOES_DOWN)]
    [InlineData(Kind.Ladder, 20, 40, null)]
    [InlineData(Kind.Ladder, 40, 20, WorkshopRules.LADDER_GOES_UP)]
    [InlineData(Kind.Ladder, 40, 40, WorkshopRules.LADDER_GOES_UP)]
    // square 11 holds the foot of the board's ladder
    [InlineData(Kind.Snake, 11, 5, WorkshopRules.SQUARE_TAKEN)]
    [InlineData(Kind.Snake, 50, 30, WorkshopRules.SQUARE_TAKEN)]
    public void A_connection_drawn_as_a_snake_or_a_ladder_must_go_its_way_onto_free_squares(Kind kind, int from, int to, string? reason) =>
        Assert.Equal(reason, WorkshopRules.ProblemAdding(WorkshopBoards.Parse("11-30"), new WorkshopConnection(kind, from, to)));

    [Fact]
    public void Moving_an_end_is_checked_in_place_of_the_connection_it_moves()
    {
        var board = WorkshopBoards.Parse("11-30,50-20");
        // the ladder's top moved onto square 40: its old top is no longer in the way
        Assert.Null(WorkshopRules.ProblemAdding(board, WorkshopConnection.Between(11, 40), replacing: 0));
        Assert.Null(WorkshopRules.ProblemAdding(board, WorkshopConnection.Between(11, 31), replacing: 0));
        Assert.Equal(WorkshopRules.SQUARE_TAKEN, WorkshopRules.ProblemAdding(board, WorkshopConnection.Between(11, 20), replacing: 0));
        Assert.Equal(WorkshopRules.SQUARE_TAKEN, WorkshopRules.ProblemAdding(board, WorkshopConnection.Between(12, 30)));
    }

    [Theory]
    [InlineData(BoardInfo.BoardTheme.Classic, null)]
    [InlineData(BoardInfo.BoardTheme.Greek, null)]
    [InlineData(BoardInfo.BoardTheme.Space, null)]
    [InlineData(BoardInfo.BoardTheme.Egypt, null)]
    [InlineData(BoardInfo.BoardTheme.Dinosaur, null)]
    [InlineData(BoardInfo.BoardTheme.Viking, null)]
    // a snake onto square 1, and two snakes ending on square 73
    [InlineData(BoardInfo.BoardTheme.Halloween, WorkshopRules.FIRST_OR_LAST)]
    [InlineData(BoardInfo.BoardTheme.Japan, WorkshopRules.SQUARE_TAKEN)]
    public void The_theme_boards_are_held_to_the_same_rules(BoardInfo.BoardTheme theme, string? reason) =>
        Assert.Equal(reason, WorkshopRules.Problem(WorkshopBoard.Of(theme)));
}
