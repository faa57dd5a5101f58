using System.Runtime.InteropServices;

namespace Serpentine.Engine.Raylib;

/// <summary>
/// A texture's mipmap levels made on the CPU, down to 1 x 1, one after the other in one buffer as
/// the GPU upload reads them. Each level averages 2 x 2 pixels of the one above (an odd last row or
/// column is left out), channel by channel on straight alpha, as the GPU's own mipmaps do. The buffer
/// lives outside the collected heap and is freed by <see cref="Dispose"/> once uploaded, so that a
/// screenful of chains does not wait as garbage for the next full collection.
/// </summary>
internal sealed unsafe class MipChain : IDisposable
{
    byte* _data;
    readonly int _length;

    MipChain(byte* data, int length, int levels, int version)
    {
        _data = data;
        _length = length;
        this.levels = levels;
        this.version = version;
    }

    public ReadOnlySpan<byte> data => _data is null ? throw new ObjectDisposedException(nameof(MipChain)) : new(_data, _length);
    public int levels { get; }

    /// <summary>The texture version the levels were made from.</summary>
    public int version { get; }

    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    public static MipChain Build(byte[] pixels, int width, int height, int version)
    {
        var levels = LevelCount(width, height);
        var total = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total = checked(total + 4 * w * h);
        var chain = new MipChain((byte*)NativeMemory.Alloc((nuint)total), total, levels, version);
        var data = new Span<byte>(chain._data, total);
        pixels.AsSpan(0, 4 * width * height).CopyTo(data);
        var from = 0;
        for (int i = 1, w = width, h = height; i < levels; i++)
        {
            var to = from + 4 * w * h;
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(data.Slice(from, 4 * w * h), w, h, data.Slice(to, 4 * nw * nh), nw, nh);
            from = to;
            w = nw;
            h = nh;
        }
        return chain;
    }

    /// <summary>Frees the levels; a chain made for a copy that is gone is freed once it is made.</summary>
    public static void DisposeWhenMade(Task<MipChain> making) =>
        making.ContinueWith(static t => t.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

    public void Dispose()
    {
        NativeMemory.Free(_data);
        _data = null;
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
