/*
 * Checks when a texture may give up its pixel array. With a source delegate, ReleasePixels
 * succeeds and the next read calls the source once; without a source, or after the pixels were
 * changed and applied, it answers false and the same array stays in place.
 */
namespace Serpentine.Engine.Tests.Assets;

public sealed class Texture2DTests
{
    static byte[] Red() => [255, 0, 0, 255];

    [Fact]
    public void A_texture_with_a_source_lets_go_of_its_pixels_and_makes_them_again_when_read()
    {
        var made = 0;
        var texture = new Texture2D(1, 1, Red(), () =>
        {
            made++;
            return Red();
        });

        Assert.True(texture.ReleasePixels());
        Assert.False(texture.hasPixels);
        Assert.Equal(0, made);
        Assert.Equal(Color.FromBytes(255, 0, 0, 255), texture.GetPixel(0, 0));
        Assert.Equal(Red(), texture.pixels);
        Assert.Equal(1, made);
    }

    public static TheoryData<string, Func<Texture2D>> Kept() => new()
    {
        { "no source", () => new Texture2D(1, 1, Red()) },
        { "changed pixels", () => Changed(new Texture2D(1, 1, Red(), Red)) },
    };

    static Texture2D Changed(Texture2D texture)
    {
        // The source would give back red with a green byte of 0, so releasing after this edit
        // would lose the 255.
        texture.pixels[1] = 255;
        texture.Apply();
        return texture;
    }

    [Theory]
    [MemberData(nameof(Kept))]
    public void A_texture_whose_pixels_cannot_be_made_again_keeps_them(string why, Func<Texture2D> make)
    {
        var texture = make();
        var pixels = texture.pixels;

        Assert.False(texture.ReleasePixels(), why);
        Assert.Same(pixels, texture.pixels);
    }

    [Fact]
    public void A_source_that_makes_pixels_of_another_size_fails_loudly()
    {
        // A 1 by 1 texture takes 4 bytes, so 8 do not fit; the exception is expected at the read.
        var texture = new Texture2D(1, 1, Red(), () => new byte[8]);
        texture.ReleasePixels();

        Assert.Throws<ArgumentException>(() => texture.pixels);
    }
}
