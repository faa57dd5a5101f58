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

    public static byte[] Write(SaveData d) => NrbfWriter.Write(SaveDataGraph.Of(d));

    /// <summary>The record in an array rented from the shared pool, for the caller to give back once written.</summary>
    public static ArraySegment<byte> WriteRented(SaveData d) => NrbfWriter.WriteRented(SaveDataGraph.Of(d));

    /// <summary>
    /// Success carries an empty problem text; failure carries no value and the reason.
    /// </summary>
    public static Decoded<SaveData> Read(byte[] bytes) =>
        TryDecode(bytes, RecordNames.SaveData, Map, out var data, out var problem) ? new(data, "") : Decoded<SaveData>.Fail(problem);

    static SaveData Map(ClassRecord r)
    {
        // Read first, because the number of seats bounds activePlayer: with four seats it may be 0
        // to 3.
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

    /// <summary>
    /// The seat is the player's index in the list; it names the culprit in the error and is the
    /// number the stone must carry.
    /// </summary>
    static SaveData.PlayerData MapPlayer(ClassRecord r, int seat)
    {
        // Compared before any member is read, so a list element of another class is rejected by
        // its type and not by a missing member.
        if (r.TypeName.FullName != RecordNames.PlayerData)
            throw Invalid($"seat {seat} is a {r.TypeName.FullName}");
        return new SaveData.PlayerData
        {
            playerName = String(r, "playerName"),
            playerType = (GameManager.Player.PlayerType)Enum(r, "playerType", 0, 1),
            stoneData = MapStone(Object(r, "stoneData", RecordNames.StoneData), seat),
        };
    }

    /// <summary>
    /// stoneId has the seat as both lower and upper bound, so the stone in seat 2 must have id 2.
    /// Positions and doneSteps run from 0 to 100, stepsToMove from 0 to 6.
    /// </summary>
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
