namespace Serpentine.Engine;

public enum FilterMode
{
    Point,
    Bilinear,
}

/// <summary>
/// A picture: RGBA8 pixels with straight alpha, rows from the top. A texture made with a source of its
/// pixels (a generated or cached picture) may let go of them once a backend holds its own copy, and
/// makes them again from the source when they are read later.
/// </summary>
public sealed class Texture2D : Asset
{
    readonly Func<byte[]>? _source;
    byte[]? _pixels;

    public Texture2D(int width, int height, byte[]? pixels = null)
        : this(width, height, pixels ?? new byte[width * height * 4], null)
    {
    }

    /// <summary>A texture whose <paramref name="pixels"/> can be made again by <paramref name="source"/> after <see cref="ReleasePixels"/>.</summary>
    public Texture2D(int width, int height, byte[] pixels, Func<byte[]>? source)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Check(pixels, width, height);
        this.width = width;
        this.height = height;
        _pixels = pixels;
        _source = source;
    }

    /// <summary>
    /// A texture whose pixels <paramref name="source"/> makes when they are first read (a picture kept on
    /// disk, read when first drawn), and again after <see cref="ReleasePixels"/>.
    /// </summary>
    public Texture2D(int width, int height, Func<byte[]> source)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.width = width;
        this.height = height;
        _source = source;
    }

    public int width { get; }
    public int height { get; }

    /// <summary>The pixels; made again from the source when they were released.</summary>
    public byte[] pixels => _pixels ??= Check(_source!(), width, height);

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool hasPixels => _pixels is not null;

    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Grows whenever the pixels change, so that a backend knows to upload them again.</summary>
    public int version { get; private set; }

    public Color GetPixel(int x, int y)
    {
        var p = pixels;
        var i = (y * width + x) * 4;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => version++;

    /// <summary>
    /// Lets go of the pixels when they can be made again from the source (a backend calls this once it
    /// holds its own copy); false, keeping them, for a texture without a source or whose pixels were changed.
    /// </summary>
    public bool ReleasePixels()
    {
        if (_source is null || version > 0)
            return false;
        _pixels = null;
        return true;
    }

    static byte[] Check(byte[] pixels, int width, int height)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes for {width}x{height}, got {pixels.Length}", nameof(pixels));
        return pixels;
    }
}
