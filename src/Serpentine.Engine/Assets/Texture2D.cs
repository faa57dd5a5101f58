namespace Serpentine.Engine;

public enum FilterMode
{
    Point,
    Bilinear,
}

/// <summary>A picture in memory: RGBA8 pixels with straight alpha, rows from the top.</summary>
public sealed class Texture2D : Asset
{
    public Texture2D(int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        pixels ??= new byte[width * height * 4];
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes for {width}x{height}, got {pixels.Length}", nameof(pixels));
        this.width = width;
        this.height = height;
        this.pixels = pixels;
    }

    public int width { get; }
    public int height { get; }
    public byte[] pixels { get; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Grows whenever the pixels change, so that a backend knows to upload them again.</summary>
    public int version { get; private set; }

    public Color GetPixel(int x, int y)
    {
        var i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => version++;
}
