using Serpentine.Engine.Backends;

namespace Serpentine.Engine;

/// <summary>
/// Places its active children (those without <see cref="LayoutElement.ignoreLayout"/>) once per
/// frame before drawing. Children are pivoted and anchored at the top left of the group.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectOffset padding;
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    protected RectTransform rectTransform => (RectTransform)transform;

    internal override void OnAttached()
    {
        base.OnAttached();
        gameObject.context.components.layouts.Add(this);
    }

    internal override void OnDetached() => ComponentRegistry.Remove(gameObject.context.components.layouts, this);

    /// <summary>The size the children need, padding included, in canvas units.</summary>
    public abstract Vector2 preferredSize { get; }

    /// <summary>Places the children; layout groups of other assemblies override it too.</summary>
    protected internal abstract void Arrange();

    readonly List<RectTransform> _children = [];

    /// <summary>The children the group places; the list is reused from frame to frame.</summary>
    protected List<RectTransform> LayoutChildren()
    {
        var list = _children;
        list.Clear();
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (child is RectTransform rt && child.gameObject.activeSelf && child.gameObject.GetComponent<LayoutElement>() is not { ignoreLayout: true })
                list.Add(rt);
        }
        return list;
    }

    protected static Vector2 ChildSize(RectTransform child)
    {
        var e = child.gameObject.GetComponent<LayoutElement>();
        var size = child.rect.size;
        if (child.gameObject.GetComponent<LayoutGroup>() is LayoutGroup nested && child.gameObject.GetComponent<ContentSizeFitter>() is not null)
            size = nested.preferredSize;
        return new Vector2(e is { preferredWidth: >= 0 } ? e.preferredWidth : size.X, e is { preferredHeight: >= 0 } ? e.preferredHeight : size.Y);
    }

    /// <summary>Puts a child's top left corner at (x, -y) from the group's top left.</summary>
    protected void PlaceChild(RectTransform child, float x, float y, Vector2 size)
    {
        child.anchorMin = child.anchorMax = new Vector2(0, 1);
        child.sizeDelta = size;
        child.anchoredPosition = new Vector2(x + size.X * child.pivot.X, -y - size.Y * (1 - child.pivot.Y));
    }

    protected (float x, float y) AlignmentFactors() => childAlignment.Factors();
}
