namespace Serpentine.Engine;

/// <summary>What a pointer did: where (screen pixels, y up), where it was pressed, and how far it moved.</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    public Vector2 pressPosition;
    public Vector2 delta;
    public bool dragging;
    public SceneObject? pressTarget;
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}

public interface IScrollHandler
{
    void OnScroll(float delta);
}

/// <summary>Receives typed characters and editing keys while it is the selected object.</summary>
public interface ITextInputHandler
{
    void OnTextInput(string typed);
    void OnDeselect();
}

/// <summary>Something that Enter presses while it is selected by the keyboard.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
