namespace Serpentine.Game;

/// <summary>
/// The share code of a workshop board: its theme and its connections packed into base-32 letters and
/// digits (no I, L, O or U, so that none is mistaken for another), two letters of check at the end, in
/// groups of four. The theme takes five bits and each connection fourteen (seven per end), sorted by
/// the square it starts on, so a board has exactly one code. The check (a 10-bit cyclic code) catches
/// every change of one letter and every swap of two neighbours; a letter lost or added makes a length
/// no board has.
/// </summary>
public static class WorkshopCode
{
    public const string DAMAGED = "workshopCodeDamaged";

    const string Alphabet = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";
    const int ThemeBits = 5;
    const int SquareBits = 7;
    const int CheckSymbols = 2;
    const int GroupLength = 4;
    // x^10 + x^9 + x^5 + x^4 + x + 1, without its top term
    const int CheckPolynomial = 0x233;

    // the longest code a board can have, with its separators and some room for spaces around it
    const int MostConnections = WorkshopRules.MAX_SNAKES + WorkshopRules.MAX_LADDERS;
    const int LongestText = 4 * (MostConnections * 3 + 4);

    /// <summary>The board's code, e.g. "0B4K-R2W9-...".</summary>
    public static string Encode(WorkshopBoard board) =>
        Pack((int)board.theme, board.connections.OrderBy(c => c.from).ThenBy(c => c.to).Select(c => (c.from, c.to)));

    /// <summary>A code of any theme number and squares in the order given, with a right check: how a hostile code is made.</summary>
    internal static string Pack(int theme, IEnumerable<(int from, int to)> connections)
    {
        var bits = new List<bool>();
        Put(bits, theme, ThemeBits);
        foreach (var (from, to) in connections)
        {
            Put(bits, from, SquareBits);
            Put(bits, to, SquareBits);
        }
        while (bits.Count % 5 != 0)
            bits.Add(false);
        var symbols = new List<int>();
        for (var i = 0; i < bits.Count; i += 5)
            symbols.Add(Take(bits, i, 5));
        var check = Check(symbols);
        symbols.Add(check >> 5);
        symbols.Add(check & 31);
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < symbols.Count; i++)
        {
            if (i > 0 && i % GroupLength == 0)
                text.Append('-');
            text.Append(Alphabet[symbols[i]]);
        }
        return text.ToString();
    }

    /// <summary>The code without its separators: a name for the board's folder of pictures.</summary>
    public static string Compact(WorkshopBoard board) => Encode(board).Replace("-", "");

    /// <summary>
    /// The board of a code, or the reason key it is refused for: <see cref="DAMAGED"/> for anything that
    /// is not a code as <see cref="Encode"/> writes them, else the rule the board breaks.
    /// </summary>
    public static (WorkshopBoard? board, string? problem) Decode(string? code)
    {
        if (Symbols(code) is not { Count: > CheckSymbols } symbols)
            return (null, DAMAGED);
        var data = symbols.Count - CheckSymbols;
        if (Check(symbols.Take(data).ToList()) != (symbols[data] << 5 | symbols[data + 1]))
            return (null, DAMAGED);
        var count = (data * 5 - ThemeBits) / (2 * SquareBits);
        if (count > MostConnections || data != SymbolsFor(count))
            return (null, DAMAGED);
        var bits = new List<bool>();
        foreach (var s in symbols.Take(data))
            Put(bits, s, 5);
        var used = ThemeBits + count * 2 * SquareBits;
        if (bits.Skip(used).Any(b => b))
            return (null, DAMAGED);
        var theme = Take(bits, 0, ThemeBits);
        if (!ThemeTable.Has((BoardInfo.BoardTheme)theme))
            return (null, DAMAGED);
        var connections = new List<WorkshopConnection>();
        for (var i = 0; i < count; i++)
        {
            var at = ThemeBits + i * 2 * SquareBits;
            var from = Take(bits, at, SquareBits);
            if (connections.Count > 0 && from <= connections[^1].from)
                return (null, DAMAGED);
            connections.Add(WorkshopConnection.Between(from, Take(bits, at + SquareBits, SquareBits)));
        }
        var board = new WorkshopBoard((BoardInfo.BoardTheme)theme, connections);
        return WorkshopRules.Problem(board) is string problem ? (null, problem) : (board, null);
    }

    static int SymbolsFor(int connections) => (ThemeBits + connections * 2 * SquareBits + 4) / 5;

    // The code's symbols, read leniently (any case, separators and spaces anywhere, O for 0, I and L for 1); null when not a code.
    static List<int>? Symbols(string? code)
    {
        if (code is null || code.Length > LongestText)
            return null;
        var symbols = new List<int>();
        foreach (var ch in code)
        {
            if (ch is '-' or ' ' or '\t')
                continue;
            var c = char.ToUpperInvariant(ch) switch
            {
                'O' => '0',
                'I' or 'L' => '1',
                var other => other,
            };
            var value = Alphabet.IndexOf(c);
            if (value < 0)
                return null;
            symbols.Add(value);
        }
        return symbols;
    }

    // The remainder of the symbols' bits times x^10 by the polynomial: appended, it makes the whole code divisible.
    static int Check(List<int> symbols)
    {
        var register = 0;
        foreach (var s in symbols)
            for (var b = 4; b >= 0; b--)
            {
                var top = ((register >> 9) & 1) ^ ((s >> b) & 1);
                register = (register << 1) & 0x3FF;
                if (top == 1)
                    register ^= CheckPolynomial;
            }
        return register;
    }

    static void Put(List<bool> bits, int value, int width)
    {
        for (var b = width - 1; b >= 0; b--)
            bits.Add(((value >> b) & 1) == 1);
    }

    static int Take(List<bool> bits, int at, int width)
    {
        var value = 0;
        for (var i = 0; i < width; i++)
            value = value << 1 | (bits[at + i] ? 1 : 0);
        return value;
    }
}
