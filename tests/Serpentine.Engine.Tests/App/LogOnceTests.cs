using Serpentine.Engine.Testing;

namespace Serpentine.Engine.Tests.App;

public sealed class LogOnceTests
{
    [Fact]
    public void A_line_logged_once_is_written_the_first_time_its_key_comes_in_each_engine()
    {
        using (var first = new TestHost())
        {
            for (var i = 0; i < 3; i++)
            {
                Log.Once(LogLevel.Warning, "a", "the first problem");
                Log.Once(LogLevel.Warning, "b", "the second problem");
            }
            Assert.Equal(["Warning: the first problem", "Warning: the second problem"], first.log);
        }
        using var second = new TestHost();
        Log.Once(LogLevel.Warning, "a", "the first problem again");
        Assert.Equal(["Warning: the first problem again"], second.log);
    }
}
