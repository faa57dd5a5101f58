namespace Serpentine.Engine;

/// <summary>
/// Scrolls its <see cref="content"/> inside <see cref="viewport"/> by dragging or the mouse wheel,
/// with inertia, kept within bounds. <see cref="normalizedPosition"/> is 0..1 each way (1 is the top).
/// A control chosen inside it by the keyboard is scrolled into view.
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
    RectTransform? _keptInView;

    /// <summary>Room kept beside an item scrolled into view, in canvas units: its focus ring shows whole.</summary>
    public float showMargin = 16f;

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

    /// <summary>
    /// Scrolls as little as needed for the item (inside the content) to stand whole in the view, once this
    /// frame's layout has placed it: an item made or moved this frame is shown where it ends up.
    /// </summary>
    public void ScrollToShow(RectTransform item)
    {
        _keptInView = item;
        var pending = gameObject.context.scrollsToShow;
        if (!pending.Contains(this))
            pending.Add(this);
    }

    internal void ShowKeptItem()
    {
        var item = _keptInView;
        _keptInView = null;
        if (item is null || !item.gameObject.alive || content is null || !item.IsChildOf(content))
            return;
        var scale = CanvasScale();
        var view = View.worldRect;
        var shown = item.worldRect;
        var margin = showMargin * scale;
        // screen pixels, y up: how far the content must move for the item to come in
        var dy = shown.yMin - margin < view.yMin ? view.yMin - (shown.yMin - margin)
            : shown.yMax + margin > view.yMax ? view.yMax - (shown.yMax + margin) : 0;
        var dx = shown.xMin - margin < view.xMin ? view.xMin - (shown.xMin - margin)
            : shown.xMax + margin > view.xMax ? view.xMax - (shown.xMax + margin) : 0;
        velocity = Vector2.Zero;
        if (dx != 0 || dy != 0)
            MoveBy(new Vector2(dx, dy) / scale);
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
