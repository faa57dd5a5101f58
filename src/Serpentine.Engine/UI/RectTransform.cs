namespace Serpentine.Engine;

/// <summary>
/// A transform for the user interface: a rectangle placed by anchors in its parent's rectangle.
/// The pivot's place in the parent is the anchor point plus <see cref="anchoredPosition"/>, and the
/// size is the anchors' span plus <see cref="sizeDelta"/>, so children follow a parent that resizes.
/// </summary>
public sealed class RectTransform : Transform
{
    float _z;
    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta = new(100, 100);
    Rect _worldRect;
    long _worldRectAt = -1;

    public Vector2 anchorMin { get => _anchorMin; set => SetValue(ref _anchorMin, value); }
    public Vector2 anchorMax { get => _anchorMax; set => SetValue(ref _anchorMax, value); }
    public Vector2 pivot { get => _pivot; set => SetValue(ref _pivot, value); }
    public Vector2 anchoredPosition { get => _anchoredPosition; set => SetValue(ref _anchoredPosition, value); }
    public Vector2 sizeDelta { get => _sizeDelta; set => SetValue(ref _sizeDelta, value); }

    /// <summary>The rectangle in this transform's own space (the pivot is the origin).</summary>
    public Rect rect
    {
        get
        {
            var size = AnchorSpan() + sizeDelta;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Vector3 localPosition
    {
        get
        {
            var p = AnchorPoint() + anchoredPosition;
            return new Vector3(p.X, p.Y, _z);
        }
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorPoint();
            SetValue(ref _z, value.Z);
        }
    }

    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = this.offsetMax;
            sizeDelta = offsetMax - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = this.offsetMin;
            sizeDelta = value - offsetMin;
            anchoredPosition = offsetMin + sizeDelta * pivot;
        }
    }

    /// <summary>Stretches to fill the parent, with optional insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        offsetMin = new Vector2(left, bottom);
        offsetMax = new Vector2(-right, -top);
    }

    /// <summary>Anchors and pivots at one point of the parent (0..1 each way) with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        sizeDelta = size;
        anchoredPosition = position;
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var span = AnchorSpan();
        sizeDelta = axis == Axis.Horizontal ? sizeDelta with { X = size - span.X } : sizeDelta with { Y = size - span.Y };
    }

    /// <summary>Corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("four corners are needed", nameof(corners));
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0));
        corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0));
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The axis-aligned bounds of the world corners.</summary>
    public Rect worldRect
    {
        get
        {
            // kept until this transform or a parent changes: layouts ask for it every frame
            var at = ChainChangedAt();
            if (at != _worldRectAt)
            {
                _worldRect = WorldBounds();
                _worldRectAt = at;
            }
            return _worldRect;
        }
    }

    Rect WorldBounds()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        float x0 = c[0].X, y0 = c[0].Y, x1 = c[0].X, y1 = c[0].Y;
        for (var i = 1; i < 4; i++)
        {
            x0 = MathF.Min(x0, c[i].X);
            y0 = MathF.Min(y0, c[i].Y);
            x1 = MathF.Max(x1, c[i].X);
            y1 = MathF.Max(y1, c[i].Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    Rect ParentRect() => parent is RectTransform p ? p.rect : default;

    Vector2 AnchorSpan() => (anchorMax - anchorMin) * ParentRect().size;

    Vector2 AnchorPoint()
    {
        var pr = ParentRect();
        var min = pr.min + anchorMin * pr.size;
        var max = pr.min + anchorMax * pr.size;
        return min + (max - min) * pivot;
    }
}

public enum Axis
{
    Horizontal,
    Vertical,
}
