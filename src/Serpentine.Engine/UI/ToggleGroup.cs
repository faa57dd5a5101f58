namespace Serpentine.Engine;

/// <summary>Keeps at most one of its toggles on; the arrow keys move the choice among them.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> _toggles = [];
    public bool allowSwitchOff;

    /// <summary>
    /// Needed for exclusivity: a toggle with only its group field set is missing from the list.
    /// </summary>
    public void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
        toggle.group = this;
    }

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var t in _toggles)
            if (t != on && t.isOn)
                t.SetIsOnWithoutNotifyAndReport();
    }

    /// <summary>The toggles in the order they were registered, the arrows' order.</summary>
    internal IReadOnlyList<Toggle> toggles => _toggles;

    public Toggle? ActiveToggle() => _toggles.FirstOrDefault(t => t.isOn);
}
