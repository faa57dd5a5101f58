namespace Serpentine.Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("serpentine-prefs-").FullName;
    readonly List<string> _log = [];
    readonly Testing.TestHost _host;

    public PreferencesStoreTests()
    {
        _host = new Testing.TestHost(dataDir: _dir);
        _host.engine.AddLogSink((l, m) => _log.Add(m));
    }

    public void Dispose()
    {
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
        Assert.Equal(0, again.GetInt("name"));
        again.SetString("speed", "fast");
        Assert.Equal(0, again.GetInt("speed"));
        Assert.Equal("fast", again.GetString("speed"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("{\"ints\": {\"a\": \"text\"}, \"strings\": {}}")]
    [InlineData("{\"ints\": [], \"strings\": {}}")]
    [InlineData("[1,2,3]")]
    public void A_damaged_file_falls_back_to_the_backup_then_to_defaults_without_crashing(string damage)
    {
        var store = new PreferencesStore(_dir);
        store.SetInt("coins", 10);
        store.Flush();
        store.SetInt("coins", 20);
        store.Flush(); // the file has 20 and the backup 10

        File.WriteAllText(FilePath, damage);
        Assert.Equal(10, new PreferencesStore(_dir).GetInt("coins"));
        Assert.Single(_log, l => l.Contains("using its backup"));

        File.WriteAllText(FilePath, damage);
        File.WriteAllText(FilePath + ".bak", damage);
        var fresh = new PreferencesStore(_dir);
        Assert.False(fresh.HasKey("coins"));
        Assert.True(File.Exists(FilePath + ".bad"), "the damaged file is kept aside");
        Assert.Contains(_log, l => l.Contains("starting with defaults"));
    }

    [Theory]
    [InlineData("3000000000", int.MaxValue)]
    [InlineData("-99999999999999", int.MinValue)]
    [InlineData("1e40", int.MaxValue)]
    public void A_whole_number_beyond_the_integer_range_keeps_the_file_and_reads_as_the_nearest_end(string stored, int expected)
    {
        File.WriteAllText(FilePath, $"{{\"ints\": {{\"diamonds\": {stored}, \"speed\": 2}}, \"strings\": {{\"name\": \"Ada\"}}}}");
        var store = new PreferencesStore(_dir);
        Assert.Equal((expected, 2, "Ada"), (store.GetInt("diamonds"), store.GetInt("speed"), store.GetString("name")));
        Assert.Single(_log, l => l.Contains("diamonds") && l.Contains("integer range"));
    }
}
