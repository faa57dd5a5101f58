/*
 * Holds the text of an entry box and edits it from the characters EventSystem sends while the box
 * is selected. Every change passes through Set, which limits, stores, redraws and then notifies.
 */
namespace Serpentine.Engine;

/// <summary>
/// A one-line text entry: a tap selects it, typed characters go in, Backspace removes the last,
/// Enter or a tap elsewhere ends the edit. <see cref="placeholder"/> shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ITextInputHandler
{
    string _text = "";

    public Text? textComponent;
    public Graphic? placeholder;
    public int characterLimit;
    public UIEvent<string> onValueChanged { get; } = new();
    public UIEvent<string> onEndEdit { get; } = new();

    public string text
    {
        get => _text;
        set => Set(value, notify: true);
    }

    public bool isFocused => isSelected;

    public void SetTextWithoutNotify(string value) => Set(value, notify: false);

    void Set(string value, bool notify)
    {
        // Cut before the comparison, so input beyond a full limit raises no change event.
        if (characterLimit > 0 && value.Length > characterLimit)
            value = value[..characterLimit];
        var changed = value != _text;
        _text = value;
        Refresh();
        if (changed && notify)
            onValueChanged.Invoke(value);
    }

    void Refresh()
    {
        // The cursor shows for the first half of each unscaled second, so it blinks even when game
        // time is paused.
        if (textComponent is not null)
            textComponent.text = isFocused && Time.unscaledTime % 1f < 0.5f ? _text + "|" : _text;
        placeholder?.gameObject.SetActive(_text.Length == 0 && !isFocused);
    }

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (isFocused)
            Refresh();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
            gameObject.context.events.Select(this);
        Refresh();
    }

    /// <summary>
    /// Edits a local copy and assigns it once, so a batch raises at most one change event: "a\bb"
    /// typed after "x" gives "xb".
    /// </summary>
    public void OnTextInput(string typed)
    {
        var t = _text;
        foreach (var ch in typed)
        {
            if (ch == '\b')
            {
                if (t.Length > 0)
                    t = t[..^1];
            }
            else if (ch == '\n')
            {
                // Deselecting leads back through EventSystem.Select to OnDeselect, which raises
                // onEndEdit.
                gameObject.context.events.Select(null);
                return;
            }
            else if (!char.IsControl(ch))
                t += ch;
        }
        text = t;
    }

    public void OnDeselect()
    {
        Refresh();
        onEndEdit.Invoke(_text);
    }
}
