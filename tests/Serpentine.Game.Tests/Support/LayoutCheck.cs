namespace Serpentine.Game.Tests;

/// <summary>
/// What a player would call a broken layout in the running engine's window: a piece that leaves the
/// window or the panel it is drawn on, two controls on each other, a control on a picture or a text beside it, a control's icon on its
/// label, and a label drawn below three quarters of its design size for the window (whatever the player's text size) or spilling out of its box.
/// Rectangles are what is drawn: the letters of a text, the picture of an image that keeps its proportions,
/// each cut by the scroll views above it.
/// </summary>
public static class LayoutCheck
{
    const float SmallestShare = 0.75f;

    /// <summary>Pixels two pieces may share, or a piece may reach past the window, before it counts.</summary>
    const float Slack = 2;

    /// <summary>The problems of what <paramref name="root"/> shows, or of every shown piece when it is null.</summary>
    public static List<string> Problems(SceneObject? root, string where)
    {
        var (width, height) = (Engine.Screen.width, Engine.Screen.height);
        var window = new Rect(0, 0, width, height);
        // the scale a label is designed for: the portrait reference's in a window of this many pixels
        var designScale = MathF.Sqrt(width * height / (Canvas.defaultReferenceResolution.X * Canvas.defaultReferenceResolution.Y));
        var shown = (root is null ? SceneObject.FindObjectsOfType<Graphic>() : root.GetComponentsInChildren<Graphic>())
            .Where(g => g.isActiveAndEnabled && g.effectiveColor.a > 0.02f && (g is not Text t || !string.IsNullOrWhiteSpace(t.text)))
            .Select(g => (graphic: g, rect: Visible(g)))
            .Where(p => p.rect is { width: > 0, height: > 0 })
            .Select(p => (p.graphic, rect: p.rect!.Value))
            .ToList();
        var problems = new List<string>();

        foreach (var (graphic, rect) in shown)
            if (!IsBackground(graphic) && (rect.xMin < -Slack || rect.yMin < -Slack || rect.xMax > width + Slack || rect.yMax > height + Slack))
                problems.Add($"{where}: {Describe(graphic, rect)} leaves the {width}x{height} window");

        // a panel or card holds what is drawn on it
        foreach (var (graphic, rect) in shown)
            if (SurfaceUnder(graphic) is Image surface && !Holds(surface.rectTransform.worldRect, rect))
                problems.Add($"{where}: {Describe(graphic, rect)} leaves {Path(surface.transform)} {Show(surface.rectTransform.worldRect)}");

        foreach (var (graphic, _) in shown)
        {
            if (graphic is not Text label || label.fontSize <= 0)
                continue;
            var (size, fits) = label.Fit();
            var share = size * ScaleOf(label.rectTransform) / (label.fontSize * designScale);
            if (!fits || share < SmallestShare - 1e-3f)
                problems.Add($"{where}: {Path(label.transform)} \"{label.text}\" drawn at {share:P0} of its design size{(fits ? "" : " and spilling out of its box")}");
        }

        var controls = (root is null ? SceneObject.FindObjectsOfType<Selectable>() : root.GetComponentsInChildren<Selectable>())
            .Where(c => c.isActiveAndEnabled && Clip(c.transform, c.rectTransform().worldRect) is { width: > 0, height: > 0 })
            .ToList();
        var parts = controls.ToDictionary(c => c, c => new List<(Graphic? graphic, Rect rect)> { (null, Clip(c.transform, c.rectTransform().worldRect)!.Value) });
        var free = new List<(Graphic graphic, Rect rect)>();
        foreach (var (graphic, rect) in shown)
        {
            if (graphic.GetComponentInParent<Selectable>() is Selectable owner && parts.TryGetValue(owner, out var own))
            {
                if (graphic is Text || IsPicture(graphic) && owner.targetGraphic != graphic)
                    own.Add((graphic, rect));
            }
            else if (graphic is Text || IsPicture(graphic) && !graphic.raycastTarget)
                free.Add((graphic, rect));
        }

        for (var i = 0; i < controls.Count; i++)
        {
            var a = controls[i];
            for (var j = i + 1; j < controls.Count; j++)
            {
                var b = controls[j];
                if (IsAbove(a.transform, b.transform) || IsAbove(b.transform, a.transform))
                    continue;
                foreach (var (pa, ra) in parts[a])
                    foreach (var (pb, rb) in parts[b])
                        if (Shared(ra, rb))
                            problems.Add($"{where}: {Describe(pa, a, ra)} overlaps {Describe(pb, b, rb)}");
            }
            foreach (var (piece, rect) in free)
                foreach (var (part, partRect) in parts[a])
                    if (Shared(partRect, rect) && !Holds(rect, partRect) && !Holds(partRect, rect) && !IsAbove(piece.transform, a.transform))
                        problems.Add($"{where}: {Describe(part, a, partRect)} overlaps {Describe(piece, rect)}");
            var own = parts[a];
            foreach (var (icon, iconRect) in own.Where(p => p.graphic is not null and not Text))
                foreach (var (text, textRect) in own.Where(p => p.graphic is Text))
                    if (!IsAbove(icon!.transform, text!.transform) && Shared(iconRect, textRect))
                        problems.Add($"{where}: the icon {Path(icon.transform)} {iconRect} covers the label {Path(text.transform)} \"{((Text)text).text}\" {textRect}");
        }
        return problems;
    }

    /// <summary>
    /// The labels <paramref name="root"/> shows (every shown one when it is null) drawn below <paramref name="share"/> of the
    /// size they ask for at the player's text size, held back by a box too small for them, each with its problem.
    /// </summary>
    public static List<(Text label, string problem)> HeldBack(SceneObject? root, string where, float share)
    {
        var heldBack = new List<(Text, string)>();
        foreach (var label in root is null ? SceneObject.FindObjectsOfType<Text>() : root.GetComponentsInChildren<Text>())
        {
            if (!label.isActiveAndEnabled || label.fontSize <= 0 || label.effectiveColor.a <= 0.02f || string.IsNullOrWhiteSpace(label.text) || Visible(label) is not { width: > 0, height: > 0 })
                continue;
            var drawn = label.Fit().size / (label.fontSize * label.sizeScale);
            if (drawn < share - 1e-3f)
                heldBack.Add((label, $"{where}: {Path(label.transform)} \"{label.text}\" drawn at {drawn:P0} of its size at this text size"));
        }
        return heldBack;
    }

    static RectTransform rectTransform(this Selectable control) => (RectTransform)control.transform;

    // What the piece draws, cut by every scroll view above it; null when none of it shows.
    static Rect? Visible(Graphic graphic) => Clip(graphic.transform, Drawn(graphic));

    static Rect? Clip(Transform piece, Rect rect)
    {
        for (var t = piece.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<RectMask>() is not null && t is RectTransform mask)
            {
                var view = mask.worldRect;
                if (!rect.Overlaps(view))
                    return null;
                rect = rect.Intersect(view);
            }
        return rect;
    }

    static Rect Drawn(Graphic graphic)
    {
        var box = graphic.rectTransform.worldRect;
        if (graphic is Text text)
            return text.DrawnRect();
        if (graphic is Image { preserveAspect: true, type: ImageType.Simple, sprite: Sprite sprite } && sprite.rect.height > 0 && box.height > 0)
        {
            var aspect = sprite.rect.width / sprite.rect.height;
            var size = box.width / box.height > aspect ? new Vector2(box.height * aspect, box.height) : new Vector2(box.width, box.width / aspect);
            return new Rect(box.center.X - size.X / 2, box.center.Y - size.Y / 2, size.X, size.Y);
        }
        return box;
    }

    // A picture that stands for something (an icon, a thumbnail, a logo), not a surface that others sit on;
    // without its sprite (the tests make no art) it counts as filling its box.
    static bool IsPicture(Graphic graphic) =>
        graphic is Image { type: ImageType.Simple } image && image.rectTransform.anchorMin == image.rectTransform.anchorMax && !IsBackground(image);

    // The nearest panel or card above a piece: a sliced picture that takes taps, so that nothing behind it does.
    static Image? SurfaceUnder(Graphic graphic)
    {
        for (var t = graphic.transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Image>() is { type: ImageType.Sliced, raycastTarget: true } surface && t.gameObject.GetComponent<Selectable>() is null)
                return surface;
        return null;
    }

    // A backdrop made to cover the whole window, past its edges where the shapes differ.
    static bool IsBackground(Graphic graphic) =>
        graphic.gameObject.GetComponent<CoverParent>() is not null
        || graphic.rectTransform is { anchorMin: var min, anchorMax: var max } && min == Vector2.Zero && max == Vector2.One && graphic.transform.parent?.gameObject.GetComponent<Canvas>() is not null;

    static bool Shared(Rect a, Rect b) =>
        a.Overlaps(b) && a.Intersect(b) is { width: > Slack, height: > Slack };

    static bool Holds(Rect outer, Rect inner) =>
        inner.xMin >= outer.xMin - Slack && inner.yMin >= outer.yMin - Slack && inner.xMax <= outer.xMax + Slack && inner.yMax <= outer.yMax + Slack;

    static bool IsAbove(Transform above, Transform below)
    {
        for (var t = below.parent; t is not null; t = t.parent)
            if (t == above)
                return true;
        return false;
    }

    static float ScaleOf(RectTransform piece) => piece.rect.width > 0 ? piece.worldRect.width / piece.rect.width : piece.lossyScale.X;

    static string Describe(Graphic? part, Selectable control, Rect rect) =>
        part is null ? $"the control {Path(control.transform)} {Show(rect)}" : $"{Describe(part, rect)} of {control.gameObject.name}";

    static string Describe(Graphic graphic, Rect rect) =>
        graphic is Text text ? $"the text {Path(text.transform)} \"{text.text}\" {Show(rect)}" : $"the picture {Path(graphic.transform)} {Show(rect)}";

    static string Show(Rect r) => $"({r.xMin:0},{r.yMin:0})-({r.xMax:0},{r.yMax:0})";

    static string Path(Transform t) => t.parent is null ? t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;
}
