/*
 * Holds the fast match model to the results of the match scene's components, which serve as the
 * reference. Two tests ask for exact equality: one turn by turn for the same seeds, one on the
 * whole text the simulate command prints. The last test lets the two sides draw different random
 * numbers, so it compares averages only, within a margin taken from the spread of the component
 * matches.
 */
using Serpentine.Game.Model;

namespace Serpentine.Game.Tests.Model;

/// <summary>The model plays the same matches as the match scene's components, seed for seed.</summary>
public sealed class ModelAgainstComponentsTests
{
    // Rule sets that take every path of a turn: a refused start, a bounce off the end, a roll past it, a six again.
    public static TheoryData<BoardInfo.BoardTheme, HouseRules, int, int> RuleSets => new()
    {
        { BoardInfo.BoardTheme.Classic, new HouseRules(), 4, 1000 },
        { BoardInfo.BoardTheme.Japan, new HouseRules(overRollToWin: false, bounceBack: true, keepRolling6: false), 3, 100 },
        { BoardInfo.BoardTheme.Halloween, new HouseRules(overRollToWin: false, startingRoll: GameSettings.StartingRollType.StartingRoll6), 2, 100 },
        { BoardInfo.BoardTheme.Space, new HouseRules(bounceBack: true, startingRoll: GameSettings.StartingRollType.StartingRoll1), 4, 100 },
    };

    [Theory]
    [MemberData(nameof(RuleSets))]
    public void Every_seed_plays_the_same_turns_on_the_model_as_through_the_components(BoardInfo.BoardTheme theme, HouseRules rules, int seats, int matches)
    {
        var board = BoardInfo.ThemeToBoardInfo(theme);
        using var components = new MatchSimulator(board, rules, seed: 0);
        // The scene's dice order is asked for here because equality seed by seed needs both sides
        // to get the same rolls from one seed.
        var model = new ModelSimulator(new BoardSquares(board.nodeConnections), rules, sceneDiceOrder: true);
        // Both simulators are reused for all runs, so anything a match leaves behind on one side
        // only shows up as a difference in a later run.
        for (var run = 0; run < matches; run++)
        {
            var seed = SimulationRun.RunSeed(1, run);
            var expected = components.PlayMatch(seats, seed);
            var played = model.PlayMatchWithTurns(seats, seed);
            Assert.Equal(expected.turns, played.turns);
            Assert.Equal(expected.Summary, played.Summary);
            Assert.Equal(components.PlaySolo(seed), model.PlaySolo(seed));
        }
    }

    [Fact]
    public void The_command_prints_the_same_figures_on_the_model_as_through_the_components()
    {
        // Runs the command with shared options plus the given flag, requires exit code 0 and
        // throws the error text away, so only standard output is compared.
        string Simulate(params string[] extra)
        {
            var output = new StringWriter();
            Assert.Equal(0, SimulateCommand.Run(["--board", "Viking", "--seats", "3", "--matches", "150", "--solo", "150", "--bounce-back", "on", .. extra], output, TextWriter.Null));
            return output.ToString();
        }

        Assert.Equal(Simulate("--components"), Simulate("--scene-dice"));
    }

    [Fact]
    public void On_one_number_a_roll_the_model_plays_matches_as_the_components_do_on_theirs()
    {
        var board = BoardInfo.ThemeToBoardInfo(BoardInfo.BoardTheme.Halloween);
        var rules = new HouseRules(bounceBack: true, keepRolling6: false);
        using var components = new MatchSimulator(board, rules, seed: 0);
        var scene = Enumerable.Range(0, 2000).Select(run => components.PlayMatch(3, SimulationRun.RunSeed(4, run))).ToList();
        var model = SimulationRun.Play(board, rules, seats: 3, matches: 200_000, solo: 0, seed: 5, workers: 4).matches;
        // The 200,000 model matches give the expected mean, and the 2000 component matches give
        // the sample and its standard error. For a win share near 1/3 that error is about 0.0105,
        // so the allowed band is about 0.042 either way.
        void Near(double expected, IEnumerable<int> sample)
        {
            var (mean, error) = SimulateCommand.MeanAndStandardError(sample.ToList());
            Assert.InRange(expected, mean - 4 * error, mean + 4 * error);
        }
        Near(model.RoundsMean, scene.Select(m => m.rounds));
        Near((double)model.Ladders / model.Count, scene.Select(m => m.ladders));
        Near((double)model.Snakes / model.Count, scene.Select(m => m.snakes));
        // a win of seat 0 counts 1, another 0: its share within sampling error
        Near((double)model.Wins(0) / model.Count, scene.Select(m => m.winner == 0 ? 1 : 0));
    }
}
