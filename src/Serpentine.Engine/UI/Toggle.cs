/*
 * Holds an on/off state that clicks and submits flip while the control is interactable. Changes go
 * through Set, which asks the group's rule and has the group turn the others off; the group
 * answers through SetIsOnWithoutNotifyAndReport.
 */
namespace Serpentine.Engine;

/// <summary>An on/off control; <see cref="graphic"/> shows while it is on. In a group only one is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    bool _isOn;

    public Graphic? graphic;
    public ToggleGroup? group;
    public UIEvent<bool> onValueChanged { get; } = new();

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>
    /// Writes the field directly because Set would refuse to switch off when the group forbids it.
    /// Listeners are called, despite the name.
    /// </summary>
    internal void SetIsOnWithoutNotifyAndReport()
    {
        _isOn = false;
        Show();
        onValueChanged.Invoke(false);
    }

    /// <summary>Changes the state without calling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            Show();
            return;
        }
        // Only a notifying change is refused here; SetIsOnWithoutNotify(false) still switches off.
        if (!value && notify && group is { allowSwitchOff: false })
            return;
        _isOn = value;
        // The others' listeners therefore run before this toggle's own, and even when this change
        // is silent.
        if (value)
            group?.TurnOthersOff(this);
        Show();
        if (notify)
            onValueChanged.Invoke(value);
    }

    void Show()
    {
        if (graphic is not null)
            graphic.gameObject.SetActive(_isOn);
    }

    protected override void Start() => Show();

    public void OnPointerClick(PointerEventData e) => OnSubmit();

    public void OnSubmit()
    {
        if (IsInteractable())
            isOn = !isOn;
    }
}
