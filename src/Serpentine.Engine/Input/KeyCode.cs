namespace Serpentine.Engine;

/// <summary>The keys the game reads. Escape is the back key.</summary>
public enum KeyCode
{
    None,
    Escape,
    Space,
    Return,
    KeypadEnter,
    Tab,
    Backspace,
    Delete,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    Home,
    End,
    LeftShift,
    RightShift,
    LeftControl,
    RightControl,
    F11,
    F12,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
}
