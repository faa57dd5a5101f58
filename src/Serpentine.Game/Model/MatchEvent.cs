namespace Serpentine.Game.Model;

/// <summary>One thing that happened in a match, in six bytes; <see cref="MatchEventKind"/> says what square and value hold.</summary>
public readonly record struct MatchEvent(MatchEventKind kind, byte seat, short square, short value)
{
    public MatchEvent(MatchEventKind kind, int seat, int square, int value)
        : this(kind, checked((byte)seat), checked((short)square), checked((short)value))
    {
    }
}
