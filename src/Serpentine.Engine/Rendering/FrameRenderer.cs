using Serpentine.Engine.Backends;

namespace Serpentine.Engine;

/// <summary>
/// Turns the scene into one frame's draw list: world sprites through the main camera (by sorting
/// order, then depth, then creation), then every canvas in sorting order, children after parents.
/// </summary>
internal sealed class FrameRenderer(EngineContext context)
{
    readonly List<SpriteRenderer> _sprites = [];
    readonly List<Canvas> _canvases = [];

    public DrawList frame { get; } = new();

    public void Build()
    {
        frame.Clear();
        frame.viewport = context.viewport.area;
        var camera = Camera.main;
        frame.clearColor = camera?.backgroundColor ?? Color.black;
        frame.backdrop = context.backdrop;
        frame.scene = context.scenes.loads;
        if (camera is not null)
            EmitWorld(camera);
        EmitCanvases();
    }

    /// <summary>Colour and width (window pixels) of the ring around the control the keyboard selected.</summary>
    public static readonly Color focusColor = Color.FromHex("#FFD54A");
    public const float FocusWidth = 4f;

    /// <summary>Colour and width of the fainter ring around the control under the pointer.</summary>
    public static readonly Color hoverColor = new(1, 1, 1, 0.8f);
    public const float HoverWidth = 3f;

    // The control chosen with Tab gets a ring over the canvas it is on, so that Enter's target is plain to
    // see; the one under the pointer a fainter one. One ring shows at a time: the one of the device used
    // last. Each ring follows its control's shape, with round corners. Canvases sorted above (a dimming
    // layer, the scene's fade) cover the rings as they cover the controls. A chosen control that an
    // overlay covers shows none until the overlay closes, as Enter cannot reach it.
    (Selectable? hovered, Selectable? selected) RingedControls()
    {
        var events = context.events;
        var hovered = events.hovered;
        if (hovered is null || hovered == events.selected || !hovered.IsInteractable())
            hovered = null;
        var selected = events.selected is { isActiveAndEnabled: true } s && events.IsReachable(s) ? s : null;
        if (hovered is not null && selected is not null)
            return events.pointerUsedLast ? (hovered, null) : (null, selected);
        return (hovered, selected);
    }

    /// <summary>The corner radius, in canvas units, of a ring around a control whose shape has square corners.</summary>
    public const float RingCorner = 18f;

    static Canvas? SortingCanvasOf(Selectable? control)
    {
        for (var t = control?.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c && (c.isRootCanvas || c.overrideSorting))
                return c;
        return null;
    }

    void EmitRings(Selectable? hovered, Selectable? selected)
    {
        if (hovered is not null)
            Ring(hovered, null, hoverColor, HoverWidth);
        if (selected is not null)
            Ring(selected, selected.gameObject, focusColor, FocusWidth);
    }

    // owner: the object the ring's commands name (the hover ring names none, it is not the control's own drawing)
    void Ring(Selectable control, SceneObject? owner, Color color, float width)
    {
        if (control.transform is not RectTransform rt)
            return;
        var image = control.targetGraphic as Image;
        var (local, radius) = image?.Outline() ?? (rt.rect, 0f);
        radius = MathF.Max(radius, RingCorner);
        var shape = image?.transform ?? rt;
        var scale = MathF.Abs(shape.lossyScale.X);
        var a = UIToWindow(shape, local.xMin, local.yMax);
        var b = UIToWindow(shape, local.xMax, local.yMin);
        var gap = width * 1.5f;
        var r = Rect.MinMax(MathF.Min(a.X, b.X) - gap, MathF.Min(a.Y, b.Y) - gap, MathF.Max(a.X, b.X) + gap, MathF.Max(a.Y, b.Y) + gap);
        var corner = (int)MathF.Ceiling(MathF.Min(radius * scale + gap, MathF.Min(r.width, r.height) / 2));
        var w = (int)MathF.Round(width);
        // a control in a scrolling view: its ring is cut where the view cuts the control
        var clip = ClipOf(control.transform.parent);
        void Edge(Sprite? picture, Rect source, Rect window) => frame.commands.Add(RingPiece(owner, picture, source, window, color, clip));
        if (corner <= w)
        {
            Edge(null, default, new Rect(r.x, r.y, r.width, w));
            Edge(null, default, new Rect(r.x, r.yMax - w, r.width, w));
            Edge(null, default, new Rect(r.x, r.y + w, w, r.height - 2 * w));
            Edge(null, default, new Rect(r.xMax - w, r.y + w, w, r.height - 2 * w));
            return;
        }
        var ring = Shapes.Ring(corner, w);
        var c = corner;
        // the four corners, each a quarter of the ring, then the straight runs between them
        Edge(ring, new Rect(0, 0, c, c), new Rect(r.x, r.y, c, c));
        Edge(ring, new Rect(c, 0, c, c), new Rect(r.xMax - c, r.y, c, c));
        Edge(ring, new Rect(0, c, c, c), new Rect(r.x, r.yMax - c, c, c));
        Edge(ring, new Rect(c, c, c, c), new Rect(r.xMax - c, r.yMax - c, c, c));
        if (r.width > 2 * c)
        {
            Edge(null, default, new Rect(r.x + c, r.y, r.width - 2 * c, w));
            Edge(null, default, new Rect(r.x + c, r.yMax - w, r.width - 2 * c, w));
        }
        if (r.height > 2 * c)
        {
            Edge(null, default, new Rect(r.x, r.y + c, w, r.height - 2 * c));
            Edge(null, default, new Rect(r.xMax - w, r.y + c, w, r.height - 2 * c));
        }
    }

    static DrawCommand RingPiece(SceneObject? owner, Sprite? picture, Rect source, Rect window, Color color, Rect? clip) => new()
    {
        kind = DrawKind.Quad,
        texture = picture?.texture,
        source = source,
        topLeft = new Vector2(window.xMin, window.yMin),
        topRight = new Vector2(window.xMax, window.yMin),
        bottomRight = new Vector2(window.xMax, window.yMax),
        bottomLeft = new Vector2(window.xMin, window.yMax),
        color = color,
        clip = clip,
        source_object = owner,
        isUI = true,
    };

    void EmitWorld(Camera camera)
    {
        _sprites.Clear();
        foreach (var sr in context.components.spriteRenderers)
            if (sr.isActiveAndEnabled && sr.sprite is not null && sr.color.a > 0f)
                _sprites.Add(sr);
        _sprites.Sort(static (a, b) =>
        {
            if (a.sortingOrder != b.sortingOrder)
                return a.sortingOrder.CompareTo(b.sortingOrder);
            var za = a.transform.position.Z;
            var zb = b.transform.position.Z;
            return za != zb ? zb.CompareTo(za) : a.sequence.CompareTo(b.sequence);
        });
        foreach (var sr in _sprites)
        {
            var s = sr.sprite!;
            var w = s.rect.width / s.pixelsPerUnit;
            var h = s.rect.height / s.pixelsPerUnit;
            var x0 = -s.pivot.X * w;
            var y0 = -s.pivot.Y * h;
            var t = sr.transform;
            var src = s.rect;
            if (sr.flipX)
                src = src with { x = src.xMax, width = -src.width };
            if (sr.flipY)
                src = src with { y = src.yMax, height = -src.height };
            frame.commands.Add(new DrawCommand
            {
                kind = DrawKind.Quad,
                texture = s.texture,
                source = src,
                topLeft = WorldToWindow(camera, t.TransformPoint(new Vector3(x0, y0 + h, 0))),
                topRight = WorldToWindow(camera, t.TransformPoint(new Vector3(x0 + w, y0 + h, 0))),
                bottomRight = WorldToWindow(camera, t.TransformPoint(new Vector3(x0 + w, y0, 0))),
                bottomLeft = WorldToWindow(camera, t.TransformPoint(new Vector3(x0, y0, 0))),
                color = sr.color,
                source_object = sr.gameObject,
            });
        }
        _sprites.Clear();
    }

    Vector2 WorldToWindow(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return context.viewport.ScreenToWindow(new Vector2(s.X, s.Y));
    }

    void EmitCanvases()
    {
        CanvasesInOrder(_canvases);
        var (hovered, selected) = RingedControls();
        var (hoveredOn, selectedOn) = (SortingCanvasOf(hovered), SortingCanvasOf(selected));
        foreach (var c in _canvases)
        {
            EmitTree(c.transform, ClipOf(c.transform.parent), isBatchRoot: true);
            EmitRings(hoveredOn == c ? hovered : null, selectedOn == c ? selected : null);
        }
        _canvases.Clear();
    }

    /// <summary>The canvases in drawing order, for hit testing from the top.</summary>
    internal void CanvasesInOrder(List<Canvas> into)
    {
        into.Clear();
        foreach (var c in context.components.canvases)
            if (c.isActiveAndEnabled && (c.isRootCanvas || c.overrideSorting))
                into.Add(c);
        into.Sort(static (a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.sequence.CompareTo(b.sequence));
    }

    void EmitTree(Transform t, Rect? clip, bool isBatchRoot)
    {
        var o = t.gameObject;
        if (!o.activeInHierarchy)
            return;
        if (!isBatchRoot && o.GetComponent<Canvas>() is { overrideSorting: true })
            return;
        if (o.GetComponent<CanvasGroup>() is { alpha: <= 0f })
            return;
        var components = o.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { isActiveAndEnabled: true } g)
                g.Emit(this, clip);
        if (o.GetComponent<RectMask>() is not null && t is RectTransform rt)
            clip = Intersect(clip, WindowRect(rt));
        for (var i = 0; i < t.childCount; i++)
            EmitTree(t.GetChild(i), clip, isBatchRoot: false);
    }

    Rect? ClipOf(Transform? t)
    {
        Rect? clip = null;
        for (; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<RectMask>() is not null && t is RectTransform rt)
                clip = Intersect(clip, WindowRect(rt));
        return clip;
    }

    static Rect? Intersect(Rect? a, Rect b) => a is Rect r ? r.Intersect(b) : b;

    internal Rect WindowRect(RectTransform rt)
    {
        var w = rt.worldRect;
        var tl = context.viewport.ScreenToWindow(new Vector2(w.xMin, w.yMax));
        return new Rect(tl.X, tl.Y, w.width, w.height);
    }

    Vector2 UIToWindow(Transform t, float x, float y)
    {
        var p = t.TransformPoint(new Vector3(x, y, 0));
        return context.viewport.ScreenToWindow(new Vector2(p.X, p.Y));
    }

    internal void UIQuad(Graphic owner, Sprite? sprite, Rect source, Rect local, Color color, Rect? clip)
    {
        var command = UICommand(owner, local, color, clip);
        command.kind = DrawKind.Quad;
        command.texture = sprite?.texture;
        command.source = source;
        frame.commands.Add(command);
    }

    internal void UIText(Graphic owner, string text, TextStyle style, Rect local, Color color, Rect? clip)
    {
        var command = UICommand(owner, local, color, clip);
        command.kind = DrawKind.Text;
        command.text = text;
        command.textStyle = style;
        frame.commands.Add(command);
    }

    DrawCommand UICommand(Graphic owner, Rect local, Color color, Rect? clip)
    {
        var t = owner.transform;
        return new DrawCommand
        {
            topLeft = UIToWindow(t, local.xMin, local.yMax),
            topRight = UIToWindow(t, local.xMax, local.yMax),
            bottomRight = UIToWindow(t, local.xMax, local.yMin),
            bottomLeft = UIToWindow(t, local.xMin, local.yMin),
            color = color,
            clip = clip,
            source_object = owner.gameObject,
            isUI = true,
        };
    }
}
