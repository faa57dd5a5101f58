/*
 * Turns a UserData into an NRBF class record and back, with Write and Map spelling the same two
 * member names, so renaming one means changing both.
 */
using System.Formats.Nrbf;
using static Serpentine.Game.Serialization.NrbfReading;

namespace Serpentine.Game.Serialization;

/// <summary>The profile file's record: avatarId (Int32), then userName (String).</summary>
public static class UserDataRecord
{
    public static byte[] Write(UserData data) =>
        NrbfWriter.Write(new NrbfClass(RecordNames.UserData,
            ("avatarId", new NrbfInt32(data.avatarId)),
            ("userName", new NrbfString(data.userName))));

    /// <summary>
    /// A failed decode carries its problem text; a good one carries an empty problem.
    /// </summary>
    public static Decoded<UserData> Read(byte[] bytes) =>
        TryDecode(bytes, RecordNames.UserData, Map, out var data, out var problem) ? new(data, "") : Decoded<UserData>.Fail(problem);

    static UserData Map(ClassRecord r) => new()
    {
        avatarId = Int32(r, "avatarId", 0, int.MaxValue),
        userName = String(r, "userName"),
    };
}
