/*
 * Tests the match simulator and the simulate command built on it. Sampled results are held against
 * exactly computed expectations, and the ways of running a match are held against each other:
 * jumping or stepping clock, reused or new scene, one worker or several. The command is run in
 * process through SimulateCommand.Run with string writers, so its exit code, output and errors can
 * be compared as text. Fixed seeds make the sampled tests repeatable.
 */
namespace Serpentine.Game.Tests.Match;

public sealed class SimulationTests
{
    [Theory]
    [InlineData(BoardInfo.BoardTheme.Viking, true, false, SimulationPath.Components)]
    [InlineData(BoardInfo.BoardTheme.Classic, false, true, SimulationPath.Components)]
    [InlineData(BoardInfo.BoardTheme.Japan, false, true, SimulationPath.Model)]
    [InlineData(BoardInfo.BoardTheme.Dinosaur, true, false, SimulationPath.Model)]
    public void One_stone_alone_needs_the_exact_expected_number_of_rolls_within_sampling_error(BoardInfo.BoardTheme theme, bool overRoll, bool bounce, SimulationPath path)
    {
        var rules = new HouseRules(overRollToWin: overRoll, bounceBack: bounce);
        var board = BoardInfo.ThemeToBoardInfo(theme);
        var exact = ExactExpectation.ExpectedMoves(board.nodeConnections, rules);
        // The component path gets far fewer runs than the model. The allowed range is built from
        // the sample's own standard error, so it widens to suit the smaller sample.
        var runs = path == SimulationPath.Model ? 20_000 : 300;
        // No matches are played, only solo runs, because the exact figure is for one stone without
        // opponents.
        var rolls = SimulationRun.Play(board, rules, seats: 1, matches: 0, runs, seed: 3, workers: 2, path: path).solo;
        var (mean, error) = SimulateCommand.MeanAndStandardError(rolls);
        // Four standard errors either side leave a correct simulator very little chance of
        // failing, and with the fixed seed the result does not vary between runs.
        Assert.InRange(exact, mean - 4 * error, mean + 4 * error);
    }

    public static TheoryData<BoardInfo.BoardTheme, double[]> ExactRolls => new()
    {
        // by house rules: the game's, exact landing, bounce-back, a six to leave the start without rolling again, a 1 to leave it with exact landing
        { BoardInfo.BoardTheme.Classic, [31.438111759751166, 35.64837441217745, 39.00129982801928, 37.17602155250854, 41.386284780684406] },
        { BoardInfo.BoardTheme.Greek, [27.894973632331478, 32.87732630752803, 36.46744632065435, 33.75355803642337, 38.73591069937655] },
        { BoardInfo.BoardTheme.Halloween, [28.537706378322238, 32.55007869085491, 35.00032593492162, 34.43105998566097, 38.443432391330276] },
        { BoardInfo.BoardTheme.Space, [27.907799146358144, 32.27528205100018, 32.27528205100019, 33.75232574887745, 38.11980812416483] },
        { BoardInfo.BoardTheme.Egypt, [31.870877375700456, 36.914147995355734, 42.609725137428086, 37.75649204753254, 42.799762667799854] },
        { BoardInfo.BoardTheme.Dinosaur, [28.451379060548376, 40.889965148042414, 53.004088133186805, 34.33142824536869, 46.77001328266139] },
        { BoardInfo.BoardTheme.Japan, [33.35173414598787, 40.2838246228998, 52.43624539366246, 39.27472287886858, 46.20680430197838] },
        { BoardInfo.BoardTheme.Viking, [24.115556914159654, 28.820230155508764, 33.13571296694191, 29.94850263632495, 34.65318637917166] },
    };

    [Theory]
    [MemberData(nameof(ExactRolls))]
    public void The_exact_expected_rolls_of_every_board_stay_what_they_were(BoardInfo.BoardTheme theme, double[] expected)
    {
        // The order must match the five numbers in each row of ExactRolls, as they are compared by
        // position.
        HouseRules[] rules =
        [
            new(),
            new(overRollToWin: false),
            new(overRollToWin: false, bounceBack: true),
            new(startingRoll: GameSettings.StartingRollType.StartingRoll6, keepRolling6: false),
            new(overRollToWin: false, startingRoll: GameSettings.StartingRollType.StartingRoll1),
        ];
        var board = BoardInfo.ThemeToBoardInfo(theme);
        // The tolerance absorbs rounding in the last digits. On the Space board, for instance,
        // exact landing and bounce-back differ only in the fourteenth decimal.
        Assert.Equal(expected, rules.Select(r => ExactExpectation.ExpectedMoves(board.nodeConnections, r)), (a, b) => Math.Abs(a - b) < 1e-9);
    }

    /// <summary>
    /// Only the first row is valid. The others, in order: a snake starting where a ladder ends, a
    /// loop back to the ladder's foot, a foot on the start, an end past square 100, two connections
    /// from one square, and a word for a number.
    /// </summary>
    [Theory]
    [InlineData("11-30,20-4", 0)]
    [InlineData("11-30,30-4", 2)]
    [InlineData("11-30,30-11", 2)]
    [InlineData("0-30", 2)]
    [InlineData("11-101", 2)]
    [InlineData("11-30,11-40", 2)]
    [InlineData("eleven-30", 2)]
    public void Custom_connections_that_loop_chain_touch_the_start_or_leave_the_board_exit_with_code_two(string connections, int code)
    {
        var errors = new StringWriter();
        // With no matches and no solo runs asked for, the exit code depends on whether the
        // connections are accepted, not on any play.
        var result = SimulateCommand.Run(["--connections", connections, "--matches", "0", "--solo", "0"], TextWriter.Null, errors);
        Assert.Equal(code, result);
        // The message must name the faulty option exactly when the command fails.
        Assert.Equal(code != 0, errors.ToString().Contains("--connections"));
    }

    [Fact]
    public void A_shared_code_is_played_as_its_board_and_a_damaged_one_is_refused_in_one_line()
    {
        var code = WorkshopCode.Encode(new WorkshopBoard(BoardInfo.BoardTheme.Greek, [WorkshopConnection.Between(11, 30), WorkshopConnection.Between(20, 4)]));
        var output = new StringWriter();
        Assert.Equal(0, SimulateCommand.Run(["--code", code, "--matches", "2", "--solo", "2", "--workers", "1"], output, TextWriter.Null));
        Assert.StartsWith("the custom board 11-30,20-4: ", output.ToString());
        var errors = new StringWriter();
        // Dropping the last character damages the code the way an incomplete copy would.
        Assert.Equal(2, SimulateCommand.Run(["--code", code[..^1], "--matches", "2"], TextWriter.Null, errors));
        Assert.Equal("Serpentine simulate: --code: This is not a board code, or it was copied wrongly", errors.ToString().Split('\n')[0]);
    }

    /// <summary>
    /// The last value is the square the refusal must name, the lowest one from which 100 is out of
    /// reach, or null where the board is playable. In the second row squares below 10 can still
    /// land on the ladder, so the first trapped square is 11.
    /// </summary>
    public static TheoryData<string, string[], int?> Traps => new()
    {
        // six snakes in a row before the end: no roll gets past them
        { "94-1,95-1,96-1,97-1,98-1,99-1", [], 0 },
        // only the ladder on 10 reaches the end; a stone that passes it is caught for ever
        { "10-100,94-20,95-20,96-20,97-20,98-20,99-20", [], 11 },
        // square 95 is left free, and a five from it ends the match
        { "94-1,96-1,97-1,98-1,99-1", ["--over-roll", "off"], null },
        { "11-30,20-4", [], null },
    };

    [Theory]
    [MemberData(nameof(Traps))]
    public void A_board_whose_last_square_cannot_be_reached_is_refused_at_once_with_its_name(string connections, string[] rules, int? trap)
    {
        var errors = new StringWriter();
        // The row's extra options go last. Exact landing matters in the third row: from 95 a five
        // gives 100, while the squares around it lead back to 1.
        var result = SimulateCommand.Run(["--connections", connections, "--matches", "3", "--solo", "3", .. rules], TextWriter.Null, errors);
        if (trap is null)
        {
            Assert.Equal(0, result);
            return;
        }
        Assert.Equal(2, result);
        // The text goes on with the rules in force, so only the part up to them is compared.
        Assert.StartsWith($"Serpentine simulate: the custom board {connections}: square 100 cannot be reached from square {trap} under ", errors.ToString());
    }

    // Rule sets that take every path of a turn: a refused start, a bounce off the end, a roll past it, a six again.
    public static TheoryData<HouseRules, int, int> RuleSets => new()
    {
        { new HouseRules(), 4, 80 },
        { new HouseRules(overRollToWin: false, bounceBack: true, keepRolling6: false), 3, 60 },
        { new HouseRules(overRollToWin: false, startingRoll: GameSettings.StartingRollType.StartingRoll6), 2, 60 },
    };

    [Theory]
    [MemberData(nameof(RuleSets))]
    public void The_jump_clock_plays_every_turn_as_frames_of_a_sixtieth_of_a_second_do(HouseRules rules, int seats, int matches)
    {
        var board = BoardInfo.ThemeToBoardInfo(BoardInfo.BoardTheme.Classic);
        // Both simulators share board, rules and seeds and differ only in the clock: this one
        // takes the default, the next a fixed frame of 1/60 second.
        using var jumping = new MatchSimulator(board, rules, seed: 0);
        using var stepping = new MatchSimulator(board, rules, seed: 0, frameSeconds: 1f / 60);
        for (var i = 0; i < matches; i++)
        {
            var jumped = jumping.PlayMatch(seats, seed: i);
            var stepped = stepping.PlayMatch(seats, seed: i);
            // The turns are compared before the totals, so a failure points at the first turn that
            // differs.
            Assert.Equal(stepped.turns, jumped.turns);
            Assert.Equal((stepped.winner, stepped.rounds, stepped.ladders, stepped.snakes), (jumped.winner, jumped.rounds, jumped.ladders, jumped.snakes));
        }
        // Equal results alone would also hold if both clocks stepped, so the jumping one must need
        // less than a third of the frames.
        Assert.True(jumping.frames * 3 < stepping.frames, $"{jumping.frames} frames jumping against {stepping.frames} stepping");
    }

    [Fact]
    public void Matches_on_squares_kept_from_earlier_matches_play_as_on_a_new_scene()
    {
        var board = BoardInfo.ThemeToBoardInfo(BoardInfo.BoardTheme.Classic);
        using var used = new MatchSimulator(board, new HouseRules(), seed: 0);
        // Seats run through 2, 3, 4, 2, 3, 4, and a solo run follows, so the kept scene has held
        // differing numbers of stones before it is compared.
        for (var i = 0; i < 6; i++)
            used.PlayMatch(2 + i % 3, seed: 100 + i);
        used.PlaySolo(seed: 7);
        for (var seed = 0; seed < 4; seed++)
        {
            using var fresh = new MatchSimulator(board, new HouseRules(), seed: 0);
            // The match seed alone must decide the play, whatever the used simulator drew before.
            // Arguments are evaluated left to right, so the used simulator plays last, just before
            // the squares are read.
            Assert.Equal(fresh.PlayMatch(4, seed).turns, used.PlayMatch(4, seed).turns);
            // the squares hold this match's stones only, none of an earlier one
            var squares = GameManager.instance!.route!.nodeList.Select(t => t.GetComponent<Node>()!);
            Assert.All(squares.SelectMany(n => n.stoneList), stone => Assert.True(stone.alive));
        }
    }

    [Theory]
    [InlineData(SimulationPath.Model, 20_000)]
    [InlineData(SimulationPath.ModelOnSceneDice, 24)]
    [InlineData(SimulationPath.Components, 24)]
    public void The_same_seed_gives_the_same_runs_on_one_worker_and_on_several(SimulationPath path, int matches)
    {
        var board = BoardInfo.ThemeToBoardInfo(BoardInfo.BoardTheme.Greek);
        // Work is split differently among one and four workers, so equality holds only if a run's
        // dice depend on the seed and the run, not on the worker that plays it.
        var one = SimulationRun.Play(board, new HouseRules(), seats: 3, matches, solo: 12, seed: 9, workers: 1, path: path);
        var four = SimulationRun.Play(board, new HouseRules(), seats: 3, matches, solo: 12, seed: 9, workers: 4, path: path);
        Assert.Equal(one.solo, four.solo);
        Assert.Equal(Figures(one.matches), Figures(four.matches));
        Assert.Equal(matches, one.matches.Count);
        // The command's text is compared once, on the Model row, instead of being repeated for
        // each path.
        if (path != SimulationPath.Model)
            return;
        Assert.Equal(
            Simulate("--board", "Greek", "--matches", "20", "--solo", "20", "--workers", "1"),
            Simulate("--board", "Greek", "--matches", "20", "--solo", "20", "--workers", "3"));
    }

    /// <summary>
    /// Puts the tally into a tuple, which compares by value. Wins are read for seats 0 to 2, so it
    /// suits matches of three; the mean and median must agree exactly, without tolerance.
    /// </summary>
    static (long, long, long, long, double, double, long, long) Figures(MatchTally t) =>
        (t.Count, t.Wins(0), t.Wins(1), t.Wins(2), t.RoundsMean, t.RoundsMedian, t.Ladders, t.Snakes);

    /// <summary>
    /// Runs the command, requires exit code 0 and returns its standard output. Error text is
    /// dropped, so use Run directly where it matters.
    /// </summary>
    static string Simulate(params string[] args)
    {
        var output = new StringWriter();
        Assert.Equal(0, SimulateCommand.Run(args, output, TextWriter.Null));
        return output.ToString();
    }

    [Fact]
    public void The_same_seed_plays_the_same_matches_and_another_seed_others()
    {
        string[] Run(int seed) => ["--board", "Viking", "--seats", "3", "--matches", "40", "--solo", "40", "--seed", seed.ToString()];

        // The whole printed text is compared, so anything that varies between runs, such as a
        // duration, would break this test if it were printed.
        var first = Simulate(Run(5));
        Assert.Equal(first, Simulate(Run(5)));
        Assert.NotEqual(first, Simulate(Run(6)));
    }

    [Fact]
    public void Help_after_the_command_prints_its_options_and_runs_nothing()
    {
        var help = Simulate("--board", "Viking", "--help");
        Assert.StartsWith("Usage: Serpentine simulate [OPTIONS]", help);
        Assert.Contains("--seed N", help);
        // A result line starts with the board's name and a colon, so its absence shows that
        // nothing was played.
        Assert.DoesNotContain("Viking:", help);
    }

    [Fact]
    public void A_billion_runs_are_counted_in_hundredths_of_them()
    {
        var errors = new StringWriter();
        // The numbers are large on purpose: 250,000,000 times 100 is 25,000,000,000, too much for
        // a 32-bit integer if the percentage were worked out that way.
        var line = new ProgressLine(errors, "Classic", 1_000_000_000);
        line.Step(250_000_000);
        // Step adds to the count, so this brings it from 250,000,000 to the full 1,000,000,000.
        line.Step(750_000_000);
        Assert.Equal(["Classic: 250000000 of 1000000000 runs (25%)", "Classic: 1000000000 of 1000000000 runs (100%)"],
            errors.ToString().Split('\r', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_a_terminal_the_runs_are_counted_on_one_line_that_is_wiped_at_the_end(bool terminal)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        // Two matches and three solo runs make five runs, so each one adds 20%.
        Assert.Equal(0, SimulateCommand.Run(["--board", "Viking", "--matches", "2", "--solo", "3", "--seats", "2"], output, errors, progress: terminal));
        var written = errors.ToString();
        if (terminal)
        {
            // Each update begins again at the line's start with a carriage return. The last piece
            // is the blank text that wipes the line, so it is left out here and checked below.
            Assert.Equal(Enumerable.Range(1, 5).Select(n => $"Viking: {n} of 5 runs ({n * 20}%)"),
                written.Split('\r', StringSplitOptions.RemoveEmptyEntries).SkipLast(1).Select(l => l.TrimEnd()));
            Assert.EndsWith("\r", written);
            Assert.Equal("", written.Split('\r', StringSplitOptions.RemoveEmptyEntries)[^1].Trim());
        }
        else
            Assert.Equal("", written);
        // Progress goes to the error writer, so the result can be redirected without carriage
        // returns in it.
        Assert.StartsWith("Viking: ", output.ToString());
        Assert.DoesNotContain("\r", output.ToString());
    }
}
