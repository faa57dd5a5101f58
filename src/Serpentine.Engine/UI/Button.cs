namespace Serpentine.Engine;

/// <summary>A control that calls <see cref="onClick"/> when tapped, or when Enter is pressed while it is selected.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UIEvent onClick { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable())
            return;
        gameObject.context.pointerClickAccepted?.Invoke();
        onClick.Invoke();
    }

    public void OnSubmit()
    {
        if (IsInteractable())
            onClick.Invoke();
    }
}
