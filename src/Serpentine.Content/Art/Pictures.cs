using System.Runtime.InteropServices;
using Serpentine.Engine;
using SkiaSharp;

namespace Serpentine.Content.Art;

/// <summary>Turns Skia drawings into engine textures and back, and reads and writes them as PNG.</summary>
public static class Pictures
{
    /// <summary>Draws on a transparent canvas of the given size and returns the straight-alpha pixels.</summary>
    public static Texture2D Draw(int width, int height, Action<SKCanvas> draw, string name = "")
    {
        // Premultiplied because Skia's canvas blends in that form; ToTexture undoes it afterwards.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        return ToTexture(bitmap, name);
    }

    /// <summary>
    /// ReadPixels converts colour order and alpha to the layout in info while copying. The caller
    /// keeps ownership of the bitmap.
    /// </summary>
    public static Texture2D ToTexture(SKBitmap bitmap, string name)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            if (!pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
                throw new InvalidOperationException("could not read the drawn pixels");
        }
        finally
        {
            handle.Free();
        }
        return new Texture2D(bitmap.Width, bitmap.Height, pixels) { name = name };
    }

    public static byte[] EncodePng(Texture2D texture)
    {
        // Must describe the bytes as they lie in the array: a pixmap does no conversion of its
        // own, so pixels needs width * height * 4 bytes.
        var info = new SKImageInfo(texture.width, texture.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(texture.pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidOperationException("could not encode a picture");
            return data.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>
    /// A PNG as a texture, or null when the bytes are not a picture. A picture whose data ends early
    /// is shown with its missing rows empty, unless <paramref name="whole"/> asks for all of it.
    /// </summary>
    public static Texture2D? DecodePng(byte[] bytes, string name, bool whole = false)
    {
        using var codec = SKCodec.Create(new MemoryStream(bytes));
        return codec is null ? null : Decode(codec, name, whole);
    }

    /// <summary>A PNG file as a texture, read by the decoder itself (no copy of the file in memory), as <see cref="DecodePng"/>.</summary>
    public static Texture2D? DecodePngFile(string path, bool whole = false)
    {
        using var codec = SKCodec.Create(path);
        return codec is null ? null : Decode(codec, Path.GetFileNameWithoutExtension(path), whole);
    }

    static Texture2D? Decode(SKCodec codec, string name, bool whole)
    {
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(info, handle.AddrOfPinnedObject());
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput) || (whole && result != SKCodecResult.Success))
                return null;
        }
        finally
        {
            handle.Free();
        }
        return new Texture2D(info.Width, info.Height, pixels) { name = name };
    }
}
