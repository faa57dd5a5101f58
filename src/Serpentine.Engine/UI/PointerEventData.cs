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

/// <summary>A control whose text the keyboard edits while it is selected and being edited.</summary>
public interface ITextInputHandler
{
    bool isEditing { get; }

    /// <summary>Starts an edit; from the keyboard (Tab, Enter) the whole text is selected, so typing replaces it.</summary>
    void BeginEdit(bool selectAll);

    void Edit(TextEdit edit);

    /// <summary>Puts typed or pasted text in at the caret, over the selection.</summary>
    void Insert(string text);

    /// <summary>Ends the edit, keeping the text or putting back the one the edit began with.</summary>
    void EndEdit(bool keep);

    void OnDeselect();
}

/// <summary>Something that Enter presses while it is selected by the keyboard.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
