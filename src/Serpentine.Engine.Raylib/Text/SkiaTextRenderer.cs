/*
 * Draws a laid-out block into a picture of straight-alpha RGBA pixels held in a managed array.
 * Render sizes the picture, BuildBlob gathers the glyphs of the lines into one Skia text blob, and
 * Draw paints that blob. Only the font set outlives a call; it is borrowed and not disposed here.
 */
using SkiaSharp;

namespace Serpentine.Engine.Raylib.Text;

/// <summary>Draws a laid-out text block with Skia: the outline stroked first, then the fill.</summary>
internal sealed class SkiaTextRenderer(FontSet fonts)
{
    /// <summary>Largest side of a text picture; longer texts are cut.</summary>
    public const int MaxSide = 4096;

    public RenderedText Render(TextBlock block, TextPaint paint)
    {
        // At size 24 with an outline of 2, 7.2 + 2 rounds up to 10, plus 1 gives 11; a block 100
        // wide then makes a picture 122 wide.
        var margin = MathF.Ceiling(block.size * 0.3f + (paint.hasOutline ? paint.outlineWidth : 0)) + 1;
        var width = Math.Clamp((int)MathF.Ceiling(block.width + 2 * margin), 1, MaxSide);
        var height = Math.Clamp((int)MathF.Ceiling(block.height + 2 * margin), 1, MaxSide);
        var pixels = new byte[width * height * 4];
        using (var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            using (var blob = BuildBlob(block, margin))
                if (blob is not null)
                    Draw(canvas, blob, paint);
            canvas.Flush();
            // Read back straight alpha: raylib blends textures as unpremultiplied.
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            unsafe
            {
                fixed (byte* p = pixels)
                    surface.ReadPixels(info, (nint)p, width * 4, 0, 0);
            }
        }
        return new RenderedText(width, height, pixels, new Vector2(margin, margin));
    }

    static void Draw(SKCanvas canvas, SKTextBlob blob, TextPaint paint)
    {
        if (paint.hasOutline)
        {
            // A stroke is centred on the glyph's contour, so twice the width leaves outlineWidth
            // outside; the fill drawn afterwards covers the inner half.
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = paint.outlineWidth * 2,
                StrokeJoin = SKStrokeJoin.Round,
                Color = ToSkia(paint.outline),
            };
            canvas.DrawText(blob, 0, 0, stroke);
        }
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = ToSkia(paint.fill) };
        canvas.DrawText(blob, 0, 0, fill);
    }

    /// <summary>
    /// Null when no glyph was added, as for empty text; the picture then stays transparent.
    /// </summary>
    SKTextBlob? BuildBlob(TextBlock block, float margin)
    {
        var sizedFonts = new SKFont?[fonts.count];
        using var builder = new SKTextBlobBuilder();
        foreach (var line in block.lines)
        {
            var glyphs = block.paragraphs[line.paragraph].glyphs.AsSpan(line.glyphStart, line.glyphCount);
            for (var start = 0; start < glyphs.Length;)
            {
                var face = glyphs[start].face;
                var end = start + 1;
                // A run holds a single font, so faces 0, 0, 4 become a run of two and a run of
                // one.
                while (end < glyphs.Length && glyphs[end].face == face)
                    end++;
                var ids = new ushort[end - start];
                var points = new SKPoint[end - start];
                for (var i = start; i < end; i++)
                {
                    ids[i - start] = glyphs[i].id;
                    // line.x already subtracts the pen at the line's start, which brings a wrapped
                    // line back to the left edge.
                    points[i - start] = new SKPoint(margin + line.x + glyphs[i].x, margin + line.baseline + glyphs[i].y);
                }
                var font = sizedFonts[face] ??= fonts[face].CreateFont(block.size);
                builder.AddPositionedRun(ids, font, points);
                start = end;
            }
        }
        var blob = builder.Build();
        // Only after Build, as the runs above share these fonts across lines.
        foreach (var font in sizedFonts)
            font?.Dispose();
        return blob;
    }

    /// <summary>
    /// Red is the top byte and alpha the lowest: 0xFF8000C0 gives 255, 128, 0 and alpha 192.
    /// </summary>
    static SKColor ToSkia(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
}
