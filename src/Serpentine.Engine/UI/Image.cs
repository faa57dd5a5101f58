namespace Serpentine.Engine;

public enum ImageType
{
    Simple,
    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only <see cref="Image.fillAmount"/> of the picture is drawn, from the left or the bottom.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
}

/// <summary>A picture in the interface; without a sprite it is a plain rectangle of its colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public float fillAmount = 1f;
    public bool preserveAspect;

    /// <summary>Border widths in canvas units for sliced drawing, when the sprite has none of its own.</summary>
    public float slicedBorder = -1f;

    internal override void Emit(FrameRenderer renderer, Rect? clip)
    {
        var c = effectiveColor;
        if (c.a <= 0f)
            return;
        var r = rectTransform.rect;
        if (preserveAspect && sprite is not null)
            r = FitAspect(r, sprite.rect.width / sprite.rect.height);
        if (gameObject.context.app.highContrast() && GetComponent<Selectable>() is { interactable: true } control && control.targetGraphic == this)
            EmitHalo(renderer, r, c.a, clip);
        switch (type)
        {
            case ImageType.Sliced when sprite is not null && sprite.border != Vector4.Zero:
                EmitSliced(renderer, r, c, clip);
                break;
            case ImageType.Filled:
                EmitFilled(renderer, r, c, clip);
                break;
            default:
                renderer.UIQuad(this, sprite, sprite?.rect ?? default, r, c, clip);
                break;
        }
    }

    /// <summary>
    /// The drawn shape's outline for rings around it, in canvas units: the rectangle as drawn and its
    /// corner radius (half the shorter side for a square picture drawn whole, the slice for a sliced one).
    /// </summary>
    internal (Rect rect, float radius) Outline()
    {
        var r = rectTransform.rect;
        if (preserveAspect && sprite is not null)
            r = FitAspect(r, sprite.rect.width / sprite.rect.height);
        var half = MathF.Min(r.width, r.height) / 2;
        if (sprite is null)
            return (r, 0);
        if (type == ImageType.Sliced && sprite.border != Vector4.Zero)
        {
            var unit = slicedBorder > 0 ? slicedBorder / MathF.Max(1, sprite.border.X) : 1f;
            return (r, MathF.Min(half, sprite.border.X * unit));
        }
        var square = MathF.Abs(sprite.rect.width - sprite.rect.height) <= 0.02f * sprite.rect.width;
        return (r, square && type == ImageType.Simple ? half : 0);
    }

    static Rect FitAspect(Rect r, float aspect)
    {
        if (r.width / r.height > aspect)
        {
            var w = r.height * aspect;
            return new Rect(r.x + (r.width - w) / 2, r.y, w, r.height);
        }
        var h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) / 2, r.width, h);
    }

    void EmitFilled(FrameRenderer renderer, Rect r, Color c, Rect? clip)
    {
        var f = Mathf.Clamp01(fillAmount);
        if (f <= 0f)
            return;
        var src = sprite?.rect ?? default;
        if (fillMethod == FillMethod.Horizontal)
        {
            r = r with { width = r.width * f };
            src = src with { width = src.width * f };
        }
        else
        {
            r = r with { height = r.height * f };
            src = src with { y = src.y + src.height * (1 - f), height = src.height * f };
        }
        renderer.UIQuad(this, sprite, src, r, c, clip);
    }

    // how far each rim reaches past the control, in canvas units, outer first
    static readonly (float grow, Color colour)[] Halo = [(10f, Color.white), (5f, Color.black)];

    /// <summary>
    /// High contrast: a control sits on a black rim inside a white one, round for a round control; against
    /// any colour behind, one of the two stands out at least 4.5 to 1.
    /// </summary>
    void EmitHalo(FrameRenderer renderer, Rect r, float alpha, Rect? clip)
    {
        var round = MathF.Abs(r.width - r.height) < 1;
        var shape = Shapes.RoundedRect(64, 64, 31);
        foreach (var (grow, colour) in Halo)
        {
            var halo = new Rect(r.xMin - grow, r.yMin - grow, r.width + 2 * grow, r.height + 2 * grow);
            var radius = round ? halo.width / 2 : MathF.Min(halo.height, halo.width) * 0.3f;
            var unit = radius / 31;
            EmitNine(renderer, shape, halo, unit, colour.WithAlpha(alpha), clip);
        }
    }

    void EmitSliced(FrameRenderer renderer, Rect r, Color c, Rect? clip)
    {
        var s = sprite!;
        EmitNine(renderer, s, r, slicedBorder > 0 ? slicedBorder / MathF.Max(1, s.border.X) : 1f, c, clip);
    }

    // A sprite drawn in nine pieces over r: its corners at the border's size times unit (less where r is small), the rest stretched.
    void EmitNine(FrameRenderer renderer, Sprite s, Rect r, float unit, Color c, Rect? clip)
    {
        var b = s.border; // left, bottom, right, top in texture pixels
        float l = b.X * unit, bo = b.Y * unit, ri = b.Z * unit, t = b.W * unit;
        var shrink = MathF.Min(1f, MathF.Min(r.width / MathF.Max(1, l + ri), r.height / MathF.Max(1, bo + t)));
        l *= shrink; bo *= shrink; ri *= shrink; t *= shrink;
        Span<float> xs = [r.xMin, r.xMin + l, r.xMax - ri, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + bo, r.yMax - t, r.yMax];
        var sr = s.rect;
        // texture rows run from the top, so the bottom band is at the end of the source rect
        Span<float> sx = [sr.xMin, sr.xMin + b.X, sr.xMax - b.Z, sr.xMax];
        Span<float> sy = [sr.yMax, sr.yMax - b.Y, sr.yMin + b.W, sr.yMin];
        for (var iy = 0; iy < 3; iy++)
            for (var ix = 0; ix < 3; ix++)
            {
                var dst = Rect.MinMax(xs[ix], ys[iy], xs[ix + 1], ys[iy + 1]);
                if (dst.width <= 0 || dst.height <= 0)
                    continue;
                var src = Rect.MinMax(sx[ix], sy[iy + 1], sx[ix + 1], sy[iy]);
                renderer.UIQuad(this, s, src, dst, c, clip);
            }
    }
}
