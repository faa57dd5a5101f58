namespace Serpentine.Engine;

/// <summary>
/// Controls side by side that the arrow keys move among while one of them is selected, pressing the one
/// reached (a row of tabs). The toggles of a <see cref="ToggleGroup"/> move the same way without one.
/// </summary>
public sealed class ArrowKeyGroup : Component
{
    internal readonly List<Selectable> members = [];

    /// <summary>Adds a control, in the order the arrows go through them.</summary>
    public void Register(Selectable control)
    {
        if (!members.Contains(control))
            members.Add(control);
        control.arrowKeyGroup = this;
    }
}
