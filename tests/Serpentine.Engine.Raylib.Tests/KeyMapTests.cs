/*
 * Checks KeyMap both ways: each KeyCode but None has one pair, whose raylib key converts back to
 * it, and numbers outside the map give None.
 */
namespace Serpentine.Engine.Raylib.Tests;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_key_the_game_reads_comes_from_exactly_one_raylib_key()
    {
        foreach (var code in Enum.GetValues<KeyCode>().Where(c => c != KeyCode.None))
        {
            var key = Assert.Single(KeyMap.pairs, p => p.code == code).key;
            Assert.Equal(code, KeyMap.ToCode((int)key));
        }
        Assert.Equal(KeyCode.None, KeyMap.ToCode(-1));
        Assert.Equal(KeyCode.None, KeyMap.ToCode(100_000));
    }
}
