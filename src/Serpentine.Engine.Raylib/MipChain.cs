namespace Serpentine.Engine.Raylib;

/// <summary>
/// A texture's mipmap levels made on the CPU, down to 1 x 1, one after the other in one buffer as
/// the GPU upload reads them. Each level averages 2 x 2 pixels of the one above (an odd last row or
/// column is left out), channel by channel on straight alpha, as the GPU's own mipmaps do.
/// </summary>
internal sealed class MipChain
{
    MipChain(byte[] data, int levels, int version)
    {
        this.data = data;
        this.levels = levels;
        this.version = version;
    }

    public byte[] data { get; }
    public int levels { get; }

    /// <summary>The texture version the levels were made from.</summary>
    public int version { get; }

    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    public static MipChain Build(byte[] pixels, int width, int height, int version)
    {
        var levels = LevelCount(width, height);
        var total = 0L;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += 4L * w * h;
        var data = new byte[total];
        Buffer.BlockCopy(pixels, 0, data, 0, 4 * width * height);
        var from = 0;
        for (int i = 1, w = width, h = height; i < levels; i++)
        {
            var to = from + 4 * w * h;
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(data.AsSpan(from, 4 * w * h), w, h, data.AsSpan(to, 4 * nw * nh), nw, nh);
            from = to;
            w = nw;
            h = nh;
        }
        return new MipChain(data, levels, version);
    }

    // A side of one pixel stays one pixel: its neighbour along that side is itself.
    static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int nw, int nh)
    {
        var dx = w > 1 ? 4 : 0;
        var dy = h > 1 ? 4 * w : 0;
        for (var y = 0; y < nh; y++)
        {
            var row = 2 * y * 4 * w;
            var outRow = y * 4 * nw;
            for (var x = 0; x < nw; x++)
            {
                var p = row + 8 * x;
                for (var c = 0; c < 4; c++)
                    dst[outRow + 4 * x + c] = (byte)((src[p + c] + src[p + dx + c] + src[p + dy + c] + src[p + dy + dx + c] + 2) >> 2);
            }
        }
    }
}
