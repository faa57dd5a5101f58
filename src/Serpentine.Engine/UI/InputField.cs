using Serpentine.Engine.Backends;
using System.Globalization;

namespace Serpentine.Engine;

/// <summary>
/// A one-line text entry. Selecting it starts an edit: typed and pasted text goes in at the caret;
/// Left, Right, Home and End move the caret (with Ctrl, a word at a time); Backspace and Delete remove a
/// character (with Ctrl, a word); Ctrl+A selects the whole text, which the next key replaces or removes.
/// The edit ends keeping the text on Enter, Tab or a click elsewhere, and putting back the text it began
/// with on Escape. <see cref="placeholder"/> shows while it is empty and not being edited.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ITextInputHandler, ISubmitHandler
{
    static readonly Color SelectionColor = new(0.3f, 0.55f, 1f, 0.35f);

    string _text = "";
    string _atEditStart = "";
    bool _editing;
    int _caret;
    bool _allSelected;
    float _blinkFrom;
    Image? _caretMark;
    Image? _selectionMark;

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

    /// <summary>True while the text is being edited.</summary>
    public bool isFocused => _editing && isSelected;

    public bool isEditing => isFocused;

    /// <summary>Where the caret stands, in characters from the start.</summary>
    public int caretPosition => _caret;

    /// <summary>True while the whole text is selected (Ctrl+A, or reached by the keyboard).</summary>
    public bool isAllSelected => _allSelected && _text.Length > 0;

    public void SetTextWithoutNotify(string value) => Set(value, notify: false);

    void Set(string value, bool notify)
    {
        if (characterLimit > 0 && value.Length > characterLimit)
            value = value[..characterLimit];
        var changed = value != _text;
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        Refresh();
        if (changed && notify)
            onValueChanged.Invoke(value);
    }

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (isFocused || _caretMark is { gameObject.activeSelf: true })
            Refresh();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable())
            return;
        if (isSelected && !_editing)
            BeginEdit(selectAll: false);
        else
            gameObject.context.events.SelectByPointer(this);
    }

    /// <summary>Enter on the field while it is selected but not edited (after Escape) edits it again.</summary>
    public void OnSubmit() => BeginEdit(selectAll: true);

    public void BeginEdit(bool selectAll)
    {
        _editing = true;
        _atEditStart = _text;
        _caret = _text.Length;
        _allSelected = selectAll;
        _blinkFrom = Time.unscaledTime;
        Refresh();
    }

    public void Edit(TextEdit edit)
    {
        var all = isAllSelected;
        _allSelected = false;
        _blinkFrom = Time.unscaledTime;
        switch (edit)
        {
            case TextEdit.SelectAll:
                _allSelected = true;
                _caret = _text.Length;
                break;
            case TextEdit.Backspace or TextEdit.Delete or TextEdit.DeleteWordBack or TextEdit.DeleteWordForward when all:
                Replace(0, _text.Length, "");
                break;
            case TextEdit.Left or TextEdit.Home:
                _caret = all || edit == TextEdit.Home ? 0 : Previous(_caret);
                break;
            case TextEdit.Right or TextEdit.End:
                _caret = all || edit == TextEdit.End ? _text.Length : Next(_caret);
                break;
            case TextEdit.WordLeft:
                _caret = all ? 0 : WordStartBefore(_caret);
                break;
            case TextEdit.WordRight:
                _caret = all ? _text.Length : WordEndAfter(_caret);
                break;
            case TextEdit.Backspace:
                Replace(Previous(_caret), _caret, "");
                break;
            case TextEdit.Delete:
                Replace(_caret, Next(_caret), "");
                break;
            case TextEdit.DeleteWordBack:
                Replace(WordStartBefore(_caret), _caret, "");
                break;
            case TextEdit.DeleteWordForward:
                Replace(_caret, WordEndAfter(_caret), "");
                break;
        }
        Refresh();
    }

    public void Insert(string typed)
    {
        // one line: line breaks and tabs of a pasted text become spaces, other control characters go
        var clean = new string([.. typed.Select(c => c is '\n' or '\r' or '\t' ? ' ' : c).Where(c => !char.IsControl(c))]);
        var (from, to) = isAllSelected ? (0, _text.Length) : (_caret, _caret);
        _allSelected = false;
        _blinkFrom = Time.unscaledTime;
        if (characterLimit > 0)
        {
            var room = characterLimit - (_text.Length - (to - from));
            clean = room <= 0 ? "" : clean.Length <= room ? clean : clean[..WholeCharacters(clean, room)];
        }
        Replace(from, to, clean);
    }

    public void EndEdit(bool keep)
    {
        if (!_editing)
            return;
        _editing = false;
        _allSelected = false;
        if (!keep)
            text = _atEditStart;
        Refresh();
        onEndEdit.Invoke(_text);
    }

    public void OnDeselect() => EndEdit(keep: true);

    void Replace(int from, int to, string with)
    {
        if (from == to && with.Length == 0)
            return;
        _caret = from + with.Length;
        text = _text[..from] + with + _text[to..];
    }

    // Caret steps go by whole characters: a letter with its marks, or an emoji, is one step.
    int Next(int i) => i >= _text.Length ? _text.Length : i + StringInfo.GetNextTextElementLength(_text, i);

    int Previous(int i)
    {
        var last = 0;
        for (var at = 0; at < i; at = Next(at))
            last = at;
        return last;
    }

    // the longest start of s of at most `most` UTF-16 units that ends between two whole characters
    static int WholeCharacters(string s, int most)
    {
        var end = 0;
        while (end < s.Length)
        {
            var next = end + StringInfo.GetNextTextElementLength(s, end);
            if (next > most)
                break;
            end = next;
        }
        return end;
    }

    int WordStartBefore(int i)
    {
        while (i > 0 && char.IsWhiteSpace(_text[i - 1]))
            i--;
        while (i > 0 && !char.IsWhiteSpace(_text[i - 1]))
            i--;
        return i;
    }

    int WordEndAfter(int i)
    {
        while (i < _text.Length && char.IsWhiteSpace(_text[i]))
            i++;
        while (i < _text.Length && !char.IsWhiteSpace(_text[i]))
            i++;
        return i;
    }

    void Refresh()
    {
        if (textComponent is not null)
            textComponent.text = _text;
        placeholder?.gameObject.SetActive(_text.Length == 0 && !isFocused);
        ShowMarks();
    }

    // The caret (blinking, solid for a moment after each key) and the selection are drawn over the text,
    // at the places its letters are drawn.
    void ShowMarks()
    {
        if (textComponent is null || !textComponent.alive)
            return;
        var caretOn = isFocused && !isAllSelected && (Time.unscaledTime - _blinkFrom) % 1f < 0.5f;
        if (!caretOn && !isAllSelected && _caretMark is null)
            return;
        _caretMark ??= Mark("Caret", textComponent.color);
        _selectionMark ??= Mark("Selection", SelectionColor);
        _caretMark.gameObject.SetActive(caretOn);
        _selectionMark.gameObject.SetActive(isFocused && isAllSelected);
        if (!caretOn && !isAllSelected)
            return;
        var (size, _) = textComponent.Fit();
        var height = size * 1.2f;
        if (caretOn)
            _caretMark.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(XAt(_caret, size), 0), new Vector2(MathF.Max(2, size * 0.07f), height));
        if (isAllSelected)
        {
            var (left, right) = (XAt(0, size), XAt(_text.Length, size));
            _selectionMark.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2((left + right) / 2, 0), new Vector2(right - left, height));
        }
    }

    Image Mark(string name, Color color)
    {
        var o = SceneObject.CreateUI(name, textComponent!.transform);
        var image = o.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    // The x of the caret before character i, from the text box's centre, in canvas units.
    float XAt(int i, float size)
    {
        var t = textComponent!;
        var scale = t.ScaleToWindow();
        var style = t.Style(size * scale);
        var backend = gameObject.context.backend;
        var whole = backend.MeasureText(_text, style, 0).X / scale;
        var before = i <= 0 ? 0 : backend.MeasureText(_text[..i], style, 0).X / scale;
        var half = t.rectTransform.rect.width / 2;
        var start = t.alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => -half,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => half - whole,
            _ => -whole / 2,
        };
        return start + before;
    }
}
