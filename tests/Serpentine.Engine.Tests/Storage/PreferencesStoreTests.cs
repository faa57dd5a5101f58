/*
 * Checks how PreferencesStore loads, keeps and writes its integers and texts. A store reads its
 * file when constructed, holds changes in memory, and touches the disk again on Flush, so the
 * tests write a file by hand or flush one store and then construct another on the same folder. A
 * damaged file is set aside and the backup takes over; if that is damaged too, the store starts
 * empty. The messages about this are collected in _log, where their number matters as much as
 * their text.
 */
namespace Serpentine.Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("serpentine-prefs-").FullName;
    readonly List<string> _log = [];
    readonly Testing.TestHost _host;

    public PreferencesStoreTests()
    {
        // Stores are given only a folder, so their messages reach _log through this host's engine,
        // which must exist before the first store is made.
        _host = new Testing.TestHost(dataDir: _dir);
        _host.engine.AddLogSink((l, m) => _log.Add(m));
    }

    public void Dispose()
    {
        // The host uses _dir as its data folder, so it is disposed before the folder is deleted.
        // Its Dispose throws on an unexpected logged error, so the stores' messages about damage
        // must stay below that level.
        _host.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    string FilePath => Path.Combine(_dir, PreferencesStore.FileName);

    [Fact]
    public void Values_live_in_memory_until_flushed_then_read_back_with_their_types()
    {
        var store = new PreferencesStore(_dir);
        store.SetInt("speed", 2);
        store.SetString("name", "Zeynep \"ğ\"");
        store.SetInt("flag", 1);
        store.DeleteKey("flag");
        Assert.False(File.Exists(FilePath));
        store.Flush();

        var again = new PreferencesStore(_dir);
        Assert.Equal(2, again.GetInt("speed"));
        Assert.Equal("Zeynep \"ğ\"", again.GetString("name"));
        Assert.False(again.HasKey("flag"));
        Assert.Equal(7, again.GetInt("missing", 7));
        // A key that holds a text reads as a missing integer, giving the default and not an
        // exception.
        Assert.Equal(0, again.GetInt("name"));
        // A key has one type at a time: setting a text removes the integer 2 stored under the same
        // name.
        again.SetString("speed", "fast");
        Assert.Equal(0, again.GetInt("speed"));
        Assert.Equal("fast", again.GetString("speed"));
    }

    /// <summary>
    /// Several of these parse as JSON, so parsing alone is not enough. Duplicate names pass many
    /// readers, which keep one of the values, and here they must count as damage. So must a value
    /// of the wrong type and a file with neither section.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "" },
        { "not JSON", "{ not json" },
        { "truncated", "{\n  \"ints\": {\n    \"coins\": 2" },
        { "a flipped bit", "z\"ints\": {\"coins\": 20}, \"strings\": {}}" },
        { "a duplicate key", "{\"ints\": {\"coins\": 20, \"coins\": 30}, \"strings\": {}}" },
        { "a duplicate section", "{\"ints\": {\"coins\": 20}, \"ints\": {}, \"strings\": {}}" },
        { "a text among the integers", "{\"ints\": {\"a\": \"text\"}, \"strings\": {}}" },
        { "a number among the texts", "{\"ints\": {}, \"strings\": {\"a\": 3}}" },
        { "a fraction", "{\"ints\": {\"coins\": 2.5}, \"strings\": {}}" },
        { "a section that is a list", "{\"ints\": [], \"strings\": {}}" },
        { "neither section", "{\"coins\": 20}" },
        { "a list", "[1,2,3]" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_its_backup_is_used_with_one_log_line(string damage, string text)
    {
        var store = new PreferencesStore(_dir);
        store.SetInt("coins", 10);
        store.Flush();
        store.SetInt("coins", 20);
        store.Flush(); // the file has 20 and the backup 10
        var older = File.ReadAllText(FilePath + ".bak");
        File.WriteAllText(FilePath, text);

        var read = new PreferencesStore(_dir);
        Assert.Equal(10, read.GetInt("coins"));
        var line = Assert.Single(_log);
        Assert.True(line.Contains("preferences.json is not usable") && line.Contains("its backup preferences.json.bak is used"), $"{damage}: {line}");
        Assert.Equal(text, File.ReadAllText(FilePath + ".bad"));

        // the backup is the file again, and still the backup: the next start reads it without a word
        Assert.Equal(older, File.ReadAllText(FilePath + ".bak"));
        Assert.Equal(10, new PreferencesStore(_dir).GetInt("coins"));
        Assert.Single(_log);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void With_both_copies_damaged_the_store_starts_empty_and_both_are_kept_aside(string damage, string text)
    {
        File.WriteAllText(FilePath, text);
        File.WriteAllText(FilePath + ".bak", "{\"ints\": {\"coins\": 1, \"coins\": 2}, \"strings\": {}}");

        var fresh = new PreferencesStore(_dir);
        Assert.False(fresh.HasKey("coins"), damage);
        Assert.True(File.Exists(FilePath + ".bad") && File.Exists(FilePath + ".bak.bad"));
        // Two files are found damaged, yet only one line is logged.
        Assert.Contains("starting with defaults", Assert.Single(_log));
    }

    /// <summary>
    /// One missing section is not damage: it reads as empty, with nothing logged or set aside,
    /// unlike a file that lacks both.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"coins\": 5}}", 5, "")]
    [InlineData("{\"strings\": {\"name\": \"Ada\"}}", 0, "Ada")]
    public void A_file_with_one_section_reads_the_other_as_empty(string text, int coins, string name)
    {
        File.WriteAllText(FilePath, text);
        var store = new PreferencesStore(_dir);
        Assert.Equal((coins, name), (store.GetInt("coins"), store.GetString("name")));
        Assert.Empty(_log);
        Assert.False(File.Exists(FilePath + ".bad"));
    }

    /// <summary>
    /// Whole numbers too large for an int are clamped, unlike a fraction, which counts as damage:
    /// 3000000000 becomes 2147483647. The 1e40 case lies beyond 64 bits too, so reading into a long
    /// first would not be enough.
    /// </summary>
    [Theory]
    [InlineData("3000000000", int.MaxValue)]
    [InlineData("-99999999999999", int.MinValue)]
    [InlineData("1e40", int.MaxValue)]
    public void A_whole_number_beyond_the_integer_range_keeps_the_file_and_reads_as_the_nearest_end(string stored, int expected)
    {
        File.WriteAllText(FilePath, $"{{\"ints\": {{\"diamonds\": {stored}, \"speed\": 2}}, \"strings\": {{\"name\": \"Ada\"}}}}");
        var store = new PreferencesStore(_dir);
        // The neighbouring values must still be read, which shows that one number out of range
        // does not cost the player the rest of the file.
        Assert.Equal((expected, 2, "Ada"), (store.GetInt("diamonds"), store.GetInt("speed"), store.GetString("name")));
        Assert.Single(_log, l => l.Contains("diamonds") && l.Contains("integer range"));
    }
}
