using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.App;

public sealed class FileLogSinkTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("serpentine-log-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    static void Run(string path, params string[] lines)
    {
        using var sink = new FileLogSink(path);
        foreach (var line in lines)
            sink.Write(LogLevel.Info, line);
    }

    [Fact]
    public void A_start_keeps_the_last_log_with_content_as_old_even_after_a_start_that_wrote_nothing()
    {
        var path = Path.Combine(_dir, "logs", "game.log");
        Run(path, "first run");
        Run(path, "second run");
        Assert.Contains("first run", File.ReadAllText(path + ".old"));

        // a start that failed before its first line, then the next start
        Run(path);
        Run(path, "fourth run");
        Assert.Contains("second run", File.ReadAllText(path + ".old"));
        Assert.Contains("fourth run", File.ReadAllText(path));
    }

    [Theory]
    [InlineData(Planted.Kind.LinkToFile, "a link")]
    [InlineData(Planted.Kind.LinkToDevice, "a link")]
    [InlineData(Planted.Kind.DanglingLink, "a link")]
    [InlineData(Planted.Kind.Fifo, "a FIFO")]
    [InlineData(Planted.Kind.Folder, "a folder")]
    public async Task What_stands_at_the_logs_name_is_set_aside_and_told_in_the_new_log(Planted.Kind kind, string what)
    {
        var path = Path.Combine(_dir, "serpentine.log");
        var victim = Path.Combine(_dir, "victim");
        File.WriteAllText(victim, "not the game's");
        Planted.At(path, kind, victim);

        // a FIFO opened to be written would wait for a reader for good: the start must come back at all
        await Task.Run(() => Run(path, "started")).WaitAsync(TimeSpan.FromSeconds(30));

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith($"the log {path} was {what}, not a file; it is kept aside as serpentine.log.bad", lines[0]);
        Assert.EndsWith("started", lines[1]);
        Assert.True(SafeFile.Exists(path + ".bad"));
        Assert.Equal("not the game's", File.ReadAllText(victim));
    }

    [Fact]
    public async Task Starts_at_the_same_moment_never_fail_in_the_rotation()
    {
        var path = Path.Combine(_dir, "serpentine.log");
        for (var round = 0; round < 20; round++)
        {
            using var start = new Barrier(8);
            await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Task.Run(() =>
            {
                start.SignalAndWait();
                using var sink = new FileLogSink(path);
                sink.Write(LogLevel.Info, $"start {i}");
            })));
        }
        Assert.True(File.Exists(path));
    }
}
