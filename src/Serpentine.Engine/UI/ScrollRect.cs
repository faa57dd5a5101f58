/*
 * Scrolls by writing the content's anchoredPosition, which runs from 0 to minus the range across
 * and from 0 to plus the range down; the range is how far the scaled content exceeds the view.
 * Drags, the wheel and inertia go through MoveBy, which keeps the content within that range, while
 * setting a normalized position writes it directly. A drag leaves its last speed in velocity, and
 * LateUpdate spends it after the release until it fades or an edge stops it.
 */
namespace Serpentine.Engine;

/// <summary>
/// Scrolls its <see cref="content"/> inside <see cref="viewport"/> by dragging or the mouse wheel,
/// with inertia, kept within bounds. <see cref="normalizedPosition"/> is 0..1 each way (1 is the top).
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal;
    public bool vertical = true;
    public bool inertia = true;
    public float decelerationRate = 0.135f;
    public float scrollSensitivity = 60f;
    public Vector2 velocity;
    public UIEvent<Vector2> onValueChanged { get; } = new();
    /// <summary>Raised when a drag of the content ends, for components that act on release.</summary>
    public UIEvent<PointerEventData> onEndDrag { get; } = new();

    bool _dragging;

    RectTransform View => viewport ?? (RectTransform)transform;

    public Vector2 normalizedPosition
    {
        get
        {
            var (range, offset) = Range();
            // With a vertical range of 600, an offset of 150 reads 1 - 150 / 600 = 0.75. An axis
            // with nothing to scroll reads 0 across and 1 vertically, which avoids a division by
            // zero.
            return new Vector2(range.X > 0 ? -offset.X / range.X : 0, range.Y > 0 ? 1 - offset.Y / range.Y : 1);
        }
        set
        {
            if (content is null)
                return;
            var (range, _) = Range();
            var start = ContentStart();
            content.anchoredPosition = new Vector2(
                horizontal ? start.X - Mathf.Clamp01(value.X) * range.X : content.anchoredPosition.X,
                vertical ? start.Y + (1 - Mathf.Clamp01(value.Y)) * range.Y : content.anchoredPosition.Y);
            // Raised even when the position stays the same, unlike in MoveBy.
            onValueChanged.Invoke(normalizedPosition);
        }
    }

    public float verticalNormalizedPosition
    {
        get => normalizedPosition.Y;
        set => normalizedPosition = normalizedPosition with { Y = value };
    }

    public float horizontalNormalizedPosition
    {
        get => normalizedPosition.X;
        set => normalizedPosition = normalizedPosition with { X = value };
    }

    // content placed at its starting position (top left aligned with the viewport)
    Vector2 ContentStart() => Vector2.Zero;

    (Vector2 range, Vector2 offset) Range()
    {
        if (content is null)
            return (Vector2.Zero, Vector2.Zero);
        var view = View.rect.size;
        var size = content.rect.size * new Vector2(content.localScale.X, content.localScale.Y);
        // Content smaller than the view gives 0, not a negative range, so the limits in MoveBy
        // stay in order. Content 1000 high in a view of 400 gives 600.
        var range = Vector2.Max(Vector2.Zero, size - view);
        return (range, content.anchoredPosition - ContentStart());
    }

    public void OnBeginDrag(PointerEventData e)
    {
        _dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        var delta = e.delta / CanvasScale();
        MoveBy(delta);
        // Must follow MoveBy, which clears velocity when nothing moved. The check avoids dividing
        // by a zero frame time.
        if (Time.unscaledDeltaTime > 0)
            velocity = delta / Time.unscaledDeltaTime;
    }

    public void OnEndDrag(PointerEventData e)
    {
        _dragging = false;
        onEndDrag.Invoke(e);
    }

    /// <summary>Stops the inertia of the last drag.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnScroll(float delta)
    {
        // A positive delta lowers Y, towards the top: 1 at sensitivity 60 moves the content by
        // -60.
        MoveBy(new Vector2(0, -delta * scrollSensitivity));
        velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (_dragging || !inertia || velocity == Vector2.Zero)
            return;
        // The frame time as exponent makes the slowdown independent of the frame rate: at 0.135, a
        // speed of 1000 is 135 after one second.
        velocity *= MathF.Pow(decelerationRate, Time.unscaledDeltaTime);
        if (velocity.Length() < 1f)
            velocity = Vector2.Zero;
        MoveBy(velocity * Time.unscaledDeltaTime);
    }

    void MoveBy(Vector2 delta)
    {
        if (content is null)
            return;
        if (!horizontal) delta.X = 0;
        if (!vertical) delta.Y = 0;
        var (range, _) = Range();
        var start = ContentStart();
        var p = content.anchoredPosition + delta;
        p.X = Math.Clamp(p.X, start.X - range.X, start.X);
        p.Y = Math.Clamp(p.Y, start.Y, start.Y + range.Y);
        // No movement, as at an edge or on a locked axis, ends the inertia and raises no event.
        if (p != content.anchoredPosition)
        {
            content.anchoredPosition = p;
            onValueChanged.Invoke(normalizedPosition);
        }
        else
            velocity = Vector2.Zero;
    }

    /// <summary>
    /// The lower limit keeps the division in OnDrag finite when the scale is 0.
    /// </summary>
    float CanvasScale() => MathF.Max(0.0001f, View.lossyScale.X);
}
