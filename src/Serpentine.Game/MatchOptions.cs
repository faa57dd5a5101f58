namespace Serpentine.Game;

/// <summary>Reads "--match Theme --seats human,computer[,...] [--names a,b]" into a match setup.</summary>
public static class MatchOptions
{
    public static readonly string Help = "      --match THEME          " + BoardList() + """

              --seats LIST           the match's seats in turn order, e.g. human,computer
                                     (2 to 4)
              --names LIST           the seats' names, e.g. Ada,Bo (computers get random ones)

        """;

    /// <summary>The setup, or an error message; handles only the three options and reports any other.</summary>
    public static (GameInitializeData? setup, string? error) Parse(IReadOnlyList<string> args)
    {
        string? theme = null, seats = null, names = null;
        for (var i = 0; i < args.Count; i++)
        {
            var (name, value) = Split(args[i]);
            if (name is not ("--match" or "--seats" or "--names"))
                return (null, $"unknown option '{args[i]}'");
            if (value is null)
            {
                if (i + 1 >= args.Count)
                    return (null, $"option '{name}' needs a value");
                value = args[++i];
            }
            switch (name)
            {
                case "--match": theme = value; break;
                case "--seats": seats = value; break;
                default: names = value; break;
            }
        }
        if (theme is null)
            return (null, seats is null && names is null ? null : "--seats and --names need --match");
        if (ThemeTable.Named(theme) is not ThemeRow row)
            return (null, $"unknown board '{theme}'");
        var board = row.Theme;
        var types = new List<GameManager.Player.PlayerType>();
        foreach (var seat in (seats ?? "human,computer").Split(','))
        {
            if (seat.Trim().ToLowerInvariant() is not ("human" or "computer") and var bad)
                return (null, $"unknown seat '{bad}': use human or computer");
            types.Add(seat.Trim().Equals("human", StringComparison.OrdinalIgnoreCase) ? GameManager.Player.PlayerType.HUMAN : GameManager.Player.PlayerType.COMPUTER);
        }
        if (types.Count is < 2 or > MatchSetupCheck.MAX_SEATS)
            return (null, $"{types.Count} seats: a match has 2 to {MatchSetupCheck.MAX_SEATS}");
        var given = names?.Split(',') ?? [];
        if (given.Length > types.Count)
            return (null, $"{given.Length} names for {types.Count} seats");
        // the avatar pool is known once the engine runs (GameStartup.Configure gives them then)
        return (Seated(board, types, given), null);
    }

    // "start a match at once on Classic, ... or Viking", wrapped under the option's text
    static string BoardList()
    {
        var words = ("start a match at once on " + string.Join(", ", ThemeTable.Names.SkipLast(1)) + " or " + ThemeTable.Names[^1]).Split(' ');
        var lines = new List<string> { "" };
        foreach (var word in words)
        {
            if (lines[^1].Length > 0 && HelpIndent + lines[^1].Length + 1 + word.Length > HelpWidth)
                lines.Add("");
            lines[^1] += (lines[^1].Length > 0 ? " " : "") + word;
        }
        return string.Join("\n" + new string(' ', HelpIndent), lines);
    }

    // the list ends by the 80th column; an option's text starts at the 30th
    const int HelpWidth = 80;
    const int HelpIndent = 29;

    /// <summary>
    /// A new match's setup: the seats in turn order, the given names (people "Player N"), people's
    /// avatars in seat order, and for each computer a random name and a different avatar from the
    /// pool; the board's own dice.
    /// </summary>
    public static GameInitializeData Setup(BoardInfo.BoardTheme board, IReadOnlyList<GameManager.Player.PlayerType> types, IReadOnlyList<string> given)
    {
        var setup = Seated(board, types, given);
        DrawComputerSeats(setup);
        return setup;
    }

    // Without the random draws, which need a running engine: a computer without a given name has "".
    static GameInitializeData Seated(BoardInfo.BoardTheme board, IReadOnlyList<GameManager.Player.PlayerType> types, IReadOnlyList<string> given) => new()
    {
        playerNames = types.Select((t, i) => i < given.Count && given[i].Trim().Length > 0
            ? given[i].Trim()
            : t == GameManager.Player.PlayerType.COMPUTER ? "" : "Player " + (i + 1)).ToArray(),
        playerTypes = [.. types],
        boardTheme = board,
        diceTheme = board,
        avatars = Enumerable.Range(0, types.Count).ToArray(),
        stones = Enumerable.Range(0, types.Count).ToArray(),
        isNewGame = true,
        gameType = GameInitializeData.GameType.Custom,
    };

    /// <summary>Gives each computer seat without a name a random one, and each computer a different avatar from the pool, none a person's.</summary>
    public static void DrawComputerSeats(GameInitializeData setup)
    {
        var computer = setup.playerTypes.Select(t => t == GameManager.Player.PlayerType.COMPUTER).ToArray();
        var names = GameUtilities.GetRandomComputerNames(setup.playerNames.Length);
        for (var i = 0; i < setup.playerNames.Length; i++)
            if (computer[i] && setup.playerNames[i].Length == 0)
                setup.playerNames[i] = names[i];
        var pool = GameUtilities.GetAvatarCount();
        if (pool < setup.avatars.Length)
            return;
        var taken = setup.avatars.Where((_, i) => !computer[i]).ToHashSet();
        using var drawn = GameUtilities.GetRandomAvatarIds(pool).Where(id => !taken.Contains(id)).GetEnumerator();
        for (var i = 0; i < setup.avatars.Length; i++)
            if (computer[i] && drawn.MoveNext())
                setup.avatars[i] = drawn.Current;
    }

    static (string name, string? value) Split(string arg)
    {
        var eq = arg.IndexOf('=');
        return eq > 0 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }
}
