/*
 * Converts the match setup to and from its saved bytes. Write lays the members out under fixed
 * names; Read passes the bytes and Map to TryDecode, and Map takes the same names back out. Limits
 * are given only on the way in, since Write checks nothing. A member renamed or added in one of
 * Write and Map has to change in the other too.
 */
using System.Formats.Nrbf;
using static Serpentine.Game.Serialization.NrbfReading;

namespace Serpentine.Game.Serialization;

/// <summary>The match setup file's record: the seats' names, types, avatars and stones, the themes and the kind of match.</summary>
public static class GameInitializeDataRecord
{
    public const int MinSeats = 2;
    public const int MaxSeats = StatisticsData.SEAT_COUNT;

    /// <summary>
    /// Both themes use the one type name, so the writer describes that enumeration at boardTheme
    /// and diceTheme only refers back to it.
    /// </summary>
    public static byte[] Write(GameInitializeData d) =>
        NrbfWriter.Write(new NrbfClass(RecordNames.GameInitializeData,
            ("playerNames", new NrbfStringArray(d.playerNames)),
            ("playerTypes", new NrbfEnumArray(RecordNames.PlayerType, d.playerTypes.Select(t => (int)t).ToArray())),
            ("boardTheme", new NrbfEnum(RecordNames.BoardTheme, (int)d.boardTheme)),
            ("diceTheme", new NrbfEnum(RecordNames.BoardTheme, (int)d.diceTheme)),
            ("avatars", new NrbfInt32Array(d.avatars)),
            ("stones", new NrbfInt32Array(d.stones)),
            ("isNewGame", new NrbfBoolean(d.isNewGame)),
            ("gameType", new NrbfEnum(RecordNames.GameType, (int)d.gameType))));

    public static Decoded<GameInitializeData> Read(byte[] bytes) =>
        TryDecode(bytes, RecordNames.GameInitializeData, Map, out var data, out var problem) ? new(data, "") : Decoded<GameInitializeData>.Fail(problem);

    static GameInitializeData Map(ClassRecord r)
    {
        // The names are read first because their count sets the length asked of the other seat
        // arrays: with three names, playerTypes, avatars and stones are each read for 3 entries.
        var names = StringArray(r, "playerNames", MinSeats, MaxSeats);
        var seats = names.Length;
        return new GameInitializeData
        {
            playerNames = names,
            playerTypes = EnumArray(r, "playerTypes", seats, seats, 0, 1).Select(t => (GameManager.Player.PlayerType)t).ToArray(),
            boardTheme = (BoardInfo.BoardTheme)Enum(r, "boardTheme", 0, ThemeTable.Rows.Count - 1),
            diceTheme = (BoardInfo.BoardTheme)Enum(r, "diceTheme", 0, ThemeTable.Rows.Count - 1),
            avatars = Int32Array(r, "avatars", seats, 0, int.MaxValue),
            stones = Int32Array(r, "stones", seats, 0, int.MaxValue),
            isNewGame = Boolean(r, "isNewGame"),
            gameType = (GameInitializeData.GameType)Enum(r, "gameType", 0, 2),
        };
    }
}
