/*
 * Holds a workshop board's text code to two promises: a board that keeps the rules comes back
 * equal from its code, and other text is refused with a reason. Decode answers with a board and a
 * problem, and the tests expect one of the two to be null. Fixed cases come first, then codes
 * packed with a right check but a bad board, then thousands of damaged or random texts. Those draw
 * on RandomBoard for boards, Strip to drop the hyphens and Other for a changed symbol, with fixed
 * seeds so that a failure can be repeated.
 */
namespace Serpentine.Game.Tests.Workshop;

public sealed class WorkshopCodeTests
{
    /// <summary>
    /// The 32 symbols a code is written in: the digits and the letters without I, L, O and U. The
    /// tests draw from it with random.Next(32), so its length and that number must stay in step.
    /// </summary>
    const string Alphabet = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";

    /// <summary>
    /// Runs from no connections to the full twenty snakes and twenty ladders. In the last board the
    /// snakes use the even squares 10 to 48 and 60 to 98, the ladders the odd ones 11 to 49 and 51
    /// to 89, so no square is used twice.
    /// </summary>
    public static TheoryData<string, BoardInfo.BoardTheme> Boards => new()
    {
        { "", BoardInfo.BoardTheme.Classic },
        { "11-30,20-4", BoardInfo.BoardTheme.Viking },
        { "2-99,98-3", BoardInfo.BoardTheme.Japan },
        // twenty of each: snakes on even squares, ladders on odd ones
        { string.Join(',', Enumerable.Range(0, 20).Select(i => $"{60 + 2 * i}-{10 + 2 * i},{11 + 2 * i}-{51 + 2 * i}")), BoardInfo.BoardTheme.Space },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_comes_back_from_its_code_whatever_the_order_of_its_connections(string connections, BoardInfo.BoardTheme theme)
    {
        var board = WorkshopBoards.Parse(connections, theme);
        Assert.Null(WorkshopRules.Problem(board));
        var code = WorkshopCode.Encode(board);
        // Equal codes for both orders mean a board has one code, however it was drawn.
        var reversed = new WorkshopBoard(theme, board.connections.Reverse());
        Assert.Equal(code, WorkshopCode.Encode(reversed));
        var (decoded, problem) = WorkshopCode.Decode(code);
        Assert.Null(problem);
        Assert.Equal(board, decoded);
        Assert.Matches("^[0-9A-HJKMNP-TV-Z]{1,4}(-[0-9A-HJKMNP-TV-Z]{1,4})*$", code);
    }

    [Fact]
    public void Every_theme_board_that_follows_the_rules_has_a_short_code_that_brings_it_back()
    {
        // Boards that break a rule are left out because Decode refuses them: Halloween's has a
        // snake onto square 1, and Japan's has two snakes ending on one square.
        foreach (var theme in Enum.GetValues<BoardInfo.BoardTheme>().Where(t => WorkshopRules.Problem(WorkshopBoard.Of(t)) is null))
        {
            var code = WorkshopCode.Encode(WorkshopBoard.Of(theme));
            Assert.Equal(WorkshopBoard.Of(theme), WorkshopCode.Decode(code).board);
            Assert.True(code.Length <= 60, code);
        }
    }

    [Fact]
    public void A_code_is_read_in_any_case_with_any_spacing_and_with_letters_that_look_like_its_digits()
    {
        var board = WorkshopBoards.Parse("11-30,20-4,61-10");
        var code = WorkshopCode.Encode(board);
        // O and L are not in the alphabet, so reading them as 0 and 1 cannot clash with another
        // symbol.
        var typed = " " + code.ToLowerInvariant().Replace("-", " ").Replace('0', 'o').Replace('1', 'l') + "\t";
        Assert.Equal(board, WorkshopCode.Decode(typed).board);
    }

    // Codes with a right check whose board breaks a rule, or that no board encodes to.
    public static TheoryData<int, (int, int)[], string> Hostile => new()
    {
        { 31, [(11, 30)], WorkshopCode.DAMAGED },
        { 8, [(11, 30)], WorkshopCode.DAMAGED },
        { 0, [(20, 4), (11, 30)], WorkshopCode.DAMAGED },
        { 0, [(11, 30), (11, 40)], WorkshopCode.DAMAGED },
        { 0, [(11, 127)], WorkshopRules.OFF_BOARD },
        { 0, [(0, 30)], WorkshopRules.OFF_BOARD },
        { 0, [(11, 100)], WorkshopRules.FIRST_OR_LAST },
        { 0, [(11, 11)], WorkshopRules.SNAKE_GOES_DOWN },
        { 0, [(11, 30), (30, 4)], WorkshopRules.SQUARE_TAKEN },
        { 0, Enumerable.Range(0, 21).Select(i => (12 + 4 * i, 2 + 4 * i)).ToArray(), WorkshopRules.TOO_MANY_SNAKES },
        { 0, [(94, 2), (95, 3), (96, 4), (97, 5), (98, 6), (99, 7)], WorkshopRules.UNREACHABLE },
        { 0, Enumerable.Range(0, 41).Select(i => (2 + 2 * i, 3 + 2 * i)).ToArray(), WorkshopCode.DAMAGED },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_well_made_code_of_a_board_that_may_not_be_played_is_refused_with_its_reason(int theme, (int, int)[] connections, string reason)
    {
        // Pack takes a bare theme number and pairs, so it can write what Encode would not, such as
        // 20-4 ahead of 11-30. The check is right, so the refusal has to come from reading the
        // board itself.
        var (board, problem) = WorkshopCode.Decode(WorkshopCode.Pack(theme, connections));
        Assert.Null(board);
        Assert.Equal(reason, problem);
    }

    [Fact]
    public void Ten_thousand_damaged_codes_are_all_refused()
    {
        var random = new Random(29);
        // The list is made once; left lazy, the query would draw new boards from the same random
        // source each time it was read.
        var codes = Enumerable.Range(0, 50).Select(_ => Strip(WorkshopCode.Encode(RandomBoard(random)))).ToList();
        for (var i = 0; i < 10_000; i++)
        {
            var code = codes[random.Next(codes.Count)];
            var at = random.Next(code.Length);
            // With ABCD and position 1 the arms give A?CD, ACBD, ACD, A?BCD and A. When the swap
            // has no right-hand neighbour, or an equal one, it falls through to the last arm and
            // cuts the code short. A cut at position 0 leaves an empty text, which must be refused
            // too.
            var damaged = (i % 5) switch
            {
                0 => code[..at] + Other(random, code[at]) + code[(at + 1)..],
                1 when at + 1 < code.Length && code[at] != code[at + 1] => code[..at] + code[at + 1] + code[at] + code[(at + 2)..],
                2 => code.Remove(at, 1),
                3 => code.Insert(at, Alphabet[random.Next(32)].ToString()),
                _ => code[..at],
            };
            if (damaged == code)
                continue;
            var (board, problem) = WorkshopCode.Decode(damaged);
            Assert.True(board is null && problem is not null, $"{code} damaged to {damaged} was taken for {board}");
        }
    }

    [Fact]
    public void Ten_thousand_random_texts_are_refused_or_read_as_a_board_that_follows_the_rules()
    {
        var random = new Random(30);
        var taken = 0;
        for (var i = 0; i < 10_000; i++)
        {
            var length = random.Next(0, 80);
            // Even turns use only the code's own symbols, so they get as far as the check; odd
            // turns use any character below 0x3000, control characters and spaces included.
            var text = i % 2 == 0
                ? new string(Enumerable.Range(0, length).Select(_ => Alphabet[random.Next(32)]).ToArray())
                : new string(Enumerable.Range(0, length).Select(_ => (char)random.Next(0, 0x3000)).ToArray());
            var (board, problem) = WorkshopCode.Decode(text);
            Assert.True((board is null) != (problem is null));
            if (board is null)
                continue;
            taken++;
            Assert.Null(WorkshopRules.Problem(board));
            // A text that is taken must be the very code its board encodes to, so two different
            // texts cannot stand for one board.
            Assert.Equal(Strip(text), Strip(WorkshopCode.Encode(board)));
        }
        // a random text passes the check about once in a thousand, and then rarely makes a board
        Assert.InRange(taken, 0, 20);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("--")]
    [InlineData("0")]
    [InlineData("00")]
    [InlineData("U00")]
    public void Nothing_or_next_to_nothing_is_refused(string? code) =>
        Assert.Equal(WorkshopCode.DAMAGED, WorkshopCode.Decode(code).problem);

    [Fact]
    public void A_huge_text_is_refused_without_being_read() =>
        Assert.Equal(WorkshopCode.DAMAGED, WorkshopCode.Decode(new string('0', 10_000_000)).problem);

    /// <summary>
    /// Without hyphens, each position picked for damage holds a symbol that carries data, not a
    /// separator.
    /// </summary>
    static string Strip(string code) => code.Replace("-", "");

    /// <summary>
    /// Draws again until the symbol differs; otherwise about one replacement in 32 would leave the
    /// code undamaged.
    /// </summary>
    static char Other(Random random, char c)
    {
        char other;
        do
            other = Alphabet[random.Next(32)];
        while (other == c);
        return other;
    }

    // A board of up to twelve connections on free squares that keeps to the rules.
    static WorkshopBoard RandomBoard(Random random)
    {
        var board = WorkshopBoard.Empty((BoardInfo.BoardTheme)random.Next(8));
        // Refused candidates use up tries as well, so the loop ends after 40 draws even on a
        // crowded board, and the board may hold fewer than twelve connections.
        for (var tries = 0; tries < 40 && board.connections.Count < 12; tries++)
        {
            // The upper bound is exclusive, so ends fall on 2 to 99. Two equal ends can be drawn
            // and are turned down by the rules.
            var candidate = WorkshopConnection.Between(random.Next(2, 100), random.Next(2, 100));
            if (WorkshopRules.ProblemAdding(board, candidate) is null)
                board = board.With(candidate);
        }
        return board;
    }
}
