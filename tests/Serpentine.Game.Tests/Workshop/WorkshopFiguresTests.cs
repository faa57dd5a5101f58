/*
 * Checks the figures worked out for a board against three things: an exact solution of the
 * expected rolls, simulated matches, and the figures' own sums. Boards names each case and Board
 * turns it into a theme's board or a parsed one. WorkshopFigures.Of gives null when the end cannot
 * be reached, so the tests that use its result need boards that can be finished.
 */
namespace Serpentine.Game.Tests.Workshop;

public sealed class WorkshopFiguresTests
{
    // Five boards that play differently: the built-in Classic and Viking, a bare board, a long one
    // full of snakes and a quick one full of ladders.
    public static TheoryData<string, string> Boards => new()
    {
        { "Classic", "" },
        { "Viking", "" },
        { "bare", "" },
        { "snakes", "97-3,93-12,88-24,79-5,72-30,66-41,58-17,51-9,44-22,37-6" },
        { "ladders", "3-51,8-66,15-72,22-80,29-90,36-94,47-98,50-60" },
    };

    /// <summary>
    /// A name that is a theme wins and its connections are ignored; other names are parsed, so
    /// "bare" with an empty text gives a board without connections.
    /// </summary>
    static WorkshopBoard Board(string name, string connections) =>
        Enum.TryParse<BoardInfo.BoardTheme>(name, out var theme) ? WorkshopBoard.Of(theme) : WorkshopBoards.Parse(connections);

    // Without a second roll after a six a turn is one roll: the turns of one stone alone, summed from
    // the chain turn by turn, must come to the rolls solved from the chain of squares.
    [Theory]
    [MemberData(nameof(Boards))]
    public void A_stone_alone_takes_as_many_turns_as_rolls_when_a_six_does_not_roll_again(string name, string connections)
    {
        var board = Board(name, connections);
        foreach (var rules in RuleSets)
        {
            var figures = WorkshopFigures.Of(board, rules)!;
            // The tolerance is wider here than below because the rounds are summed turn by turn.
            Assert.Equal(figures.expectedMoves, figures.ExpectedRounds(1), 1e-6);
            Assert.Equal(ExactExpectation.ExpectedMoves(board.NodeConnections(), rules), figures.expectedMoves, 1e-9);
        }
    }

    /// <summary>
    /// Each set turns keepRolling6 off, which the equality of turns and rolls depends on. They
    /// differ in how a stone may finish and start.
    /// </summary>
    static readonly HouseRules[] RuleSets =
    [
        new(keepRolling6: false),
        new(overRollToWin: false, bounceBack: true, keepRolling6: false),
        new(overRollToWin: false, startingRoll: GameSettings.StartingRollType.StartingRoll6, keepRolling6: false),
    ];

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_match_figures_agree_with_simulated_matches_within_sampling_error(string name, string connections)
    {
        var board = Board(name, connections);
        // The default rules let a six roll again, the case the exact comparison above leaves out.
        var rules = new HouseRules();
        var figures = WorkshopFigures.Of(board, rules)!;
        foreach (var seats in new[] { 2, 4 })
        {
            var played = SimulationRun.Play(new CustomBoardInfo(board.NodeConnections()), rules, seats, matches: 400, solo: 0, seed: 5, workers: 2).matches;
            var (mean, error) = (played.RoundsMean, played.RoundsStandardError);
            // Four standard errors either side leave room for chance in 400 matches while still
            // catching a real difference.
            Assert.InRange(figures.ExpectedRounds(seats), mean - 4 * error, mean + 4 * error);
            if (seats == 2)
            {
                var within = played.EndedWithin(20) / (double)played.Count;
                var chance = figures.ChanceOverWithin(2, 20);
                // The standard error of a share: a chance of 0.5 over 400 matches gives 0.025, so
                // the band is 0.1 either way. The 1e-9 keeps rounding from failing the test when
                // the chance is near 0 or 1 and the spread vanishes.
                var spread = Math.Sqrt(chance * (1 - chance) / played.Count);
                Assert.InRange(within, chance - 4 * spread - 1e-9, chance + 4 * spread + 1e-9);
            }
        }
    }

    [Fact]
    public void The_match_length_shares_add_up_to_one_and_to_the_expected_rounds()
    {
        var figures = WorkshopFigures.Classic(new HouseRules());
        foreach (var seats in new[] { 1, 2, 4 })
        {
            // Matches longer than 5000 rounds are left out, so their share must be smaller than
            // the tolerances below.
            var rounds = Enumerable.Range(1, 5000).ToList();
            Assert.Equal(1, rounds.Sum(k => figures.ChanceEndsIn(seats, k)), 1e-9);
            Assert.Equal(figures.ExpectedRounds(seats), rounds.Sum(k => k * figures.ChanceEndsIn(seats, k)), 1e-6);
        }
        Assert.Equal(figures.ChanceOverWithin(2, 20), Enumerable.Range(1, 20).Sum(k => figures.ChanceEndsIn(2, k)), 1e-12);
        var chartEnd = figures.RoundsForChance(2, 0.99);
        // The answer must be the smallest number of rounds that reaches the chance, so one round
        // fewer has to fall short.
        Assert.True(figures.ChanceOverWithin(2, chartEnd) >= 0.99 && figures.ChanceOverWithin(2, chartEnd - 1) < 0.99);
    }

    [Fact]
    public void More_seats_end_a_match_sooner_and_a_stone_alone_needs_more_rolls_than_turns_when_a_six_rolls_again()
    {
        var figures = WorkshopFigures.Classic(new HouseRules());
        Assert.True(figures.ExpectedRounds(4) < figures.ExpectedRounds(2));
        Assert.True(figures.ExpectedRounds(2) < figures.ExpectedRounds(1));
        // One turn can hold several rolls when a six rolls again.
        Assert.True(figures.ExpectedRounds(1) < figures.expectedMoves);
    }

    /// <summary>
    /// Snakes on 94 to 99 cover the whole reach of a die from 93, so no stone gets to 100.
    /// </summary>
    [Fact]
    public void A_board_whose_end_cannot_be_reached_has_no_figures() =>
        Assert.Null(WorkshopFigures.Of(WorkshopBoards.Parse("94-2,95-3,96-4,97-5,98-6,99-7"), new HouseRules()));
}
