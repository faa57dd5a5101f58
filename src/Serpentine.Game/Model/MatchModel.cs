namespace Serpentine.Game.Model;

/// <summary>
/// The rules of one match as plain state: the seats in turn order, where each stone stands, whose turn
/// it is, the house rules, the end. A roll is played whole (<see cref="Play"/>): the starting roll,
/// over-rolling, bounce-back or exact landing, the snake or ladder where the walk ends, the win, and the
/// turn passing on (or staying after a six). With a <see cref="log"/>, every step of it is written
/// there as events; without one nothing is allocated.
/// </summary>
public sealed class MatchModel
{
    readonly int[] _position;
    readonly int[] _previous;
    readonly bool[] _fallen;
    readonly bool[] _human;
    // read on every roll
    readonly int _last;
    readonly bool _keepRolling6;

    /// <summary>A match of computer seats.</summary>
    public MatchModel(BoardSquares board, HouseRules rules, int seats)
        : this(board, rules, new bool[seats])
    {
    }

    /// <summary>
    /// A match whose seats are human where <paramref name="humanSeats"/> says so; with
    /// <paramref name="handicapComputerSeats"/>, computer seats roll from the handicap table (a player's first matches).
    /// </summary>
    public MatchModel(BoardSquares board, HouseRules rules, ReadOnlySpan<bool> humanSeats, bool handicapComputerSeats = false)
    {
        ArgumentOutOfRangeException.ThrowIfZero(humanSeats.Length);
        Board = board;
        Rules = rules;
        _last = board.Last;
        _keepRolling6 = rules.keepRolling6;
        HandicapComputerSeats = handicapComputerSeats;
        _human = humanSeats.ToArray();
        _position = new int[_human.Length];
        _previous = new int[_human.Length];
        _fallen = new bool[_human.Length];
        foreach (var human in _human)
            if (human)
                HumanCount++;
        Reset();
    }

    public BoardSquares Board { get; }
    public HouseRules Rules { get; }
    public bool HandicapComputerSeats { get; }

    /// <summary>Where the match's events are written; none by default.</summary>
    public MatchEventLog? log { get; set; }

    public int SeatCount => _human.Length;
    public int HumanCount { get; }
    public int ActiveSeat { get; private set; }
    public int LastRoll { get; private set; }

    /// <summary>The seat that won, or -1 while the match goes on.</summary>
    public int Winner { get; private set; }

    public bool IsFinished => Winner >= 0;

    public bool IsHuman(int seat) => _human[seat];

    public int Position(int seat) => _position[seat];

    /// <summary>Where the stone stood before its last roll; 0 before its first.</summary>
    public int PreviousPosition(int seat) => _previous[seat];

    /// <summary>The stone's last move ended down a snake.</summary>
    public bool WasFallen(int seat) => _fallen[seat];

    /// <summary>A new match: every stone on the start, seat 0 to roll. The log is left as it is.</summary>
    public void Reset()
    {
        Array.Clear(_position);
        Array.Clear(_previous);
        Array.Clear(_fallen);
        ActiveSeat = 0;
        LastRoll = 0;
        Winner = -1;
    }

    /// <summary>
    /// Puts the match where a save left it: each stone's square, the square its last move began on,
    /// and the seat to roll; no one has won yet. A stone a save shows on the last square wins with its
    /// next roll that the house rules let it play (a refused one leaves it there), as the match scene has it.
    /// </summary>
    public void Restore(ReadOnlySpan<int> positions, ReadOnlySpan<int> previous, int activeSeat)
    {
        if (positions.Length != SeatCount || previous.Length != SeatCount)
            throw new ArgumentException($"{positions.Length} positions and {previous.Length} previous squares for {SeatCount} seats");
        ArgumentOutOfRangeException.ThrowIfNegative(activeSeat);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(activeSeat, SeatCount);
        foreach (var square in positions)
            CheckSquare(square);
        foreach (var square in previous)
            CheckSquare(square);
        positions.CopyTo(_position);
        previous.CopyTo(_previous);
        Array.Clear(_fallen);
        ActiveSeat = activeSeat;
        Winner = -1;
    }

    void CheckSquare(int square)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(square);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(square, Board.Last);
    }

    /// <summary>The active seat's number: the handicap table for a computer seat when asked for, else a fair die.</summary>
    public int Roll(IRandomSource random) =>
        HandicapComputerSeats && !_human[ActiveSeat] ? MatchDice.Handicapped(random) : MatchDice.Fair(random);

    /// <summary>Plays the active seat's roll of <paramref name="roll"/> to the end of its move and passes the turn.</summary>
    public TurnResult Play(int roll)
    {
        if (IsFinished)
            throw new InvalidOperationException("the match is over");
        ArgumentOutOfRangeException.ThrowIfLessThan(roll, 1);
        var seat = ActiveSeat;
        var from = _position[seat];
        var last = _last;
        LastRoll = roll;
        Write(MatchEventKind.Rolled, seat, from, roll);
        var steps = MoveRules.Steps(from, roll, last, Rules, out var refusal);
        _previous[seat] = from;
        // a roll that goes past the end without bounce-back never starts a move, so the last one's snake stays on record
        if (refusal != MoveRefusal.TooHigh)
            _fallen[seat] = false;
        var landed = from;
        var to = from;
        if (refusal != MoveRefusal.None)
            Write(MatchEventKind.Refused, seat, from, (int)refusal);
        else
        {
            landed = log is null ? MoveRules.WalkEnd(from, steps, last) : WriteSteps(seat, from, steps, last);
            to = Board.CarriedTo(landed);
            if (to != landed)
            {
                Write(MatchEventKind.TookConnection, seat, landed, to);
                _fallen[seat] = to < landed;
            }
            _position[seat] = to;
        }
        if (to == last && refusal == MoveRefusal.None)
        {
            Winner = seat;
            Write(MatchEventKind.Won, seat, to, roll);
            return new TurnResult(seat, roll, from, landed, to, refusal, won: true);
        }
        ActiveSeat = MoveRules.NextSeat(seat, roll, _human.Length, _keepRolling6);
        Write(MatchEventKind.TurnPassed, seat, to, ActiveSeat);
        return new TurnResult(seat, roll, from, landed, to, refusal, won: false);
    }

    /// <summary>Rolls for the active seat and plays the roll.</summary>
    public TurnResult PlayTurn(IRandomSource random) => Play(Roll(random));

    /// <summary>A stone can be taken back: its last move began off the start and changed its square.</summary>
    public bool IsUndoable(int seat) => MoveRules.IsUndoable(_previous[seat], _position[seat]);

    /// <summary>The undo can be offered: a human plays, and the active seat's last move can be taken back.</summary>
    public bool CanUndo => HumanCount > 0 && !IsFinished && IsUndoable(ActiveSeat);

    /// <summary>
    /// Takes every stone whose last move changed its square back to where that move began (none without a
    /// human seat); the active seat stays, and the same move cannot be undone twice. The number of stones moved.
    /// </summary>
    public int Undo()
    {
        if (HumanCount == 0 || IsFinished)
            return 0;
        var moved = 0;
        for (var seat = 0; seat < _human.Length; seat++)
            if (IsUndoable(seat))
            {
                Write(MatchEventKind.Undone, seat, _position[seat], _previous[seat]);
                _position[seat] = _previous[seat];
                moved++;
            }
        return moved;
    }

    int WriteSteps(int seat, int from, int steps, int last)
    {
        var at = from;
        // a stone restored on the last square bounces straight back
        var back = from == last;
        for (var s = 0; s < steps; s++)
        {
            var next = back ? at - 1 : at + 1;
            Write(MatchEventKind.Stepped, seat, at, next);
            at = next;
            if (at == last)
                back = true;
        }
        return at;
    }

    void Write(MatchEventKind kind, int seat, int square, int value) => log?.Add(new MatchEvent(kind, seat, square, value));
}
