namespace Serpentine.Engine.Backends;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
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
