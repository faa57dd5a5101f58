using System.Formats.Nrbf;
using static Serpentine.Game.Serialization.NrbfReading;

namespace Serpentine.Game.Serialization;

/// <summary>
/// The match state file's record: the turn state, then the seats as a generic list of PlayerData,
/// each holding its StoneData.
/// </summary>
public static class SaveDataRecord
{
    /// <summary>The last square of every board; a saved stone stands between the start (0) and it.</summary>
    public const int LastSquare = 100;
    const int MaxSeats = GameInitializeDataRecord.MaxSeats;

    public static byte[] Write(SaveData d) => NrbfWriter.Write(Record(d));

    /// <summary>The record in an array rented from the shared pool, for the caller to give back once written.</summary>
    public static ArraySegment<byte> WriteRented(SaveData d) => NrbfWriter.WriteRented(Record(d));

    static NrbfClass Record(SaveData d) =>
        new(RecordNames.SaveData,
            ("activePlayer", NrbfInt32.Of(d.activePlayer)),
            ("lastRolledDice", NrbfInt32.Of(d.lastRolledDice)),
            ("isRolling", NrbfBoolean.Of(d.isRolling)),
            ("playerList", new NrbfList(RecordNames.PlayerData, Players(d.playerList), d.playerList.Capacity)),
            ("state", new NrbfEnum(RecordNames.States, (int)d.state)));

    static NrbfClass[] Players(List<SaveData.PlayerData> players)
    {
        var records = new NrbfClass[players.Count];
        for (var i = 0; i < records.Length; i++)
            records[i] = Player(players[i]);
        return records;
    }

    static NrbfClass Player(SaveData.PlayerData p) =>
        new(RecordNames.PlayerData,
            ("playerName", new NrbfString(p.playerName)),
            ("playerType", new NrbfEnum(RecordNames.PlayerType, (int)p.playerType)),
            ("stoneData", new NrbfObject(RecordNames.StoneData, Stone(p.stoneData))));

    static NrbfClass Stone(SaveData.StoneData s) =>
        new(RecordNames.StoneData,
            ("prevRoutePosition", NrbfInt32.Of(s.prevRoutePosition)),
            ("routePosition", NrbfInt32.Of(s.routePosition)),
            ("stepsToMove", NrbfInt32.Of(s.stepsToMove)),
            ("stoneId", NrbfInt32.Of(s.stoneId)),
            ("doneSteps", NrbfInt32.Of(s.doneSteps)),
            ("spriteId", NrbfInt32.Of(s.spriteId)),
            ("wasMoving", NrbfBoolean.Of(s.wasMoving)),
            ("canWinWithOverRolling", NrbfBoolean.Of(s.canWinWithOverRolling)),
            ("wasFallen", NrbfBoolean.Of(s.wasFallen)));

    public static Decoded<SaveData> Read(byte[] bytes) =>
        TryDecode(bytes, RecordNames.SaveData, Map, out var data, out var problem) ? new(data, "") : Decoded<SaveData>.Fail(problem);

    static SaveData Map(ClassRecord r)
    {
        var players = ListItems(r, "playerList", GameInitializeDataRecord.MinSeats, MaxSeats);
        var data = new SaveData
        {
            activePlayer = Int32(r, "activePlayer", 0, players.Length - 1),
            lastRolledDice = Int32(r, "lastRolledDice", 0, 6),
            isRolling = Boolean(r, "isRolling"),
            state = (GameManager.States)Enum(r, "state", 0, 2),
        };
        for (var i = 0; i < players.Length; i++)
            data.playerList.Add(MapPlayer(players[i], i));
        return data;
    }

    static SaveData.PlayerData MapPlayer(ClassRecord r, int seat)
    {
        if (r.TypeName.FullName != RecordNames.PlayerData)
            throw Invalid($"seat {seat} is a {r.TypeName.FullName}");
        return new SaveData.PlayerData
        {
            playerName = String(r, "playerName"),
            playerType = (GameManager.Player.PlayerType)Enum(r, "playerType", 0, 1),
            stoneData = MapStone(Object(r, "stoneData", RecordNames.StoneData), seat),
        };
    }

    static SaveData.StoneData MapStone(ClassRecord r, int seat) => new()
    {
        prevRoutePosition = Int32(r, "prevRoutePosition", 0, LastSquare),
        routePosition = Int32(r, "routePosition", 0, LastSquare),
        stepsToMove = Int32(r, "stepsToMove", 0, 6),
        stoneId = Int32(r, "stoneId", seat, seat),
        doneSteps = Int32(r, "doneSteps", 0, LastSquare),
        spriteId = Int32(r, "spriteId", 0, int.MaxValue),
        wasMoving = Boolean(r, "wasMoving"),
        canWinWithOverRolling = Boolean(r, "canWinWithOverRolling"),
        wasFallen = Boolean(r, "wasFallen"),
    };
}
