/*
 * Turns a tree of NrbfClass and NrbfValue objects into payload bytes, using one reusable writer
 * per thread. Write and WriteRented both go through Written, which resets the writer, runs
 * WriteGraph and exposes the buffer for them to copy. WriteGraph writes the root, then drains a
 * queue: whatever a member holds by reference gets an id at once and its own record later. The id
 * counter, the queue, the metadata ids and the library id are shared by these steps and hold for
 * one payload only, so Reset has to come first. The order of the writes is the format itself, and
 * moving one changes what the bytes mean.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Text;

namespace Serpentine.Game.Serialization;

/// <summary>
/// Writes one object graph as an MS-NRBF payload, laid out the way the classic .NET binary formatter
/// lays it out: one library, objects and arrays held in members as references whose records follow in
/// the order they were met, strings and enumeration values inline, class metadata written once and
/// reused by id.
/// </summary>
public sealed class NrbfWriter
{
    /// <summary>The library name written into every payload; readers do not depend on it.</summary>
    public const string GameLibrary = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string ListTypePrefix = "System.Collections.Generic.List`1[[";
    public const string Int32GridTypeName = "System.Int32[,]";
    public const string EnumValueMember = "value__";

    /// <summary>
    /// These numbers go into the payload as the byte that opens each record, so they are fixed by
    /// the format and cannot be renumbered.
    /// </summary>
    enum Record : byte
    {
        Header = 0,
        ClassWithId = 1,
        SystemClassWithMembersAndTypes = 4,
        ClassWithMembersAndTypes = 5,
        BinaryObjectString = 6,
        BinaryArray = 7,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        BinaryLibrary = 12,
        ObjectNullMultiple256 = 13,
        ObjectNullMultiple = 14,
        ArraySinglePrimitive = 15,
        ArraySingleString = 17,
    }

    /// <summary>
    /// Member and element kinds as the format numbers them. Some kinds are followed by extra type
    /// information, which WriteMemberTypes adds in a second pass.
    /// </summary>
    enum BinaryType : byte { Primitive = 0, String = 1, SystemClass = 3, Class = 4, StringArray = 6, PrimitiveArray = 7 }

    /// <summary>
    /// Primitive type codes, written after a Primitive or PrimitiveArray kind to tell which
    /// primitive it is.
    /// </summary>
    const byte Boolean = 1;
    const byte Int32 = 8;
    /// <summary>
    /// Array shapes for a BinaryArray record. Neither shape carries lower bounds, so the lengths
    /// are followed directly by the element type.
    /// </summary>
    const byte SingleArray = 0;
    const byte RectangularArray = 2;

    // a match saves after every move: each thread keeps one writer and its buffer for all its payloads
    static readonly ThreadLocal<NrbfWriter> _writers = new(static () => new NrbfWriter());

    static readonly string[] EnumMembers = [EnumValueMember];
    /// <summary>
    /// The private fields of the .NET list, in the order WriteList writes their types and values;
    /// the three places have to agree.
    /// </summary>
    static readonly string[] ListMembers = ["_items", "_size", "_version"];
    /// <summary>
    /// Type names are built once and kept for the life of the process. The caches are concurrent
    /// because writers on several threads share them.
    /// </summary>
    static readonly ConcurrentDictionary<(string element, string library), string> _listTypeNames = new();
    static readonly ConcurrentDictionary<string, string> _arrayTypeNames = new(StringComparer.Ordinal);

    readonly MemoryStream _stream = new();
    readonly BinaryWriter _out;
    /// <summary>
    /// Payloads already referred to by id but not yet written. First in, first out, so records
    /// follow in the order their ids were given.
    /// </summary>
    readonly Queue<(int Id, object Payload)> _pending = new();
    /// <summary>
    /// Type name to the id of the first object written with it. Classes, lists and enumerations
    /// share this map, and enumeration entries hold negative ids.
    /// </summary>
    readonly Dictionary<string, int> _metadataIds = new(StringComparer.Ordinal);
    string _library = GameLibrary;
    int _nextId;
    int _libraryId;

    NrbfWriter() => _out = new BinaryWriter(_stream, Encoding.UTF8, leaveOpen: true);

    public static byte[] Write(NrbfClass root, string library = GameLibrary) => Written(root, library).ToArray();

    /// <summary>
    /// The payload in an array rented from the shared pool (the autosave after every move makes one);
    /// the caller gives the array back once the bytes are written.
    /// </summary>
    public static ArraySegment<byte> WriteRented(NrbfClass root, string library = GameLibrary)
    {
        // The payload still lies in the thread's writer here, so it is copied out before anything
        // else on this thread can write.
        var payload = Written(root, library);
        var rented = ArrayPool<byte>.Shared.Rent(payload.Length);
        payload.CopyTo(rented);
        // A rented array may be longer than asked for, so the segment's count, not the array's
        // length, tells where the payload ends.
        return new ArraySegment<byte>(rented, 0, payload.Length);
    }

    /// <summary>The payload in the thread's writer buffer, good until its next payload.</summary>
    static ReadOnlySpan<byte> Written(NrbfClass root, string library)
    {
        var writer = _writers.Value!;
        writer.Reset(library);
        writer.WriteGraph(root);
        return writer._stream.GetBuffer().AsSpan(0, (int)writer._stream.Length);
    }

    /// <summary>The name of a generic list of a class of our library, as a system class.</summary>
    public static string ListTypeName(string elementTypeName, string library = GameLibrary) =>
        _listTypeNames.GetOrAdd((elementTypeName, library), static key => ListTypePrefix + key.element + ", " + key.library + "]]");

    static string ArrayTypeName(string elementTypeName) => _arrayTypeNames.GetOrAdd(elementTypeName, static e => e + "[]");

    /// <summary>
    /// Clears what the last payload left, even one that stopped halfway on an exception. Setting
    /// the length to 0 keeps the stream's capacity, so later payloads reuse the buffer. Ids start
    /// at 1, which leaves 0 free to mean that no library record has been written yet.
    /// </summary>
    void Reset(string library)
    {
        _stream.SetLength(0);
        _pending.Clear();
        _metadataIds.Clear();
        _library = library;
        _nextId = 1;
        _libraryId = 0;
    }

    /// <summary>
    /// Ids are handed out in the order things are met. For a match setup the root is 1, the library
    /// 2, playerNames 3, playerTypes 4, boardTheme -5 and diceTheme -6, whose short record points
    /// back to -5. The name strings get their ids only when array 3 is dequeued.
    /// </summary>
    void WriteGraph(NrbfClass root)
    {
        var rootId = NextId();
        // The header is the root id, a header id of -1 and format version 1.0.
        _out.Write((byte)Record.Header);
        _out.Write(rootId);
        _out.Write(-1);
        _out.Write(1);
        _out.Write(0);
        WriteClass(rootId, root);
        // Writing a payload may enqueue more, such as a list's backing array and then its items,
        // so the loop runs until nothing is left rather than over a fixed count.
        while (_pending.Count > 0)
        {
            var (id, payload) = _pending.Dequeue();
            switch (payload)
            {
                case NrbfClass c: WriteClass(id, c); break;
                case int[] a: WriteInt32Array(id, a); break;
                case int[,] g: WriteInt32Grid(id, g); break;
                case string?[] s: WriteStringArray(id, s); break;
                case NrbfEnumArray e: WriteEnumArray(id, e); break;
                case NrbfList l: WriteList(id, l); break;
                case ObjectArray o: WriteObjectArray(id, o); break;
            }
        }
        _out.Write((byte)Record.MessageEnd);
        _out.Flush();
    }

    int NextId() => _nextId++;

    /// <summary>
    /// Writes the library record on the first call and only returns its id afterwards. That first
    /// call has to fall between records, or the library record would land inside another one.
    /// </summary>
    int LibraryId()
    {
        if (_libraryId == 0)
        {
            _libraryId = NextId();
            _out.Write((byte)Record.BinaryLibrary);
            _out.Write(_libraryId);
            _out.Write(_library);
        }
        return _libraryId;
    }

    void WriteClass(int id, NrbfClass c)
    {
        // Fetched before the class record is begun, because for the root this call writes the
        // library record, which has to stand ahead of the class that names it.
        var libraryId = LibraryId();
        if (!WriteClassWithId(id, c.TypeName))
        {
            _out.Write((byte)Record.ClassWithMembersAndTypes);
            WriteClassInfo(id, c.TypeName, c.Members);
            WriteMemberTypes(c.Members);
            _out.Write(libraryId);
        }
        // Values follow in member order with no names beside them; a reader matches them to the
        // metadata by position.
        foreach (var member in c.Members)
            WriteMemberValue(member.Value);
    }

    /// <summary>Writes a short record naming earlier metadata when the class was already described.</summary>
    bool WriteClassWithId(int id, string typeName)
    {
        // A short record carries no member list, so objects sharing a type name need the same
        // members, of the same kinds and in the same order.
        if (_metadataIds.TryGetValue(typeName, out var metadataId))
        {
            _out.Write((byte)Record.ClassWithId);
            _out.Write(id);
            _out.Write(metadataId);
            return true;
        }
        // From here on this id stands for the type's metadata, so a caller that gets false has to
        // write the full description under the same id next.
        _metadataIds[typeName] = id;
        return false;
    }

    void WriteClassInfo(int id, string typeName, (string Name, NrbfValue Value)[] members)
    {
        WriteClassInfoHeader(id, typeName, members.Length);
        foreach (var member in members)
            _out.Write(member.Name);
    }

    void WriteClassInfo(int id, string typeName, string[] memberNames)
    {
        WriteClassInfoHeader(id, typeName, memberNames.Length);
        foreach (var name in memberNames)
            _out.Write(name);
    }

    void WriteClassInfoHeader(int id, string typeName, int memberCount)
    {
        _out.Write(id);
        _out.Write(typeName);
        _out.Write(memberCount);
    }

    /// <summary>
    /// The format wants the kinds of all members first, then the extra information in the same
    /// order. For a string, an int and an enumeration that is 1, 0, 4, then the Int32 code, then
    /// the enumeration's name and library id. Strings and string arrays have no extra information,
    /// hence no case in the second switch.
    /// </summary>
    void WriteMemberTypes((string Name, NrbfValue Value)[] members)
    {
        foreach (var (_, v) in members)
            _out.Write((byte)(v switch
            {
                NrbfInt32 or NrbfBoolean => BinaryType.Primitive,
                NrbfString => BinaryType.String,
                NrbfInt32Array => BinaryType.PrimitiveArray,
                NrbfStringArray => BinaryType.StringArray,
                NrbfInt32Grid or NrbfList => BinaryType.SystemClass,
                _ => BinaryType.Class,
            }));
        foreach (var (_, v) in members)
        {
            switch (v)
            {
                case NrbfInt32 or NrbfInt32Array: _out.Write(Int32); break;
                case NrbfBoolean: _out.Write(Boolean); break;
                case NrbfInt32Grid: _out.Write(Int32GridTypeName); break;
                case NrbfList l: _out.Write(ListTypeName(l.ElementTypeName, _library)); break;
                case NrbfEnum e: WriteClassTypeInfo(e.TypeName); break;
                case NrbfEnumArray e: WriteClassTypeInfo(e.TypeName + "[]"); break;
                case NrbfObject o: WriteClassTypeInfo(o.TypeName); break;
            }
        }
    }

    void WriteClassTypeInfo(string typeName)
    {
        _out.Write(typeName);
        // The root class has already had the library record written by now, so this only returns
        // the id and puts nothing in the middle of the record.
        _out.Write(LibraryId());
    }

    /// <summary>
    /// Integers and booleans are bare bytes, since the metadata already gives their type; the other
    /// kinds open with a record byte. Enumeration arrays and lists are enqueued as their wrappers,
    /// because the type name is needed again when their turn comes; their inner null is tested here
    /// so that it becomes a null record.
    /// </summary>
    void WriteMemberValue(NrbfValue value)
    {
        switch (value)
        {
            case NrbfInt32 i: _out.Write(i.Value); break;
            case NrbfBoolean b: _out.Write(b.Value); break;
            case NrbfString s: WriteString(s.Value); break;
            case NrbfEnum e: WriteEnumValue(e.TypeName, e.Value); break;
            case NrbfInt32Array a: Reference(a.Value); break;
            case NrbfInt32Grid g: Reference(g.Value); break;
            case NrbfStringArray s: Reference(s.Value); break;
            case NrbfEnumArray e: Reference(e.Values is null ? null : e); break;
            case NrbfObject o: Reference(o.Value); break;
            case NrbfList l: Reference(l.Items is null ? null : l); break;
        }
    }

    /// <summary>
    /// A null uses up no id. Payloads are not compared with earlier ones, so an object held by two
    /// members gets two ids and is written twice.
    /// </summary>
    void Reference(object? payload)
    {
        if (payload is null)
        {
            _out.Write((byte)Record.ObjectNull);
            return;
        }
        var id = NextId();
        _out.Write((byte)Record.MemberReference);
        _out.Write(id);
        _pending.Enqueue((id, payload));
    }

    void WriteString(string? value)
    {
        if (value is null)
        {
            _out.Write((byte)Record.ObjectNull);
            return;
        }
        _out.Write((byte)Record.BinaryObjectString);
        // Each string takes an id of its own, and a repeated text is written out again in full
        // rather than referred to.
        _out.Write(NextId());
        _out.Write(value);
    }

    /// <summary>Enumeration values are boxed value types: inline, with a negative id.</summary>
    void WriteEnumValue(string typeName, int value)
    {
        // The number comes from the same counter as the other ids and only its sign differs, so no
        // two ids in a payload clash.
        var id = -NextId();
        var libraryId = LibraryId();
        if (!WriteClassWithId(id, typeName))
        {
            _out.Write((byte)Record.ClassWithMembersAndTypes);
            WriteClassInfo(id, typeName, EnumMembers);
            _out.Write((byte)BinaryType.Primitive);
            _out.Write(Int32);
            _out.Write(libraryId);
        }
        _out.Write(value);
    }

    void WriteInt32Array(int id, int[] values)
    {
        _out.Write((byte)Record.ArraySinglePrimitive);
        _out.Write(id);
        _out.Write(values.Length);
        _out.Write(Int32);
        foreach (var v in values)
            _out.Write(v);
    }

    void WriteInt32Grid(int id, int[,] values)
    {
        _out.Write((byte)Record.BinaryArray);
        _out.Write(id);
        _out.Write(RectangularArray);
        // The rank, followed by one length for each dimension.
        _out.Write(2);
        _out.Write(values.GetLength(0));
        _out.Write(values.GetLength(1));
        _out.Write((byte)BinaryType.Primitive);
        _out.Write(Int32);
        // Enumerating a two-dimensional array moves the last index fastest, which gives the row
        // order the format expects: a 2 by 3 grid comes out as [0,0], [0,1], [0,2], [1,0] and so
        // on.
        foreach (var v in values)
            _out.Write(v);
    }

    void WriteStringArray(int id, string?[] values)
    {
        _out.Write((byte)Record.ArraySingleString);
        _out.Write(id);
        _out.Write(values.Length);
        WriteElements(values);
    }

    void WriteEnumArray(int id, NrbfEnumArray array)
    {
        // WriteMemberValue enqueues the wrapper only when Values is not null.
        var values = array.Values!;
        WriteSingleArrayHeader(id, values.Length, array.TypeName);
        foreach (var v in values)
            WriteEnumValue(array.TypeName, v);
    }

    void WriteList(int id, NrbfList list)
    {
        var typeName = ListTypeName(list.ElementTypeName, _library);
        var items = list.Items!;
        if (!WriteClassWithId(id, typeName))
        {
            _out.Write((byte)Record.SystemClassWithMembersAndTypes);
            WriteClassInfo(id, typeName, ListMembers);
            _out.Write((byte)BinaryType.Class);
            _out.Write((byte)BinaryType.Primitive);
            _out.Write((byte)BinaryType.Primitive);
            WriteClassTypeInfo(ArrayTypeName(list.ElementTypeName));
            _out.Write(Int32);
            _out.Write(Int32);
        }
        // Rebuilds the backing array with its unused tail as nulls: 2 items with a capacity of 4
        // give two references and a run of 2 nulls. A capacity below the item count is raised to
        // it, so the items fit.
        var slots = new NrbfClass?[Math.Max(list.Capacity, items.Count)];
        for (var i = 0; i < items.Count; i++)
            slots[i] = items[i];
        // The _items field is a reference, so the array itself is written after this record; _size
        // and _version follow here in place.
        Reference(new ObjectArray(list.ElementTypeName, slots));
        _out.Write(items.Count);
        // a list filled by appending has changed once per item
        _out.Write(items.Count);
    }

    void WriteObjectArray(int id, ObjectArray array)
    {
        WriteSingleArrayHeader(id, array.Items.Length, array.ElementTypeName);
        WriteElements(array.Items);
    }

    /// <summary>
    /// The 1 is the rank. The elements have to follow at once, as many as the length says, with
    /// each folded null counted as one.
    /// </summary>
    void WriteSingleArrayHeader(int id, int length, string elementTypeName)
    {
        _out.Write((byte)Record.BinaryArray);
        _out.Write(id);
        _out.Write(SingleArray);
        _out.Write(1);
        _out.Write(length);
        _out.Write((byte)BinaryType.Class);
        WriteClassTypeInfo(elementTypeName);
    }

    /// <summary>Array elements, with runs of nulls folded into one record as the format allows.</summary>
    void WriteElements(object?[] items)
    {
        // Nulls are only counted until a real element or the end of the array shows how long the
        // run is. For "a", null, null, "b" the records are a string, a run of 2 and a string.
        var nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            if (item is string s)
                WriteString(s);
            else
                Reference(item);
        }
        // A run that reaches the end has no element after it to trigger the write.
        WriteNulls(nulls);
    }

    /// <summary>
    /// Picks the smallest record for the run: nothing for 0, a plain null for 1, a one-byte count
    /// for 2 to 255 and a four-byte count from 256 up, where a byte would overflow.
    /// </summary>
    void WriteNulls(int count)
    {
        if (count == 1)
            _out.Write((byte)Record.ObjectNull);
        else if (count is > 1 and < 256)
        {
            _out.Write((byte)Record.ObjectNullMultiple256);
            _out.Write((byte)count);
        }
        else if (count >= 256)
        {
            _out.Write((byte)Record.ObjectNullMultiple);
            _out.Write(count);
        }
    }

    /// <summary>
    /// A list's backing array waiting in the queue, paired with the element type name its header
    /// needs.
    /// </summary>
    sealed record ObjectArray(string ElementTypeName, NrbfClass?[] Items);
}
