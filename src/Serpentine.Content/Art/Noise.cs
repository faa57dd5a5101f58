using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Fractal value noise of our own, sampled into small bitmaps that are drawn stretched.</summary>
public sealed class Noise
{
    const int Size = 256;
    readonly float[] _values = new float[Size * Size];

    public Noise(ulong seed)
    {
        var rng = new Rng(seed);
        for (var i = 0; i < _values.Length; i++)
            _values[i] = rng.NextFloat();
    }

    float Lattice(int x, int y) => _values[(y & (Size - 1)) * Size + (x & (Size - 1))];

    /// <summary>Smooth noise in [0, 1] at a point, one lattice cell per unit.</summary>
    public float Sample(float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        var a = Lattice(x0, y0) + (Lattice(x0 + 1, y0) - Lattice(x0, y0)) * fx;
        var b = Lattice(x0, y0 + 1) + (Lattice(x0 + 1, y0 + 1) - Lattice(x0, y0 + 1)) * fx;
        return a + (b - a) * fy;
    }

    /// <summary>Several octaves summed, in [0, 1].</summary>
    public float Fractal(float x, float y, int octaves)
    {
        float sum = 0, amplitude = 1, norm = 0;
        for (var o = 0; o < octaves; o++)
        {
            sum += Sample(x, y) * amplitude;
            norm += amplitude;
            amplitude *= 0.5f;
            x *= 2.03f;
            y *= 2.03f;
        }
        return sum / norm;
    }

    /// <summary>
    /// A bitmap of <paramref name="width"/> x <paramref name="height"/> whose every pixel is
    /// <paramref name="shade"/> of its position in noise space (cells across the bitmap = <paramref name="cells"/>).
    /// </summary>
    public SKBitmap Render(int width, int height, float cells, int octaves, Func<float, float, float, SKColor> shade)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var u = x * cells / width;
                var v = y * cells / height;
                var c = shade(Fractal(u, v, octaves), (float)x / width, (float)y / height);
                pixels[y * width + x] = (uint)(c.Red | c.Green << 8 | c.Blue << 16 | c.Alpha << 24);
            }
        }
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            bitmap.InstallPixels(bitmap.Info, handle.AddrOfPinnedObject(), width * 4);
            var copy = bitmap.Copy();
            bitmap.Dispose();
            return copy;
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>Draws a noise layer stretched over <paramref name="dest"/>.</summary>
    public void Draw(SKCanvas canvas, SKRect dest, int resolution, float cells, int octaves, Func<float, float, float, SKColor> shade, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        var aspect = dest.Height / dest.Width;
        using var bitmap = Render(resolution, Math.Max(1, (int)(resolution * aspect)), cells, octaves, shade);
        using var image = SKImage.FromBitmap(bitmap);
        using var paint = new SKPaint { BlendMode = blend, IsAntialias = true };
        canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }
}
