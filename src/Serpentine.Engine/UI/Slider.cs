/*
 * Keeps a number between two limits and shows it through the anchors of the fill and the handle.
 * Pointer input becomes a fraction of the control's width, then a value through normalizedValue,
 * and like other writes ends in Set, which limits, rounds, redraws and notifies in that order.
 */
namespace Serpentine.Engine;

/// <summary>A horizontal value control: tap or drag along it; <see cref="fillRect"/> and <see cref="handleRect"/> follow the value.</summary>
public sealed class Slider : Selectable, IPointerClickHandler, IDragHandler
{
    float _value;

    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public UIEvent<float> onValueChanged { get; } = new();

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float normalizedValue
    {
        // Equal limits give 0 instead of a division by zero. Reversed limits work too: from 10 to
        // 0, a value of 2.5 reads 0.75.
        get => maxValue == minValue ? 0 : (_value - minValue) / (maxValue - minValue);
        set => this.value = Mathf.LerpUnclamped(minValue, maxValue, Mathf.Clamp01(value));
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the limits are sorted first.
        v = Math.Clamp(v, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers)
            v = MathF.Round(v);
        // Compared after limiting and rounding, so a drag that stays on the same step calls no
        // listener.
        var changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify)
            onValueChanged.Invoke(v);
    }

    void UpdateVisuals()
    {
        var n = normalizedValue;
        if (fillRect is not null)
        {
            fillRect.anchorMin = Vector2.Zero;
            fillRect.anchorMax = new Vector2(n, 1);
            fillRect.offsetMin = fillRect.offsetMax = Vector2.Zero;
        }
        if (handleRect is not null)
        {
            handleRect.anchorMin = new Vector2(n, 0);
            handleRect.anchorMax = new Vector2(n, 1);
            handleRect.anchoredPosition = Vector2.Zero;
        }
    }

    protected override void Start() => UpdateVisuals();

    public void OnPointerClick(PointerEventData e) => SetFromPointer(e.position);

    public void OnDrag(PointerEventData e) => SetFromPointer(e.position);

    void SetFromPointer(Vector2 screen)
    {
        if (!IsInteractable())
            return;
        var r = ((RectTransform)transform).worldRect;
        // With the left edge at 100 and a width of 200, a pointer at 150 gives 0.25; positions
        // beyond the ends are clamped by normalizedValue.
        if (r.width > 0)
            normalizedValue = (screen.X - r.x) / r.width;
    }
}
