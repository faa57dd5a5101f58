using System.Text;
using Serpentine.Game.Serialization;

namespace Serpentine.Game;

/// <summary>
/// The workshop boards kept in the data folder: one small text file per place, "Workshop/board-NN.txt",
/// holding a name line and a code line. Files are written atomically and read with the care of every
/// other data file: one that cannot be used is logged once and set aside, and its backup stands in.
/// </summary>
public static class WorkshopStore
{
    public const int MAX_BOARDS = 20;
    public const int MAX_NAME_LENGTH = 24;

    /// <summary>The reason key of a save with every place taken.</summary>
    public const string FULL = "workshopStoreFull";

    const string Folder = "Workshop";
    const string NameLine = "name: ";
    const string CodeLine = "code: ";

    public static string PathOf(int slot) => RecordFile.InDataFolder($"{Folder}/board-{slot:D2}.txt");

    /// <summary>Every kept board that can be read, by place.</summary>
    public static IReadOnlyList<WorkshopEntry> List()
    {
        var entries = new List<WorkshopEntry>();
        if (!Directory.Exists(RecordFile.InDataFolder(Folder)))
            return entries;
        for (var slot = 1; slot <= MAX_BOARDS; slot++)
            if (Read(slot) is { } entry)
                entries.Add(entry);
        return entries;
    }

    /// <summary>The board kept in a place, or null.</summary>
    public static WorkshopEntry? Read(int slot)
    {
        return RecordFile.TryRead(PathOf(slot), bytes => Parse(slot, bytes), out var entry) ? entry : null;
    }

    /// <summary>
    /// Keeps the board under the name, in its place when given (replacing what was there) or else in the
    /// first free one; the entry kept, or the reason key it is refused for (the board breaks a rule, or
    /// every place is taken).
    /// </summary>
    public static (WorkshopEntry? entry, string? problem) Save(WorkshopBoard board, string name, int slot = 0)
    {
        if (WorkshopRules.Problem(board) is string problem)
            return (null, problem);
        if (slot is < 0 or > MAX_BOARDS)
            throw new ArgumentOutOfRangeException(nameof(slot), slot, "a place is 1 to " + MAX_BOARDS);
        if (slot == 0)
        {
            var taken = List().Select(e => e.slot).ToHashSet();
            slot = Enumerable.Range(1, MAX_BOARDS).FirstOrDefault(s => !taken.Contains(s));
            if (slot == 0)
                return (null, FULL);
        }
        var entry = new WorkshopEntry(slot, CleanName(name), board);
        Directory.CreateDirectory(RecordFile.InDataFolder(Folder));
        RecordFile.Write(PathOf(slot), FileText(entry.name, board));
        return (entry, null);
    }

    /// <summary>Deletes the board of a place, with its backup.</summary>
    public static void Delete(int slot) => Engine.AtomicFile.Delete(PathOf(slot));

    /// <summary>A name on one line, without control characters, at most <see cref="MAX_NAME_LENGTH"/> letters long.</summary>
    public static string CleanName(string? name)
    {
        var clean = new string((name ?? "").Where(c => !char.IsControl(c) && !char.IsSurrogate(c)).ToArray()).Trim();
        return clean.Length > MAX_NAME_LENGTH ? clean[..MAX_NAME_LENGTH].TrimEnd() : clean;
    }

    /// <summary>A board's file: its name line and its code line.</summary>
    internal static byte[] FileText(string name, WorkshopBoard board) =>
        Encoding.UTF8.GetBytes($"{NameLine}{CleanName(name)}\n{CodeLine}{WorkshopCode.Encode(board)}\n");

    /// <summary>The entry of a board's file, or why there is none.</summary>
    internal static Decoded<WorkshopEntry> Parse(int slot, byte[] bytes)
    {
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return Decoded<WorkshopEntry>.Fail("it is not text");
        }
        var lines = text.Split('\n');
        var name = lines.FirstOrDefault(l => l.StartsWith(NameLine, StringComparison.Ordinal))?[NameLine.Length..];
        var code = lines.FirstOrDefault(l => l.StartsWith(CodeLine, StringComparison.Ordinal))?[CodeLine.Length..];
        if (code is null)
            return Decoded<WorkshopEntry>.Fail("it has no code line");
        var (board, problem) = WorkshopCode.Decode(code);
        return board is null
            ? Decoded<WorkshopEntry>.Fail($"its code is refused ({problem})")
            : new Decoded<WorkshopEntry>(new WorkshopEntry(slot, CleanName(name), board), "");
    }
}
