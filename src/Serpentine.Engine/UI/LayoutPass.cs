namespace Serpentine.Engine;

/// <summary>
/// Arranges every live layout group once per frame, deepest first so parents see their children's sizes;
/// then scrolls the views that were asked to show an item.
/// </summary>
internal static class LayoutPass
{
    public static void Run(EngineContext context)
    {
        Arrange(context);
        // where the items stand is known only now
        foreach (var scroll in context.scrollsToShow)
            scroll.ShowKeptItem();
        context.scrollsToShow.Clear();
    }

    static void Arrange(EngineContext context)
    {
        var groups = context.components.layouts;
        if (groups.Count == 0)
            return;
        var ordered = context.components.layoutOrder;
        ordered.Clear();
        foreach (var g in groups)
            if (g.isActiveAndEnabled)
                ordered.Add((Depth(g.transform), g));
        ordered.Sort(static (a, b) => b.depth.CompareTo(a.depth));
        foreach (var (_, g) in ordered)
        {
            if (g.gameObject.GetComponent<ContentSizeFitter>() is ContentSizeFitter fit)
            {
                var rt = (RectTransform)g.transform;
                var want = g.preferredSize;
                if (fit.fitHorizontal)
                    rt.SetSizeWithCurrentAnchors(Axis.Horizontal, want.X);
                if (fit.fitVertical)
                    rt.SetSizeWithCurrentAnchors(Axis.Vertical, want.Y);
            }
            g.Arrange();
        }
        ordered.Clear();
    }

    static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.parent; p is not null; p = p.parent)
            d++;
        return d;
    }
}
