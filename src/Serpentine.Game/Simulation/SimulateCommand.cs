/*
 * Turns the arguments of a simulation request into a printed report for each chosen board. Run
 * answers a help request first, then has Parse fill a fresh Options, or return the message of the
 * first problem it meets. Before anything is played, each board is tested for squares from which
 * the last one cannot be reached, since a match there would not end. Report then plays one board
 * at a time through SimulationRun and prints sampled figures beside the exact expectation. The
 * static fields hold only fixed texts, so calls share no changing state.
 */
using System.Globalization;

namespace Serpentine.Game;

/// <summary>
/// "simulate": plays computer matches headlessly on one board or all of them and prints how the
/// board plays, with the simulated and the exact number of rolls one stone needs alone.
/// </summary>
public static class SimulateCommand
{
    public const string Name = "simulate";

    const string Summary = "play computer matches headlessly and print how a board plays";

    // the board line stays one line: scripts read the boards' names from it
    static readonly string OptionList = "      --board NAME       " + string.Join(", ", ThemeTable.Names) + """

                                 or all (default all)
              --connections L    a custom 100-square board instead, e.g. "11-30,20-4"
              --code CODE        a board shared from the workshop instead
              --seats N          seats per match, 2 to 4 (default 4)
              --matches N        matches per board (default 300)
              --solo N           runs of one stone alone per board (default 600)
              --over-roll on|off, --bounce-back on|off, --keep-rolling-6 on|off
              --starting-roll any|1|6
              --seed N           seed of the dice (default 1)
              --workers N        threads that play the runs side by side
                                 (default: one per core; the results are the same)
        """;

    /// <summary>The command's lines in the executable's help.</summary>
    public static readonly string Help = "\nCommands:\n  simulate [OPTIONS]     " + Summary + "\n" + OptionList + "\n\n";

    /// <summary>What "simulate --help" prints.</summary>
    public static readonly string Usage = "Usage: Serpentine simulate [OPTIONS]\nPlays computer matches headlessly and prints how a board plays.\n\n" + OptionList + "\n      -h, --help         show this help and exit\n";

    sealed class Options
    {
        /// <summary>
        /// Stays empty while the options are read; Parse fills it at its end, once it knows which
        /// of the board options applies.
        /// </summary>
        public List<BoardInfo> boards = [];
        public int seats = 4;
        public int matches = 300;
        public int solo = 600;
        public int seed = 1;
        public int workers = Environment.ProcessorCount;
        public HouseRules rules = new();
        // not in the help: what plays the runs, to compare the model with the match scene's components
        public SimulationPath path = SimulationPath.Model;
    }

    /// <summary>
    /// Runs the command; 0 on success or after its help, 2 for bad options. With progress, a count of
    /// the runs done so far stands on one line of errors (a terminal's), rewritten in place and cleared at the end.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors, bool progress = false)
    {
        // Help wins over everything else on the line, so even arguments Parse would reject print
        // the usage and give 0.
        if (args.Any(a => a is "-h" or "--help"))
        {
            output.Write(Usage);
            return 0;
        }
        var (options, error) = Parse(args);
        if (options is null)
        {
            errors.WriteLine($"Serpentine simulate: {error}\nTry 'Serpentine simulate --help' for more information.");
            return 2;
        }
        // All boards are checked before the first is played, so a trap on the last one ends the
        // command with 2 before any results are printed.
        foreach (var board in options.boards)
            if (ExactExpectation.Trap(board.nodeConnections, options.rules, board.boardLength) is int trap)
            {
                errors.WriteLine($"Serpentine simulate: {BoardName(board)}: square {board.boardLength} cannot be reached from square {trap} under {options.rules}, so its matches would never end");
                return 2;
            }
        foreach (var board in options.boards)
            Report(board, options, output, progress ? errors : null);
        return 0;
    }

    /// <summary>
    /// Whether these arguments ask for matches through the match scene on more than one worker (a help or
    /// bad options do not), which run best under the server collector; the model allocates nothing as it plays.
    /// </summary>
    public static bool RunsOnSeveralWorkers(IReadOnlyList<string> args) =>
        !args.Any(a => a is "-h" or "--help") && Parse(args).options is { workers: > 1, path: SimulationPath.Components };

    /// <summary>How messages name a board: its theme, or "the custom board" with its connections.</summary>
    public static string BoardName(BoardInfo board) => board is CustomBoardInfo
        ? "the custom board " + string.Join(',', board.nodeConnections.Select(c => $"{c.from}-{c.to}"))
        : board.boardTheme.ToString();

    /// <summary>
    /// Plays and prints one board; a null progress writer keeps the counter silent.
    /// </summary>
    static void Report(BoardInfo board, Options o, TextWriter output, TextWriter? progress)
    {
        var name = BoardName(board);
        // The limits in Parse keep this sum inside an int: at most 1,000,000,000 matches plus
        // 10,000,000 solo runs.
        var counter = new ProgressLine(progress, name, o.matches + o.solo);
        var (results, solo) = SimulationRun.Play(board, o.rules, o.seats, o.matches, o.solo, o.seed, o.workers, counter.Step, o.path);
        // The progress line must be wiped before the results are written, or both would mix when
        // output and errors share a terminal.
        counter.Clear();
        output.WriteLine($"{name}: {o.rules}; {o.seats} seats");
        // With --matches 0 there is nothing to divide by, and the median would throw for want of a
        // middle match, so the whole block is left out.
        if (results.Count > 0)
        {
            output.WriteLine($"  matches {results.Count}; rounds mean {F(results.RoundsMean)}, median {F(results.RoundsMedian)}");
            var shares = Enumerable.Range(0, o.seats).Select(s => $"seat {s} {F(100.0 * results.Wins(s) / results.Count)}%");
            output.WriteLine($"  wins: {string.Join(", ", shares)}");
            // The casts keep the fraction: 450 ladders in 300 matches give 1.50, where
            // whole-number division would give 1.
            output.WriteLine($"  per match: ladders {F((double)results.Ladders / results.Count)}, snakes {F((double)results.Snakes / results.Count)}");
        }
        // Calculated from the connections and rules, not from the runs, so it is printed even with
        // --solo 0.
        var exact = ExactExpectation.ExpectedMoves(board.nodeConnections, o.rules, board.boardLength);
        if (solo.Count > 0)
        {
            var (mean, error) = MeanAndStandardError(solo);
            output.WriteLine($"  moves to reach {board.boardLength} alone: simulated {F(mean)} ± {F(error)} ({solo.Count} runs), exact {F(exact)}");
        }
        else
            output.WriteLine($"  moves to reach {board.boardLength} alone: exact {F(exact)}");
    }

    /// <summary>
    /// Needs at least one value, as Average throws on an empty list; Report checks the count first.
    /// For 2, 4 and 6 the mean is 4, the squared deviations add up to 8, the variance is 8 / 2 = 4
    /// and the standard error is the root of 4 / 3, about 1.15.
    /// </summary>
    public static (double mean, double standardError) MeanAndStandardError(IReadOnlyList<int> values)
    {
        var mean = values.Average();
        // Divides by one less than the count, as for a sample; Max keeps a single value from
        // dividing by zero and gives it an error of 0.
        var variance = values.Sum(v => (v - mean) * (v - mean)) / Math.Max(1, values.Count - 1);
        return (mean, Math.Sqrt(variance / values.Count));
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark whatever the system's language.
    /// </summary>
    static string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives either options or an error, with the other null. Reading stops at the first bad
    /// option; when a valid one is repeated, the later value replaces the earlier.
    /// </summary>
    static (Options? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        string board = "all";
        string? connections = null;
        string? code = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // These two take no value, so they are handled before the code below could consume the
            // next argument as theirs.
            if (name is "--components" or "--scene-dice")
            {
                o.path = name == "--components" ? SimulationPath.Components : SimulationPath.ModelOnSceneDice;
                continue;
            }
            string? value = null;
            var eq = name.IndexOf('=');
            // Both "--seats=3" and "--seats 3" work: in the first, the sign at index 7 splits name
            // from value. Only the first equals sign splits, so later ones stay in the value.
            if (eq > 0)
                (name, value) = (name[..eq], name[(eq + 1)..]);
            else if (i + 1 < args.Count)
                value = args[++i];
            if (value is null)
                return (null, $"option '{name}' needs a value");
            // Each arm stores its value and yields null, or yields the message that ends the
            // parsing.
            string? error = name switch
            {
                "--board" => Set(() => board = value),
                "--connections" => Set(() => connections = value),
                "--code" => Set(() => code = value),
                "--seats" => Number(value, 2, MatchSetupCheck.MAX_SEATS, n => o.seats = n),
                "--matches" => Number(value, 0, 1_000_000_000, n => o.matches = n),
                "--solo" => Number(value, 0, 10_000_000, n => o.solo = n),
                "--seed" => Number(value, int.MinValue, int.MaxValue, n => o.seed = n),
                "--workers" => Number(value, 1, 1024, n => o.workers = n),
                "--over-roll" => Switch(value, on => o.rules = o.rules with { overRollToWin = on }),
                "--bounce-back" => Switch(value, on => o.rules = o.rules with { bounceBack = on }),
                "--keep-rolling-6" => Switch(value, on => o.rules = o.rules with { keepRolling6 = on }),
                "--starting-roll" => value switch
                {
                    "any" => Set(() => o.rules = o.rules with { startingRoll = GameSettings.StartingRollType.Start }),
                    "1" => Set(() => o.rules = o.rules with { startingRoll = GameSettings.StartingRollType.StartingRoll1 }),
                    "6" => Set(() => o.rules = o.rules with { startingRoll = GameSettings.StartingRollType.StartingRoll6 }),
                    _ => $"--starting-roll takes any, 1 or 6, not '{value}'",
                },
                _ => $"unknown option '{name}'",
            };
            if (error is not null)
                return (null, error);
        }
        // A code outranks connections, and connections outrank a board name; the options passed
        // over are not checked.
        if (code is not null)
        {
            var (shared, problem) = WorkshopCode.Decode(code);
            if (shared is null)
                return (null, "--code: " + WorkshopReasons.InEnglish(problem!));
            o.boards.Add(new CustomBoardInfo(shared.NodeConnections()));
        }
        else if (connections is not null)
        {
            var (list, error) = ConnectionsOption.Parse(connections);
            if (list is null)
                return (null, "--connections: " + error);
            o.boards.Add(new CustomBoardInfo(list));
        }
        else if (board.Equals("all", StringComparison.OrdinalIgnoreCase))
            o.boards.AddRange(GameUtilities.GetAllBoardThemes().Select(BoardInfo.ThemeToBoardInfo));
        else if (ThemeTable.Named(board) is ThemeRow row)
            o.boards.Add(row.Board());
        else
            return (null, $"unknown board '{board}'");
        return (o, null);
    }

    /// <summary>
    /// Wraps an assignment so that it can stand as a switch arm; null means success here.
    /// </summary>
    static string? Set(Action set)
    {
        set();
        return null;
    }

    /// <summary>
    /// Both bounds are allowed. Text that is no whole number, or overflows an int, gets the same
    /// message as one out of range, and set is not called.
    /// </summary>
    static string? Number(string text, int min, int max, Action<int> set)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            return $"'{text}' is not a number from {min} to {max}";
        set(n);
        return null;
    }

    /// <summary>
    /// Only lower-case "on" and "off" match; "On" is refused.
    /// </summary>
    static string? Switch(string text, Action<bool> set) => text switch
    {
        "on" => Set(() => set(true)),
        "off" => Set(() => set(false)),
        _ => $"'{text}' is neither on nor off",
    };
}
