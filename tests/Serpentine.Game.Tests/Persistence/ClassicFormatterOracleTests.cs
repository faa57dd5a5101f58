/*
 * Compares the game's record readers and writers with ClassicFormatterOracle in both directions.
 * Each Shape bundles a sample record with its own write and read functions and the look-alike type
 * the formatter handles. Mirror.Copy turns a record into that type before the formatter writes it,
 * and Mirror.Print reduces both sides to text, since the two classes are unrelated types. The last
 * two tests start from hand-altered look-alikes instead, to cover a missing dice table and a
 * repeated string.
 */
using Serpentine.Game.Serialization;

namespace Serpentine.Game.Tests.Persistence;

/// <summary>Our files against the classic binary formatter: the same bytes, and each side reads the other's.</summary>
public class ClassicFormatterOracleTests
{
    /// <summary>A record of ours, how we write it, how we read it, and its look-alike class.</summary>
    public sealed record Shape(string Name, object Record, Func<object, byte[]> Write, Func<byte[], object?> Read, Type LookAlike)
    {
        /// <summary>
        /// Names the case by its label instead of the record's full generated text.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The global:: prefix picks the look-alike, as plain UserData here means the game's own
    /// record.
    /// </summary>
    static Shape User(string name, UserData d) =>
        new(name, d, o => UserDataRecord.Write((UserData)o), b => UserDataRecord.Read(b).Value, typeof(global::UserData));

    static Shape Stats(string name, StatisticsData d) =>
        new(name, d, o => StatisticsDataRecord.Write((StatisticsData)o), b => StatisticsDataRecord.Read(b).Value, typeof(DefaultNamespace.Data_Models.StatisticsData));

    static Shape State(string name, SaveData d) =>
        new(name, d, o => SaveDataRecord.Write((SaveData)o), b => SaveDataRecord.Read(b).Value, typeof(DefaultNamespace.Data_Models.SaveData));

    static Shape Setup(string name, GameInitializeData d) =>
        new(name, d, o => GameInitializeDataRecord.Write((GameInitializeData)o), b => GameInitializeDataRecord.Read(b).Value, typeof(DefaultNamespace.Data_Models.GameInitializeData));

    /// <summary>
    /// The long name takes 200 × 2 + 1 + 2 × 3 = 407 bytes in UTF-8, which is too long for a length
    /// prefix of one byte (127 at most), so the longer prefix is covered too.
    /// </summary>
    static readonly Shape[] SameBytes =
    [
        User("profile", RecordsFixture.User()),
        User("profile with an empty name", new UserData { avatarId = 0, userName = "" }),
        User("profile with a long non-ASCII name", new UserData { avatarId = 11, userName = new string('ş', 200) + " 名前" }),
        Stats("new statistics", new StatisticsData()),
        Stats("filled statistics", RecordsFixture.Statistics()),
    ];

    // The formatter's binder is not asked for the library of an array's element class, so for these
    // it writes a second library and its ids shift: compared by meaning here, by bytes in ClassicBytesTests.
    static readonly Shape[] ByMeaning =
    [
        Setup("two-seat setup", RecordsFixture.Setup(2)),
        Setup("four-seat custom setup", RecordsFixture.Setup(4)),
        State("two-seat match state", RecordsFixture.State(2)),
        State("four-seat match state", RecordsFixture.State(4)),
        State("three-seat match state with a spare list slot", RecordsFixture.State(3)),
    ];

    public static TheoryData<Shape> SameByteShapes => new(SameBytes);

    public static TheoryData<Shape> Shapes => new(SameBytes.Concat(ByMeaning));

    [Theory]
    [MemberData(nameof(SameByteShapes))]
    public void Our_bytes_are_the_classic_formatters_bytes(Shape shape)
    {
        // Hex text lets a failed comparison show where the two files part.
        var classic = ClassicFormatterOracle.Serialize(Mirror.Copy(shape.Record, shape.LookAlike)!);
        Assert.Equal(Convert.ToHexString(classic), Convert.ToHexString(shape.Write(shape.Record)));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_classic_formatter_reads_our_files_into_its_classes(Shape shape)
    {
        var read = ClassicFormatterOracle.Deserialize(shape.Write(shape.Record));
        // IsType demands the exact class, so this also checks that the names in our file lead the
        // binder to the look-alike.
        Assert.IsType(shape.LookAlike, read);
        Assert.Equal(Mirror.Print(shape.Record), Mirror.Print(read));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void We_read_the_classic_formatters_files(Shape shape)
    {
        var read = shape.Read(ClassicFormatterOracle.Serialize(Mirror.Copy(shape.Record, shape.LookAlike)!));
        Assert.Equal(Mirror.Print(shape.Record), Mirror.Print(read));
    }

    [Fact]
    public void A_classic_statistics_file_without_a_dice_table_reads_with_a_zeroed_one()
    {
        var old = Mirror.Copy<DefaultNamespace.Data_Models.StatisticsData>(RecordsFixture.Statistics());
        // The field stays in the class but holds null, so the file still names it without carrying
        // a table.
        old.diceCounts = null;
        var read = StatisticsDataRecord.Read(ClassicFormatterOracle.Serialize(old)).Value!;
        Assert.Equal(new int[4, 6], read.diceCounts);
        // The wins must survive, which shows the record was really read and not replaced by a new
        // one.
        Assert.Equal(old.wins, read.wins);
    }

    [Fact]
    public void A_setup_naming_one_string_twice_reads_the_same_either_way()
    {
        // the classic formatter writes the second use of one string as a reference to the first
        var shared = "Computer";
        var setup = Mirror.Copy<DefaultNamespace.Data_Models.GameInitializeData>(RecordsFixture.Setup(3));
        // Three names match the three seats of the setup, keeping this array as long as the other
        // arrays per seat. Names 0 and 2 are the same object, which is what makes the formatter
        // write a reference.
        setup.playerNames = [shared, "Ada", shared];
        var read = GameInitializeDataRecord.Read(ClassicFormatterOracle.Serialize(setup)).Value!;
        Assert.Equal(setup.playerNames, read.playerNames);
    }
}
