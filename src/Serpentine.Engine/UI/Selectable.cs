namespace Serpentine.Engine;

/// <summary>
/// The base of controls: tints its target graphic (over the graphic's own colour) with the normal, pressed or disabled colour
/// and ignores the pointer while not <see cref="interactable"/> (or inside a group that is not).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    Graphic? _targetGraphic;
    Color _normalColor = Color.white;
    Color _pressedColor = new(0.78f, 0.78f, 0.78f);
    Color _disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    Color _selectedColor = new(1f, 0.95f, 0.75f);
    bool _interactable = true;
    bool _pressed;

    public Graphic? targetGraphic { get => _targetGraphic; set => Retint(ref _targetGraphic, value); }

    public Color normalColor { get => _normalColor; set => Retint(ref _normalColor, value); }

    public Color pressedColor { get => _pressedColor; set => Retint(ref _pressedColor, value); }

    public Color disabledColor { get => _disabledColor; set => Retint(ref _disabledColor, value); }

    public Color selectedColor { get => _selectedColor; set => Retint(ref _selectedColor, value); }

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>True when the control takes input now: interactable, enabled and in an interactable group.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !isActiveAndEnabled)
            return false;
        for (var t = transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { interactable: false })
                return false;
        return true;
    }

    public bool isSelected => gameObject.context.events.selected == this;

    /// <summary>The row of controls the arrow keys move this one among, if any.</summary>
    internal ArrowKeyGroup? arrowKeyGroup;

    /// <summary>The control the keyboard works on now (chosen with Tab, or by <see cref="Select"/>), if any.</summary>
    public static Selectable? current => EngineContext.current.events.selected;

    /// <summary>Makes this the control the keyboard works on, as Tab would.</summary>
    public void Select() => gameObject.context.events.Select(this);

    protected override void Awake()
    {
        _targetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        _pressed = false;
        ApplyTint();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable())
            return;
        _pressed = true;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData e)
    {
        _pressed = false;
        ApplyTint();
    }

    void Retint<T>(ref T field, T value)
    {
        field = value;
        ApplyTint();
    }

    internal void ApplyTint()
    {
        if (_targetGraphic is null || !alive)
            return;
        _targetGraphic.tint = !_interactable ? _disabledColor
            : _pressed ? _pressedColor
            : isSelected ? _selectedColor
            : _normalColor;
    }
}
