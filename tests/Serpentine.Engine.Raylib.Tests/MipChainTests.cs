/*
 * Checks the mipmap chain, which stores the full picture and its halved levels one after another
 * in a single byte buffer, four bytes a pixel.
 */
namespace Serpentine.Engine.Raylib.Tests;

public sealed class MipChainTests
{
    /// <summary>
    /// The sides are listed as width and height pairs, one pair a level. Halving rounds down but
    /// stops at 1, so 5 x 3 goes to 2 x 1 and then 1 x 1.
    /// </summary>
    public static TheoryData<int, int, int[]> Sizes => new()
    {
        { 4, 4, [4, 4, 2, 2, 1, 1] },
        { 5, 3, [5, 3, 2, 1, 1, 1] },
        { 1, 4, [1, 4, 1, 2, 1, 1] },
        { 8, 1, [8, 1, 4, 1, 2, 1, 1, 1] },
        { 1, 1, [1, 1] },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Levels_halve_each_side_down_to_one_pixel(int width, int height, int[] sides)
    {
        using var chain = MipChain.Build(new byte[width * height * 4], width, height, version: 3);
        Assert.Equal(sides.Length / 2, chain.levels);
        Assert.Equal(chain.levels, MipChain.LevelCount(width, height));
        var bytes = 0;
        for (var i = 0; i < sides.Length; i += 2)
            bytes += 4 * sides[i] * sides[i + 1];
        Assert.Equal(bytes, chain.data.Length);
        Assert.Equal(3, chain.version);
    }

    [Fact]
    public void Each_level_averages_two_by_two_pixels_channel_by_channel_and_drops_an_odd_last_column()
    {
        // 3 x 2: the third column falls away in the 1 x 1 level
        byte[] pixels =
        [
            0, 10, 255, 255,  100, 20, 255, 0,  9, 9, 9, 9,
            200, 30, 0, 255,  101, 41, 0, 0,    9, 9, 9, 9,
        ];
        using var chain = MipChain.Build(pixels, 3, 2, version: 0);
        Assert.Equal(pixels, chain.data[..24].ToArray());
        // The first level takes 3 * 2 * 4 = 24 bytes. Red is 401 / 4 = 100.25, so 100; blue and
        // alpha are 510 / 4 = 127.5, rounded up to 128.
        Assert.Equal([100, 25, 128, 128], chain.data[24..28].ToArray());
        Assert.Equal(28, chain.data.Length);
    }
}
