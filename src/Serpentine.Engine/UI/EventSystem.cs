using Serpentine.Engine.Backends;

namespace Serpentine.Engine;

/// <summary>
/// Routes the pointer and the keyboard to the interface and the world. The pointer hits the
/// topmost interface graphic first and world colliders only where no graphic catches it; events
/// go to the nearest handler up the hierarchy. A press and release on the same handler without a
/// drag is a click. Tab moves the keyboard selection among the controls the pointer could reach;
/// Enter presses the selected one. A selected text field takes the editing keys; Tab, Shift+Tab and
/// Enter end its edit and move on, Escape ends it putting its text back.
/// </summary>
internal sealed class EventSystem(EngineContext context)
{
    public const float DragThreshold = 10f;

    readonly PointerEventData _data = new();
    readonly List<Canvas> _canvasBuffer = [];
    SceneObject? _pressHit;
    IDragHandler? _dragHandler;
    bool _dragging;
    Vector2 _lastPosition;

    public Selectable? selected { get; private set; }

    /// <summary>The control under the pointer, or none.</summary>
    public Selectable? hovered { get; private set; }

    public void Select(Selectable? s)
    {
        if (selected == s)
            return;
        var old = selected;
        selected = s;
        old?.ApplyTint();
        (old as ITextInputHandler)?.OnDeselect();
        s?.ApplyTint();
        if (s?.transform is RectTransform item && s.GetComponentInParent<ScrollRect>() is ScrollRect scroll)
            scroll.ScrollToShow(item);
        // a field reached by the keyboard has its text selected, so that typing replaces it
        (s as ITextInputHandler)?.BeginEdit(selectAll: !_selectingByPointer);
    }

    bool _selectingByPointer;

    /// <summary>Selects the control a click chose: a text field's caret goes to the end of its text.</summary>
    public void SelectByPointer(Selectable s)
    {
        _selectingByPointer = true;
        try
        {
            Select(s);
        }
        finally
        {
            _selectingByPointer = false;
        }
    }

    public void Process()
    {
        var input = context.input;
        var pos = input.pointerScreen;
        if (input.pointerPressed && input.pointerInside)
            PointerPressed(pos);
        else if (input.pointerHeld && _pressHit is not null)
            PointerMoved(pos);
        if (input.pointerReleased && _pressHit is not null)
            PointerReleased(pos);
        if (input.wheel != 0 && input.pointerInside && HitTest(pos) is SceneObject wheelHit)
            FindHandler<IScrollHandler>(wheelHit)?.OnScroll(input.wheel);
        hovered = input.pointerInside && HitTest(pos) is SceneObject under ? FindHandler<Selectable>(under) : null;
        ShowPointerShape();
        if (input.pointerPressed || pos != _lastPointer)
            pointerUsedLast = true;
        _lastPointer = pos;
        ProcessKeys();
    }

    Vector2 _lastPointer;
    PointerShape _shape;

    /// <summary>
    /// True when the pointer moved or pressed after the last key that moved or used the selection:
    /// the control under the pointer gets the ring then, else the selected one.
    /// </summary>
    public bool pointerUsedLast { get; private set; }

    // a hand over what a click would press, a text bar over a text field
    void ShowPointerShape()
    {
        var shape = hovered is null || !hovered.IsInteractable() ? PointerShape.Arrow
            : hovered is ITextInputHandler ? PointerShape.Text
            : PointerShape.Hand;
        if (shape == _shape)
            return;
        _shape = shape;
        context.backend.SetPointerShape(shape);
    }

    void PointerPressed(Vector2 pos)
    {
        _pressHit = HitTest(pos);
        _dragging = false;
        _lastPosition = pos;
        _data.position = _data.pressPosition = pos;
        _data.delta = Vector2.Zero;
        _data.dragging = false;
        _data.pressTarget = _pressHit;
        if (selected is not null && (_pressHit is null || !_pressHit.transform.IsChildOf(selected.transform)))
            Select(null);
        if (_pressHit is null)
            return;
        FindHandler<IPointerDownHandler>(_pressHit)?.OnPointerDown(_data);
        _dragHandler = FindHandler<IDragHandler>(_pressHit);
    }

    void PointerMoved(Vector2 pos)
    {
        _data.position = pos;
        _data.delta = pos - _lastPosition;
        _lastPosition = pos;
        if (_dragHandler is null)
            return;
        if (!_dragging && Vector2.Distance(pos, _data.pressPosition) >= DragThreshold)
        {
            _dragging = true;
            _data.dragging = true;
            (_dragHandler as IBeginDragHandler)?.OnBeginDrag(_data);
        }
        if (_dragging && _data.delta != Vector2.Zero)
            _dragHandler.OnDrag(_data);
    }

    void PointerReleased(Vector2 pos)
    {
        var pressHit = _pressHit!;
        _pressHit = null;
        _data.position = pos;
        if (pressHit.alive)
            FindHandler<IPointerUpHandler>(pressHit)?.OnPointerUp(_data);
        if (_dragging)
        {
            (_dragHandler as IEndDragHandler)?.OnEndDrag(_data);
            _dragging = false;
            _dragHandler = null;
            return;
        }
        _dragHandler = null;
        if (!pressHit.alive)
            return;
        var clickHandler = FindHandler<IPointerClickHandler>(pressHit);
        var releaseHit = HitTest(pos);
        if (clickHandler is not null && releaseHit is not null && FindHandler<IPointerClickHandler>(releaseHit) == clickHandler)
            clickHandler.OnPointerClick(_data);
    }

    void ProcessKeys()
    {
        var input = context.input;
        if (input.typed.Count > 0 || AnyDown(NavigationKeys))
            pointerUsedLast = false;
        if (selected is ITextInputHandler text && selected.alive)
        {
            if (!text.isEditing && input.typed.Count > 0)
                text.BeginEdit(selectAll: false);
            if (text.isEditing)
            {
                EditText(text);
                return;
            }
        }
        if (input.KeyDown(KeyCode.Tab))
            MoveSelection(Shifted ? -1 : 1);
        else if (selected is not null && ArrowStep() is int step && step != 0 && ArrowMembers(selected) is { } members)
            MoveInGroup(members, step);
        else if (EnterDown && selected is ISubmitHandler submit)
        {
            if (selected.alive && selected.IsInteractable() && IsReachable(selected))
            {
                input.Consume(KeyCode.Return);
                input.Consume(KeyCode.KeypadEnter);
                submit.OnSubmit();
            }
        }
        if (selected is not null && (!selected.alive || !selected.isActiveAndEnabled))
            Select(null);
    }

    static readonly KeyCode[] NavigationKeys =
        [KeyCode.Tab, KeyCode.Return, KeyCode.KeypadEnter, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow];

    // Left and Up go back, Right and Down on; null when no arrow went down
    int? ArrowStep()
    {
        var input = context.input;
        var step = (input.KeyDown(KeyCode.RightArrow) || input.KeyDown(KeyCode.DownArrow) ? 1 : 0)
            - (input.KeyDown(KeyCode.LeftArrow) || input.KeyDown(KeyCode.UpArrow) ? 1 : 0);
        return step == 0 ? null : step;
    }

    static IReadOnlyList<Selectable>? ArrowMembers(Selectable s) => s is Toggle { group: { } group } ? group.toggles : s.arrowKeyGroup?.members;

    // The arrows go round the group's controls that take input now; the one reached is chosen: a toggle
    // switched on, a tab pressed. The scene does not see the arrows (a carousel beside would turn too).
    void MoveInGroup(IReadOnlyList<Selectable> members, int step)
    {
        foreach (var key in (KeyCode[])[KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow])
            context.input.Consume(key);
        var live = members.Where(m => m.alive && m.IsInteractable() && IsReachable(m)).ToList();
        var at = live.IndexOf(selected!);
        if (at < 0)
            return;
        var next = live[(at + step + live.Count) % live.Count];
        Select(next);
        if (next is Toggle toggle)
            toggle.isOn = true;
        else
            (next as ISubmitHandler)?.OnSubmit();
    }

    // a loop, not a delegate: this runs every frame and makes no garbage
    bool AnyDown(KeyCode[] keys)
    {
        foreach (var key in keys)
            if (context.input.KeyDown(key))
                return true;
        return false;
    }

    bool Shifted => context.input.Key(KeyCode.LeftShift) || context.input.Key(KeyCode.RightShift);

    bool Ctrl => context.input.Key(KeyCode.LeftControl) || context.input.Key(KeyCode.RightControl);

    bool EnterDown => context.input.KeyDown(KeyCode.Return) || context.input.KeyDown(KeyCode.KeypadEnter);

    // The editing keys: what each does alone and with Ctrl held; held down, they repeat.
    static readonly (KeyCode key, TextEdit alone, TextEdit withCtrl)[] EditKeys =
    [
        (KeyCode.LeftArrow, TextEdit.Left, TextEdit.WordLeft),
        (KeyCode.RightArrow, TextEdit.Right, TextEdit.WordRight),
        (KeyCode.Home, TextEdit.Home, TextEdit.Home),
        (KeyCode.End, TextEdit.End, TextEdit.End),
        (KeyCode.Backspace, TextEdit.Backspace, TextEdit.DeleteWordBack),
        (KeyCode.Delete, TextEdit.Delete, TextEdit.DeleteWordForward),
    ];

    // Every key the field uses is consumed, so that the scene does not act on it too (Escape closing
    // the screen, arrows turning a carousel, Enter pressing a button).
    void EditText(ITextInputHandler text)
    {
        var input = context.input;
        if (input.KeyDown(KeyCode.Escape))
        {
            input.Consume(KeyCode.Escape);
            text.EndEdit(keep: false);
            return;
        }
        if (input.KeyDown(KeyCode.Tab) || EnterDown)
        {
            var step = input.KeyDown(KeyCode.Tab) && Shifted ? -1 : 1;
            input.Consume(KeyCode.Tab);
            input.Consume(KeyCode.Return);
            input.Consume(KeyCode.KeypadEnter);
            text.EndEdit(keep: true);
            MoveSelection(step);
            return;
        }
        foreach (var (key, alone, withCtrl) in EditKeys)
            if (input.KeyDownOrRepeated(key))
            {
                input.Consume(key);
                text.Edit(Ctrl ? withCtrl : alone);
            }
        if (Ctrl && input.KeyDown(KeyCode.A))
            text.Edit(TextEdit.SelectAll);
        if (Ctrl && input.KeyDown(KeyCode.V) && context.backend.ClipboardText() is { Length: > 0 } pasted)
            text.Insert(pasted);
        if (input.typed.Count > 0)
            text.Insert(new string([.. input.typed]));
        foreach (var key in TypingKeys)
            input.Consume(key);
    }

    // What a field being edited keeps from the scene (Space rolling the die, letters): all but the function keys.
    static readonly KeyCode[] TypingKeys = [.. Enum.GetValues<KeyCode>().Where(k => k is not (KeyCode.None or KeyCode.F11 or KeyCode.F12))];

    /// <summary>Controls the pointer could press now, top to bottom and left to right.</summary>
    public List<Selectable> ReachableSelectables()
    {
        var list = new List<Selectable>();
        foreach (var o in context.AllObjects())
            if (o.activeInHierarchy)
                foreach (var c in o.components)
                    if (c is Selectable s && s.IsInteractable() && IsReachable(s))
                        list.Add(s);
        return list
            .OrderByDescending(s => MathF.Round(((RectTransform)s.transform).worldRect.center.Y / 8f))
            .ThenBy(s => ((RectTransform)s.transform).worldRect.center.X)
            .ToList();
    }

    /// <summary>
    /// True when the pointer could press the control now: nothing above it catches a tap at its centre. A
    /// control in a scroll view's content counts as reachable when its view is, as scrolling brings it in.
    /// </summary>
    public bool IsReachable(Selectable s)
    {
        if (s.transform is not RectTransform rt)
            return false;
        if (s.GetComponentInParent<ScrollRect>() is { content: RectTransform content } scroll && rt.IsChildOf(content)
            && (scroll.viewport ?? scroll.transform) is RectTransform view && !view.worldRect.Contains(rt.worldRect.center))
            return HitTest(view.worldRect.center) is SceneObject inView && inView.transform.IsChildOf(view);
        var hit = HitTest(rt.worldRect.center);
        return hit is not null && hit.transform.IsChildOf(s.transform);
    }

    void MoveSelection(int step)
    {
        var list = ReachableSelectables();
        if (list.Count == 0)
        {
            Select(null);
            return;
        }
        var index = selected is null ? -1 : list.IndexOf(selected);
        index = index < 0 ? (step > 0 ? 0 : list.Count - 1) : (index + step + list.Count) % list.Count;
        Select(list[index]);
    }

    /// <summary>The object under a screen point: the topmost interface graphic, else the topmost world collider.</summary>
    public SceneObject? HitTest(Vector2 screen)
    {
        context.renderer.CanvasesInOrder(_canvasBuffer);
        for (var i = _canvasBuffer.Count - 1; i >= 0; i--)
            if (HitTree(_canvasBuffer[i].transform, screen, isBatchRoot: true) is SceneObject hit)
                return hit;
        return HitWorld(screen);
    }

    static SceneObject? HitTree(Transform t, Vector2 screen, bool isBatchRoot)
    {
        var o = t.gameObject;
        if (!o.activeInHierarchy)
            return null;
        if (!isBatchRoot && o.GetComponent<Canvas>() is { overrideSorting: true })
            return null;
        if (o.GetComponent<CanvasGroup>() is { blocksRaycasts: false } or { alpha: <= 0f })
            return null;
        var inside = t is RectTransform rt && Contains(rt, screen);
        if (o.GetComponent<RectMask>() is not null && !inside)
            return null;
        for (var i = t.childCount - 1; i >= 0; i--)
            if (HitTree(t.GetChild(i), screen, isBatchRoot: false) is SceneObject hit)
                return hit;
        if (!inside)
            return null;
        var components = o.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { isActiveAndEnabled: true, raycastTarget: true })
                return o;
        return null;
    }

    static bool Contains(RectTransform rt, Vector2 screen)
    {
        var local = rt.InverseTransformPoint(new Vector3(screen, 0));
        return rt.rect.Contains(new Vector2(local.X, local.Y));
    }

    SceneObject? HitWorld(Vector2 screen)
    {
        var camera = Camera.main;
        if (camera is null)
            return null;
        var w = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        var world = new Vector2(w.X, w.Y);
        Collider2D? best = null;
        var bestOrder = int.MinValue;
        foreach (var c in context.components.colliders)
        {
            if (!c.isActiveAndEnabled || !c.OverlapPoint(world))
                continue;
            var order = c.GetComponent<SpriteRenderer>()?.sortingOrder ?? 0;
            if (best is null || order >= bestOrder)
            {
                best = c;
                bestOrder = order;
            }
        }
        return best?.gameObject;
    }

    static T? FindHandler<T>(SceneObject start) where T : class
    {
        // by index: the pointer's target is looked up every frame, and a list's enumerator behind the interface is boxed
        for (var t = start.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T handler && components[i] is not Behaviour { isActiveAndEnabled: false })
                    return handler;
        }
        return null;
    }
}
