/*
 * Checks LruCache at capacity 2, with a callback that records the released values.
 */
namespace Serpentine.Engine.Raylib.Tests;

public sealed class LruCacheTests
{
    [Fact]
    public void Replacing_a_key_releases_the_old_value_and_lookups_refresh_an_entry()
    {
        var released = new List<string>();
        var cache = new LruCache<int, string>(2, released.Add);
        cache.Add(1, "one");
        cache.Add(2, "two");
        cache.Add(1, "uno");
        Assert.True(cache.TryGet(2, out _));

        // The lookup of 2 left key 1 the oldest, so "uno" goes; without it "two" would.
        cache.Add(3, "three");

        Assert.Equal(["one", "uno"], released);
        Assert.True(cache.TryGet(2, out var two));
        Assert.Equal("two", two);
        Assert.False(cache.TryGet(1, out _));
    }
}
