/*
 * Collects sprites, text and flat colour on one bitmap, later drawing covering earlier, until Save
 * writes it as a PNG. Board places its squares through Place, and both Place and Pixels get their
 * picture from Image, which turns a texture into a Skia image on first use and keeps it for the
 * next.
 */
using System.Runtime.InteropServices;
using Serpentine.Engine;
using SkiaSharp;

namespace Serpentine.ContactSheet;

/// <summary>A large canvas on which sprites are laid out for looking at them side by side.</summary>
sealed class Sheet
{
    readonly SKBitmap _bitmap;
    readonly SKCanvas _canvas;
    /// <summary>
    /// Keyed by texture, so sprites cut from the same one share an image. Pixels changed after the
    /// first drawing are not picked up.
    /// </summary>
    readonly Dictionary<Texture2D, SKImage> _images = [];

    public Sheet(int width, int height, SKColor background)
    {
        _bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _canvas = new SKCanvas(_bitmap);
        _canvas.Clear(background);
    }

    /// <summary>Draws a sprite fitted into a box; stretched sprites are drawn nine-sliced.</summary>
    public void Place(Sprite? sprite, int x, int y, int width, int height, bool stretch = false)
    {
        if (sprite is null)
            return;
        var image = Image(sprite.texture);
        var src = SKRect.Create(sprite.rect.x, sprite.rect.y, sprite.rect.width, sprite.rect.height);
        // A faint dark box behind the sprite shows how far its box reaches and where the picture
        // is transparent.
        using var checker = new SKPaint { Color = new SKColor(0, 0, 0, 40) };
        _canvas.DrawRect(SKRect.Create(x, y, width, height), checker);
        if (stretch)
        {
            // X, Y, Z and W are the left, bottom, right and top borders. On a sprite of 100 by 100
            // at the origin, borders of 10, 20, 10 and 30 give a centre from 10, 30 to 90, 80;
            // only that part stretches both ways.
            var b = sprite.border;
            var centre = new SKRectI((int)(src.Left + b.X), (int)(src.Top + b.W), (int)(src.Right - b.Z), (int)(src.Bottom - b.Y));
            _canvas.DrawImageNinePatch(image, centre, SKRect.Create(x, y, width, height), SKFilterMode.Linear);
            return;
        }
        // The smaller ratio keeps the proportions and fits both sides. A 200 by 100 sprite in a
        // box of 100 by 100 is scaled by 0.5 to 100 by 50 and set 25 pixels down.
        var scale = Math.Min(width / src.Width, height / src.Height);
        var dst = SKRect.Create(x + (width - src.Width * scale) / 2, y + (height - src.Height * scale) / 2, src.Width * scale, src.Height * scale);
        _canvas.DrawImage(image, src, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
    }

    /// <summary>Puts 100 square sprites back together in reading order.</summary>
    public void Board(IReadOnlyList<Sprite> squares, int x, int y, int size)
    {
        // Whole-number division: a size that is not a multiple of ten leaves a thin strip unused.
        // Square 23 goes to column 3 of row 2.
        var cell = size / 10;
        for (var i = 0; i < squares.Count; i++)
            Place(squares[i], x + i % 10 * cell, y + i / 10 * cell, cell, cell);
    }

    public void Label(string text, int x, int y)
    {
        // Falls back to Skia's default typeface when the font file cannot be loaded. The y given
        // to DrawText is the text's baseline, not its top.
        using var font = new SKFont(SKTypeface.FromFile("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf") ?? SKTypeface.Default, 18);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        _canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    }

    /// <summary>A picture at a whole multiple of its size, each pixel a sharp square, to judge small icons.</summary>
    public void Pixels(Texture2D texture, int x, int y, int scale)
    {
        var dst = SKRect.Create(x, y, texture.width * scale, texture.height * scale);
        _canvas.DrawImage(Image(texture), dst, new SKSamplingOptions(SKFilterMode.Nearest, SKMipmapMode.None));
    }

    public void Shade(int x, int y, int width, int height, SKColor color)
    {
        using var paint = new SKPaint { Color = color };
        _canvas.DrawRect(SKRect.Create(x, y, width, height), paint);
    }

    public void Save(string file)
    {
        _canvas.Flush();
        using var image = SKImage.FromBitmap(_bitmap);
        // PNG is lossless, so the quality of 90 costs no detail.
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(file, data.ToArray());
    }

    SKImage Image(Texture2D texture)
    {
        if (_images.TryGetValue(texture, out var image))
            return image;
        // The texture's colours are not multiplied by their alpha, unlike the canvas's. Declaring
        // that here lets Skia convert them; otherwise soft edges would come out wrong.
        var info = new SKImageInfo(texture.width, texture.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Skia reads the pixels through a raw address, so the array is pinned to stop the garbage
        // collector from moving it. FromPixelCopy takes its own copy, which is why the pin can be
        // released straight afterwards, even when an exception is thrown.
        var handle = GCHandle.Alloc(texture.pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            image = SKImage.FromPixelCopy(pixmap);
        }
        finally
        {
            handle.Free();
        }
        _images[texture] = image;
        return image;
    }
}
