/*
 * Pairs engine key codes with raylib keys once, as the class is initialised, and inverts the list
 * into an array indexed by raylib key number. PollInput walks the pairs to ask which keys are
 * held, and passes the numbers from raylib's queue of pressed keys through ToCode. A key added in
 * Build reaches both.
 */
using Raylib_cs;

namespace Serpentine.Engine.Raylib;

/// <summary>The raylib keys the game reads and their names in the engine.</summary>
internal static class KeyMap
{
    public static readonly (KeyCode code, KeyboardKey key)[] pairs = Build();

    /// <summary>
    /// Must stay below pairs: static fields are initialised in textual order, and Index would
    /// otherwise enumerate null.
    /// </summary>
    static readonly KeyCode[] ByKey = Index();

    /// <summary>The engine's name for a raylib key number, or <see cref="KeyCode.None"/>.</summary>
    public static KeyCode ToCode(int key) => key >= 0 && key < ByKey.Length ? ByKey[key] : KeyCode.None;

    static (KeyCode, KeyboardKey)[] Build()
    {
        List<(KeyCode, KeyboardKey)> map =
        [
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.Home, KeyboardKey.Home),
            (KeyCode.End, KeyboardKey.End),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.F11, KeyboardKey.F11),
            (KeyCode.F12, KeyboardKey.F12),
        ];
        // Counts on both enums numbering the letters without gaps: i = 2 pairs C with C.
        for (var i = 0; i < 26; i++)
            map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
            map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        return [.. map];
    }

    static KeyCode[] Index()
    {
        var max = 0;
        foreach (var (_, key) in pairs)
            max = Math.Max(max, (int)key);
        // One longer than the largest key number, so that number is itself an index; unpaired
        // slots hold the enum's zero value.
        var byKey = new KeyCode[max + 1];
        foreach (var (code, key) in pairs)
            byKey[(int)key] = code;
        return byKey;
    }
}
