namespace Serpentine.Engine;

/// <summary>An editing key's meaning in a text field; the word forms are the keys with Ctrl held.</summary>
public enum TextEdit
{
    Left,
    Right,
    WordLeft,
    WordRight,
    Home,
    End,
    Backspace,
    Delete,
    DeleteWordBack,
    DeleteWordForward,
    SelectAll,
}
