namespace Serpentine.Engine;

/// <summary>Arranges every live layout group once per frame, deepest first so parents see their children's sizes.</summary>
internal static class LayoutPass
{
    public static void Run(EngineContext context)
    {
        var groups = context.layouts;
        if (groups.Count == 0)
            return;
        var ordered = groups.Where(g => g.isActiveAndEnabled).OrderByDescending(g => Depth(g.transform)).ToList();
        foreach (var g in ordered)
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
    }

    static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.parent; p is not null; p = p.parent)
            d++;
        return d;
    }
}
