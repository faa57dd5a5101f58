namespace Serpentine.Game;

/// <summary>Where a piece sits in its parent: anchors, pivot, position and size, as a rectangle transform holds them.</summary>
public readonly record struct Placement(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
{
    /// <summary>At one point of the parent with a fixed size; the pivot is the anchor unless given.</summary>
    public static Placement At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        new(anchor, anchor, pivot ?? anchor, position, size);

    /// <summary>Filling the parent less the insets.</summary>
    public static Placement Stretched(float left = 0, float bottom = 0, float right = 0, float top = 0) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(left - right, bottom - top) / 2, new Vector2(-left - right, -bottom - top));

    /// <summary>Where the piece is now.</summary>
    public static Placement Of(RectTransform piece) =>
        new(piece.anchorMin, piece.anchorMax, piece.pivot, piece.anchoredPosition, piece.sizeDelta);

    public void ApplyTo(RectTransform piece)
    {
        piece.anchorMin = anchorMin;
        piece.anchorMax = anchorMax;
        piece.pivot = pivot;
        piece.sizeDelta = size;
        piece.anchoredPosition = position;
    }
}
