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
}
