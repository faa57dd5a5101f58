namespace Serpentine.Engine.Backends;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public static class TextAnchorFactors
{
    /// <summary>Where in its box an anchor puts things, 0 to 1 each way: x from the left, y from the top.</summary>
    public static (float x, float y) Factors(this TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => (0, 0), TextAnchor.UpperCenter => (0.5f, 0), TextAnchor.UpperRight => (1, 0),
        TextAnchor.MiddleLeft => (0, 0.5f), TextAnchor.MiddleCenter => (0.5f, 0.5f), TextAnchor.MiddleRight => (1, 0.5f),
        TextAnchor.LowerLeft => (0, 1), TextAnchor.LowerCenter => (0.5f, 1), _ => (1, 1),
    };
}

/// <summary>How a text is drawn: size in window pixels, weight, alignment, wrapping and outline.</summary>
public readonly record struct TextStyle(
    float fontSize,
    bool bold = false,
    TextAnchor alignment = TextAnchor.MiddleCenter,
    bool wrap = true,
    Color outlineColor = default,
    float outlineWidth = 0f,
    float lineSpacing = 1f);
