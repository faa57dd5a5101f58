/*
 * Turns the option's text into connections in two stages: each part is checked alone as it is
 * read, then the finished list is checked for connections that clash. The first problem ends the
 * parse with a null array and a message; success gives the array and a null message.
 */
namespace Serpentine.Game;

/// <summary>Reads "--connections 11-30,20-4,..." into snakes and ladders of a 100-square board, refusing layouts a board cannot have.</summary>
public static class ConnectionsOption
{
    public const int BOARD_LENGTH = 100;

    /// <summary>The connections, or an error message.</summary>
    public static (NodeConnection[]? connections, string? error) Parse(string text)
    {
        var list = new List<NodeConnection>();
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // A minus sign splits as well, so "-5-10" yields three ends and is refused here.
            var ends = part.Split('-', StringSplitOptions.TrimEntries);
            if (ends.Length != 2 || !int.TryParse(ends[0], out var from) || !int.TryParse(ends[1], out var to))
                return (null, $"'{part}' is not FROM-TO");
            if (from == 0 || to == 0)
                return (null, $"{part} touches square 0, the start");
            if (from < 1 || from > BOARD_LENGTH || to < 1 || to > BOARD_LENGTH)
                return (null, $"{part} lies outside squares 1 to {BOARD_LENGTH}");
            if (from == to)
                return (null, $"{part} loops onto its own square");
            if (from == BOARD_LENGTH)
                return (null, $"{part} starts on square {BOARD_LENGTH}, where the match ends");
            list.Add(new NodeConnection(from, to));
        }
        if (list.Count == 0)
            return (null, "no connections given");
        // Keyed by start square, so two connections may share an end but not a start.
        var starts = new Dictionary<int, NodeConnection>();
        foreach (var c in list)
            if (!starts.TryAdd(c.from, c))
                return (null, $"two connections start on square {c.from}");
        // "11-30,30-4" is refused as a chain, "11-30,30-11" as a loop.
        foreach (var c in list)
            if (starts.TryGetValue(c.to, out var next))
                return next.to == c.from
                    ? (null, $"{c.from}-{c.to} and {next.from}-{next.to} loop")
                    : (null, $"{c.from}-{c.to} chains into {next.from}-{next.to}");
        return (list.ToArray(), null);
    }
}
