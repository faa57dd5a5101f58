/*
 * Turns a binary payload into typed values, checked against limits the caller gives. A record
 * class passes its mapping function to TryDecode, which checks the payload's size and root class
 * and then runs the mapping; the mapping calls the member readers here. Readers report a bad value
 * by throwing, and TryDecode turns that into false with a message, so they belong inside a
 * mapping. No state is kept between calls.
 */
using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Serpentine.Game.Serialization;

/// <summary>
/// Reads our records through the payload decoder, which never creates types from the payload. Every
/// read goes through <see cref="TryDecode"/>: a truncated, damaged or foreign payload, a dangling
/// reference met while reading a member, or a value out of range all end as "not read", never as an
/// exception.
/// </summary>
public static class NrbfReading
{
    /// <summary>Our files are a few kilobytes; anything far larger is not one of them.</summary>
    public const int MaxPayloadBytes = 1 << 20;

    public static bool TryDecode<T>(byte[] bytes, string className, Func<ClassRecord, T> map,
        [NotNullWhen(true)] out T? value, out string problem) where T : class
    {
        value = null;
        // Checked before decoding, so an oversized payload is never parsed; exactly 1,048,576
        // bytes still passes.
        if (bytes.Length > MaxPayloadBytes)
        {
            problem = $"it is {bytes.Length} bytes long";
            return false;
        }
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var root = NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true);
            // The name must match exactly before map runs, so a mapping never reads members from
            // another class's record.
            if (root.TypeName.FullName != className)
            {
                problem = $"it holds a {root.TypeName.FullName}";
                return false;
            }
            // Mapping stays inside the try: if a reader throws here, value is still null and the
            // caller gets the message.
            value = map(root);
            problem = "";
            return true;
        }
        catch (Exception e) when (IsPayloadFault(e))
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Lists what counts as the payload's fault, derived types included. Other exceptions pass
    /// through to the caller, so a reader that throws a new kind needs it added here.
    /// </summary>
    static bool IsPayloadFault(Exception e) =>
        e is SerializationException or InvalidDataException or EndOfStreamException or NotSupportedException
            or InvalidOperationException or InvalidCastException or KeyNotFoundException or ArgumentException
            or FormatException or OverflowException or IndexOutOfRangeException;

    /// <summary>
    /// Returns the exception instead of throwing it, so that readers can use it in throw
    /// expressions; its type is among those TryDecode catches.
    /// </summary>
    public static InvalidDataException Invalid(string what) => new(what);

    public static int Int32(ClassRecord r, string name, int min, int max)
    {
        var v = r.GetInt32(name);
        return v >= min && v <= max ? v : throw Invalid($"{name} is {v}, outside {min}..{max}");
    }

    public static bool Boolean(ClassRecord r, string name) => r.GetBoolean(name);

    public static string String(ClassRecord r, string name) => r.GetString(name) ?? throw Invalid($"{name} is missing");

    /// <summary>The Int32 behind an enumeration member, held in its nested "value__" record.</summary>
    public static int Enum(ClassRecord r, string name, int min, int max) =>
        EnumValue(r.GetClassRecord(name), name, min, max);

    public static int[] Int32Array(ClassRecord r, string name, int length, int min, int max)
    {
        // The pattern also fails on null, so a null member gets the same message as one of the
        // wrong type or length.
        if (r.GetArrayRecord(name) is not SZArrayRecord<int> array || array.Length != length)
            throw Invalid($"{name} is not an Int32 array of length {length}");
        var values = array.GetArray();
        foreach (var v in values)
            if (v < min || v > max)
                throw Invalid($"{name} holds {v}, outside {min}..{max}");
        return values;
    }

    /// <summary>A rectangular Int32 table of the given shape, or null when the member is absent or null.</summary>
    public static int[,]? Int32GridOrNull(ClassRecord r, string name, int rows, int columns, int min, int max)
    {
        // HasMember comes first because asking for an absent member throws.
        if (!r.HasMember(name) || r.GetSerializationRecord(name) is null)
            return null;
        var array = r.GetArrayRecord(name);
        // Rank is tested before the lengths, since a one-dimensional array has no Lengths[1].
        if (array is null || array.Rank != 2 || array.Lengths[0] != rows || array.Lengths[1] != columns
            || array.GetArray(typeof(int[,])) is not int[,] values)
            throw Invalid($"{name} is not an Int32 table of {rows} by {columns}");
        foreach (var v in values)
            if (v < min || v > max)
                throw Invalid($"{name} holds {v}, outside {min}..{max}");
        return values;
    }

    public static string[] StringArray(ClassRecord r, string name, int minLength, int maxLength)
    {
        if (r.GetArrayRecord(name) is not SZArrayRecord<string?> array || array.Length < minLength || array.Length > maxLength)
            throw Invalid($"{name} is not a string array of length {minLength}..{maxLength}");
        // A null slot passes the length check above, so it is caught here and named by its index.
        return array.GetArray().Select((s, i) => s ?? throw Invalid($"{name}[{i}] is missing")).ToArray();
    }

    public static int[] EnumArray(ClassRecord r, string name, int minLength, int maxLength, int min, int max)
    {
        if (r.GetArrayRecord(name) is not SZArrayRecord<SerializationRecord> array || array.Length < minLength || array.Length > maxLength)
            throw Invalid($"{name} is not an array of length {minLength}..{maxLength}");
        // An element that is null or not a class record becomes null in the cast, and EnumValue
        // reports it as missing.
        return array.GetArray().Select(e => EnumValue(e as ClassRecord, name, min, max)).ToArray();
    }

    /// <summary>The used items of a generic list: the first "_size" slots of its "_items" array.</summary>
    public static ClassRecord[] ListItems(ClassRecord r, string name, int minCount, int maxCount)
    {
        var list = r.GetClassRecord(name) ?? throw Invalid($"{name} is missing");
        // Only the start is compared, because a generic list's full name goes on with its item
        // type.
        if (!list.TypeName.FullName.StartsWith(NrbfWriter.ListTypePrefix, StringComparison.Ordinal))
            throw Invalid($"{name} is not a list");
        if (list.GetArrayRecord("_items") is not SZArrayRecord<SerializationRecord> items)
            throw Invalid($"{name} has no item array");
        var size = list.GetInt32("_size");
        // The backing array may be longer than the list: with _size 3 and 4 slots, the fourth is
        // ignored. A _size beyond the array is refused, as Take would quietly return fewer items.
        if (size < minCount || size > maxCount || size > items.Length)
            throw Invalid($"{name} holds {size} items, outside {minCount}..{maxCount}");
        return items.GetArray().Take(size).Select((e, i) => e as ClassRecord ?? throw Invalid($"{name}[{i}] is missing")).ToArray();
    }

    /// <summary>
    /// Does for a nested record what TryDecode does for the root: its class name must match before
    /// the caller reads its members.
    /// </summary>
    public static ClassRecord Object(ClassRecord r, string name, string className)
    {
        var o = r.GetClassRecord(name) ?? throw Invalid($"{name} is missing");
        return o.TypeName.FullName == className ? o : throw Invalid($"{name} is a {o.TypeName.FullName}");
    }

    static int EnumValue(ClassRecord? e, string name, int min, int max)
    {
        if (e is null)
            throw Invalid($"{name} is missing");
        var v = e.GetInt32(NrbfWriter.EnumValueMember);
        // Both ends are inclusive: with 0..2, a 2 is returned and a 3 throws.
        return v >= min && v <= max ? v : throw Invalid($"{name} is {v}, outside {min}..{max}");
    }
}
