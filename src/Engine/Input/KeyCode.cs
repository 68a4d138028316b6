/*
 * Numbers the keys consecutively from zero, so that a value doubles as an index into InputState's
 * key arrays.
 */
namespace Engine;

/// <summary>Keyboard keys the game can read.</summary>
public enum KeyCode
{
    /// <summary>
    /// Marks an unbound axis key; Input.AnyKey skips it by starting at 1.
    /// </summary>
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Return, Escape, Backspace, Tab, Delete, Insert, Home, End, PageUp, PageDown,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, Comma, Period, Slash, BackQuote,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    /// <summary>
    /// Must stay last: its value is the length of those arrays.
    /// </summary>
    Count,
}
