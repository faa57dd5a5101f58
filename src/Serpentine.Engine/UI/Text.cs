using Serpentine.Engine.Backends;

namespace Serpentine.Engine;

/// <summary>
/// A text in the interface, laid out in its rectangle. Sizes are in canvas units. With
/// <see cref="bestFit"/> the size shrinks (down to <see cref="minFontSize"/>) until the text fits; with
/// <see cref="ellipsis"/> a single line still too long is cut, ending in "…". The size, not the minimum,
/// is scaled by the player's text size (<see cref="sizeScale"/>). Wrapped lines are balanced: the text
/// wraps at the narrowest width that keeps its number of lines, so a last line seldom holds one word alone.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public float fontSize = 48;
    public bool bold;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool wrap = true;
    public bool bestFit;
    public float minFontSize = 18;
    public Color outlineColor = Color.clear;
    public float outlineWidth;
    public float lineSpacing = 1f;
    /// <summary>A line (no wrap) wider than its box is cut between two characters and ends in "…" (names of any length).</summary>
    public bool ellipsis;

    public Text()
    {
        raycastTarget = false;
    }

    /// <summary>The player's text size: every text is drawn this much larger than its design size.</summary>
    public float sizeScale => gameObject.context.app.textScale();

    /// <summary>Width and height of the text in canvas units at its font size, unwrapped.</summary>
    public Vector2 preferredSize
    {
        get
        {
            var ctx = gameObject.context;
            var scale = ScaleToWindow();
            var size = ctx.backend.MeasureText(text, Style(fontSize * scale * sizeScale), 0);
            return size / scale;
        }
    }

    internal float ScaleToWindow()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rectTransform.GetWorldCorners(c);
        var local = rectTransform.rect;
        return local.width > 0 ? Vector3.Distance(c[0], c[3]) / local.width : transform.lossyScale.X;
    }

    (string text, Vector2 box, float size, bool wrap, bool bold, float fitted) _fit;
    bool _warnedEmptyBox;

    /// <summary>
    /// The largest size down to the minimum at which the text fits its box, found to within a small step
    /// of it whatever the size it starts from (so a larger text size never draws a text smaller); remembered
    /// until text or box change.
    /// </summary>
    float FittedSize(float size, Vector2 box, float scale)
    {
        if (_fit.text == text && _fit.box == box && _fit.size == size && _fit.wrap == wrap && _fit.bold == bold)
            return _fit.fitted;
        var backend = gameObject.context.backend;
        bool Fits(float at)
        {
            var measured = backend.MeasureText(text, Style(at), wrap ? box.X : 0);
            return measured.X <= box.X + 0.5f && measured.Y <= box.Y + 0.5f;
        }
        // the floor stays the designed one: at a larger text size a text may fall back to it rather than spill
        var min = MathF.Min(size, minFontSize * scale);
        var fitted = size;
        if (!Fits(size))
        {
            var (lo, hi) = (min, size);
            while (hi - lo > MathF.Max(0.25f, hi * 0.01f))
            {
                var mid = (lo + hi) / 2;
                if (Fits(mid))
                    lo = mid;
                else
                    hi = mid;
            }
            fitted = lo;
        }
        _fit = (text, box, size, wrap, bold, fitted);
        return fitted;
    }

    internal TextStyle Style(float windowFontSize) =>
        new(windowFontSize, bold, alignment, wrap, outlineColor, outlineWidth * windowFontSize / MathF.Max(1, fontSize), lineSpacing);

    internal override void Emit(FrameRenderer renderer, Rect? clip)
    {
        var c = effectiveColor;
        if (c.a <= 0f || string.IsNullOrEmpty(text))
            return;
        var box = rectTransform.rect;
        if (box.width <= 0 || box.height <= 0)
        {
            // A box turned inside out would draw the text mirrored and fitted down to nothing.
            if (!_warnedEmptyBox)
                Log.Warning($"text '{gameObject.name}' has an empty box ({box.width} x {box.height}) and is not drawn");
            _warnedEmptyBox = true;
            return;
        }
        var scale = ScaleToWindow();
        var size = DrawnSize(box.size, scale);
        var style = Style(size);
        if (gameObject.context.app.highContrast())
            (c, style) = Contrasted(c, style);
        renderer.UIText(this, Shown(size, box.width * scale), style, Balanced(box, scale, size), c, clip);
    }

    (string text, float width, float size, bool bold, float balanced) _balance;

    // The box narrowed to the balanced width, on the side its alignment leaves free.
    Rect Balanced(Rect box, float scale, float size)
    {
        var width = BalancedWidth(box.width * scale, size) / scale;
        return new Rect(box.xMin + (box.width - width) * alignment.Factors().x, box.yMin, width, box.height);
    }

    /// <summary>
    /// The narrowest width in window pixels, no narrower than the longest word, at which the text wraps
    /// into as many lines as at <paramref name="width"/>; the width itself when it does not wrap.
    /// </summary>
    float BalancedWidth(float width, float size)
    {
        if (!wrap || string.IsNullOrEmpty(text))
            return width;
        if (_balance.text == text && _balance.width == width && _balance.size == size && _balance.bold == bold)
            return _balance.balanced;
        var backend = gameObject.context.backend;
        var style = Style(size);
        var height = backend.MeasureText(text, style, width).Y;
        var balanced = width;
        if (height > backend.MeasureText(text, style, 0).Y + 0.5f)
        {
            bool SameLines(float w) => backend.MeasureText(text, style, w).Y <= height + 0.5f;
            var widest = 0f;
            foreach (var word in text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
                widest = MathF.Max(widest, backend.MeasureText(word, style, 0).X);
            var (lo, hi) = (MathF.Ceiling(widest), width);
            if (lo < hi && SameLines(lo))
                hi = lo;
            while (hi - lo > 1)
            {
                var mid = (lo + hi) / 2;
                if (SameLines(mid))
                    hi = mid;
                else
                    lo = mid;
            }
            balanced = hi;
        }
        _balance = (text, width, size, bold, balanced);
        return balanced;
    }

    static readonly Color Black = new(0, 0, 0);

    /// <summary>
    /// High contrast: a light text turns white with a black outline, a dark one black with a white outline,
    /// at least a fifteenth of the size wide. One of the two then stands out at least 4.5 to 1 from any colour behind.
    /// </summary>
    static (Color fill, TextStyle style) Contrasted(Color c, TextStyle style)
    {
        var light = 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b) > 0.18f;
        var (fill, edge) = light ? (Color.white, Black) : (Black, Color.white);
        var width = MathF.Max(style.outlineWidth, MathF.Max(2, style.fontSize / 15));
        return (fill.WithAlpha(c.a), style with { outlineColor = edge.WithAlpha(c.a), outlineWidth = width });
    }

    static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    (string text, float size, float width, bool bold, string shown) _cut;

    /// <summary>The text as drawn: cut to the longest start that fits with "…" when <see cref="ellipsis"/> asks for it.</summary>
    string Shown(float size, float width)
    {
        if (!ellipsis || wrap)
            return text;
        if (_cut.text == text && _cut.size == size && _cut.width == width && _cut.bold == bold)
            return _cut.shown;
        var backend = gameObject.context.backend;
        var style = Style(size);
        bool Fits(string s) => backend.MeasureText(s, style, 0).X <= width + 0.5f;
        var shown = text;
        if (!Fits(text))
        {
            // whole characters only (an emoji or a letter with its marks is never split)
            var ends = System.Globalization.StringInfo.ParseCombiningCharacters(text).Skip(1).Append(text.Length).ToArray();
            var (lo, hi) = (0, ends.Length - 1);
            while (lo < hi)
            {
                var mid = (lo + hi + 1) / 2;
                if (Fits(text[..ends[mid - 1]].TrimEnd() + "…"))
                    lo = mid;
                else
                    hi = mid - 1;
            }
            shown = lo == 0 ? "…" : text[..ends[lo - 1]].TrimEnd() + "…";
        }
        _cut = (text, size, width, bold, shown);
        return shown;
    }

    /// <summary>The size the text is drawn at, in canvas units, and whether it fits its box at that size.</summary>
    public (float size, bool fits) Fit()
    {
        var scale = ScaleToWindow();
        var box = rectTransform.rect.size * scale;
        var size = DrawnSize(rectTransform.rect.size, scale);
        var measured = gameObject.context.backend.MeasureText(Shown(size, box.X), Style(size), wrap ? BalancedWidth(box.X, size) : 0);
        return (size / scale, measured.X <= box.X + 0.5f && measured.Y <= box.Y + 0.5f);
    }

    /// <summary>What the letters cover on the screen (screen pixels, like a world rectangle): the text as drawn, placed in its box by its alignment.</summary>
    public Rect DrawnRect()
    {
        var box = rectTransform.worldRect;
        var scale = ScaleToWindow();
        var size = DrawnSize(rectTransform.rect.size, scale);
        var measured = gameObject.context.backend.MeasureText(Shown(size, box.width), Style(size), wrap ? BalancedWidth(box.width, size) : 0);
        var (x, y) = alignment.Factors();
        return new Rect(box.xMin + (box.width - measured.X) * x, box.yMax - (box.height - measured.Y) * y - measured.Y, measured.X, measured.Y);
    }

    // Window pixels: the font size at the player's text size, shrunk to fit the box when best fit is on.
    float DrawnSize(Vector2 box, float scale)
    {
        var size = fontSize * scale * sizeScale;
        return bestFit ? FittedSize(size, box * scale, scale) : size;
    }
}
