using System.Buffers.Binary;

namespace Serpentine.Game.Model;

/// <summary>
/// The events of a match in the order they happened, kept in one array that grows as needed and is
/// reused after <see cref="Clear"/>; written as six bytes an event (kind, seat, square and value, little-endian).
/// </summary>
public sealed class MatchEventLog
{
    public const int BYTES_PER_EVENT = 6;

    MatchEvent[] _events = new MatchEvent[256];

    public int Count { get; private set; }

    public MatchEvent this[int index] => AsSpan()[index];

    public ReadOnlySpan<MatchEvent> AsSpan() => _events.AsSpan(0, Count);

    public void Add(MatchEvent e)
    {
        if (Count == _events.Length)
            Array.Resize(ref _events, _events.Length * 2);
        _events[Count++] = e;
    }

    public void Clear() => Count = 0;

    public byte[] ToBytes()
    {
        var bytes = new byte[Count * BYTES_PER_EVENT];
        for (var i = 0; i < Count; i++)
        {
            var e = _events[i];
            var at = bytes.AsSpan(i * BYTES_PER_EVENT);
            at[0] = (byte)e.kind;
            at[1] = e.seat;
            BinaryPrimitives.WriteInt16LittleEndian(at[2..], e.square);
            BinaryPrimitives.WriteInt16LittleEndian(at[4..], e.value);
        }
        return bytes;
    }

    /// <summary>The events written by <see cref="ToBytes"/>; null when the bytes are not whole events of known kinds.</summary>
    public static MatchEventLog? FromBytes(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length % BYTES_PER_EVENT != 0)
            return null;
        var log = new MatchEventLog();
        for (var at = 0; at < bytes.Length; at += BYTES_PER_EVENT)
        {
            var kind = (MatchEventKind)bytes[at];
            if (!Enum.IsDefined(kind))
                return null;
            log.Add(new MatchEvent(kind, bytes[at + 1], BinaryPrimitives.ReadInt16LittleEndian(bytes[(at + 2)..]), BinaryPrimitives.ReadInt16LittleEndian(bytes[(at + 4)..])));
        }
        return log;
    }
}
