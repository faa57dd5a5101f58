/*
 * Lays children out one after another along a main axis, which the two subclasses choose through
 * isVertical. Arrange gathers sizes, shares out or aligns the spare room, then places each child;
 * preferredSize adds up the same child sizes without stretching.
 */
namespace Serpentine.Engine;

/// <summary>A row or a column of children with spacing; optionally stretched across the other axis.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childForceExpandWidth;
    public bool childForceExpandHeight;
    public bool childControlWidth;
    public bool childControlHeight;

    /// <summary>
    /// Scratch list for Arrange, parallel to the children list; it is refilled on each call.
    /// </summary>
    readonly List<Vector2> _sizes = [];

    protected abstract bool isVertical { get; }

    public override Vector2 preferredSize
    {
        get
        {
            float along = 0, across = 0;
            var children = LayoutChildren();
            foreach (var c in children)
            {
                var s = ChildSize(c);
                along += isVertical ? s.Y : s.X;
                across = MathF.Max(across, isVertical ? s.X : s.Y);
            }
            along += spacing * Math.Max(0, children.Count - 1);
            return isVertical
                ? new Vector2(across + padding.horizontal, along + padding.vertical)
                : new Vector2(along + padding.horizontal, across + padding.vertical);
        }
    }

    protected internal override void Arrange()
    {
        var r = rectTransform.rect;
        var children = LayoutChildren();
        var inner = new Vector2(r.width - padding.horizontal, r.height - padding.vertical);
        var sizes = _sizes;
        sizes.Clear();
        for (var i = 0; i < children.Count; i++)
        {
            var s = ChildSize(children[i]);
            // Across the main axis either flag alone stretches the child to the full inner size.
            if (isVertical ? childControlWidth || childForceExpandWidth : childControlHeight || childForceExpandHeight)
                s = isVertical ? s with { X = inner.X } : s with { Y = inner.Y };
            sizes.Add(s);
        }
        var total = spacing * Math.Max(0, children.Count - 1);
        foreach (var s in sizes)
            total += isVertical ? s.Y : s.X;
        var room = (isVertical ? inner.Y : inner.X) - total;
        // Along the main axis both flags are needed, unlike across it.
        var expand = isVertical ? childForceExpandHeight && childControlHeight : childForceExpandWidth && childControlWidth;
        if (expand && children.Count > 0 && room > 0)
        {
            // Spare room is split equally, not by size: children of 100 and 50 with spacing 10 in
            // 300 leave 140, so they become 170 and 120.
            var extra = room / children.Count;
            for (var i = 0; i < sizes.Count; i++)
                sizes[i] = isVertical ? sizes[i] with { Y = sizes[i].Y + extra } : sizes[i] with { X = sizes[i].X + extra };
            room = 0;
        }
        var (ax, ay) = AlignmentFactors();
        // Children that overflow start at the leading padding and run past the far end, whatever
        // the alignment.
        var pos = (isVertical ? ay : ax) * MathF.Max(0, room);
        for (var i = 0; i < children.Count; i++)
        {
            var s = sizes[i];
            if (isVertical)
            {
                // Not clamped: a centred child wider than the inner width overhangs both sides
                // equally.
                var x = padding.left + (inner.X - s.X) * ax;
                PlaceChild(children[i], x, padding.top + pos, s);
                pos += s.Y + spacing;
            }
            else
            {
                var y = padding.top + (inner.Y - s.Y) * ay;
                PlaceChild(children[i], padding.left + pos, y, s);
                pos += s.X + spacing;
            }
        }
    }
}

/// <summary>
/// Supplies only the direction: X becomes the main axis and Y the cross axis in the base class.
/// </summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool isVertical => false;
}

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool isVertical => true;
}
