/*
 * Produces the damaged inputs lazily from one valid file: first each shorter prefix, then
 * randomCount changed copies that rotate through four kinds of damage. The same file, seed and
 * count give the same sequence, and the valid array itself is never written to.
 */
namespace Serpentine.Game.Tests.Persistence;

/// <summary>Damaged copies of a valid file: every truncation, then seeded byte flips, overwritten integers and inserted records.</summary>
public static class Mutations
{
    static readonly int[] Integers = [0, -1, 1, 2, 4, 5, 6, 7, 100, 101, 255, 65536, int.MaxValue, int.MinValue];

    // record openings the format knows: null, null run, reference, string, class with id, array, end
    static readonly byte[][] Records =
    [
        [0x0A], [0x0D, 0xFF], [0x0E, 0xFF, 0xFF, 0xFF, 0x7F], [0x09, 0x03, 0, 0, 0], [0x09, 0x7F, 0, 0, 0],
        [0x06, 0x63, 0, 0, 0, 0x02, 0x41, 0x42], [0x01, 0x64, 0, 0, 0, 0x01, 0, 0, 0], [0x0F, 0x65, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0x7F, 0x08],
        [0x0B], [0x0C, 0x66, 0, 0, 0, 0x01, 0x58], [0x11, 0x67, 0, 0, 0, 0x02, 0, 0, 0],
    ];

    /// <summary>
    /// Yields valid.Length + randomCount arrays: 500 bytes and 3000 changes make 3500, with 750 of
    /// each kind. The file needs at least four bytes, or overwriting an integer has no room.
    /// </summary>
    public static IEnumerable<byte[]> Of(byte[] valid, int seed, int randomCount)
    {
        // Starts with the empty file and stops one byte short of the whole one.
        for (var length = 0; length < valid.Length; length++)
            yield return valid[..length];
        var random = new Random(seed);
        for (var i = 0; i < randomCount; i++)
        {
            var bytes = (byte[])valid.Clone();
            switch (i % 4)
            {
                case 0:
                    // One to three flips; the mask is 1 to 255, never 0, so a single flip always
                    // changes its byte, though two on the same byte can cancel out.
                    for (var flips = 1 + random.Next(3); flips > 0; flips--)
                        bytes[random.Next(bytes.Length)] ^= (byte)(1 + random.Next(255));
                    yield return bytes;
                    break;
                case 1:
                    // The last possible start is Length - 4, so the four bytes of the integer just
                    // fit.
                    var at = random.Next(bytes.Length - 3);
                    BitConverter.GetBytes(Integers[random.Next(Integers.Length)]).CopyTo(bytes, at);
                    yield return bytes;
                    break;
                case 2:
                    yield return Insert(bytes, random.Next(bytes.Length), Records[random.Next(Records.Length)]);
                    break;
                default:
                    var from = random.Next(bytes.Length);
                    // Repeats 1 to 40 bytes of the file elsewhere in it, fewer if the slice
                    // reaches the end.
                    var slice = bytes[from..Math.Min(bytes.Length, from + 1 + random.Next(40))];
                    yield return Insert(bytes, random.Next(bytes.Length), slice);
                    break;
            }
        }
    }

    /// <summary>
    /// The bytes from at onwards move back and none are lost; at 0 the insert comes first.
    /// </summary>
    static byte[] Insert(byte[] bytes, int at, byte[] inserted) => [.. bytes[..at], .. inserted, .. bytes[at..]];
}
