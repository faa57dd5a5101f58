/*
 * Checks that SafeFile reads only regular files within a size cap, and that it appends only to a
 * regular file. A test plants something at a path in a temporary folder, calls SafeFile on it,
 * then compares the result and the refusal message word for word. The tests that plant links also
 * check that the victim file still holds its text, which shows nothing was written through a link.
 * Calls that could block run on another task with a 30-second limit, so a hang becomes a failed
 * test.
 */
using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.Storage;

public sealed class SafeFileTests : IDisposable
{
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes, the limit that the refusal message calls 1 MB.
    /// </summary>
    const int Cap = 1 << 20;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets an empty folder of its own
    /// and can reuse a file name.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("serpentine-safe-").FullName;
    readonly string _victim;

    public SafeFileTests()
    {
        _victim = Path.Combine(_dir, "victim");
        File.WriteAllText(_victim, "not the game's");
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // A FIFO that was opened for reading would wait for a writer for good: the read must come back at all.
    static Task<(byte[]? bytes, string? problem)> ReadSoon(string path, int cap = Cap) =>
        Task.Run(() => (SafeFile.Read(path, cap, out var problem), problem)).WaitAsync(TimeSpan.FromSeconds(30));

    [Theory]
    [InlineData(Planted.Kind.LinkToFile, "it is a link, not a file")]
    [InlineData(Planted.Kind.LinkToDevice, "it is a link, not a file")]
    [InlineData(Planted.Kind.DanglingLink, "it is a link, not a file")]
    [InlineData(Planted.Kind.Fifo, "it is a FIFO, not a file")]
    [InlineData(Planted.Kind.Folder, "it is a folder, not a file")]
    [InlineData(Planted.Kind.HugeSparseFile, "it is larger than 1 MB")]
    public async Task Only_a_regular_file_within_the_cap_is_read(Planted.Kind kind, string expected)
    {
        var path = Path.Combine(_dir, "preferences.json");
        Planted.At(path, kind, _victim);
        // Exists must be true even for a dangling link: it answers for the entry at the path, not
        // for what the entry leads to.
        Assert.True(SafeFile.Exists(path));
        Assert.Equal((null, expected), await ReadSoon(path));
        Assert.Equal("not the game's", File.ReadAllText(_victim));
    }

    [Fact]
    public async Task A_device_is_refused_without_reading_it()
    {
        Assert.Equal((null, "it is a device, not a file"), await ReadSoon("/dev/zero"));
    }

    [Fact]
    public async Task A_file_up_to_the_cap_is_read_whole_and_a_missing_one_is_no_problem()
    {
        var path = Path.Combine(_dir, "Statistics.dat");
        // The cast keeps the low eight bits, so the values 0 to 255 come round 16 times in 4096
        // bytes, and a shifted or shortened read would not compare equal.
        var bytes = Enumerable.Range(0, 4096).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(path, bytes);
        // The cap is inclusive: 4096 bytes pass a cap of 4096, and a cap of 4095 refuses them with
        // no partial bytes.
        var (read, problem) = await ReadSoon(path, cap: 4096);
        Assert.Equal(bytes, read);
        Assert.Null(problem);
        Assert.Equal((null, "it is larger than 4095 bytes"), await ReadSoon(path, cap: 4095));
        // A missing file gives null bytes and a null problem, so a caller tells it from a refusal
        // by the problem and not by the bytes.
        Assert.Equal((null, null), await ReadSoon(Path.Combine(_dir, "missing")));
        Assert.False(SafeFile.Exists(Path.Combine(_dir, "missing")));
    }

    [Fact]
    public void Text_is_decoded_as_the_runtime_reads_a_text_file()
    {
        var path = Path.Combine(_dir, "reminders.json");
        // This encoding puts a byte order mark before the text. The expected string has none, so
        // ReadText has to drop it as well as decode the two-byte é.
        File.WriteAllText(path, "{\"é\": 1}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal("{\"é\": 1}", SafeFile.ReadText(path, Cap, out var problem));
        Assert.Null(problem);
    }

    [Theory]
    [InlineData(Planted.Kind.LinkToFile)]
    [InlineData(Planted.Kind.LinkToDevice)]
    [InlineData(Planted.Kind.DanglingLink)]
    [InlineData(Planted.Kind.Fifo)]
    [InlineData(Planted.Kind.Folder)]
    public async Task Appending_sets_aside_what_is_not_a_file_and_writes_to_a_file_of_its_own(Planted.Kind kind)
    {
        var path = Path.Combine(_dir, "analytics.jsonl");
        Planted.At(path, kind, _victim);

        // a FIFO opened to be written would wait for a reader for good: the append must come back at all
        await Task.Run(() =>
        {
            // The stream is disposed when the lambda ends, so the line is on disk and the file
            // closed before it is read back.
            using var stream = SafeFile.OpenAppend(path);
            stream.Write("line\n"u8);
        }).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal("line\n", File.ReadAllText(path));
        // File.ReadAllText follows links, so the right text alone would not show that the path now
        // holds a file of its own.
        Assert.True(SafeFile.IsRegularFile(path));
        Assert.True(SafeFile.Exists(path + ".bad"), "what stood there is kept aside");
        Assert.Equal("not the game's", File.ReadAllText(_victim));
        // An append that followed a link to this absent path would have created the file.
        Assert.False(File.Exists(_victim + ".nowhere"));
    }

    [Fact]
    public void Appending_to_a_file_adds_at_its_end()
    {
        var path = Path.Combine(_dir, "analytics.jsonl");
        File.WriteAllText(path, "first\n");
        using (var stream = SafeFile.OpenAppend(path))
            stream.Write("second\n"u8);
        Assert.Equal("first\nsecond\n", File.ReadAllText(path));
    }
}
