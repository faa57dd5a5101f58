/*
 * Turns a SaveData into the tree of NRBF values that SaveDataRecord hands to NrbfWriter. Of picks
 * the calling thread's graph, and Fill overwrites its slots, seat by seat through Seat.Fill, then
 * returns the same root. The class nodes are built once around fixed arrays, so later saves change
 * the array contents instead. The tree therefore holds the match last filled on that thread, and
 * its bytes must be made before Of is called there again.
 */
namespace Serpentine.Game.Serialization;

/// <summary>
/// The match state's record as an object graph, one per thread, filled in place for every save: the
/// autosave after every turn makes no new objects for it. The graph is only read while its bytes are made.
/// </summary>
internal sealed class SaveDataGraph
{
    static readonly ThreadLocal<SaveDataGraph> _ofThread = new(static () => new SaveDataGraph());

    // enumeration values the record holds: few, and all made once
    static readonly NrbfEnum[] States = [.. Enumerable.Range(0, 3).Select(v => new NrbfEnum(RecordNames.States, v))];
    static readonly NrbfEnum[] PlayerTypes = [.. Enumerable.Range(0, 2).Select(v => new NrbfEnum(RecordNames.PlayerType, v))];

    /// <summary>
    /// The array _root was built around: Fill reaches the record by writing here, so the two must
    /// stay paired.
    /// </summary>
    readonly (string Name, NrbfValue Value)[] _members = new (string, NrbfValue)[5];
    readonly NrbfClass _root;
    readonly List<Seat> _seats = [];
    NrbfClass[] _players = [];
    NrbfList? _list;

    SaveDataGraph() => _root = new NrbfClass(RecordNames.SaveData, _members);

    public static NrbfClass Of(SaveData d) => _ofThread.Value!.Fill(d);

    NrbfClass Fill(SaveData d)
    {
        // Seats are added but not removed: after four seats, a match of two fills the first two
        // and leaves the others idle.
        var seats = d.playerList.Count;
        while (_seats.Count < seats)
            _seats.Add(new Seat());
        if (_players.Length != seats)
            _players = new NrbfClass[seats];
        for (var i = 0; i < seats; i++)
            _players[i] = _seats[i].Fill(d.playerList[i]);
        // Kept only while it wraps the current array at the same capacity; a changed seat count
        // replaces the array above, and so the list as well.
        if (_list is null || _list.Items != _players || _list.Capacity != d.playerList.Capacity)
            _list = new NrbfList(RecordNames.PlayerData, _players, d.playerList.Capacity);
        _members[0] = ("activePlayer", NrbfInt32.Of(d.activePlayer));
        _members[1] = ("lastRolledDice", NrbfInt32.Of(d.lastRolledDice));
        _members[2] = ("isRolling", NrbfBoolean.Of(d.isRolling));
        _members[3] = ("playerList", _list);
        _members[4] = ("state", Enum(States, RecordNames.States, (int)d.state));
        return _root;
    }

    /// <summary>
    /// The unsigned comparison sends negatives to the fallback too: -1 becomes 4294967295, so with
    /// three made States, 0 to 2 are shared and other values get a new object.
    /// </summary>
    static NrbfEnum Enum(NrbfEnum[] made, string typeName, int value) =>
        (uint)value < (uint)made.Length ? made[value] : new NrbfEnum(typeName, value);

    /// <summary>One seat's PlayerData and the StoneData it holds.</summary>
    sealed class Seat
    {
        readonly (string Name, NrbfValue Value)[] _player = new (string, NrbfValue)[3];
        readonly (string Name, NrbfValue Value)[] _stone = new (string, NrbfValue)[9];
        readonly NrbfClass _record;
        readonly NrbfObject _stoneData;
        NrbfString _name = new(null);

        public Seat()
        {
            _record = new NrbfClass(RecordNames.PlayerData, _player);
            _stoneData = new NrbfObject(RecordNames.StoneData, new NrbfClass(RecordNames.StoneData, _stone));
        }

        public NrbfClass Fill(SaveData.PlayerData p)
        {
            // Compared by text, so an unchanged name reuses its node from the previous save.
            if (_name.Value != p.playerName)
                _name = new NrbfString(p.playerName);
            _player[0] = ("playerName", _name);
            _player[1] = ("playerType", Enum(PlayerTypes, RecordNames.PlayerType, (int)p.playerType));
            _player[2] = ("stoneData", _stoneData);
            var s = p.stoneData;
            _stone[0] = ("prevRoutePosition", NrbfInt32.Of(s.prevRoutePosition));
            _stone[1] = ("routePosition", NrbfInt32.Of(s.routePosition));
            _stone[2] = ("stepsToMove", NrbfInt32.Of(s.stepsToMove));
            _stone[3] = ("stoneId", NrbfInt32.Of(s.stoneId));
            _stone[4] = ("doneSteps", NrbfInt32.Of(s.doneSteps));
            _stone[5] = ("spriteId", NrbfInt32.Of(s.spriteId));
            _stone[6] = ("wasMoving", NrbfBoolean.Of(s.wasMoving));
            _stone[7] = ("canWinWithOverRolling", NrbfBoolean.Of(s.canWinWithOverRolling));
            _stone[8] = ("wasFallen", NrbfBoolean.Of(s.wasFallen));
            return _record;
        }
    }
}
