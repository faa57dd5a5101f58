/*
 * Turns a finished match into a compact binary layout and back, and keeps one such record in the
 * data folder. Save encodes with Write and hands the bytes to RecordFile; Load goes through
 * RecordFile to Read, which wraps Decode and turns its read errors into a failure with a reason.
 * Write and Decode keep the same field order by hand, with no tags in the data, so both must
 * change together. Decode checks counts and ranges as it reads, then tests the assembled record
 * against the setup and workshop rules. MatchRecorder saves or deletes the record when a match
 * ends, and MatchReplay loads it.
 */
using System.Text;
using Serpentine.Game.Serialization;

namespace Serpentine.Game;

/// <summary>
/// The last finished match's record, one small file beside the statistics: written atomically, read
/// with the same care as the other data files. A file that cannot be used is logged once and set aside,
/// and means there is no replay.
/// </summary>
public static class MatchRecordFile
{
    public const string FILE_NAME = "/LastMatch.dat";

    // "SRPL" and the layout's version
    static ReadOnlySpan<byte> Magic => "SRPL"u8;
    /// <summary>
    /// Decode accepts this exact number and no other, so raise it with any change to the layout;
    /// records written before are then refused instead of misread.
    /// </summary>
    const byte Version = 1;

    // far more than any match takes; a larger count is a damaged file
    const int MaxMoves = 1_000_000;
    const int MaxConnections = 200;
    /// <summary>
    /// Counted in UTF-8 bytes, not characters: an "é" takes two of them.
    /// </summary>
    const int MaxNameBytes = 1_000;

    public static string path => RecordFile.InDataFolder(FILE_NAME);

    /// <summary>
    /// The whole record is encoded in memory before RecordFile is called, so an exception while
    /// encoding leaves the file untouched.
    /// </summary>
    public static void Save(MatchRecord record) => RecordFile.Write(path, Write(record));

    /// <summary>The record of the last finished match, or null when there is none or it cannot be used.</summary>
    public static MatchRecord? Load() => RecordFile.TryRead(path, Read, out var record) ? record : null;

    /// <summary>No match to replay: the last one finished could not be recorded.</summary>
    public static void Delete()
    {
        try
        {
            AtomicFile.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure is logged and not passed on, so the end of a match goes on without the
            // delete.
            Log.Error($"could not delete {path}: {e.Message}");
        }
    }

    /// <summary>
    /// Numbers have fixed widths and strings carry their own length. The fields before the
    /// connections take 20 bytes and each connection 4, so with 10 connections the board's name
    /// starts at offset 60.
    /// </summary>
    public static byte[] Write(MatchRecord record)
    {
        using var stream = new MemoryStream();
        // The writer is disposed, and so flushed, before ToArray runs; leaveOpen keeps that from
        // closing the stream.
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write((int)record.boardTheme);
            w.Write((int)record.diceTheme);
            w.Write((byte)record.gameType);
            w.Write(record.rules.overRollToWin);
            w.Write(record.rules.bounceBack);
            w.Write((byte)record.rules.startingRoll);
            w.Write(record.rules.keepRolling6);
            w.Write((ushort)record.connections.Count);
            foreach (var (from, to) in record.connections)
            {
                w.Write((short)from);
                w.Write((short)to);
            }
            w.Write(record.boardName);
            w.Write((byte)record.seats.Count);
            foreach (var seat in record.seats)
            {
                w.Write((byte)seat.type);
                w.Write(seat.avatar);
                w.Write(seat.stone);
                w.Write(seat.name);
            }
            w.Write((byte)record.winner);
            // No count is written here: Decode reads as many squares as there are seats, so
            // finalSquares must hold exactly one for each seat, in seat order.
            foreach (var square in record.finalSquares)
                w.Write((short)square);
            w.Write(record.moves.Count);
            foreach (var move in record.moves)
                w.Write(move);
        }
        return stream.ToArray();
    }

    /// <summary>The record in the bytes, or why they hold none; never throws on damaged or hostile bytes.</summary>
    public static Decoded<MatchRecord> Read(byte[] bytes)
    {
        try
        {
            return Decode(bytes);
        }
        catch (EndOfStreamException)
        {
            // EndOfStreamException is an IOException, so this clause must stand before the general
            // one to give its own reason.
            return Decoded<MatchRecord>.Fail("it ends too soon");
        }
        catch (Exception e) when (e is DecoderFallbackException or FormatException or IOException)
        {
            return Decoded<MatchRecord>.Fail("it cannot be read: " + e.Message);
        }
    }

    /// <summary>
    /// Returns a failure for values that are out of range, but lets the reader's exceptions out on
    /// truncated or malformed data; call it through Read, which catches them.
    /// </summary>
    static Decoded<MatchRecord> Decode(byte[] bytes)
    {
        // The strict decoder throws on invalid UTF-8, where the default one would put replacement
        // characters into a name unnoticed.
        using var r = new BinaryReader(new MemoryStream(bytes, writable: false), new UTF8Encoding(false, throwOnInvalidBytes: true));
        // ReadBytes returns fewer bytes at the end of the data and does not throw, so a two-byte
        // file fails this comparison.
        if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic))
            return Decoded<MatchRecord>.Fail("it is not a match record");
        if (r.ReadByte() != Version)
            return Decoded<MatchRecord>.Fail("it is a record of another version");
        var board = (BoardInfo.BoardTheme)r.ReadInt32();
        var dice = (BoardInfo.BoardTheme)r.ReadInt32();
        var gameType = (GameInitializeData.GameType)r.ReadByte();
        // A cast to an enum accepts any number, so the values are checked here before anything
        // relies on them.
        if (!IsTheme(board) || !IsTheme(dice) || !Enum.IsDefined(gameType))
            return Decoded<MatchRecord>.Fail("its board, die or kind of match is unknown");
        var overRoll = ReadFlag(r);
        var bounce = ReadFlag(r);
        var starting = (GameSettings.StartingRollType)r.ReadByte();
        var keep6 = ReadFlag(r);
        if (overRoll is null || bounce is null || keep6 is null || !Enum.IsDefined(starting))
            return Decoded<MatchRecord>.Fail("its house rules are damaged");
        int connectionCount = r.ReadUInt16();
        // The two-byte count can say up to 65535; it is checked before the array is allocated.
        if (connectionCount > MaxConnections)
            return Decoded<MatchRecord>.Fail($"it has {connectionCount} snakes and ladders");
        var connections = new (int, int)[connectionCount];
        for (var i = 0; i < connectionCount; i++)
        {
            int from = r.ReadInt16(), to = r.ReadInt16();
            if (!OnBoard(from) || !OnBoard(to) || from == to)
                return Decoded<MatchRecord>.Fail($"a snake or ladder from {from} to {to} is off the board");
            connections[i] = (from, to);
        }
        var boardName = r.ReadString();
        if (Encoding.UTF8.GetByteCount(boardName) > MaxNameBytes)
            return Decoded<MatchRecord>.Fail("its board's name is too long");
        int seatCount = r.ReadByte();
        // The later loops and the winner's check rest on this count: with 2 seats, two final
        // squares are read and the winner must be 0 or 1.
        if (seatCount < 2 || seatCount > MatchSetupCheck.MAX_SEATS)
            return Decoded<MatchRecord>.Fail($"it has {seatCount} seats");
        var seats = new MatchRecord.Seat[seatCount];
        for (var i = 0; i < seatCount; i++)
        {
            var type = (GameManager.Player.PlayerType)r.ReadByte();
            var avatar = r.ReadInt32();
            var stone = r.ReadInt32();
            var name = r.ReadString();
            if (!Enum.IsDefined(type) || Encoding.UTF8.GetByteCount(name) > MaxNameBytes)
                return Decoded<MatchRecord>.Fail($"seat {i} is damaged");
            seats[i] = new MatchRecord.Seat(name, type, avatar, stone);
        }
        int winner = r.ReadByte();
        if (winner >= seatCount)
            return Decoded<MatchRecord>.Fail($"its winner {winner} has no seat");
        var final = new int[seatCount];
        for (var i = 0; i < seatCount; i++)
            if (!OnBoard(final[i] = r.ReadInt16()))
                return Decoded<MatchRecord>.Fail($"seat {i} ended off the board, on {final[i]}");
        var moveCount = r.ReadInt32();
        // Checked before ReadBytes is given the count, so a damaged number cannot ask for a huge
        // buffer. Zero is refused too, which matches MatchRecorder: it deletes the record when no
        // moves were kept.
        if (moveCount < 1 || moveCount > MaxMoves)
            return Decoded<MatchRecord>.Fail($"it has {moveCount} moves");
        var moves = r.ReadBytes(moveCount);
        // ReadBytes hands back a short array when the data runs out, so the shortage is raised
        // here and reported by Read like any other early end.
        if (moves.Length < moveCount)
            throw new EndOfStreamException();
        if (moves.Any(m => m > 6))
            return Decoded<MatchRecord>.Fail("a roll is not one of a die's faces");
        // The moves are the last field, so any byte left over means the counts and the data
        // disagree.
        if (r.BaseStream.Position != bytes.Length)
            return Decoded<MatchRecord>.Fail("it goes on after its last move");
        var record = new MatchRecord
        {
            boardTheme = board,
            diceTheme = dice,
            gameType = gameType,
            connections = connections,
            boardName = boardName,
            rules = new HouseRules(overRoll.Value, bounce.Value, starting, keep6.Value),
            seats = seats,
            winner = winner,
            finalSquares = final,
            moves = moves,
        };
        // The checks above look at fields one at a time; this one builds the setup that a replay
        // would start with and tests it as a whole.
        var setup = record.Setup();
        if (MatchSetupCheck.Problem(setup) is string problem)
            return Decoded<MatchRecord>.Fail(problem);
        if (setup.workshopBoard is { } workshop && WorkshopRules.Problem(workshop) is string broken)
            return Decoded<MatchRecord>.Fail("its board breaks a workshop rule: " + broken);
        return new Decoded<MatchRecord>(record, "");
    }

    /// <summary>
    /// A theme needs a row in ThemeTable; being a named enum value is not enough.
    /// </summary>
    static bool IsTheme(BoardInfo.BoardTheme theme) => ThemeTable.Rows.Any(row => row.Theme == theme);

    /// <summary>
    /// Zero passes as well: MatchRecorder writes 0 as the final square of a player without a stone.
    /// </summary>
    static bool OnBoard(int square) => square >= 0 && square <= WorkshopRules.LAST_SQUARE;

    /// <summary>
    /// Stricter than ReadBoolean, which takes any non-zero byte as true: here 2 to 255 give null,
    /// and the caller reports damage.
    /// </summary>
    static bool? ReadFlag(BinaryReader r) => r.ReadByte() switch
    {
        0 => false,
        1 => true,
        _ => null,
    };
}
